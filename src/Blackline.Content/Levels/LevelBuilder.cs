/*
 * Turns a parsed level into scene objects in one pass over its elements, in list order. Blocks,
 * railings, buildings and still props collect in one shared LevelGeometry, which is finished under
 * the root only after the loop; ladders also get a trigger object, while lights and animated props
 * become child objects at once. Pieces are laid out in the element's own frame and then turned and
 * moved into the world. Unusable elements throw LevelFormatException, which ends the build.
 * Environment and navigation settings go to the current world last.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Mission;
using Blackline.Game.Player;

namespace Blackline.Content.Levels;

/// <summary>
/// Builds a level's world in the scene being built: static colliders for everything solid, the visible geometry
/// merged per material, ladders with their climbing volumes, lights, ambient and fog. The walkable ground is made
/// from these colliders by the navigation system after the scene has loaded. Markers and the reset volume are
/// the mission placement's (<see cref="PlacementBuilder"/>).
/// </summary>
public static class LevelBuilder
{
    /// <summary>Layers whose colliders are no ground or obstacle: enemy hit volumes, companions, spawn points.</summary>
    public static readonly LayerMask NotGround = LayerMask.GetMask(14, 24, 26);

    /// <summary>
    /// Depth of a railing's unseen sheet, 0.2 to each side of the line between its ends, where the
    /// visible rails are only 0.06 thick.
    /// </summary>
    private const float GuardThickness = 0.4f;

    /// <summary>
    /// Works on World.Current, so the target world must be current when this is called.
    /// </summary>
    public static BuiltLevel Build(LevelData level)
    {
        var world = World.Current;
        var root = new GameObject($"Level {level.Name}");
        var geometry = new LevelGeometry(root, new LevelMaterials(level.Materials));
        var ladders = new List<LadderVolume>();
        var lights = new List<Light>();
        var lightHolder = root.CreateChild("Lights");
        // Created by the first animated prop, so a level without one gets no empty holder.
        GameObject? animated = null;
        var index = 0;
        foreach (var element in level.Elements)
        {
            var name = element.Name ?? $"{element.GetType().Name.Replace("Element", string.Empty, StringComparison.Ordinal)} {index}";
            // Counts named elements and kinds the switch ignores too, so a default name gives the
            // place in the list: box, named wall, box yields "Box 0" and "Box 2".
            index++;
            // Point elements, pop-ups and reset volumes match no case and add nothing here.
            switch (element)
            {
                case BoxElement box:
                    geometry.AddBlock(name, new Block(box.Center, box.Size, EulerMath.FromEuler(box.Rotation)), box.Material, box.Solid, box.Visible);
                    break;
                case WallElement wall:
                    geometry.AddBlock(name, WallBlock(wall), wall.Material);
                    break;
                case RailingElement railing:
                    AddRailing(geometry, name, railing);
                    break;
                case RampElement ramp:
                    geometry.AddBlock(name, RampShape.Slab(ramp), ramp.Material);
                    break;
                case BuildingElement building:
                    AddBuilding(geometry, name, building);
                    break;
                case LadderElement ladder:
                    ladders.Add(AddLadder(geometry, root, name, ladder));
                    break;
                // Has to stand before the plain prop case, which matches animated props as well.
                case PropElement { IsAnimated: true } prop:
                    AnimatedProp(geometry.Materials, animated ??= root.CreateChild("Animated props"), name, prop);
                    break;
                case PropElement prop:
                    AddProp(geometry, lightHolder, lights, name, prop);
                    break;
                case LightElement light:
                    var lamp = AddLight(lightHolder, name, light.Type, light.Position, EulerMath.FromEuler(light.Rotation), light.Color, light.Intensity, light.Range);
                    if (light.Flicker)
                    {
                        lamp.GameObject.AddComponent<FlickerLightScript>();
                    }

                    lights.Add(lamp);
                    break;
            }
        }

        // Comes after the loop, when every piece has been handed over, and before the counts are
        // read for the result.
        geometry.Finish(root);
        ApplyEnvironment(world, level.Environment);
        // The sky colour travels with the level's root object, unlike ambient and fog, which are
        // render settings of the world.
        root.AddComponent<SkyColorScript>().sky = level.Environment.Sky;
        // The complement leaves every layer except those in NotGround; it must be set before
        // navigation reads the colliders.
        world.GetSystem<NavigationSystem>().ObstacleLayers = ~NotGround.Value;
        return new BuiltLevel(root, geometry.ColliderCount, geometry.MeshParts, ladders, lights);
    }

    private static Quaternion Yaw(float degrees) => EulerMath.FromEuler(0f, degrees, 0f);

    private static Block WallBlock(WallElement wall)
    {
        // Measured on the ground only: ends at different heights do not slope the wall, they set
        // its foot at their mean height.
        var run = new Vector2(wall.To.X - wall.From.X, wall.To.Z - wall.From.Z);
        if (run.Length() < 0.05f || wall.Height <= 0f || wall.Thickness <= 0f)
        {
            throw new LevelFormatException("a wall needs two ends apart, a height and a thickness");
        }

        // Yaw 0 points along +Z, hence X before Z. A run of (4, 0) gives 90 degrees, which swings
        // the block's long Z axis onto +X.
        var yaw = MathF.Atan2(run.X, run.Y) * EulerMath.RadToDeg;
        var foot = (wall.From + wall.To) / 2f;
        // A block is placed by its centre, so it is raised half its height to stand on the foot
        // line.
        return new Block(foot + new Vector3(0f, wall.Height / 2f, 0f), new Vector3(wall.Thickness, wall.Height, run.Length()), Yaw(yaw));
    }

    private static void AddRailing(LevelGeometry geometry, string name, RailingElement railing)
    {
        var run = railing.To - railing.From;
        var length = run.Length();
        // Also keeps the division by length below from blowing up when both ends coincide.
        if (length < 0.05f)
        {
            throw new LevelFormatException("a railing needs two ends apart");
        }

        // Along the rail, sloping with it when its ends stand at different heights.
        var forward = run / length;
        // Positive pitch tips +Z downwards, hence the minus. From (0, 0, 0) to (0, 3, 4) forward
        // is (0, 0.6, 0.8), so pitch is about -37 degrees and yaw 0.
        var turn = EulerMath.FromEuler(-MathF.Asin(forward.Y) * EulerMath.RadToDeg, MathF.Atan2(forward.X, forward.Z) * EulerMath.RadToDeg, 0f);
        var mid = (railing.From + railing.To) / 2f;
        var h = railing.Height;
        foreach (var y in (ReadOnlySpan<float>)[h, h * 0.5f])
        {
            geometry.AddBlock($"{name} rail", new Block(new Vector3(0f, y, 0f), new Vector3(0.06f, 0.06f, length)).Place(mid, turn), railing.Material, solid: false);
        }

        // Counts the gaps, not the posts; the loop runs to and including this number so both ends
        // get one. Length 4 at spacing 1.5 gives 3 gaps and 4 posts, 1.33 apart.
        var posts = Math.Max(1, (int)MathF.Ceiling(length / railing.Spacing));
        for (var i = 0; i <= posts; i++)
        {
            var at = railing.From + (run * (i / (float)posts));
            // Left unrotated, so posts stay upright on a sloping rail.
            geometry.AddBlock($"{name} post", new Block(at + new Vector3(0f, h / 2f, 0f), new Vector3(0.06f, h, 0.06f)), railing.Material, solid: false);
        }

        // As thick as a navigation cell, so that walkers are kept off it as well as bodies.
        geometry.AddBlock($"{name} guard", new Block(new Vector3(0f, h / 2f, 0f), new Vector3(GuardThickness, h, length)).Place(mid, turn), railing.Material, visible: false);
    }

    private static void AddBuilding(LevelGeometry geometry, string name, BuildingElement building)
    {
        var turn = Yaw(building.Yaw);
        var part = 0;
        foreach (var wall in BuildingLayout.Walls(building))
        {
            // The layout is centred on the origin with its ground at y 0, so Center is the point
            // on the ground and the turn is about it.
            geometry.AddBlock($"{name} wall {part++}", wall.Place(building.Center, turn), building.Material);
        }

        if (building.Roof)
        {
            geometry.AddBlock($"{name} roof", BuildingLayout.Roof(building).Place(building.Center, turn), building.RoofMaterial ?? building.Material);
        }
    }

    /// <summary>Rails and rungs against the wall, and the climbing volume in front of them.</summary>
    private static LadderVolume AddLadder(LevelGeometry geometry, GameObject root, string name, LadderElement ladder)
    {
        var turn = Yaw(ladder.Yaw);
        var half = ladder.Width / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // In this frame +Z faces the wall, so -0.1 lies just in front of it. The rails rise
            // 0.9 above the ladder's height, with their lower ends at the foot.
            var rail = new Block(new Vector3(side * half, (ladder.Height + 0.9f) / 2f, -0.1f), new Vector3(0.06f, ladder.Height + 0.9f, 0.06f));
            geometry.AddBlock($"{name} rail", rail.Place(ladder.Foot, turn), ladder.Material, solid: false);
        }

        // Rungs carry on past the ledge but stop short of the rail tops: height 3 gives 11 rungs,
        // from 0.3 to 3.3.
        for (var y = 0.3f; y < ladder.Height + 0.5f; y += 0.3f)
        {
            var rung = new Block(new Vector3(0f, y, -0.1f), new Vector3(ladder.Width, 0.04f, 0.04f));
            geometry.AddBlock($"{name} rung", rung.Place(ladder.Foot, turn), ladder.Material, solid: false);
        }

        var go = root.CreateChild(name);
        go.Transform.SetPositionAndRotation(ladder.Foot, turn);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;

        // The volume reaches a little over the top, so that the climber's feet clear the ledge before it lets go.
        volume.Center = new Vector3(0f, (ladder.Height + 0.3f) / 2f, -0.55f);
        // Height 3 and width 0.7 give a box 1.0 by 3.3 by 0.9, reaching from z -1.0 to -0.1, where
        // the rails stand.
        volume.Size = new Vector3(ladder.Width + 0.3f, ladder.Height + 0.3f, 0.9f);
        var climb = go.AddComponent<LadderVolume>();
        // Runs up the middle of the volume's depth; change it together with the volume's centre.
        climb.ladderAxis = new Vector3(0f, 0f, -0.55f);
        climb.facing = Vector3.UnitZ;
        climb.climbDirection = Vector3.UnitY;
        return climb;
    }

    private static void AddProp(LevelGeometry geometry, GameObject lightHolder, List<Light> lights, string name, PropElement prop)
    {
        if (!PropLibrary.TryGet(prop.Prop, out var definition))
        {
            throw new LevelFormatException($"no prop is called '{prop.Prop}' (props: {string.Join(", ", PropLibrary.Names)})");
        }

        var turn = Yaw(prop.Yaw);
        var scale = prop.Scale;
        var tint = Variation(prop.Position);
        // The first body part decides the surface tag of all the prop's colliders; without a body
        // part they are untagged.
        string? surface = null;
        foreach (var part in definition.Parts)
        {
            var material = part.IsBody && prop.Material is not null ? prop.Material : part.Material;
            surface ??= part.IsBody ? geometry.Materials.Surface(material) : null;
            // Scaling comes before placing, otherwise the prop's world position would be scaled
            // too.
            var shape = Scaled(part.Shape, scale).Place(prop.Position, turn);
            geometry.AddMesh(part.Mesh, shape.Matrix, material, tint);
        }

        var c = 0;
        foreach (var box in definition.Colliders)
        {
            geometry.AddCollider($"{name} {prop.Prop} {c++}", Scaled(box, scale).Place(prop.Position, turn), surface ?? Tags.Untagged);
        }

        if (definition.Lamp is { } lamp)
        {
            // The scale moves the lamp with the prop's shape but leaves its intensity and range
            // alone.
            var at = prop.Position + Vector3.Transform(lamp.Position * scale, turn);
            lights.Add(AddLight(lightHolder, $"{name} light", LightType.Point, at, Quaternion.Identity, lamp.Color, lamp.Intensity, lamp.Range));
        }
    }

    /// <summary>A prop that moves or turns: its parts as renderers of its own object, driven by the prop components.</summary>
    private static void AnimatedProp(LevelMaterials materials, GameObject holder, string name, PropElement prop)
    {
        if (!PropLibrary.TryGet(prop.Prop, out var definition))
        {
            throw new LevelFormatException($"no prop is called '{prop.Prop}' (props: {string.Join(", ", PropLibrary.Names)})");
        }

        var go = holder.CreateChild(name);
        go.Transform.SetPositionAndRotation(prop.Position, Yaw(prop.Yaw));
        var p = 0;
        foreach (var part in definition.Parts)
        {
            // Not placed in the world as in AddProp: the parent object carries position and yaw,
            // so moving or turning it takes the pieces along. Only renderers are made here, no
            // colliders or lamp.
            var shape = Scaled(part.Shape, prop.Scale);
            var piece = go.CreateChild($"{name} part {p++}");
            piece.Transform.LocalPosition = shape.Center;
            piece.Transform.LocalRotation = shape.Rotation;
            piece.Transform.LocalScale = shape.Size;
            piece.AddComponent<MeshFilter>().Mesh = part.Mesh;
            piece.AddComponent<MeshRenderer>().Material = materials.Get(part.IsBody && prop.Material is not null ? prop.Material : part.Material);
        }

        // Move and Spin are independent, and a prop may have both.
        if (prop.Move is { } move)
        {
            var mover = go.AddComponent<ObjectMover>();
            mover.mainDir = move.MainDir;
            mover.secondaryDir = move.SecondaryDir;
            mover.range = move.Range;
            mover.speed = move.Speed;
        }

        if (prop.Spin is { } spin)
        {
            go.AddComponent<TrafficVehicleRotatorScript>().rotations = spin;
        }
    }

    /// <summary>
    /// Scaling the centre with the size keeps a part on the ground: size 1 centred at y 0.5,
    /// doubled, is size 2 centred at y 1.
    /// </summary>
    private static Block Scaled(Block b, float scale) => b with { Center = b.Center * scale, Size = b.Size * scale };

    /// <summary>A small brightness change per placed prop, fixed by where it stands, so rows of props are not clones.</summary>
    private static Color Variation(Vector3 at)
    {
        // Ranges from 0.94 to 1.02, with 0.98 at the origin. Height plays no part, so props
        // stacked on one spot share a shade, and rebuilding the level repeats it.
        var k = 0.94f + (0.08f * (0.5f + (0.5f * MathF.Sin((at.X * 12.9898f) + (at.Z * 78.233f)))));
        return new Color(k, k, k);
    }

    /// <summary>
    /// Returns the light so that the caller can list it or add a flicker script to its object.
    /// </summary>
    private static Light AddLight(GameObject holder, string name, LightType type, Vector3 position, Quaternion rotation, Color color, float intensity, float range)
    {
        var go = holder.CreateChild(name);
        go.Transform.SetPositionAndRotation(position, rotation);
        var light = go.AddComponent<Light>();
        light.Type = type;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    private static void ApplyEnvironment(World world, LevelEnvironment environment)
    {
        // These settings belong to the world, not the level's root, so a later build in the same
        // world overwrites them.
        var settings = world.GetSystem<RenderSystem>().Settings;
        settings.AmbientColor = environment.Ambient;
        settings.Fog = environment.Fog;
        settings.FogColor = environment.FogColor;
        settings.FogStart = environment.FogStart;
        settings.FogEnd = environment.FogEnd;
    }
}
