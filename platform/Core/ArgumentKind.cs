namespace Railwright.Platform;

/// <summary>A small dense number per message argument type, so typed invoker tables sit in an array.</summary>
internal static class ArgumentKind
{
    private static int next = -1;

    internal static int Next() => Interlocked.Increment(ref next);
}

internal static class ArgumentKind<T>
{
    public static readonly int Id = ArgumentKind.Next();
}
