using System.Text.Json;
using Railwright.Game.Shell;

namespace Railwright.Game.Social;

/// <summary>
/// The cloud-save decision between the cloud copy and the device's record, both in their JSON form. A
/// device record with none of the player's progress in it (a fresh installation's default record, which
/// is not empty text) counts as empty beside a cloud copy, so signing a new installation in to an account
/// with progress brings the progress down instead of overwriting it with defaults.
/// </summary>
public static class CloudSave
{
    public enum Action
    {
        /// <summary>Both empty: a default record, written on the device and uploaded.</summary>
        NewData = 0,

        /// <summary>The device's record is loaded and uploaded.</summary>
        KeepLocal = 1,

        /// <summary>The cloud copy is loaded; nothing is uploaded.</summary>
        TakeCloud = 2,
    }

    public static Action Decide(string cloud, string local)
    {
        if (cloud.Length == 0)
            return local.Length == 0 ? Action.NewData : Action.KeepLocal;
        return local.Length == 0 || !HasProgress(local) ? Action.TakeCloud : Action.KeepLocal;
    }

    /// <summary>
    /// Whether the record holds anything the player did: a promo code applied or the game rated. The list of
    /// promoted games and its version are the promotion's cache, filled from the server on any start.
    /// </summary>
    public static bool HasProgress(string json)
    {
        var record = Parse(json);
        return record is null || record.isPromoCodeApplied || record.isRated;
    }

    /// <summary>The record, or null when the text is not one.</summary>
    public static GameData? Parse(string json)
    {
        try
        {
            return GameDataJson.FromJson(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
