namespace Railwright.Game.Level;

/// <summary>
/// Holds the train at the speed the plan allows: a proportional throttle on the shortfall with a slow
/// integral that finds the setting which balances the drag, closing to a coast just over the speed;
/// well over it, or when the plan asks for a standstill, the brake goes on.
/// </summary>
public sealed class SpeedKeeper
{
    /// <summary>Throttle per speed unit of shortfall.</summary>
    public const float Gain = 0.08f;

    /// <summary>Throttle gained per speed unit of shortfall per second.</summary>
    public const float IntegralGain = 0.06f;

    /// <summary>How far over the allowed speed the train may be before the brake goes on.</summary>
    public const float BrakeBandUnits = 3f;

    /// <summary>The integral waits while the hand is further than this from the throttle it was given: the cab lever moves slowly.</summary>
    public const float CatchUpGap = 0.05f;

    private float integral;
    private float lastThrottle;

    /// <param name="throttle">The throttle as it stands, which a slow lever may not yet have brought to the last command.</param>
    public DriveCommand Next(float speedUnits, float allowedUnits, float throttle, float dt)
    {
        var error = allowedUnits - speedUnits;
        if (allowedUnits <= 0f || error < -BrakeBandUnits)
        {
            integral = 0f;
            return DriveCommand.Brake;
        }
        var output = Gain * error + integral;
        // The integral moves only while the throttle has caught up and is not pinned at the side it pushes
        // towards, so neither a full throttle nor a lagging lever winds it up.
        var caughtUp = MathF.Abs(throttle - lastThrottle) <= CatchUpGap;
        if (caughtUp && ((error > 0f && output < 1f) || (error < 0f && output > 0f)))
            integral = Math.Clamp(integral + IntegralGain * error * dt, 0f, 1f);
        lastThrottle = Math.Clamp(Gain * error + integral, 0f, 1f);
        return new DriveCommand(lastThrottle, false);
    }

    public void Reset()
    {
        integral = 0f;
        lastThrottle = 0f;
    }
}
