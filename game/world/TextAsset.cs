namespace Railwright.Game.World;

/// <summary>A named piece of text shipped with the content, such as a sky parameter file.</summary>
public sealed record TextAsset(string name, string text);
