/*
 * Checks that an interpolated log line formats its values only while something listens, using a
 * value that counts its ToString calls.
 */
namespace Railwright.Platform.Tests.Core;

public sealed class LogLineTests : EngineTest
{
    private sealed class Counted
    {
        public int formatted;

        public override string ToString()
        {
            formatted++;
            return "counted";
        }
    }

    [Fact]
    public void An_interpolated_line_is_built_only_while_a_sink_listens()
    {
        var value = new Counted();
        Debug.Log($"heard {value} at {1.5f}");
        Assert.Contains("heard counted at 1.5", Log.Messages);

        // Takes the listener away, so the count must stay at one.
        Log.Dispose();
        Debug.LogWarning($"unheard {value}");

        Assert.Equal(1, value.formatted);
    }
}
