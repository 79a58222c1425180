namespace Railwright.Game.World;

/// <summary>Shows the frame rate averaged over each window, as a coloured text.</summary>
public sealed class FPSHUD : FrameRateWindow
{
    protected override float ShownRate(float average) => average;
}
