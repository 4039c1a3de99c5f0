using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// The surfaces a soldier's parts are drawn with (the colours are in the meshes): the kit clean, worn and dusty,
/// each with a rim of the side's mark, so a figure reads against sand, snow, grey walls and the night alike.
/// One set per palette, shared by every soldier wearing it.
/// </summary>
internal static class SoldierMaterials
{
    // The rim is added light: the mark at this share keeps the kit's own colours readable under it.
    private const float RimShare = 0.8f;

    private static readonly Dictionary<SoldierPalette, Material[]> Sets = [];
    private static readonly Lock Gate = new();

    /// <summary>The clean kit first, then the worn shades a soldier's torso may take as it comes into play.</summary>
    public static Material[] For(SoldierPalette palette)
    {
        lock (Gate)
        {
            if (!Sets.TryGetValue(palette, out var set))
            {
                var rim = new Color(palette.TeamMark.R * RimShare, palette.TeamMark.G * RimShare, palette.TeamMark.B * RimShare, 1f);
                set =
                [
                    new(Color.White) { Name = $"Soldier, {palette.Name}", Rim = rim },
                    new(new Color(0.86f, 0.86f, 0.84f, 1f)) { Name = $"Soldier, {palette.Name}, worn", Rim = rim },
                    new(new Color(0.95f, 0.9f, 0.82f, 1f)) { Name = $"Soldier, {palette.Name}, dusty", Rim = rim },
                ];
                Sets.Add(palette, set);
            }

            return set;
        }
    }
}
