using System.Runtime.CompilerServices;

namespace Railwright.Bench;

/// <summary>A cached message by name against calling the same method directly.</summary>
public sealed class MessageBenchmark : IBenchmark
{
    private const int Calls = 2_000_000;

    public string Name => "messages";

    public string Description => "SendMessage to an object of three components against a direct call";

    public string Run()
    {
        EngineState.ResetForTests();
        var go = new GameObject("train");
        go.AddComponent<Other>();
        var receiver = go.AddComponent<Receiver>();
        // One send before timing keeps first-use work out of the figures.
        go.SendMessage("FreezTrain");

        var direct = Measure.Median(5, () => Measure.Run(1000, Calls, receiver.FreezTrain));
        var message = Measure.Median(5, () => Measure.Run(1000, Calls, () => go.SendMessage("FreezTrain")));
        EngineState.ResetForTests();
        var ratio = message.MicrosecondsPerIteration / direct.MicrosecondsPerIteration;
        return $"{ratio:F2} x direct ({message.MicrosecondsPerIteration * 1000:F1} ns against {direct.MicrosecondsPerIteration * 1000:F1} ns, {message.BytesPerIteration:F0} B/call)";
    }

    private sealed class Receiver : Behaviour
    {
        public int frozen;

        /// <summary>
        /// Without this the JIT could inline the body, and the direct figure would no longer hold a
        /// real call.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public void FreezTrain() => frozen++;
    }

    private sealed class Other : Behaviour
    {
        public void Unrelated()
        {
        }
    }
}
