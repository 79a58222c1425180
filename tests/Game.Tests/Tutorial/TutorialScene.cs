using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Tutorial;

/// <summary>
/// The level controller with its prompt panels (the stopping ones closed by <see cref="HelpPop"/>), and a
/// train whose engine trigger runs along +z through the zones the test lays at the distances it names.
/// </summary>
public abstract class TutorialScene : GameTest
{
    protected TrainController Controller { get; private set; } = null!;

    protected TrainSelfControll Train { get; private set; } = null!;

    protected GameObject Engine { get; private set; } = null!;

    protected void Load(Action? zones = null)
    {
        LoadScene("Tutorial", () =>
        {
            Train = BuildTrain();
            Controller = new GameObject("GameManager").AddComponent<TrainController>();
            Controller.Trains = [Train.gameObject];
            Controller.AccelHelp = Panel("AccelHelp");
            Controller.SwipeHelp = Panel("SwipeHelp");
            Controller.CameraHelp = Panel("CameraHelp");
            Controller.BrakeHelp = Stopping("BrakeHelp");
            Controller.TurnHelp = Stopping("TurnHelp");
            Controller.HornXP = Stopping("HornXP");
            Controller.SignalHelpr = Stopping("SignalHelpr");
            zones?.Invoke();
        });
        Host.Step();
    }

    protected GameObject?[] Prompts =>
        [Controller.AccelHelp, Controller.SwipeHelp, Controller.CameraHelp, Controller.BrakeHelp, Controller.TurnHelp, Controller.HornXP, Controller.SignalHelpr];

    /// <summary>Stands the train's root at <paramref name="z"/> and runs a few physics steps of real time.</summary>
    protected void MoveTrainTo(float z)
    {
        Train.transform.position = new Vector3(0f, 0f, z);
        Host.RunRealSeconds(0.1f);
    }

    /// <summary>A trigger zone across the track at <paramref name="z"/>, carrying <typeparamref name="T"/>.</summary>
    protected static T Zone<T>(float z) where T : Behaviour, new()
    {
        var zone = new GameObject(typeof(T).Name);
        zone.transform.position = new Vector3(0f, 0f, z);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(8f, 6f, 3f);
        return zone.AddComponent<T>();
    }

    private TrainSelfControll BuildTrain()
    {
        var root = new GameObject("Train");
        var train = root.AddComponent<TrainSelfControll>();
        train.CanShowHelp = true;
        train.AccelHelp = Hint(root, "AccelHelp");
        train.BreakHelp = Hint(root, "BreakHelp");
        train.TurnHelp = Hint(root, "TurnHelp");
        Engine = new GameObject(TrainSelfControll.EngineCollider);
        Engine.transform.SetParent(root.transform, false);
        var box = Engine.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 3f, 2f);
        root.SetActive(false);
        return train;
    }

    private static GameObject Hint(GameObject train, string name)
    {
        var hint = new GameObject(name);
        hint.transform.SetParent(train.transform, false);
        hint.SetActive(false);
        return hint;
    }

    private static GameObject Panel(string name)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Stopping(string name)
    {
        var panel = Panel(name);
        panel.AddComponent<HelpPop>();
        return panel;
    }
}
