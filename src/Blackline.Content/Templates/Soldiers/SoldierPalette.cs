/*
 * Defines the named colour sets that SoldierKind assigns to soldiers and SoldierMeshes bakes into
 * vertex colours. The name is more than a label: it is part of the mesh cache's key and of the
 * mesh names, so each palette needs its own. Boots also colours the belt and chest pouches, and
 * TeamMark the chest patch and the cap.
 */
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>The colours of one soldier's kit: uniform, armour, skin, boots and the team mark on helmet and arms.</summary>
public sealed record SoldierPalette(string Name, Color Uniform, Color Armour, Color Skin, Color Boots, Color TeamMark)
{
    /// <summary>
    /// Desert, Urban, Woodland and Marksman wear the same red mark, so it tells the side and not
    /// the kind of soldier.
    /// </summary>
    public static readonly SoldierPalette Desert = new("Desert", Color.FromHex("#A08A62"), Color.FromHex("#6E5E40"), Color.FromHex("#C99A74"), Color.FromHex("#3A2E22"), Color.FromHex("#B3261E"));
    public static readonly SoldierPalette Urban = new("Urban", Color.FromHex("#5A5E66"), Color.FromHex("#34373D"), Color.FromHex("#8D5E45"), Color.FromHex("#1E1F22"), Color.FromHex("#B3261E"));
    public static readonly SoldierPalette Woodland = new("Woodland", Color.FromHex("#55613F"), Color.FromHex("#3B4330"), Color.FromHex("#D2A885"), Color.FromHex("#2B261D"), Color.FromHex("#B3261E"));
    public static readonly SoldierPalette Black = new("Black", Color.FromHex("#2A2A2E"), Color.FromHex("#17171A"), Color.FromHex("#B98767"), Color.FromHex("#101012"), Color.FromHex("#D83A2E"));
    public static readonly SoldierPalette Marksman = new("Marksman", Color.FromHex("#7C7354"), Color.FromHex("#4E4A36"), Color.FromHex("#E0B896"), Color.FromHex("#2E2A20"), Color.FromHex("#B3261E"));
    public static readonly SoldierPalette Commander = new("Commander", Color.FromHex("#4A1F1F"), Color.FromHex("#2A1414"), Color.FromHex("#C48E6A"), Color.FromHex("#140C0C"), Color.FromHex("#E8B931"));
    public static readonly SoldierPalette Warlord = new("Warlord", Color.FromHex("#22252B"), Color.FromHex("#4B4F57"), Color.FromHex("#A8765A"), Color.FromHex("#0E0F12"), Color.FromHex("#F04A23"));
    /// <summary>
    /// The one palette with a blue mark, which sets the companion apart from the red, gold and
    /// orange of the rest.
    /// </summary>
    public static readonly SoldierPalette Ally = new("Ally", Color.FromHex("#3E5A86"), Color.FromHex("#283C5C"), Color.FromHex("#D9AE8C"), Color.FromHex("#1B2230"), Color.FromHex("#39A7E8"));
}
