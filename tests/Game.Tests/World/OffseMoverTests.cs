/*
 * Checks that OffseMover shifts a material's texture offset along x by scrollSpeed times game
 * time, and holds it while the game is paused.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

public sealed class OffseMoverTests : GameTest
{
    [Theory]
    [InlineData(-0.5f, 2f, -1f)]
    [InlineData(0.25f, 4f, 1f)]
    public void TheTextureScrollsSidewaysWithGameTime(float speed, float seconds, float offset)
    {
        var material = LoadWater(speed);
        Host.RunSeconds(seconds);

        // The offset is not wrapped into 0..1: -0.5 over 2 s gives -1. Widening it to a Vector3
        // also checks that y stays 0.
        Near.Equal(new Vector3(offset, 0f, 0f), new Vector3(material.mainTextureOffset, 0f), 1e-3);
    }

    [Fact]
    public void PausedTheTextureStandsStill()
    {
        var material = LoadWater(-0.5f);
        Host.RunSeconds(1f);
        var before = material.mainTextureOffset;
        Time.timeScale = 0f;
        Host.RunFrames(30);

        Assert.Equal(before, material.mainTextureOffset);
    }

    private Material LoadWater(float speed)
    {
        // The test keeps this instance to read the offset from, so the scrolling must reach the
        // material assigned here.
        var material = new Material();
        LoadScene("Water", () =>
        {
            var water = new GameObject("Water");
            water.AddComponent<MeshRenderer>().material = material;
            water.AddComponent<OffseMover>().scrollSpeed = speed;
        });
        return material;
    }
}
