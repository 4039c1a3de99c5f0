namespace Blackline.Content.Templates.Player;

/// <summary>Which gun component a weapon of the roster carries, and so how it shoots and reloads.</summary>
public enum FirearmVariant
{
    Generic,
    Sniper,
    Minigun,
    Shotgun,
    Rpg,
    Thumper,
    Akimbo,
    Machinegun,
    Revolver,
}
