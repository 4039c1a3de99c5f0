namespace Blackline.Engine.Rendering;

/// <summary>
/// Surface look shared by any number of renderers. Renderers sharing a material are batched together,
/// so share one instance rather than making equal copies.
/// </summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color)
    {
        Color = color;
    }

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;

    /// <summary>Light given off regardless of lighting and fog (muzzle flashes, screens, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// Light added where the surface turns away from the view, and a little over the whole of it, whatever the
    /// lighting: an outline that reads against any background, by day or by night (soldiers at a distance). Plain
    /// surfaces only; black for none.
    /// </summary>
    public Color Rim { get; set; } = Color.Black;

    public TextureKind Texture { get; set; } = TextureKind.None;

    /// <summary>Pattern cells per world unit of the object's local space.</summary>
    public float TextureScale { get; set; } = 1f;

    /// <summary>The pattern's other colour, mixed with <see cref="Color"/>.</summary>
    public Color SecondColor { get; set; } = Color.Gray;

    /// <summary>Drawn in the transparent pass, back to front, with alpha blending.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds light instead of covering (flashes, sparks); implies the transparent pass.</summary>
    public bool Additive { get; set; }

    /// <summary>Ignores lights and fog entirely (UI-like world objects, sky props).</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Transparent || Additive || Color.A < 1f;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => $"Material {Name}";
}
