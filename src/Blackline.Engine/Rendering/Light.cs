namespace Blackline.Engine.Rendering;

/// <summary>A directional light shines along the object's forward axis; a point light fades out at its range.</summary>
public sealed class Light : Component
{
    [NonSerialized]
    private RenderSystem? _system;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        _system.Lights.Add(this);
    }

    protected override void OnDisable() => _system?.Lights.Remove(this);
}
