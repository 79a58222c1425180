using System.Globalization;
using Railwright.Platform.Storage;

// Writes one setting through the game's facade, reports it, then waits to be killed: the parent
// test checks that the value outlives a process that never shuts down cleanly.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: StorageProbe DATA_DIR KEY VALUE");
    return 2;
}

var (dataDirectory, key, value) = (args[0], args[1], args[2]);
DataDirectory.Override(dataDirectory);
if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
    StoredSettings.SetInt(key, number);
else
    StoredSettings.SetString(key, value);

Console.Out.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
