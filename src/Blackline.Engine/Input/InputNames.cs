namespace Blackline.Engine.Input;

/// <summary>The names of the game's axes and buttons, shared by devices, the HUD, scripts and game code.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public const string Fire1 = "Fire1";
    public const string Aim = "Aim";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Run1 = "Run1";
    public const string Run2 = "Run2";
    public const string Reload = "Reload";
    public const string ThrowGrenade = "ThrowGrenade";
    public const string Melee = "Melee";
    public const string Inventory = "Inventory";
    public const string Pause = "Pause";

    /// <summary>Opens and closes the weapon pick of a mission.</summary>
    public const string WeaponPick = "WeaponPick";
    // Weapon switching a desktop player expects: straight to a weapon, back to the last one, or along the rack.
    public const string PrimaryWeapon = "PrimaryWeapon";
    public const string SecondaryWeapon = "SecondaryWeapon";
    public const string KnifeWeapon = "KnifeWeapon";
    public const string LastWeapon = "LastWeapon";
    public const string NextWeapon = "NextWeapon";
    public const string PreviousWeapon = "PreviousWeapon";
}
