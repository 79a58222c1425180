using Railwright.Game.Services;

namespace Railwright.Game.Tests.Analytics;

/// <summary>The push service's start-up on the push handler's first frame, and the device model that keeps it off.</summary>
public sealed class PushStartTests : AnalyticsTest
{
    private readonly RecordingSdks sdks = new();

    private string[] PushCalls => [.. sdks.Journal.Where(line => line.StartsWith("push ", StringComparison.Ordinal))];

    [Theory]
    [InlineData("LAVA Z61", false)]
    [InlineData("Iris LAVA 4G", false)]
    [InlineData("ThinkPad X1 Carbon", true)]
    // The model must contain the word as written; another case is another maker's name.
    [InlineData("Lava", true)]
    public void The_push_service_starts_on_the_first_frame_except_on_a_device_whose_model_contains_LAVA(string model, bool starts)
    {
        Tune($$"""{ "push": { "deviceModel": "{{model}}" } }""");
        sdks.Install();

        StartHub();

        var id = OneSignalHandler_Kestrel.Instance!.OneSignalID;
        Assert.Equal(
            starts ? ["push SetLogLevel Verbose None", "push SetRequiresUserPrivacyConsent False", $"push StartInit {id}", "push SetInFocusDisplaying Notification"] : [],
            PushCalls);
    }

    [Fact]
    public void The_consent_setting_is_passed_on_as_it_is_set()
    {
        sdks.Install();
        OneSignalHandler_Kestrel.requiresUserPrivacyConsent = true;

        StartHub();

        Assert.Contains("push SetRequiresUserPrivacyConsent True", PushCalls);
    }
}
