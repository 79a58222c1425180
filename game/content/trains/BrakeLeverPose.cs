using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Pulls the cab's brake lever back while its animator's "Breaking" is set, and lets it go forward to
/// rest when it clears: the brake lever shows what the finger on it does.
/// </summary>
public sealed class BrakeLeverPose : Behaviour
{
    public const float Seconds = 0.15f;

    private static readonly int BreakingId = Animator.StringToHash("Breaking");

    /// <summary>The lever's angle about its x axis while the brake is held, in degrees.</summary>
    public float pull = CabLayout.BrakePull;

    private Animator? animator;
    private Quaternion rest = Quaternion.Identity;
    private float share;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rest = transform.localRotation;
    }

    protected override void Update()
    {
        if (animator is null)
            return;
        var target = animator.GetBool(BreakingId) ? 1f : 0f;
        if (share == target)
            return;
        share = Mathf.MoveTowards(share, target, Time.deltaTime / Seconds);
        transform.localRotation = rest * Rotations.AngleAxis(pull * share, Vector3.UnitX);
    }
}
