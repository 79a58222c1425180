using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>The keys the shell's screens create on their first run, so a fresh install can start a level.</summary>
public static class FirstRunKeys
{
    /// <summary>The level selection's start: creates "LevelsUnlocked" = 1 when absent and returns its value.</summary>
    public static int EnsureLevelsUnlocked()
    {
        var key = StoredKeys.LevelsUnlockedKey;
        if (!StoredSettings.HasKey(key.Name))
            key.Write(StoredKeys.FirstRunLevelsUnlocked);
        return key.Read();
    }

    /// <summary>
    /// The train selection's start: the first train is owned every time, "SelTrain" is created
    /// with it when absent (both in one transaction), and the selected train is returned.
    /// </summary>
    public static int EnsureFirstTrain()
    {
        var owned = StoredKeys.TrainStatusKey(StoredKeys.FirstTrain);
        var selected = StoredKeys.SelTrainKey;
        if (owned.Read() != StoredKeys.Owned || !StoredSettings.HasKey(selected.Name))
            StoredSettings.Commit(OwnFirstTrain);
        return selected.Read();
    }

    private static void OwnFirstTrain(SettingsEdit edit)
    {
        StoredKeys.TrainStatusKey(StoredKeys.FirstTrain).Write(edit, StoredKeys.Owned);
        if (!edit.HasKey(StoredKeys.SelTrain))
            StoredKeys.SelTrainKey.Write(edit, StoredKeys.FirstRunSelTrain);
    }
}
