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
    private readonly RoutinePool<WeaponSelect> _selects = new();

    [NonSerialized]
    private readonly RoutinePool<WeaponStow> _stows = new();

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
        _selects.Prewarm(1);
        _stows.Prewarm(StowsAtOnce);
    }

    /// <summary>Every weapon away at once, the chosen one up after the switch delay. Reused run after run.</summary>
    private sealed class WeaponSelect : ReusableRoutine
    {
        private weaponselector _rack = null!;
        private int index;

        public WeaponSelect For(weaponselector owner, int slot)
        {
            _rack = owner;
            index = slot;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                _rack.HideAll();
                _rack.playercontrol?.IsLowAmmo(false);
                return Then(SwitchWait);
            }

            _rack.WeaponAt(0)?.GameObject.SetActive(false);
            _rack.currentweapon = _rack.SlotOf(index);
            if (_rack.WeaponAt(_rack.currentweapon) is { } chosen)
            {
                chosen.GameObject.SetActive(true);
                chosen.GameObject.BroadcastMessage(Messages.DoNormal);
            }

            _rack._pendingSelect = null;
            return false;
        }
    }

    /// <summary>
    /// Puts a weapon away (it retracts, then goes) or brings it back (it comes, then stands normal) after the hide
    /// delay. A plain hide or show records the wanted state as it ends; a climb's records what it did.
    /// </summary>
    private sealed class WeaponStow : ReusableRoutine
    {
        private weaponselector _rack = null!;
        private int index;
        private bool _away;
        private bool _recordsDone;
        private GameObject? _weapon;

        public WeaponStow For(weaponselector owner, int slot, bool putAway, bool recordWhatItDid)
        {
            _rack = owner;
            index = slot;
            _away = putAway;
            _recordsDone = recordWhatItDid;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                if (_away)
                {
                    _weapon = _rack.WeaponAt(_rack.SlotOf(index))?.GameObject;
                    _weapon?.BroadcastMessage(Messages.DoRetract);
                }

                return Then(HideWait);
            }

            if (_away)
            {
                _weapon?.SetActive(false);
            }
            else
            {
                _weapon = _rack.WeaponAt(_rack.SlotOf(index))?.GameObject;
                _weapon?.SetActive(true);
                _weapon?.BroadcastMessage(Messages.DoNormal);
            }

            _rack.oldhideweapons = _recordsDone ? _away : _rack.hideweapons;
            return false;
        }

        protected override void OnEnded() => _weapon = null;
    }
}
