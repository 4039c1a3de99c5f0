namespace Blackline.Game.Autoplay;

/// <summary>How well a bot plays: how fast it reacts, how far its aim wanders, and the moves it knows.</summary>
/// <param name="ReactionTime">Seconds from seeing an enemy to the first shot.</param>
/// <param name="AimWander">Degrees the aim strays from the chosen point, drawn afresh every little while.</param>
/// <param name="FireWithin">Degrees off the strayed point within which it pulls the trigger, sure it is on.</param>
/// <param name="TakesCover">Breaks off to heal where the threat cannot see it.</param>
/// <param name="Strafes">Sidesteps across the enemy's line while it fires.</param>
public sealed record BotSkill(float ReactionTime, float AimWander, float FireWithin, bool TakesCover, bool Strafes)
{
    public static readonly BotSkill Full = new(0.25f, 0f, 0f, true, true);

    public static readonly BotSkill Novice = new(0.7f, 3.5f, 2.5f, false, false);

    /// <summary>Seconds between draws of a new stray of the aim.</summary>
    public const float WanderInterval = 0.6f;
}
