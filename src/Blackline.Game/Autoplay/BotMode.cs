namespace Blackline.Game.Autoplay;

/// <summary>What the bot is doing: looking for the fight, in it, or out of it to heal.</summary>
public enum BotMode
{
    /// <summary>No enemy in play: roams the ground while the next wave comes.</summary>
    Roam,

    /// <summary>Enemies in play but none in sight: walks towards the nearest.</summary>
    Hunt,

    /// <summary>An enemy in sight: aims at its hit volumes and fires.</summary>
    Engage,

    /// <summary>Hurt: goes where the threat cannot see it and waits for health to come back.</summary>
    TakeCover,

    /// <summary>Short of ammunition: fetches the nearest pick-up, a fallen enemy's or a crate standing in the level.</summary>
    Resupply,

    /// <summary>The gun in hand is empty for good: picks another from the weapon wheel.</summary>
    Rearm,

    /// <summary>No enemy in sight and a story objective to win: walks into its zone and holds it, or to the level's end.</summary>
    Objective,
}
