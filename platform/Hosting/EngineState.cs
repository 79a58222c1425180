using Railwright.Platform.Audio;
using Railwright.Platform.Core;
using Railwright.Platform.Render;
using Railwright.Platform.Scenes;
using Railwright.Platform.UI;

namespace Railwright.Platform.Hosting;

// The namespaces Input and Physics would hide the engine's Input and Physics classes.
using Input = Railwright.Platform.Input.Input;
using Physics = Railwright.Platform.Physics.Physics;

/// <summary>
/// The engine's static state, reset in one place so each test starts from a clean engine. It lives with
/// the frame loop, the layer that puts the others together, so that the core names none of them.
/// </summary>
public static class EngineState
{
    public static void ResetForTests()
    {
        World.Reset();
        WakeQueue.Reset();
        FrameLists.Reset();
        Scheduler.Reset();
        Routines.Reset();
        Tweening.TweenRunner.Reset();
        Destroyer.Reset();
        SceneManager.Reset();
        LayerMask.Reset();
        Physics.Reset();
        Time.Reset();
        Input.Reset();
        Application.Reset();
        Screen.Reset();
        UiState.Reset();
        Storage.StoredSettings.ResetForTests();
        Storage.DataDirectory.ResetForTests();
        RenderWorld.Reset();
        RenderSettings.Reset();
        AudioSystem.Reset();
        Web.WebSettings.ResetForTests();
        Sdk.StandInSettings.Reload();
        Sdk.Ads.AdSdks.Reset();
        Sdk.Analytics.AnalyticsSdks.Reset();
        Sdk.Push.PushSdks.Reset();
        Sdk.Analytics.JsonLinesFile.CloseAll();
        Sdk.SocialServer.Reset();
        Sdk.SocialAccountPanel.Reset();
        Sdk.PlayGamesScreens.Reset();
        Sdk.Ads.AdStandIns.Reset();
        Sdk.Ads.AdOverlay.Reset();
        Sdk.NativeMessages.Reset();
        Sdk.Native.NativeOverlay.Reset();
        Sdk.DesktopClipboard.Reset();
    }
}
