namespace Railwright.Platform.Hosting;

/// <summary>What a host with a window draws in each frame: the scene after LateUpdate, the immediate GUI after OnGUI.</summary>
public interface IFrameDrawer
{
    void DrawScene();

    void DrawOverlay();
}
