namespace Blackline.Game;

/// <summary>The named messages components send one another; a missing receiver is no error.</summary>
public static class Messages
{
    /// <summary>A hit: sent upwards from what a shot, strike or blast struck, with a <see cref="Combat.Hit"/> (or its amount).</summary>
    public const string Damage = "Damage";

    /// <summary>Damage to an explosive object (the boss's drone).</summary>
    public const string DoDamage = "DoDamage";

    /// <summary>Broadcast into a weapon made ready in the player's hands.</summary>
    public const string DoNormal = "doNormal";

    /// <summary>Broadcast into a weapon being put away.</summary>
    public const string DoRetract = "doRetract";

    /// <summary>Broadcast into a gun with its new reserve of rounds.</summary>
    public const string PickAmmo = "pickAmmo";

    /// <summary>Broadcast into the health-kit arm as it comes up.</summary>
    public const string Melee = "melee";

    /// <summary>Broadcast into the grenade arm as it comes up.</summary>
    public const string ThrowStuff = "throwstuff";
}
