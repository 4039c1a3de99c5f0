/*
 * Delays, spawns and then throws one spent shell for each shot, in three steps of a pooled
 * routine. For sets the gun and delay before the run, and _spent carries the shell from the
 * spawning step to the throwing one.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Timing;

namespace Blackline.Game.Player;

public partial class genericShooter
{
    /// <summary>
    /// One shot's spent shell: after the eject delay a shell comes from the pool at the ejection port, and on
    /// the next frame it is pushed and spun and turned to a random yaw.
    /// </summary>
    private sealed class ShellEjection : ReusableRoutine
    {
        private genericShooter _gun = null!;
        private float delay;
        private GameObject? _spent;

        public ShellEjection For(genericShooter shooter, float waitTime)
        {
            _gun = shooter;
            delay = waitTime;
            return this;
        }

        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    // The wait is kept on the gun, so its ejections share the one Start prepared.
                    return Then(WaitForSeconds.Reuse(ref _gun._shellWait, delay));
                case 1:
                    if (_gun.shell is null)
                    {
                        // Ending here also skips Throw, so a gun without a shell never sets
                        // isFiring to true from this routine.
                        return false;
                    }

                    var origin = _gun.shellPos ?? _gun.Transform;
                    _spent = Pool.Take(_gun.shell, origin.Position, origin.Rotation);
                    return Then(null);
                default:
                    Throw(_spent!);
                    return false;
            }
        }

        /// <summary>
        /// The routine returns to the pool, so it must not keep hold of a shell from an earlier
        /// shot.
        /// </summary>
        protected override void OnEnded() => _spent = null;

        private void Throw(GameObject shell)
        {
            // A frame has passed since the shell was taken, and it may have been destroyed
            // meanwhile.
            if (shell.IsDestroyed)
            {
                return;
            }

            if (shell.GetComponent<Rigidbody>() is { } body)
            {
                body.AddRelativeForce(ShellForce);
                body.AddRelativeTorque(ShellTorque);
            }

            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-90f, 90f) * EulerMath.DegToRad);
            // Replaces the port's rotation: the yaw, up to 90 degrees either way, turns about the
            // gun's own up axis.
            shell.Transform.LocalRotation = _gun.Transform.LocalRotation * yaw;
            _gun.head?.SetBool("isFiring", true);
        }
    }
}
