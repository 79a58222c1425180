/*
 * One half of the tests makes the push service's start-up calls and compares the record file line
 * by line; the other half checks how DeviceModel picks its name. Only the device tests tune the
 * settings file, and they do so before they read the name. Records flushes what is waiting and
 * strips the time stamps, so the lines compare as plain text in the order of the calls.
 */
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Sdk.Push;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Sdk.Analytics;

/// <summary>The push service's stand-in: what it records of the start-up, never the application id, and the device's model name.</summary>
public sealed class PushStandInTests : EngineTest
{
    private const string AppId = "3d9a6c1e-5b7f-4e2a-9c8d-1f0e2b3a4c5d";

    private static void Tune(string push)
    {
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "push": {{push}} }""");
        StandInSettings.Reload();
    }

    private static string[] Records()
    {
        JsonLinesFile.FlushAll();
        return RecordLines.Untimed(Path.Combine(DataDirectory.Path, OneSignalStandIn.FileName));
    }

    /// <summary>
    /// The rows are the three outcomes of StartInit: a good id starts at once, required consent
    /// holds the start back, and a blank id neither starts nor waits for consent.
    /// </summary>
    [Theory]
    [InlineData(false, AppId, true, """{"call":"startInit","started":true,"waitingForConsent":false}""")]
    [InlineData(true, AppId, false, """{"call":"startInit","started":false,"waitingForConsent":true}""")]
    [InlineData(false, " ", false, """{"call":"startInit","started":false,"waitingForConsent":false}""")]
    public void The_start_up_is_recorded_call_by_call_without_the_application_id(bool consentRequired, string appId, bool started, string startRecord)
    {
        PushSdks.InstallDefaults();
        var sdk = PushSdks.OneSignal!;

        sdk.SetLogLevel(PushLogLevel.Verbose, PushLogLevel.None);
        sdk.SetRequiresUserPrivacyConsent(consentRequired);
        sdk.StartInit(appId);
        sdk.SetInFocusDisplaying(PushDisplay.Notification);

        Assert.Equal(started, sdk.IsStarted);
        Assert.Equal(
            [
                """{"call":"setLogLevel","logLevel":"verbose","visualLevel":"none"}""",
                $$"""{"call":"setRequiresUserPrivacyConsent","required":{{(consentRequired ? "true" : "false")}}}""",
                startRecord,
                """{"call":"setInFocusDisplaying","display":"notification"}""",
            ],
            Records());
        // The raw file is searched, not the parsed records, so the id would be found in any field
        // or fragment of a line.
        Assert.DoesNotContain(AppId, File.ReadAllText(Path.Combine(DataDirectory.Path, OneSignalStandIn.FileName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "deviceModel": "  LAVA Z61 Pro " }""", "LAVA Z61 Pro")]
    [InlineData("""{ "deviceModel": "Pixel 9" }""", "Pixel 9")]
    public void The_device_model_is_the_settings_when_it_names_one(string push, string model)
    {
        // The name is trimmed at its ends only: the spaces around the first row's value go, those
        // between its words stay.
        Tune(push);

        Assert.Equal(model, DeviceModel.Name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{ "deviceModel": "   " }""")]
    public void Without_a_setting_the_device_model_is_the_machines_own_or_desktop(string? push)
    {
        if (push is not null)
            Tune(push);
        // The expected name is worked out on the machine that runs the test: the trimmed firmware
        // text if there is any, else the fallback. A setting of blanks must count as no setting.
        var firmware = File.Exists(DeviceModel.DmiProductName) ? File.ReadAllText(DeviceModel.DmiProductName).Trim() : "";

        Assert.Equal(firmware.Length > 0 ? firmware : DeviceModel.Fallback, DeviceModel.Name);
    }
}
