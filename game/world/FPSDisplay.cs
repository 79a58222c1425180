namespace Railwright.Game.World;

/// <summary>A line at the top of the screen with the smoothed frame time and frame rate.</summary>
public sealed class FPSDisplay : Behaviour
{
    private static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;

    private readonly ReadoutText line = new();

    protected override void Update()
    {
        var frameTime = Time.deltaTime;
        // Paused frames take no time; smoothing them in would run the rate up to infinity.
        if (frameTime > 0f)
            deltaTime += (frameTime - deltaTime) * 0.1f;
    }

    protected override void OnGUI()
    {
        if (deltaTime <= 0f)
            return;
        var height = Screen.height * 2 / 100;
        line.Clear().Append(deltaTime * 1000f, "0.0").Append(" ms (").Append(1f / deltaTime, "0.").Append(" fps)");
        var previous = GUI.color;
        GUI.color = TextColor;
        GUI.Label(new Rect(0f, 0f, Screen.width, height), line.Span);
        GUI.color = previous;
    }
}
