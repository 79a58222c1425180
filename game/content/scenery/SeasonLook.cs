namespace Railwright.Game.Content;

/// <summary>
/// The colours of the land that change with the season: the ground's meadow, grass and hills, the
/// track bed's ground, the pine and round crowns, the roofs, and the banks of water.
/// </summary>
internal sealed record SeasonLook(Color Meadow, Color Grass, Color HillGrass, Color TrackGround, Color Pine, Color Leaves, Color[] Roofs, Color Bank)
{
    private static readonly Color SummerBank = new(0.62f, 0.56f, 0.4f);

    public static readonly SeasonLook Summer = new(
        SceneryPalette.Meadow, SceneryPalette.Grass, SceneryPalette.HillGrass, SceneryPalette.TrackGround,
        SceneryPalette.Pine, SceneryPalette.Leaves, SceneryPalette.Roofs, SummerBank);

    public static readonly SeasonLook Autumn = new(
        new Color(0.52f, 0.56f, 0.27f), new Color(0.36f, 0.44f, 0.19f), new Color(0.44f, 0.42f, 0.22f), SceneryPalette.TrackGround,
        new Color(0.18f, 0.34f, 0.2f), new Color(0.86f, 0.42f, 0.12f), SceneryPalette.Roofs, SummerBank);

    // Snow lies on the roofs and the pines' crowns keep a little green under it.
    public static readonly SeasonLook Snow = new(
        new Color(0.92f, 0.94f, 0.97f), new Color(0.84f, 0.87f, 0.92f), new Color(0.88f, 0.9f, 0.95f), new Color(0.6f, 0.58f, 0.55f),
        new Color(0.62f, 0.74f, 0.7f), new Color(0.86f, 0.88f, 0.9f), [new(0.95f, 0.96f, 0.98f), new(0.88f, 0.9f, 0.94f)], new Color(0.7f, 0.7f, 0.72f));

    public static SeasonLook Of(Season season) => season switch
    {
        Season.autumn => Autumn,
        Season.snow => Snow,
        _ => Summer,
    };
}
