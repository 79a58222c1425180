using Railwright.Platform.Tweening;

namespace Railwright.Game.World;

/// <summary>For previewing a camera path: a primary click pauses or plays it, a secondary click runs it from the start.</summary>
public sealed class SimplePathControl : Behaviour
{
    public CameraPathAnimator? animator;

    protected override void Start() => animator = GetComponent<CameraPathAnimator>();

    protected override void Update()
    {
        if (animator is null)
            return;
        if (Input.GetMouseButtonUp(0))
            Toggle(animator);
        if (Input.GetMouseButtonUp(1))
            Rewind(animator);
    }

    private static void Toggle(CameraPathAnimator path)
    {
        if (path.isPlaying)
            path.Pause();
        else
            path.Play();
    }

    private static void Rewind(CameraPathAnimator path)
    {
        path.Seek(0f);
        if (!path.isPlaying)
            path.Play();
    }
}
