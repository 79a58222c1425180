/*
 * Checks which command lines TryParse accepts and which port it takes from them, without starting
 * a service.
 */
namespace Railwright.MakerService.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("", MakerServiceOptions.DefaultPort)]
    [InlineData("--port 0", 0)]
    [InlineData("--port 19999", 19999)]
    [InlineData("--urls http://127.0.0.1:18181", 18181)]
    [InlineData("--urls http://localhost:18182/", 18182)]
    public void A_port_or_a_loopback_address_picks_the_port(string line, int port)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var command, out _));
        Assert.Equal(port, command.Options.Port);
    }

    [Theory]
    [InlineData("--port")]
    [InlineData("--port -1")]
    [InlineData("--port 70000")]
    [InlineData("--port 80x")]
    [InlineData("--urls http://0.0.0.0:18080")]
    [InlineData("--urls http://192.168.1.5:18080")]
    [InlineData("--urls https://127.0.0.1:18080")]
    [InlineData("--verbose yes")]
    public void Anything_but_a_port_or_a_loopback_address_is_refused(string line)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Cutting at spaces means no argument in these cases can contain one.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
