using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>
/// The keys of one screen or panel: Tab and the arrows move a focus ring over <see cref="Buttons"/>,
/// Enter presses the focused button (or <see cref="defaultButton"/> when none is), Escape presses
/// <see cref="backButton"/>. Only the group shown last answers, so an open panel takes the keys from
/// the screen under it and gives them back when it hides.
/// </summary>
public sealed class ScreenKeys : Behaviour
{
    public const string KeyLines = "Tab / arrows:  move between buttons\nReturn:  press the button\nEscape:  close a panel or go back";

    private const int NoFocus = -1;

    private static readonly List<ScreenKeys> Shown = [];

    // One key press acts once, even when it closes a panel and so hands the keys on mid-frame.
    private static int handledFrame = -1;

    /// <summary>The buttons in key order.</summary>
    public Button[] Buttons = [];

    public Button? defaultButton;
    public Button? backButton;

    /// <summary>The ring drawn round the focused button; it fills whichever button it is moved into.</summary>
    public RectTransform? Ring;

    private int focus = NoFocus;

    public Button? focused => focus == NoFocus ? null : Buttons[focus];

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
        if (Input.GetKeyDown(KeyCode.Tab))
            Step(Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
        else if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.RightArrow))
            Step(1);
        else if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.LeftArrow))
            Step(-1);
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            Press(focused ?? defaultButton);
        else if (InputActions.Pressed(InputAction.Back))
            Press(backButton);
    }

    private void Step(int way)
    {
        handledFrame = Time.frameCount;
        var start = focus == NoFocus ? Math.Max(0, Array.IndexOf(Buttons, defaultButton)) - way : focus;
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

    private static void Press(Button? button)
    {
        if (button is null || !button.IsInteractable())
            return;
        handledFrame = Time.frameCount;
        button.onClick.Invoke();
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
