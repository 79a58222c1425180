/*
 * Counts clicks and rewrites the label after each one; Count has to be registered as the button's
 * click listener, and without a label only the number advances.
 */
namespace Railwright.App.Showcase;

/// <summary>Shows how often its button was clicked.</summary>
public sealed class ClickCounter : Behaviour
{
    public Text? label;
    public int clicks;

    protected override void Start() => Show();

    public void Count()
    {
        clicks++;
        Show();
    }

    private void Show()
    {
        if (label is null)
            return;
        if (clicks == 0)
            label.text = "Click me";
        else
            label.text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
    }
}
