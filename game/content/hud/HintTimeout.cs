namespace Railwright.Game.Content;

/// <summary>
/// Hides a hint that lets the game run once it has been up for <see cref="seconds"/> of play: nothing
/// else takes the swipe and camera hints down, and a hint left on the screen for the rest of the level
/// only covers the view. Play time, so a pause or a stopping prompt does not use it up.
/// </summary>
public sealed class HintTimeout : Behaviour
{
    public const float DefaultSeconds = 8f;

    public float seconds = DefaultSeconds;

    private float shownS;

    protected override void OnEnable() => shownS = 0f;

    protected override void Update()
    {
        shownS += Time.deltaTime;
        if (shownS >= seconds)
            gameObject.SetActive(false);
    }
}
