using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>How a bullet's impact on one kind of surface looks: its burst of particles, the mark it leaves, its sound.</summary>
public sealed record ImpactLook(string Name, Color Color, int Burst, string? Sound)
{
    public float Speed { get; init; } = 2.5f;
    public float Lifetime { get; init; } = 0.35f;
    public float StartSize { get; init; } = 0.06f;
    public float EndSize { get; init; } = 0.02f;
    public float Gravity { get; init; } = 1;
    public float Damping { get; init; }

    /// <summary>Half-angle in degrees of the cone about the surface's normal the burst leaves in.</summary>
    public float Spread { get; init; } = 40;

    public BillboardShape Shape { get; init; } = BillboardShape.Disc;
    public bool Additive { get; init; }

    /// <summary>Whether a dark mark stays on the surface for the effect's life.</summary>
    public bool Mark { get; init; } = true;
}
