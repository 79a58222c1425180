using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>A corner of a UI quad: screen pixels from the bottom-left, texture coordinates from the texture's top-left, and a colour.</summary>
internal readonly record struct UiVertex(Vector2 position, Vector2 uv, Color32 color);
