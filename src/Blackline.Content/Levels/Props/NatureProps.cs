using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Trees, bushes and rocks: the props that make a level's outdoors. Only trunks and rocks are solid.</summary>
internal static class NatureProps
{
    /// <summary>A 7 m fir: a trunk under three stacked cones; snowy levels repaint "needles".</summary>
    public static PropDefinition Pine()
    {
        var parts = new List<PropPart>
        {
            new(Primitives.Cylinder, new Block(new Vector3(0, 1f, 0), new Vector3(0.35f, 1f, 0.35f)), "bark", true),
            new(Primitives.Cone, new Block(new Vector3(0, 2.6f, 0), new Vector3(3.2f, 2.6f, 3.2f)), "needles"),
            new(Primitives.Cone, new Block(new Vector3(0, 4.1f, 0), new Vector3(2.5f, 2.2f, 2.5f)), "needles"),
            new(Primitives.Cone, new Block(new Vector3(0, 5.5f, 0), new Vector3(1.7f, 1.9f, 1.7f)), "needles"),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3f, 0.5f))]);
    }

    /// <summary>A leaning 6 m palm: a trunk in three sections and a crown of drooping fronds.</summary>
    public static PropDefinition Palm()
    {
        var parts = new List<PropPart>();
        for (var i = 0; i < 3; i++)
        {
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f * (i + 1));
            parts.Add(new PropPart(Primitives.Cylinder, new Block(new Vector3(-0.25f * i, 1f + (i * 1.9f), 0), new Vector3(0.3f - (i * 0.03f), 1f, 0.3f - (i * 0.03f)), lean), "bark", true));
        }

        var crown = new Vector3(-0.75f, 5.8f, 0f);
        for (var f = 0; f < 7; f++)
        {
            var yaw = f * MathF.Tau / 7f;
            var droop = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
            var reach = Vector3.Transform(new Vector3(0f, -0.25f, 1.3f), droop);
            parts.Add(new PropPart(Primitives.Sphere, new Block(crown + reach, new Vector3(0.55f, 0.12f, 2.8f), droop), "fronds"));
        }

        parts.Add(new PropPart(Primitives.Sphere, new Block(crown, new Vector3(0.7f)), "fronds"));
        return new PropDefinition(parts, [new Block(new Vector3(-0.2f, 1.5f, 0), new Vector3(0.5f, 3f, 0.5f))]);
    }

    /// <summary>A broadleaf tree for the jungle: a thick trunk and a wide, lumpy canopy.</summary>
    public static PropDefinition Broadleaf()
    {
        var parts = new List<PropPart>
        {
            new(Primitives.Cylinder, new Block(new Vector3(0, 2f, 0), new Vector3(0.6f, 2f, 0.6f)), "bark", true),
            new(Primitives.Sphere, new Block(new Vector3(0, 4.8f, 0), new Vector3(5f, 2.6f, 5f)), "leaves"),
            new(Primitives.Sphere, new Block(new Vector3(1.4f, 5.6f, 0.6f), new Vector3(3.2f, 2f, 3.2f)), "leaves"),
            new(Primitives.Sphere, new Block(new Vector3(-1.2f, 5.4f, -0.9f), new Vector3(3f, 1.9f, 3f)), "leaves"),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 1.5f, 0), new Vector3(0.7f, 3f, 0.7f))]);
    }

    /// <summary>A low bush that hides a crouching soldier but stops nothing.</summary>
    public static PropDefinition Bush()
    {
        var parts = new List<PropPart>
        {
            new(Primitives.Sphere, new Block(new Vector3(0, 0.45f, 0), new Vector3(1.6f, 1f, 1.4f)), "leaves", true),
            new(Primitives.Sphere, new Block(new Vector3(0.55f, 0.35f, 0.3f), new Vector3(1f, 0.75f, 1f)), "leaves", true),
        };
        return new PropDefinition(parts, []);
    }

    /// <summary>A boulder: three squashed spheres; solid for bodies and bullets.</summary>
    public static PropDefinition Rock()
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 0f, 0.4f)), 0.25f);
        var parts = new List<PropPart>
        {
            new(Primitives.Sphere, new Block(new Vector3(0, 0.55f, 0), new Vector3(2.2f, 1.5f, 1.8f), tilt), "rock", true),
            new(Primitives.Sphere, new Block(new Vector3(0.8f, 0.35f, 0.5f), new Vector3(1.2f, 0.9f, 1.1f)), "rock", true),
            new(Primitives.Sphere, new Block(new Vector3(-0.7f, 0.3f, -0.4f), new Vector3(1f, 0.7f, 1.2f)), "rock", true),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.6f, 0), new Vector3(2f, 1.2f, 1.6f))]);
    }
}
