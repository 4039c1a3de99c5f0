namespace Blackline.Game.Player;

/// <summary>A soldier's hit volume: the player's bullets record who shot it, so the kill is credited to the shooter.</summary>
public interface IHitBoxTarget
{
    void SetHitBy(int playerID);
}
