using System.Globalization;
using System.Numerics;

namespace Railwright.Game.Shell;

/// <summary>
/// The carousel of promoted games: one card a screen wide per game not on the device, swiped with the
/// pointer, stepped with the arrows (buttons, Left / Right, the pad), and eased into place after a
/// release. A swipe still moving at release moves exactly one card; a stopped drag moves one when it
/// spans more than a quarter of the screen, and otherwise the row snaps back.
/// </summary>
public sealed class SliderView_Kestrel : Behaviour, IKeyedScreen
{
    public const float EnabledSpeed = 100f, ReleasedSpeed = 50f, MinSpeed = 30f, MaxSpeed = 100f;

    public static SliderView_Kestrel? Instance;

    /// <summary>The row that holds the cards.</summary>
    public RectTransform? Content;

    /// <summary>The card template.</summary>
    public Prefab? ItemTemplate;

    /// <summary>The carousel's viewport.</summary>
    public RectTransform? ScrollView;

    /// <summary>The cards, in creation order.</summary>
    public List<RectTransform> items = [];

    public int childCount = 3;
    public int ShowingItem;
    public int PreviousItem = -1;
    public bool isDragging;
    public Vector2 delta, lastPos, firstPos;

    /// <summary>Its reference width is the width of one card.</summary>
    public CanvasScaler? CanvasScaler;

    public Sprite? CheckedImage, UnCheckedImage;

    private float CardWidth => CanvasScaler?.referenceResolution.X ?? Screen.DefaultWidth;

    private static Vector2 Pointer => new(Input.mousePosition.X, Input.mousePosition.Y);

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => delta = delta with { X = EnabledSpeed };

    protected override void Start()
    {
        var candidates = PromotedGames.Candidates();
        for (var i = 0; i < candidates.Count && ItemTemplate is not null && Content is not null; i++)
            items.Add(MakeCard(i, PromotedGames.FileIndex(candidates[i])));
        childCount = items.Count;
        if (Content is not null)
            Content.sizeDelta = Content.sizeDelta with { X = CardWidth * childCount };
        ShowDots();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            firstPos = lastPos = Pointer;
            isDragging = true;
        }
        if (isDragging && Input.GetMouseButton(0))
            Drag();
        else if (isDragging)
            Release();
        if (!isDragging && Content is not null)
        {
            var x = Mathf.MoveTowards(Content.anchoredPosition.X, -CardWidth * ShowingItem, MathF.Abs(delta.X));
            Content.anchoredPosition = Content.anchoredPosition with { X = x };
        }
        if (ShowingItem != PreviousItem)
        {
            PreviousItem = ShowingItem;
            MarkDots();
        }
    }

    /// <summary>"Left" shows the card before, "Right" the one after, both wrapping round.</summary>
    public void Arrow(string arrowType)
    {
        if (arrowType == "Left")
            Step(-1);
        else if (arrowType == "Right")
            Step(1);
    }

    /// <summary>Puts <paramref name="target"/> half a screen from the viewport's origin (the layout is worked out when it is read).</summary>
    public void SnapTo(RectTransform target)
    {
        if (Content is null)
            return;
        Content.anchoredPosition = Content.anchoredPosition with { X = CardWidth / 2f - target.anchoredPosition.X };
    }

    // Return installs the game in view, as its card's button does.
    bool IKeyedScreen.Confirm()
    {
        if ((uint)ShowingItem >= (uint)items.Count || items[ShowingItem].GetComponent<SliderView_Item_kestrel>() is not { } item)
            return false;
        item.DownloadNow();
        return true;
    }

    bool IKeyedScreen.Page(int way)
    {
        Arrow(way < 0 ? "Left" : "Right");
        return true;
    }

    private void Drag()
    {
        delta = Pointer - lastPos;
        if (delta != Vector2.Zero)
            Debug.Log("delta X : " + delta.X.ToString(CultureInfo.InvariantCulture) + " delta Y : " + delta.Y.ToString(CultureInfo.InvariantCulture));
        lastPos = Pointer;
    }

    private void Release()
    {
        if (delta.X > 0f)
            Step(-1);
        else if (delta.X < 0f)
            Step(1);
        else
        {
            var drag = Pointer.X - firstPos.X;
            if (MathF.Abs(drag) > Screen.width / 4)
                Step(drag > 0f ? -1 : 1);
            delta = delta with { X = ReleasedSpeed };
        }
        if (MathF.Abs(delta.X) < MinSpeed)
            delta = delta with { X = ReleasedSpeed };
        else if (MathF.Abs(delta.X) > MaxSpeed)
            delta = delta with { X = MaxSpeed };
        isDragging = false;
    }

    private void Step(int way)
    {
        if (childCount > 0)
            ShowingItem = ((ShowingItem + way) % childCount + childCount) % childCount;
    }

    private RectTransform MakeCard(int index, int fileIndex)
    {
        var card = ItemTemplate!.Instantiate(Content!.transform);
        card.transform.localScale = Vector3.One;
        if (card.GetComponent<SliderView_Item_kestrel>() is { } item)
            item.MainView = ScrollView;
        var rect = RectTransform.Of(card);
        rect.anchoredPosition = new Vector2(CardWidth * index + CardWidth / 2f, 0f);
        if (card.GetComponent<Image>() is { } picture && PromotionFiles.PicturePath(fileIndex) is { } path && PromotionFiles.Load(path) is { } texture)
            picture.sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), name: "promoted picture");
        return rect;
    }

    // The builder gives one dot; the others are copies of it in a centred row.
    private void ShowDots()
    {
        if (SliderMenuAdHandler.Instance is not { Dots: [var first, ..] dots })
            return;
        const float Spacing = 36f;
        for (var i = dots.Count; i < childCount; i++)
            dots.Add(EngineObject.Instantiate(first, first.transform.parent));
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].gameObject.SetActive(i < childCount);
            dots[i].rectTransform.anchoredPosition = new Vector2((i - (childCount - 1) / 2f) * Spacing, first.rectTransform.anchoredPosition.Y);
        }
    }

    private void MarkDots()
    {
        if (SliderMenuAdHandler.Instance is not { } strip)
            return;
        for (var i = 0; i < strip.Dots.Count; i++)
            strip.Dots[i].sprite = i == ShowingItem ? CheckedImage : UnCheckedImage;
    }
}
