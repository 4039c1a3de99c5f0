/*
 * Selects which pooled template, and so which colour, size and lifetime, CombatText.Show uses.
 */
namespace Blackline.Game.Mission;

public enum CombatTextKind
{
    Hit,
    Critical,
}
