using Blackline.Engine;
using Blackline.Engine.Scenes;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript : ICapacityNeeds
{
    /// <summary>Coin bursts kept ready per burst template: kills come one at a time and a burst lasts about a second.</summary>
    public const int CoinBurstsReady = 3;

    private const string DamageMessage = "Damage";

    /// <summary>
    /// Draws the slot of every enemy the waves will ask for and makes their copies now, switched off, with the boss
    /// of a boss mission and the coin bursts their deaths throw: a wave in play then hands out ready soldiers
    /// instead of copying templates. The last enemy of missions after the first is the mini-boss. The HUD's coin
    /// counter writes the texts its count-ups will show, the combat numbers over hits are made ready, and whatever a
    /// shot can strike is readied for its "Damage" message.
    /// </summary>
    private void PrepareWaves()
    {
        plannedSlots.Clear();
        nextPlannedSlot = 0;
        if (Alive(GP_UIManagerScript.instance))
        {
            GP_UIManagerScript.instance!.PrepareCashCounter(totalInLevelEnemy);
        }

        CombatText.Prewarm();
        PrepareDamage(SceneManager.ActiveScene);
        PrepareDamage(GameObject.Scene);

        if (Enemies.Length == 0)
        {
            return;
        }

        var needed = new Dictionary<GameObject, int>();
        for (var i = 0; i < totalInLevelEnemy; i++)
        {
            var slot = Rng.Below(Enemies.Length);
            plannedSlots.Add(slot);
            Need(needed, i == totalInLevelEnemy - 1 && SelectedMission > 0 ? miniBossModel : Enemies[slot]);
        }

        if (IsBossMission)
        {
            Need(needed, bossAIModel);
        }

        var coins = new HashSet<GameObject>();
        foreach (var (template, count) in needed)
        {
            Pool.PrewarmMore(template, count);
            template.PrepareMessage<float>(DamageMessage, withChildren: true);
            if (template.GetComponent<AIWrapperScript>()?.coinExplosion is { IsDestroyed: false } burst && coins.Add(burst))
            {
                Pool.PrewarmMore(burst, CoinBurstsReady);
            }
        }
    }

    /// <summary>The combat numbers show under the popup holder.</summary>
    public void DeclareNeeds(CapacityPlan plan) => CombatText.DeclareNeeds(plan, PopupHolder);

    // Shots send "Damage" up from whatever they strike: the level, the player and every soldier to come are readied
    // for it here, so the first hit on each kind of thing compiles nothing in play.
    private static void PrepareDamage(Scene? scene)
    {
        foreach (var root in scene?.RootObjects ?? [])
        {
            root.PrepareMessage<float>(DamageMessage, withChildren: true);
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
