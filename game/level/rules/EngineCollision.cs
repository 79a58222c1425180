namespace Railwright.Game.Level;

/// <summary>
/// On the engine's trigger: speed zones post their limit and XP points pay or fine by the speed shown
/// on the HUD. Each zone is switched off once used, so it acts once per run.
/// </summary>
public sealed class EngineCollision : Behaviour
{
    public const string XPTag = "XPTrigger";
    public const int LastEasyLevel = 10;
    public const int EasyXP = 5;
    public const int HardXP = 10;
    public const int OverLimitXP = -8;

    /// <summary>The HUD speed may be this far above the limit and still earn.</summary>
    public const int Tolerance = 1;

    public TrainController? Cont;

    protected override void Start() => Cont = TrainController.instance;

    /// <summary>What an XP point pays at <paramref name="speed"/> under <paramref name="limit"/> in <paramref name="level"/>.</summary>
    public static int XPFor(int level, int speed, int limit)
    {
        if (speed > limit + Tolerance)
            return OverLimitXP;
        return level > LastEasyLevel ? HardXP : EasyXP;
    }

    private void OnTriggerEnter(Collider other)
    {
        if (Cont is null)
            return;
        var zone = other.gameObject;
        if (zone.CompareTag(SpeedZone.Tag))
            PostLimit(zone);
        else if (zone.CompareTag(XPTag))
        {
            Cont.updateXP(XPFor(Cont.CurLevel, Cont.Speed, Cont.curSpeedLimit));
            zone.SetActive(false);
        }
    }

    private void PostLimit(GameObject zone)
    {
        if (zone.GetComponent<SpeedZone>() is not { } speedZone)
            return;
        Cont!.updateSpeedLimit(speedZone.Limit);
        // Off its zone, the sign stays where it stands when the zone goes.
        speedZone.Board?.transform.SetParent(null);
        zone.SetActive(false);
    }
}
