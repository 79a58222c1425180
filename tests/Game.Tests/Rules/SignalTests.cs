/*
 * Checks a signal's two states and what running it costs. LoadSignal must come first in each test,
 * since it builds the route and fills the shared signal field. Stop and Go then switch the lights,
 * the gate and the fine zone, and a cruising train shows whether that zone charges it.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Rules;

/// <summary>A signal with its lights, gate and fine trigger across the line, turned by "Stop" and "Go" as the traffic sends them.</summary>
public sealed class SignalTests : RulesTest
{
    private Signal signal = null!;

    private void LoadSignal()
    {
        LoadRoute(() =>
        {
            signal = new GameObject("Signal").AddComponent<Signal>();
            signal.RedLight = new GameObject("Red");
            signal.GreenLight = new GameObject("Green");
            signal.Gate = ScoringTests.Gate("Gate");
            signal.FineTrigger = Zone("Fine", 140f);
            signal.FineTrigger.AddComponent<FineTrigger>();
            // The fine zone starts switched off, so a train passes free until Stop arms it.
            signal.FineTrigger.SetActive(false);
        });
    }

    [Fact]
    public void Stop_shows_red_arms_the_fine_and_lowers_the_gate_and_go_undoes_it()
    {
        LoadSignal();
        Assert.False(signal.RedLight!.activeSelf);

        signal.gameObject.SendMessage("Stop");
        Assert.Equal((true, false, true), (signal.RedLight.activeSelf, signal.GreenLight!.activeSelf, signal.FineTrigger!.activeSelf));
        // 5.05 seconds is just enough for the gate to finish its turn, from 90 to 0 here and back
        // to 90 after Go.
        Host.RunSeconds(5.05f);
        Assert.Equal(0f, signal.Gate!.transform.eulerAngles.Z, 2);

        signal.gameObject.SendMessage("Go");
        Assert.Equal((false, true, false), (signal.RedLight.activeSelf, signal.GreenLight.activeSelf, signal.FineTrigger.activeSelf));
        Host.RunSeconds(5.05f);
        Assert.Equal(90f, signal.Gate.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void Running_a_green_signal_costs_nothing()
    {
        LoadSignal();
        Controller.updateXP(300);
        Cruise(10f);
        RunUntilFrontPast(150f);
        Assert.Equal(300, Controller.TotalXP);
        Assert.DoesNotContain("SignalCrossed", Log.Messages);
    }

    [Fact]
    public void Running_a_red_signal_fines_100_with_the_signal_message_and_only_once_per_run()
    {
        LoadSignal();
        Controller.updateXP(300);
        signal.Stop();
        Cruise(10f);
        RunUntilFrontPast(150f);
        Assert.Equal(200, Controller.TotalXP);
        // The lone quotation mark belongs to the message: 15 characters for the words and spaces,
        // 1 for the mark and 6 for "-100XP" make 22.
        Assert.Equal(22, FineTrigger.Message.Length);
        Assert.Equal(("Signal Crossed \"-100XP", Color.red), (Controller.msgText!.text, Controller.msgText.color));
        Assert.Single(Log.Messages, m => m == "SignalCrossed");
        // The fine removes its own component, so arming the zone again with a later Stop cannot
        // charge twice.
        Assert.Null(signal.FineTrigger!.GetComponent<FineTrigger>());

        // Back out behind the signal, let it turn red again, and run it a second time.
        signal.Go();
        Cruise(-10f);
        // The front must be back before the zone at 140 when the signal turns red, or the second
        // run would not cross it afresh.
        Assert.True(Host.RunUntil(() => FrontZ < 130f, 2_000));
        signal.Stop();
        Cruise(10f);
        RunUntilFrontPast(150f);
        Assert.Equal(200, Controller.TotalXP);
        Assert.Single(Log.Messages, m => m == "SignalCrossed");
    }
}
