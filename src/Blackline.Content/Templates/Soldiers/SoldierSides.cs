using Blackline.Engine;
using Blackline.Game.Desktop;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// The side's mark a soldier wears on its helmet, arms and rim: its kit's own in the standard colours, the side's
/// colour of the palette the player picked otherwise, so the two sides stay apart for colour-blind eyes.
/// </summary>
internal static class SoldierSides
{
    public static SoldierPalette Dress(SoldierPalette kit, int teamID)
    {
        var palette = Palettes.Chosen(World.Current.Prefs);
        if (palette == Palettes.Standard)
        {
            return kit;
        }

        var sides = Palettes.Teams(palette);
        // The meshes are cached by the kit's name: a kit in other marks is another kit.
        return kit with
        {
            Name = $"{kit.Name}, {Palettes.Names[palette]}",
            TeamMark = teamID == SoldierSystem.PlayerTeam ? sides.Own : sides.Opponents,
        };
    }
}
