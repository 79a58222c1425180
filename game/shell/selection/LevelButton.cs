using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>One level's button on the level map: its number, the green signal of an open level, its stars, and the flare on the newest level.</summary>
public sealed class LevelButton : Behaviour
{
    public int LevelNum;
    public int starsGot;
    public GameObject[] StarImages = [];
    public GameObject? GreenSignal;
    public TextMesh? LevelText;
    public TextMesh? LevelText2;
    public bool unLocked;
    public GameObject? FlareEffect;

    protected override void Start()
    {
        var number = LevelNum.ToString(CultureInfo.InvariantCulture);
        if (LevelText is not null)
            LevelText.text = number;
        if (LevelText2 is not null)
            LevelText2.text = number;
        GreenSignal?.SetActive(unLocked);
        if (!unLocked)
            return;
        for (var i = 0; i < StarImages.Length; i++)
            StarImages[i].SetActive(i < starsGot);
    }

    protected override void Update()
    {
        if (FlareEffect is { activeSelf: true } flare)
            flare.transform.Rotate(0f, 0f, -1f);
    }
}
