using Blackline.Engine;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Mission;

/// <summary>
/// Keeps every enemy of a mission within the player's reach, so that the mission can always be finished: an enemy
/// that has stood off the walkable level for a moment is placed back at an enemy spawn point, and one that has been
/// out of the fight for a long while is sent for, over the navigation ground, to where the player is. Put it
/// beside the episode handler of a placement.
/// </summary>
public sealed class StragglerWatch : Component
{
    /// <summary>Seconds off the walkable ground before an enemy is placed back.</summary>
    public float offGroundGrace = 3f;

    /// <summary>Seconds without seeing, being hurt or being sent for, before an enemy is sent for.</summary>
    public float outOfFightSeconds = 45f;

    /// <summary>Enemies left, with none still to come, at which the last of them are sent for sooner.</summary>
    public int lastEnemies;

    /// <summary>Seconds out of the fight after which the last enemies are sent for.</summary>
    public float lastEnemiesComeAfter = 45f;

    /// <summary>Seconds between looks over the enemies.</summary>
    public float checkInterval = 1f;

    [NonSerialized]
    private float _nextCheck;

    [NonSerialized]
    private EpisodeModeHandler? _handler;

    [NonSerialized]
    private SoldierSystem? _soldiers;

    protected override void Awake()
    {
        _handler = GetComponent<EpisodeModeHandler>();
        _soldiers = World.GetSystem<SoldierSystem>();
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        if (now < _nextCheck || _soldiers is null)
        {
            return;
        }

        _nextCheck = now + checkInterval;
        var player = _soldiers.Player;
        var soldiers = _soldiers.Soldiers;
        var waitFor = LastOnes(soldiers) ? MathF.Min(lastEnemiesComeAfter, outOfFightSeconds) : outOfFightSeconds;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var soldier = soldiers[i];
            if (soldier.teamID == SoldierSystem.PlayerTeam || soldier.IsDead)
            {
                continue;
            }

            if (now - soldier.OffGroundSince >= offGroundGrace)
            {
                PlaceBack(soldier);
            }
            else if (player.IsValid && now - soldier.LastContact >= waitFor)
            {
                soldier.ComeTo(player.Position);
            }
        }
    }

    // The mission's last enemies: every one is out, and few enough are left that waiting for them would stall it.
    private bool LastOnes(IReadOnlyList<SoldierAI> soldiers)
    {
        if (lastEnemies <= 0 || !Alive(_handler) || _handler!.onHoldEnemies > 0)
        {
            return false;
        }

        var left = 0;
        for (var i = 0; i < soldiers.Count; i++)
        {
            left += soldiers[i].teamID != SoldierSystem.PlayerTeam && !soldiers[i].IsDead ? 1 : 0;
        }

        return left <= lastEnemies;
    }

    private void PlaceBack(SoldierAI soldier)
    {
        var point = Alive(_handler) ? _handler!.EnemySpawnPoint() : null;
        if (point is not null && soldier.agent is { } agent && agent.Warp(point.Position))
        {
            soldier.Transform.Rotation = point.Rotation;
        }
    }
}
