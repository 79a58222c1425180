using System.Numerics;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Level;

/// <summary>
/// A passenger of the train, waiting beside a door. "StepIn" walks it in along <see cref="PathGroup"/>'s
/// way points and "StepOut" walks it off along <see cref="outPathGroup"/>'s; "Reposition" puts it back
/// at the door for the next stop. Its figure, <see cref="Child"/>, vanishes at the end of each walk.
/// </summary>
public sealed class Passenger : Behaviour
{
    public const float StepInDelay = 0.6f;
    public const float StepInSeconds = 10f;
    public const float StepOutSeconds = 12f;
    public const float CloseOfferDelay = 2f;

    public Transform? PathGroup;
    public Transform? outPathGroup;
    public Transform[] Path = [];
    public Transform[] stepOutPath = [];
    public Vector3 initPosition;
    public Vector3 initRotaion;
    public GameObject? Child;
    public Animator? Anim;
    public float StepoutDelay = 1f;

    protected override void Awake()
    {
        initPosition = transform.localPosition;
        initRotaion = transform.localEulerAngles;
        Path = PathGroup is null ? [] : [.. PathGroup.Children()];
        stepOutPath = outPathGroup is null ? [] : [.. outPathGroup.Children()];
        Anim = Child?.GetComponent<Animator>();
        // A train activated after the level's first second (a save-point respawn) has no one waiting.
        if (TrainController.instance is { GameStarted: true })
            Child?.SetActive(false);
    }

    public void StepIn()
    {
        Play(FigurePose.Walk);
        Walk(Path, StepInSeconds, StepInDelay);
        Invoke(nameof(showClose), CloseOfferDelay);
    }

    /// <summary>The doors may close while the passengers are still walking in.</summary>
    public void showClose()
    {
        if (TrainController.instance is not { } controller)
            return;
        controller.DoorCanbeClosed = true;
        controller.ShowDoorButton();
    }

    public void StepOut()
    {
        Child?.SetActive(true);
        Play(FigurePose.Walk);
        if (stepOutPath.Length > 0)
            transform.position = stepOutPath[0].position;
        Walk(stepOutPath, StepOutSeconds, StepoutDelay);
    }

    /// <summary>
    /// Back at the door. A walk still under way is stopped first: left running it would carry the
    /// passenger off again and hide it in the middle of the next stop.
    /// </summary>
    public void Reposition()
    {
        Tween.Stop(gameObject);
        Play(FigurePose.Stand);
        transform.localPosition = initPosition;
        transform.localRotation = Rotations.Euler(initRotaion);
        Child?.SetActive(true);
    }

    public void HideChild() => Child?.SetActive(false);

    private void Play(int animation)
    {
        if (Anim is null)
            return;
        Anim.SetInteger(FigurePose.CurAnimId, animation);
        Anim.SetTrigger(FigurePose.TransitId);
    }

    private void Walk(Transform[] path, float seconds, float delay)
    {
        if (path.Length == 0)
            return;
        Tween.MoveAlong(gameObject, path, new TweenOptions
        {
            time = seconds,
            delay = delay,
            orientToPath = true,
            easeType = EaseType.easeOutExpo,
            onComplete = nameof(HideChild),
        });
    }
}
