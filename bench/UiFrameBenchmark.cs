/*
 * Measures a frame of a busy canvas: the host's step followed by an explicit build of the
 * canvases. Run registers BuildScene, loads it by name and parks the pointer over a button before
 * measuring. BuildScene makes the elements through Place and hands readouts and gauges to a
 * Dashboard, whose Update changes them in each step, so the canvas build has new content to work
 * on. Static engine state is reset before and after.
 */
using System.Numerics;
using Railwright.Platform.Hosting;

namespace Railwright.Bench;

/// <summary>A driving-screen canvas: forty readouts that change every frame, gauges and buttons, with the pointer over a button.</summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    private const int Readouts = 40;
    private const int Buttons = 4;
    private const int Frames = 600;

    public string Name => "ui-frame";

    public string Description => $"{Readouts} changing numbers, gauges and {Buttons} buttons: events, layout and the draw list per frame";

    public string Run()
    {
        EngineState.ResetForTests();
        var host = new HeadlessHost();
        SceneManager.Register("UiBench", BuildScene);
        host.LoadScene("UiBench");
        // Written as the screen's centre (640, 400) plus the offset of button 3: its x is -300 + 3
        // * 150 = 150 and its y is -300. Move the buttons and this point has to follow, or the
        // hover is no longer part of what is measured.
        host.PointerMove(new Vector2(640f + 150f, 400f - 300f));
        var result = Measure.Median(5, () => Measure.Run(warmup: 120, iterations: Frames, () =>
        {
            // The step comes first so that the canvases are built from the values Dashboard has
            // just written.
            host.Step();
            UiDrawing.BuildCanvases();
        }));
        EngineState.ResetForTests();
        return $"{result.MicrosecondsPerIteration:F1} us/frame, {result.BytesPerIteration:F0} B/frame";
    }

    private static void BuildScene()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var dashboard = canvas.AddComponent<Dashboard>();
        // ToArray runs the lazy Select at once and only once, so the elements exist when the scene
        // is built and the dashboard holds those very objects.
        dashboard.readouts = Enumerable.Range(0, Readouts).Select(i => Readout(canvas, i)).ToArray();
        dashboard.gauges = Enumerable.Range(0, 3).Select(i => Gauge(canvas, i)).ToArray();
        for (var i = 0; i < Buttons; i++)
            Button(canvas, i);
    }

    /// <summary>
    /// Creates an empty element under the parent and returns its rectangle, to which the callers
    /// add a graphic. Parenting without keeping the world position comes before size and position,
    /// so both are set relative to the parent.
    /// </summary>
    private static RectTransform Place(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        (rect.sizeDelta, rect.anchoredPosition) = (size, position);
        return rect;
    }

    private static Text Readout(GameObject canvas, int index)
    {
        // Four columns, filled row by row with integer division: index 5 is column 1, row 1, at x
        // = -500 + 160 = -340 and y = 300 - 40 = 260. Forty readouts make ten rows, the last at y
        // = -60.
        var text = Place(canvas, $"readout {index}", new Vector2(-500f + index % 4 * 160f, 300f - index / 4 * 40f), new Vector2(150f, 30f)).gameObject.AddComponent<Text>();
        (text.fontSize, text.alignment) = (22, TextAnchor.MiddleRight);
        return text;
    }

    private static Image Gauge(GameObject canvas, int index)
    {
        var image = Place(canvas, $"gauge {index}", new Vector2(250f + index * 130f, 200f), new Vector2(120f, 120f)).gameObject.AddComponent<Image>();
        // The fill amount that Dashboard sets counts only for an image of the Filled type.
        image.type = ImageType.Filled;
        return image;
    }

    private static void Button(GameObject canvas, int index)
    {
        var rect = Place(canvas, $"button {index}", new Vector2(-300f + index * 150f, -300f), new Vector2(140f, 50f));
        rect.gameObject.AddComponent<Image>();
        // The handler does nothing and captures nothing; the button is there for its share of
        // event and drawing work.
        rect.gameObject.AddComponent<Button>().onClick.AddListener(static () => { });
        // The label is a child of the button, not of the canvas, so a zero position centres it
        // there.
        var label = Place(rect.gameObject, "label", Vector2.Zero, new Vector2(130f, 40f)).gameObject.AddComponent<Text>();
        (label.text, label.alignment, label.fontSize) = ($"Option {index + 1}", TextAnchor.MiddleCenter, 20);
    }

    private sealed class Dashboard : Behaviour
    {
        /// <summary>
        /// Empty until BuildScene assigns them, so an Update before that would loop over nothing
        /// and not fail on null.
        /// </summary>
        public Text[] readouts = [];
        public Image[] gauges = [];
        private int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < readouts.Length; i++)
            {
                // Both kinds of number formatting are exercised: even readouts take an integer,
                // odd ones a float. In frame 10, readout 2 gets 10 * 7 + 2 = 72 and readout 3 gets
                // 3.7 + 3 = 6.7. The steps of 7 and 0.37 keep the values moving from frame to
                // frame.
                if (i % 2 == 0)
                    readouts[i].SetText(frame * 7 + i);
                else
                    readouts[i].SetText(frame * 0.37f + i, 1);
            }
            // The remainder is taken in integers before the float division, so the fill climbs
            // from 0 to 0.99 and starts over: frame 150 gives 50 / 100 = 0.5.
            foreach (var gauge in gauges)
                gauge.fillAmount = frame % 100 / 100f;
        }
    }
}
