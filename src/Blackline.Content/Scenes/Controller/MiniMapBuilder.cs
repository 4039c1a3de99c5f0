using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Desktop;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// The minimap in the HUD's top-left corner, under the health and mission plates: a camera looking straight
/// down over the player, drawn into a framed square, and flat markers that only it sees over the player
/// (yellow arrow), enemies (red), companions (blue) and pick-ups (green); a colour-blind palette gives the two
/// sides its own colours.
/// </summary>
public static class MiniMapBuilder
{
    public static readonly Color PlayerColor = new(1f, 0.85f, 0.2f);
    public static readonly Color EnemyColor = new(0.95f, 0.2f, 0.15f);
    public static readonly Color CompanionColor = new(0.25f, 0.55f, 1f);
    public static readonly Color PickUpColor = new(0.3f, 0.9f, 0.4f);

    public const string FrameName = "Minimap frame";

    /// <summary>Where the map sits on the 1280×720 HUD: left, top and side in pixels.</summary>
    private const float Left = 20f;
    private const float Top = 112f;
    private const float Side = 150f;
    private const float Border = 3f;
    private const float ReferenceWidth = 1280f;
    private const float ReferenceHeight = 720f;

    /// <summary>Height over the player: low enough that the fog of the densest level barely greys it.</summary>
    private const float Height = 22f;

    /// <summary>What is higher than this over the player is cut away, so that roofs do not hide the rooms under them.</summary>
    private const float CutAbovePlayer = 3.5f;

    /// <summary>Markers float over their owner's head, under the cut.</summary>
    private const float MarkerHeight = 2.6f;

    private const float MarkerSize = 2.2f;

    private static readonly Lazy<Mesh> Arrow = new(() => new MeshBuilder()
        .Add(Primitives.Cone, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.8f, 1.3f, 1f), Color.White)
        .Build("Minimap arrow"));

    /// <summary>An enemy's marker: red, or the other side's colour of the palette the player picked.</summary>
    public static Color EnemyMarker => Palettes.Chosen(World.Current.Prefs) is var p && p != Palettes.Standard ? Glowing(Palettes.Teams(p).Opponents) : EnemyColor;

    /// <summary>A companion's marker: blue, or the player's side's colour of the palette the player picked.</summary>
    public static Color CompanionMarker => Palettes.Chosen(World.Current.Prefs) is var p && p != Palettes.Standard ? Glowing(Palettes.Teams(p).Own) : CompanionColor;

    public static MiniMapScript Build(Canvas hudCanvas, PlayerRig rig)
    {
        rig.MainCamera.CullingMask &= ~(1 << Layers.MiniMapMarker);
        var go = new GameObject("Minimap camera");
        go.Transform.Position = new Vector3(0f, Height, 0f);
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.Depth = 2;
        camera.FieldOfView = 60f;
        camera.Near = Height - CutAbovePlayer;
        camera.Far = Height + 40f;
        camera.CullingMask = ~((1 << Layers.FirstPersonWeapon) | (1 << Layers.EnemyHitVolume));
        camera.Rect = new ViewportRect(Left / ReferenceWidth, 1f - ((Top + Side) / ReferenceHeight), Side / ReferenceWidth, Side / ReferenceHeight);
        if (hudCanvas.GetComponent<HudScale>() is { } scale)
        {
            scale.miniMap = camera;
        }

        var follow = go.AddComponent<MiniMapScript>();
        follow.player = rig.Root.Transform;

        foreach (var (x, y, w, h) in (ReadOnlySpan<(float, float, float, float)>)[
            (Left - Border, Top - Border, Side + (2 * Border), Border),
            (Left - Border, Top + Side, Side + (2 * Border), Border),
            (Left - Border, Top, Border, Side),
            (Left + Side, Top, Border, Side)])
        {
            UiKit.Image(UiKit.Place(hudCanvas, FrameName, x, y, w, h), UiStyle.PanelFill);
        }

        Marker(rig.Root, PlayerColor, Arrow.Value);
        return follow;
    }

    /// <summary>A flat disc (or the given shape) over <paramref name="owner"/>, seen only from the minimap.</summary>
    public static GameObject Marker(GameObject owner, Color color, Mesh? shape = null)
    {
        var marker = owner.CreateChild("Minimap marker");
        marker.Layer = Layers.MiniMapMarker;
        marker.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        marker.Transform.LocalScale = new Vector3(MarkerSize, 0.05f, MarkerSize);
        marker.AddComponent<MeshFilter>().Mesh = shape ?? Primitives.Cylinder;
        marker.AddComponent<MeshRenderer>().Material = new Material(color) { Name = "Minimap marker", Emission = color, Unlit = true };
        return marker;
    }

    /// <summary>A marker's surface and glow add up: half of a colour each draws it as it is, with its hue kept.</summary>
    private static Color Glowing(Color drawn) => new(drawn.R / 2f, drawn.G / 2f, drawn.B / 2f, drawn.A);
}
