/*
 * Builds the results screen and hands its parts to a LevelComplete component, whose methods answer
 * the buttons. Build takes the canvas and window from ResultsLayout, adds the component, then
 * fills its fields with what the helpers return. The texts start empty and the gold stars hidden,
 * so the built screen shows no result until those fields are used.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The "LevelComplete" scene: three star slots, the XP and the reward, Home and Next, the rate panel and the free gift.</summary>
internal static class LevelCompleteScene
{
    public static void Build()
    {
        var (canvas, window) = ResultsLayout.Screen("Level Complete", ShellStyle.Go);
        // Added before the buttons and panels, because their click handlers are methods of this
        // instance.
        var screen = canvas.gameObject.AddComponent<LevelComplete>();
        (screen.btnclz, screen.Money) = (ShellStyle.ClickSound(canvas.gameObject), LevelRewards.Copy());
        screen.Stars = Stars(window);
        screen.XPText = Row(window, "XP", -330f);
        screen.RewardText = Row(window, "Reward", -400f);
        screen.SaveProblemText = ResultsLayout.SaveProblemLine(window);
        var (home, next) = ResultsLayout.Buttons(window, "Home", screen.GoHome, "Next", screen.NextLevel);
        screen.AllButtons = [home.gameObject, next.gameObject];
        ShellStyle.Keys(canvas.gameObject, [home, next], next, home);
        screen.RatePanel = RatePanel(canvas, screen);
        screen.FreeGift = DailyLook.GiftWindow(canvas, "Collect", screen.CloseFreeGift).cover;
    }

    private static GameObject[] Stars(Image window)
    {
        var stars = new GameObject[LevelReward.MaxStars];
        for (var i = 0; i < stars.Length; i++)
        {
            // The middle slot, index 1, is larger and stands 20 units higher. The three slots get
            // x = -170, 0 and 170, sizes 135, 170 and 135. The offsets centre on index 1, so
            // another star count would put the row off centre.
            var size = i == 1 ? 170f : 135f;
            var place = new Vector2((i - 1) * 170f, i == 1 ? -190f : -210f);
            UiFactory.Image(window, $"Star Slot {i + 1}", ShellStyle.Top, place, new Vector2(size, size), ShellStyle.StarSlot, ShellStyle.Star).raycastTarget = false;
            var star = UiFactory.Image(window, $"Star {i + 1}", ShellStyle.Top, place, new Vector2(size, size), ShellStyle.Gold, ShellStyle.Star);
            star.raycastTarget = false;
            // Only the gold star is hidden; the slot at the same place stays visible as the mark
            // of a star not earned.
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        return stars;
    }

    private static Text Row(Image window, string caption, float y)
    {
        // The caption is aligned right and the value left, so the two meet near the window's
        // middle and a longer value grows away from its caption.
        UiFactory.Label(window, $"{caption} Caption", caption, ShellStyle.Top, new Vector2(-110f, y), new Vector2(200f, 56f), 36, ShellStyle.Accent, TextAnchor.MiddleRight);
        var value = UiFactory.Label(window, $"{caption}Text", "", ShellStyle.Top, new Vector2(110f, y), new Vector2(240f, 56f), 40, Color.white, TextAnchor.MiddleLeft);
        value.fontStyle = FontStyle.Bold;
        return value;
    }

    private static GameObject RatePanel(Canvas canvas, LevelComplete screen) =>
        ShellStyle.Choice(canvas, "RatePanel", "Enjoying the ride?", "Ten levels open! Tell other drivers what you think.", ("Later", screen.CloseRate), ("Rate", screen.Rate, ShellStyle.Go));
}
