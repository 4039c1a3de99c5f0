using Blackline.Engine;

namespace Blackline.Game.Combat;

/// <summary>A death, raised once per fallen character, with the blow that felled it.</summary>
/// <param name="Victim">The fallen character's root.</param>
/// <param name="VictimId">The fallen character's id within its team.</param>
/// <param name="VictimTeam">The fallen character's side.</param>
/// <param name="KillerId">Who is credited, within the killer's team.</param>
/// <param name="KillerTeam">The credited side.</param>
/// <param name="Blow">The hit that left no health.</param>
public readonly record struct Kill(GameObject Victim, int VictimId, int VictimTeam, int KillerId, int KillerTeam, Hit Blow);
