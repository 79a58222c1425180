using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Input;
using Railwright.Platform.Scenes;

namespace Railwright.Platform.Hosting;

/// <summary>
/// Runs scenes with no window, frame by frame at a fixed frame time, with scripted input. Real time
/// advances by the frame time too, so every run is repeatable.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private double realtime;

    public HeadlessHost(float frameTime = DefaultFrameTime)
    {
        if (!(frameTime > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be above 0.");
        FrameTime = frameTime;
    }

    public float FrameTime { get; }

    /// <summary>The keys, buttons and pointer position the next frames will see.</summary>
    public InputState Input { get; } = new();

    public int FramesRun { get; private set; }

    /// <summary>Loads a scene at once, as a frame's end would.</summary>
    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        SceneManager.ProcessPendingLoad();
    }

    public void Step()
    {
        realtime += FrameTime;
        GameLoop.RunFrame(FrameTime, realtime, Input);
        Input.mouseScrollDelta = Vector2.Zero;
        Input.ClearPresses();
        FramesRun++;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed; gives up after <paramref name="maxFrames"/>, as at time scale 0 game time never moves.</summary>
    public bool RunSeconds(float seconds, int maxFrames = 1_000_000)
    {
        var end = Time.timeAsDouble + seconds - 1e-6;
        for (var i = 0; i < maxFrames; i++)
        {
            if (Time.timeAsDouble >= end)
                return true;
            Step();
        }
        return Time.timeAsDouble >= end;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public void RunRealSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void PressKey(KeyCode key) => Input.SetKey(key, true);

    public void ReleaseKey(KeyCode key) => Input.SetKey(key, false);

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    public void PointerMove(Vector2 position) => Input.mousePosition = position;

    public void PointerDown(Vector2 position, int button = 0)
    {
        Input.mousePosition = position;
        Input.SetMouseButton(button, true);
    }

    public void PointerUp(int button = 0) => Input.SetMouseButton(button, false);

    /// <summary>Presses and releases the pointer at a position over two frames.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        PointerDown(position, button);
        Step();
        PointerUp(button);
        Step();
    }

    /// <summary>A click shorter than a frame, as on a slow machine: its press and release both come before the frame this runs; the frame after it sees the release.</summary>
    public void QuickClick(Vector2 position, int button = 0)
    {
        Input.mousePosition = position;
        Input.AddMouseButtonPress(button);
        Step();
    }

    /// <summary>Types <paramref name="text"/> between two frames, as the keyboard would, and runs the frame that reads it.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            Input.AddTypedCharacter(character);
        Step();
    }

    /// <summary>A tap shorter than a frame: its press and release both come before the frame this runs; the frame after it sees the release.</summary>
    public void QuickTapKey(KeyCode key)
    {
        Input.AddKeyPress(key);
        Step();
    }
}
