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
    private static readonly Color FlashColor = new(1f, 0.8f, 0.35f);

    public static genericShooter Build(FirearmStats stats, Transform weaponRoot, GunRigLinks links)
    {
        var gun = new GameObject($"Gun {stats.Id} {stats.Name}") { Layer = PlayerLayers.FirstPersonWeapon };
        gun.Transform.SetParent(weaponRoot, false);
        var hold = FirearmHold.For(stats.Look);
        gun.Transform.LocalPosition = hold.Rest;
        gun.SetActive(false);

        var shape = GunModels.FirstPerson(stats.Look);
        var model = Part(gun.Transform, "Model", Vector3.Zero);
        Transform? magazine = null;
        foreach (var (surface, mesh) in shape.Parts)
        {
            var part = Part(model, surface.ToString(), Vector3.Zero);
            part.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            part.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(surface);
            if (surface == GunSurface.Magazine)
            {
                magazine = part;
            }
        }

        var cycles = AddAction(gun, model, shape);
        var muzzle = Part(model, "Muzzle", shape.Muzzle);
        var flash = muzzle.GameObject.AddComponent<Billboard>();
        flash.Size = new Vector2(0.14f, 0.14f) * (stats.ProjectileCount > 1 ? 1.6f : 1f);
        flash.Color = FlashColor;
        flash.Additive = true;
        flash.Shape = BillboardShape.Flash;
        var smoke = Part(model, "Smoke", muzzle.LocalPosition).GameObject.AddComponent<ParticleSystem>();
        smoke.StartColor = new Color(0.7f, 0.7f, 0.7f, 0.5f);
        smoke.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        smoke.StartSpeed = 0.6f;
        smoke.Lifetime = 0.5f;
        smoke.StartSize = 0.04f;
        smoke.EndSize = 0.12f;
        // A puff per shot lives half a second: the fastest gun shows five at once.
        smoke.MaxParticles = 16;
        var shellPos = Part(model, "Shell port", shape.ShellPort);

        var animation = gun.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.PoseTarget = model;
        var fire = Clip($"{stats.Id}_fire", stats.FireClipLength, t => PoseOffset.FromEuler(new Vector3(0, 0, -0.04f * (1 - t)), new Vector3(-5 * (1 - t), 0, 0)));
        if (cycles)
        {
            fire.AddEvent(0f, nameof(GunActionCycle.CycleAction));
        }

        var reload = Clip($"{stats.Id}_reload", stats.ReloadClipLength, t =>
        {
            var k = MathF.Sin(t * MathF.PI);
            return PoseOffset.FromEuler(new Vector3(0, -0.12f * k, 0), new Vector3(15 * k, 0, 35 * k));
        });
        var ready = Clip($"{stats.Id}_ready", stats.ReadyClipLength, t => PoseOffset.FromEuler(new Vector3(0, -0.25f * (1 - t) * (1 - t), 0), new Vector3(30 * (1 - t), 0, 0)));
        var hide = Clip($"{stats.Id}_hide", 0.15f, t => PoseOffset.FromEuler(new Vector3(0, -0.25f * t, 0), new Vector3(30 * t, 0, 0)));

        var handling = gun.AddComponent<AudioSource>();
        handling.PlayOnAwake = false;
        var shots = gun.AddComponent<AudioSource>();
        shots.PlayOnAwake = false;

        var shooter = gun.AddComponent<genericShooter>();
        shooter.normalposition = hold.Rest;
        shooter.aimposition = new Vector3(0, -shape.SightHeight, hold.AimDistance);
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
        shooter.readySound = GameSounds.Get("ready");
        shooter.reloadSound = GameSounds.Get("reload");
        shooter.shell = stats.ProjectileCount > 1 ? null : links.Shell;
        shooter.shellPos = shellPos;
        shooter.shellejectdelay = 0.05f;
        shooter.muzzle = muzzle;
        shooter.muzzlesmoke = smoke;
        shooter.clipShell = magazine;
        shooter.recoilCamera = links.RecoilCamera;
        shooter.rayfirer = links.Firer;
        shooter.player = links.Player;
        shooter.head = links.Head;
        return shooter;
    }

    /// <summary>The slide or pump with what rides on it, worked after each shot by a <see cref="GunActionCycle"/>; false for a gun without one.</summary>
    private static bool AddAction(GameObject gun, Transform model, GunModel shape)
    {
        if (shape.Action is not { } action || shape.ActionParts.Count == 0)
        {
            return false;
        }

        var moving = Part(model, "Action", Vector3.Zero);
        foreach (var (surface, mesh) in shape.ActionParts)
        {
            var part = Part(moving, surface.ToString(), Vector3.Zero);
            part.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            part.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(surface);
        }

        var cycle = gun.AddComponent<GunActionCycle>();
        cycle.part = moving;
        cycle.travel = action.Travel;
        cycle.delay = action.Delay;
        cycle.backTime = action.Back;
        cycle.returnTime = action.Return;
        return true;
    }

    private static AnimationClip Clip(string name, float length, Func<float, PoseOffset> pose) => new(name, length) { Pose = pose };

    private static Transform Part(Transform parent, string name, Vector3 position)
    {
        var part = new GameObject(name) { Layer = PlayerLayers.FirstPersonWeapon };
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        return part.Transform;
    }
}
