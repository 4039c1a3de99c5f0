using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Combat;

namespace Blackline.Game.Mission;

/// <summary>
/// The enemies a mission's waves will ask for, drawn while the level loads: their copies are made then, switched
/// off, with the boss of a boss mission and the coin bursts their deaths throw, so a wave in play hands out ready
/// soldiers instead of copying templates. The last enemy of missions after the first is the mini-boss.
/// </summary>
internal sealed class WavePlan
{
    /// <summary>Coin bursts kept ready per burst template: kills come one at a time and a burst lasts about a second.</summary>
    public const int CoinBurstsReady = 3;

    private readonly List<int> _slots = [];
    private int _next;

    /// <summary>The next planned slot; once the plan is spent, one drawn now.</summary>
    public int NextSlot(int slotCount) => _next < _slots.Count ? _slots[_next++] : Rng.Below(slotCount);

    /// <summary>Draws <paramref name="total"/> slots and makes every copy they, the boss and the coin bursts need.</summary>
    public void Prepare(GameObject?[] enemies, int total, GameObject? miniBoss, GameObject? boss, bool lastIsMiniBoss)
    {
        _slots.Clear();
        _next = 0;
        if (enemies.Length == 0)
        {
            return;
        }

        var needed = new Dictionary<GameObject, int>();
        for (var i = 0; i < total; i++)
        {
            var slot = Rng.Below(enemies.Length);
            _slots.Add(slot);
            Need(needed, i == total - 1 && lastIsMiniBoss ? miniBoss : enemies[slot]);
        }

        Need(needed, boss);
        var coins = new HashSet<GameObject>();
        foreach (var (template, count) in needed)
        {
            Pool.PrewarmMore(template, count);
            template.PrepareMessage<Hit>(Messages.Damage, withChildren: true);
            if (template.GetComponent<AIWrapperScript>()?.coinExplosion is { IsDestroyed: false } burst && coins.Add(burst))
            {
                Pool.PrewarmMore(burst, CoinBurstsReady);
            }
        }
    }

    /// <summary>
    /// Shots send "Damage" up from whatever they strike: the level, the player and every soldier to come are
    /// readied for it, so the first hit on each kind of thing compiles nothing in play.
    /// </summary>
    public static void PrepareDamage(Scene? scene)
    {
        foreach (var root in scene?.RootObjects ?? [])
        {
            root.PrepareMessage<Hit>(Messages.Damage, withChildren: true);
        }
    }

    private static void Need(Dictionary<GameObject, int> needed, GameObject? template)
    {
        if (template is { IsDestroyed: false })
        {
            needed[template] = needed.GetValueOrDefault(template) + 1;
        }
    }
}
