using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// The light of a level as its mood and the camera's place set it: the lamps of the stations, signals
/// and trains lit at dusk and at night, and inside a tunnel the sun and the ambient light dimmed to a
/// glimmer while the live camera is in it, so the train's headlight and the tunnel's lamps carry the view.
/// </summary>
public sealed class SceneLights : Behaviour
{
    /// <summary>How much of the sun and the ambient light reach inside a tunnel.</summary>
    public const float TunnelShare = 0.12f;

    /// <summary>How fast the eye adapts, going in or out: the share moves this much a second.</summary>
    public const float AdaptPerS = 3f;

    public bool lampsLit;
    public Color openAmbient = RenderSettings.ambientLight;
    public Light? sun;
    public TunnelBores tunnels = TunnelBores.None;

    /// <summary>How much of the open light is let in now: 1 outside, <see cref="TunnelShare"/> deep in a tunnel.</summary>
    public float share { get; private set; } = 1f;

    /// <summary>Whether the lights that a train carries should be on where it stands.</summary>
    public bool TrainLampsAt(Vector3 position) => lampsLit || tunnels.Contains(position);

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        var inside = Camera.live is { } camera && tunnels.Contains(camera.transform.position);
        var target = inside ? TunnelShare : 1f;
        var step = AdaptPerS * Time.unscaledDeltaTime;
        share = share < target ? MathF.Min(target, share + step) : MathF.Max(target, share - step);
        Apply();
    }

    private void Apply()
    {
        RenderSettings.ambientLight = openAmbient * share;
        if (sun is not null)
            sun.intensity = share;
    }
}
