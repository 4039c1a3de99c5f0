/*
 * Builds the store's camera, lights, backdrop and pedestal, and a stand holding one inactive model
 * for each weapon in the roster. Build sets up the scene and calls Model per weapon, which scales
 * and centres the gun, adds its muzzle flash and recoil clip, and adds a second pistol for akimbo
 * weapons. Motion is split over nested objects: the entrance poses the stand, the rotator turns
 * its turntable child, and recoil moves a holder inside each model, so they do not overwrite one
 * another. The caller receives the stand's animator with the models and flashes, and shows weapons
 * through those.
 */
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Game.Mission;
using Blackline.Game.Store;

namespace Blackline.Content.Scenes.Store;

/// <summary>
/// The store's 3D half: a lit stand off to the right of the view, turning slowly, with one model per weapon on it.
/// Each shown weapon rises onto the stand, and when it is up the stand's animation event fires it once.
/// </summary>
internal static class StoreStand
{
    public const string StandName = "Weapon stand";
    public const string TurntableName = "Turntable";
    public const string EntranceState = "Entrance";
    public const string FireClip = "fire";

    /// <summary>Length of a weapon's entrance onto the stand; it fires as the entrance ends.</summary>
    public const float EntranceTime = 0.6f;

    /// <summary>Degrees the stand turns per second.</summary>
    public const float TurnRate = 24f;

    /// <summary>The longest side every model is scaled to, within <see cref="MinScale"/> and <see cref="MaxScale"/>.</summary>
    private const float ShownLength = 1.05f;
    private const float MinScale = 0.8f;
    private const float MaxScale = 3f;
    private const float FlashTime = 0.08f;

    private static readonly Vector3 Eye = new(0f, 1.35f, 2.5f);

    // Looking along -z, the screen's right is -x: the stand sits right of centre and a little above it, clear of the panels.
    private static readonly Vector3 StandAt = new(-0.62f, 1.55f, 0f);
    private static readonly Color FlashColor = new(1f, 0.8f, 0.35f);
    /// <summary>
    /// The two materials are static, so each build of the store shares them; changing one at run
    /// time changes it for later builds too.
    /// </summary>
    private static readonly Material Pedestal = new(Color.FromHex("#1E242E")) { Name = "Store pedestal" };
    private static readonly Material Backdrop = new(Color.FromHex("#10141B")) { Name = "Store backdrop", Texture = TextureKind.Noise, TextureScale = 3f, SecondColor = Color.FromHex("#0C1015") };

    /// <summary>
    /// Models and Flashes run parallel to the roster passed to Build: index by position in that
    /// list, not by the weapon's Id. The flash of an akimbo weapon's second pistol is not in
    /// Flashes; its own handler holds it.
    /// </summary>
    public sealed record Built(Animator Stand, GameObject[] Models, GameObject[] Flashes);

    public static Built Build(IReadOnlyList<FirearmStats> roster)
    {
        // These are the current world's render settings, not the camera's, so the ambient light
        // and the missing fog apply to everything drawn in that world.
        var render = World.Current.GetSystem<RenderSystem>().Settings;
        render.AmbientColor = new Color(0.34f, 0.36f, 0.42f);
        render.Fog = false;

        var eye = new GameObject("Store camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = Eye;
        // The target has the eye's own height, which keeps the view level and straight along -z,
        // as the placement of the stand assumes.
        eye.Transform.LookAt(new Vector3(0f, Eye.Y, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.FromHex("#07090D");
        camera.FieldOfView = 35f;

        Light("Key light", new Vector3(30f, 140f, 0f), new Color(1f, 0.93f, 0.84f), 1.35f);
        Light("Rim light", new Vector3(20f, -60f, 0f), new Color(0.55f, 0.7f, 1f), 0.6f);
        Box("Backdrop", new Vector3(0f, 1.4f, -2.2f), new Vector3(8f, 5f, 0.1f), Backdrop);
        // The pedestal is not a child of the stand, so it neither turns nor rises with the weapon.
        // It lies 0.62 below the stand's centre, at a height of 0.93.
        var pedestal = new GameObject("Pedestal");
        pedestal.Transform.Position = StandAt - new Vector3(0f, 0.62f, 0f);
        pedestal.Transform.LocalScale = new Vector3(0.9f, 0.06f, 0.9f);
        pedestal.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        pedestal.AddComponent<MeshRenderer>().Material = Pedestal;

        var stand = new GameObject(StandName);
        stand.Transform.Position = StandAt;
        var turntable = stand.CreateChild(TurntableName);
        // The rotation is given per step, at 60 steps a second: 24 / 60 = 0.4 degrees each. The
        // rotator sits on a child because the entrance animator poses the stand itself.
        turntable.AddComponent<TrafficVehicleRotatorScript>().rotations = new Vector3(0f, TurnRate / 60f, 0f);

        var models = new GameObject[roster.Count];
        var flashes = new GameObject[roster.Count];
        for (var id = 0; id < roster.Count; id++)
        {
            (models[id], flashes[id]) = Model(turntable.Transform, roster[id]);
        }

        return new Built(Entrance(stand), models, flashes);
    }

    /// <summary>The entrance: the weapon rises and swings in, then the event stops the animator and fires the weapon.</summary>
    private static Animator Entrance(GameObject stand)
    {
        var rise = new AnimationClip("weapon_entrance", EntranceTime)
        {
            Pose = t =>
            {
                // An ease-out curve, fast first and slow at the end. At t = 0, k is 0 and the
                // weapon is 0.35 low and turned by -50 degrees; at t = 0.5, k is 0.75, leaving
                // 0.0875 and -12.5 degrees; at t = 1 the offset is gone, so the stand rests
                // exactly at its place.
                var k = 1f - ((1f - t) * (1f - t));
                return PoseOffset.FromEuler(new Vector3(0f, -0.35f * (1f - k), 0f), new Vector3(0f, -50f * (1f - k), 0f));
            },
        };
        rise.AddEvent(EntranceTime, nameof(AnimatorGenericEventScript.ToDisabledAnimator));
        var controller = new AnimatorController("Weapon stand") { DefaultState = EntranceState };
        controller.AddState(EntranceState, rise);
        var animator = stand.AddComponent<Animator>();
        animator.Controller = controller;
        animator.PoseTarget = stand.Transform;
        // Sits on the same object as the animator because the clip's closing event calls
        // ToDisabledAnimator on this script.
        stand.AddComponent<AnimatorGenericEventScript>().isWeaponHolder = true;
        return animator;
    }

    /// <summary>
    /// Builds one weapon under the turntable and returns it inactive along with its first gun's
    /// flash. The model object carries the animation, while the recoil pose goes to a child holder,
    /// so firing does not disturb the model's own transform.
    /// </summary>
    private static (GameObject Model, GameObject Flash) Model(Transform turntable, FirearmStats stats)
    {
        var model = turntable.GameObject.CreateChild($"Store model {stats.Id} {stats.Name}");
        var shape = GunModels.Shown(stats.Look, stats.Finish);
        var bounds = Bounds(shape);
        // Scales the gun's Z extent, stretched by stats.Length, towards 1.05. An extent of 0.7
        // gives 1.5; 0.2 would give 5.25 and is held at 3; 2 would give 0.525 and is raised to
        // 0.8. The floor of 0.01 keeps a flat shape from dividing by zero.
        var scale = Math.Clamp(ShownLength / MathF.Max(bounds.Size.Z * stats.Length, 0.01f), MinScale, MaxScale);
        // The distance between the two pistols before scaling, 1.6 gun widths, or 0 for a single
        // weapon. Each pistol moves half of it: a width of 0.05 gives 0.08, which at scale 3 puts
        // them at 0.12 and -0.12. Zero leaves a single gun centred and skips SecondPistol below.
        var pairOffset = stats.Variant == FirearmVariant.Akimbo ? bounds.Size.X * 1.6f : 0f;

        // The recoil moves this holder; the gun inside it sits centred on the stand.
        var recoil = model.CreateChild("Recoil");
        var gun = Gun(recoil.Transform, shape, bounds, stats, scale, new Vector3(pairOffset / 2f * scale, 0f, 0f));
        var flash = Flash(gun, shape);
        var animation = model.AddComponent<Animation>();
        // Activating the model must not fire it; the clip has to be played explicitly.
        animation.PlayAutomatically = false;
        animation.PoseTarget = recoil.Transform;
        animation.AddClip(FirearmBuilder.Clip(FireClip, 0.35f, FirearmBuilder.Recoil(1.6f)));
        animation.Clip = animation[FireClip].Clip;

        if (pairOffset > 0f)
        {
            SecondPistol(model, shape, bounds, stats, scale, pairOffset);
        }

        model.SetActive(false);
        return (model, flash);
    }

    /// <summary>The pair's second pistol, beside the first, fired a moment later by its own handler.</summary>
    private static void SecondPistol(GameObject model, GunModel shape, Bounds bounds, FirearmStats stats, float scale, float pairOffset)
    {
        var second = model.CreateChild("Second pistol");
        var gun = Gun(second.Transform, shape, bounds, stats, scale, new Vector3(-pairOffset / 2f * scale, 0f, 0f));
        var flash = Flash(gun, shape);
        // Separate from the first gun's animation, with its own holder as pose target, so that the
        // two pistols can recoil at different moments.
        var animation = second.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.PoseTarget = second.Transform;
        var clip = FirearmBuilder.Clip("second_fire", 0.35f, FirearmBuilder.Recoil(1.6f));
        animation.AddClip(clip);
        // Goes on the model rather than on the second pistol, so it is enabled and disabled along
        // with the whole weapon.
        var handler = model.AddComponent<StoreDoublePistolHandlerScript>();
        handler.secondPistolFire = clip;
        handler.pistolAnimation = animation;
        handler.VFXPistol = flash;
    }

    /// <summary>
    /// Places the gun so that the centre of its bounds, not its origin, lands on the offset;
    /// otherwise it would swing around the turntable's axis off centre.
    /// </summary>
    private static Transform Gun(Transform parent, GunModel shape, Bounds bounds, FirearmStats stats, float scale, Vector3 offset)
    {
        var gun = parent.GameObject.CreateChild("Gun").Transform;
        var size = new Vector3(scale, scale, scale * stats.Length);
        gun.LocalScale = size;
        // The centre is multiplied by the full scale because scaling happens before the move. With
        // a centre at z = 0.1, a scale of 1.5 and a Length of 1.2, the z scale is 1.8 and the gun
        // shifts by -0.18.
        gun.LocalPosition = offset - (bounds.Center * size);
        FirearmBuilder.Dress(gun, shape, out _);
        return gun;
    }

    private static GameObject Flash(Transform gun, GunModel shape)
    {
        var muzzle = gun.GameObject.CreateChild("Muzzle flash");
        // The muzzle point is in the shape's own coordinates. As a child of the gun, the flash
        // takes on its scale and centring, so neither is applied again here.
        muzzle.Transform.LocalPosition = shape.Muzzle;
        var flash = muzzle.AddComponent<Billboard>();
        flash.Size = new Vector2(0.3f, 0.3f);
        flash.Color = FlashColor;
        flash.Additive = true;
        flash.Shape = BillboardShape.Flash;
        muzzle.AddComponent<AutoDisabler>().time = FlashTime;
        // Starts hidden, so the flash appears when something activates it, with the AutoDisabler's
        // time set to 0.08.
        muzzle.SetActive(false);
        return muzzle;
    }

    /// <summary>
    /// Joins the boxes of the fixed and the moving parts into one. The shape needs at least one
    /// mesh, since the starting values are reversed and form no valid box by themselves.
    /// </summary>
    private static Bounds Bounds(GunModel shape)
    {
        // Minimum and maximum start at opposite extremes, so the first mesh replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in shape.Parts.Values.Concat(shape.ActionParts.Values))
        {
            min = Vector3.Min(min, mesh.Bounds.Min);
            max = Vector3.Max(max, mesh.Bounds.Max);
        }

        // Qualified with Engine because the plain name Bounds means this method inside the class.
        return Engine.Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Only the angles are set and the position stays at its default, so the light is aimed by
    /// rotation alone.
    /// </summary>
    private static void Light(string name, Vector3 euler, Color color, float intensity)
    {
        var obj = new GameObject(name);
        obj.Transform.EulerAngles = euler;
        var light = obj.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }

    private static void Box(string name, Vector3 position, Vector3 size, Material material)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        box.AddComponent<MeshRenderer>().Material = material;
    }
}
