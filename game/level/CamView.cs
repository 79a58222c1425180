namespace Railwright.Game.Level;

/// <summary>The views of a train's camera rig, in the order of its view rigs; the camera button steps through them.</summary>
public enum CamView
{
    EndCam = 0,
    cabinView = 1,
    TrackView = 2,
    DriveView = 3,
    FreeOrbit = 4,
}
