using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Combat;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Explosives;

/// <summary>
/// The blasts of the level's own explosives: the grenade's blast (its sound, fire ball, smoke, flash, debris, shake
/// and damage) painted in their own debris. No one is credited with what they kill.
/// </summary>
public static class WorldBlasts
{
    public static GameObject Make(string name, float radius, float damage, float power, Material? debris = null)
    {
        var blast = GrenadeTemplates.Blast(Hit.Unknown, name, radius, damage, power, debris);
        blast.GetComponent<explosionForce>()!.shooterTeam = Teams.None;
        return blast;
    }
}
