using Blackline.Content.Templates.Guns;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// The materials of guns in the player's hands, one per surface and shared by every gun so that like parts batch.
/// Colours come from the models' vertices; each material adds a fine pattern: brushed metal, stippled polymer,
/// wood figure, glove and sleeve cloth.
/// </summary>
internal static class FirstPersonMaterials
{
    private static readonly Material Metal = Patterned("Gun metal", 110f, 0.84f);
    private static readonly Material Polymer = Patterned("Gun polymer", 260f, 0.8f);
    private static readonly Material Wood = Patterned("Gun wood", 45f, 0.7f);
    private static readonly Material Cloth = Patterned("Gloves and sleeves", 160f, 0.78f);

    public static Material For(GunSurface surface) => surface switch
    {
        GunSurface.Metal or GunSurface.Magazine => Metal,
        GunSurface.Polymer => Polymer,
        GunSurface.Wood => Wood,
        GunSurface.Hands => Cloth,
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, null),
    };

    private static Material Patterned(string name, float cellsPerMetre, float darkest) => new(Color.White)
    {
        Name = name,
        Texture = TextureKind.Noise,
        TextureScale = cellsPerMetre,
        SecondColor = new Color(darkest, darkest, darkest),
    };
}
