namespace Railwright.App.Showcase;

/// <summary>Keeps the sky dome centred on the camera, so it is never reached.</summary>
public sealed class FollowLiveCamera : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.live is { } camera)
            transform.position = camera.transform.position;
    }
}
