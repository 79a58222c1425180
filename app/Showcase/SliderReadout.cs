namespace Railwright.App.Showcase;

/// <summary>Writes a slider's value as a percentage, without making strings each frame.</summary>
public sealed class SliderReadout : Behaviour
{
    private Slider? slider;
    private Text? readout;
    /// <summary>
    /// Differs from a percentage of 0, so a slider that starts at 0 is still written once.
    /// </summary>
    private int shown = -1;

    public void Bind(Slider source, Text target) => (slider, readout) = (source, target);

    protected override void Update()
    {
        if (slider is null || readout is null)
            return;
        var percent = (int)MathF.Round(slider.value * 100f);
        if (percent == shown)
            return;
        shown = percent;
        readout.SetText(percent);
    }
}
