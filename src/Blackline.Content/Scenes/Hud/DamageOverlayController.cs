using Blackline.Engine.Animation;
using Blackline.Game.Player;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The damage overlay's state machine: clear, hit and death, entered from any state by the player's triggers
/// "isHit" and "isDeath" and the team match's "isIdle" at a respawn. Each state's clip calls
/// <see cref="DamageOverlayFade"/> as it starts; the fade itself is that component's.
/// </summary>
internal static class DamageOverlayController
{
    public const string Clear = "clear";
    public const string Hit = "hit";
    public const string Death = "death";

    /// <summary>How long a hit shows: the hit state's clip and the flash's fade alike.</summary>
    public const float HitSeconds = 0.5f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Damage overlay")
            .AddParameter("isHit", AnimatorParameterType.Trigger)
            .AddParameter("isDeath", AnimatorParameterType.Trigger)
            .AddParameter("isIdle", AnimatorParameterType.Trigger);
        controller.AddState(Clear, Clip("damage_clear", 0f, nameof(DamageOverlayFade.DamageClear)));
        controller.AddState(Hit, Clip("damage_hit", HitSeconds, nameof(DamageOverlayFade.DamageFlash))).AddTransition(Clear).AfterExitTime();
        controller.AddState(Death, Clip("damage_death", 0f, nameof(DamageOverlayFade.DamageHold)));
        controller.DefaultState = Clear;

        // The hit comes first: a killing hit sets both triggers in one frame, and death taken first would leave
        // the hit waiting to replace it a frame later.
        controller.AddAnyStateTransition(Hit).When("isHit", AnimatorConditionMode.If).CanTransitionToSelf = true;
        controller.AddAnyStateTransition(Death).When("isDeath", AnimatorConditionMode.If);

        // Taken in the clear state too, so a respawn's trigger is never left waiting for the next hit.
        controller.AddAnyStateTransition(Clear).When("isIdle", AnimatorConditionMode.If).CanTransitionToSelf = true;
        return controller;
    }

    private static AnimationClip Clip(string name, float length, string call) =>
        new AnimationClip(name, length, WrapMode.ClampForever).AddEvent(0f, call);
}
