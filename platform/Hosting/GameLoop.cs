using Railwright.Platform.Audio;
using Railwright.Platform.Core;
using Railwright.Platform.Input;
using Railwright.Platform.Physics;
using Railwright.Platform.Render;
using Railwright.Platform.Scenes;
using Railwright.Platform.UI;

namespace Railwright.Platform.Hosting;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;

/// <summary>
/// One frame of the engine, the same for every host: input, the native and ad overlays' keys and the SDKs' messages, Start for new behaviours, the fixed steps,
/// Update, scheduled calls and routines, LateUpdate, drawing, OnGUI, end-of-frame routines, destroys,
/// and last a pending scene load.
/// </summary>
public static class GameLoop
{
    public static void RunFrame(float unscaledDelta, double realtimeNow, InputState input, IFrameDrawer? drawer = null)
    {
        var fixedSteps = Time.BeginFrame(unscaledDelta, realtimeNow);
        Input.BeginFrame(input);
        UiEvents.Process();
        Sdk.Native.NativeOverlay.TakeInput();
        Sdk.Ads.AdOverlay.TakeInput();
        Sdk.NativeMessages.Deliver();
        FrameLists.RunPendingStarts();
        for (var i = 0; i < fixedSteps; i++)
            RunFixedStep();
        FrameLists.RunPendingStarts();
        FrameLists.Run(FrameLists.Updates, Hook.Update);
        Tweening.TweenRunner.Update();
        Scheduler.Run();
        Routines.Update();
        FrameLists.Run(FrameLists.LateUpdates, Hook.LateUpdate);
        if (Camera.live is { } ears)
            AudioListener.Follow(ears.transform);
        AudioSystem.Update();
        drawer?.DrawScene();
        FrameLists.Run(FrameLists.Guis, Hook.OnGUI);
        drawer?.DrawOverlay();
        Routines.EndOfFrame();
        Destroyer.EndOfFrame();
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>Tells every active behaviour that the program lost or regained the foreground.</summary>
    public static void SendApplicationPause(bool paused) => SendToAll(Hook.OnApplicationPause, paused);

    public static void SendApplicationFocus(bool focused) => SendToAll(Hook.OnApplicationFocus, focused);

    public static void SendApplicationQuit() => SendToAll(Hook.OnApplicationQuit, false);

    private static void RunFixedStep()
    {
        Time.BeginFixedStep();
        FrameLists.RunPendingStarts();
        FrameLists.Run(FrameLists.FixedUpdates, Hook.FixedUpdate);
        PhysicsWorld.Step(Time.deltaTime);
        PhysicsWorld.DeliverEvents();
        Time.EndFixedStep();
    }

    private static void SendToAll(Hook hook, bool argument)
    {
        foreach (var go in World.Objects.ToArray())
        {
            foreach (var component in go.components.ToArray())
            {
                if (component is Behaviour { registered: true } behaviour && Handles(behaviour.typeInfo, hook))
                    behaviour.Call(hook, argument);
            }
        }
    }

    private static bool Handles(BehaviourTypeInfo info, Hook hook) => hook switch
    {
        Hook.OnApplicationPause => info.hasApplicationPause,
        Hook.OnApplicationFocus => info.hasApplicationFocus,
        Hook.OnApplicationQuit => info.hasApplicationQuit,
        _ => false,
    };
}
