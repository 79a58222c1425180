using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Social;

/// <summary>
/// A collected gift is worth <see cref="GiftCoins"/>. It is credited only once the service has confirmed
/// deleting its request, and its id is kept with the credit in one transaction, so an answer repeated
/// by the service, a second press or a second device never grants the same gift twice.
/// </summary>
public static class GiftLedger
{
    public const int GiftCoins = 100;
    public const string CollectedKey = StoredKeys.FacebookGiftsCollected;

    /// <summary>The ids kept; older ones are forgotten, as the service never hands a deleted request out again.</summary>
    public const int Remembered = 200;

    /// <summary>Credits the gift <paramref name="requestId"/> unless it was credited before; true when it was credited now.</summary>
    public static bool Grant(string requestId)
    {
        var granted = false;
        var stored = StoredSettings.Commit(edit =>
        {
            var collected = edit.GetString(CollectedKey).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
            if (collected.Contains(requestId))
                return;
            collected.Add(requestId);
            var money = edit.GetInt(StoredKeys.TotalMoney);
            edit.SetInt(StoredKeys.TotalMoney, (int)Math.Min((long)money + GiftCoins, StoredKeys.TotalMoneyKey.Max));
            edit.SetString(CollectedKey, string.Join('\n', collected.TakeLast(Remembered)));
            granted = true;
        });
        return stored && granted;
    }
}
