namespace Railwright.KillHarness;

/// <summary>A line the app printed, with the milliseconds since it was started.</summary>
public readonly record struct TimedLine(double Ms, string Text);
