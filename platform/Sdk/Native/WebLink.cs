namespace Railwright.Platform.Sdk.Native;

/// <summary>A link of a web page that the page's host acts on: its words and the action after "webview-callback:".</summary>
public readonly record struct WebLink(string label, string action);
