using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// A walker pacing between <see cref="Pos1"/> and <see cref="Pos2"/> at <see cref="Speed"/> units a
/// second, facing where it goes; it turns back on coming within 3 units of an end. A
/// <see cref="splDelay"/> above 0 switches its animator to that animation half a second in.
/// </summary>
public sealed class Patrol : Behaviour
{
    public const float TurnDistance = 3f;
    public const float SpecialAnimationDelay = 0.5f;

    public Transform? Pos1;
    public Transform? Pos2;
    public Vector3 Target;
    public float Speed = 1f;
    public int splDelay;

    protected override void Start()
    {
        if (Pos2 is not null)
            Target = Pos2.position;
        if (splDelay > 0)
            Invoke(nameof(addDelay), SpecialAnimationDelay);
    }

    public void addDelay()
    {
        if (GetComponentInChildren<Animator>() is not { } animator)
            return;
        animator.SetInteger(FigurePose.CurAnimId, splDelay);
        animator.SetTrigger(FigurePose.TransitId);
    }

    protected override void Update()
    {
        transform.position = Vectors.MoveTowards(transform.position, Target, Speed * Time.deltaTime);
        transform.LookAt(Target);
        if (Vector3.Distance(transform.position, Target) < TurnDistance && Pos1 is not null && Pos2 is not null)
            Target = Target == Pos1.position ? Pos2.position : Pos1.position;
    }
}
