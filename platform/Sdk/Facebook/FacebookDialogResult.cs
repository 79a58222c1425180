namespace Railwright.Platform.Sdk;

/// <summary>The app-request or share dialog's outcome: closed by the player, failed, or done with its raw result.</summary>
public sealed record FacebookDialogResult(string RawResult, string? Error, bool Cancelled);
