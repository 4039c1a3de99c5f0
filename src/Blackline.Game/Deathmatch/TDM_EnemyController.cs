using Blackline.Engine;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Deathmatch;

/// <summary>Marks a team B bot: it carries the bot's id, and when its body goes the team match brings it back.</summary>
public sealed class TDM_EnemyController : Component
{
    /// <summary>The bot's id within team B: its record and its template in the team match.</summary>
    public int companionID;

    // The id is the soldier's own in every kill it makes or suffers; a return sets it after creation, before this.
    protected override void Start()
    {
        if (GetComponent<SoldierHealth>() is { } health)
        {
            health.killPerson = companionID;
        }
    }

    protected override void OnDestroy()
    {
        var match = DTMManagerScript.Instance;
        if (Alive(match))
        {
            match!.SpawnTeamBCompanion(companionID);
        }
    }
}
