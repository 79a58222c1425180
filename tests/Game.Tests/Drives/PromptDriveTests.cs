/*
 * Checks that level 1's brake prompt holds back while the player is already braking. The autopilot
 * drives to 4 m before the prompt's zone, then the test takes over with the keys. Time.timeScale
 * tells the two states apart: 1 while the prompt waits, 0 once it is open.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Drives;

/// <summary>Level 1's brake prompt met as a player meets it: braking into its zone on the way to the first stop.</summary>
public sealed class PromptDriveTests : GameTest
{
    [Fact]
    public void The_brake_prompt_waits_while_the_driver_brakes_through_its_zone_and_opens_once_the_throttle_is_back()
    {
        var drive = new LevelDrive(Host, 1, 1);
        var zoneM = drive.definition.tutorial.Single(spot => spot.help == HelpType.Brake).atM;
        var controller = drive.controller;
        var zone = EngineObject.FindObjectsOfType<HelpEnabler>().Single(z => z.Type == HelpType.Brake);
        Assert.True(drive.RunUntil(() => drive.pilot.engineM > zoneM - 4f));
        // Left on, the pilot would go on driving against the keys pressed below.
        drive.pilot.enabled = false;

        Host.PressKey(KeyCode.Space);
        Host.RunSeconds(1.5f);

        Assert.True(zone.waiting);
        Assert.False(controller.BrakeHelp!.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        Host.ReleaseKey(KeyCode.Space);
        Host.PressKey(KeyCode.W);
        // The prompt has three seconds of 60 frames to open.
        Assert.True(Host.RunUntil(() => controller.BrakeHelp.activeSelf, maxFrames: 3 * 60));
        Host.ReleaseKey(KeyCode.W);

        Assert.Equal(0f, Time.timeScale);
        Assert.False(controller.Breaking);
    }
}
