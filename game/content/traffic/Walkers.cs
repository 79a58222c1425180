using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>Walkers: a standing figure pacing between two points (<see cref="Patrol"/>), walking all the while.</summary>
public static class Walkers
{
    public const float DefaultSpeed = 1.2f;

    /// <summary>
    /// Builds a walker of figure look <paramref name="look"/> at <paramref name="from"/>, facing and
    /// heading for <paramref name="to"/> (ground positions). Returns the figure; its two ends,
    /// "Pos1" and "Pos2", are siblings under a group of the same name.
    /// </summary>
    /// <param name="specialAnimation">The <see cref="Patrol.splDelay"/>: above 0, the figure's animation from half a second in.</param>
    public static GameObject Spawn(Vector3 from, Vector3 to, int look, float speed = DefaultSpeed, int specialAnimation = 0, string name = "Walker")
    {
        var group = TrafficParts.Part(null, name, Vector3.Zero, layer: 0);
        var patrol = FigureModels.Build(group.transform, look, seated: false).AddComponent<Patrol>();
        patrol.Pos1 = TrafficParts.Part(group.transform, "Pos1", from, layer: 0).transform;
        patrol.Pos2 = TrafficParts.Part(group.transform, "Pos2", to, layer: 0).transform;
        patrol.Speed = speed;
        patrol.splDelay = specialAnimation;
        patrol.transform.position = from;
        patrol.transform.LookAt(to);
        patrol.GetComponent<Animator>()!.SetInteger(FigurePose.CurAnimId, FigurePose.Walk);
        return patrol.gameObject;
    }
}
