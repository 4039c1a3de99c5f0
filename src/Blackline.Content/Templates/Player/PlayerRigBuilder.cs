/*
 * Assembles the first-person player as one tree of objects under a root. Build works from the body
 * outwards: the body and its two sound sources, then the view with the shot firer, the weapon
 * camera and the weapon root, then the arms and guns, and last the controller and selector that
 * hold references to them. The order matters because later steps read what earlier ones made: the
 * guns take links to the camera, firer and head, and are given the kit and grenade arms. Small
 * helpers make the child objects and sound sources and fill in the firer's effects.
 */
using System.Numerics;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Deathmatch;
using Blackline.Game.Desktop;
using Blackline.Game.Player;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// Builds the first-person player in the scene being built: body and look, the view with its hit-scan firer, the
/// weapon camera and the rack of guns, the sounds, the dead bodies and the aim point soldiers shoot at.
/// </summary>
public static class PlayerRigBuilder
{
    /// <summary>
    /// Measured from the feet in the root's space. The camera, the shake, the controller and the
    /// dead bodies all take this one value, so they stay in step when it changes.
    /// </summary>
    public const float EyeHeight = 1.75f;

    /// <summary>The roster weapon the gift slot holds a copy of.</summary>
    public const int GiftWeapon = 8;

    /// <summary>The roster weapon the trigger volume's slot holds a copy of.</summary>
    public const int SpecialWeapon = 21;

    public static PlayerRig Build(Vector3 position, float yaw, PlayerHudLinks? hud = null)
    {
        // With no HUD the links are null, except HealthBars, which holds two nulls, and
        // HealthKitHint, which is empty.
        hud ??= new PlayerHudLinks();
        Physics.IgnoreLayerCollision(PlayerLayers.Player, PlayerLayers.Debris);

        // Spent shells fall in streams; knocking into each other adds contacts nobody sees.
        Physics.IgnoreLayerCollision(PlayerLayers.Debris, PlayerLayers.Debris);
        var root = new GameObject("Player") { Tag = Tags.Player, Layer = PlayerLayers.Player };
        root.Transform.Position = position;
        root.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        var body = root.AddComponent<CharacterController>();
        // A height of 2 about a centre 1 above the root spans 0 to 2, so the root's position is
        // the ground under the feet.
        body.Height = 2;
        body.Radius = 0.4f;
        body.Center = new Vector3(0, 1, 0);
        var steps = Source(root);
        var voice = Source(root);

        // The head's animator shakes this pivot rather than the camera, whose height and tilt game code sets outright.
        var viewPivot = Child(root.Transform, "View pivot", Vector3.Zero);
        var view = Child(viewPivot, "Main Camera", new Vector3(0, EyeHeight, 0));
        view.GameObject.Tag = Camera.MainCameraTag;
        var mainCamera = view.GameObject.AddComponent<Camera>();
        mainCamera.FieldOfView = 65;
        mainCamera.Near = 0.05f;
        // Each layer is one bit: layer 8 would give 256, and ~ keeps every other bit. The weapon
        // camera's mask is the exact opposite, so no object is drawn by both cameras.
        mainCamera.CullingMask = ~(1 << PlayerLayers.FirstPersonWeapon);
        view.GameObject.AddComponent<AudioListener>();
        var vertical = view.GameObject.AddComponent<VerticalLook>();

        // With no offset from the camera, the firer shares its place and direction and follows
        // both look and shake.
        var firerObject = Child(view, "Firer", Vector3.Zero);
        var firer = firerObject.GameObject.AddComponent<raycastfire>();
        // The player's own record in team A: a team match credits the player's kills by it.
        firer.playerID = DTMManagerScript.PlayerRecord;
        firer.mask = PlayerLayers.ShotMask;
        firer.crossHair = hud.CrossHair;
        ArmFirer(firer);

        var weaponView = Child(view, "Weapon Camera", Vector3.Zero);
        var weaponCamera = weaponView.GameObject.AddComponent<Camera>();
        weaponCamera.FieldOfView = FirearmHold.FieldOfView;
        weaponCamera.Near = 0.01f;
        weaponCamera.Depth = 1;
        // Clearing depth alone keeps the world picture already drawn, and with the old depths gone
        // a wall nearer than the gun cannot hide it.
        weaponCamera.ClearFlags = CameraClearFlags.DepthOnly;
        weaponCamera.CullingMask = 1 << PlayerLayers.FirstPersonWeapon;
        firer.weaponcamera = weaponCamera;

        // The bob has a pivot of its own, between the view and the weapon root that the sway eases about.
        var weaponPivot = Child(view, "Weapon pivot", Vector3.Zero);
        var weaponRoot = Child(weaponPivot, "Weapons", Vector3.Zero);
        weaponRoot.GameObject.Layer = PlayerLayers.FirstPersonWeapon;
        var bob = weaponRoot.GameObject.AddComponent<Animator>();
        bob.Controller = WeaponBobController.Build();
        // The animator sits on the weapon root but poses the pivot above it, which leaves the
        // root's own transform to WeaponSway; on one transform the two would overwrite each other.
        bob.PoseTarget = weaponPivot;
        weaponRoot.GameObject.AddComponent<WeaponSway>();
        var head = Child(root.Transform, "Head", new Vector3(0, EyeHeight, 0)).GameObject.AddComponent<Animator>();
        // The pivot's origin is at the feet, 1.75 below the camera, so a plain turn of it would
        // also carry the camera along: 2 degrees shifts it by about 0.06. Passing the eye point
        // lets the shake turn about the eye.
        head.Controller = ViewShakeController.Build(new Vector3(0, EyeHeight, 0));
        head.PoseTarget = viewPivot;
        var viewOptions = root.AddComponent<ViewOptions>();
        viewOptions.bob = bob;
        viewOptions.shake = head;

        // Each weapon built below gets these same links. The firer's playerID is read here, so it
        // has to be set before this line.
        var links = new GunRigLinks(root.Transform, view, firerObject, weaponCamera, head, EffectTemplates.Shell(), firer.playerID);
        // Indexed by store id, hence the highest id plus one: ids 1, 2 and 5 would give six
        // entries, with 0, 3 and 4 left null.
        var guns = new genericShooter?[FirearmTable.All.Max(f => f.Id) + 1];
        var kitArm = HandWeaponBuilder.KitArm(weaponRoot, links);
        var extraGuns = new List<(int Slot, genericShooter Gun)>();
        var grenade = GrenadeTemplates.Grenade(GrenadeTemplates.Blast(firer.playerID));
        var grenadeArm = HandWeaponBuilder.GrenadeArm(weaponRoot, links, grenade);
        foreach (var stats in FirearmTable.All)
        {
            var gun = FirearmBuilder.Build(stats, weaponRoot, links);
            gun.meleeweapon = kitArm;
            gun.grenadethrower = grenadeArm;
            guns[stats.Id] = gun;
        }

        // The gift weapon is a CQ-16 of its own; the trigger volume hands out a minigun.
        foreach (var (slot, copy, name) in (ReadOnlySpan<(int, int, string)>)[(WeaponSlots.Gift, GiftWeapon, "gift"), (WeaponSlots.TriggerVolume, SpecialWeapon, "special")])
        {
            // Only the id and name change, so the copy keeps the roster gun's figures while being
            // an object of its own. The new id is the slot number, which also goes into the names
            // of its clips.
            var stats = FirearmTable.ById(copy);
            var gun = FirearmBuilder.Build(stats with { Id = slot, Name = $"{stats.Name} {name}" }, weaponRoot, links);
            gun.meleeweapon = kitArm;
            gun.grenadethrower = grenadeArm;
            // Kept out of the guns array, so PlayerRig.Guns does not list these two; they are
            // reached through the selector's slots.
            extraGuns.Add((slot, gun));
        }

        var knife = HandWeaponBuilder.Knife(weaponRoot, links, grenadeArm, hud.CrossHair);
        var slots = new Transform?[WeaponSlots.Count];
        foreach (var gun in guns)
        {
            if (gun is not null)
            {
                // The index in guns is the store id, so a roster gun's slot number equals its id.
                // An id of WeaponSlots.Count or more would throw here.
                slots[Array.IndexOf(guns, gun)] = gun.Transform;
            }
        }

        // Written after the roster, as are the knife and the remote bomb, so on a shared slot
        // number the later write wins.
        foreach (var (slot, gun) in extraGuns)
        {
            slots[slot] = gun.Transform;
        }

        slots[WeaponSlots.Knife] = knife.Transform;
        var remoteBomb = HandWeaponBuilder.RemoteBomb(weaponRoot, links, grenadeArm, kitArm);
        slots[WeaponSlots.RemoteBomb] = remoteBomb.Transform;

        var controller = root.AddComponent<playercontroller>();
        controller.mycamera = view;
        controller.mask = PlayerLayers.ShotMask;
        controller.camerahighposition = EyeHeight;
        controller.weaponroot = weaponRoot;
        controller.head = head.Transform;
        controller.crossHair = hud.CrossHair;
        controller.btnRun = hud.RunButton;
        controller.myAudioSource = steps;
        controller.myAudioSource2 = voice;
        controller.walkloop = GameSounds.Get("step_walk");
        controller.runloop = GameSounds.Get("step_run");
        controller.crouchloop = GameSounds.Get("step_crouch");
        controller.climbloop = GameSounds.Get("step_climb");
        controller.jumpclip = GameSounds.Get("jump");
        controller.landclip = GameSounds.Get("land");
        controller.hurtsounds = [.. GameSounds.Bank.Variants("hurt")];
        controller.healthtext = hud.HealthText;
        controller.healthBar = hud.HealthBars;
        controller.damageScreen = hud.DamageScreen;
        controller.lowAmmoTM = hud.LowAmmo;
        controller.reloadingTM = hud.Reloading;
        controller.insulinTutorial = hud.HealthKitHint;
        controller.rFire = firer;
        controller.recoilCamera = view;
        controller.Deadplayer = EffectTemplates.DeadPlayer(false, EyeHeight);
        controller.TDM_Deadplayer = EffectTemplates.DeadPlayer(true, EyeHeight);

        var horizontal = root.AddComponent<HorizontalLook>();
        var selector = root.AddComponent<weaponselector>();
        selector.Weapons = slots;
        selector.ammotext = hud.AmmoText;
        selector.clipSizeTM = hud.ClipSizeText;
        selector.grenadetext = hud.GrenadeText;
        selector.AIM = hud.Aim;
        // Both fields take the voice source, which the controller also holds as myAudioSource2, so
        // a change to its settings reaches the selector and the controller alike.
        selector.myaudioSource = voice;
        selector.myaudio = voice;
        selector.switchsound = GameSounds.Get("button_2");
        selector.uiswitchsound = GameSounds.Get("button_0");
        selector.uiswitchsound2 = GameSounds.Get("button_1");
        var equipper = root.AddComponent<CustomPlayerHandlerScipt>();
        root.AddComponent<WeaponKeys>();
        root.AddComponent<JumpTally>();

        // At 1.3 the point lies within the body's 2 of height and below the eye. It hangs from the
        // root, so neither looking up and down nor the shake moves it.
        var target = Child(root.Transform, "Aim point", new Vector3(0, 1.3f, 0)).GameObject.AddComponent<PlayerTarget>();
        target.player = controller;
        return new PlayerRig
        {
            Root = root,
            Body = body,
            Controller = controller,
            Selector = selector,
            HorizontalLook = horizontal,
            VerticalLook = vertical,
            MainCamera = mainCamera,
            WeaponCamera = weaponCamera,
            ViewPivot = viewPivot,
            WeaponPivot = weaponPivot,
            Firer = firer,
            Equipper = equipper,
            Target = target,
            Guns = guns,
            Knife = knife,
            KitArm = kitArm,
            GrenadeArm = grenadeArm,
            RemoteBomb = remoteBomb,
        };
    }

    private static void ArmFirer(raycastfire firer)
    {
        firer.lineprefab = EffectTemplates.Trace();
        firer.impactnormal = EffectTemplates.Impact(ImpactLooks.Dust);
        // Shares the plain surface's template, so a change to that object shows on both; the other
        // surfaces get a call of their own.
        firer.impactconcrete = firer.impactnormal;
        firer.impactnodecal = EffectTemplates.Impact(ImpactLooks.DustWithoutMark);
        firer.impactmetal = EffectTemplates.Impact(ImpactLooks.Sparks);
        firer.impactwood = EffectTemplates.Impact(ImpactLooks.Splinters);
        firer.impactwater = EffectTemplates.Impact(ImpactLooks.Splash);
        firer.impactglass = EffectTemplates.Impact(ImpactLooks.Glass);
        firer.impactblood = EffectTemplates.FleshHit(ImpactLooks.Blood);
        firer.impactmelee = EffectTemplates.Impact(ImpactLooks.KnifeDust);
        firer.impactmeleeBlood = EffectTemplates.FleshHit(ImpactLooks.KnifeBlood);
    }

    private static AudioSource Source(GameObject owner)
    {
        var source = owner.AddComponent<AudioSource>();
        // Off, so the source stays silent until something plays it.
        source.PlayOnAwake = false;
        return source;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        // Parented first, so the position set next is read in the parent's space. The layer is not
        // set here; a caller that needs one sets it, as the weapon root does.
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
