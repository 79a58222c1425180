using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// A full-screen ad: the creative over black, and a close control. An interstitial shows its close after a
/// wait; a rewarded video shows it at once beside a countdown, pays when the countdown ends and closes
/// early without pay. The game under it stands still while it is up.
/// </summary>
internal sealed class AdScreen
{
    private static readonly Color Shade = new(0f, 0f, 0f, 1f);
    private static readonly Color CloseFace = new(0.12f, 0.13f, 0.16f, 0.85f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private readonly Image blocker;
    private readonly Image picture;
    private readonly Button close;
    private readonly Image countdownBand;
    private readonly Text countdown;
    private Action<bool>? ended;
    private Action? clicked;
    private bool rewarded;
    private float elapsedS;
    private float closeAfterS;
    private float lengthS;
    private string[] labels = [];
    private float scaleBefore;

    public AdScreen(Component parent)
    {
        blocker = UiFactory.Fill(parent, "FullScreenAd").gameObject.AddComponent<Image>();
        blocker.color = Shade;
        picture = UiFactory.Fill(blocker, "Creative").gameObject.AddComponent<Image>();
        picture.preserveAspect = true;
        var pictureButton = picture.gameObject.AddComponent<Button>();
        pictureButton.targetGraphic = picture;
        pictureButton.onClick.AddListener(() => clicked?.Invoke());
        countdownBand = UiFactory.Image(blocker, "Countdown", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(300f, 56f), CloseFace);
        countdownBand.raycastTarget = false;
        countdown = UiFactory.Text(countdownBand, "Text", "", 26, Color.white);
        close = UiFactory.Button(blocker, "Close", "X", TopRight, new Vector2(-24f, -24f), new Vector2(64f, 64f), CloseFace);
        close.onClick.AddListener(() => End(false));
        blocker.gameObject.SetActive(false);
    }

    public bool shown => blocker.gameObject.activeSelf;

    public bool closeShown => close.gameObject.activeSelf;

    public Button closeButton => close;

    public Image creative => picture;

    public string countdownText => countdown.text;

    /// <summary>Covers the screen with <paramref name="ad"/>; <paramref name="onEnded"/> hears once whether a rewarded video paid (an interstitial never pays).</summary>
    public void Show(AdCreative ad, bool isRewarded, AdSettings look, Action<bool> onEnded, Action? onClicked)
    {
        (ended, clicked, rewarded, elapsedS) = (onEnded, onClicked, isRewarded, 0f);
        closeAfterS = isRewarded ? 0f : MathF.Max(0f, look.interstitialCloseDelayS);
        lengthS = MathF.Max(0f, look.rewardedLengthS);
        if (isRewarded)
            labels = CountdownLabels(lengthS);
        picture.sprite = Sprite.Create(ad.texture);
        countdownBand.gameObject.SetActive(isRewarded);
        // Nothing ends inside Show: the caller tells that the ad opened before any end can be told.
        close.gameObject.SetActive(closeAfterS <= 0f);
        countdown.text = isRewarded ? labels[^1] : "";
        scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        blocker.gameObject.SetActive(true);
    }

    /// <summary>Moves the ad on by <paramref name="seconds"/> of real time.</summary>
    public void Tick(float seconds)
    {
        elapsedS += seconds;
        if (!closeShown && elapsedS >= closeAfterS)
            close.gameObject.SetActive(true);
        if (!rewarded)
            return;
        if (elapsedS >= lengthS)
        {
            End(true);
            return;
        }
        var label = labels[Math.Clamp((int)MathF.Ceiling(lengthS - elapsedS), 0, labels.Length - 1)];
        if (!ReferenceEquals(label, countdown.text))
            countdown.text = label;
    }

    /// <summary>The Back key (Escape, pad B) closes where a close is shown; while the ad is up it reaches nothing else.</summary>
    public void TakeKeys()
    {
        if (FocusRow.TakeBack() && closeShown)
            End(false);
    }

    private void End(bool paid)
    {
        if (!shown)
            return;
        blocker.gameObject.SetActive(false);
        picture.sprite = null;
        // Only the pause this ad made is undone: a game that set its own time scale meanwhile keeps it.
        if (Time.timeScale == 0f)
            Time.timeScale = scaleBefore;
        var listener = ended;
        (ended, clicked) = (null, null);
        listener?.Invoke(paid);
    }

    private static string[] CountdownLabels(float lengthS)
    {
        var labels = new string[(int)MathF.Ceiling(lengthS) + 1];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = $"Reward in {i} s";
        return labels;
    }
}
