/*
 * Runs a reload as three steps split by two equal waits: lock the gun, refill the clip, then hand
 * over to FinishReload. For sets the gun and the halved time that Step reads, so it has to come
 * before the run.
 */
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

public sealed partial class genericShooter
{
    /// <summary>
    /// The reload: the gun is locked for the reload animation, and the clip is topped up from the reserve
    /// half-way through it.
    /// </summary>
    private sealed class ReloadRun : ReusableRoutine
    {
        private genericShooter gun = null!;
        private float half;
        private WaitForSeconds? halfWait;

        public ReloadRun For(genericShooter shooter, float waitTime)
        {
            gun = shooter;
            // Both waits use this half, so a 3 s reload refills the clip at 1.5 s and finishes at
            // 3 s.
            half = waitTime * 0.5f;
            return this;
        }

        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    gun.reloadRunning = true;
                    gun.playercontrol?.IsReloading(true);
                    gun.SetClimbAndSwitch(false);
                    gun.canaim = false;
                    gun.isreloading = true;
                    return Then(WaitForSeconds.Reuse(ref halfWait, half));
                // This step alone changes the counts, so a run stopped during the first wait
                // leaves clip and reserve as they were.
                case 1:
                    (gun.currentammo, gun.ammo) = ClipMath.Refill(gun.clipSize, gun.currentammo, gun.ammo);
                    gun.inventory?.UpdateCurrentWeaponAmmo(gun.ammo);
                    return Then(WaitForSeconds.Reuse(ref halfWait, half));
                default:
                    gun.FinishReload();
                    return false;
            }
        }
    }
}
