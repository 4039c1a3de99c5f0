namespace Blackline.Game.Soldiers;

/// <summary>How the soldiers of the game fight together; a soldier without them fights alone.</summary>
/// <param name="CallRadius">A soldier that sees its enemy calls every mate out of the fight within this many metres to it.</param>
/// <param name="FlankChance">Chance a tactical soldier, hiding in cover, leaves it for a spot beside its target instead of peeking again.</param>
/// <param name="FlankDistance">How far from the target, across its line of sight, a flanker goes.</param>
/// <param name="SuppressSeconds">Seconds after losing sight in which a soldier in cover keeps firing where its target was.</param>
/// <param name="MovingTargetSpread">Share added to the aim error for every metre a second its target moves: one that stands still is hit most.</param>
/// <param name="FlinchSpread">Share added to the aim error of a soldier hit within the last <paramref name="FlinchSeconds"/>: fire returned throws it off.</param>
/// <param name="FlinchSeconds">How long a hit throws a soldier's aim off.</param>
public sealed record SoldierTactics(float CallRadius, float FlankChance, float FlankDistance, float SuppressSeconds, float MovingTargetSpread, float FlinchSpread, float FlinchSeconds);
