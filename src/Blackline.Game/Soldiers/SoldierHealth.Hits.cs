/*
 * Takes each hit off the soldier's health and, once none is left, runs the death. TakeDamage calls
 * the mind's OnHurt, subtracts, then goes through PlayDeathEffects, which ends in Die. Later hits
 * on the body repeat the effects, while _dead and _killReported hold the death handling and the
 * kill report to one run.
 */
using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;

namespace Blackline.Game.Soldiers;

public sealed partial class SoldierHealth
{
    // Other-effect sound played with every enemy death.
    private const int DeathSound = 0;

    /// <summary>A hit of <paramref name="damage"/> from any of the soldier's hit volumes.</summary>
    public void TakeDamage(float damage)
    {
        // Strictly above the limit: a hit of 2000 keeps the death pose, 2001 sets the flag. It has
        // to be set before Die, which hands it to the pose.
        if (damage > RagdollDamage)
        {
            _ragdoll = true;
        }

        AI?.OnHurt();
        health -= damage;
        var wrapper = Wrapper;
        if (wrapper is not null && EngineObject.Alive(wrapper.HBCanvas) && !wrapper.HBCanvas!.ActiveSelf)
        {
            wrapper.EnablingPlayerHBCanvas();
        }

        if (health > 0f)
        {
            return;
        }

        PlayDeathEffects(wrapper);
        var manager = GameManagerScript.Instance;
        // Without a live manager _killReported stays false, so a later hit on the body can still
        // report the kill.
        if (!EngineObject.Alive(manager))
        {
            return;
        }

        wrapper?.HBCanvas?.SetActive(false);
        if (!_killReported)
        {
            ReportKill(manager!, wrapper);
            _killReported = true;
        }

        wrapper?.MapMarkerDisabler();
    }

    /// <summary>On every hit that leaves no health: the distortion, the death sound, the death handling.</summary>
    private void PlayDeathEffects(AIWrapperScript? wrapper)
    {
        if (SoldierLinks.Distortion is { } distortion)
        {
            if (EngineObject.Alive(distortion.Effect))
            {
                distortion.Effect!.Transform.Position = TargetPoint;
            }

            distortion.playEffect();
        }

        SoundManagerScript.Instance?.TriggerOtherSFX(DeathSound);
        if (wrapper is not null && EngineObject.Alive(EpisodeModeHandler.Instance))
        {
            wrapper.DropEnemyGun();
        }
        else
        {
            wrapper?.ChangeEnemyLayer();
        }

        Die();
    }
}
