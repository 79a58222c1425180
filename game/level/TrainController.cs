using Railwright.Platform;

namespace Railwright.Game.Level;

/// <summary>
/// The level's controller on "GameManager", reached through <see cref="instance"/>. For now it holds what
/// the cameras read; the rest of the controller joins later.
/// </summary>
public sealed class TrainController : Behaviour
{
    public static TrainController? instance;

    /// <summary>True while a finger is on a driving control, so the free cameras do not turn with the same drag.</summary>
    public static bool mouseOverUI;

    public CamView CurCamView = CamView.FreeOrbit;

    /// <summary>The throttle, 0 to 1, read by the driven bodies every physics step.</summary>
    public float Accel;

    /// <summary>The brake is applied.</summary>
    public bool Breaking;

    /// <summary>A station stop is in progress.</summary>
    public bool inAction;

    protected override void Awake() => instance = this;
}
