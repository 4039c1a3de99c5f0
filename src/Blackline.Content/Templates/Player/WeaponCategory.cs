namespace Blackline.Content.Templates.Player;

/// <summary>The store's two weapon categories: the equipped primary and the equipped secondary.</summary>
public enum WeaponCategory
{
    Primary,
    Secondary,
}
