/*
 * Keeps an index into a list of strings and builds its popup afresh each time it opens. A click
 * leads to Show, which creates a blocker canvas and, one sorting order above it, a list canvas
 * with a button per option. An item's click runs Pick, which sets the value and then hides the
 * popup; a click on the blocker only hides it. Code that edits options directly must call
 * RefreshShownValue itself, and an open list keeps the items it was built with.
 */
using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// A control that shows the chosen one of its <see cref="options"/> in <see cref="captionText"/>. A
/// click opens a list of all options below it (above it when there is no room below), drawn over
/// every other canvas; a click on an option picks it, a click anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The list draws above everything; the catcher of outside clicks just under it.</summary>
    public const int ListSortingOrder = 30000;

    private const float LabelInset = 10f;

    private int valueStored;
    private GameObject? list;
    private GameObject? blocker;

    public List<string> options { get; private set; } = [];

    public Text? captionText { get; set; }

    /// <summary>The index of the chosen option.</summary>
    public int value
    {
        get => valueStored;
        set => Set(value, notify: true);
    }

    public ValueChangedEvent<int> onValueChanged { get; private set; } = new();

    /// <summary>The height of one option in the list; 0 takes the dropdown's own height.</summary>
    public float itemHeight { get; set; }

    public Color listColor { get; set; } = new(0.1f, 0.1f, 0.12f, 0.96f);

    public Color itemColor { get; set; } = new(0.2f, 0.2f, 0.23f);

    public Color itemHighlightColor { get; set; } = new(0.32f, 0.36f, 0.44f);

    public Color selectedItemColor { get; set; } = new(0.22f, 0.4f, 0.66f);

    public bool IsExpanded => list is not null;

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Bypasses Set, so clearing raises no onValueChanged even when the index drops from 3 to
        // 0.
        valueStored = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can lie past the end, as 0 does in an empty list; the caption is then blank.
        if (captionText is { } caption)
            caption.text = valueStored < options.Count ? options[valueStored] : string.Empty;
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Show();
    }

    public void Show()
    {
        // A second opening would overwrite the references to the first pair, and Hide could no
        // longer remove them.
        if (IsExpanded || options.Count == 0)
            return;
        blocker = BuildBlocker();
        list = BuildList(itemHeight > 0f ? itemHeight : rectTransform.rect.height);
    }

    public void Hide()
    {
        Discard(list);
        Discard(blocker);
        list = null;
        blocker = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The blocker is not parented to the dropdown, so it would stay up and go on catching
        // clicks after the dropdown is disabled.
        Hide();
    }

    /// <summary>
    /// Gives this instance its own event and forgets any open popup, so its Hide cannot destroy
    /// objects another dropdown holds.
    /// </summary>
    private protected override void AfterCopy()
    {
        onValueChanged = onValueChanged.CopyAs<ValueChangedEvent<int>>();
        (list, blocker) = (null, null);
    }

    // The caption shows the new option before the listeners hear of it: they may read it.
    private void Set(int index, bool notify)
    {
        var before = valueStored;
        // With 3 options, 7 becomes 2 and -1 becomes 0. The inner Max matters for an empty list:
        // Math.Clamp throws when its upper bound, here -1, is below its lower one.
        valueStored = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        RefreshShownValue();
        // Compared after clamping, so asking for 9 while the last option is already chosen
        // notifies nobody.
        if (notify && valueStored != before)
            onValueChanged.Invoke(valueStored);
    }

    private void Pick(int index)
    {
        // Listeners run before Hide, so the list still counts as expanded when they are called.
        Set(index, notify: true);
        Hide();
    }

    /// <summary>A clear screen-wide button just under the list, in the same pass as the list, that closes it.</summary>
    private GameObject BuildBlocker()
    {
        var go = new GameObject("Dropdown Blocker");
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        var canvas = go.AddComponent<Canvas>();
        // Follows the root canvas so that the sorting orders of blocker and list are compared in
        // the same pass; without a root it falls back to overlay.
        canvas.renderMode = root is null || root.renderMode == RenderMode.ScreenSpaceOverlay ? RenderMode.ScreenSpaceOverlay : RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = root?.worldCamera;
        canvas.sortingOrder = ListSortingOrder - 1;
        go.AddComponent<Image>().color = Color.clear;
        go.AddComponent<Button>().onClick.AddListener(Hide);
        return go;
    }

    private GameObject BuildList(float height)
    {
        var go = new GameObject("Dropdown List");
        go.transform.SetParent(transform, worldPositionStays: false);
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = ListSortingOrder;
        // Anchored to the dropdown's bottom edge with the pivot at the list's top, it hangs down
        // at the dropdown's full width; 4 options of height 30 make it 120 high.
        var area = Place(go, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, height * options.Count));
        area.anchoredPosition = Vector2.Zero;
        go.AddComponent<Image>().color = listColor;
        for (var i = 0; i < options.Count; i++)
            BuildItem(go.transform, i, height);
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        // In an unscaled overlay canvas, a dropdown whose bottom edge is at 50 puts a 120 high
        // list's lower corner at -70. The anchors then move to the dropdown's top edge and the
        // pivot to the list's bottom, so it grows upward.
        if (corners[0].Y < 0f)
            (area.anchorMin, area.anchorMax, area.pivot) = (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f));
        return go;
    }

    private void BuildItem(Transform parent, int index, float height)
    {
        var item = new GameObject($"Item {index}: {options[index]}");
        item.transform.SetParent(parent, worldPositionStays: false);
        // Items stack down from the list's top: at height 30, index 2 sits at -60.
        Place(item, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, height)).anchoredPosition = new Vector2(0f, -index * height);
        item.AddComponent<Image>();
        var button = item.AddComponent<Button>();
        var normal = index == valueStored ? selectedItemColor : itemColor;
        button.colors = new ColorBlock(normal, itemHighlightColor, Color.Lerp(itemHighlightColor, Color.black, 0.15f), normal);
        // Captures this call's own index; capturing the loop variable of BuildList would leave
        // every item with its final value, options.Count.
        button.onClick.AddListener(() => Pick(index));
        var label = new GameObject("Item Label");
        label.transform.SetParent(item.transform, worldPositionStays: false);
        var text = label.AddComponent<Text>();
        // The label stretches with its item, and the negative size delta takes 20 off the width,
        // 10 on each side.
        Place(label, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * LabelInset, 0f));
        text.text = options[index];
        text.alignment = TextAnchor.MiddleLeft;
        // Keeps the label from taking the pointer in place of the item's button.
        text.raycastTarget = false;
        if (captionText is { } caption)
            (text.fontSize, text.fontStyle, text.color) = (caption.fontSize, caption.fontStyle, caption.color);
    }

    private static RectTransform Place(GameObject go, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        var rect = RectTransform.Of(go);
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta) = (anchorMin, anchorMax, pivot, sizeDelta);
        return rect;
    }

    private static void Discard(GameObject? go)
    {
        if (go is null)
            return;
        // Takes the popup out of view at once, however late Destroy does its work.
        go.SetActive(false);
        Destroy(go);
    }
}
