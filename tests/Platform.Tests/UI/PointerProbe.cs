/*
 * Turns pointer callbacks into journal lines, so that a test can compare the order of events
 * across several elements as a plain list of strings.
 */
namespace Railwright.Platform.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "name.Event".</summary>
public class PointerProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Until On replaces it, a probe writes to a list of its own.
    /// </summary>
    public List<string> journal = [];

    /// <summary>
    /// Shares the caller's list by reference, so events of several probes interleave in order of
    /// arrival. T lets a derived probe handle further events.
    /// </summary>
    public static T On<T>(Component target, List<string> journal) where T : PointerProbe, new()
    {
        var probe = target.gameObject.AddComponent<T>();
        probe.journal = journal;
        return probe;
    }

    public static PointerProbe On(Component target, List<string> journal) => On<PointerProbe>(target, journal);

    public void OnPointerEnter(PointerEventData eventData) => Note("Enter");

    public void OnPointerExit(PointerEventData eventData) => Note("Exit");

    public void OnPointerDown(PointerEventData eventData) => Note("Down");

    public void OnPointerUp(PointerEventData eventData) => Note("Up");

    public void OnPointerClick(PointerEventData eventData) => Note("Click");

    protected void Note(string what) => journal.Add($"{name}.{what}");
}
