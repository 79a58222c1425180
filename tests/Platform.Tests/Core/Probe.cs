/*
 * Records the order of engine callbacks for tests to inspect. Each overridden hook goes through
 * Note, which appends to a list the caller supplies, so several probes given the same list leave
 * one combined sequence.
 */
namespace Railwright.Platform.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call into a shared journal as "id.Hook".</summary>
public class Probe : Behaviour
{
    public List<string> journal = [];
    public string id = "probe";
    public Action<Probe>? onUpdate;

    public static Probe On(GameObject go, string id, List<string> journal)
    {
        // The id and journal are set after the component is added, so a hook that runs inside
        // AddComponent still writes "probe." entries to the default list and not to the caller's.
        var probe = go.AddComponent<Probe>();
        probe.id = id;
        probe.journal = journal;
        return probe;
    }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        Note("Update");
        // Runs after the note, so whatever the callback adds to the journal follows this probe's
        // own Update entry.
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    private void Note(string hook) => journal.Add($"{id}.{hook}");
}
