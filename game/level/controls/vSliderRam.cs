/*
 * Turns touches into a throttle value between minLimit and maxLimit. Start sizes the parts and
 * then measures how far the thumb can travel, so the sizing has to come first. Update runs each
 * touch through Handle, which grabs, drags or releases the thumb, or glides it down while the
 * brake button is touched. The value is read back from the thumb's place by UpdateValue, so code
 * that moves the thumb must call it afterwards. Update then publishes the rounded result.
 */
using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The old on-screen throttle: a vertical slider drawn over the screen with a brake button beside it.
/// It publishes its value in <see cref="TrainSpeedValue"/> and <see cref="isBraking"/>, which the
/// driving model does not read. Its parts are images on an overlay canvas; each part's place is its
/// bottom-left corner in fractions of the screen, and sibling order stands in for the old draw depth.
/// </summary>
public sealed class vSliderRam : Behaviour
{
    public const float BrakeGlideRate = 5f;
    public const float TextLift = 0.046f;
    public const float TextOffset = 0.042f;
    public const float BrakeSoundPause = 6f;

    /// <summary>
    /// Static, so it outlives this object; MoveTrain.Start sets it back to 0.
    /// </summary>
    public static int TrainSpeedValue;
    public static bool isBraking;

    public Image? SliderBG;
    public Image? SliderThumb;
    public Image? BrakeBtn;
    public Image? ZoomSliderTempBg;
    public Text? OutPutValueText;
    public float minLimit;
    public float maxLimit = 100f;
    public float outputValue;
    public float minY;
    public float maxY;
    public bool canMove;
    /// <summary>
    /// A lift does not reset this id; clearing canMove is what ends a drag.
    /// </summary>
    public int touchid = -1;
    public bool CanBrakeSound = true;

    protected override void Start()
    {
        SizeParts();
        if (GameObject.Find("SliderValue")?.GetComponent<Text>() is { } valueText)
            valueText.text = "";
        if (SliderBG is not null && SliderThumb is not null)
        {
            var track = ScreenPlacement.PixelRect(SliderBG.rectTransform);
            var thumbHeight = ScreenPlacement.PixelRect(SliderThumb.rectTransform).height;
            // The limits are for the thumb's bottom edge. On a screen 800 pixels high the track is
            // 358 and the thumb 88, so the travel is 270 pixels, or 0.3375 of the screen.
            minY = track.yMin / Screen.height;
            maxY = track.yMax / Screen.height - thumbHeight / Screen.height;
        }
        outputValue = minLimit;
    }

    protected override void Update()
    {
        for (var i = 0; i < Input.touchCount; i++)
            Handle(Input.GetTouch(i));
        TrainSpeedValue = Mathf.RoundToInt(outputValue);
    }

    /// <summary>Puts the thumb, and the value text above it, at a touch given in fractions of the screen.</summary>
    public void moveThumb(Vector2 TouchPos)
    {
        if (SliderThumb is null)
            return;
        PlaceBottom(SliderThumb.rectTransform, Mathf.Clamp(TouchPos.Y, minY, maxY));
        // The text rides 0.046 above the touch but is held within the thumb's limits raised by
        // 0.042, so a touch at maxY puts it at maxY + 0.042.
        if (OutPutValueText is not null)
            PlaceBottom(OutPutValueText.rectTransform, Mathf.Clamp(TouchPos.Y + TextLift, minY + TextOffset, maxY + TextOffset));
        UpdateValue();
    }

    public void CanBrakeSound1() => CanBrakeSound = true;

    /// <summary>The value for the thumb's height along its travel.</summary>
    public float ValueAt(float thumbY) =>
        maxY == minY ? minLimit : minLimit + (thumbY - minY) / (maxY - minY) * (maxLimit - minLimit);

    private void SizeParts()
    {
        int width = Screen.width, height = Screen.height;
        // Sizes are scaled from a 1280 by 800 layout. Integer arithmetic multiplies first and then
        // drops the fraction: at 1920 by 1080 the track becomes 153 by 483.
        var track = new Vector2(width * 102 / 1280, height * 358 / 800);
        Size(SliderBG, track);
        Size(ZoomSliderTempBg, track);
        Size(SliderThumb, new Vector2(width * 140 / 1280, height * 88 / 800));
        Size(BrakeBtn, new Vector2(width * 88 / 1280, height * 88 / 800));
    }

    private static void Size(Image? part, Vector2 pixels)
    {
        if (part is not null)
            ScreenPlacement.SetPixelSize(part.rectTransform, pixels);
    }

    private void Handle(Touch touch)
    {
        // The lift of any finger ends both the drag and the braking.
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            canMove = false;
            isBraking = false;
            return;
        }
        // Handled before the drag test below, so the touch that grabs the thumb also moves it in
        // the same frame.
        if (touch.phase == TouchPhase.Began)
            Press(touch);
        if (Inside(BrakeBtn, touch.position))
            Brake();
        if (canMove && touch.fingerId == touchid)
            moveThumb(new Vector2(touch.position.X / Screen.width, touch.position.Y / Screen.height));
    }

    private void Press(Touch touch)
    {
        if (Inside(BrakeBtn, touch.position) && CanBrakeSound)
            PlayBrakeSound();
        // Tested before the track, as the thumb travels over it and a press there can be inside
        // both.
        if (Inside(SliderThumb, touch.position))
        {
            canMove = true;
            touchid = touch.fingerId;
        }
        else if (Inside(ZoomSliderTempBg, touch.position))
        {
            touchid = touch.fingerId;
        }
    }

    private void Brake()
    {
        isBraking = true;
        if (SliderThumb is null)
            return;
        var thumbY = BottomOf(SliderThumb.rectTransform);
        // Covers a share of the distance left, about 0.083 per frame at 60 frames a second, so the
        // thumb slows as it nears minY.
        PlaceBottom(SliderThumb.rectTransform, Mathf.Lerp(thumbY, minY, BrakeGlideRate * Time.deltaTime));
        UpdateValue();
    }

    private void PlayBrakeSound()
    {
        CanBrakeSound = false;
        var at = Camera.main?.transform.position ?? transform.position;
        AudioSource.PlayClipAtPoint(ClipSynth.BrakeSqueal(), at);
        // Until this fires, further presses still brake but make no sound.
        Invoke(nameof(CanBrakeSound1), BrakeSoundPause);
    }

    /// <summary>
    /// Callers must have checked that SliderThumb is set. The text shows a rounded figure while
    /// outputValue keeps its fraction.
    /// </summary>
    private void UpdateValue()
    {
        outputValue = ValueAt(BottomOf(SliderThumb!.rectTransform));
        OutPutValueText?.SetText(Mathf.RoundToInt(outputValue));
    }

    private static bool Inside(Image? part, Vector2 point) => part is not null && part.rectTransform.ContainsScreenPoint(point);

    private static float BottomOf(RectTransform part) => ScreenPlacement.PixelRect(part).yMin / Screen.height;

    /// <summary>
    /// Moves by the difference from the present place, so the result does not depend on the part's
    /// anchors, and its horizontal place is kept.
    /// </summary>
    private static void PlaceBottom(RectTransform part, float y) =>
        ScreenPlacement.MoveBy(part, new Vector2(0f, (y - BottomOf(part)) * Screen.height));
}
