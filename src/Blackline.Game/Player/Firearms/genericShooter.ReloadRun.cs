/*
 * Runs one reload as three steps: lock the gun, refill at half time, unlock at the end. The
 * routine is pooled, so For must set the gun and the time before each run.
 */
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

public partial class genericShooter
{
    /// <summary>
    /// The reload: the gun is locked for the reload animation, and the clip is topped up from the reserve
    /// half-way through it.
    /// </summary>
    private sealed class ReloadRun : ReusableRoutine
    {
        private genericShooter _gun = null!;
        private float _half;
        private WaitForSeconds? _halfWait;

        public ReloadRun For(genericShooter shooter, float waitTime)
        {
            _gun = shooter;
            // Both waits use this half: a 2 s clip refills at 1 s and unlocks at 2 s.
            _half = waitTime * 0.5f;
            return this;
        }

        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    // CanStartReload reads this flag, so a second reload is refused until
                    // FinishReload clears it.
                    _gun._reloadRunning = true;
                    _gun.playercontrol?.IsReloading(true);
                    _gun.SetClimbAndSwitch(false);
                    _gun.canaim = false;
                    _gun.isreloading = true;
                    return Then(WaitForSeconds.Reuse(ref _halfWait, _half));
                case 1:
                    (_gun.currentammo, _gun.ammo) = ClipMath.Refill(_gun.clipSize, _gun.currentammo, _gun.ammo);
                    // The rack's stored reserve must follow the refill, since onstart takes ammo
                    // back from it.
                    _gun.inventory?.UpdateCurrentWeaponAmmo(_gun.ammo);
                    return Then(WaitForSeconds.Reuse(ref _halfWait, _half));
                default:
                    _gun.FinishReload();
                    return false;
            }
        }
    }
}
