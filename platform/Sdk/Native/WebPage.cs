namespace Railwright.Platform.Sdk.Native;

/// <summary>What the game-drawn web view shows of a page: a heading, the paragraphs' text and the action links.</summary>
public sealed record WebPage(string heading, string text, IReadOnlyList<WebLink> links)
{
    /// <summary>The action of the way out that every shown page has: "no" asks the hub to hide the page.</summary>
    public const string BackAction = "no";

    /// <summary>What is shown in place of a page that did not load.</summary>
    public static readonly WebPage Unavailable = new("The page could not be loaded", "", [new WebLink("Back", BackAction)]);

    /// <summary>What is shown while the page is still on its way.</summary>
    public static readonly WebPage Loading = new("Loading", "", [new WebLink("Back", BackAction)]);
}
