using System.Reflection;
using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Sends a message whose argument is only known as an object, under the argument's own type, so a
/// receiver declared for that type (a string, an int, a struct) matches. Each type is bound once.
/// </summary>
internal static class ObjectMessage
{
    private static readonly Dictionary<Type, Action<GameObject, string, object>> Senders = [];

    private static readonly MethodInfo SendTypedMethod =
        typeof(ObjectMessage).GetMethod(nameof(SendTyped), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static void Send(GameObject target, string methodName, object argument)
    {
        var type = argument.GetType();
        if (!Senders.TryGetValue(type, out var send))
        {
            send = SendTypedMethod.MakeGenericMethod(type).CreateDelegate<Action<GameObject, string, object>>();
            Senders.Add(type, send);
        }
        send(target, methodName, argument);
    }

    private static void SendTyped<T>(GameObject target, string methodName, object argument) => target.SendMessage(methodName, (T)argument);
}
