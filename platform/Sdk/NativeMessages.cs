using System.Collections.Concurrent;
using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>
/// Messages by name from the SDKs' own threads to the game's objects, as a phone's native libraries send
/// them: queued from any thread, delivered on the main thread once a frame before Update, each to the active
/// object of that name at the time of delivery. A message for an object that is not there is dropped.
/// </summary>
public static class NativeMessages
{
    private static readonly ConcurrentQueue<Message> Queue = new();

    /// <summary>Queues <paramref name="methodName"/>(<paramref name="argument"/>) for the object named <paramref name="objectName"/>; from any thread.</summary>
    public static void Send(string objectName, string methodName, string argument)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        ArgumentNullException.ThrowIfNull(argument);
        Queue.Enqueue(new Message(objectName, methodName, argument));
    }

    /// <summary>Delivers what was queued before this call; a message queued while delivering waits for the next frame.</summary>
    internal static void Deliver()
    {
        for (var count = Queue.Count; count > 0 && Queue.TryDequeue(out var message); count--)
        {
            if (GameObject.Find(message.objectName) is { } target)
                target.SendMessage(message.methodName, message.argument);
            else
                Debug.Log($"{message.methodName}(\"{message.argument}\") for '{message.objectName}' dropped: no active object has that name.");
        }
    }

    internal static void Reset() => Queue.Clear();

    private readonly record struct Message(string objectName, string methodName, string argument);
}
