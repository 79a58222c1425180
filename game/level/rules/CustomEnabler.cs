namespace Railwright.Game.Level;

/// <summary>A volume that swaps any scene objects as the engine passes, the ones to disable first, on every entry.</summary>
public sealed class CustomEnabler : Behaviour
{
    public GameObject[] objsToDisable = [];
    public GameObject[] objsToEnable = [];

    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            ZoneRules.Switch(objsToDisable, objsToEnable);
    }
}
