using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>
/// A barricade across the line: the engine running into it fails the level as crashed, seen from above
/// at a fifth of the speed, and the failure scene follows a second of game time later.
/// </summary>
public sealed class Barricade : Behaviour
{
    private void OnCollisionEnter(Collision collision) => Hit(collision.collider);

    // The engine's collider is a trigger, so its contact with a solid barricade is a trigger entry.
    private void OnTriggerEnter(Collider other) => Hit(other);

    public void LoadLevelFail() => TrainController.instance?.Crashed();

    private void Hit(Collider other)
    {
        if (!ZoneRules.IsEngine(other) || CrashRules.Failable() is not { } controller)
            return;
        CrashRules.Record(controller);
        Debug.Log("Crashed" + other.name);
        CamManager.instance?.BarricadeAction(transform);
        CrashRules.PlaySound();
        Invoke(nameof(LoadLevelFail), CrashRules.FailDelayS);
    }
}
