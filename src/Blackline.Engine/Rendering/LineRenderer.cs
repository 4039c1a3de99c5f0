using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>A flat ribbon through two or more points, turned to face the camera (bullet traces, lasers).</summary>
public sealed class LineRenderer : Component
{
    // Room for a trace's two ends from waking, or from the making of a copy for later: a copy's list comes
    // sized to the template's points, and a trace is set on the first shot.
    private const int TraceEnds = 2;

    [NonSerialized]
    private RenderSystem? _system;

    // The place a copy made for later holds in the list of lines until it first joins it.
    [NonSerialized]
    private DormantRoom<LineRenderer>? _room;

    public List<Vector3> Points { get; } = new(TraceEnds);
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the points are in the object's local space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Additive { get; set; }

    public void SetPositions(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var p in points)
        {
            Points.Add(p);
        }
    }

    /// <summary>The i-th point in world space.</summary>
    public Vector3 WorldPoint(int i) => UseWorldSpace ? Points[i] : Transform.TransformPoint(Points[i]);

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        LeaveRoom();
        _system.Lines.Add(this);
    }

    protected override void OnDisable() => _system?.Lines.Remove(this);

    protected override void Awake() => Points.EnsureCapacity(TraceEnds);

    protected internal override void PrepareDormant()
    {
        Points.EnsureCapacity(TraceEnds);
        _room = World.GetSystem<RenderSystem>().LineRoom;
        _room.Hold();
    }

    protected internal override void ReleaseDormant() => LeaveRoom();

    private void LeaveRoom()
    {
        _room?.Release();
        _room = null;
    }
}
