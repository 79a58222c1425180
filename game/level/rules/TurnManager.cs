namespace Railwright.Game.Level;

/// <summary>
/// A junction zone: while the engine is inside, the branch the driver holds (turn lever or slider) gets
/// the enabled collider, and the train takes it. Without a choice the branch set last stays, at first
/// the default one.
/// </summary>
public sealed class TurnManager : Behaviour
{
    /// <summary>The left branch's track object (for a built junction, its first or second track).</summary>
    public GameObject? LeftTrack;

    public GameObject? RightTrack;
    public bool DefaultLeft;

    private Collider? left;
    private Collider? right;

    protected override void Start()
    {
        left = ZoneRules.ColliderOf(LeftTrack);
        right = ZoneRules.ColliderOf(RightTrack);
        Open(DefaultLeft);
    }

    private void OnTriggerStay(Collider other)
    {
        if (!ZoneRules.IsEngine(other) || TrainController.instance is not { } controller)
            return;
        if (controller.LeftTurn)
            Open(isLeft: true);
        // Logged when the switch moves, not on every step it is held: a log line costs an allocation.
        if (controller.RightTurn && Open(isLeft: false))
            Debug.Log("TurnRight");
    }

    /// <summary>Opens one branch and closes the other; true if that changed anything.</summary>
    private bool Open(bool isLeft)
    {
        var changed = false;
        if ((isLeft ? right : left) is { enabled: true } closed)
            (closed.enabled, changed) = (false, true);
        if ((isLeft ? left : right) is { enabled: false } open)
            (open.enabled, changed) = (true, true);
        return changed;
    }
}
