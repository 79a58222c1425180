/*
 * Searches the Linux PATH once for xvfb-run; the window test attributes skip their tests when it
 * is absent.
 */
namespace Railwright.Window.Tests;

public static class VirtualDisplay
{
    public static bool Available { get; } = OperatingSystem.IsLinux() &&
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, "xvfb-run")));
}
