/*
 * Checks that NewBehaviourScript scales a sprite to the height an orthographic camera sees, and
 * sets the scale to one when there is no sprite.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

public sealed class NewBehaviourScriptTests : GameTest
{
    /// <summary>
    /// The view is 2 × orthographicSize units high and the sprite pixelHeight / pixelsPerUnit, and
    /// yScale is their quotient: 10 / 2.56 = 3.90625 in the first row.
    /// </summary>
    [Theory]
    [InlineData(5f, 256, 100f, 3.90625f)]
    [InlineData(3f, 100, 50f, 3f)]
    [InlineData(12f, 600, 25f, 1f)]
    public void TheSpriteIsStretchedToFillTheScreensHeight(float orthographicSize, int pixelHeight, float pixelsPerUnit, float yScale)
    {
        var (camera, backdrop) = LoadBackdrop(orthographicSize, new Sprite(new Texture2D(64, pixelHeight), pixelsPerUnit: pixelsPerUnit));
        Host.Step();

        Near.Equal(new Vector3(1f, yScale, 1f), backdrop.localScale);
        var bounds = backdrop.GetComponent<SpriteRenderer>()!.sprite!.bounds;
        // Projecting the sprite's corners tests the result independently of the scale formula: the
        // bottom must land on pixel row 0 and the top on Screen.height.
        Near.Equal(0f, camera.WorldToScreenPoint(backdrop.TransformPoint(bounds.min)).Y, absolute: 1e-3);
        Near.Equal(Screen.height, camera.WorldToScreenPoint(backdrop.TransformPoint(bounds.max)).Y);
    }

    [Fact]
    public void WithoutASpriteOnlyTheScaleIsReset()
    {
        var (_, backdrop) = LoadBackdrop(5f, sprite: null);
        Host.Step();

        Assert.Equal(Vector3.One, backdrop.localScale);
    }

    private (Camera camera, Transform backdrop) LoadBackdrop(float orthographicSize, Sprite? sprite)
    {
        Camera camera = null!;
        Transform backdrop = null!;
        LoadScene("Backdrop", () =>
        {
            // The script is handed its SpriteRenderer but no camera; the tag marks this one as the
            // main camera.
            camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographic = true;
            camera.orthographicSize = orthographicSize;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            var go = new GameObject("Background");
            // An uneven starting scale makes the reset visible on all three axes.
            go.transform.localScale = new Vector3(4f, 7f, 2f);
            var script = go.AddComponent<NewBehaviourScript>();
            script.sr = go.AddComponent<SpriteRenderer>();
            script.sr.sprite = sprite;
            backdrop = go.transform;
        });
        return (camera, backdrop);
    }
}
