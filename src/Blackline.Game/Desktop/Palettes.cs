using Blackline.Engine.Rendering;
using Blackline.Engine.Storage;

namespace Blackline.Game.Desktop;

/// <summary>
/// The cross-hair's colours for each palette. The standard one is the game's own (red on an enemy, green once off
/// it, blue on a companion); the others keep those three apart for the common kinds of colour blindness, and go
/// with a shape marker on the cross-hair, so no state is told by colour alone. Each also gives the two sides their
/// colours: the soldiers' rims and marks, the team HUD and the map markers.
/// </summary>
public static class Palettes
{
    public const int Standard = 0;
    public const int RedGreenSafe = 1;
    public const int BlueYellowSafe = 2;
    public const int HighContrast = 3;

    public static readonly string[] Names = ["STANDARD", "RED-GREEN SAFE", "BLUE-YELLOW SAFE", "HIGH CONTRAST"];

    private static readonly CrossHairColors[] Sets =
    [
        new(Color.Red, Color.Green, new Color(0.2f, 0.6f, 1f)),
        new(Color.FromHex("#E69F00"), Color.FromHex("#56B4E9"), Color.FromHex("#F0E442")),
        new(Color.FromHex("#D55E00"), Color.FromHex("#009E73"), Color.FromHex("#CC79A7")),
        new(Color.FromHex("#FF00FF"), Color.White, Color.FromHex("#00FFFF")),
    ];

    // A side's dark shade behind its bright one, for the colour-blind sets.
    private const float DarkShare = 0.35f;

    private static readonly TeamColors[] TeamSets =
    [
        new(Color.FromHex("#3F9BFF"), Color.FromHex("#123A66"), Color.FromHex("#FF4B3E"), Color.FromHex("#661A14")),
        Sides(Color.FromHex("#56B4E9"), Color.FromHex("#D55E00")),
        Sides(Color.FromHex("#009E73"), Color.FromHex("#D55E00")),
        Sides(Color.FromHex("#00FFFF"), Color.FromHex("#FF00FF")),
    ];

    public static CrossHairColors Of(int palette) => Sets[Math.Clamp(palette, 0, Sets.Length - 1)];

    /// <summary>The palette the player picked.</summary>
    public static int Chosen(IPreferenceStore prefs) => (int)PlayerOptions.Get(prefs, PlayerOptions.Palette);

    public static TeamColors Teams(int palette) => TeamSets[Math.Clamp(palette, 0, TeamSets.Length - 1)];

    private static TeamColors Sides(Color own, Color opponents) => new(own, Dark(own), opponents, Dark(opponents));

    private static Color Dark(Color c) => new(c.R * DarkShare, c.G * DarkShare, c.B * DarkShare, c.A);
}
