namespace Blackline.Game.Soldiers;

/// <summary>How the soldiers of the game fight together; a soldier without them fights alone.</summary>
/// <param name="CallRadius">A soldier that sees its enemy calls every mate out of the fight within this many metres to it.</param>
/// <param name="FlankChance">Chance a tactical soldier, hiding in cover, leaves it for a spot beside its target instead of peeking again.</param>
/// <param name="FlankDistance">How far from the target, across its line of sight, a flanker goes.</param>
/// <param name="SuppressSeconds">Seconds after losing sight in which a soldier in cover keeps firing where its target was.</param>
public sealed record SoldierTactics(float CallRadius, float FlankChance, float FlankDistance, float SuppressSeconds);
