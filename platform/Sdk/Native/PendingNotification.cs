namespace Railwright.Platform.Sdk.Native;

/// <summary>A scheduled notification as it is kept until it fires or is withdrawn; <paramref name="dueUnixMs"/> is UTC.</summary>
public sealed record PendingNotification(int id, long dueUnixMs, string title, string message, string channelId);
