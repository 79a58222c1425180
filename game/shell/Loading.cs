using System.Collections;
using Railwright.Game.Localization;

namespace Railwright.Game.Shell;

/// <summary>
/// The loading screen between the shell and every level: a bar that fills in <see cref="Steps"/> steps,
/// a frame apiece, a random tip under it, then the scene named by <see cref="LevelToGO"/>.
/// </summary>
public sealed class Loading : Behaviour
{
    public const string SceneName = "Loading";
    public const int Steps = 100;

    public static readonly string[] Tips =
    [
        "Tip : Drive with in speed limit to earn more XP",
        "Tip : Upgrade engine for better performance",
        "Tip : Don't forget to blow horn at crossing",
    ];

    /// <summary>The scene the loading screen opens next; every path into a level sets it first.</summary>
    public static string LevelToGO = "";

    // Shorter than any frame, so the bar moves one step a frame.
    private static readonly WaitForSeconds StepWait = new(0.003f);

    public Image? Bar;
    public int value;
    public Text? infotext;

    protected override void Start()
    {
        StartCoroutine(Progress());
        if (infotext is not null)
            infotext.text = Localized.Of(Tips[System.Random.Shared.Next(Tips.Length)]);
    }

    private IEnumerator Progress()
    {
        while (value < Steps)
        {
            value++;
            if (Bar is not null)
                Bar.fillAmount = value * 0.01f;
            yield return StepWait;
        }
        if (value == Steps)
            Open();
    }

    // A screen opened with no level, or a name no scene has, would sit on a full bar for ever.
    private static void Open()
    {
        if (SceneManager.IsRegistered(LevelToGO))
        {
            SceneManager.LoadScene(LevelToGO);
            return;
        }
        Debug.LogError($"Loading: no scene named '{LevelToGO}'; back to the menu");
        SceneManager.LoadScene(Menu.SceneName);
    }
}
