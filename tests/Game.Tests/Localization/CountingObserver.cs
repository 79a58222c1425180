using Railwright.Game.Localization;

namespace Railwright.Game.Tests.Localization;

/// <summary>An observer that keeps every value it is given, in order.</summary>
public sealed class CountingObserver : Observer
{
    public List<string> Values { get; } = [];

    public override void OnLanguageChanged(string value) => Values.Add(value);
}
