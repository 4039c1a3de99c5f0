using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>
/// Hands out an enemy as a copy made from its template now would be. The copies are made while the level loads,
/// before any spawner writes into a template (the idle behaviour of its slot), so what a spawner wrote is applied to
/// the copy as it is handed out. The copy wakes then too: its creation steps (the mission's health, the difficulty)
/// run at hand-out, not when the copies were made.
/// </summary>
internal static class EnemyHandOut
{
    public static GameObject Take(GameObject template, Vector3 position, Quaternion rotation)
    {
        var enemy = Pool.Take(template, position, rotation);
        if (template.GetComponent<SoldierAI>() is { } source && enemy.GetComponent<SoldierAI>() is { } ai)
        {
            ai.idleBehaviour = source.idleBehaviour;
            ai.tacticsType = source.tacticsType;
        }

        return enemy;
    }
}
