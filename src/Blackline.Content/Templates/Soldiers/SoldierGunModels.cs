using System.Collections.Concurrent;
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>Gun models built from parts once per kind; the grip is at the origin and the barrel points along +Z.</summary>
public static class SoldierGunModels
{
    private static readonly Color Metal = Color.FromHex("#2B2D31");
    private static readonly Color DarkMetal = Color.FromHex("#18191B");
    private static readonly Color Polymer = Color.FromHex("#3A3630");
    private static readonly Color Wood = Color.FromHex("#6B4424");
    private static readonly Color Lens = Color.FromHex("#2F6F8F");

    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private static readonly ConcurrentDictionary<SoldierGunKind, Lazy<Mesh>> Cache = new();

    /// <summary>The model of <paramref name="kind"/>, shared by every gun of that kind.</summary>
    public static Mesh For(SoldierGunKind kind) =>
        Cache.GetOrAdd(kind, k => new Lazy<Mesh>(() => Build(k))).Value;

    /// <summary>Where the barrel ends, in the model's space.</summary>
    public static Vector3 Muzzle(SoldierGunKind kind) => kind switch
    {
        SoldierGunKind.Pistol => new Vector3(0f, 0.045f, 0.2f),
        SoldierGunKind.Shotgun => new Vector3(0f, 0.05f, 0.72f),
        SoldierGunKind.Assault => new Vector3(0f, 0.05f, 0.62f),
        SoldierGunKind.Machinegun => new Vector3(0f, 0.06f, 0.78f),
        SoldierGunKind.Rifle => new Vector3(0f, 0.05f, 0.9f),
        SoldierGunKind.Minigun => new Vector3(0f, 0.02f, 0.8f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static Mesh Build(SoldierGunKind kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case SoldierGunKind.Pistol:
                b.Add(Primitives.Cube, new Vector3(0f, 0.045f, 0.08f), new Vector3(0.04f, 0.05f, 0.22f), Metal)
                 .Add(Primitives.Cube, new Vector3(0f, -0.02f, -0.005f), new Vector3(0.035f, 0.1f, 0.05f), Polymer);
                break;
            case SoldierGunKind.Shotgun:
                Barrel(b, new Vector3(0f, 0.05f, 0.36f), 0.032f, 0.72f, Metal);
                Barrel(b, new Vector3(0f, 0.015f, 0.3f), 0.03f, 0.5f, DarkMetal);
                b.Add(Primitives.Cube, new Vector3(0f, 0.02f, 0.34f), new Vector3(0.06f, 0.05f, 0.18f), Wood)
                 .Add(Primitives.Cube, new Vector3(0f, 0.03f, 0.02f), new Vector3(0.06f, 0.08f, 0.2f), Metal)
                 .Add(Primitives.Cube, new Vector3(0f, -0.01f, -0.2f), new Vector3(0.05f, 0.1f, 0.26f), Wood);
                break;
            case SoldierGunKind.Assault:
                b.Add(Primitives.Cube, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.06f, 0.09f, 0.4f), Metal);
                Barrel(b, new Vector3(0f, 0.05f, 0.46f), 0.022f, 0.32f, DarkMetal);
                b.Add(Primitives.Cube, new Vector3(0f, 0.01f, -0.2f), new Vector3(0.05f, 0.1f, 0.22f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0f, -0.09f, 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f), new Vector3(0.04f, 0.16f, 0.07f), DarkMetal)
                 .Add(Primitives.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(0.035f, 0.09f, 0.05f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0f, 0.1f, 0.1f), new Vector3(0.025f, 0.04f, 0.12f), DarkMetal);
                break;
            case SoldierGunKind.Machinegun:
                b.Add(Primitives.Cube, new Vector3(0f, 0.03f, 0.12f), new Vector3(0.09f, 0.12f, 0.46f), Metal);
                Barrel(b, new Vector3(0f, 0.06f, 0.55f), 0.03f, 0.46f, DarkMetal);
                b.Add(Primitives.Cube, new Vector3(0.08f, -0.02f, 0.12f), new Vector3(0.1f, 0.12f, 0.14f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0f, 0f, -0.24f), new Vector3(0.06f, 0.12f, 0.26f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(0.04f, 0.1f, 0.05f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0.03f, -0.06f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), new Vector3(0.015f, 0.14f, 0.015f), DarkMetal)
                 .Add(Primitives.Cube, new Vector3(-0.03f, -0.06f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), new Vector3(0.015f, 0.14f, 0.015f), DarkMetal);
                break;
            case SoldierGunKind.Rifle:
                b.Add(Primitives.Cube, new Vector3(0f, 0.02f, 0.12f), new Vector3(0.06f, 0.08f, 0.5f), Wood);
                Barrel(b, new Vector3(0f, 0.05f, 0.62f), 0.018f, 0.56f, DarkMetal);
                Barrel(b, new Vector3(0f, 0.13f, 0.12f), 0.035f, 0.3f, Metal);
                b.Add(Primitives.Cube, new Vector3(0f, 0.135f, 0.275f), new Vector3(0.05f, 0.05f, 0.01f), Lens)
                 .Add(Primitives.Cube, new Vector3(0f, 0f, -0.25f), new Vector3(0.05f, 0.12f, 0.26f), Wood)
                 .Add(Primitives.Cube, new Vector3(0f, -0.05f, 0.05f), new Vector3(0.04f, 0.08f, 0.06f), Metal);
                break;
            case SoldierGunKind.Minigun:
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6f;
                    Barrel(b, new Vector3(MathF.Cos(a) * 0.045f, 0.02f + (MathF.Sin(a) * 0.045f), 0.5f), 0.016f, 0.6f, DarkMetal);
                }

                Barrel(b, new Vector3(0f, 0.02f, 0.12f), 0.09f, 0.3f, Metal);
                b.Add(Primitives.Cube, new Vector3(0f, -0.09f, 0.05f), new Vector3(0.16f, 0.14f, 0.2f), Polymer)
                 .Add(Primitives.Cube, new Vector3(0f, 0.12f, 0.0f), new Vector3(0.04f, 0.08f, 0.2f), Metal);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }

        return b.Build($"Gun {kind}");
    }

    /// <summary>A round bar along +Z centred on <paramref name="center"/>.</summary>
    private static void Barrel(MeshBuilder b, Vector3 center, float radius, float length, Color color) =>
        b.Add(Primitives.Cylinder, center, AlongZ, new Vector3(radius * 2f, length * 0.5f, radius * 2f), color);
}
