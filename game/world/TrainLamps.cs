namespace Railwright.Game.World;

/// <summary>
/// A train's own lights, the glowing headlamps with their beam and the cab's lamp: switched on where the
/// level's <see cref="SceneLights"/> ask for them (at dusk and at night, and inside a tunnel), off again
/// outside. Without a <see cref="SceneLights"/> in the scene (a menu's train) they stay off.
/// </summary>
public sealed class TrainLamps : Behaviour
{
    public GameObject[] lamps = [];

    /// <summary>The part whose place decides: the locomotive's body.</summary>
    public Transform? engine;

    private SceneLights? lights;

    public bool lit { get; private set; }

    protected override void Start()
    {
        lights = FindObjectOfType<SceneLights>();
        Switch(false);
    }

    protected override void Update()
    {
        var on = lights is not null && engine is not null && lights.TrainLampsAt(engine.position);
        if (on != lit)
            Switch(on);
    }

    private void Switch(bool on)
    {
        lit = on;
        foreach (var lamp in lamps)
            lamp.SetActive(on);
    }
}
