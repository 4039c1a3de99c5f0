using Blackline.Game.Combat;

namespace Blackline.Game.Soldiers;

/// <summary>What a soldier's own kit does when it is hit: its health bar, its dropped gun, its markers.</summary>
public interface ISoldierWounds
{
    /// <summary>After every hit, a lethal one too.</summary>
    void OnHurt(SoldierHealth soldier, in Hit hit);

    /// <summary>On every hit that leaves no health, before the soldier's own death handling.</summary>
    void OnFallen(SoldierHealth soldier, in Hit hit);
}
