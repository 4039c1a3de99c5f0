namespace Blackline.Game.Player;

/// <summary>The in-game weapon panel; the ammunition labels stay empty while it has the knife (slot 23) selected.</summary>
public interface IWeaponPanel
{
    int selectedWeaponID { get; }
}
