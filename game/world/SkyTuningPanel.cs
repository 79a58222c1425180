/*
 * Each Draw call gives each SkyTuningRow its vertical offset, and the row shows the field's value
 * and writes the slider's result straight back to the sky.
 */
namespace Railwright.Game.World;

/// <summary>The sky's tuning panel, one row per number, in an area at the top-left of the screen.</summary>
internal sealed class SkyTuningPanel
{
    private static readonly Rect Area = new(0f, 10f, 600f, 400f);

    private readonly SkyTuningRow[] rows =
    [
        new("Time : ", SkyFields.TIME, 0f, 23f),
        new("SunColorIntensity : ", SkyFields.SunColorIntensity, 0f, 2f),
        new("DirectionalityFactor : ", SkyFields.Directionality, 0f, 1f),
        new("Rayleigh multiplier : ", SkyFields.RayFactor, 0f, 10000f),
        new("Mie multiplier : ", SkyFields.MieFactor, 0f, 5f),
        new("cloudTint : ", SkyFields.CloudTint, 0f, 2f),
        new("cloudSpeed1 : ", SkyFields.CloudSpeed1, 0f, 6f),
        new("cloudSpeed2 : ", SkyFields.CloudSpeed2, 0f, 6f),
        new("cloudHeight1 : ", SkyFields.CloudHeight1, 10f, 20f),
        new("cloudHeight2 : ", SkyFields.CloudHeight2, 10f, 20f),
    ];

    public void Draw(skydomeScript2 sky)
    {
        // Inside the area, rows are placed from its own corner: the tenth starts at 9 × 20 = 180
        // and ends at 200 of the 400 available.
        GUILayout.BeginArea(Area);
        for (var i = 0; i < rows.Length; i++)
            rows[i].Draw(sky, i * SkyTuningRow.Height, Area.width);
        GUILayout.EndArea();
    }
}
