/*
 * Counts a soldier's death once for the team match, the stored kills and the mission. TakeDamage
 * calls ReportKill on a lethal hit while _killReported is false and sets the flag afterwards. The
 * report reads hitBy and killByTeamID, so whoever deals the damage must set them before the hit
 * lands. Wrapper supplies the friend and boss flags; without one the soldier counts as neither.
 */
using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Soldiers;

public sealed partial class SoldierHealth
{
    [NonSerialized]
    private bool _killReported;

    [NonSerialized]
    private AIWrapperScript? _wrapper;

    /// <summary>True once this death has been counted.</summary>
    public bool IsKillReported => _killReported;

    /// <summary>
    /// A failed search is not remembered: while the field is null, each use looks again.
    /// </summary>
    private AIWrapperScript? Wrapper => _wrapper ??= GetComponent<AIWrapperScript>() ?? GetComponentInParent<AIWrapperScript>();

    /// <summary>The first lethal hit feeds the mission, the stored kills and the team match, in this order.</summary>
    private void ReportKill(GameManagerScript manager, AIWrapperScript? wrapper)
    {
        var sound = SoundManagerScript.Instance;
        sound?.TriggerAtEnemyKillVO();
        sound?.TriggerHumanDeathSFX();

        var mode = MMDataPersistenceHolderScript.Instance?.selectedMode ?? -1;
        var episode = EpisodeModeHandler.Instance;
        // This death joins the counter only further down, hence the + 1: with 10 enemies and 9
        // counted, this is the tenth. That kill takes this branch instead of the team match one.
        if (EngineObject.Alive(episode) && episode!.enemiesInSelectedLevel == manager.totalKilledEnemies + 1)
        {
            wrapper?.EnableSmokeOnLastEnemy();
        }
        else if (SoldierLinks.TeamMatch is { } teamMatch)
        {
            if (killByTeamID == 1)
            {
                teamMatch.IncreamntInTeamBKillsCounter(hitBy);
            }
            else if (killByTeamID == 0)
            {
                teamMatch.IncreamntInTeamAKillsCounter(hitBy);
            }

            if (mode == GameManagerScript.TeamMatchMode)
            {
                teamMatch.ShowKillSlide(this);
            }
        }

        var companion = GetComponent<PlayerCompanionHandlerScript>() is not null;
        var friendly = wrapper?.isFCompanion ?? false;
        var boss = wrapper?.isBoss ?? false;
        // A missing persistence holder gives mode -1, so no kill is stored and no pickup enabled.
        if (mode == 0 && !friendly)
        {
            World.Prefs.SetInt(PrefKeys.PlayerKills, World.Prefs.GetInt(PrefKeys.PlayerKills, 0) + 1);
            if (!companion && !boss)
            {
                manager.EnablingWeaponPickUp(Transform);
            }

            manager.SetDoubleKillCount();
            wrapper?.CoinExplosionEffect();
        }

        if (!companion && !friendly)
        {
            manager.totalKilledEnemies++;
            manager.SetEnemyCounter(false);
            if (boss)
            {
                // The boss flag can only be true when a wrapper exists, so it is not null here.
                wrapper!.DestroyBossDrone();
                manager.ShowVictory();
            }
        }
    }
}
