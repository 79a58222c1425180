/*
 * Creates the gift countdown's plate and the gift window on the given canvas, then stores their
 * text, objects and Claim button in the LevelSelection's fields and wires Claim to its
 * ClaimFreeGift, keeping no reference itself.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The level map's free gift: the countdown's plate at the top right, and the hidden gift panel with its Claim.</summary>
internal static class FreeGiftPanel
{
    public static readonly Vector2 TimerPlace = new(-24f, -24f);

    public static void Build(Canvas canvas, LevelSelection selection)
    {
        selection.TimerGui = Timer(canvas);
        var (cover, gift, claim) = DailyLook.GiftWindow(canvas, "Claim", selection.ClaimFreeGift);
        (selection.FreeGiftChild, selection.freeClaim) = (gift.gameObject, claim.gameObject);
        selection.FreeGift = cover;
    }

    private static Text Timer(Canvas canvas)
    {
        var plate = UiFactory.Image(canvas, "Gift Timer", Vector2.One, TimerPlace, new Vector2(250f, 64f), ShellStyle.Panel, ShellStyle.Rounded);
        // With the pivot on its top right corner, TimerPlace puts that corner 24 units in from
        // both screen edges.
        plate.rectTransform.pivot = Vector2.One;
        plate.raycastTarget = false;
        DailyLook.GiftBox(plate, "Icon", new Vector2(-92f, 0f), 50f);
        UiFactory.Label(plate, "Caption", "Gift in", ShellStyle.Middle, new Vector2(-10f, 0f), new Vector2(100f, 40f), 24, Color.white);
        // Starts with the running countdown's text, or blank if no countdown instance exists yet.
        var time = UiFactory.Label(plate, "TimerGui", FreeGiftCountDown.instance?.TimeText ?? "", ShellStyle.Middle, new Vector2(72f, 0f), new Vector2(90f, 44f), 30, ShellStyle.Gold);
        time.fontStyle = FontStyle.Bold;
        return time;
    }
}
