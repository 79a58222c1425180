using System.Numerics;

namespace Railwright.Platform.Input;

/// <summary>One finger on the screen, in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
