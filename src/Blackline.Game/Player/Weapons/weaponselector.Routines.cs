using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

public sealed partial class weaponselector
{
    private static readonly WaitForSeconds SwitchWait = new(SwitchDelay);
    private static readonly WaitForSeconds HideWait = new(HideDelay);

    // A switch puts one weapon away while a climb may be putting one away or bringing one back.
    private const int StowsAtOnce = 2;

    [NonSerialized]
    private readonly RoutinePool<WeaponSelect> selects = new();

    [NonSerialized]
    private readonly RoutinePool<WeaponStow> stows = new();

    // The weapons hear these from the rack; readied while the level loads, the first switch or climb compiles nothing.
    private void PrepareWeaponMessages()
    {
        foreach (var weapon in Weapons)
        {
            weapon?.GameObject.PrepareMessage(Messages.DoNormal, withChildren: true);
            weapon?.GameObject.PrepareMessage(Messages.DoRetract, withChildren: true);
            weapon?.GameObject.PrepareMessage<int>(Messages.PickAmmo, withChildren: true);
        }
    }

    private void PrewarmRoutines()
    {
        selects.Prewarm(1);
        stows.Prewarm(StowsAtOnce);
    }

    /// <summary>Every weapon away at once, the chosen one up after the switch delay. Reused run after run.</summary>
    private sealed class WeaponSelect : ReusableRoutine
    {
        private weaponselector rack = null!;
        private int index;

        public WeaponSelect For(weaponselector owner, int slot)
        {
            rack = owner;
            index = slot;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                rack.HideAll();
                rack.playercontrol?.IsLowAmmo(false);
                return Then(SwitchWait);
            }

            rack.WeaponAt(0)?.GameObject.SetActive(false);
            rack.currentweapon = rack.SlotOf(index);
            if (rack.WeaponAt(rack.currentweapon) is { } chosen)
            {
                chosen.GameObject.SetActive(true);
                chosen.GameObject.BroadcastMessage(Messages.DoNormal);
            }

            rack.pendingSelect = null;
            return false;
        }
    }

    /// <summary>
    /// Puts a weapon away (it retracts, then goes) or brings it back (it comes, then stands normal) after the hide
    /// delay. A plain hide or show records the wanted state as it ends; a climb's records what it did.
    /// </summary>
    private sealed class WeaponStow : ReusableRoutine
    {
        private weaponselector rack = null!;
        private int index;
        private bool away;
        private bool recordsDone;
        private GameObject? weapon;

        public WeaponStow For(weaponselector owner, int slot, bool putAway, bool recordWhatItDid)
        {
            rack = owner;
            index = slot;
            away = putAway;
            recordsDone = recordWhatItDid;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                if (away)
                {
                    weapon = rack.WeaponAt(rack.SlotOf(index))?.GameObject;
                    weapon?.BroadcastMessage(Messages.DoRetract);
                }

                return Then(HideWait);
            }

            if (away)
            {
                weapon?.SetActive(false);
            }
            else
            {
                weapon = rack.WeaponAt(rack.SlotOf(index))?.GameObject;
                weapon?.SetActive(true);
                weapon?.BroadcastMessage(Messages.DoNormal);
            }

            rack.oldhideweapons = recordsDone ? away : rack.hideweapons;
            return false;
        }

        protected override void OnEnded() => weapon = null;
    }
}
