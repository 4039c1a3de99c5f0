/*
 * Works out the velocity that Update hands to the character controller. Update calls either Climb,
 * which overwrites the whole of moveDirection, or Walk, which sets X and Z afresh but carries Y
 * from frame to frame so that gravity adds up. After the move, ContactEvents compares the ground
 * contact with the previous frame's and deals with take-off and landing. The time in the air,
 * gathered by Walk, decides the fall damage.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>Ground movement, crouching, jumping and ladder climbing.</summary>
public sealed partial class playercontroller
{
    private const float HeadRoom = 2.2f;
    /// <summary>
    /// Closer to the ladder's line than this there is no pull, which also keeps a zero vector away
    /// from Vector3.Normalize.
    /// </summary>
    private const float LadderPullDeadZone = 0.05f;

    /// <summary>Toggles crouching when nothing above blocks standing up (and equally, crouching).</summary>
    public void crouchcheck()
    {
        if (Physics.Raycast(Transform.Position, Vector3.UnitY, HeadRoom, mask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        crouching = !crouching;
        PlayerLinks.Hud?.SetBtnCrouchState(crouching);
    }

    private void Climb(float v)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = true;
        }

        crouching = false;
        // Time spent falling before the ladder was caught does not count towards fall damage.
        airTime = 0;
        if (IsMoving())
        {
            StartLoop(climbloop);
        }
        else
        {
            myAudioSource?.Stop();
        }

        var toLadder = ladderposition - Transform.Position;
        addVector = toLadder.Length() <= LadderPullDeadZone ? Vector3.Zero : Vector3.Normalize(toLadder);
        if (rotatescript is not null)
        {
            rotatescript.climbing = true;
            rotatescript.ladderforward = ladderforward;
        }

        // Only the sign of v matters, since the climb part is normalised. With v = 1, climbspeed 2
        // and the player off the line, the result is 2 units per second up plus 2 towards the
        // ladder. With v = 0 the player hangs in place, because no gravity is added here.
        targetDirection = Normalised(climbdirection * v) + addVector;
        moveDirection = targetDirection * climbspeed;
    }

    private void Walk(float h, float v, bool grounded, float now, float dt)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = false;
        }

        if (rotatescript is not null)
        {
            rotatescript.climbing = false;
        }

        // Normalising keeps diagonals from being faster: h = 1 and v = 1 give about 0.71 on each
        // axis.
        targetDirection = targetVelocity = Normalised((right * h) + (forward * v));
        if (grounded)
        {
            WalkOnGround(now);
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed forward on every airborne frame, so the wait for the next jump runs from the
            // landing, not from the take-off.
            nextjump = now + jumpinterval;
            myAudioSource?.Pause();
        }

        var fireHeld = Input.GetButton(InputNames.Fire1);
        // isRun needs real forward motion above 0.5, while the two buttons ask for a run by
        // themselves. Holding fire rules out running either way.
        var wantsRun = Input.GetButton(InputNames.Run1) || (isRun && localvelocity.Z > 0.5f) || Input.GetButton(InputNames.Run2);
        if (wantsRun && canrun && canrun2 && !fireHeld)
        {
            speed = runspeed;
            running = true;
        }
        else
        {
            speed = crouching ? crouchspeed : normalspeed;
            running = false;
        }

        if (respondstoInput)
        {
            // Applied in the air as well, so the player can steer during a jump. Without input
            // only X and Z stop; falling goes on.
            targetVelocity *= speed;
            moveDirection.X = targetVelocity.X;
            moveDirection.Z = targetVelocity.Z;
        }
        else
        {
            moveDirection.X = 0;
            moveDirection.Z = 0;
        }
    }

    private void WalkOnGround(float now)
    {
        airTime = 0;
        if (Input.GetButtonDown(InputNames.Crouch))
        {
            crouchcheck();
        }

        // Runs after the crouch button is read, so a toggle reshapes the capsule in the same
        // frame. The crouchcheck in the jump below comes later, and its change waits for the next
        // grounded frame.
        ApplyCrouchState();
        if (Input.GetButton(InputNames.Jump) && now > nextjump)
        {
            // jumpHeight is a launch speed: 2 against a gravity of 20 lasts 0.1 s upwards and
            // rises about 0.1 units.
            moveDirection.Y = jumpHeight;
            nextjump = now + jumpinterval;
            PlayerSound.OneShot(myAudioSource, jumpclip, 1f);
            SetJumpFlag(true);
            if (crouching)
            {
                crouchcheck();
            }
        }
        else
        {
            SetJumpFlag(false);
        }

        if (IsMoving())
        {
            ChooseFootstepLoop();
        }
        else
        {
            myAudioSource?.Pause();
        }
    }

    private void ApplyCrouchState()
    {
        var height = crouching ? crouchHeight : normalHeight;
        // A centre at half the height keeps the capsule's bottom at the object's origin, so
        // crouching lowers the head and leaves the feet in place.
        var center = new Vector3(0, height / 2, 0);

        // Only a change reshapes the capsule; setting the same size every frame would rebuild it for nothing.
        if (controller!.Height != height || controller.Center != center)
        {
            controller.Height = height;
            controller.Center = center;
        }

        // Rewritten on every grounded walking frame, so a value set by another script lasts only
        // until then.
        canrun = canrun2 = canclimb = !crouching;
        cameranextposition = crouching ? cameralowposition : camerahighposition;
    }

    private void ContactEvents(float now)
    {
        var grounded = controller!.IsGrounded;
        if (prevGrounded && !grounded)
        {
            PlayerSound.OneShot(myAudioSource2, jumpclip, 1f);
        }
        else if (!prevGrounded && grounded)
        {
            if (airTime > falltreshold)
            {
                // airTime still holds the whole fall, as it is cleared only by the next grounded
                // Walk or by Climb. With falldamage 10, a fall of 2.5 s costs 2.5 × 10 × 2 = 50.
                Damage(airTime * falldamage * 2);
            }

            if (myAudioSource is not { IsPlaying: true } && now > nextcheck)
            {
                PlayerSound.OneShot(myAudioSource2, landclip, 1f);
                nextcheck = now + 0.8f;
            }
        }

        prevGrounded = grounded;
    }

    /// <summary>
    /// Moving means at least a tenth of the chosen speed, 0.4 units per second at speed 4. The
    /// first test avoids dividing by zero.
    /// </summary>
    private bool IsMoving() => speed > 0 && localvelocity.Length() / speed >= 0.1f;
}
