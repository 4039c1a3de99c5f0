using Blackline.Engine.Physics;

namespace Blackline.Game;

/// <summary>The object layers the game gives meaning to, and the masks built from them.</summary>
public static class Layers
{
    public const int Default = Physics.DefaultLayer;

    public const int IgnoreRaycast = Physics.IgnoreRaycastLayerIndex;

    /// <summary>The player's body; bullets, the cross-hair ray and the head-room check pass through it.</summary>
    public const int Player = 8;

    /// <summary>The guns in hand, drawn only by the weapon camera.</summary>
    public const int FirstPersonWeapon = 9;

    /// <summary>Spent shells and other small debris: they fall and bounce but never block the player.</summary>
    public const int Debris = 10;

    /// <summary>Enemy hit volumes: the cross-hair turns red over them and auto-fire fires at them.</summary>
    public const int EnemyHitVolume = 14;

    /// <summary>The player's companions: the player's bullets pass no damage to them.</summary>
    public const int Companion = 24;

    /// <summary>Enemy spawn points found by the waves' detectors.</summary>
    public const int EnemySpawnPoint = 26;

    public const int EnemySpawnPointMask = 1 << EnemySpawnPoint;

    /// <summary>The minimap's markers over soldiers and pick-ups: drawn by the minimap camera only.</summary>
    public const int MiniMapMarker = 30;

    /// <summary>What the player's rays see: everything but the player, the guns in hand, debris and "ignore ray cast".</summary>
    public const int PlayerShotMask = ~((1 << Player) | (1 << FirstPersonWeapon) | (1 << Debris) | (1 << IgnoreRaycast));

    /// <summary>What a soldier's eyes are blocked by: not "ignore ray cast", nor other soldiers' and companions' bodies.</summary>
    public const int SoldierSightMask = ~((1 << IgnoreRaycast) | (1 << EnemyHitVolume) | (1 << Companion));
}
