namespace Railwright.KillHarness;

/// <summary>A data folder for one run, seeded with a reference state's files.</summary>
public static class CaseFolder
{
    public static string Seeded(ReferenceState seed, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(seed.Folder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        return Path.GetFullPath(folder);
    }
}
