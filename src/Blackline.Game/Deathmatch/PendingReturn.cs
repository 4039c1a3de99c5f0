using Blackline.Engine;

namespace Blackline.Game.Deathmatch;

/// <summary>A fallen soldier on its way back: what comes, where, for which team and id, and at what game time.</summary>
internal readonly record struct PendingReturn(GameObject? Template, Transform? Point, int TeamID, int CompanionID, float Due);
