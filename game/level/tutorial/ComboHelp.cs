namespace Railwright.Game.Level;

/// <summary>
/// A prompt of several pages that holds the game while it is read: its start control opens it at page
/// <see cref="CurHelp"/>, its next control turns the pages and, on the last one, lets the game run again.
/// </summary>
public sealed class ComboHelp : Behaviour
{
    public GameObject[] AllHelps = [];
    public int CurHelp;

    // The page it opens at, as authored, so a prompt opened again starts from the beginning.
    private int firstPage;

    protected override void Awake() => firstPage = CurHelp;

    public void StartHelp()
    {
        gameObject.SetActive(true);
        ShowPage(CurHelp, true);
        TrainController.instance?.HideOtherHelps();
        Time.timeScale = 0f;
    }

    public void ShowNext()
    {
        if (CurHelp < AllHelps.Length - 1)
        {
            ShowPage(CurHelp, false);
            CurHelp++;
            ShowPage(CurHelp, true);
            return;
        }
        Close();
    }

    /// <summary>Closes the prompt at whatever page it is on and lets the game run again.</summary>
    public void Close()
    {
        Time.timeScale = 1f;
        ShowPage(CurHelp, false);
        CurHelp = firstPage;
        gameObject.SetActive(false);
    }

    private void ShowPage(int page, bool show)
    {
        if (page >= 0 && page < AllHelps.Length)
            AllHelps[page].SetActive(show);
    }
}
