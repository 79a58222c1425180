using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// How a tween runs. Everything is optional: a tween that names nothing lasts 1 s, starts at once,
/// eases out exponentially and plays once. Message names are sent to their target objects (by default
/// the tweened object); the delegates are for platform code.
/// </summary>
public record struct TweenOptions
{
    public TweenOptions()
    {
    }

    /// <summary>Seconds from start to end; one leg of a ping-pong. At or below 0 the tween ends at its next step.</summary>
    public float time { get; init; } = 1f;

    /// <summary>Seconds to wait before starting; To and By tweens read their start value when it ends.</summary>
    public float delay { get; init; }

    public EaseType easeType { get; init; } = EaseType.easeOutExpo;

    public LoopType loopType { get; init; }

    /// <summary>Tween the local position or rotation instead of the world one.</summary>
    public bool isLocal { get; init; }

    /// <summary>The axes of By and punch amounts: the object's own (Self), or those of the frame the property lives in (World: the world, or the parent for local values).</summary>
    public Space space { get; init; } = Space.Self;

    /// <summary>For path moves: face along the path, with world up as up.</summary>
    public bool orientToPath { get; init; }

    /// <summary>For path moves: how far ahead, as a fraction of the path, the facing direction is taken.</summary>
    public float lookAhead { get; init; } = 0.05f;

    /// <summary>Run on unscaled time, so the tween moves at time scale 0.</summary>
    public bool ignoreTimeScale { get; init; }

    public string? onStart { get; init; }

    public string? onUpdate { get; init; }

    public string? onComplete { get; init; }

    public GameObject? onStartTarget { get; init; }

    public GameObject? onUpdateTarget { get; init; }

    public GameObject? onCompleteTarget { get; init; }

    /// <summary>When set, the argument of the onComplete message.</summary>
    public object? onCompleteParams { get; init; }

    public Action? started { get; init; }

    public Action? completed { get; init; }
}
