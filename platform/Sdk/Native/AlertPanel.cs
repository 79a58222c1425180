/*
 * Builds one dialog up front and reuses it for each question: the constructor lays out the widgets
 * hidden, Show fills them and stores the listener, and TakeKeys turns the current frame's keys
 * into edits, focus moves or an answer. Clicks, Return and Escape all end in Answer, which hides
 * the dialog before it calls the listener. Whether the dialog is open is held only in the
 * blocker's active flag.
 */
using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;
using KeyCode = Railwright.Platform.Input.KeyCode;

/// <summary>
/// A modal two-button dialog, optionally with a one-line text field. Return presses the focused button
/// (the yes button at first), Escape (a phone's Back button) answers no. The answer goes to the listener
/// given with the dialog, once; the dialog closes with it.
/// </summary>
internal sealed class AlertPanel
{
    /// <summary>Longer than any promotion code; what is typed beyond it is dropped.</summary>
    public const int MaxInputLength = 32;

    /// <summary>
    /// These indexes must match the order in which the constructor adds the buttons to the row.
    /// </summary>
    private const int YesIndex = 0;
    private const int NoIndex = 1;

    private readonly Image blocker;
    private readonly Text title;
    private readonly Text message;
    private readonly GameObject inputField;
    private readonly Text fieldText;
    private readonly FocusRow buttons = new();
    private readonly Text yesLabel;
    private readonly Text noLabel;
    private Action<bool, string>? answer;
    private string input = "";

    public AlertPanel(Component parent)
    {
        blocker = NativeOverlay.Blocker(parent, "Alert");
        var box = UiFactory.Image(blocker, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660f, 320f), NativeOverlay.BoxColour);
        title = UiFactory.Label(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(600f, 50f), 30, Color.white);
        message = UiFactory.Label(box, "Message", "", new Vector2(0.5f, 0.5f), new Vector2(0f, 45f), new Vector2(600f, 90f), 24, NativeOverlay.QuietText);
        var fieldImage = UiFactory.Image(box, "Field", new Vector2(0.5f, 0.5f), new Vector2(0f, -35f), new Vector2(440f, 50f), new Color(0.93f, 0.94f, 0.96f, 1f));
        inputField = fieldImage.gameObject;
        fieldText = UiFactory.Text(fieldImage, "Text", "", 26, new Color(0.1f, 0.1f, 0.12f, 1f));
        var yes = UiFactory.Button(box, "Yes", "", new Vector2(0.5f, 0f), new Vector2(140f, 20f), new Vector2(240f, 64f), FocusRow.Face);
        var no = UiFactory.Button(box, "No", "", new Vector2(0.5f, 0f), new Vector2(-140f, 20f), new Vector2(240f, 64f), FocusRow.Face);
        yesLabel = UiFactory.Text(yes, "Text", "", 26, Color.white);
        noLabel = UiFactory.Text(no, "Text", "", 26, Color.white);
        yes.onClick.AddListener(() => Answer(true));
        no.onClick.AddListener(() => Answer(false));
        buttons.Add(yes);
        buttons.Add(no);
        blocker.gameObject.SetActive(false);
    }

    public bool shown => blocker.gameObject.activeSelf;

    public string titleText => title.text;

    public string messageText => message.text;

    /// <summary>
    /// Outlives the answer: only the next Show empties it.
    /// </summary>
    public string inputText => input;

    public bool hasInput => inputField.activeSelf;

    public Button yesButton => buttons[YesIndex];

    public Button noButton => buttons[NoIndex];

    /// <summary>Opens the dialog in place of one that is open (whose answer is then never given).</summary>
    public void Show(string titleText, string messageText, string yesText, string noText, bool withInput, Action<bool, string> onAnswer)
    {
        (title.text, message.text, yesLabel.text, noLabel.text) = (titleText, messageText, yesText, noText);
        inputField.SetActive(withInput);
        // Text left from the last dialog would otherwise reach the new listener, even with the
        // field hidden.
        SetInput("");
        answer = onAnswer;
        blocker.gameObject.SetActive(true);
        buttons.Focus(YesIndex);
    }

    public void TakeKeys()
    {
        if (!shown)
            return;
        if (FocusRow.TakeBack())
        {
            Answer(false);
            return;
        }
        // Typing is taken before the buttons, so a character that arrives in the same frame as
        // Return is already in the input handed to the listener.
        if (hasInput)
            TakeTyping();
        buttons.TakeKeys();
    }

    private void TakeTyping()
    {
        var edited = input;
        if (Input.TakeKeyDown(KeyCode.Backspace) && edited.Length > 0)
            edited = edited[..^1];
        foreach (var typed in Input.inputString)
        {
            // Control characters such as a line break are not text, and without surrogates each
            // kept char stands alone, so Backspace can't cut a pair in half. With 31 characters
            // held, typing "ab" keeps "a" and drops "b".
            if (edited.Length < MaxInputLength && !char.IsControl(typed) && !char.IsSurrogate(typed))
                edited += typed;
        }
        if (!ReferenceEquals(edited, input))
            SetInput(edited);
    }

    private void SetInput(string text)
    {
        input = text;
        // The bar is only a drawn caret: an input of AB shows as AB| while the listener gets AB.
        fieldText.text = text + "|";
    }

    private void Answer(bool yes)
    {
        if (!shown)
            return;
        blocker.gameObject.SetActive(false);
        // The listener is taken out and the dialog hidden before the call, so the listener may
        // open the next dialog with Show; clearing afterwards would wipe out what that Show had
        // just set.
        var listener = answer;
        answer = null;
        listener?.Invoke(yes, input);
    }
}
