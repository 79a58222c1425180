using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>The keys the shell's screens create on their first run, so a fresh install can start a level.</summary>
public static class FirstRunKeys
{
    /// <summary>The level selection's start: creates "LevelsUnlocked" = 1 when absent and returns its value.</summary>
    public static int EnsureLevelsUnlocked()
    {
        if (!StoredSettings.HasKey(StoredKeys.LevelsUnlocked))
            StoredSettings.SetInt(StoredKeys.LevelsUnlocked, StoredKeys.FirstRunLevelsUnlocked);
        return StoredSettings.GetInt(StoredKeys.LevelsUnlocked);
    }

    /// <summary>
    /// The train selection's start: the first train is owned every time, "SelTrain" is created
    /// with it when absent, and the selected train is returned.
    /// </summary>
    public static int EnsureFirstTrain()
    {
        StoredSettings.SetInt(StoredKeys.TrainStatus(StoredKeys.FirstTrain), 1);
        if (!StoredSettings.HasKey(StoredKeys.SelTrain))
            StoredSettings.SetInt(StoredKeys.SelTrain, StoredKeys.FirstRunSelTrain);
        return StoredSettings.GetInt(StoredKeys.SelTrain);
    }
}
