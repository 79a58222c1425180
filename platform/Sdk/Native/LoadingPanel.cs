/*
 * Keeps one waiting box, built hidden by the constructor, that Show and Hide switch through the
 * blocker's active flag. Calls are not counted, so a second Show only replaces the texts and a
 * single Hide closes the box. Tick has to be called with the time passed for the mark to turn, and
 * does nothing while the box is hidden.
 */
using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

/// <summary>A modal box with a title, a message and a turning mark: nothing below it takes a press until it is dismissed.</summary>
internal sealed class LoadingPanel
{
    /// <summary>Degrees a second the mark turns.</summary>
    public const float TurnRate = 300f;

    private readonly Image blocker;
    private readonly Text title;
    private readonly Text message;
    private readonly RectTransform mark;

    internal RectTransform Mark => mark;
    private float angle;

    public LoadingPanel(Component parent)
    {
        blocker = NativeOverlay.Blocker(parent, "Loading");
        var box = UiFactory.Image(blocker, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 150f), NativeOverlay.BoxColour);
        mark = UiFactory.Image(box, "Mark", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(10f, 60f), FocusRow.FocusedFace).rectTransform;
        // Turning about its centre, the 60-high mark at x 50 reaches from 20 to 80 and stays clear
        // of the texts, which start at 100.
        mark.pivot = new Vector2(0.5f, 0.5f);
        title = UiFactory.Label(box, "Title", "", new Vector2(0f, 0.5f), new Vector2(100f, 24f), new Vector2(300f, 44f), 30, Color.white, TextAnchor.MiddleLeft);
        message = UiFactory.Label(box, "Message", "", new Vector2(0f, 0.5f), new Vector2(100f, -24f), new Vector2(300f, 40f), 22, NativeOverlay.QuietText, TextAnchor.MiddleLeft);
        title.rectTransform.pivot = message.rectTransform.pivot = new Vector2(0f, 0.5f);
        blocker.gameObject.SetActive(false);
    }

    public bool shown => blocker.gameObject.activeSelf;

    public string titleText => title.text;

    public string messageText => message.text;

    public void Show(string titleText, string messageText)
    {
        (title.text, message.text) = (titleText, messageText);
        blocker.gameObject.SetActive(true);
    }

    public void Hide() => blocker.gameObject.SetActive(false);

    public void Tick(float deltaSeconds)
    {
        if (!shown)
            return;
        // A step of 0.1 s takes the angle from 0 to -30 degrees. The remainder keeps its sign, so
        // while time runs forward the angle stays between -360 and 0 instead of growing until a
        // float loses precision.
        angle = (angle - TurnRate * deltaSeconds) % 360f;
        mark.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
