/*
 * Clicks through the tour on the built HUD, from its opening button over three pages and back to
 * the running game, so the buttons' wiring is tested along with ComboHelp.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Tutorial;

public sealed class DrivingTourTests : GameTest
{
    [Fact]
    public void The_help_button_opens_the_tour_and_next_pages_through_it_back_to_the_game()
    {
        LoadScene("TourHud", () => HudBuilder.Build(new GameObject("GameManager").AddComponent<TrainController>()));
        Host.Step();
        // The tour is hidden until its button is pressed, so the search must include inactive
        // objects.
        var tour = EngineObject.FindObjectOfType<ComboHelp>(includeInactive: true)!;

        Press("Tour Button");
        Assert.Equal(["Page 1"], Shown(tour));
        Assert.Equal(0f, Time.timeScale);

        Press("Next");
        Press("Next");
        Assert.Equal(["Page 3"], Shown(tour));

        Press("Next");
        Assert.False(tour.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    private static string[] Shown(ComboHelp tour) => tour.AllHelps.Where(p => p.activeInHierarchy).Select(p => p.name).ToArray();

    private void Press(string button)
    {
        Host.Click(ScreenPoint.Centre(RectTransform.Of(GameObject.Find(button)!)));
        // The frame after the click lets its effects show before the next assertion.
        Host.Step();
    }
}
