using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// One running tween: its clock, delay, loops and callbacks. Subclasses say what the eased progress
/// moves. Instances are pooled; the runner hands them back once they are done.
/// </summary>
internal abstract class ActiveTween
{
    private double clock;
    private int createdFrame;
    private bool begun;

    protected GameObject target = null!;
    protected TweenOptions options;

    public GameObject gameObject => target;

    /// <summary>The property this tween owns while it runs.</summary>
    public TweenChannel channel { get; private set; }

    /// <summary>True once the tween has started (a From tween, or one without delay, at once); from then on a newer tween of its channel replaces it.</summary>
    public bool holding { get; private set; }

    public bool done { get; private set; }

    /// <summary>Whether the current ping-pong leg runs from the end back to the start.</summary>
    protected bool returning { get; private set; }

    /// <summary>Ends the tween where it stands, without completing it.</summary>
    public void Stop()
    {
        done = true;
        Stopped();
    }

    /// <summary>Advances the tween by one frame of its clock.</summary>
    public void Step()
    {
        if (done)
            return;
        if (target.isDestroyed)
        {
            done = true;
            return;
        }
        // A tween started during this frame's Update has had none of this frame's time.
        if (!target.activeInHierarchy || createdFrame == Time.frameCount)
            return;
        clock += options.ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!begun && !TryBegin())
            return;
        Advance();
    }

    /// <summary>Hands the instance back to its pool, dropping every reference it holds.</summary>
    public abstract void Release();

    /// <summary>Lets go of what the tween borrowed as soon as it is stopped, so a tween started in its place can take it.</summary>
    protected virtual void Stopped()
    {
    }

    /// <summary>Reads the start values, once the delay is over; tweens whose ends are given read nothing.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Moves the property to the eased progress (0 at the start, 1 at the end; some easings overshoot).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Sets the property exactly to its end value.</summary>
    protected abstract void Finish();

    /// <summary>Tells the onUpdate receiver that a step happened.</summary>
    protected virtual void Updated()
    {
        if (options.onUpdate is { } message)
            (options.onUpdateTarget ?? target).SendMessage(message);
    }

    protected void Init(GameObject go, in TweenOptions tweenOptions, TweenChannel tweenChannel)
    {
        target = go;
        options = tweenOptions;
        channel = tweenChannel;
        clock = 0d;
        createdFrame = Time.frameCount;
        begun = holding = done = returning = false;
        TweenRunner.Add(this);
        if (tweenOptions.delay <= 0f)
            TakeOver();
    }

    /// <summary>Owns the channel from now on, stopping the tween that held it.</summary>
    protected void TakeOver()
    {
        if (holding)
            return;
        TweenRunner.Replace(this);
        holding = true;
    }

    protected void ClearReferences()
    {
        target = null!;
        options = default;
    }

    protected static void Call<T>(Action<T> action, T value)
    {
        try
        {
            action(value);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    protected static bool CanTween(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return !go.isDestroyed;
    }

    private bool TryBegin()
    {
        if (clock < options.delay - TweenRunner.EndSlack)
            return false;
        clock = Math.Max(0d, clock - options.delay);
        begun = true;
        TakeOver();
        Begin();
        if (options.onStart is { } message)
            (options.onStartTarget ?? target).SendMessage(message);
        Call(options.started);
        return !done;
    }

    private void Advance()
    {
        var time = options.time;
        var finished = time <= 0f || (options.loopType == LoopType.none && clock >= time - TweenRunner.EndSlack);
        if (finished)
            Finish();
        else
            Apply(Easing.Curve(options.easeType, Progress(time)));
        Updated();
        if (finished && !done)
            Complete();
    }

    private float Progress(double time)
    {
        switch (options.loopType)
        {
            case LoopType.loop:
                return (float)(clock % time / time);
            case LoopType.pingPong:
                var phase = clock % (2d * time);
                returning = phase > time;
                return (float)((returning ? 2d * time - phase : phase) / time);
            default:
                return (float)(clock / time);
        }
    }

    private void Complete()
    {
        done = true;
        if (options.onComplete is { } message)
        {
            var receiver = options.onCompleteTarget ?? target;
            if (options.onCompleteParams is { } argument)
                ObjectMessage.Send(receiver, message, argument);
            else
                receiver.SendMessage(message);
        }
        Call(options.completed);
    }

    private static void Call(Action? action)
    {
        if (action is not null)
            Call(Invoke, action);
    }

    private static void Invoke(Action action) => action();
}
