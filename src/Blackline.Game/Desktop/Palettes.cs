using Blackline.Engine.Rendering;

namespace Blackline.Game.Desktop;

/// <summary>
/// The cross-hair's colours for each palette. The standard one is the game's own (red on an enemy, green once off
/// it, blue on a companion); the others keep those three apart for the common kinds of colour blindness, and go
/// with a shape marker on the cross-hair, so no state is told by colour alone.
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

    public static CrossHairColors Of(int palette) => Sets[Math.Clamp(palette, 0, Sets.Length - 1)];
}
