/*
 * Builds the tent, car and market stall as PropDefinition values, which PropLibrary calls for once
 * and keeps in its table. Each builder lists visible parts in metres around a ground-level origin,
 * with materials named by PropLibrary keys, then adds one plain collider box. Parts do not block
 * anything by themselves, so a change to a visible size usually needs the matching box changed
 * too.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Dressing for camps and streets: tents, cars, market stalls and street lights.</summary>
internal static class CampProps
{
    /// <summary>
    /// The corners are already in metres, 3.2 wide and 2.2 high, and the extrusion runs along local
    /// X with unit length. Tent therefore scales X alone by 4, then turns it a quarter about Y so
    /// the ridge runs along Z.
    /// </summary>
    private static readonly Lazy<Mesh> TentMesh = new(() => ProfileMesh.Extrude(
        "Tent",
        [new(-1.6f, 0f), new(1.6f, 0f), new(0f, 2.2f)]));

    /// <summary>A 4 m ridge tent facing +Z, open at the front; the canvas is solid cover.</summary>
    public static PropDefinition Tent()
    {
        // The cylinder mesh is two units tall, so a Y scale of 1.15 centred at 1.15 gives a pole
        // from 0 to 2.3.
        var parts = new List<PropPart>
        {
            new(TentMesh.Value, new Block(Vector3.Zero, new Vector3(4f, 1f, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)), "canvas", true),
            new(Primitives.Cylinder, new Block(new Vector3(0, 1.15f, 2.05f), new Vector3(0.08f, 1.15f, 0.08f)), "crateFrame"),
            new(Primitives.Cylinder, new Block(new Vector3(0, 1.15f, -2.05f), new Vector3(0.08f, 1.15f, 0.08f)), "crateFrame"),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.8f, 0), new Vector3(2.6f, 1.6f, 4f))]);
    }

    /// <summary>A 4.4 m saloon car facing +Z: body, cabin with glass, four wheels.</summary>
    public static PropDefinition Car()
    {
        var parts = new List<PropPart>
        {
            new(Primitives.Cube, new Block(new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.6f, 4.4f)), "carPaint", true),
            new(Primitives.Cube, new Block(new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f)), "carPaint", true),
            new(Primitives.Cube, new Block(new Vector3(0, 1.25f, 0.92f), new Vector3(1.5f, 0.45f, 0.04f)), "glass"),
            new(Primitives.Cube, new Block(new Vector3(0, 1.25f, -1.32f), new Vector3(1.5f, 0.45f, 0.04f)), "glass"),
            new(Primitives.Cube, new Block(new Vector3(0, 0.75f, 2.21f), new Vector3(1.4f, 0.14f, 0.03f)), "lampGlow"),
        };
        // Turns the cylinder's axis from Y to X. The 0.72 diameter matches the 0.36 centre height,
        // so the tyres touch the ground.
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (var z in (ReadOnlySpan<float>)[1.4f, -1.4f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.86f, 0.86f])
            {
                parts.Add(new PropPart(Primitives.Cylinder, new Block(new Vector3(x, 0.36f, z), new Vector3(0.72f, 0.12f, 0.72f), wheel), "tyre"));
            }
        }

        return new PropDefinition(parts, [new Block(new Vector3(0, 0.8f, 0), new Vector3(1.8f, 1.6f, 4.4f))]);
    }

    /// <summary>A market stall: a counter under a striped awning on four poles.</summary>
    public static PropDefinition Stall()
    {
        // The positive tilt about X lowers the awning's +Z edge, by about 0.18 from its centre.
        var parts = new List<PropPart>
        {
            new(Primitives.Cube, new Block(new Vector3(0, 0.5f, 0), new Vector3(2.6f, 1f, 1f)), "crateWood", true),
            new(Primitives.Cube, new Block(new Vector3(0, 2.35f, 0.3f), new Vector3(3f, 0.08f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f)), "awning"),
        };
        foreach (var x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.6f, 1.2f])
            {
                parts.Add(new PropPart(Primitives.Cube, new Block(new Vector3(x, 1.2f, z), new Vector3(0.08f, 2.4f, 0.08f)), "crateFrame"));
            }
        }

        // The box matches the counter alone; poles and awning do not block.
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.5f, 0), new Vector3(2.6f, 1f, 1f))]);
    }
}
