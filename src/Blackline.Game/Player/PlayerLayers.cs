namespace Blackline.Game.Player;

/// <summary>The player rig's names for the layers of <see cref="Layers"/>.</summary>
public static class PlayerLayers
{
    public const int Player = Layers.Player;

    public const int FirstPersonWeapon = Layers.FirstPersonWeapon;

    public const int Debris = Layers.Debris;

    public const int EnemyHitVolume = Layers.EnemyHitVolume;

    public const int Companion = Layers.Companion;

    public const int ShotMask = Layers.PlayerShotMask;
}
