namespace Railwright.Game.Content;

/// <summary>A cab's windscreen: the plane it stands in along the locomotive, and its bottom and top edges above the rails.</summary>
public readonly record struct Windscreen(float z, float bottom, float top);
