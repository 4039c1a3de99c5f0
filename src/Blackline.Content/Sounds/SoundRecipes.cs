/*
 * Pairs each synthesised clip's name with a delegate that renders it, and holds the numbers that
 * set one variant apart from another. GameSounds.Catalogue walks the table and hands every pair to
 * a SoundCatalogue, so a new entry here is registered without further wiring. The sound design
 * itself lives in the classes the delegates call, and changing a shared builder such as
 * BodySounds.Cry alters several clips at once. Spoken lines are added separately, from
 * AnnouncerLines.
 */
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Content.Sounds;

/// <summary>The table of the game's synthesised clips: name and how to build it from a seed derived from the name.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Filling the list creates delegates only; no audio is rendered until one is invoked with a
    /// seed. Names are the keys that GameSounds.Get looks up, so renaming one means changing its
    /// callers too. Entries written with `_` ignore the seed, while bare method names pass it on;
    /// for Reload and Ready the delegate type selects the overload taking just a seed, with tone
    /// and pace 1. The step loops last twice their interval, so step_run is 2 × 0.32 = 0.64 s, and
    /// the second Normalize replaces the 0.7 set in Footsteps, ranking crouch 0.4, walk 0.6, run
    /// 0.75.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<uint, Signal> Build)> All { get; } =
    [
        // Longest first so the parallel build does not end waiting on a late-started song.
        ("music_menu", _ => MusicLoops.Menu()),
        ("music_gameplay", _ => MusicLoops.Gameplay()),
        ("music_failure", _ => MusicLoops.Failure()),
        ("music_success", _ => MusicLoops.Success()),
        ("explosion_large", seed => WorldSounds.Explosion(seed, 2.6f, 1.6f)),
        ("explosion_small", seed => WorldSounds.Explosion(seed, 1.4f, 0.8f)),
        ("shot_pistol", seed => WeaponSounds.Shot(WeaponSounds.Pistol, seed)),
        ("shot_rifle", seed => WeaponSounds.Shot(WeaponSounds.Rifle, seed)),
        ("shot_shotgun", seed => WeaponSounds.Shot(WeaponSounds.Shotgun, seed)),
        ("shot_sniper", seed => WeaponSounds.Shot(WeaponSounds.Sniper, seed)),
        ("shot_minigun", seed => WeaponSounds.Shot(WeaponSounds.Minigun, seed)),
        ("shot_launcher", WeaponSounds.Launcher),
        ("empty_click", WeaponSounds.EmptyClick),
        ("reload", WeaponSounds.Reload),
        ("ready", WeaponSounds.Ready),
        ("shell_drop", WeaponSounds.Shell),
        ("knife_swing", WeaponSounds.KnifeSwing),
        ("knife_ready", WeaponSounds.KnifeReady),
        ("kit_inject", WeaponSounds.KitInject),
        ("grenade_throw", WeaponSounds.GrenadeThrow),
        ("grenade_bounce", WeaponSounds.GrenadeBounce),
        ("step_walk", seed => BodySounds.Footsteps(seed, 0.5f, 0.6f, 2500f).Normalize(0.6f)),
        ("step_run", seed => BodySounds.Footsteps(seed, 0.32f, 1f, 3000f).Normalize(0.75f)),
        ("step_crouch", seed => BodySounds.Footsteps(seed, 0.7f, 0.3f, 1800f).Normalize(0.4f)),
        ("step_climb", BodySounds.Climb),
        ("jump", BodySounds.Jump),
        ("land", BodySounds.Land),
        ("hurt", seed => BodySounds.Hurt(seed, 175f, 120f, 650f, 1100f)),
        ("hurt_2", seed => BodySounds.Hurt(seed, 210f, 140f, 550f, 1500f)),
        ("hurt_3", seed => BodySounds.Hurt(seed, 150f, 105f, 750f, 950f)),
        ("death_1", seed => BodySounds.Cry(seed, 0.9f, Sweep.Exponential(240f, 130f, 0.8f), 800f, 1200f, 0.3f)),
        ("death_2", seed => BodySounds.Cry(seed, 1.1f, Sweep.Exponential(200f, 110f, 1f), 500f, 900f, 0.3f)),
        ("death_3", seed => BodySounds.Cry(seed, 0.7f, Sweep.Exponential(260f, 150f, 0.6f), 600f, 1700f, 0.35f)),
        ("impact_flesh", WorldSounds.ImpactFlesh),
        ("impact_metal", WorldSounds.ImpactMetal),
        ("impact_concrete", WorldSounds.ImpactConcrete),
        ("impact_wood", WorldSounds.ImpactWood),
        ("dog_1", seed => WorldSounds.Bark(seed, 420f)),
        ("dog_2", seed => WorldSounds.Bark(seed, 330f)),
        ("kill_accent", WorldSounds.KillAccent),
        ("button_0", InterfaceSounds.ClickForward),
        ("button_1", InterfaceSounds.ClickBack),
        ("button_2", InterfaceSounds.ClickWeapon),
        ("button_4", _ => InterfaceSounds.ClickReward()),
        ("coin_tick", _ => InterfaceSounds.Coin()),
        ("stinger_0", _ => InterfaceSounds.StingerChallenge()),
        ("stinger_1", _ => InterfaceSounds.StingerSuccess()),
        ("stinger_2", _ => InterfaceSounds.StingerFailure()),
    ];
}
