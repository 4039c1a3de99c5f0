namespace Blackline.Game.Soldiers;

/// <summary>What a soldier's body is doing, as its pose reads it from speed and actions; later ones win.</summary>
public enum SoldierAnimationState
{
    Standing,
    Walking,
    Running,
    Crouching,
    Aiming,
    Shooting,

    /// <summary>Jerked by a hit it lived through.</summary>
    Hit,
    Dead,
}
