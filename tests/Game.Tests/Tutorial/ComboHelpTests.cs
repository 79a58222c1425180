/*
 * Checks a prompt of several pages that stops the game while it is open. LoadCombo builds it
 * hidden, with three hidden pages; StartHelp then opens it on the first page, and each ShowNext
 * moves on until the one after the last page closes it and restores the time scale.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Tutorial;

public sealed class ComboHelpTests : TutorialScene
{
    private ComboHelp combo = null!;

    private void LoadCombo()
    {
        Load(() =>
        {
            var prompt = new GameObject("Combo");
            combo = prompt.AddComponent<ComboHelp>();
            combo.AllHelps = [Page(prompt, "Page 1"), Page(prompt, "Page 2"), Page(prompt, "Page 3")];
            prompt.SetActive(false);
        });
    }

    /// <summary>
    /// A page counts only while the prompt around it is active too, so a closed prompt shows no
    /// pages.
    /// </summary>
    private string[] PagesShown => combo.AllHelps.Where(p => p.activeInHierarchy).Select(p => p.name).ToArray();

    [Fact]
    public void A_three_page_prompt_shows_each_page_in_turn_and_the_third_next_resumes_the_game()
    {
        LoadCombo();
        // Two other prompts are lit beforehand to show that opening this one puts them away.
        Controller.SwipeHelp!.SetActive(true);
        Controller.AccelHelp!.SetActive(true);

        combo.StartHelp();
        Assert.Equal(["Page 1"], PagesShown);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Controller.SwipeHelp.activeSelf || Controller.AccelHelp.activeSelf);

        combo.ShowNext();
        Assert.Equal(["Page 2"], PagesShown);
        combo.ShowNext();
        Assert.Equal(["Page 3"], PagesShown);
        Assert.Equal(0f, Time.timeScale);

        combo.ShowNext();
        Assert.False(combo.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_game_clock_stands_while_the_prompt_is_read()
    {
        LoadCombo();
        combo.StartHelp();
        var at = Time.timeAsDouble;

        // Real time has to pass here, since game time is the very thing that must stand still.
        Host.RunRealSeconds(2f);

        Assert.Equal(at, Time.timeAsDouble);
    }

    [Fact]
    public void A_prompt_opened_again_starts_from_its_first_page()
    {
        LoadCombo();
        combo.StartHelp();
        for (var i = 0; i < 3; i++)
            combo.ShowNext();

        combo.StartHelp();

        Assert.Equal(["Page 1"], PagesShown);
    }

    private static GameObject Page(GameObject prompt, string name)
    {
        var page = new GameObject(name);
        page.transform.SetParent(prompt.transform, false);
        page.SetActive(false);
        return page;
    }
}
