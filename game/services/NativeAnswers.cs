namespace Railwright.Game.Services;

/// <summary>
/// How the native library's answers reach the game: sent from the library's own thread, each is queued
/// on the dispatcher and delivered on the main thread as a message by name, with its one text, to the
/// object the library was told of. The host hands <see cref="Send"/> to the library it makes.
/// </summary>
public static class NativeAnswers
{
    /// <summary>Queues <paramref name="message"/>(<paramref name="argument"/>) for the object named <paramref name="objectName"/>; from any thread.</summary>
    public static void Send(string objectName, string message, string argument) =>
        MainThread.Call(() => Deliver(objectName, message, argument));

    private static void Deliver(string objectName, string message, string argument)
    {
        if (GameObject.Find(objectName) is { } target)
            target.SendMessage(message, argument);
        else
            Debug.Log($"NativeAnswers: \"{message}\" came for \"{objectName}\", which is not there; dropped");
    }
}
