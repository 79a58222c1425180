using System.Numerics;
using Railwright.Platform.Storage;

namespace Railwright.Game.Level;

/// <summary>
/// A ground-contact check on a train body: touching an object tagged "Ground" is a crash. It keeps the
/// stored failure condition, and fails the level through the crash sequence with the cause crashed.
/// </summary>
public sealed class GroundLevelFail : Behaviour
{
    public const string GroundTag = "Ground";
    public const string ConditionKey = Shell.StoredKeys.LevelFailCondition;
    public const int GroundCondition = 2;

    private void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(GroundTag))
            return;
        Debug.Log("LevelFail");
        Touch(collision.contacts[0].point);
    }

    private void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(GroundTag))
            Touch(transform.position);
    }

    public void LoadLevelFail() => TrainController.instance?.Crashed();

    private void Touch(Vector3 point)
    {
        if (CrashRules.Failable() is not { } controller)
            return;
        StoredSettings.SetInt(ConditionKey, GroundCondition);
        CrashRules.Crash(controller, this, nameof(LoadLevelFail), point);
    }
}
