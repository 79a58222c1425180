using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>Runs a stand-in's work on a pool thread and hands its result to the caller's callback there, as the real SDKs answer off the main thread.</summary>
internal static class SdkCallback
{
    public static void Answer<T>(string sdk, Func<Task<T>> work, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = Task.Run(async () =>
        {
            var result = await work().ConfigureAwait(false);
            try
            {
                callback(result);
            }
            catch (Exception e)
            {
                // Thrown on the pool thread it would vanish with the unobserved task; said in the log instead.
                Debug.LogError($"{sdk}: a callback failed ({e.GetType().Name}: {e.Message})");
            }
        });
    }
}
