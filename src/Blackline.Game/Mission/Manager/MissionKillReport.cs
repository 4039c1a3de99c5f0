using Blackline.Engine;
using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// What a kill means to the running mission: in missions the player's stored kills, the weapon pick-up, the streak
/// and the coin burst; then, for an enemy, the mission's count, its next wave and, for the boss, victory.
/// </summary>
internal sealed class MissionKillReport
{
    private readonly GameManagerScript _manager;
    private readonly KillHandler _onRewards;
    private readonly KillHandler _onTally;

    public MissionKillReport(GameManagerScript manager)
    {
        _manager = manager;
        _onRewards = OnRewards;
        _onTally = OnTally;
    }

    public void Subscribe(CombatEvents events)
    {
        events.Subscribe(KillStage.Rewards, _onRewards);
        events.Subscribe(KillStage.Tally, _onTally);
    }

    public void Unsubscribe(CombatEvents events)
    {
        events.Unsubscribe(_onRewards);
        events.Unsubscribe(_onTally);
    }

    private static AIWrapperScript? WrapperOf(GameObject victim) =>
        victim.GetComponent<AIWrapperScript>() ?? victim.GetComponentInParent<AIWrapperScript>();

    /// <summary>A teammate of the player's: a companion of the mission or of the team match.</summary>
    private static bool IsTeammate(GameObject victim) => victim.GetComponent<PlayerCompanionHandlerScript>() is not null;

    private void OnRewards(in Kill kill)
    {
        var wrapper = WrapperOf(kill.Victim);
        if ((MMDataPersistenceHolderScript.Instance?.selectedMode ?? -1) != PlayModes.Missions || (wrapper?.isFCompanion ?? false))
        {
            return;
        }

        var prefs = _manager.World.Prefs;
        prefs.SetInt(PrefKeys.PlayerKills, prefs.GetInt(PrefKeys.PlayerKills, 0) + 1);
        if (!IsTeammate(kill.Victim) && !(wrapper?.isBoss ?? false))
        {
            _manager.EnablingWeaponPickUp(kill.Victim.Transform);
        }

        _manager.SetDoubleKillCount();
        wrapper?.CoinExplosionEffect();
    }

    private void OnTally(in Kill kill)
    {
        var wrapper = WrapperOf(kill.Victim);
        if (IsTeammate(kill.Victim) || (wrapper?.isFCompanion ?? false))
        {
            return;
        }

        _manager.totalKilledEnemies++;
        _manager.SetEnemyCounter(false);
        if (wrapper?.isBoss ?? false)
        {
            wrapper.DestroyBossDrone();
            _manager.ShowVictory();
        }
    }
}
