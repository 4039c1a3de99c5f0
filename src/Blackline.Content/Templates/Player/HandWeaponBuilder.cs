/*
 * Builds the hand-held objects that share the gun rack's rig: knife, remote bomb, health-kit arm
 * and grenade arm. The four builders follow one pattern: Holder makes an inactive object at its
 * rest position, Model hangs the meshes under it, an Animation poses that model, and a game
 * component receives clips, sounds and rig links. The arms have to be built first, because Knife
 * and RemoteBomb take their transforms as arguments. Clips are formulas over a time running from 0
 * to 1, whatever the clip's length in seconds, and their offsets are chosen so that one clip
 * starts where the one before it ends.
 */
using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Guns;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>The weapons and arms of the rack that are not guns: the knife, the remote bomb, the health-kit and grenade arms.</summary>
internal static class HandWeaponBuilder
{
    /// <summary>Length of the health-kit arm's clip: the arm stays up this long and strikes 0.2 s in.</summary>
    public const float KitArmTime = 0.7f;

    /// <summary>Remote charges carried into a mission.</summary>
    public const int RemoteCharges = 5;

    /// <summary>
    /// Drawing and swinging take 0.85 s together. Raising either time eats into the 1.2 s the arm
    /// is kept up, and the event times in GrenadeArm scale with them.
    /// </summary>
    private const float GrenadeDrawTime = 0.35f;
    private const float GrenadeSwingTime = 0.5f;

    /// <summary>
    /// Offsets from the weapon root, with y up and z ahead. The remote bomb uses the same three
    /// positions as the knife, so changing one moves both.
    /// </summary>
    private static readonly Vector3 KnifeRest = new(0.26f, -0.22f, 0.55f);
    private static readonly Vector3 KnifeRun = new(0.22f, -0.4f, 0.6f);
    private static readonly Vector3 KnifeRetract = new(0.2f, -0.8f, 0.5f);
    /// <summary>
    /// A fixed turn in degrees given to the model's inner "Hold" node, apart from the animated
    /// poses.
    /// </summary>
    private static readonly Vector3 KnifeHold = new(-40f, -20f, 0f);
    private static readonly Vector3 ArmRest = new(0.18f, -0.28f, 0.6f);

    /// <summary>
    /// Wires a knife with two grips. Clips for grip A keep the blade at roll 0 and those for grip B
    /// at roll 90, so a clip added to either set must hold the same roll or the blade will jump
    /// between clips.
    /// </summary>
    public static knife Knife(Transform weaponRoot, GunRigLinks links, Transform? grenadeArm, Animator? crossHair)
    {
        var obj = Holder(weaponRoot, "Knife", KnifeRest);

        // Held point up and in, so the blade shows past the fist.
        var model = Model(obj.Transform, GunLook.Knife, KnifeHold);
        var animation = obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // The clips move the outer model node only. The tilt from KnifeHold sits on its child, so
        // a pose adds to it instead of replacing it.
        animation.PoseTarget = model;

        // Grip A slashes across from the right; grip B stabs forward with the blade turned down.
        AnimationClip[] slashesA = [Swing("knife_slash_a1", 0.5f, 1f), Swing("knife_slash_a2", 0.55f, -1f)];
        AnimationClip[] stabsB = [Stab("knife_stab_b1", 0.45f), Stab("knife_stab_b2", 0.6f)];
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var swingSource = obj.AddComponent<AudioSource>();
        swingSource.PlayOnAwake = false;

        var k = obj.AddComponent<knife>();
        // The same value Holder was given, so the object already stands at the position the
        // component treats as normal.
        k.normalposition = KnifeRest;
        k.runposition = KnifeRun;
        k.retractPos = KnifeRetract;
        k.weaponnormalFOV = FirearmHold.FieldOfView;
        k.weaponcamera = links.WeaponCamera;
        k.fireAnimsA = slashesA;
        k.fireAnimsB = stabsB;
        k.readytoA = Ready("knife_ready_a", 0f);
        k.readytoB = Ready("knife_ready_b", 90f);
        k.hideA = Hide("knife_hide_a", 0f);
        k.hideB = Hide("knife_hide_b", 90f);
        // Each switch clip is named for the grip it ends in: A rolls from 90 back to 0, B from 0
        // to 90.
        k.switchA = Turn("knife_switch_a", 90f, 0f);
        k.switchB = Turn("knife_switch_b", 0f, 90f);
        k.fireSounds = [GameSounds.Get("knife_swing")];
        k.readySound = GameSounds.Get("knife_ready");
        k.myAudioSource = source;
        k.fireAudioSource = swingSource;
        k.rayfirer = links.Firer;
        k.player = links.Player;
        k.grenadethrower = grenadeArm;

        // With the knife out the cross-hair fades: a blade is aimed by eye.
        if (crossHair is not null)
        {
            var handler = obj.AddComponent<KnifeHandler>();
            // Reuses a CanvasGroup already on the cross-hair and adds one only if there is none.
            // Without a cross-hair the knife gets no KnifeHandler at all.
            handler.crossHairCG = crossHair.GetComponent<CanvasGroup>() ?? crossHair.GameObject.AddComponent<CanvasGroup>();
        }

        return k;
    }

    /// <summary>The remote bomb: a charge in the hand, set down ahead with the fire button and set off with it again.</summary>
    public static remoter RemoteBomb(Transform weaponRoot, GunRigLinks links, Transform grenadeArm, Transform kitArm)
    {
        var obj = Holder(weaponRoot, "Remote bomb", KnifeRest);
        var model = Model(obj.Transform, GunLook.Charge);
        var animation = obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.PoseTarget = model;
        var ready = Ready("bomb_ready", 0f);
        var hide = Hide("bomb_hide", 0f);
        // Both sine terms are zero at t 0 and 1, so the hand leaves rest and comes back to it.
        // Halfway, at 0.225 s, it is 0.15 down, 0.1 ahead and pitched 25 degrees.
        var place = new AnimationClip("bomb_place", 0.45f)
        {
            Pose = t => PoseOffset.FromEuler(new Vector3(0, -0.15f * MathF.Sin(t * MathF.PI), 0.1f * MathF.Sin(t * MathF.PI)), new Vector3(25f * MathF.Sin(t * MathF.PI), 0, 0)),
        };
        // A small nudge for the trigger press: up 0.02 and pitched -8 degrees at 0.15 s, then back
        // to rest.
        var press = new AnimationClip("bomb_press", 0.3f)
        {
            Pose = t => PoseOffset.FromEuler(new Vector3(0, 0.02f * MathF.Sin(t * MathF.PI), 0), new Vector3(-8f * MathF.Sin(t * MathF.PI), 0, 0)),
        };
        foreach (var clip in (ReadOnlySpan<AnimationClip>)[ready, hide, place, press])
        {
            animation.AddClip(clip);
        }

        // Hangs from the recoil camera and not from the bomb's own object, so the hand's animation
        // and the rest, run and retract positions do not shift where a charge is set down.
        var point = new GameObject("Charge point");
        point.Transform.SetParent(links.RecoilCamera, false);
        point.Transform.LocalPosition = new Vector3(0, -0.6f, 0.9f);
        var bomb = obj.AddComponent<remoter>();
        bomb.normalposition = KnifeRest;
        bomb.runposition = KnifeRun;
        bomb.retractPos = KnifeRetract;
        bomb.weaponnormalFOV = FirearmHold.FieldOfView;
        bomb.weaponcamera = links.WeaponCamera;
        bomb.myAudioSource = FirearmBuilder.Source(obj);
        bomb.fireAudioSource = FirearmBuilder.Source(obj);
        bomb.readySound = GameSounds.Get("ready");
        bomb.emptySound = GameSounds.Get("empty_click");
        bomb.placeSound = GameSounds.Get("grenade_bounce");
        bomb.fireSound = GameSounds.Get("button_2");
        bomb.readyAnim = ready;
        bomb.hideAnim = hide;
        bomb.placeAnim = place;
        bomb.fireAnim = press;
        bomb.handbomb = model;
        // Total and current count start equal, so the player begins with all the charges.
        bomb.ammo = RemoteCharges;
        bomb.currentammo = RemoteCharges;
        bomb.bombprefab = GrenadeTemplates.Charge();
        bomb.bombposition = point.Transform;
        // Radius 7, damage 300 and power 600, against the 5, 150 and 200 that Blast uses by
        // default. The firer's id goes along so that damage is credited to the player.
        bomb.blast = GrenadeTemplates.Blast(links.FirerId, "Remote charge blast", 7, 300, 600);
        bomb.grenadethrower = grenadeArm;
        bomb.meleeweapon = kitArm;
        bomb.player = links.Player;
        return bomb;
    }

    /// <summary>The health-kit arm the guns bring up on "Melee": it injects, strikes ahead, and keeps the player unharmed meanwhile.</summary>
    public static Transform KitArm(Transform weaponRoot, GunRigLinks links)
    {
        var obj = Holder(weaponRoot, "Health kit arm", ArmRest);
        var model = Model(obj.Transform, GunLook.Injector);
        var animation = obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.PoseTarget = model;
        // The arm starts and ends 0.3 below rest, so it can be switched on and off out of its
        // raised position. The clip's length is KitArmTime, which stretches every phase of the
        // motion with it.
        var jab = new AnimationClip("kit_jab", KitArmTime)
        {
            Pose = t =>
            {
                // Rises along a quarter sine, fully up at t 0.4 (0.28 s), holds until t 0.7 (0.49
                // s), then sinks in a straight line to the end.
                var rise = MathF.Sin(MathF.Min(1f, t * 2.5f) * MathF.PI * 0.5f) * (1f - SmoothEnd(t));
                // One forward push during the rise, furthest at t 0.175 (about 0.12 s) and over by
                // t 0.35 (about 0.25 s).
                var thrust = MathF.Sin(MathF.Min(1f, t / 0.35f) * MathF.PI);
                return PoseOffset.FromEuler(new Vector3(-0.08f * rise, (-0.3f * (1f - rise)) + (0.03f * thrust), 0.12f * thrust), new Vector3(-10f * rise, -25f * rise, 0));
            },
        };
        animation.AddClip(jab);
        animation.Clip = jab;
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var kit = obj.AddComponent<InsulinHandlerScript>();
        kit.attackAnims = [jab];
        kit.attackSound = GameSounds.Get("kit_inject");
        kit.myAudioSource = source;
        kit.rayfirer = links.Firer;
        obj.AddComponent<InsulinTHandlerScript>();
        return obj.Transform;
    }

    /// <summary>
    /// The grenade arm the weapons bring up on "ThrowGrenade": it draws the grenade ("Get"), swings and lets it go
    /// from a point ahead of the eyes ("throwAnim"), well inside the 1.2 s the weapons keep it up.
    /// </summary>
    public static Transform GrenadeArm(Transform weaponRoot, GunRigLinks links, GameObject grenade)
    {
        var obj = Holder(weaponRoot, "Grenade arm", ArmRest);
        var model = Model(obj.Transform, GunLook.Grenade);
        var animation = obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.PoseTarget = model;
        // The clip is registered under the name throwgrenade defines, so the two stay in step. It
        // ends at z -0.05 and pitch -20, the pose in which the swing begins; change one end and
        // the other must follow.
        var get = new AnimationClip(throwgrenade.GetClip, GrenadeDrawTime)
        {
            Pose = t => PoseOffset.FromEuler(new Vector3(0, -0.3f * (1 - t) * (1 - t), -0.05f * t), new Vector3(-20f * t, 0, 0)),
        };
        // Fires at about 0.33 s, just before the draw ends, when the hand is within a millimetre
        // of its final height. The event names a method of the throwgrenade component on this same
        // object, and nameof keeps it right through a rename.
        get.AddEvent(GrenadeDrawTime * 0.95f, nameof(throwgrenade.TriggerThrowAnimation));
        var swing = new AnimationClip(throwgrenade.ThrowClip, GrenadeSwingTime)
        {
            Pose = t =>
            {
                var k = MathF.Sin(t * MathF.PI);
                return PoseOffset.FromEuler(new Vector3(0, 0.1f * k, -0.05f + (0.25f * t)), new Vector3(-20f + (-40f * k), 0, 0));
            },
        };
        // Lets go 0.2 s into the swing, as the arm nears its highest point at 0.25 s. If the swing
        // starts directly on the draw's event, the grenade leaves about 0.53 s after the arm comes
        // up.
        swing.AddEvent(GrenadeSwingTime * 0.4f, nameof(throwgrenade.ThrowGrenade));
        animation.AddClip(get);
        animation.AddClip(swing);
        animation.Clip = get;
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Parented to the recoil camera, so the grenade leaves from a point fixed to the view and
        // not from the swinging hand.
        var point = new GameObject("Throw point");
        point.Transform.SetParent(links.RecoilCamera, false);
        point.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0.6f);
        var thrower = obj.AddComponent<throwgrenade>();
        thrower.projectile = grenade;
        thrower.throwSound = GameSounds.Get("grenade_throw");
        thrower.myAudioSource = source;
        thrower.player = links.Player.GameObject;
        thrower.grenadeThrowPosition = point.Transform;
        return obj.Transform;
    }

    /// <summary>An inactive object of the first-person weapon layer under the rack.</summary>
    public static GameObject Holder(Transform weaponRoot, string name, Vector3 rest)
    {
        var obj = new GameObject(name) { Layer = PlayerLayers.FirstPersonWeapon };
        obj.Transform.SetParent(weaponRoot, false);
        obj.Transform.LocalPosition = rest;
        // Switched off before the callers add any component, so their fields are filled in while
        // the object is inactive. Whoever brings the weapon up has to activate it.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The look's first-person model under <paramref name="holder"/>, a mesh and material per surface.</summary>
    public static Transform Model(Transform holder, GunLook look, Vector3 holdDegrees = default)
    {
        // Two nested nodes: callers animate the returned outer one, while the inner one keeps the
        // constant hold rotation. Returning the inner node instead would let the clips overwrite
        // that rotation.
        var model = Child(holder, "Model");
        var hold = Child(model, "Hold");
        hold.LocalRotation = EulerMath.FromEuler(holdDegrees);
        foreach (var (surface, mesh) in GunModels.FirstPerson(look).Parts)
        {
            var part = Child(hold, surface.ToString());
            part.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            // For throws on a surface it has no material for, so a new GunSurface value needs an
            // entry there before a model uses it.
            part.GameObject.AddComponent<MeshRenderer>().Material = FirstPersonMaterials.For(surface);
        }

        return model;
    }

    /// <summary>
    /// Stays 0 until t 0.7, then climbs evenly to 1 at the end; t 0.85 gives 0.5.
    /// </summary>
    private static float SmoothEnd(float t) => t < 0.7f ? 0f : (t - 0.7f) / 0.3f;

    /// <summary>
    /// Sweeps from one side to the other without returning to the middle. With side 1 the yaw runs
    /// from 50 to -50 and x from -0.12 to 0.12; side -1 mirrors both. Lift, reach and roll peak
    /// halfway and are zero at the ends.
    /// </summary>
    private static AnimationClip Swing(string name, float length, float side) => new(name, length)
    {
        Pose = t =>
        {
            var k = MathF.Sin(t * MathF.PI);
            var across = MathF.Cos(t * MathF.PI) * side;
            return PoseOffset.FromEuler(new Vector3(-0.12f * across, 0.04f * k, 0.08f * k), new Vector3(-10f * k, 50f * across, -30f * k * side));
        },
    };

    /// <summary>
    /// The thrust fills the first 60% of the clip and the rest is a pause at grip B's roll of 90.
    /// In a 0.45 s stab the blade is furthest out at 0.135 s and back at 0.27 s.
    /// </summary>
    private static AnimationClip Stab(string name, float length) => new(name, length)
    {
        Pose = t =>
        {
            var k = MathF.Sin(MathF.Min(1f, t / 0.6f) * MathF.PI);
            return PoseOffset.FromEuler(new Vector3(-0.05f * k, 0.05f * k, 0.25f * k), new Vector3(-8f * k, 0f, 90f));
        },
    };

    /// <summary>
    /// The height eases in by the square of the time left: halfway through, at 0.2 s, only 0.0625
    /// of the 0.25 drop remains. Pitch falls evenly from 30 to 0, and the grip's roll is held
    /// throughout.
    /// </summary>
    private static AnimationClip Ready(string name, float roll) => new(name, 0.4f)
    {
        Pose = t => PoseOffset.FromEuler(new Vector3(0, -0.25f * (1 - t) * (1 - t), 0), new Vector3(30 * (1 - t), 0, roll)),
    };

    /// <summary>
    /// Runs from the pose Ready ends in to the one it starts from, at an even pace and in 0.15 s
    /// instead of 0.4 s.
    /// </summary>
    private static AnimationClip Hide(string name, float roll) => new(name, 0.15f)
    {
        Pose = t => PoseOffset.FromEuler(new Vector3(0, -0.25f * t, 0), new Vector3(30 * t, 0, roll)),
    };

    /// <summary>
    /// Rolls evenly between the two grips while the hand lifts by up to 0.03 midway, so both ends
    /// match the neighbouring clips.
    /// </summary>
    private static AnimationClip Turn(string name, float from, float to) => new(name, 0.35f)
    {
        Pose = t => PoseOffset.FromEuler(new Vector3(0, 0.03f * MathF.Sin(t * MathF.PI), 0), new Vector3(0, 0, from + ((to - from) * t))),
    };

    private static Transform Child(Transform parent, string name)
    {
        // The layer is set on every node made here, as it is on the holder, so the mesh parts
        // themselves belong to the first-person weapon layer.
        var part = new GameObject(name) { Layer = PlayerLayers.FirstPersonWeapon };
        part.Transform.SetParent(parent, false);
        return part.Transform;
    }
}
