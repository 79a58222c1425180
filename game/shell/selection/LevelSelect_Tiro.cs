namespace Railwright.Game.Shell;

/// <summary>
/// Three pages of five level buttons, paged with next and previous buttons; a tap starts its level at
/// once. It opens on the page of the newest open level; a locked level is kept shut by its overlay.
/// </summary>
public sealed class LevelSelect_Tiro : Behaviour
{
    public GameObject? FirstPanel;
    public GameObject? SecondPanel;
    public GameObject? ThirdPanel;
    public GameObject[] Level_Locks = [];
    public int LevelsUnlocked;
    public int Levelclick;
    public AudioSource? btnclz;

    protected override void Awake() => LevelsUnlocked = FirstRunKeys.EnsureLevelsUnlocked();

    protected override void Start()
    {
        if (LevelsUnlocked > 5)
            ShowOnly(SecondPanel);
        if (LevelsUnlocked > 10)
            ShowOnly(ThirdPanel);
        // The count passes the last level once it is done; there is no overlay beyond the last.
        for (var i = 0; i < Math.Min(LevelsUnlocked, Level_Locks.Length); i++)
            Level_Locks[i].SetActive(false);
    }

    public void Level1() => StartLevel(1);
    public void Level2() => StartLevel(2);
    public void Level3() => StartLevel(3);
    public void Level4() => StartLevel(4);
    public void Level5() => StartLevel(5);
    public void Level6() => StartLevel(6);
    public void Level7() => StartLevel(7);
    public void Level8() => StartLevel(8);
    public void Level9() => StartLevel(9);
    public void Level10() => StartLevel(10);
    public void Level11() => StartLevel(11);
    public void Level12() => StartLevel(12);
    public void Level13() => StartLevel(13);
    public void Level14() => StartLevel(14);
    public void Level15() => StartLevel(15);

    public void next() => Page(SecondPanel);

    public void next2() => Page(ThirdPanel);

    public void Prev1() => Page(FirstPanel);

    public void Prev2() => Page(SecondPanel);

    public void back()
    {
        btnclz?.Play();
        SceneManager.LoadScene(LevelSelection.BackScene);
    }

    private void StartLevel(int level)
    {
        btnclz?.Play();
        StoredKeys.LevelClickedKey.Write(level);
        Levelclick = level;
        LevelStart.Open(level);
    }

    private void Page(GameObject? page)
    {
        btnclz?.Play();
        ShowOnly(page);
    }

    private void ShowOnly(GameObject? page)
    {
        FirstPanel?.SetActive(page == FirstPanel);
        SecondPanel?.SetActive(page == SecondPanel);
        ThirdPanel?.SetActive(page == ThirdPanel);
    }
}
