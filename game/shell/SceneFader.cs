using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// The black full-screen fade that screens open with (reveal) and leave with (cover). One instance
/// lives for the whole run; a fader built by a later scene gives way to it.
/// </summary>
public sealed class SceneFader : Behaviour
{
    public const float FadeSeconds = 0.8f;

    public static SceneFader? instance;

    /// <summary>The full-screen image; only its alpha changes.</summary>
    public Image? Fader;

    protected override void Awake()
    {
        if (instance is { isDestroyed: false } && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>True reveals the screen (black to clear), false covers it (clear to black), over <see cref="FadeSeconds"/>.</summary>
    public void FadeIn(bool fade)
    {
        var (from, to) = fade ? (1f, 0f) : (0f, 1f);
        // The last call wins; the fade it replaces stops where it is rather than running on unseen.
        Tween.Stop(gameObject);
        // The tween first moves in the next frame; show its start now, so a reveal never flashes the scene first.
        ChangeAlpha(from);
        Tween.ValueTo(gameObject, from, to, new TweenOptions { time = FadeSeconds, onUpdate = nameof(ChangeAlpha) });
    }

    public void ChangeAlpha(float alpha)
    {
        if (Fader is not null)
            Fader.color = Color.black.WithAlpha(alpha);
    }
}
