namespace Railwright.Game.Level;

/// <summary>A volume that swaps track pieces as the engine passes: first the ones to disable go, then the ones to enable come, on every entry.</summary>
public sealed class TrackCustomizer : Behaviour
{
    public GameObject[] TracksToDisable = [];
    public GameObject[] TracksToEnable = [];

    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            ZoneRules.Switch(TracksToDisable, TracksToEnable);
    }
}
