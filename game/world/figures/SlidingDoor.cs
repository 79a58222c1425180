using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Slides a door's leaves from its animator's triggers: "Open" slides each leaf by its offset, "Close"
/// slides it back. It consumes both triggers, so one component drives all the leaves of a door.
/// </summary>
public sealed class SlidingDoor : Behaviour
{
    public const float DefaultSeconds = 0.8f;

    /// <summary>The ids of the door's triggers, for the components that fire them.</summary>
    public static readonly int OpenId = Animator.StringToHash("Open");
    public static readonly int CloseId = Animator.StringToHash("Close");

    /// <summary>The leaves, each moved in its parent's space by the matching entry of <see cref="openOffsets"/>.</summary>
    public Transform[] leaves = [];

    public Vector3[] openOffsets = [];

    public float seconds = DefaultSeconds;

    private Animator? animator;
    private Vector3[] closedPositions = [];
    private float target;

    /// <summary>0 shut, 1 fully open.</summary>
    public float openness { get; private set; }

    protected override void Start()
    {
        animator = GetComponentInParent<Animator>();
        closedPositions = new Vector3[leaves.Length];
        for (var i = 0; i < leaves.Length; i++)
            closedPositions[i] = leaves[i].localPosition;
    }

    protected override void Update()
    {
        if (animator is null)
            return;
        // Both fired in one frame cannot be told apart in order: the door ends shut, the safe side for a train about to move.
        if (animator.ConsumeTrigger(OpenId))
            target = 1f;
        if (animator.ConsumeTrigger(CloseId))
            target = 0f;
        if (openness == target)
            return;
        var step = seconds > 0f ? Time.deltaTime * animator.speed / seconds : 1f;
        openness = Mathf.MoveTowards(openness, target, step);
        Place(Mathf.SmoothStep(0f, 1f, openness));
    }

    private void Place(float slide)
    {
        for (var i = 0; i < leaves.Length && i < openOffsets.Length; i++)
            leaves[i].localPosition = closedPositions[i] + openOffsets[i] * slide;
    }
}
