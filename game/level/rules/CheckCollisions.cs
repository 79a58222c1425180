using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>
/// On a body of the player train: scores the crossings' horn zones that the engine's trigger passes
/// through, and fails the level as crashed when the train hits an AI train or a dummy vehicle, or
/// derails. After the first failure every later crash is ignored.
/// </summary>
public sealed class CheckCollisions : Behaviour
{
    public const string AIBodyTag = TrafficTags.AIBody;
    public const string DummyTag = TrafficTags.DummyAI;
    public const int HornXP = 250;
    public const int SilentXP = -100;
    public const string HornMessage = "+250XP";
    public const string SilentMessage = "-100XP";

    private Consist? train;

    protected override void Start() => train = GetComponentInParent<Consist>();

    // A train off its rails (a junction with no open branch) crashes like one that hit something.
    protected override void FixedUpdate()
    {
        if (train is { derailed: true } && CrashRules.Failable() is { } controller)
            CrashRules.Crash(controller, this, nameof(fail), transform.position);
    }

    private void OnTriggerStay(Collider other)
    {
        if (!IsHornZone(other) || TrainController.instance is not { soundingHorn: true } controller)
            return;
        controller.ShowMsg(HornMessage, false);
        controller.updateXP(HornXP);
        // Switched off in its own handler, the zone reports no exit, so no penalty follows.
        other.gameObject.SetActive(false);
    }

    private void OnTriggerExit(Collider other)
    {
        if (!IsHornZone(other) || TrainController.instance is not { } controller)
            return;
        controller.ShowMsg(SilentMessage, true);
        controller.updateXP(SilentXP);
        other.gameObject.SetActive(false);
    }

    private void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        var dummy = other.CompareTag(DummyTag);
        if (!dummy && !other.CompareTag(AIBodyTag) || CrashRules.Failable() is not { } controller)
            return;
        var body = other.GetComponent<Rigidbody>();
        if (dummy && body is not null)
            body.constraints = RigidbodyConstraints.None;
        CrashRules.Crash(controller, this, nameof(fail), collision.contacts[0].point);
        // Thrown by the physics; a second body on the object would fight the first.
        if (body is null)
            other.AddComponent<Rigidbody>();
    }

    public void fail() => TrainController.instance?.Crashed();

    private static bool IsHornZone(Collider other) => other.gameObject.name == HornZoneMainTrigger.ZoneName;
}
