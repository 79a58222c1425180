using System.Numerics;
using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>
/// Lets the keys reach every button of a screen: Tab (or the pad's Select) moves a ring over the next
/// shown button, Shift+Tab the one before, and the screen's confirm key presses the ringed one.
/// </summary>
public sealed class ButtonFocus : Behaviour
{
    public const float RingOverhang = 6f;

    /// <summary>The screen's buttons in the order Tab visits them.</summary>
    public Button[] Buttons = [];

    /// <summary>Drawn over the focused button; it lets pointers through.</summary>
    public Image? Ring;

    private int focused = -1;

    public Button? Focused => focused >= 0 && Buttons[focused].IsInteractable() ? Buttons[focused] : null;

    protected override void Update()
    {
        if (focused >= 0 && Focused is null)
            Focus(-1);
        if (InputActions.Pressed(InputAction.NextControl))
            Move(Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
    }

    /// <summary>Presses the focused button, as a click would; false when none is focused.</summary>
    public bool PressFocused() => Press(Focused);

    /// <summary>Presses <paramref name="button"/> if it is shown and usable.</summary>
    public static bool Press(Button? button)
    {
        if (button is null || !button.IsInteractable())
            return false;
        button.onClick.Invoke();
        return true;
    }

    private void Move(int step)
    {
        var count = Buttons.Length;
        var from = focused >= 0 ? focused : step > 0 ? -1 : count;
        for (var n = 1; n <= count; n++)
        {
            var index = ((from + step * n) % count + count) % count;
            if (Buttons[index].IsInteractable())
            {
                Focus(index);
                return;
            }
        }
    }

    private void Focus(int index)
    {
        focused = index;
        if (Ring is null)
            return;
        Ring.gameObject.SetActive(index >= 0);
        if (index < 0)
            return;
        var ring = Ring.rectTransform;
        Ring.transform.SetParent(Buttons[index].transform, worldPositionStays: false);
        (ring.anchorMin, ring.anchorMax, ring.pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        (ring.anchoredPosition, ring.sizeDelta) = (Vector2.Zero, new Vector2(2f * RingOverhang, 2f * RingOverhang));
    }
}
