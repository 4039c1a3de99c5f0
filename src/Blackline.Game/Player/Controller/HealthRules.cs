using Blackline.Engine.UI;

namespace Blackline.Game.Player;

/// <summary>The player's health arithmetic: regeneration, the HUD number and the health-kit hint band.</summary>
public static class HealthRules
{
    /// <summary>Health after one frame of regeneration; it stops at the maximum so a healed player reads as full.</summary>
    public static float Regenerate(float hitpoints, float maxhitpoints, float regen, float deltaTime) =>
        maxhitpoints > hitpoints ? MathF.Min(maxhitpoints, hitpoints + (regen * deltaTime)) : hitpoints;

    /// <summary>Health divided by 10 and rounded (halves to the even neighbour), printed as a whole number.</summary>
    public static string HealthText(float hitpoints) => NumberText.Of(HealthValue(hitpoints));

    /// <summary>The whole number the HUD shows for <paramref name="hitpoints"/>.</summary>
    public static int HealthValue(float hitpoints) => (int)Math.Round(hitpoints / 10.0, MidpointRounding.ToEven);

    /// <summary>True inside the warning band (strictly between 30 % and 50 %) where the health-kit hint shows.</summary>
    public static bool InHintBand(float fill) => fill is > 0.3f and < 0.5f;
}
