using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// A virtual joystick that walks a character: the knob follows the finger within a square around its
/// rest place, and its offset walks the character and plays its walk. Positions are screen pixels.
/// </summary>
public sealed class JoystickNew : Behaviour, IPointerDownHandler
{
    public const float KnobRate = 50f;
    public const float WalkStep = 0.05f;
    public const int Walking = 1;
    public const int Standing = 2;

    private static readonly int PresentId = Animator.StringToHash("Present");

    /// <summary>The knob.</summary>
    public GameObject? button;

    public Vector3 initPos;

    /// <summary>The knob's reach: the x of this rectangle's maximum corner, in screen pixels.</summary>
    public float Radious;

    /// <summary>The character the joystick walks.</summary>
    public Transform? Chare;

    public float xValue;
    public float yValue;
    public bool active;

    private RectTransform? knob;
    private Animator? walk;

    protected override void Awake()
    {
        var own = RectTransform.Of(gameObject);
        Radious = ScreenPlacement.PixelRect(own).xMax - ScreenPlacement.PivotOnScreen(own).X;
        knob = button?.GetComponent<RectTransform>();
        if (knob is not null)
            initPos = new Vector3(ScreenPlacement.PivotOnScreen(knob), 0f);
        walk = Chare?.gameObject.GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (knob is null)
            return;
        if (Input.GetMouseButton(0) && active)
            Steer(knob);
        else
            Rest(knob);
    }

    public void OnPointerDown(PointerEventData eventData) => active = true;

    private void Steer(RectTransform handle)
    {
        var rest = new Vector2(initPos.X, initPos.Y);
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var reach = new Vector2(Radious, Radious);
        GlideKnob(handle, Vector2.Clamp(pointer, rest - reach, rest + reach));
        var at = ScreenPlacement.PivotOnScreen(handle);
        xValue = Radious > 0f ? (at.X - rest.X) / Radious : 0f;
        yValue = Radious > 0f ? (rest.Y - at.Y) / Radious : 0f;
        Walk(new Vector3(yValue, 0f, xValue) * WalkStep);
        walk?.SetInteger(PresentId, Walking);
    }

    private void Rest(RectTransform handle)
    {
        GlideKnob(handle, new Vector2(initPos.X, initPos.Y));
        active = false;
        walk?.SetInteger(PresentId, Standing);
    }

    private static void GlideKnob(RectTransform handle, Vector2 target) =>
        ScreenPlacement.GlidePivotTo(handle, target, KnobRate * Time.deltaTime);

    private void Walk(Vector3 step)
    {
        if (Chare is null)
            return;
        Chare.position += step;
        // A knob at rest gives no direction; the character keeps facing the way it went.
        if (step != Vector3.Zero)
            Chare.rotation = Rotations.LookRotation(step);
    }
}
