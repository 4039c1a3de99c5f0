/*
 * Builds the gallery's 3D scene and returns the texture its minimap camera draws into. Build sets
 * ambient light and fog, lays out the room and its props, then calls the helpers for effects,
 * cameras and minimap. Solid creates each mesh object, and Label adds a world-space name plate
 * over the soldier. The turntable, sparks, flash and trace are stored on the motion component,
 * which needs them to animate the scene. Three cameras share the world, told apart by depth and by
 * a layer mask that reserves the gun for the weapon camera.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Content.Scenes.Gallery;

/// <summary>The lit 3D corner: every primitive, a composite soldier and gun, lights, particles, a trace and a flash.</summary>
internal static class GalleryWorld
{
    /// <summary>
    /// A bit position, not a mask: 1 &lt;&lt; 8 gives 256. The main and minimap cameras exclude
    /// this layer and the weapon camera draws nothing else, so changing it here keeps all three in
    /// agreement.
    /// </summary>
    public const int WeaponLayer = 8;

    /// <summary>
    /// Needs a current world with a render system already in place, since the ambient and fog
    /// settings are changed on that system directly.
    /// </summary>
    public static RenderTexture Build(GalleryMotion motion)
    {
        var settings = World.Current.GetSystem<RenderSystem>().Settings;
        settings.AmbientColor = new Color(0.34f, 0.37f, 0.45f);
        settings.FogColor = new Color(0.55f, 0.62f, 0.72f);
        settings.FogStart = 25f;
        settings.FogEnd = 90f;

        var concrete = new Material(new Color(0.58f, 0.58f, 0.6f)) { Name = "Concrete", Texture = TextureKind.Noise, TextureScale = 1.2f, SecondColor = new Color(0.46f, 0.47f, 0.5f) };
        var tiles = new Material(new Color(0.78f, 0.78f, 0.8f)) { Name = "Tiles", Texture = TextureKind.Checker, TextureScale = 1f, SecondColor = new Color(0.3f, 0.32f, 0.38f) };
        var hazard = new Material(new Color(0.95f, 0.75f, 0.15f)) { Name = "Hazard", Texture = TextureKind.Stripes, TextureScale = 2f, SecondColor = new Color(0.12f, 0.12f, 0.12f) };
        var steel = new Material(new Color(0.45f, 0.55f, 0.68f)) { Name = "Steel" };
        var red = new Material(new Color(0.8f, 0.22f, 0.18f)) { Name = "Red paint" };
        // Unlit with its own emission, so the sphere looks bright whatever light falls on it. The
        // light it appears to cast comes from the separate point light added to the same object.
        var lamp = new Material(new Color(1f, 0.8f, 0.5f)) { Name = "Lamp", Emission = new Color(1f, 0.6f, 0.25f), Unlit = true };
        var glass = new Material(new Color(0.4f, 0.8f, 1f, 0.35f)) { Name = "Glass" };

        // The floor, walls and step are marked static because nothing moves them. Objects that are
        // parented or turned after creation pass false.
        Solid("Floor", Primitives.Plane, tiles, new Vector3(4, 0, 6), new Vector3(24, 1, 24), isStatic: true);
        Solid("Back wall", Primitives.Cube, concrete, new Vector3(4, 2, 14), new Vector3(24, 4, 0.5f), isStatic: true);
        Solid("Side wall", Primitives.Cube, concrete, new Vector3(12, 2, 6), new Vector3(0.5f, 4, 16), isStatic: true);
        Solid("Step", Primitives.Cube, hazard, new Vector3(7, 0.25f, 9), new Vector3(4, 0.5f, 1.5f), isStatic: true);

        var turntable = new GameObject("Turntable");
        turntable.Transform.Position = new Vector3(4.5f, 0, 6);
        motion.Turntable = turntable.Transform;
        // Height is the local Y given to each mesh on the turntable, which differs because the
        // capsule and cylinder are placed higher than the others.
        var kinds = new (Mesh Mesh, Material Material, float Height)[]
        {
            (Primitives.Cube, red, 0.5f),
            (Primitives.Sphere, steel, 0.5f),
            (Primitives.Capsule, hazard, 1f),
            (Primitives.Cylinder, concrete, 1f),
            (Primitives.Cone, red, 0.5f),
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            // Spreads the five shapes evenly, 72 degrees apart on a circle of radius 2.2. For i =
            // 1 the offset is about 0.68 in X and 2.09 in Z.
            var angle = i * MathF.Tau / kinds.Length;
            var (mesh, material, height) = kinds[i];
            var part = Solid(mesh.Name, mesh, material, Vector3.Zero, Vector3.One, isStatic: false);
            // Joined without keeping the world position, so the local position set next is
            // measured from the turntable's centre. Rotating the turntable then carries all the
            // shapes round with it.
            part.Transform.SetParent(turntable.Transform, worldPositionStays: false);
            part.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 2.2f, height, MathF.Sin(angle) * 2.2f);
        }

        Solid("Glass pane", Primitives.Cube, glass, new Vector3(4.5f, 1.2f, 3.2f), new Vector3(2.4f, 2.4f, 0.08f), isStatic: false);

        var soldier = Solid("Soldier", GalleryMeshes.Soldier, new Material(Color.White) { Name = "Soldier" }, new Vector3(8.5f, 0, 8), Vector3.One, isStatic: false);
        soldier.Transform.EulerAngles = new Vector3(0, 200, 0);
        // The plate takes the soldier's position once, raised by 2.3, and is not parented to it,
        // so moving the soldier later would leave the plate behind.
        Label(soldier.Transform.Position + new Vector3(0, 2.3f, 0));

        var lampObject = Solid("Lamp", Primitives.Sphere, lamp, new Vector3(1.5f, 2.6f, 9f), new Vector3(0.35f, 0.35f, 0.35f), isStatic: false);
        var point = lampObject.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = new Color(1f, 0.62f, 0.3f);
        point.Intensity = 2.2f;
        point.Range = 7f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48, -35, 0);
        sun.AddComponent<Light>().Color = new Color(1f, 0.94f, 0.82f);

        Effects(motion);
        Cameras();
        return Minimap();
    }

    private static void Effects(GalleryMotion motion)
    {
        // The muzzle position is also the trace's start point, and the trace's end is also the
        // position of the impact ring. These are separate literals, so move them in pairs to keep
        // the shot joined up.
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.Position = new Vector3(1.2f, 1.4f, 5f);
        muzzle.Transform.EulerAngles = new Vector3(-30, 60, 0);
        var sparks = muzzle.AddComponent<ParticleSystem>();
        sparks.StartSpeed = 6f;
        sparks.SpreadAngle = 18f;
        sparks.Lifetime = 0.9f;
        sparks.StartSize = 0.14f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Color(1f, 0.85f, 0.4f);
        // Zero alpha makes each spark fade out over its life instead of vanishing suddenly.
        sparks.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        sparks.GravityModifier = 1f;
        // A steady stream runs without any clicks: 30 a second living 0.9 seconds keeps about 27
        // sparks alive. Firing adds its burst on top.
        sparks.EmissionRate = 30f;
        sparks.Additive = true;
        sparks.Shape = BillboardShape.Flash;
        motion.Sparks = sparks;

        var flash = muzzle.Transform.GameObject.CreateChild("Flash").AddComponent<Billboard>();
        flash.Size = new Vector2(0.9f, 0.9f);
        // The motion component later replaces the alpha and rotation each frame but keeps these
        // red, green and blue values.
        flash.Color = new Color(1f, 0.8f, 0.45f);
        flash.Shape = BillboardShape.Flash;
        flash.Additive = true;
        motion.Flash = flash;

        var trace = new GameObject("Trace").AddComponent<LineRenderer>();
        trace.SetPositions(new Vector3(1.2f, 1.4f, 5f), new Vector3(8.2f, 1.5f, 8f));
        trace.Width = 0.04f;
        trace.Color = new Color(1f, 0.9f, 0.6f, 0.85f);
        trace.Additive = true;
        motion.Trace = trace;

        var ring = new GameObject("Impact").AddComponent<Billboard>();
        ring.Transform.Position = new Vector3(8.2f, 1.5f, 8f);
        ring.Size = new Vector2(0.6f, 0.6f);
        ring.Shape = BillboardShape.Ring;
        ring.Color = new Color(0.9f, 0.95f, 1f, 0.8f);
    }

    private static void Cameras()
    {
        // The tag marks this as the scene's main camera, the one drawing everything except the
        // gun.
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(-1.5f, 3.2f, -3.5f);
        eye.Transform.LookAt(new Vector3(2.2f, 1.3f, 7.5f));
        var main = eye.AddComponent<Camera>();
        main.FieldOfView = 55f;
        main.CullingMask = ~(1 << WeaponLayer);

        var weaponView = eye.CreateChild("Weapon camera");
        var weaponCamera = weaponView.AddComponent<Camera>();
        // Drawn after the main camera, and it clears depth but keeps colour. The gun therefore
        // lands on top of the finished picture and cannot be cut off by a nearby wall.
        weaponCamera.Depth = 1;
        weaponCamera.ClearFlags = CameraClearFlags.DepthOnly;
        weaponCamera.FieldOfView = 40f;
        weaponCamera.Near = 0.05f;
        weaponCamera.CullingMask = 1 << WeaponLayer;
        var gun = Solid("Gun", SoldierGunModels.For(SoldierGunKind.Assault), new Material(Color.White) { Name = "Gun" }, Vector3.Zero, Vector3.One, isStatic: false);
        // Without this layer the main and minimap cameras would draw the gun and the weapon camera
        // would not.
        gun.Layer = WeaponLayer;
        // The gun hangs from the weapon camera, itself a child of the eye, so it keeps its place
        // on screen when the eye moves. The local offsets have to be set after parenting.
        gun.Transform.SetParent(weaponView.Transform, worldPositionStays: false);
        gun.Transform.LocalPosition = new Vector3(0.3f, -0.24f, 0.8f);
        gun.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        gun.Transform.LocalEulerAngles = new Vector3(2, -4, 0);
    }

    private static RenderTexture Minimap()
    {
        var target = new RenderTexture(256, 256);
        var top = new GameObject("Minimap camera");
        // Looks straight down from 30 units up. A 34 degree view covers about 2 * 30 * tan(17°) =
        // 18.3 units of floor each way, centred on X 5 and Z 7, so height and angle together set
        // the map's zoom.
        top.Transform.Position = new Vector3(5, 30, 7);
        top.Transform.EulerAngles = new Vector3(90, 0, 0);
        var camera = top.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.08f, 0.12f, 0.1f);
        camera.TargetTexture = target;
        // Drawn before the main camera, so the texture already holds the current frame when the
        // overlay shows it.
        camera.Depth = -1;
        camera.CullingMask = ~(1 << WeaponLayer);
        return target;
    }

    private static void Label(Vector3 position)
    {
        var go = new GameObject("Soldier label");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(160, 44);
        // Shrinks canvas units to world units: 160 by 44 becomes a plate 1.6 wide and 0.44 high.
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        go.Transform.Position = position;
        var name = go.CreateChild("Name").AddComponent<Text>();
        name.RectTransform.Stretch(0, 16, 0, 0);
        name.Value = "RAVEN";
        name.FontSize = 22;
        name.FontStyle = FontStyle.Bold;
        name.Alignment = TextAnchor.MiddleCenter;
        name.Color = new Color(1f, 0.85f, 0.75f);
        name.Outline = true;
        var back = go.CreateChild("Bar back").AddComponent<Image>();
        // The insets leave a strip 44 - 32 = 12 units tall. The bar below is inset by 2 more on
        // each side, which leaves a dark rim around it.
        back.RectTransform.Stretch(10, 0, 10, 32);
        back.Color = new Color(0f, 0f, 0f, 0.6f);
        var bar = go.CreateChild("Bar").AddComponent<Image>();
        bar.RectTransform.Stretch(12, 2, 12, 34);
        bar.Color = new Color(0.9f, 0.25f, 0.2f);
        bar.Sprite = GamePictures.Get("white");
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
    }

    /// <summary>
    /// Position and scale are set before any parent exists, so they act as world values. Callers
    /// that parent the object afterwards set its local position again.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool isStatic)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.Static = isStatic;
        return go;
    }
}
