namespace Railwright.Platform.Sdk;

/// <summary>A login's outcome: an error, a cancel, or neither (signed in).</summary>
public sealed record FacebookLoginResult(string? Error, bool Cancelled);
