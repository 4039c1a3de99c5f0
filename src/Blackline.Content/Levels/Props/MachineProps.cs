using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Props made to move or turn: a helicopter and its rotor, a radar dish, a ceiling fan.</summary>
internal static class MachineProps
{
    /// <summary>A transport helicopter facing +Z, its rotor hub at 2.4 m; the rotor is a prop of its own so it can spin.</summary>
    public static PropDefinition Helicopter()
    {
        var parts = new List<PropPart>
        {
            new(Primitives.Capsule, new Block(new Vector3(0, 1.2f, 0.4f), new Vector3(1.9f, 1.7f, 1.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), "truckPaint", true),
            new(Primitives.Cube, new Block(new Vector3(0, 1.45f, 2.1f), new Vector3(1.4f, 0.7f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f)), "glass"),
            new(Primitives.Cube, new Block(new Vector3(0, 1.5f, -3.2f), new Vector3(0.35f, 0.4f, 4.5f)), "truckPaint", true),
            new(Primitives.Cube, new Block(new Vector3(0, 2.1f, -5.3f), new Vector3(0.12f, 1.3f, 0.7f)), "truckPaint", true),
            new(Primitives.Cylinder, new Block(new Vector3(0, 2.25f, 0.3f), new Vector3(0.3f, 0.15f, 0.3f)), "steel"),
            new(Primitives.Cube, new Block(new Vector3(-0.8f, 0.1f, 0.4f), new Vector3(0.08f, 0.08f, 3.2f)), "steel"),
            new(Primitives.Cube, new Block(new Vector3(0.8f, 0.1f, 0.4f), new Vector3(0.08f, 0.08f, 3.2f)), "steel"),
        };
        return new PropDefinition(parts, []);
    }

    /// <summary>Two crossed 10 m blades about the prop's origin.</summary>
    public static PropDefinition Rotor() => new(
        [
            new(Primitives.Cube, new Block(Vector3.Zero, new Vector3(10f, 0.05f, 0.3f)), "steel"),
            new(Primitives.Cube, new Block(Vector3.Zero, new Vector3(0.3f, 0.05f, 10f)), "steel"),
        ],
        []);

    /// <summary>A tilted radar dish on its turning head.</summary>
    public static PropDefinition RadarDish() => new(
        [
            new(Primitives.Cylinder, new Block(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.2f, 0.5f)), "steel"),
            new(Primitives.Cube, new Block(new Vector3(0, 1.1f, 0.2f), new Vector3(4.5f, 2.2f, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f)), "steel"),
            new(Primitives.Cube, new Block(new Vector3(0, 1.1f, 0.8f), new Vector3(0.1f, 0.1f, 1.2f)), "steel"),
        ],
        []);

    /// <summary>A four-bladed ceiling fan hanging under its origin.</summary>
    public static PropDefinition Fan() => new(
        [
            new(Primitives.Cylinder, new Block(new Vector3(0, -0.3f, 0), new Vector3(0.06f, 0.3f, 0.06f)), "steel"),
            new(Primitives.Cylinder, new Block(new Vector3(0, -0.62f, 0), new Vector3(0.35f, 0.06f, 0.35f)), "steel"),
            new(Primitives.Cube, new Block(new Vector3(0, -0.62f, 0), new Vector3(2.6f, 0.03f, 0.28f)), "crateFrame"),
            new(Primitives.Cube, new Block(new Vector3(0, -0.62f, 0), new Vector3(0.28f, 0.03f, 2.6f)), "crateFrame"),
        ],
        []);
}
