namespace Blackline.Game.Player;

/// <summary>
/// The cross-hair animator's switches: the player walks forwards; the player fires, or aims at an enemy while
/// auto-fire shoots. The HUD shows them as the spread of its ticks.
/// </summary>
public static class CrossHairStates
{
    public const string Walk = "isWalk";
    public const string Fire = "isFire";
}
