namespace Blackline.Game;

/// <summary>The scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";

    public const string MainMenu = "_MainMenu";

    /// <summary>The gameplay scene an environment scene loads beside itself.</summary>
    public const string Controller = "Controller";

    /// <summary>The environment scene of an episode: "Episode_" + (episode + 1).</summary>
    public const string EpisodePrefix = "Episode_";

    /// <summary>The fly-in over an episode's environment that leads into it.</summary>
    public const string EpisodeIntro = "EpisodeIntro";

    /// <summary>The weapon store: the turning weapons, their stats, buying and equipping.</summary>
    public const string WeaponSelection = "WeaponSelection";

    /// <summary>The way back from the weapon store; it hands over to the main menu at once.</summary>
    public const string MM = "MM";

    /// <summary>The tutorial course the menu's first walk-through ends in.</summary>
    public const string WarhouseEnvironment = "WarhouseEnvironment";
}
