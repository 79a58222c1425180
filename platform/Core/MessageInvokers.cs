using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Railwright.Platform.Core;

/// <summary>
/// Turns a method name into a compiled delegate once per behaviour type. A receiver is a method of that
/// name with no parameter, or with one parameter that accepts the argument; a method returning a routine
/// is started as one.
/// </summary>
internal static class MessageInvokers
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one level, and FindMethod climbs the bases itself. That
    /// way private methods of a base type are found too, which reflection on the derived type would
    /// leave out.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo StartCoroutineMethod =
        typeof(Behaviour).GetMethod(nameof(Behaviour.StartCoroutine), [typeof(IEnumerator)])!;

    public static MessageReceiver? Build(Type type, string name)
    {
        var method = FindMethod(type, name, argumentType: null);
        if (method is null)
            return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var invoke = Expression.Lambda<Action<Behaviour>>(CallBody(type, method, target, argument: null), target).Compile();
        return new MessageReceiver(invoke);
    }

    public static Action<Behaviour, T>? Build<T>(Type type, string name)
    {
        var method = FindMethod(type, name, typeof(T));
        return method is null ? null : Compile<T>(type, method);
    }

    /// <summary>An open call of <paramref name="method"/>, which takes one parameter that accepts a <typeparamref name="T"/>, for any instance of <paramref name="type"/>.</summary>
    public static Action<Behaviour, T> Compile<T>(Type type, MethodInfo method)
    {
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var argument = Expression.Parameter(typeof(T), "argument");
        var body = CallBody(type, method, target, argument);
        return Expression.Lambda<Action<Behaviour, T>>(body, target, argument).Compile();
    }

    /// <summary>Finds the receiver on the type or its bases, nearest type first; a one-parameter match is preferred when an argument is given.</summary>
    internal static MethodInfo? FindMethod(Type type, string name, Type? argumentType)
    {
        // The climb stops before Behaviour, so the platform's own methods cannot be called as
        // messages.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? parameterless = null;
            foreach (var method in t.GetMethods(Members))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                    parameterless ??= method;
                else if (parameters.Length == 1 && argumentType is not null && Accepts(parameters[0].ParameterType, argumentType))
                    return method;
            }
            // Checked per level, so a parameterless method on the derived type wins over a
            // one-parameter match on its base.
            if (parameterless is not null)
                return parameterless;
        }
        return null;
    }

    /// <summary>
    /// Judges by the declared argument type, not the runtime value: an int fits int, object, int?
    /// or float, but a float does not fit int.
    /// </summary>
    private static bool Accepts(Type parameterType, Type argumentType) =>
        parameterType.IsAssignableFrom(argumentType) ||
        (Nullable.GetUnderlyingType(parameterType) == argumentType) ||
        (parameterType.IsPrimitive && argumentType.IsPrimitive && IsWidening(argumentType, parameterType));

    private static bool IsWidening(Type from, Type to) =>
        (from == typeof(int) && (to == typeof(float) || to == typeof(double) || to == typeof(long))) ||
        (from == typeof(float) && to == typeof(double));

    private static Expression CallBody(Type type, MethodInfo method, ParameterExpression target, ParameterExpression? argument)
    {
        var instance = Expression.Convert(target, type);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(argument!, parameters[0].ParameterType));
        // An iterator method runs nothing when called; its enumerator has to go to StartCoroutine
        // on the same target. Other return values are dropped.
        if (typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            return Expression.Block(typeof(void), Expression.Call(target, StartCoroutineMethod, call));
        return method.ReturnType == typeof(void) ? call : Expression.Block(typeof(void), call);
    }
}
