using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>
/// Decides whether the rating pop-up is offered: only under the hub's configuration (enabled, and the
/// level listed), with the game data loaded and the game not yet rated. Without the hub it never shows.
/// </summary>
public sealed class RatePopHandler : Behaviour
{
    /// <summary>The level number the handler always asks with.</summary>
    public const int AskedLevel = 3;

    public static RatePopHandler? Instance;

    public GameObject? RatePopObj;

    protected override void Awake() => Instance = this;

    protected override void Start() => ShowRatePopUp(AskedLevel);

    public void ShowRatePopUp(int levelNumber)
    {
        if (ServerDataHandler.Instance?.BaseData?.RatePopUp is { isEnabled: true } rate && rate.levelNumbers.Contains(levelNumber)
            && GameDataHandler.Instance?.GameData is { isRated: false })
            RatePopObj?.SetActive(true);
    }
}
