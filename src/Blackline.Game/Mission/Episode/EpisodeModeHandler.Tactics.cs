/*
 * Gives about two in three enemies of a tactical mission the tactical type as InstantiateEnemy
 * places them.
 */
using Blackline.Engine;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

public sealed partial class EpisodeModeHandler
{
    private static void MakeTactical(GameObject enemy)
    {
        var ai = enemy.GetComponent<SoldierAI>() ?? enemy.GetComponentInChildren<SoldierAI>(true);
        // An enemy without a SoldierAI stays unchanged and still counts as alive.
        if (ai is not null)
        {
            ai.tacticsType = TacticsType.Tactical;
        }
    }
}
