namespace Railwright.Platform.Core;

/// <summary>A small dense number per type, so per-type tables keyed by a type parameter sit in an array.</summary>
internal static class TypeKind
{
    private static int next = -1;

    internal static int Next() => Interlocked.Increment(ref next);
}

internal static class TypeKind<T>
{
    public static readonly int Id = TypeKind.Next();
}
