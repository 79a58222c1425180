using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The seven-day reward panel over the level map: seven dimmed day tiles (today's fully lit), the
/// "today" badge and the check mark that move to the day, the coin counter and Claim.
/// </summary>
internal static class DailyRewardPanel
{
    public static readonly int[] Coins = [50, 100, 150, 200, 250, 300, 500];

    private const float TileStep = 136f;
    private static readonly Vector2 TileSize = new(124f, 150f);
    private const float Dim = 0.45f;

    /// <summary>Builds the panel, shown; its component hides it once today is claimed. Returns it.</summary>
    public static GameObject Build(Canvas canvas)
    {
        var (cover, window) = ShellStyle.Window(canvas, "DailyReward", "Seven-day rewards", new Vector2(1040f, 470f));
        // Solid: the dimmed tiles of the days to come are read against the window, not the map.
        window.color = ShellStyle.Panel with { a = 1f };
        var reward = cover.AddComponent<DailyRewardNew1>();
        reward.totalcoinsadded = [.. Coins];
        (reward.daytex, reward.TodayPos, reward.CheckPos) = (new Image[Coins.Length], new Image[Coins.Length], new Image[Coins.Length]);
        for (var i = 0; i < Coins.Length; i++)
        {
            var position = new Vector2((i - (Coins.Length - 1) / 2f) * TileStep, 20f);
            var tile = DailyLook.DayTile(window, $"Day {i + 1}", $"Day {i + 1}", Coins[i], position, TileSize);
            tile.color = DailyLook.Tile with { a = Dim };
            reward.daytex[i] = tile;
            reward.TodayPos[i] = Place(window, $"TodayPos {i + 1}", position + new Vector2(0f, TileSize.Y / 2f + 4f));
            reward.CheckPos[i] = Place(window, $"CheckPos {i + 1}", position + new Vector2(TileSize.X / 2f - 14f, TileSize.Y / 2f - 14f));
        }
        reward.today = DailyLook.TodayBadge(window, "Today", Vector2.Zero).GetComponent<Image>();
        reward.today!.gameObject.SetActive(true);
        reward.checkMark = DailyLook.Tick(window, "CheckMark", Vector2.Zero).GetComponent<Image>();
        UiFactory.Label(window, "Coins Caption", "Coins", ShellStyle.Bottom, new Vector2(-360f, 62f), new Vector2(120f, 40f), 26, Color.white);
        reward.CoinsText = UiFactory.Label(window, "CoinsText", "0", ShellStyle.Bottom, new Vector2(-250f, 62f), new Vector2(120f, 40f), 30, ShellStyle.Gold);
        var claim = ShellStyle.Button(window, "Claim", "Claim", ShellStyle.Bottom, new Vector2(0f, 36f), new Vector2(260f, 76f), ShellStyle.Go);
        claim.onClick.AddListener(reward.ClaimBtn);
        ShellStyle.Keys(cover, [claim], claim, claim);
        return cover;
    }

    // An invisible spot the markers are put into.
    private static Image Place(Image window, string name, Vector2 position)
    {
        var place = UiFactory.Image(window, name, ShellStyle.Middle, position, Vector2.One, Color.clear);
        place.raycastTarget = false;
        return place;
    }
}
