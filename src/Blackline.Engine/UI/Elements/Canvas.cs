using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// Root of a UI tree. The UI system lays it out each frame and keeps <see cref="DrawList"/>: its graphics back to
/// front with their resolved screen rectangles, colours and clip rectangles. Canvases nested in another
/// canvas draw as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;

    // A label's canvas (a combat number, a name over a soldier) holds a graphic or two: room for them from the start.
    [NonSerialized]
    internal readonly List<Graphic> _drawn = new(4);

    [NonSerialized]
    internal readonly List<Graphic> _hittable = new(4);

    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            Version++;
        }
    }

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            World.GetSystem<UiSystem>().MarkOrderDirty();
        }
    }

    /// <summary>World-space canvases turn to face the view each frame (name labels, health bars).</summary>
    public bool FaceCamera { get; set; } = true;

    /// <summary>Screen pixels per canvas unit (overlay canvases; 1 for world-space ones).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Graphics drawn this frame, back to front.</summary>
    public IReadOnlyList<Graphic> DrawList => _drawn;

    /// <summary>Bumps when anything this canvas draws changed; a renderer may keep a cached picture of it until then.</summary>
    public int Version { get; internal set; }

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    internal int Registration { get; set; }

    [field: NonSerialized]
    internal int DrawSignature { get; set; }

    /// <summary>Size of the screen in canvas units.</summary>
    internal Vector2 ReferenceSize { get; set; }

    protected override void OnEnable() => World.GetSystem<UiSystem>().Register(this);

    /// <summary>
    /// Every graphic under the canvas may show at once (a banner, a hint, a pick-up's button beside the rest): room
    /// for them all, so one shown in play does not grow the lists.
    /// </summary>
    internal void ReserveDrawRoom()
    {
        var graphics = CountGraphics(Transform);
        _drawn.EnsureCapacity(graphics);
        _hittable.EnsureCapacity(graphics);
    }

    private static int CountGraphics(Transform t)
    {
        var count = t.GameObject.GetComponent<Graphic>() is null ? 0 : 1;
        for (var i = 0; i < t.ChildCount; i++)
        {
            count += CountGraphics(t.GetChild(i));
        }

        return count;
    }

    protected override void OnDisable() => World.FindSystem<UiSystem>()?.Unregister(this);
}
