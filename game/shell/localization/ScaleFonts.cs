using System.Numerics;

namespace Railwright.Game.Localization;

/// <summary>
/// Keeps the text on its object in proportion to the screen: its size is the screen width ÷
/// <see cref="ratio"/> and it stands <see cref="offset"/> (in fractions of the screen) from its anchor.
/// </summary>
public sealed class ScaleFonts : Behaviour
{
    public Vector2 offset;

    public float ratio = 10f;

    private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void OnGUI()
    {
        if (text is null || ratio <= 0f)
            return;
        text.fontSize = (int)(Screen.width / ratio);
        text.rectTransform.anchoredPosition = new Vector2(offset.X * Screen.width, offset.Y * Screen.height);
    }
}
