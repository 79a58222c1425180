using System.Numerics;

namespace Railwright.Game.Shell;

/// <summary>
/// The menu's promotion strip: an icon button showing one random promoted game, and the carousel panel
/// it opens. Both appear only when the device holds a complete set of the promoted games' pictures.
/// </summary>
public sealed class SliderMenuAdHandler : Behaviour
{
    public static SliderMenuAdHandler? Instance;

    /// <summary>The carousel panel.</summary>
    public GameObject? SliderMenuAd;

    /// <summary>The icon button; its parent is the icon's frame.</summary>
    public GameObject? SliderMenuAdIcon;

    public int iconIndex;

    /// <summary>The candidates: promoted games that are not installed, in list order, once each.</summary>
    public List<string> pkgs = [];

    /// <summary>The carousel's page dots, one per card.</summary>
    public List<Image> Dots = [];

    /// <summary>Picks the icon's game; a test may seed it.</summary>
    public Random random = Random.Shared;

    protected override void Awake() => Instance = this;

    protected override void Start() => ShowMenuAdIcon();

    /// <summary>The icon with a random candidate, when the strip is available and any game is left to offer.</summary>
    public void ShowMenuAdIcon()
    {
        if (!PromotedGames.StripAvailable())
            return;
        pkgs = PromotedGames.Candidates();
        LoadRandomIcon();
    }

    /// <summary>The carousel panel, under the same conditions as the icon.</summary>
    public void ShowMenuAdSlider()
    {
        if (PromotedGames.StripAvailable())
            SliderMenuAd?.SetActive(true);
    }

    public void OnIconClick()
    {
        SliderMenuAd?.SetActive(true);
        if (SliderView_Kestrel.Instance is { } carousel)
            carousel.ShowingItem = iconIndex;
    }

    public void OnSliderAdClose()
    {
        SliderMenuAd?.SetActive(false);
        LoadRandomIcon();
    }

    /// <summary>Hides the icon and its frame.</summary>
    public void ShowMoreGamesSideOff()
    {
        SliderMenuAdIcon?.SetActive(false);
        SliderMenuAdIcon?.transform.parent?.gameObject.SetActive(false);
    }

    private void LoadRandomIcon()
    {
        if (pkgs.Count == 0 || SliderMenuAdIcon is null)
            return;
        iconIndex = random.Next(pkgs.Count);
        if (PromotionFiles.IconPath(PromotedGames.FileIndex(pkgs[iconIndex])) is not { } path || PromotionFiles.Load(path) is not { } texture)
            return;
        if (SliderMenuAdIcon.GetComponent<Image>() is { } image)
            image.sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), name: "promoted icon");
        SliderMenuAdIcon.transform.parent?.gameObject.SetActive(true);
        SliderMenuAdIcon.SetActive(true);
    }
}
