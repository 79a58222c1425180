using System.Diagnostics;
using Railwright.Platform.Audio;
using Railwright.Platform.Core;
using Railwright.Platform.Input;
using Railwright.Platform.Scenes;
using Raylib_cs;
using Debug = Railwright.Platform.Core.Debug;
using RL = Raylib_cs.Raylib;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// The game in a native window: a resizable 1280 × 800 window with vsync, F11 for fullscreen and F12
/// for a screenshot into the data directory, F9 for the physics overlay. It reads the devices, runs the frame loop and draws.
/// </summary>
public static class RaylibHost
{
    public const int NoDisplayExitCode = 2;

    /// <summary>raylib's own lines that reach the console: its warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    public const string WindowRefusedMessage = "The display would not open a window. Run with --headless, or under xvfb-run.";

    /// <summary>Opens the log line written once the first frame is on the screen, for timing the start-up.</summary>
    public const string FirstFrameMark = "First frame drawn";

    private static bool sceneOpened;

    /// <summary>Runs until the window closes (or the frame budget of a screenshot run is spent); returns the exit code.</summary>
    public static int Run(RaylibHostOptions options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        // A screenshot named from where the game was started is saved there, not in the data folder.
        var shot = options.ScreenshotPath is { } path ? options with { ScreenshotPath = Path.GetFullPath(path) } : options;
        var working = ScreenshotKey.EnterDataFolder();
        try
        {
            return RunInWindow(shot);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }
    }

    private static int RunInWindow(RaylibHostOptions options)
    {
        var opened = OpenWindow(options);
        DisplayCheck.Release();
        if (!opened)
        {
            Console.Error.WriteLine(WindowRefusedMessage);
            return NoDisplayExitCode;
        }
        RaylibAudio.Start();
        ClipSynth.Prepare();
        RaylibFonts.Load();
        var renderer = new RaylibRenderer
        {
            DrawCanvases = RaylibUiDrawer.DrawCanvases,
            DrawImmediateGui = RaylibUiDrawer.DrawImmediateGui,
        };
        // Links go to the desktop's browser and copied text to the window's clipboard while the window is open.
        Application.SetUrlOpener(new Sdk.Native.DesktopOpener().Open);
        Sdk.DesktopClipboard.SetWriter(RL.SetClipboardText);
        try
        {
            SceneManager.LoadScene(options.StartScene);
            SceneManager.ProcessPendingLoad();
            RunLoop(options, renderer, Skip(options.SkipSeconds));
            GameLoop.SendApplicationQuit();
        }
        finally
        {
            Application.SetUrlOpener(null);
            Sdk.DesktopClipboard.SetWriter(null);
            renderer.Unload();
            RaylibFonts.Unload();
            AudioSystem.Shutdown();
            RL.CloseWindow();
        }
        return 0;
    }

    /// <summary>False when the window library could not make the window (no GL context, say): every later call would crash.</summary>
    private static bool OpenWindow(RaylibHostOptions options)
    {
        RL.SetTraceLogLevel(TraceLevel);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        RL.InitWindow(options.Width, options.Height, "Railwright");
        if (!RL.IsWindowReady())
            return false;
        RL.SetWindowMinSize(640, 400);
        // Escape belongs to the game (close a panel, go back), not to the window.
        RL.SetExitKey(KeyboardKey.Null);
        if (options.ScreenshotPath is null)
            RL.SetTargetFPS(Math.Max(60, RL.GetMonitorRefreshRate(RL.GetCurrentMonitor())));
        if (options.Fullscreen)
            ToggleFullscreen();
        return true;
    }

    /// <param name="skipped">The clock at the end of the skip: real time carries on from there, never back.</param>
    private static void RunLoop(RaylibHostOptions options, RaylibRenderer renderer, double skipped)
    {
        // Each scene's first drawn frame is marked in the log: the start-up's figures come from there.
        sceneOpened = true;
        SceneManager.sceneLoaded += (_, _) => sceneOpened = true;
        var input = new InputState();
        var frames = 0;
        var focused = true;
        var minimised = false;
        // A screenshot is of a moment: its frames are steady, however slowly a loaded machine draws them.
        var steady = options.ScreenshotPath is not null;
        var offset = Math.Max(0d, skipped - RL.GetTime());
        var clock = skipped;
        while (!RL.WindowShouldClose() && !Application.isQuitting)
        {
            frames++;
            RaylibInput.Read(input);
            Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
            HandleWindowKeys(renderer);
            focused = TrackFocus(focused);
            minimised = TrackMinimised(minimised);
            var last = options.Frames is { } limit && frames >= limit;
            if (last && options.ScreenshotPath is { } path)
                renderer.ScreenshotPath = path;
            var delta = steady ? HeadlessHost.DefaultFrameTime : RL.GetFrameTime();
            clock = steady ? clock + delta : RL.GetTime() + offset;
            // Named now: a scene may load the next one at the end of its first frame.
            var opened = sceneOpened ? SceneManager.GetActiveScene().name : null;
            sceneOpened = false;
            GameLoop.RunFrame(delta, clock, input, renderer);
            if (opened is not null)
                Debug.Log($"{FirstFrameMark}: {opened}, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started");
            if (last)
                break;
        }
    }

    private static double Skip(float seconds)
    {
        var input = new InputState();
        var clock = 0d;
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        while (clock < seconds && !Application.isQuitting)
        {
            clock += HeadlessHost.DefaultFrameTime;
            GameLoop.RunFrame(HeadlessHost.DefaultFrameTime, clock, input);
            NetworkPace.Keep();
        }
        return clock;
    }

    private static void HandleWindowKeys(RaylibRenderer renderer)
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreen();
        if (RL.IsKeyPressed(KeyboardKey.F9))
            RaylibPhysicsOverlay.Visible = !RaylibPhysicsOverlay.Visible;
        if (RL.IsKeyPressed(KeyboardKey.F12))
        {
            var file = ScreenshotKey.Take();
            renderer.ScreenshotPath = file;
            Debug.Log($"Screenshot saved to {file}");
        }
    }

    private static bool TrackFocus(bool wasFocused)
    {
        var focused = RL.IsWindowFocused();
        if (focused != wasFocused)
            GameLoop.SendApplicationFocus(focused);
        return focused;
    }

    /// <summary>A minimised window is the desktop's "in the background": the game hears a pause, and the end of it when restored.</summary>
    private static bool TrackMinimised(bool wasMinimised)
    {
        var minimised = RL.IsWindowMinimized();
        if (minimised != wasMinimised)
            GameLoop.SendApplicationPause(minimised);
        return minimised;
    }

    // Borderless fullscreen on the current monitor keeps the desktop resolution and switches back cleanly.
    private static void ToggleFullscreen()
    {
        RL.ToggleBorderlessWindowed();
        Screen.fullScreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }
}
