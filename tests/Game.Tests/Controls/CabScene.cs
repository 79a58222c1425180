using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Controls;

/// <summary>
/// A cab for the lever tests: the level controller on "GameManager", a cab camera tagged "DriverCam"
/// looking down +z, and the three levers side by side before it, each with a trigger box of its own name.
/// </summary>
internal sealed class CabScene
{
    public const float ThrottleMax = 60f;

    public TrainController Controller { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public AccelLiver Throttle { get; private set; } = null!;
    public Break3D Brake { get; private set; } = null!;
    public TurnLiver Turn { get; private set; } = null!;
    public TrainSelfControll Train { get; private set; } = null!;

    /// <summary>Builds the cab; call inside a scene build.</summary>
    public void Build()
    {
        Controller = new GameObject("GameManager").AddComponent<TrainController>();
        var cam = new GameObject("CabCamera") { tag = CabPointer.DriverCamTag };
        Camera = cam.AddComponent<Camera>();
        Throttle = Lever<AccelLiver>("AccelLiver", -0.6f);
        Throttle.max = ThrottleMax;
        Brake = Lever<Break3D>("BreakLiver", 0f);
        Brake.gameObject.AddComponent<Animator>();
        Turn = Lever<TurnLiver>("TurnLiver", 0.6f);
        Train = TrainWithHints();
    }

    /// <summary>Where a lever is on the screen, in pixels.</summary>
    public Vector2 ScreenOf(Component lever)
    {
        var point = Camera.WorldToScreenPoint(lever.transform.position);
        return new Vector2(point.X, point.Y);
    }

    private static T Lever<T>(string name, float x) where T : Behaviour, new()
    {
        var lever = new GameObject(name);
        lever.transform.position = new Vector3(x, 0f, 2f);
        var box = lever.AddComponent<BoxCollider>();
        box.size = new Vector3(0.3f, 0.3f, 0.3f);
        box.isTrigger = true;
        return lever.AddComponent<T>();
    }

    private static TrainSelfControll TrainWithHints()
    {
        var train = new GameObject("Train").AddComponent<TrainSelfControll>();
        train.CanShowHelp = true;
        train.AccelHelp = Hint(train, "AccelHelp");
        train.BreakHelp = Hint(train, "BreakHelp");
        train.TurnHelp = Hint(train, "TurnHelp");
        return train;
    }

    private static GameObject Hint(Component train, string name)
    {
        var hint = new GameObject(name);
        hint.transform.SetParent(train.transform);
        return hint;
    }
}
