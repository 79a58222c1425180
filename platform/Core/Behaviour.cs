using System.Collections;

namespace Railwright.Platform.Core;

/// <summary>
/// A component with behaviour. The engine calls the lifecycle hooks that a type overrides:
/// Awake and OnEnable when its object first becomes active, Start just before its first Update,
/// then FixedUpdate, Update, LateUpdate and OnGUI every frame while it is active and enabled. The
/// physics layer sends its trigger and collision events by name, as messages (see ContactHooks).
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledState = true;
    internal bool awoken;
    /// <summary>
    /// Also set when the type has no Start hook, so it means that no Start is owed, not that one
    /// ran.
    /// </summary>
    internal bool started;
    /// <summary>
    /// Guards against a second entry in PendingStarts: enabling, disabling and enabling again
    /// before Start runs leaves one entry, as EngineDeactivate doesn't clear this flag.
    /// </summary>
    internal bool startQueued;
    internal bool registered;
    internal int[] listSlots = [-1, -1, -1, -1];
    /// <summary>
    /// Looked up by runtime type, so its flags describe the concrete class and let hooks such as
    /// Awake or OnDisable be skipped when absent.
    /// </summary>
    internal readonly BehaviourTypeInfo typeInfo;

    protected Behaviour() => typeInfo = BehaviourTypeInfo.For(GetType());

    public bool enabled
    {
        get => enabledState;
        set
        {
            if (enabledState == value)
                return;
            enabledState = value;
            // Before Awake, or while the object is inactive, only the flag is stored;
            // EngineActivate reads it when the object becomes active.
            if (!awoken || isDestroyed || !gameObject.activeInHierarchyState)
                return;
            if (value)
                Register();
            else
                EngineDeactivate();
        }
    }

    /// <summary>
    /// Follows registration, not the enabled flag, so an enabled behaviour on an inactive object
    /// gives false.
    /// </summary>
    public bool isActiveAndEnabled => registered;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnGUI()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Calls the method <paramref name="methodName"/> of this behaviour after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Scheduler.Add(this, methodName, time, 0f, repeating: false);

    /// <summary>Calls the method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => Scheduler.Add(this, methodName, time, repeatRate, repeating: true);

    public void CancelInvoke() => Scheduler.Cancel(this, null);

    public void CancelInvoke(string methodName) => Scheduler.Cancel(this, methodName);

    public bool IsInvoking() => Scheduler.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    /// <summary>Runs a routine now up to its first yield; it resumes in later frames as its yields allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => Routines.Stop(this, routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    internal override void EngineActivate()
    {
        if (isDestroyed)
            return;
        if (!awoken)
        {
            // Set before the hook, so an activation triggered from inside Awake can't run it
            // twice. It stays set if Awake throws, so a failed Awake isn't retried.
            awoken = true;
            if (typeInfo.hasAwake)
                Call(Hook.Awake);
        }
        // Everything is checked again because Awake may have destroyed, disabled or deactivated
        // this behaviour. If it set enabled to false and back to true, the setter has already
        // registered it, and a second Register would call OnEnable twice.
        if (enabledState && !registered && !isDestroyed && gameObject.activeInHierarchyState)
            Register();
    }

    internal override void EngineDeactivate()
    {
        if (!registered)
            return;
        // Cleared before OnDisable runs, so a further deactivation from inside the hook returns at
        // the guard above.
        registered = false;
        FrameLists.Remove(this);
        if (typeInfo.hasOnDisable)
            Call(Hook.OnDisable);
    }

    internal override void EngineDestroy()
    {
        // OnDestroy is owed only to a behaviour that has been awake; one destroyed before its
        // object was ever active gets neither hook. The call comes last, after timers and
        // coroutines have been stopped.
        var wasAwake = awoken;
        base.EngineDestroy();
        Scheduler.Cancel(this, null);
        Routines.StopAll(this);
        if (wasAwake && typeInfo.hasOnDestroy)
            Call(Hook.OnDestroy);
    }

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (Behaviour)base.CloneFor(newOwner);
        // The copy goes through its own Awake and Start whatever stage the source had reached. The
        // enabled flag isn't reset here.
        copy.awoken = false;
        copy.started = false;
        copy.startQueued = false;
        copy.registered = false;
        // A new array, not a reset of the existing one, so the copy can't share its slots with the
        // source.
        copy.listSlots = [-1, -1, -1, -1];
        return copy;
    }

    internal void CallStart()
    {
        // Both flags change before the hook, so a Start that disables and re-enables its own
        // behaviour doesn't queue itself again.
        startQueued = false;
        started = true;
        Call(Hook.Start);
    }

    /// <summary>Runs one hook; an exception is logged and never stops the frame.</summary>
    internal void Call(Hook hook, bool argument = false)
    {
        // The argument reaches only the pause and focus hooks. A hook belonging to the physics
        // overload matches no case here and does nothing.
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.OnGUI: OnGUI(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.OnApplicationPause: OnApplicationPause(argument); break;
                case Hook.OnApplicationFocus: OnApplicationFocus(argument); break;
                case Hook.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private void Register()
    {
        // Set before OnEnable, so isActiveAndEnabled is already true inside the hook and disabling
        // from there takes the full EngineDeactivate path.
        registered = true;
        FrameLists.Add(this);
        // Start is queued only on the first registration; later ones, after a disable, call
        // OnEnable alone.
        if (!started && !startQueued)
        {
            if (typeInfo.hasStart)
            {
                startQueued = true;
                FrameLists.PendingStarts.Add(this);
            }
            else
            {
                started = true;
            }
        }
        if (typeInfo.hasOnEnable)
            Call(Hook.OnEnable);
    }
}
