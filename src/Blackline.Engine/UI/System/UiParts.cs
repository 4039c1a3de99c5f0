namespace Blackline.Engine.UI;

/// <summary>
/// The UI components of one object, looked up once and again only after a component was added or destroyed: the
/// layout visits every element each frame and asks each for up to nine kinds.
/// </summary>
internal sealed class UiParts
{
    private int _version = -1;

    public LayoutGroup? LayoutGroup { get; private set; }

    public LayoutElement? LayoutElement { get; private set; }

    public ContentSizeFitter? Fitter { get; private set; }

    public ScrollRect? ScrollRect { get; private set; }

    public CanvasGroup? CanvasGroup { get; private set; }

    public Mask? Mask { get; private set; }

    public RectMask2D? RectMask { get; private set; }

    public Graphic? Graphic { get; private set; }

    public Selectable? Selectable { get; private set; }

    public UiParts Of(GameObject go)
    {
        if (go._componentsVersion == _version)
        {
            return this;
        }

        _version = go._componentsVersion;
        LayoutGroup = go.GetComponent<LayoutGroup>();
        LayoutElement = go.GetComponent<LayoutElement>();
        Fitter = go.GetComponent<ContentSizeFitter>();
        ScrollRect = go.GetComponent<ScrollRect>();
        CanvasGroup = go.GetComponent<CanvasGroup>();
        Mask = go.GetComponent<Mask>();
        RectMask = go.GetComponent<RectMask2D>();
        Graphic = go.GetComponent<Graphic>();
        Selectable = go.GetComponent<Selectable>();
        return this;
    }
}
