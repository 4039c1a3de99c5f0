using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>A flat ribbon through two or more points, turned to face the camera (bullet traces, lasers).</summary>
public sealed class LineRenderer : Component
{
    // Room for a trace's two ends from the making, which a copy takes over with the list: a trace is set on the
    // first shot.
    private const int TraceEnds = 2;

    [NonSerialized]
    private RenderSystem? _system;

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
        _system.Lines.Add(this);
    }

    protected override void OnDisable() => _system?.Lines.Remove(this);

    protected internal override void PrepareDormant() => _system = World.GetSystem<RenderSystem>();
}
