using Blackline.Engine;

namespace Blackline.Game.Combat;

/// <summary>
/// The combat events of one game: every lethal hit, and each death once, handed to whoever subscribed (the sound
/// manager, the mission, the episode, the team match). Subscribers add themselves when created and leave when
/// destroyed; a kill reaches them stage by stage (<see cref="KillStage"/>), in subscription order within a stage.
/// </summary>
public sealed class CombatEvents : WorldSystem
{
    private static readonly int StageCount = Enum.GetValues<KillStage>().Length;

    private readonly List<KillHandler>[] _kills = [.. Enumerable.Range(0, StageCount).Select(_ => new List<KillHandler>())];
    private readonly List<LethalHitHandler> _lethalHits = [];

    /// <summary>Deaths raised since the game began.</summary>
    public int KillsRaised { get; private set; }

    /// <summary>The events of the running game.</summary>
    public static CombatEvents Current => World.Current.GetSystem<CombatEvents>();

    public void Subscribe(KillStage stage, KillHandler handler) => _kills[(int)stage].Add(handler);

    public void Unsubscribe(KillHandler handler)
    {
        foreach (var stage in _kills)
        {
            stage.Remove(handler);
        }
    }

    public void Subscribe(LethalHitHandler handler) => _lethalHits.Add(handler);

    public void Unsubscribe(LethalHitHandler handler) => _lethalHits.Remove(handler);

    public void RaiseLethalHit(GameObject victim, in Hit hit)
    {
        for (var i = 0; i < _lethalHits.Count; i++)
        {
            _lethalHits[i](victim, hit);
        }
    }

    public void RaiseKill(in Kill kill)
    {
        KillsRaised++;
        foreach (var stage in _kills)
        {
            for (var i = 0; i < stage.Count; i++)
            {
                stage[i](kill);
            }
        }
    }
}
