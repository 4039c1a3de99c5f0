using Blackline.Engine.Rendering;

namespace Blackline.Game.Desktop;

/// <summary>The cross-hair's colour over an enemy, once it leaves one, and over a companion.</summary>
public readonly record struct CrossHairColors(Color OnEnemy, Color OffEnemy, Color OnCompanion);
