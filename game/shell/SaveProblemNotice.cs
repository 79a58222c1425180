using Railwright.Game.Localization;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// The run-long line at the foot of every screen that shows while progress cannot reach the disk,
/// with the store's reason. It looks at the store's problem once a frame and changes its text only
/// when the problem does, so a run with no problem costs a comparison a frame and allocates nothing.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string Prefix = "Progress cannot be saved: ";

    /// <summary>The band behind the line; shown only while there is a problem.</summary>
    public GameObject? Band;

    public Text? Line;

    private string? shown;

    protected override void Update()
    {
        var problem = StoredSettings.Problem;
        if (ReferenceEquals(problem, shown))
            return;
        shown = problem;
        Band?.SetActive(problem is not null);
        if (problem is not null && Line is not null)
            Line.text = Localized.Of(Prefix) + problem;
    }
}
