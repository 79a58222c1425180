using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Rig;

/// <summary>
/// The level's controller on "GameManager" with its HUD, camera button, driving controls and spot camera,
/// and one train carrying the real rig: a root, a locomotive with the engine trigger, the driver and a probe.
/// </summary>
public abstract class RigTest : GameTest
{
    protected static readonly TrainDefinition Diesel = new()
    {
        number = 1,
        name = "Test diesel",
        maxSpeed = 120f,
        price = 0,
        coaches = 2,
        shape = TrainShape.diesel,
        bodyColor = "#aa3322",
        trimColor = "#eeeeee",
    };

    public static TheoryData<CamView> Views => new(Enum.GetValues<CamView>());

    protected TrainController Controller { get; private set; } = null!;

    protected GameObject Train { get; private set; } = null!;

    protected CamManager Rig => Train.GetComponent<CamManager>()!;

    protected RigProbe Probe => Train.GetComponentInChildren<RigProbe>()!;

    protected GameObject Hud => Controller.HUD!;

    protected GameObject CamButton => Controller.CamButton!;

    protected GameObject Controls => Controller.UIControlles!;

    protected GameObject SpotCam => Controller.SpotCam!;

    /// <summary>Loads the level with the train's root at <paramref name="at"/>, turned <paramref name="yaw"/> degrees, and runs its first frame.</summary>
    protected void LoadLevel(Vector3 at = default, float yaw = 0f, Action? build = null)
    {
        LoadScene("RigLevel", () =>
        {
            Train = BuildTrain(at, yaw);
            Controller = new GameObject(LevelTrains.GameManagerName).AddComponent<TrainController>();
            Controller.Trains = [Train];
            Controller.HUD = new GameObject("HUD");
            Controller.CamButton = new GameObject("CamButton");
            Controller.UIControlles = new GameObject("UIControlles");
            Controller.SpotCam = new GameObject("SpotCam");
            Controller.SpotCam.AddComponent<Camera>();
            build?.Invoke();
        });
        Host.Step();
    }

    /// <summary>Loads the level and lets the intro's first second pass, so the level has started.</summary>
    protected void LoadStartedLevel(Vector3 at = default, float yaw = 0f, Action? build = null)
    {
        LoadLevel(at, yaw, build);
        Host.RunSeconds(1.1f);
        Assert.True(Controller.GameStarted);
    }

    /// <summary>What the controller's end of a stop sends the train: the view back and the paths off.</summary>
    protected void EndIntro()
    {
        Train.SendMessage("SetCam");
        Train.SendMessage("FinishAction");
    }

    protected Transform Locomotive => Rig.Engine!;

    protected CameraPathAnimator Path(int index) => Rig.ActionCamAnim[index];

    protected void AssertOnlyView(CamView view)
    {
        for (var i = 0; i < Rig.AllCams.Length; i++)
            Assert.Equal(i == (int)view, Rig.AllCams[i].activeSelf);
        Assert.Same(Rig.AllCams[(int)view].GetComponent<Camera>(), Camera.live);
        Assert.False(Rig.ActionCam!.gameObject.activeSelf);
    }

    protected void AssertInActionShot()
    {
        Assert.All(Rig.AllCams, rig => Assert.False(rig.activeSelf));
        Assert.True(Rig.ActionCam!.isActiveAndEnabled);
        Assert.Same(Rig.ActionCam, Camera.live);
    }

    private static GameObject BuildTrain(Vector3 at, float yaw)
    {
        var root = new GameObject("Train");
        root.transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
        var locomotive = new GameObject("Locomotive");
        locomotive.transform.SetParent(root.transform, false);
        locomotive.AddComponent<RigProbe>();
        var engine = new GameObject(TrainSelfControll.EngineCollider);
        engine.transform.SetParent(locomotive.transform, false);
        var box = engine.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 3f, 2f);
        var driver = new GameObject("Driver");
        driver.transform.SetParent(locomotive.transform, false);
        CameraRig.Add(root, locomotive.transform, Diesel, driver);
        root.SetActive(false);
        return root;
    }
}
