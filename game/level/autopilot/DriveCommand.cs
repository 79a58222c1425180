namespace Railwright.Game.Level;

/// <summary>What the driver's hands should do this frame: a throttle setting, or the brake.</summary>
public readonly record struct DriveCommand(float throttle, bool brake)
{
    public static DriveCommand Brake => new(0f, true);
}
