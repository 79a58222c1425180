/*
 * Builds the widgets under one panel and wires them to the scene. Clicks go to a ClickCounter, the
 * slider is polled by a SliderReadout, and the toggle writes straight to RenderSettings.fog, so
 * the fog has to be set up before Add runs.
 */
using System.Numerics;

namespace Railwright.App.Showcase;

/// <summary>The showcase's widgets: a panel in the top-left corner with a title, a button that counts its clicks, a slider and a toggle.</summary>
public static class ShowcaseCanvas
{
    public static readonly Color PanelColor = new(0.1f, 0.14f, 0.22f, 0.85f);
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.12f);
    public static readonly Color AccentColor = new(0.3f, 0.75f, 0.95f);
    public static readonly Vector2 PanelSize = new(380f, 300f);

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Add()
    {
        var canvas = UiFactory.Canvas("Showcase Canvas");
        // Anchored to the top-left corner with y pointing up, so the negative offset moves the
        // panel down into the screen.
        var panel = UiFactory.Image(canvas, "Panel", TopLeft, new Vector2(24f, -24f), PanelSize, PanelColor, Sprite.Create(TextureBuilder.RoundedRect(96, 96, 18, Color.white)));
        UiFactory.Label(panel, "Title", "Railwright — Bahnhof Łódź", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(340f, 44f), 24, Color.white);

        var button = UiFactory.Button(panel, "Count Button", "Click me", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(300f, 56f), ButtonColor);
        var counter = button.gameObject.AddComponent<ClickCounter>();
        // Show does nothing while the label is null, and the button's own caption already matches
        // the text for zero clicks.
        counter.label = button.GetComponentInChildren<Text>();
        button.onClick.AddListener(counter.Count);

        var slider = UiFactory.Slider(panel, "Slider", new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(300f, 14f), new Color(0.25f, 0.28f, 0.35f), AccentColor, Color.white);
        slider.value = 0.6f;
        // Left empty here: SliderReadout fills it in its first Update, with 60 for the value 0.6.
        var readout = UiFactory.Label(panel, "Readout", "", new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(300f, 30f), 20, AccentColor);
        slider.gameObject.AddComponent<SliderReadout>().Bind(slider, readout);

        var toggle = UiFactory.Toggle(panel, "Fog Toggle", "Fog", new Vector2(0f, 0f), new Vector2(40f, 40f), 30f, Color.white, new Color(0.2f, 0.6f, 0.25f), Color.white);
        // Copied before the listener is added, so that setting the first state does not call it.
        toggle.isOn = RenderSettings.fog;
        toggle.onValueChanged.AddListener(on => RenderSettings.fog = on);
    }
}
