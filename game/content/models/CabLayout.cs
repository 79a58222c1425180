using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Where things stand in a driving cab, in cab space: the locomotive's own axes with z = 0 at the
/// windscreen and the cab behind it (negative z); heights are above the rails. Every cab shares the
/// layout; only where the windscreen stands and how high it reaches differ by shape.
/// </summary>
public static class CabLayout
{
    public const float Depth = 2.5f;
    public const float HalfWidth = 1.45f;
    public const float Ceiling = 3.85f;
    public const float DeskTop = 2.45f;
    public const float DeskFront = -0.85f;
    public const float SeatTop = 2.3f;

    /// <summary>The driver's seat, under the seated figure's hips.</summary>
    public static readonly Vector3 Seat = new(0f, SeatTop, -2f);

    /// <summary>The seated driver's eyes: where the cab camera looks from.</summary>
    public static readonly Vector3 Eye = new(0f, 3.06f, -1.88f);

    /// <summary>
    /// Where cab space starts in the locomotive's space (its middle at the origin): a little behind the
    /// windscreen, so that the cab's front wall never fights the car's outer face.
    /// </summary>
    public static Vector3 Origin(TrainShape shape) => new(0f, 0f, TrainModels.FrontWindscreen(shape).z - 0.03f);

    /// <summary>The driver's eyes in the locomotive's space for a cab of <paramref name="shape"/>.</summary>
    public static Vector3 DriverEye(TrainShape shape) => Origin(shape) + Eye;

    /// <summary>How far the cab camera looks down from level, in degrees, to take in the desk and the line ahead.</summary>
    public const float EyePitch = 7f;

    // Each lever turns about its foot on the desk. The brake on the left, the throttle on the right and the
    // turn lever nearer the driver beyond it, far enough apart that a thrown lever never reaches another.
    public static readonly Vector3 BrakeFoot = new(-0.4f, DeskTop, -0.45f);
    public static readonly Vector3 ThrottleFoot = new(0.4f, DeskTop, -0.45f);
    public static readonly Vector3 TurnFoot = new(0.75f, DeskTop, -0.75f);

    /// <summary>The speed dial's middle, on the raised panel between the brake and the throttle, facing the driver.</summary>
    public static readonly Vector3 Dial = new(0f, 2.66f, -0.43f);

    public const float DialRadius = 0.14f;

    /// <summary>The throttle lever leans back towards the driver at rest and forward at full throttle.</summary>
    public const float ThrottleRestTilt = -30f;

    public const float ThrottleMin = 0f;
    public const float ThrottleMax = 60f;

    /// <summary>How far the brake lever is pulled back while the brake is held, in degrees.</summary>
    public const float BrakePull = -35f;

    public const float LeverHeight = 0.46f;

    /// <summary>The grab box round a lever's handle, from its foot: wide enough for a finger.</summary>
    public static readonly Vector3 GrabSize = new(0.2f, 0.5f, 0.2f);

    public static readonly Vector3 GrabCentre = new(0f, 0.27f, 0f);

    /// <summary>A hint arrow floats over its lever's knob.</summary>
    public static readonly Vector3 HintAbove = new(0f, LeverHeight + 0.28f, 0f);
}
