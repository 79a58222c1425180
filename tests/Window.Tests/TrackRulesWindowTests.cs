namespace Railwright.Window.Tests;

/// <summary>
/// The track rules and the traffic in the window, each shot at its moment of the autopilot's drive: the
/// junction's turn arrow, a level crossing with its gates down, the red signal while the AI train
/// crosses, the brake prompt holding the game, and the crash when the red signal is run.
/// </summary>
public sealed class TrackRulesWindowTests : IDisposable
{
    private readonly GameShots shots = new();

    private static bool Orange((int r, int g, int b) p) => p.r > 200 && p.g is > 120 and < 200 && p.b < 120;

    // The red bands of a gate arm, and the white ones.
    private static bool GateRed((int r, int g, int b) p) => p.r > 170 && p.g < 70 && p.b < 70;

    // The AI trains' blue sides, lit or in shade, and their grey roofs.
    private static bool AiSide((int r, int g, int b) p) => p.b > 100 && p.b > p.r + 40 && p.b > p.g + 10;

    private static bool AiRoof((int r, int g, int b) p) => p.r is > 75 and < 100 && p.g is > 80 and < 105 && p.b is > 95 and < 120;

    [WindowFact]
    public void Coming_up_to_the_junction_the_hud_points_the_way_of_the_route()
    {
        var shot = shots.Level("level2-junction.png", "Level2", 71.5f);

        Assert.True(LevelWindowTests.HudShown(shot), "the HUD");
        Assert.True(shot.Share(Orange, 0.43f, 0.13f, 0.48f, 0.22f) > 0.3f, "the left turn arrow");
        Assert.True(shot.Share(Orange, 0.52f, 0.13f, 0.57f, 0.22f) < 0.05f, "no right turn arrow");
    }

    [WindowFact]
    public void At_the_crossing_the_gates_are_down_across_the_road()
    {
        var shot = shots.Level("level2-crossing.png", "Level2", 237.5f);

        // The near arm lies across the lower left of the picture.
        Assert.True(shot.Share(GateRed, 0f, 0.64f, 0.27f, 0.72f) > 0.05f, "the gate arm's red bands");
        Assert.True(shot.Share(LevelWindowTests.IsWhite, 0f, 0.64f, 0.27f, 0.72f) > 0.05f, "the gate arm's white bands");
    }

    [WindowFact]
    public void The_train_stands_at_the_red_signal_while_the_ai_train_crosses_its_line()
    {
        var shot = shots.Level("level3-signal.png", "Level3", 174f);

        Assert.True(shot.Share(AiSide) > 0.003f, "the AI train on the crossing line");
        // The start view looks down the line from over the locomotive: the arm lies across the middle of the picture.
        Assert.True(shot.Share(GateRed, 0.3f, 0.45f, 0.7f, 0.56f) > 0.002f, "the signal's gate arm across the line");
    }

    [WindowFact]
    public void The_brake_prompt_darkens_the_game_and_waits_for_its_ok()
    {
        var shot = shots.Level("level1-brake-prompt.png", "Level1", 116.8f);

        Assert.True(Orange(shot.Average(0.5f, 0.59f, radius: 3)), $"the OK button {shot.Average(0.5f, 0.59f, radius: 3)}");
        Assert.True(shot.Share(LevelWindowTests.Sky) < 0.02f, "the cover dims the sky");
    }

    [WindowFact]
    public void Running_the_red_signal_ends_against_the_ai_train()
    {
        var shot = shots.Level("level3-crash.png", "Level3", 169.2f, "--mistake", "running-red");

        Assert.True(shot.Share(AiSide) > 0.02f && shot.Share(AiRoof) > 0.1f, "the AI train across the engine's way");
        Assert.True(LevelWindowTests.HudShown(shot), "the HUD");
    }

    public void Dispose() => shots.Dispose();
}
