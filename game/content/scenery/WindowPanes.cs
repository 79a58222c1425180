namespace Railwright.Game.Content;

/// <summary>Where the buildings' windows go and in what colour: dark glass in the lit chunks by day, warm light in the glowing ones when the lamps burn.</summary>
internal sealed record WindowPanes(SceneryChunks chunks, Color color)
{
    public static readonly Color Lit = new(1f, 0.84f, 0.52f);

    public static WindowPanes For(bool lampsLit, SceneryChunks chunks, SceneryChunks glow) =>
        lampsLit ? new(glow, Lit) : new(chunks, SceneryPalette.Window);
}
