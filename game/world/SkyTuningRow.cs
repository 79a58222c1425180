namespace Railwright.Game.World;

/// <summary>One row of the sky's tuning panel: a caption with the value, then a slider that writes it back.</summary>
internal sealed class SkyTuningRow(string caption, SkyField field, float min, float max)
{
    public const float Height = 20f;
    public const float LabelWidth = 200f;

    private readonly ReadoutText label = new();

    public void Draw(skydomeScript2 sky, float top, float width)
    {
        var value = field.Get(sky);
        GUI.Label(new Rect(0f, top, LabelWidth, Height), label.Clear().Append(caption).Append(value).Span);
        field.Set(sky, GUI.HorizontalSlider(new Rect(LabelWidth, top, width - LabelWidth, Height), value, min, max));
    }
}
