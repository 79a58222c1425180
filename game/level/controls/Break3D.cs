namespace Railwright.Game.Level;

/// <summary>
/// The cab's brake lever: held only while the finger stays down. Any release clears the brake, wherever
/// the press was, so the next release also ends a brake that something else set.
/// </summary>
public sealed class Break3D : Behaviour
{
    private static readonly int BreakingId = Animator.StringToHash("Breaking");

    public TrainController? Controller;
    public Animator? Anim;
    public Camera? Cam;

    protected override void Awake()
    {
        Controller = TrainController.OnGameManager();
        Anim = GetComponent<Animator>();
        Cam = CabPointer.DriverCam();
    }

    protected override void Update()
    {
        if (Controller is null)
            return;
        if (CabPointer.Pressed)
            TryGrab();
        if (CabPointer.Released)
            Release();
    }

    private void TryGrab()
    {
        if (!CabPointer.Grabs(ref Cam, gameObject))
            return;
        if (Controller!.Scon is { CanShowHelp: true } train)
            train.BreakHelper3D(false);
        Anim?.SetBool(BreakingId, true);
        TrainController.mouseOverUI = true;
        Controller.Accel = 0f;
        Controller.Breaking = true;
        Debug.Log("Break");
    }

    private void Release()
    {
        TrainController.mouseOverUI = false;
        Controller!.Breaking = false;
        Anim?.SetBool(BreakingId, false);
    }
}
