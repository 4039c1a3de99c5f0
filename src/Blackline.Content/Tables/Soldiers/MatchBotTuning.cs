namespace Blackline.Content.Tables.Soldiers;

/// <summary>A team match's red bots as the game plays them.</summary>
public sealed record MatchBotTuning(float Health, float ReactionTime, float Spread, float FireRateScale, float DamageScale);
