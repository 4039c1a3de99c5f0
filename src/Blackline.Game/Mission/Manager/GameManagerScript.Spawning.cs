using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Game.Mission;

public sealed partial class GameManagerScript
{
    public const string EnemyContainerTag = Tags.EnemyContainer;

    private const float EnemyContainerDelay = 0.5f;

    // Slots of the enemies the waves will ask for, drawn while the level loads so their copies can be made then.
    [NonSerialized]
    private readonly List<int> plannedSlots = [];

    [NonSerialized]
    private int nextPlannedSlot;

    /// <summary>Moved to a killed enemy; carries <see cref="weaponPickUp"/>.</summary>
    public GameObject? weaponPickHolder;

    public GameObject? weaponPickUp;

    /// <summary>The template for an enemy slot; the last enemy of every mission after the first is the mini-boss.</summary>
    public GameObject? GetEnemyWithID(int enemiyID)
    {
        var result = totalInLevelEnemy == spawnedEnemies + 1 && SelectedMission > 0
            ? miniBossModel
            : enemiyID >= 0 && enemiyID < Enemies.Length ? Enemies[enemiyID] : null;
        spawnedEnemies++;
        return result;
    }

    /// <summary>The template for a slot drawn uniformly; the waves' slots are drawn while the level loads.</summary>
    public GameObject? GetRandomEnemy() =>
        GetEnemyWithID(nextPlannedSlot < plannedSlots.Count ? plannedSlots[nextPlannedSlot++] : Rng.Below(Enemies.Length));

    /// <summary>Drops the weapon pick-up where an enemy died; one pick-up at a time.</summary>
    public void EnablingWeaponPickUp(Transform pos)
    {
        if (!Alive(weaponPickUp) || weaponPickUp!.ActiveSelf)
        {
            return;
        }

        if (Alive(weaponPickHolder))
        {
            weaponPickHolder!.Transform.Position = pos.Position;
        }

        weaponPickUp.SetActive(true);
    }

    /// <summary>Wakes the enemies of a hand-placed level half a second later.</summary>
    public void EnablingEnemies() => StartCoroutine(WakeEnemyContainer(EnemyContainerDelay));

    internal static void ActivateEnemyContainer()
    {
        var container = GameObject.FindWithTag(EnemyContainerTag);
        if (container is not null && container.Transform.ChildCount > 0)
        {
            container.Transform.GetChild(0).GameObject.SetActive(true);
        }
    }

    private static IEnumerator WakeEnemyContainer(float delay)
    {
        yield return new WaitForSeconds(delay);
        ActivateEnemyContainer();
    }
}
