namespace Blackline.Game.Player;

/// <summary>The object layers of the player rig and the ones its bullets care about.</summary>
public static class PlayerLayers
{
    /// <summary>The player's body; bullets, the cross-hair ray and the head-room check pass through it.</summary>
    public const int Player = 8;

    /// <summary>The guns in hand, drawn only by the weapon camera.</summary>
    public const int FirstPersonWeapon = 9;

    /// <summary>Spent shells and other small debris: they fall and bounce but never block the player.</summary>
    public const int Debris = 10;

    public const int EnemyHitVolume = raycastfire.EnemyLayer;

    public const int Companion = raycastfire.CompanionLayer;

    /// <summary>What the player's rays see: everything but the player, the guns in hand, debris and "ignore ray cast".</summary>
    public const int ShotMask = ~((1 << Player) | (1 << FirstPersonWeapon) | (1 << Debris) | (1 << 2));
}
