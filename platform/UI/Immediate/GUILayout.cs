using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>Areas for the immediate-mode GUI: between BeginArea and EndArea, rectangles are measured from the area's top-left corner.</summary>
public static class GUILayout
{
    public static void BeginArea(Rect screenRect) => GUI.BeginArea(screenRect);

    public static void EndArea() => GUI.EndArea();
}
