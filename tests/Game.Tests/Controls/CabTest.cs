using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Controls;

/// <summary>Loads the lever cab as a level scene, in the cab view, and drives the pointer over it.</summary>
public abstract class CabTest : GameTest
{
    private protected CabScene Cab { get; } = new();

    private protected TrainController Controller => Cab.Controller;

    protected void LoadCab(int level = 3)
    {
        AccelLiver.enabled = true;
        AccelLiver.AccelValue = 0f;
        LoadScene("Level" + level, Cab.Build);
        Controller.Scon = Cab.Train;
        Controller.CurCamView = CamView.DriveView;
        Host.Step();
    }

    /// <summary>Presses on a lever and holds the pointer <paramref name="by"/> pixels away for <paramref name="frames"/> frames.</summary>
    protected void HoldDrag(Component lever, Vector2 by, int frames)
    {
        var at = Cab.ScreenOf(lever);
        Host.PointerDown(at);
        Host.Step();
        Host.PointerMove(at + by);
        Host.RunFrames(frames);
    }

    protected static float AngleFromRest(AccelLiver lever) => Rotations.Angle(lever.originalRotation, lever.transform.localRotation);
}
