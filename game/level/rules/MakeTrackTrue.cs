namespace Railwright.Game.Level;

/// <summary>A track piece that starts on its old line: the old track's collider is on, the new one's off, until a zone switches them.</summary>
public sealed class MakeTrackTrue : Behaviour
{
    public GameObject? OldTrackLeft;
    public GameObject? NewTrackLeft;

    protected override void Start()
    {
        if (ZoneRules.ColliderOf(OldTrackLeft) is { } old)
            old.enabled = true;
        if (ZoneRules.ColliderOf(NewTrackLeft) is { } fresh)
            fresh.enabled = false;
    }
}
