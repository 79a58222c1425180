using Railwright.Platform.Tweening;

namespace Railwright.Game.Level;

/// <summary>What the route's zones share: knowing the engine's trigger, switching objects and track colliders, turning gates.</summary>
internal static class ZoneRules
{
    public const float GateTurnS = 5f;

    /// <summary>Zones react to the engine's trigger alone, never to the train's other parts or to traffic.</summary>
    public static bool IsEngine(Collider other) => other.gameObject.name == TrainSelfControll.EngineCollider;

    public static void Switch(GameObject[] toDisable, GameObject[] toEnable)
    {
        foreach (var item in toDisable)
            item?.SetActive(false);
        foreach (var item in toEnable)
            item?.SetActive(true);
    }

    /// <summary>A track object's collider; the first one, as a track piece carries one.</summary>
    public static Collider? ColliderOf(GameObject? track) => track?.GetComponent<Collider>();

    /// <summary>Turns a gate to <paramref name="degrees"/> about its z axis over 5 s, starting now.</summary>
    public static void TurnGate(GameObject? gate, float degrees)
    {
        if (gate is not null)
            Tween.RotateTo(gate, TweenVector.Z(degrees), new TweenOptions { time = GateTurnS });
    }
}
