/*
 * Turns leaderboard entries and achievement progress into pairs of texts and shows them in a
 * SocialPanel window. Install points the PlayGamesScreens hooks at Leaderboard and Achievements,
 * moving each call to the main thread. Both methods only prepare lines; Show does the layout for
 * them and adds the Close button.
 */
using System.Globalization;
using System.Numerics;
using Railwright.Game.Services;

namespace Railwright.Game.Content;

/// <summary>The games service's leaderboard and achievements screens, drawn by the game from the rows the stand-in loads.</summary>
internal static class GamesPanels
{
    public const string LeaderboardName = "Leaderboard Panel";
    public const string AchievementsName = "Achievements Panel";
    public const string Close = "Close";
    public const int MaxRows = 8;
    private const float RowHeight = 52f;

    /// <summary>What each achievement is called on its screen.</summary>
    public static readonly IReadOnlyDictionary<string, string> Titles = new Dictionary<string, string>
    {
        [PlayGamesConsole.FirstLevelAchievement] = "First run: finish level 1",
        [PlayGamesConsole.TenLevelsAchievement] = "Ten routes driven",
        [PlayGamesConsole.SecondTrainAchievement] = "A second train in the shed",
    };

    public static void Install()
    {
        // The board's id is dropped, so every board appears under the same "Leaderboard" title.
        PlayGamesScreens.ShowLeaderboard = (board, rows) => MainThread.Call(() => Leaderboard(rows));
        PlayGamesScreens.ShowAchievements = rows => MainThread.Call(() => Achievements(rows));
    }

    public static void Leaderboard(IReadOnlyList<LeaderboardEntry> rows)
    {
        // Keeps the first eight rows in the order they arrive; nothing is sorted here. Scores get
        // invariant thousands separators, so 12500 reads "12,500" whatever the device's language.
        var lines = rows.Take(MaxRows).Select(r => ($"{r.rank.ToString(CultureInfo.InvariantCulture)}. {r.name}", r.score.ToString("N0", CultureInfo.InvariantCulture))).ToList();
        // An empty board still gets one line, so the window is never blank.
        if (lines.Count == 0)
            lines.Add(("No scores yet", ""));
        Show(LeaderboardName, "Leaderboard", lines);
    }

    /// <summary>Every achievement of the game, with the player's progress on those the service has seen.</summary>
    public static void Achievements(IReadOnlyList<AchievementProgress> rows)
    {
        // Walks the game's own table and not the service's rows, so an achievement without a row
        // is still listed, at 0 steps. With a target of 10 and 3 steps done it reads "3 / 10".
        var lines = PlayGamesConsole.Achievements.Select(a =>
        {
            var state = rows.FirstOrDefault(r => r.id == a.Key);
            var progress = state is { unlocked: true } ? "Unlocked" : $"{state?.steps ?? 0} / {a.Value}";
            // An achievement missing from Titles shows its raw id, so add a title along with each
            // new one.
            return (Titles.GetValueOrDefault(a.Key, a.Key), progress);
        }).ToList();
        Show(AchievementsName, "Achievements", lines);
    }

    private static void Show(string name, string title, List<(string left, string right)> lines)
    {
        // Grows by 52 per line: three lines make 270 + 156 = 426.
        var (root, window) = SocialPanel.Open(name, title, new Vector2(760f, 270f + RowHeight * lines.Count));
        for (var i = 0; i < lines.Count; i++)
        {
            var y = -130f - RowHeight * i;
            // The left text spans -340 to 160 and the value 170 to 350, so the columns keep 10
            // units apart inside the 760-wide window.
            UiFactory.Label(window, $"Row {i}", lines[i].left, ShellStyle.Top, new Vector2(-90f, y), new Vector2(500f, 46f), 28, Color.white, TextAnchor.MiddleLeft);
            UiFactory.Label(window, $"Value {i}", lines[i].right, ShellStyle.Top, new Vector2(260f, y), new Vector2(180f, 46f), 28, ShellStyle.Gold, TextAnchor.MiddleRight);
        }
        var close = ShellStyle.Button(window, Close, Close, ShellStyle.Bottom, new Vector2(0f, 36f), new Vector2(240f, 70f), ShellStyle.Calm);
        close.onClick.AddListener(SocialPanel.Close);
        SocialPanel.Keys(root, [close], close);
    }
}
