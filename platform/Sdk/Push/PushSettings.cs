using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Platform.Sdk.Push;

/// <summary>The "push" section of the stand-ins' tuning file: the push service's record file and the device's model name.</summary>
public sealed class PushSettings : RecordFileSettings
{
    public const string SectionName = "push";

    /// <summary>The device's model name as a phone reports it; none: the machine's own (<see cref="DeviceModel"/>).</summary>
    public string? deviceModel;
}
