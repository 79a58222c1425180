using CsCheck;
using Railwright.Platform.Tests.Storage;

namespace Railwright.Platform.Tests.Input;

/// <summary>
/// Any run of presses and releases between frames comes out as changes the frames can see: never a
/// press that was not made, none lost while the frames keep up, and the device's state once it rests.
/// </summary>
public sealed class ButtonChangesFuzzTests
{
    // Quiet frames after which the report must have caught up with any backlog it keeps.
    private const int CatchUpFrames = 4;

    /// <summary>What the device did before one frame: presses since the last frame, and whether the button is held now.</summary>
    private readonly record struct Frame(int Presses, bool Held);

    private static readonly Gen<Frame> AnyFrame = Gen.Select(Gen.Int[0, 4], Gen.Bool, (presses, held) => new Frame(presses, held));

    private static readonly Gen<Frame[]> AnyRun = AnyFrame.Array[1, 40];

    // Bursts of at most two presses, each followed by frames enough to hand them all on.
    private static readonly Gen<Frame[]> KeptUpRun =
        Gen.Select(AnyFrame.Where(f => f.Presses <= 2), Gen.Int[0, 3], (burst, spare) =>
            new[] { burst }.Concat(Enumerable.Repeat(burst with { Presses = 0 }, 2 * burst.Presses + 1 + spare)).ToArray())
        .Array[1, 12].Select(bursts => bursts.SelectMany(b => b).ToArray());

    [Fact]
    public void Any_run_invents_no_press_and_settles_on_the_device()
    {
        AnyRun.Sample(run =>
        {
            var (reports, downs) = Play(run, out var made);
            Assert.InRange(downs, 0, made);
            Assert.Equal(run[^1].Held, reports[^1]);
        }, iter: FuzzCases.Count(2000), threads: 1, print: Print);
    }

    [Fact]
    public void While_the_frames_keep_up_every_press_is_down_once_then_up()
    {
        KeptUpRun.Sample(run =>
        {
            var (reports, downs) = Play(run, out var made);
            Assert.Equal(made, downs);
            Assert.Equal(run[^1].Held, reports[^1]);
        }, iter: FuzzCases.Count(2000), threads: 1, print: Print);
    }

    /// <summary>Plays the run and then quiet frames; returns the state reported in each frame and how many times it went down, and in <paramref name="made"/> the presses the device made.</summary>
    private static (List<bool> reports, int downs) Play(Frame[] run, out int made)
    {
        var changes = new ButtonChanges(1);
        var reported = new bool[1];
        var reports = new List<bool>();
        var (downs, was) = (0, false);
        made = 0;
        foreach (var frame in run.Concat(Enumerable.Repeat(run[^1] with { Presses = 0 }, CatchUpFrames)))
        {
            // A script that only says "held" has made a press all the same.
            made += frame.Presses > 0 ? frame.Presses : frame.Held && !was ? 1 : 0;
            was = frame.Held;
            var before = reported[0];
            changes.Advance([frame.Held], [frame.Presses], reported);
            downs += reported[0] && !before ? 1 : 0;
            reports.Add(reported[0]);
        }
        return (reports, downs);
    }

    private static string Print(Frame[] run) => string.Join(' ', run.Select(f => $"{new string('p', f.Presses)}{(f.Held ? 'H' : '-')}"));
}
