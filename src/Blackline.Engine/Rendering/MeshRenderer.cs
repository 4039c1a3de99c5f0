using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with a material. <see cref="Static"/> renderers are level
/// geometry: the desktop renderer merges them into a few large batches, rebuilt only when the set changes.
/// </summary>
public sealed class MeshRenderer : Component
{
    [NonSerialized]
    private MeshFilter? _filter;

    [NonSerialized]
    private RenderSystem? _system;

    [NonSerialized]
    private int _boundsVersion = -1;

    [NonSerialized]
    private Mesh? _boundsMesh;

    [NonSerialized]
    private Bounds _worldBounds;

    private bool _static;

    public Material? Material { get; set; }

    public bool Static
    {
        get => _static;
        set
        {
            if (_static != value)
            {
                _static = value;
                _system?.MarkStaticChanged();
            }
        }
    }

    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.Mesh;

    /// <summary>The render layer follows the object's layer.</summary>
    public int Layer => GameObject.Layer;

    public Matrix4x4 LocalToWorld => Transform.LocalToWorldMatrix;

    /// <summary>The world-space box around the mesh, recomputed only when the transform or mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            if (_boundsVersion != Transform.Version || !ReferenceEquals(_boundsMesh, mesh))
            {
                _worldBounds = mesh.Bounds.Transform(Transform.LocalToWorldMatrix);
                _boundsVersion = Transform.Version;
                _boundsMesh = mesh;
            }

            return _worldBounds;
        }
    }

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        _system.Register(this);
    }

    protected override void OnDisable() => _system?.Unregister(this);

    protected internal override void PrepareDormant() => _system = World.GetSystem<RenderSystem>();
}
