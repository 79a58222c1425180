using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The cab's turn lever: a sideways drag of more than 1 % of the screen width throws it left or right and
/// picks that track at the next junction. The choice stays after the finger lifts, until a turn reset
/// zone sends "ResetTurnLiver".
/// </summary>
public sealed class TurnLiver : CabLever
{
    public const float DragThreshold = 0.01f;
    public const float ThrowAngle = 40f;

    public TrainController? Controller;

    protected override void Start() => Controller = TrainController.instance;

    protected override void Update()
    {
        if (Controller is null)
            return;
        FollowPointer();
        if (direction > DragThreshold)
            Throw(isLeft: false);
        else if (direction < -DragThreshold)
            Throw(isLeft: true);
    }

    public void ResetTurnLiver()
    {
        Debug.Log("ResetTurnLiver");
        transform.localRotation = Quaternion.Identity;
        TrainController.instance?.resetTurns();
    }

    protected override float PointerAlong() => CabPointer.Viewport.X;

    private void Throw(bool isLeft)
    {
        Debug.Log(isLeft ? "Left" : "right");
        transform.localRotation = Rotations.Euler(0f, 0f, isLeft ? ThrowAngle : -ThrowAngle);
        Controller!.turnLeft(isLeft);
        HideLevelTwoHint();
    }

    private void HideLevelTwoHint()
    {
        if (Controller!.CurLevel == 2 && Controller.Scon is { CanShowHelp: true, TurnHelp.activeSelf: true } train)
            train.TurnHelper3D(false);
    }
}
