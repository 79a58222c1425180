using System.Diagnostics;
using System.Globalization;

namespace Railwright.Platform.Tests.Audio;

/// <summary>
/// The raylib backend on a real audio stack, in a child process: ALSA's null device stands in for a
/// sound card, and a card that does not exist stands for a machine with none. The child's HOME holds
/// the ALSA setting, and a sound server it cannot reach keeps it off a desktop's real speakers.
/// </summary>
public sealed class AudioDeviceTests : IDisposable
{
    private const string NullCard = "pcm.!default { type null }\nctl.!default { type null }\n";
    private const string MissingCard = "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n";
    private const int MeasuredFrames = 5;

    private readonly string home = Directory.CreateTempSubdirectory("railwright-audio-").FullName;

    [AlsaFact]
    public void On_a_null_sound_card_the_horn_plays_to_the_right_and_stops_when_it_ends()
    {
        var report = RunProbe(NullCard);

        Assert.Equal("True", report["ready"]);
        Assert.Equal(("True", "1"), (report["source-playing"], report["device-playing"]));
        var (left, right) = (Number(report["left-energy"]), Number(report["right-energy"]));
        Assert.True(right > 0d && right > 20d * left, $"left {left}, right {right}");
        Assert.Equal(("False", "0"), (report["after-end-source-playing"], report["after-end-device-playing"]));
        Assert.Equal("20", report["loops-device-playing"]);
        Assert.True(Number(report["loops-energy"]) > 0d, "looping voices went quiet");
        Assert.Equal(0d, Number(report["bytes-per-frame"]));
        Assert.False(report.ContainsKey("warning"));
        Assert.Equal("0", report["errors"]);
    }

    [AlsaFact]
    public void Without_a_sound_card_the_game_warns_once_and_runs_silent()
    {
        var report = RunProbe(MissingCard);

        Assert.Equal("False", report["ready"]);
        Assert.Equal("No audio device; the game runs silent.", report["warning"]);
        Assert.Equal("0", report["errors"]);
        Assert.Equal(("True", "0"), (report["source-playing"], report["device-playing"]));
        Assert.Equal("False", report["after-end-source-playing"]);
    }

    public void Dispose() => Directory.Delete(home, recursive: true);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Runs the probe with <paramref name="asoundrc"/> as its ALSA setting; its report, key by key (a key said twice fails, and so does any other line).</summary>
    private Dictionary<string, string> RunProbe(string asoundrc)
    {
        File.WriteAllText(Path.Combine(home, ".asoundrc"), asoundrc);
        using var probe = Process.Start(ProbeStart())!;
        var output = probe.StandardOutput.ReadToEndAsync();
        var errors = probe.StandardError.ReadToEndAsync();
        if (!probe.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            probe.Kill(entireProcessTree: true);
            Assert.Fail("the probe did not finish within two minutes");
        }
        Assert.True(probe.ExitCode == 0, $"probe exit {probe.ExitCode}: {errors.Result}");
        var lines = output.Result.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToArray();
        // The sound stack's own lines (ALSA's on standard error, raylib's on standard output) stay off the console.
        Assert.Equal("", errors.Result);
        Assert.All(lines, line => Assert.Matches("^[a-z-]+=", line));
        return lines.Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
    }

    private ProcessStartInfo ProbeStart()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        // The null card takes samples as fast as they come, so each frame of 20 voices is slow: few frames suffice.
        start.ArgumentList.Add(MeasuredFrames.ToString(CultureInfo.InvariantCulture));
        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = home;
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(home, "no-sound-server");
        start.Environment["JACK_DEFAULT_SERVER"] = "no-sound-server";
        return start;
    }

    /// <summary>The probe as the solution builds it: tests/AudioProbe/bin/CONFIGURATION/FRAMEWORK, beside these tests' own output.</summary>
    private static string ProbePath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        var tests = configuration.Parent!.Parent!.Parent!;
        var probe = Path.Combine(tests.FullName, "AudioProbe", "bin", configuration.Name, output.Name, "AudioProbe.dll");
        Assert.True(File.Exists(probe), $"build the solution first: {probe} is missing");
        return probe;
    }
}
