namespace Railwright.Platform.Storage;

/// <summary>What a look at a store's write-ahead log found: null <see cref="Damage"/> when it is sound, missing or empty as expected.</summary>
internal readonly record struct LogCheck(string? Damage, int CommittedFrames)
{
    public bool IsDamaged => Damage is not null;

    public static LogCheck Sound(int committedFrames) => new(null, committedFrames);

    public static LogCheck Damaged(string damage, int committedFrames = 0) => new(damage, committedFrames);
}
