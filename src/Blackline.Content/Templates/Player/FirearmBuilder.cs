/*
 * Assembles a first-person gun as a tree of objects: the gun holds the sounds, clips and shooter
 * component, a model node below it takes the animated poses, and a look node below that carries
 * the meshes, muzzle, smoke, shell port and moving action. Build runs the whole sequence, taking
 * shapes from GunModels, positions from FirearmHold and numbers from FirearmStats. The look must
 * exist before the action, muzzle and shell port, which hang from it. The shooter is filled with
 * the common values first, then passed to VariantRigging with the finished parts.
 */
using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>Builds one gun of the rack from its stats: the model, its clips, sounds, muzzle flash and shell.</summary>
internal static class FirearmBuilder
{
    /// <summary>How far left of the first pistol the second one of a pair is held.</summary>
    public const float PairSpacing = 0.62f;

    private static readonly Color FlashColor = new(1f, 0.8f, 0.35f);

    /// <summary>
    /// Parents the gun to weaponRoot at its rest position and returns its shooter component with
    /// the gun object switched off; nothing here switches it on.
    /// </summary>
    public static genericShooter Build(FirearmStats stats, Transform weaponRoot, GunRigLinks links)
    {
        var gun = new GameObject($"Gun {stats.Id} {stats.Name}") { Layer = PlayerLayers.FirstPersonWeapon };
        gun.Transform.SetParent(weaponRoot, false);
        var hold = FirearmHold.For(stats.Look);
        gun.Transform.LocalPosition = hold.Rest;
        gun.SetActive(false);

        var shape = GunModels.FirstPerson(stats.Look, stats.Finish);
        var model = Part(gun.Transform, "Model", Vector3.Zero);
        var look = Dress(model, shape, out var magazine);
        // Only the length axis is scaled. The muzzle, smoke, shell port and action are children of
        // the look, so they follow: with Length 0.8, a muzzle at z 0.5 sits at 0.4 in the model's
        // space.
        look.LocalScale = new Vector3(1, 1, stats.Length);
        var (cycles, moving) = AddAction(gun, look, shape);
        var muzzle = Muzzle(look, shape, stats, out var smoke);
        var shellPos = Part(look, "Shell port", shape.ShellPort);

        var animation = gun.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // Clips pose the model node and not the gun, so they do not overwrite the gun's own local
        // position, which holds the rest placement.
        animation.PoseTarget = model;
        // The kick is fullest at t = 0, 0.04 back and 5 degrees of pitch, and fades evenly to
        // nothing at t = 1.
        var fire = Clip($"{stats.Id}_fire", stats.FireClipLength, Recoil(1));
        if (cycles)
        {
            // The event names a method of GunActionCycle, a component AddAction puts on the gun
            // only when it reports that the gun cycles, hence the condition.
            fire.AddEvent(0f, nameof(GunActionCycle.CycleAction));
        }

        var reload = Clip($"{stats.Id}_reload", stats.ReloadClipLength, Tilt(1));
        // The gun rises from 0.25 below its place, pitched 30 degrees. Height eases out while the
        // angle falls evenly: at t = 0.5 it is 0.0625 low and at 15 degrees.
        var ready = Clip($"{stats.Id}_ready", stats.ReadyClipLength, t => PoseOffset.FromEuler(new Vector3(0, -0.25f * (1 - t) * (1 - t), 0), new Vector3(30 * (1 - t), 0, 0)));
        // Ends in the pose the ready clip starts from, so putting away and drawing meet at the
        // same point.
        var hide = Clip($"{stats.Id}_hide", 0.15f, t => PoseOffset.FromEuler(new Vector3(0, -0.25f * t, 0), new Vector3(30 * t, 0, 0)));

        // Handling and shots get separate sources, so each can be played or stopped without
        // touching the other.
        var handling = Source(gun);
        var shots = Source(gun);
        var shooter = AddShooter(gun, stats);
        shooter.normalposition = hold.Rest;
        // Iron sights put the front post's tip on the view's axis; a broad sight is read off the model and kept under it.
        var aimHeight = FirearmHold.IronSighted(stats.Look) ? -shape.SightHeight : SightPicture.AimHeight(shape, stats.Length, hold.AimDistance);
        // A front sight 0.1 above the model's origin gives a height of -0.1, which lowers the gun
        // until the sight meets the view's axis.
        shooter.aimposition = new Vector3(0, aimHeight, hold.AimDistance);
        shooter.retractPos = hold.Retract;
        shooter.runposition = hold.Run;
        shooter.weaponnormalFOV = FirearmHold.FieldOfView;
        shooter.weaponaimFOV = FirearmHold.AimFieldOfView;
        shooter.aimFOV = stats.AimFieldOfView;
        shooter.weaponcamera = links.WeaponCamera;
        shooter.projectilecount = stats.ProjectileCount;
        shooter.spreadNormal = stats.SpreadNormal;
        shooter.spreadAim = stats.SpreadAim;
        shooter.damage = stats.Damage;
        shooter.range = stats.Range;
        shooter.force = stats.Force;
        shooter.ammo = stats.Reserve;
        shooter.currentammo = stats.ClipSize;
        shooter.clipSize = stats.ClipSize;
        shooter.fireAnim = fire;
        shooter.reloadAnim = reload;
        shooter.readyAnim = ready;
        shooter.hideAnim = hide;
        shooter.fireAnimSpeed = stats.FireAnimSpeed;
        shooter.myAudioSource = handling;
        shooter.fireAudioSource = shots;
        shooter.emptySound = GameSounds.Get("empty_click");
        shooter.fireSound = GameSounds.Get(stats.ShotSound);
        shooter.readySound = GameSounds.Get(stats.ReadySound);
        shooter.reloadSound = GameSounds.Get(stats.ReloadSound);
        // Guns firing several projectiles per shot get no shell here, except the minigun; a gun
        // with one projectile takes the shared shell from the links.
        shooter.shell = stats.ProjectileCount > 1 && stats.Variant != FirearmVariant.Minigun ? null : links.Shell;
        shooter.shellPos = shellPos;
        shooter.shellejectdelay = 0.05f;
        shooter.muzzle = muzzle;
        shooter.muzzlesmoke = smoke;
        // Null when the model has no magazine surface.
        shooter.clipShell = magazine;
        shooter.recoilCamera = links.RecoilCamera;
        shooter.rayfirer = links.Firer;
        shooter.player = links.Player;
        shooter.head = links.Head;
        // Rigging comes last because it is handed the shooter with its common fields set and every
        // part already built.
        var parts = new VariantParts(gun, model, look, shape, moving, muzzle, smoke, shellPos);
        VariantRigging.Rig(shooter, stats, parts, links);
        return shooter;
    }

    /// <summary>The model's meshes under <paramref name="parent"/>, a mesh and material per surface; the magazine is kept apart.</summary>
    public static Transform Dress(Transform parent, GunModel shape, out Transform? magazine)
    {
        magazine = null;
        var look = Part(parent, "Look", Vector3.Zero);
        foreach (var (surface, mesh) in shape.Parts)
        {
            var part = Part(look, surface.ToString(), Vector3.Zero);
            part.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            part.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(surface);
            if (surface == GunSurface.Magazine)
            {
                // The magazine is still a child of the look; only its transform is handed out, so
                // it can be handled separately from the other meshes.
                magazine = part;
            }
        }

        return look;
    }

    /// <summary>The flash and its puff of smoke at the model's muzzle.</summary>
    public static Transform Muzzle(Transform look, GunModel shape, FirearmStats stats, out ParticleSystem smoke)
    {
        var muzzle = Part(look, "Muzzle", shape.Muzzle);
        var flash = muzzle.GameObject.AddComponent<Billboard>();
        // Several projectiles, or damage of 150 and up, widen the flash from 0.14 to 0.224.
        flash.Size = new Vector2(0.14f, 0.14f) * (stats.ProjectileCount > 1 || stats.Damage >= 150 ? 1.6f : 1f);
        flash.Color = FlashColor;
        flash.Additive = true;
        flash.Shape = BillboardShape.Flash;
        // The smoke is a sibling of the muzzle at the same position, not its child, so changing
        // the muzzle object leaves the smoke alone.
        smoke = Part(look, "Smoke", muzzle.LocalPosition).GameObject.AddComponent<ParticleSystem>();
        smoke.StartColor = new Color(0.7f, 0.7f, 0.7f, 0.5f);
        smoke.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        smoke.StartSpeed = 0.6f;
        smoke.Lifetime = 0.5f;
        smoke.StartSize = 0.04f;
        smoke.EndSize = 0.12f;
        // A puff per shot lives half a second: the fastest gun shows ten at once.
        smoke.MaxParticles = 16;
        return muzzle;
    }

    public static AnimationClip Clip(string name, float length, Func<float, PoseOffset> pose) => new(name, length) { Pose = pose };

    /// <summary>The gun jumps back and up and settles; <paramref name="weight"/> scales it.</summary>
    public static Func<float, PoseOffset> Recoil(float weight) =>
        t => PoseOffset.FromEuler(new Vector3(0, 0, -0.04f * weight * (1 - t)), new Vector3(-5 * weight * (1 - t), 0, 0));

    /// <summary>The gun tips down and rolls over while hands work it.</summary>
    public static Func<float, PoseOffset> Tilt(float weight) => t =>
    {
        // The sine is zero at both ends, so the clip starts and finishes at rest. With weight 1
        // the middle is 0.12 down, pitched 15 degrees and rolled 35.
        var k = MathF.Sin(t * MathF.PI) * weight;
        return PoseOffset.FromEuler(new Vector3(0, -0.12f * k, 0), new Vector3(15 * k, 0, 35 * k));
    };

    /// <summary>
    /// The position is in the parent's local space, so a parent's scale applies to it. Each part is
    /// given the first-person weapon layer itself.
    /// </summary>
    public static Transform Part(Transform parent, string name, Vector3 position)
    {
        var part = new GameObject(name) { Layer = PlayerLayers.FirstPersonWeapon };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        return part.Transform;
    }

    public static AudioSource Source(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// A variant without its own arm falls back to the plain genericShooter.
    /// </summary>
    private static genericShooter AddShooter(GameObject gun, FirearmStats stats) => stats.Variant switch
    {
        FirearmVariant.Sniper => gun.AddComponent<sniper>(),
        FirearmVariant.Minigun => gun.AddComponent<minigun>(),
        FirearmVariant.Shotgun => gun.AddComponent<shotgun>(),
        FirearmVariant.Rpg => gun.AddComponent<RPG>(),
        FirearmVariant.Thumper => gun.AddComponent<Thumper>(),
        FirearmVariant.Akimbo => gun.AddComponent<akimboShooter>(),
        FirearmVariant.Machinegun => gun.AddComponent<machinegun>(),
        FirearmVariant.Revolver => gun.AddComponent<revolver>(),
        _ => gun.AddComponent<genericShooter>(),
    };

    /// <summary>
    /// The model's moving part (a slide or pump worked by a <see cref="GunActionCycle"/> after each shot, or a part the
    /// gun moves itself: turning barrels, a warhead), pivoting on the bore's axis; null for a model without one.
    /// </summary>
    private static (bool Cycles, Transform? Moving) AddAction(GameObject gun, Transform look, GunModel shape)
    {
        if (shape.ActionParts.Count == 0)
        {
            return (false, null);
        }

        var pivot = new Vector3(shape.Muzzle.X, shape.Muzzle.Y, 0);
        var moving = Part(look, "Action", pivot);
        foreach (var (surface, mesh) in shape.ActionParts)
        {
            // Shifting each mesh back by the pivot cancels the parent's offset, so it stays where
            // it was modelled. With the muzzle at height 0.05, the pivot is 0.05 up and the mesh
            // 0.05 down, yet turning the parent spins it about the bore.
            var part = Part(moving, surface.ToString(), -pivot);
            part.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            part.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(surface);
        }

        if (shape.Action is not { } action)
        {
            // The part exists but has no timed travel, so no cycle component is added; the
            // transform still goes on to the variant rigging.
            return (false, moving);
        }

        var cycle = gun.AddComponent<GunActionCycle>();
        cycle.part = moving;
        cycle.travel = action.Travel;
        cycle.delay = action.Delay;
        cycle.backTime = action.Back;
        cycle.returnTime = action.Return;
        return (true, moving);
    }
}
