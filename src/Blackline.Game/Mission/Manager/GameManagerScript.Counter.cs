/*
 * Keeps the "kills/total" label current and decides what follows when the last enemy of a mission
 * falls. ShowEnemyCount only writes the label, while SetEnemyCounter acts on a kill: it compares
 * the kills with the total, then passes the count to EpisodeModeHandler, which spawns the next
 * wave. At full count the story mode picks the ending: victory effects, a remaining objective, or
 * the boss cutscene, in which case the win comes later through ShowVictory.
 */
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.State;
using Blackline.Game.Story;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript
{
    private const float BossCutSceneDelay = 3f;

    // The total the counter's texts were written for: every "kills/total" of the mission is written as soon as the
    // total is known, so a kill makes no text.
    [NonSerialized]
    private int enemyCountTotal = -1;

    private void ShowEnemyCount(MissionTally tally, TallyChange change)
    {
        if ((change & (TallyChange.Kills | TallyChange.Total)) == 0 || !Alive(enemiesCounter))
        {
            return;
        }

        // Starting at -1, the stored total differs from any real one, so the first pass fills the
        // texts; a changed total fills them again.
        if (enemyCountTotal != totalInLevelEnemy)
        {
            enemyCountTotal = totalInLevelEnemy;
            // The upper bound is included because the label also shows the full count: a total of
            // 3 prepares 0/3, 1/3, 2/3 and 3/3.
            for (var kills = 0; kills <= totalInLevelEnemy; kills++)
            {
                NumberText.Pair(kills, '/', totalInLevelEnemy);
            }
        }

        enemiesCounter!.Value = NumberText.Pair(totalKilledEnemies, '/', totalInLevelEnemy);
    }

    /// <summary>Refreshes the enemy counter, decides victory when every enemy is down and sends the next wave.</summary>
    public void SetEnemyCounter(bool _afterCutscene)
    {
        if (SelectedMode != PlayModes.Missions)
        {
            return;
        }

        var ui = GP_UIManagerScript.instance;
        if (Alive(ui))
        {
            ui!.AddInGameCashCounter();
        }

        // Tests equality, so a second call at the full count would run the ending again.
        if (totalKilledEnemies == totalInLevelEnemy)
        {
            OnEveryEnemyKilled();
        }

        var handler = EpisodeModeHandler.Instance;
        if (!Alive(handler))
        {
            return;
        }

        handler!.killedEnemies = totalKilledEnemies;
        // Each call takes one enemy off the living, so call this once per kill. With two alive,
        // the second call reaches 0 and asks for a wave, even when that kill also completed the
        // mission.
        handler.aliveEnemies--;
        if (handler.aliveEnemies == 0)
        {
            handler.SpawnEnemy();
        }
    }

    /// <summary>The boss is down: the mission is won.</summary>
    public void ShowVictory()
    {
        DoSlowMotion();
        CounterGreen();
        ShowVictoryTag();
    }

    /// <summary>
    /// Reached by name through Invoke. The rig is placed before it is switched on; an episode
    /// without a place leaves it where it stands.
    /// </summary>
    public void StartBossCutScene()
    {
        if (!Alive(CutSceneData))
        {
            return;
        }

        var place = SelectedEpisode >= 0 && SelectedEpisode < cutSceneTransform.Length ? cutSceneTransform[SelectedEpisode] : null;
        if (Alive(place))
        {
            CutSceneData!.Transform.SetPositionAndRotation(place!.Position, place.Rotation);
        }

        CutSceneData!.SetActive(true);
    }

    /// <summary>A boss mission: the tenth of every episode but one, played outside the story objectives.</summary>
    internal bool IsBossMission => SelectedMission == BossMission && SelectedEpisode != EpisodeWithoutBoss;

    private static void DoSlowMotion()
    {
        var slowMotion = SlomoTimeManagerScript.Instance;
        if (Alive(slowMotion))
        {
            slowMotion!.DoSlowMotion();
        }
    }

    private static void ShowVictoryTag()
    {
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.ShowVictoryTag();
        }
    }

    private void OnEveryEnemyKilled()
    {
        switch (StoryMode_handler.RunningMode)
        {
            case StoryModeType.BombDiffuse:
                // The bomb still has to be defused.
                break;
            case StoryModeType.BombPlant:
                CounterGreen();
                DoSlowMotion();
                ShowVictoryTag();
                break;
            case StoryModeType.RescueMission:
            case StoryModeType.ClearArea:
                ShowVictoryTag();
                break;
            case StoryModeType.CaptureFlag:
                // The flag still has to be taken.
                StoryMode_handler.Instance?.Flag?.SetActive(true);
                break;
            default:
                // The boss is still to come, so the counter is hidden by its alpha and no victory
                // is shown yet.
                if (IsBossMission)
                {
                    if (Alive(enemyCounterHolder))
                    {
                        enemyCounterHolder!.Alpha = 0f;
                    }

                    Invoke(nameof(StartBossCutScene), BossCutSceneDelay);
                }
                else
                {
                    DoSlowMotion();
                    CounterGreen();
                    ShowVictoryTag();
                }

                break;
        }
    }

    private void CounterGreen()
    {
        if (Alive(enemiesCounter))
        {
            enemiesCounter!.Color = new Color(0f, 1f, 0f, 1f);
        }
    }
}
