/*
 * Sets up the 3D scene seen behind the menu: fog and ambient light, a camera, one light, a floor
 * with crates, and the posed soldier. Build runs once from top to bottom, and the soldier's part
 * has a fixed order, since the idle motion and the faces need the bones that SoldierRig creates.
 * The faces are simple cubes fixed to the head, all built hidden and handed to FaceDeciderMMPlayer
 * to choose from. The static materials are shared by every build of the scene.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Menus;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The home panel's 3D background: the player's soldier standing at ease on a dark apron, seen from the left of the
/// camera so the panel's buttons keep the right, with one of a few faces picked each time the menu opens.
/// </summary>
internal static class MenuFigure
{
    public const string FigureName = "Menu soldier";

    private static readonly Material Apron = new(Color.FromHex("#1A1F27")) { Name = "Menu apron", Texture = TextureKind.Noise, TextureScale = 2f, SecondColor = Color.FromHex("#151A21") };
    private static readonly Material Crate = new(Color.FromHex("#5C4630")) { Name = "Menu crate", Texture = TextureKind.Stripes, TextureScale = 2f, SecondColor = Color.FromHex("#4E3B28") };
    private static readonly Material Mask = new(Color.FromHex("#15171B")) { Name = "Menu mask" };
    private static readonly Material Visor = new(Color.FromHex("#E0522C")) { Name = "Menu visor" };
    private static readonly Material Scarf = new(Color.FromHex("#6B7A5A")) { Name = "Menu scarf" };

    /// <summary>Builds the background; returns the soldier, which other panels may stand in for.</summary>
    public static GameObject Build()
    {
        // These are the settings of the current world's render system, not of this camera, so they
        // affect everything drawn in that world.
        var render = World.Current.GetSystem<RenderSystem>().Settings;
        render.AmbientColor = new Color(0.30f, 0.33f, 0.40f);
        render.Fog = true;
        // Same colour as the camera's background, so distant ground fades into the backdrop
        // without a visible edge.
        render.FogColor = Color.FromHex("#07090D");
        // The soldier stands about 5.7 from the camera, just inside this distance, and stays
        // clear; the crates behind him begin to fade.
        render.FogStart = 6f;
        render.FogEnd = 22f;

        var eye = new GameObject("Menu camera") { Tag = Camera.MainCameraTag };
        // Looking along -z the screen's right is -x: the camera stands off to -x so the soldier keeps the left.
        eye.Transform.Position = new Vector3(-1.25f, 1.3f, 5.4f);
        // The target has the camera's own x, so the view runs straight along -z, tilted up only
        // slightly (1.3 to 1.4).
        eye.Transform.LookAt(new Vector3(-1.25f, 1.4f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.FromHex("#07090D");
        camera.FieldOfView = 45f;

        var key = new GameObject("Key light");
        key.Transform.EulerAngles = new Vector3(35f, 150f, 0f);
        var light = key.AddComponent<Light>();
        light.Color = new Color(1f, 0.9f, 0.8f);
        light.Intensity = 1.3f;

        // Centred at -0.05 with a height of 0.1, so its top is at y = 0, where the soldier's feet
        // are placed.
        Box("Apron", new Vector3(0f, -0.05f, 0f), new Vector3(14f, 0.1f, 10f), Apron);
        Box("Crate", new Vector3(1.4f, 0.4f, -1.8f), new Vector3(0.8f, 0.8f, 0.8f), Crate);
        // Rests on the lower crate, whose top is at 0.4 + 0.4 = 0.8: this centre of 1.05 less half
        // of 0.5 gives 0.8 as well.
        Box("Crate top", new Vector3(1.3f, 1.05f, -1.75f), new Vector3(0.5f, 0.5f, 0.5f), Crate);

        var root = new GameObject(FigureName);
        root.Transform.Position = new Vector3(0.2f, 0f, 0f);
        root.Transform.EulerAngles = new Vector3(0f, -18f, 0f);
        // The rig is built onto root and provides the spine and eye transforms used below, so it
        // has to come first.
        var rig = new SoldierRig(root, SoldierKind.Companion, Layers.Companion);
        var idle = root.AddComponent<MenuFigureIdle>();
        idle.chest = rig.Pose.spine;

        // The eyes' parent is taken as the head, so the rig must keep the eyes under a parent.
        // Hanging the faces there makes them follow the head's movement.
        var head = rig.Eyes.Parent!.GameObject;
        var faces = root.AddComponent<FaceDeciderMMPlayer>();
        faces.faces =
        [
            Face(head, "Face mask", new Vector3(0f, 0.13f, 0.12f), new Vector3(0.22f, 0.12f, 0.05f), Mask),
            Face(head, "Face visor", new Vector3(0f, 0.2f, 0.125f), new Vector3(0.2f, 0.05f, 0.04f), Visor),
            Face(head, "Face scarf", new Vector3(0f, 0.08f, 0.11f), new Vector3(0.24f, 0.1f, 0.06f), Scarf),
        ];
        return root;
    }

    /// <summary>
    /// Position and size are in the head's own space, so they turn and scale with it.
    /// </summary>
    private static GameObject Face(GameObject head, string name, Vector3 at, Vector3 size, Material material)
    {
        var face = head.CreateChild(name);
        face.Transform.LocalPosition = at;
        face.Transform.LocalScale = size;
        face.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        face.AddComponent<MeshRenderer>().Material = material;
        // Built hidden, so no face shows until one is chosen and two never overlap at the start.
        face.SetActive(false);
        return face;
    }

    private static void Box(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        // Marked static only after it is placed, and meant for scenery that doesn't move; don't
        // use Box for anything animated.
        renderer.Static = true;
    }
}
