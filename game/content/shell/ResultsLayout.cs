using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>What both result scenes are made of: the title scene behind a canvas, a window with a headline, and its buttons.</summary>
internal static class ResultsLayout
{
    // Tall enough for a line about saving between the texts and the buttons.
    public static readonly Vector2 WindowSize = new(780f, 660f);
    public static readonly Vector2 ButtonSize = new(250f, 80f);

    public static (Canvas canvas, Image window) Screen(string headline, Color band)
    {
        TitleScene.Build();
        var canvas = UiFactory.Canvas("Results Canvas", sortingOrder: 5);
        var (_, window) = ShellStyle.Window(canvas, "Results", headline, WindowSize);
        window.transform.GetChild(0).GetComponent<Image>()!.color = band;
        return (canvas, window);
    }

    /// <summary>Where the line that says progress could not be saved stands: across the window, under the texts and above the buttons of either screen.</summary>
    public static readonly Vector2 SaveProblemPlace = new(0f, -464f);
    public static readonly Vector2 SaveProblemSize = new(720f, 56f);
    public const int SaveProblemFontSize = 20;

    /// <summary>A warning red light enough to read on the window's dark face.</summary>
    public static readonly Color SaveProblemColor = new(1f, 0.5f, 0.42f);

    /// <summary>The line, hidden until the screen finds that progress could not be saved.</summary>
    public static Text SaveProblemLine(Image window)
    {
        var line = UiFactory.Label(window, "SaveProblemText", "", ShellStyle.Top, SaveProblemPlace, SaveProblemSize, SaveProblemFontSize, SaveProblemColor);
        line.gameObject.SetActive(false);
        return line;
    }

    /// <summary>The two ways on along the window's foot: the first on the left, the second, the default, on the right.</summary>
    public static (Button left, Button right) Buttons(Image window, string leftLabel, Action left, string rightLabel, Action right)
    {
        var home = ShellStyle.Button(window, leftLabel, leftLabel, ShellStyle.Bottom, new Vector2(-150f, 50f), ButtonSize, ShellStyle.Calm);
        home.onClick.AddListener(left);
        var next = ShellStyle.Button(window, rightLabel, rightLabel, ShellStyle.Bottom, new Vector2(150f, 50f), ButtonSize, ShellStyle.Go);
        next.onClick.AddListener(right);
        return (home, next);
    }
}
