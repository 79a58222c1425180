/*
 * Builds the daily bonus window once and wires it to a DailyBonusScript, which runs it from then
 * on. Build makes the seven tiles in a loop, with DailyLook drawing each tile, badge and check
 * mark, then copies the parts into the script's fields and connects the claim button. The script
 * sits on a holder that stays active, while the cover inside it is what gets hidden and shown.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The menu's streak bonus: a hidden panel of seven day tiles (six small ones, the seventh large, whose
/// caption counts on past day 7), each with its "today" badge and check mark, and the claim button;
/// while it shows, the menu's buttons are hidden.
/// </summary>
internal static class DailyBonusPanel
{
    private static readonly Vector2 SmallTile = new(170f, 170f);
    private static readonly Vector2 BigTile = new(300f, 340f);
    private static readonly Vector2 BigTilePlace = new(349f, 50f);
    /// <summary>
    /// x = -210 is the middle column of small tiles (-400 + 190), so the button stands centred
    /// below them.
    /// </summary>
    private static readonly Vector2 ClaimPlace = new(-210f, -240f);

    public static void Build(Canvas canvas, GameObject menuButtons)
    {
        var holder = UiFactory.Fill(canvas, "DailyBonus");
        var bonus = holder.gameObject.AddComponent<DailyBonusScript>();
        bonus.MenuObj = menuButtons;
        var (cover, window) = ShellStyle.Window(holder, "DailyBonusObj", "Daily bonus", new Vector2(1100f, 640f));
        bonus.DailyBonusObj = cover;
        // The arrays are sized by TopDay, but the layout and the assignments after the loop are
        // written for seven days: a smaller TopDay would fail on the index, and a larger one would
        // stack further tiles on the big one's place.
        var tiles = new RectTransform[DailyStreak.TopDay];
        var ticks = new GameObject[DailyStreak.TopDay];
        var todays = new GameObject[DailyStreak.TopDay];
        for (var i = 0; i < DailyStreak.TopDay; i++)
        {
            // Days 1 to 6 fill two rows of three: i = 4 (day 5) is column 1 of the lower row, at
            // (-210, -80). Day 7 takes the large tile on the right.
            var (place, size) = i < 6 ? (new Vector2(-400f + (i % 3) * 190f, i < 3 ? 110f : -80f), SmallTile) : (BigTilePlace, BigTile);
            var tile = DailyLook.DayTile(window, $"Day{i + 1}", $"Day {i + 1}", DailyStreak.Cash(i + 1), place, size);
            tiles[i] = tile.rectTransform;
            // Offsets are from the tile's centre: on a small tile the badge sits at y = 85 + 2 =
            // 87, across the top edge, and the check mark at 85 - 18 = 67 both ways, inside the
            // corner.
            todays[i] = DailyLook.TodayBadge(tile, "TodayText", new Vector2(0f, size.Y / 2f + 2f));
            ticks[i] = DailyLook.Tick(tile, $"Right{i + 1}", new Vector2(size.X / 2f - 18f, size.Y / 2f - 18f));
        }
        (bonus.Day1, bonus.Day2, bonus.Day3, bonus.Day4, bonus.Day5, bonus.Day6, bonus.Day7) = (tiles[0], tiles[1], tiles[2], tiles[3], tiles[4], tiles[5], tiles[6]);
        (bonus.Right1, bonus.Right2, bonus.Right3, bonus.Right4, bonus.Right5, bonus.Right6, bonus.Right7) = (ticks[0], ticks[1], ticks[2], ticks[3], ticks[4], ticks[5], ticks[6]);
        bonus.TodayText = todays;
        // Finds the first Text under the seventh tile. That is the caption, because DayTile adds
        // it before the cash label; with the two swapped, the script would overwrite the cash
        // instead.
        bonus.DayText = tiles[6].GetComponentInChildren<Text>();
        var claim = ShellStyle.Button(window, "ClaimBtn", "Claim", ShellStyle.Middle, ClaimPlace, new Vector2(280f, 80f), ShellStyle.Go);
        claim.onClick.AddListener(() => bonus.DailyFunction(DailyBonusScript.ClaimButton));
        bonus.TodayClaimBtn = claim.gameObject;
        ShellStyle.Keys(cover, [claim], claim, claim);
        // Only the cover is switched off. The script is on the holder above it and stays active,
        // so it can still show the window.
        cover.SetActive(false);
    }
}
