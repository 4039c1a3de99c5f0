using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>A quad at the object's position that always faces the camera (muzzle flash, impact sprite).</summary>
public sealed class Billboard : Component
{
    [NonSerialized]
    private RenderSystem? _system;

    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public BillboardShape Shape { get; set; } = BillboardShape.Disc;
    public bool Additive { get; set; }

    /// <summary>Spin in degrees around the view axis.</summary>
    public float Rotation { get; set; }

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        _system.Billboards.Add(this);
    }

    protected override void OnDisable() => _system?.Billboards.Remove(this);

    protected internal override void PrepareDormant() => _system = World.GetSystem<RenderSystem>();
}
