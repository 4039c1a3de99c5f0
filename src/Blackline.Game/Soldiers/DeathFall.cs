namespace Blackline.Game.Soldiers;

/// <summary>How a soldier goes down.</summary>
public enum DeathFall
{
    /// <summary>Still standing.</summary>
    None,

    /// <summary>The death pose: knees give way and the body folds forward.</summary>
    Crumple,

    /// <summary>A ragdoll-like fall for a crushing hit: thrown backwards, limbs loose.</summary>
    Tumble,
}
