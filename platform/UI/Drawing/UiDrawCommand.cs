using Railwright.Platform.Render;

namespace Railwright.Platform.UI;

/// <summary>
/// A run of quads that share a texture: a texture of the game's, a font face's atlas
/// (<see cref="fontFace"/> 0 or more), or neither, for plain colour.
/// </summary>
internal readonly record struct UiDrawCommand(Texture2D? texture, int fontFace, int firstVertex, int vertexCount);
