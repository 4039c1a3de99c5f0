using Blackline.Engine.Rendering;

namespace Blackline.Game;

/// <summary>The object tags the game compares, and the surface tags that pick a bullet's impact.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    public const string Player = "Player";

    /// <summary>The player's fallen body shown after death.</summary>
    public const string DeadPlayer = "DeadPlayer";

    public const string MainCamera = Camera.MainCameraTag;

    /// <summary>A soldier's head volume.</summary>
    public const string Headshot = "Headshot";

    /// <summary>A soldier's body volume.</summary>
    public const string HitBox = "HitBox";

    /// <summary>The holder of a hand-placed level's enemies, woken half a second after the level starts.</summary>
    public const string EnemyContainer = "EnemyContainer";

    /// <summary>The holder of the team match's point popup: its first child shows the player's kill points.</summary>
    public const string PointAdderHolder = "PointAdderHolder";

    public const string Concrete = "concrete";

    public const string Metal = "metal";

    public const string Wood = "wood";

    public const string Water = "water";

    public const string Glass = "glass";

    public const string Flesh = "flesh";

    /// <summary>An explosive in the level (mine, barrel): bullets leave no mark on it, as it does not stay.</summary>
    public const string LandMine = "LandMine";

    /// <summary>A surface that keeps no bullet mark.</summary>
    public const string NoDecal = "nodecal";
}
