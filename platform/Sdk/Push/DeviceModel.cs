namespace Railwright.Platform.Sdk.Push;

/// <summary>
/// The device's model name, as a phone's system reports it: the "push" setting "deviceModel" when set,
/// else the product name the machine's firmware gives (DMI), else "Desktop".
/// </summary>
public static class DeviceModel
{
    public const string Fallback = "Desktop";

    /// <summary>Where Linux shows the firmware's product name to every user.</summary>
    internal const string DmiProductName = "/sys/class/dmi/id/product_name";

    public static string Name
    {
        get
        {
            var scripted = StandInSettings.Section<PushSettings>(PushSettings.SectionName).deviceModel;
            return string.IsNullOrWhiteSpace(scripted) ? Machine() : scripted.Trim();
        }
    }

    internal static string Machine()
    {
        try
        {
            var name = File.Exists(DmiProductName) ? File.ReadAllText(DmiProductName).Trim() : "";
            return name.Length is > 0 and <= 100 ? name : Fallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fallback;
        }
    }
}
