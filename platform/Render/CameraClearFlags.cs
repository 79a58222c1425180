namespace Railwright.Platform.Render;

public enum CameraClearFlags
{
    /// <summary>Clear to the background colour; a sky dome, if any, draws over it.</summary>
    SolidColor,

    /// <summary>Keep what earlier cameras drew and clear only depth: an inset view.</summary>
    Depth,
}
