using Railwright.Game.Services;
using Railwright.MakerService;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Services;

/// <summary>Where the hub finds the maker's server: the option, the settings file, the default, and what neither may be.</summary>
public sealed class HubSettingsTests : GameTest
{
    private static void WriteFile(string text) => File.WriteAllText(Path.Combine(DataDirectory.Path, HubSettings.FileName), text);

    [Fact]
    public void The_default_is_the_local_service_then_the_file_then_the_option_wins()
    {
        Assert.Equal($"http://127.0.0.1:{MakerServiceOptions.DefaultPort}", HubSettings.Server);

        WriteFile("""{ "server": "https://maker.example/" }""");
        Assert.Equal("https://maker.example", HubSettings.Server);

        HubSettings.OverrideServer("http://127.0.0.1:40000");
        Assert.Equal("http://127.0.0.1:40000", HubSettings.Server);
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("127.0.0.1:18080")]
    [InlineData("http://user:secret@127.0.0.1:18080")]
    [InlineData("http://127.0.0.1:18080/?next=elsewhere")]
    [InlineData("http://127.0.0.1:18080/#top")]
    [InlineData("")]
    public void An_address_that_is_not_a_plain_web_address_is_refused(string url)
    {
        Assert.NotNull(HubSettings.Check(url, out _));
        Assert.Throws<ArgumentException>(() => HubSettings.OverrideServer(url));
    }

    [Theory]
    [InlineData("""{ "server": "javascript:alert(1)" }""")]
    [InlineData("""{ "server": 18080 }""")]
    [InlineData("{ not json")]
    public void A_bad_settings_file_gives_the_default_with_one_warning(string text)
    {
        WriteFile(text);

        Assert.Equal(HubSettings.DefaultServer, HubSettings.Server);
        Assert.Single(Log.Warnings);
    }
}
