/*
 * Describes one kill as a kind plus the fields that kind uses, paired by the three factory
 * methods. Delays count from the process start or from a marked output line; a sync point carries
 * its point and a delay of 0. The text form goes into the case reports.
 */
using System.Globalization;

namespace Railwright.KillHarness;

/// <summary>When one run of the app is killed with SIGKILL.</summary>
public sealed record KillPlan(KillKind Kind, double DelayMs, LineMark? Line = null, SyncPoint? Point = null)
{
    public static KillPlan AfterStart(double delayMs) => new(KillKind.AfterStart, delayMs);

    public static KillPlan AfterLine(LineMark line, double delayMs) => new(KillKind.AfterLine, delayMs, Line: line);

    public static KillPlan AtSyncPoint(SyncPoint point) => new(KillKind.AtSyncPoint, 0, Point: point);

    public override string ToString() => Kind switch
    {
        KillKind.AfterStart => string.Create(CultureInfo.InvariantCulture, $"kill {DelayMs:F1} ms after the start"),
        KillKind.AfterLine => string.Create(CultureInfo.InvariantCulture, $"kill {DelayMs:F2} ms after the line {Line}"),
        _ => $"kill at {Point}",
    };
}
