using System.Text.Json.Nodes;

namespace Railwright.Platform.Tests.Sdk.Analytics;

/// <summary>A record file as a reader finds it: its lines, each parsed, with the time stamp taken off so the rest compares as text.</summary>
internal static class RecordLines
{
    public static string[] Raw(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    /// <summary>Each record without its "time", compact, after checking that the time is there and in UTC.</summary>
    public static string[] Untimed(string path) => [.. Raw(path).Select(WithoutTime)];

    public static string WithoutTime(string line)
    {
        var record = JsonNode.Parse(line)!.AsObject();
        var time = record["time"]!.GetValue<DateTime>();
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        record.Remove("time");
        return record.ToJsonString();
    }
}
