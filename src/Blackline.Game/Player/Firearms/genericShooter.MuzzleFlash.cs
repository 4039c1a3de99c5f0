using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

public partial class genericShooter
{
    /// <summary>
    /// One shot's flash: a puff of smoke, the flash turned to a random roll and shown, hidden again after the
    /// flash time. A shot during a running flash runs its own copy, and the earlier copy still hides the flash.
    /// </summary>
    private sealed class MuzzleFlash : ReusableRoutine
    {
        private genericShooter _gun = null!;

        public MuzzleFlash For(genericShooter shooter)
        {
            _gun = shooter;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                _gun.muzzlesmoke?.Emit(1);
                if (_gun.muzzle is not { } muzzle)
                {
                    return false;
                }

                var angles = muzzle.LocalEulerAngles;
                muzzle.LocalEulerAngles = new Vector3(angles.X, angles.Y, Rng.Range(0f, 360f));
                muzzle.GameObject.SetActive(true);
                return Then(MuzzleFlashWait);
            }

            _gun.muzzle!.GameObject.SetActive(false);
            return false;
        }
    }
}
