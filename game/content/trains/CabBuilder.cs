using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Fits a locomotive with its driving cab (<see cref="CabLayout"/>): the interior, the three levers the
/// cab camera grabs, the hint arrows over them, the speed needle and the seated driver. A lever is
/// grabbed by the name of the collider a ray hits, so each lever carries its grab box itself.
/// </summary>
public static class CabBuilder
{
    public const string CabName = "Cab";
    public const string ThrottleName = "ThrottleLever";
    public const string BrakeName = "BrakeLever";
    public const string TurnName = "TurnLever";
    public const string NeedleName = "Needle";
    public const string DriverName = "Driver";

    /// <summary>Builds the cab into <paramref name="locomotive"/>, hands the hint arrows to <paramref name="control"/> and returns the driver.</summary>
    internal static GameObject Add(GameObject locomotive, TrainDefinition train, TrainLooks looks, TrainSelfControll control)
    {
        var shared = TrainLooks.Shared;
        var cab = TrainParts.Part(locomotive.transform, CabName, CabLayout.Origin(train.shape)).transform;
        TrainParts.ShowAll(cab, looks.Cab);

        var throttle = Lever(cab, ThrottleName, CabLayout.ThrottleFoot, shared.ThrottleLever);
        throttle.transform.localRotation = Rotations.AngleAxis(CabLayout.ThrottleRestTilt, Vector3.UnitX);
        var accel = throttle.AddComponent<AccelLiver>();
        accel.min = CabLayout.ThrottleMin;
        accel.max = CabLayout.ThrottleMax;

        var brake = Lever(cab, BrakeName, CabLayout.BrakeFoot, shared.BrakeLever);
        brake.AddComponent<Animator>();
        brake.AddComponent<Break3D>();
        brake.AddComponent<BrakeLeverPose>();

        Lever(cab, TurnName, CabLayout.TurnFoot, shared.TurnLever).AddComponent<TurnLiver>();

        control.AccelHelp = Hint(cab, "AccelHelp", CabLayout.ThrottleFoot, shared.HintArrow);
        control.BreakHelp = Hint(cab, "BreakHelp", CabLayout.BrakeFoot, shared.HintArrow);
        control.TurnHelp = Hint(cab, "TurnHelp", CabLayout.TurnFoot, shared.HintArrow);
        // The tutorial zones and the levers switch the arrows; every train lets them.
        control.CanShowHelp = true;

        Needle(cab, shared.Needle);
        // The locomotive's body hears its engine trigger pass the way points of the route camera.
        locomotive.AddComponent<TrainWayProgress>();
        return Driver(cab, train);
    }

    /// <summary>
    /// The speed needle sweeps 0..240 degrees clockwise from lower left as the driver sees it: it is
    /// turned to face the driver, so its own z (the axis it turns about) points back at the seat.
    /// </summary>
    private static void Needle(Transform cab, Mesh mesh)
    {
        var needle = TrainParts.Shown(cab, NeedleName, CabLayout.Dial + new Vector3(0f, 0f, -0.014f), mesh);
        needle.transform.localRotation = Rotations.AngleAxis(180f, Vector3.UnitY) * Rotations.AngleAxis(-120f, Vector3.UnitZ);
        var readout = TrainParts.Part(cab, "SpeedText", CabLayout.Dial + new Vector3(0f, -0.075f, -0.01f)).AddComponent<TextMesh>();
        (readout.characterSize, readout.color) = (0.045f, Color.black);
        var dial = needle.AddComponent<SpeedNeedle>();
        (dial.min, dial.max, dial.SpeedText) = (0f, 240f, readout);
    }

    /// <summary>
    /// Stands the cab camera at the seated driver's eyes, looking ahead and a little down over the desk:
    /// from there the ray through each lever meets that lever before anything else of the train.
    /// </summary>
    private static GameObject Lever(Transform cab, string name, Vector3 foot, Mesh mesh)
    {
        var lever = TrainParts.Shown(cab, name, foot, mesh);
        var grab = lever.AddComponent<BoxCollider>();
        grab.size = CabLayout.GrabSize;
        grab.center = CabLayout.GrabCentre;
        // A trigger never pushes the train about; the cab's ray test takes triggers.
        grab.isTrigger = true;
        return lever;
    }

    private static GameObject Hint(Transform cab, string name, Vector3 foot, Mesh mesh)
    {
        var hint = TrainParts.Shown(cab, name, foot + CabLayout.HintAbove, mesh);
        hint.SetActive(false);
        return hint;
    }

    private static GameObject Driver(Transform cab, TrainDefinition train)
    {
        var driver = FigureModels.Build(cab, train.number, seated: true);
        driver.name = DriverName;
        driver.transform.localPosition = CabLayout.Seat;
        TrainParts.OnTrainLayer(driver.transform);
        return driver;
    }
}
