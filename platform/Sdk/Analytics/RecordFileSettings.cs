using Railwright.Platform.Core;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Sdk.Analytics;

/// <summary>What every recording stand-in takes from the stand-ins' tuning file: whether it records, and how large its file grows.</summary>
public class RecordFileSettings
{
    public const long DefaultFileLimitBytes = 1024 * 1024;

    /// <summary>False turns the service off: it takes its calls and writes nothing.</summary>
    public bool enabled = true;

    /// <summary>The size at which the file is moved aside as NAME.1 and a new one started.</summary>
    public long fileLimitBytes = DefaultFileLimitBytes;

    /// <summary>The service's record file at <paramref name="relativePath"/> in the data folder, or none when it is turned off or the folder cannot be had (one warning).</summary>
    public JsonLinesFile? Open(string service, string relativePath)
    {
        if (!enabled)
            return null;
        try
        {
            return new JsonLinesFile(service, Path.Combine(DataDirectory.Path, relativePath), fileLimitBytes);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"{service}: no data folder for its records ({e.Message}); they are dropped for the rest of the run.");
            return null;
        }
    }
}
