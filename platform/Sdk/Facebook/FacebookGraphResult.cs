namespace Railwright.Platform.Sdk;

/// <summary>A Graph call's outcome: the raw JSON text, and an error text when it failed.</summary>
public sealed record FacebookGraphResult(string RawResult, string? Error);
