namespace Railwright.Platform.UI;

/// <summary>An image drawn whole, or only its <see cref="Image.fillAmount"/> part, as for gauges and timers.</summary>
public enum ImageType
{
    Simple,
    Filled,
}
