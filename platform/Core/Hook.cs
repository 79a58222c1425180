namespace Railwright.Platform.Core;

/// <summary>The lifecycle hooks a behaviour may override.</summary>
internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnGUI,
    OnDisable,
    OnDestroy,
    OnApplicationPause,
    OnApplicationFocus,
    OnApplicationQuit,
}
