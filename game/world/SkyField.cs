namespace Railwright.Game.World;

/// <summary>One tunable number of the sky, by its field name, read and written without reflection.</summary>
internal sealed record SkyField(string Name, Func<skydomeScript2, float> Get, Action<skydomeScript2, float> Set);
