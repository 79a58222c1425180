/*
 * Checks a canvas that stands in the world instead of lying on the screen. The constructor puts a
 * camera at z -10 facing a board turned by 30 degrees, with a small sign on it. The tests then
 * compare where the sign is drawn and hit with what the camera projects.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class WorldCanvasTests : EngineTest
{
    private readonly Camera camera;
    private readonly Canvas canvas;
    private readonly Image sign;

    public WorldCanvasTests()
    {
        camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        canvas = new GameObject("board").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.GetComponent<RectTransform>()!.sizeDelta = new Vector2(4f, 2f);
        canvas.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        sign = UiBuild.Image(canvas, "sign", new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
    }

    [Fact]
    public void An_element_is_drawn_where_the_camera_sees_its_place_in_the_world()
    {
        // The sign is centred on (1, 0.5) and is 0.5 wide and high, so this is its top right
        // corner, the one at index 2 below.
        var seen = camera.WorldToScreenPoint(canvas.transform.TransformPoint(new Vector3(1.25f, 0.75f, 0f)));
        Span<Vector3> corners = stackalloc Vector3[4];
        sign.rectTransform.GetWorldCorners(corners);

        Near.Equal(new Vector2(seen.X, seen.Y), new Vector2(corners[2].X, corners[2].Y), 0.05f);
        Assert.Contains(new Vector2(seen.X, seen.Y), UiDrawing.BuildCanvases().Vertices.ToArray().Select(v => v.position), new WithinPixel());
    }

    [Fact]
    public void The_pointer_hits_an_element_seen_at_a_slant()
    {
        var journal = new List<string>();
        PointerProbe.On(sign, journal);

        Host.Click(UiBuild.PointIn(sign, 0.9f, 0.1f));
        // A tenth of the sign's width beyond its right edge: the pointer leaves, and the second
        // click reaches nothing.
        Host.Click(UiBuild.PointIn(sign, 1.1f, 0.5f));

        Assert.Equal(["sign.Enter", "sign.Down", "sign.Up", "sign.Click", "sign.Exit"], journal);
    }

    [Fact]
    public void A_canvas_behind_the_camera_is_neither_drawn_nor_hit()
    {
        var journal = new List<string>();
        PointerProbe.On(sign, journal);
        // Taken while the board is still in view; the move then puts it at z -20, behind the
        // camera.
        var before = UiBuild.PointIn(sign);
        canvas.transform.position = new Vector3(0f, 0f, -20f);

        Host.Click(before);

        Assert.True(UiDrawing.BuildCanvases().Vertices.IsEmpty);
        Assert.Empty(journal);
    }

    private sealed class WithinPixel : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;

        /// <summary>
        /// Points within the tolerance count as equal and so must share a hash code, which a hash
        /// of the coordinates would not ensure.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
