using Blackline.Content.Templates.Soldiers;

namespace Blackline.Content.Tables;

/// <summary>One companion the player can buy: its name, its side, its price, its four stats (0 to 1) and its look.</summary>
public sealed record CompanionKind(string Name, string Side, int Price, float Health, float Damage, float FireRate, float Accuracy, SoldierPalette Palette, SoldierGunKind Gun, bool Helmet);
