using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>Runs a stand-in's work on a pool thread and hands its result to the caller's callback there, as the real SDKs answer off the main thread.</summary>
internal static class SdkCallback
{
    /// <summary>
    /// Hands <paramref name="work"/>'s result to <paramref name="callback"/>; work that throws hands over
    /// <paramref name="failed"/> instead, so a caller waiting for the answer always gets one.
    /// </summary>
    public static void Answer<T>(string sdk, Func<Task<T>> work, Action<T> callback, Func<string, T> failed)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = Task.Run(async () =>
        {
            T result;
            try
            {
                result = await work().ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Thrown on the pool thread it would vanish with the unobserved task; said in the log instead.
                Debug.LogError($"{sdk}: a call failed ({e.GetType().Name}: {e.Message})");
                result = failed(e.GetType().Name);
            }
            try
            {
                callback(result);
            }
            catch (Exception e)
            {
                Debug.LogError($"{sdk}: a callback failed ({e.GetType().Name}: {e.Message})");
            }
        });
    }
}
