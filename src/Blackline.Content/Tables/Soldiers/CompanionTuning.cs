namespace Blackline.Content.Tables.Soldiers;

/// <summary>How a companion's stats become the soldier, as the game plays them.</summary>
public sealed record CompanionTuning(float FullHealth, StatRange ReactionTime, StatRange Spread, StatRange FireRateScale, StatRange DamageScale);
