namespace Blackline.Game.Player;

/// <summary>The story objectives handler keeps the player's weapon selector for the bomb plant.</summary>
public interface IStoryWeaponLink
{
    weaponselector? wSelector { get; set; }
}
