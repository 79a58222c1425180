using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>Adds to the stored cash ("TotalMoney"); a sum past the largest integer stops there.</summary>
public static class StoredCash
{
    /// <summary>Adds <paramref name="amount"/> as part of the event <paramref name="edit"/> gathers.</summary>
    public static void Add(SettingsEdit edit, int amount)
    {
        var money = StoredKeys.TotalMoneyKey;
        money.Write(edit, (int)Math.Clamp((long)money.Read(edit) + amount, money.Min, money.Max));
    }

    /// <summary>Adds <paramref name="amount"/> as an event of its own; false when it could not be saved (it holds for this run).</summary>
    public static bool Add(int amount, string what)
    {
        var saved = StoredSettings.Commit(edit => Add(edit, amount));
        if (!saved)
            Debug.LogWarning($"{what} is kept for this session only: {StoredSettings.Problem}");
        return saved;
    }
}
