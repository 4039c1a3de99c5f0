using Blackline.Engine;

namespace Blackline.Game.Soldiers;

/// <summary>The screen distortion played where an enemy dies; it registers itself in <see cref="SoldierLinks"/>.</summary>
public interface IDistortionEffect
{
    /// <summary>The effect's object, moved to the dying soldier before it plays.</summary>
    GameObject? Effect { get; }

    void playEffect();
}
