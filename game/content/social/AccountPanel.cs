using System.Globalization;
using System.Numerics;
using Railwright.Game.Services;

namespace Railwright.Game.Content;

/// <summary>
/// The stand-ins' sign-in page: the service's test accounts to choose from, "New account" (the next free
/// "Player N") and Cancel. The SDK asks from a worker thread; the page opens on the main thread.
/// </summary>
internal static class AccountPanel
{
    public const string ObjectName = "Account Panel";
    public const int MaxListed = 5;
    public const string NewAccount = "New account";
    public const string Cancel = "Cancel";

    public static void Install() =>
        SocialAccountPanel.Show = (network, names, answer) => MainThread.Call(() => Open(network, names, answer));

    public static void Open(string network, IReadOnlyList<string> names, Action<string?> answer)
    {
        var listed = names.Take(MaxListed).ToList();
        // One 84-unit step per listed name and one for "New account": two names give 300 + 84 * 3
        // = 552.
        var (root, window) = SocialPanel.Open(ObjectName, "Sign in to " + network, new Vector2(620f, 300f + 84f * (listed.Count + 1)));
        UiFactory.Label(window, "Hint", "Choose a test account", ShellStyle.Top, new Vector2(0f, -120f), new Vector2(560f, 40f), 28, Color.white);
        var buttons = new List<Button>();
        for (var i = 0; i < listed.Count; i++)
            buttons.Add(Choice(window, listed[i], listed[i], -180f - 84f * i, ShellStyle.Calm, answer));
        // The free name is worked out from all the names, not just the listed ones, so it cannot
        // clash with an account left off the page.
        buttons.Add(Choice(window, NewAccount, NewAccount, -180f - 84f * listed.Count, ShellStyle.Go, answer, FreeName(names)));
        var cancel = ShellStyle.Button(window, Cancel, Cancel, ShellStyle.Bottom, new Vector2(0f, 36f), new Vector2(260f, 70f), ShellStyle.Warn);
        cancel.onClick.AddListener(() => Answer(answer, null));
        buttons.Add(cancel);
        SocialPanel.Keys(root, [.. buttons], cancel);
    }

    /// <summary>"Player 1", "Player 2", … the first the service has not got.</summary>
    public static string FreeName(IReadOnlyList<string> names)
    {
        // Counting starts one past the number of names, so lower gaps are not filled: with "Player
        // 1" and "Player 3" it tries 3, finds it taken and returns "Player 4".
        for (var n = names.Count + 1; ; n++)
        {
            var name = "Player " + n.ToString(CultureInfo.InvariantCulture);
            if (!names.Contains(name))
                return name;
        }
    }

    private static Button Choice(Image window, string name, string label, float y, Color face, Action<string?> answer, string? account = null)
    {
        var button = ShellStyle.Button(window, name, label, ShellStyle.Top, new Vector2(0f, y), new Vector2(460f, 70f), face);
        button.onClick.AddListener(() => Answer(answer, account ?? name));
        return button;
    }

    private static void Answer(Action<string?> answer, string? account)
    {
        // Closes first: if the answer opens another social panel, closing afterwards would destroy
        // that new one.
        SocialPanel.Close();
        answer(account);
    }
}
