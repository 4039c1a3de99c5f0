using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Desktop;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>The two teams' colours on every team-match screen, in the player's palette when the screen is made.</summary>
internal static class MatchColors
{
    public static readonly Color Shield = Color.FromHex("#7FE3FF");

    /// <summary>The blue team's (the player's) colour.</summary>
    public static Color Blue => Sides.Own;

    public static Color BlueDark => Sides.OwnDark;

    /// <summary>The red team's colour.</summary>
    public static Color Red => Sides.Opponents;

    public static Color RedDark => Sides.OpponentsDark;

    private static TeamColors Sides => Palettes.Teams(Palettes.Chosen(World.Current.Prefs));
}
