using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>On each of the rating pop-up's five star buttons, named by their index "0" to "4".</summary>
public sealed class OnClickRate : Behaviour
{
    public Button? button;

    private bool listening;

    protected override void Start()
    {
        if (button is null || listening)
            return;
        listening = true;
        button.onClick.AddListener(Clicked);
    }

    public void Clicked()
    {
        if (int.TryParse(gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            RatePopUp_Kestrel.Instance?.Choose(index);
    }
}
