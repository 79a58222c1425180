namespace Railwright.Game.Shell;

/// <summary>
/// The keys and pad of one screen or panel, read from the key table: next / previous control and the
/// up / down directions move a focus ring over <see cref="Buttons"/>, left / right move it too unless the
/// <see cref="Screen"/> pages with them, Confirm presses the ringed button (else the screen's own answer,
/// else <see cref="defaultButton"/>), Back the screen's answer or <see cref="backButton"/>. Only the group
/// shown last answers, so an open panel takes the keys from the screen under it and gives them back when it hides.
/// </summary>
public sealed class ScreenKeys : Behaviour
{
    private const int NoFocus = -1;

    private static readonly List<ScreenKeys> Shown = [];

    // One key press acts once, even when it closes a panel and so hands the keys on mid-frame.
    private static int handledFrame = -1;

    /// <summary>The buttons in key order.</summary>
    public Button[] Buttons = [];

    /// <summary>Pressed by Confirm when nothing is ringed; the first move rings it when it is shown.</summary>
    public Button? defaultButton;
    public Button? backButton;

    public IKeyedScreen? Screen;

    /// <summary>The ring drawn round the focused button; it fills whichever button it is moved into.</summary>
    public RectTransform? Ring;

    private int focus = NoFocus;

    public Button? focused => focus == NoFocus ? null : Buttons[focus];

    /// <summary>Whether a screen or panel acted on a key this frame, so other readers of the keys leave it alone.</summary>
    public static bool TookKeyThisFrame => handledFrame == Time.frameCount;

    public static void ResetForTests()
    {
        Shown.Clear();
        handledFrame = -1;
    }

    protected override void OnEnable()
    {
        Shown.Remove(this);
        Shown.Add(this);
        ShowFocus(NoFocus);
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void Update()
    {
        if (Shown.Count == 0 || !ReferenceEquals(Shown[^1], this) || handledFrame == Time.frameCount)
            return;
        if (focused is { } ringed && !ringed.IsInteractable())
            ShowFocus(NoFocus);
        if (InputActions.Pressed(InputAction.NextControl) || InputActions.Pressed(InputAction.ThrottleDown))
            Step(1);
        else if (InputActions.Pressed(InputAction.PreviousControl) || InputActions.Pressed(InputAction.ThrottleUp))
            Step(-1);
        else if (InputActions.Pressed(InputAction.TurnRight))
            Sideways(1);
        else if (InputActions.Pressed(InputAction.TurnLeft))
            Sideways(-1);
        else if (InputActions.Pressed(InputAction.Confirm))
            Confirm();
        else if (InputActions.Pressed(InputAction.Back))
            Back();
    }

    private void Sideways(int way)
    {
        if (Screen is not null && Screen.Page(way))
            handledFrame = Time.frameCount;
        else
            Step(way);
    }

    private void Confirm()
    {
        if (Press(focused))
            return;
        if (Screen is not null && Screen.Confirm())
            handledFrame = Time.frameCount;
        else
            Press(defaultButton);
    }

    private void Back()
    {
        if (Screen is not null && Screen.Back())
            handledFrame = Time.frameCount;
        else
            Press(backButton);
    }

    private void Step(int way)
    {
        handledFrame = Time.frameCount;
        if (focus == NoFocus && defaultButton is not null && defaultButton.IsInteractable())
        {
            ShowFocus(Array.IndexOf(Buttons, defaultButton));
            return;
        }
        var start = focus == NoFocus ? (way > 0 ? -1 : Buttons.Length) : focus;
        for (var tried = 1; tried <= Buttons.Length; tried++)
        {
            var next = ((start + way * tried) % Buttons.Length + Buttons.Length) % Buttons.Length;
            if (Buttons[next].IsInteractable())
            {
                ShowFocus(next);
                return;
            }
        }
    }

    /// <summary>Presses <paramref name="button"/> as a click would, if it is shown and usable.</summary>
    public static bool Press(Button? button)
    {
        if (button is null || !button.IsInteractable())
            return false;
        handledFrame = Time.frameCount;
        button.onClick.Invoke();
        return true;
    }

    private void ShowFocus(int index)
    {
        focus = index;
        if (Ring is null)
            return;
        Ring.gameObject.SetActive(index != NoFocus);
        if (index != NoFocus)
            Ring.transform.SetParent(Buttons[index].transform, worldPositionStays: false);
    }
}
