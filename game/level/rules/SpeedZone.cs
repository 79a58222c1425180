using System.Globalization;

namespace Railwright.Game.Level;

/// <summary>A volume tagged "SpeedZone" that posts a new limit when the engine enters it; its sign board shows the limit.</summary>
public sealed class SpeedZone : Behaviour
{
    public const string Tag = "SpeedZone";

    /// <summary>In speed units.</summary>
    public int Limit = 100;

    /// <summary>An object with a 3D text that shows the limit.</summary>
    public GameObject? SpeedText;

    /// <summary>The sign, left standing when the zone is used up.</summary>
    public GameObject? Board;

    protected override void Start()
    {
        if (SpeedText?.GetComponent<TextMesh>() is { } text)
            text.text = Limit.ToString(CultureInfo.InvariantCulture);
    }
}
