namespace Railwright.Platform.Core;

/// <summary>
/// Game time. Frame time is scaled by <see cref="timeScale"/>; fixed steps run from an accumulator of
/// scaled time. Inside FixedUpdate, deltaTime and time read the fixed step's values.
/// </summary>
public static class Time
{
    /// <summary>The longest frame that counts in full; a longer hitch slows the game rather than making it jump.</summary>
    public const float maximumDeltaTime = 0.1f;

    /// <summary>The most fixed steps one frame may run; leftover time is dropped so a slow machine never spirals.</summary>
    public const int maximumFixedStepsPerFrame = 8;

    private static float scale = 1f;
    private static float fixedStep = 0.02f;
    private static float frameDelta;
    private static float frameUnscaledDelta;
    private static float smoothedDelta;
    private static double gameTime;
    private static double unscaledGameTime;
    private static double fixedGameTime;
    private static double realtime;
    private static double fixedAccumulator;
    private static bool inFixedStep;
    private static bool loadingScene;

    /// <summary>0 while a scene loads at a frame's end: that frame's time was the old scene's, and the new one has lived none of it.</summary>
    public static float deltaTime => inFixedStep ? fixedStep : loadingScene ? 0f : frameDelta;

    public static float unscaledDeltaTime => loadingScene ? 0f : frameUnscaledDelta;

    public static float smoothDeltaTime => smoothedDelta;

    public static float fixedDeltaTime
    {
        get => fixedStep;
        set => fixedStep = Math.Max(0.0001f, value);
    }

    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                Debug.LogWarning($"Time scale {value} ignored: it must be zero or more.");
                return;
            }
            scale = value;
        }
    }

    public static float time => (float)timeAsDouble;

    public static double timeAsDouble => inFixedStep ? fixedGameTime : gameTime;

    public static float unscaledTime => (float)unscaledGameTime;

    public static double unscaledTimeAsDouble => unscaledGameTime;

    public static float fixedTime => (float)fixedGameTime;

    public static float realtimeSinceStartup => (float)realtime;

    public static double realtimeSinceStartupAsDouble => realtime;

    public static int frameCount { get; private set; }

    public static bool inFixedTimeStep => inFixedStep;

    /// <summary>Starts a frame: advances the clocks and returns how many fixed steps it holds.</summary>
    internal static int BeginFrame(float unscaledDelta, double realtimeNow)
    {
        frameCount++;
        realtime = realtimeNow;
        frameUnscaledDelta = Math.Clamp(unscaledDelta, 0f, maximumDeltaTime);
        frameDelta = frameUnscaledDelta * scale;
        smoothedDelta = frameCount == 1 ? frameDelta : smoothedDelta + (frameDelta - smoothedDelta) * 0.2f;
        gameTime += frameDelta;
        unscaledGameTime += frameUnscaledDelta;
        fixedAccumulator += frameDelta;
        var steps = (int)Math.Floor((fixedAccumulator + 1e-9) / fixedStep);
        if (steps > maximumFixedStepsPerFrame)
        {
            steps = maximumFixedStepsPerFrame;
            fixedAccumulator = steps * (double)fixedStep;
        }
        fixedAccumulator -= steps * (double)fixedStep;
        return steps;
    }

    internal static void BeginFixedStep()
    {
        fixedGameTime += fixedStep;
        inFixedStep = true;
    }

    internal static void EndFixedStep() => inFixedStep = false;

    internal static void BeginSceneLoad() => loadingScene = true;

    internal static void EndSceneLoad() => loadingScene = false;

    internal static void Reset()
    {
        scale = 1f;
        fixedStep = 0.02f;
        frameDelta = frameUnscaledDelta = smoothedDelta = 0f;
        gameTime = unscaledGameTime = fixedGameTime = realtime = fixedAccumulator = 0d;
        inFixedStep = loadingScene = false;
        frameCount = 0;
    }
}
