using System.Globalization;
using Railwright.Platform.Storage;

// Two errands for the storage tests, each in a process of its own:
//   DATA_DIR KEY VALUE  writes one setting through the game's facade, reports it, then waits to be
//                       killed: the value must outlive a process that never shuts down cleanly.
//   DATA_DIR --report   opens the settings as the game does, tries one write and prints what it
//                       found, for stores the test's own user could not be kept from writing.
if (args is [var folder, "--report"])
{
    DataDirectory.Override(folder);
    var problem = StoredSettings.Problem;
    var saved = StoredSettings.SetInt("probe.write", 1);
    Console.Out.WriteLine($"problem={problem}");
    Console.Out.WriteLine($"saved={saved}");
    foreach (var (name, value) in StoredSettings.Current.Snapshot())
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value}"));
    StoredSettings.Close();
    return 0;
}
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: StorageProbe DATA_DIR KEY VALUE | StorageProbe DATA_DIR --report");
    return 2;
}

var (dataDirectory, key, text) = (args[0], args[1], args[2]);
DataDirectory.Override(dataDirectory);
if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
    StoredSettings.SetInt(key, number);
else
    StoredSettings.SetString(key, text);

Console.Out.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
