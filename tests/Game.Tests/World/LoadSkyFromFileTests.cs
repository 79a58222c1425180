/*
 * Checks which sky a LoadSkyFromFile fills from its text asset: the one assigned to it, or the
 * scene's own when none is assigned. The asset is set while the scene is built, and one step later
 * the sky's fields are compared.
 */
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

public sealed class LoadSkyFromFileTests : GameTest
{
    [Fact]
    public void WithoutASkyItLoadsIntoTheScenesSky()
    {
        skydomeScript2 sky = null!;
        LoadScene("Level", () =>
        {
            sky = new GameObject("SkyManager").AddComponent<skydomeScript2>();
            new GameObject("SkyLoader").AddComponent<LoadSkyFromFile>().textAsset = new TextAsset("noon.sky", "TIME = 12\nJULIANDATE = 200");
        });
        Host.Step();

        Assert.Equal((12f, 200f), (sky.TIME, sky.JULIANDATE));
    }

    [Fact]
    public void ItLoadsIntoTheSkyItWasGiven()
    {
        skydomeScript2 chosen = null!, other = null!;
        LoadScene("Level", () =>
        {
            // This second sky is created first, so a loader that ignored its assignment and
            // searched the scene could land on it.
            other = new GameObject("Backdrop").AddComponent<skydomeScript2>();
            chosen = new GameObject("SkyManager").AddComponent<skydomeScript2>();
            var loader = new GameObject("SkyLoader").AddComponent<LoadSkyFromFile>();
            loader.sky = chosen;
            loader.textAsset = new TextAsset("noon.sky", "TIME = 12");
        });
        Host.Step();

        // 8 is the TIME a sky starts with, so it marks the sky that was not loaded.
        Assert.Equal((12f, 8f), (chosen.TIME, other.TIME));
    }

    [Fact]
    public void WithoutATextAssetTheSkyKeepsItsValues()
    {
        skydomeScript2 sky = null!;
        LoadScene("Level", () =>
        {
            sky = new GameObject("SkyManager").AddComponent<skydomeScript2>();
            new GameObject("SkyLoader").AddComponent<LoadSkyFromFile>();
        });
        Host.Step();

        Assert.Equal(8f, sky.TIME);
    }
}
