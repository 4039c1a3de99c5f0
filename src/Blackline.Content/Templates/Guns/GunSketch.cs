using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Guns;

/// <summary>
/// Collects the parts of one gun model, each into its surface's mesh, at a uniform scale.
/// Model space: the top of the grip at the origin, the barrel along +Z, Y up; sizes in metres before scaling.
/// </summary>
internal sealed class GunSketch
{
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private readonly MeshBuilder[] _surfaces;
    private readonly MeshBuilder[] _actionSurfaces;
    private readonly Matrix4x4 _frame;
    private readonly float _scale;

    public GunSketch(float scale, bool firstPerson)
    {
        _scale = scale;
        _frame = Matrix4x4.CreateScale(scale);
        _surfaces = [.. Enum.GetValues<GunSurface>().Select(_ => new MeshBuilder())];
        _actionSurfaces = [.. Enum.GetValues<GunSurface>().Select(_ => new MeshBuilder())];
        FirstPerson = firstPerson;
    }

    /// <summary>The colour the black polymer furniture is made in instead; null keeps it black.</summary>
    public Color? Furniture { get; init; }

    /// <summary>In first person: hands are drawn, and so are details too small to see on a soldier across the yard.</summary>
    public bool FirstPerson { get; }

    /// <summary>The end of the barrel, where the flash and the shot start.</summary>
    public Vector3 Muzzle { get; set; }

    /// <summary>Where spent cases leave the gun.</summary>
    public Vector3 ShellPort { get; set; }

    /// <summary>Height of the line over the sights above the grip's top.</summary>
    public float SightHeight { get; set; }

    /// <summary>While true, parts drawn ride on the gun's action (<see cref="Action"/>) and move when it cycles.</summary>
    public bool OnAction { get; set; }

    /// <summary>How the parts drawn <see cref="OnAction"/> move after a shot; none for a gun whose action is hidden.</summary>
    public GunAction? Action { get; set; }

    /// <summary>A box, its edges cut by <paramref name="bevel"/>.</summary>
    public GunSketch Block(GunSurface surface, Vector3 center, Vector3 size, Color color, float bevel = 0f) =>
        Block(surface, center, Quaternion.Identity, size, color, bevel);

    public GunSketch Block(GunSurface surface, Vector3 center, Quaternion rotation, Vector3 size, Color color, float bevel = 0f)
    {
        if (bevel <= 0f)
        {
            return Add(surface, Primitives.Cube, Place(center, rotation, size), color);
        }

        var hz = size.Z * 0.5f;
        var hy = size.Y * 0.5f;
        ReadOnlySpan<Vector2> outline = [new(-hz, -hy), new(hz, -hy), new(hz, hy), new(-hz, hy)];
        return Add(surface, BevelledSlab.Build(outline, size.X, bevel, Paint(surface, color), GunPalette.Rim(Paint(surface, color))), Place(center, rotation, Vector3.One), Color.White);
    }

    /// <summary>A side-view outline (points as Z, Y) extruded across X around <paramref name="x"/>.</summary>
    public GunSketch Slab(GunSurface surface, float x, float width, float bevel, Color color, params ReadOnlySpan<Vector2> outline) =>
        Add(surface, BevelledSlab.Build(outline, width, bevel, Paint(surface, color), GunPalette.Rim(Paint(surface, color))), Place(new Vector3(x, 0f, 0f), Quaternion.Identity, Vector3.One), Color.White);

    /// <summary>A round bar along Z centred on <paramref name="center"/>.</summary>
    public GunSketch Tube(GunSurface surface, Vector3 center, float radius, float length, Color color) =>
        Add(surface, Primitives.Cylinder, Place(center, YToZ, new Vector3(radius * 2f, length * 0.5f, radius * 2f)), color);

    /// <summary>A round bar from one point to another.</summary>
    public GunSketch Rod(GunSurface surface, Vector3 from, Vector3 to, float radius, Color color) =>
        Between(surface, Primitives.Cylinder, from, to, radius, 0f, color);

    /// <summary>A rounded bar whose end caps are centred on the two points (fingers, arms).</summary>
    public GunSketch Limb(GunSurface surface, Vector3 from, Vector3 to, float radius, Color color) =>
        Between(surface, Primitives.Capsule, from, to, radius, radius, color);

    public GunSketch Ball(GunSurface surface, Vector3 center, Vector3 size, Color color) =>
        Ball(surface, center, Quaternion.Identity, size, color);

    /// <summary>An ellipsoid of the given diameters, turned by <paramref name="rotation"/>.</summary>
    public GunSketch Ball(GunSurface surface, Vector3 center, Quaternion rotation, Vector3 size, Color color) =>
        Add(surface, Primitives.Sphere, Place(center, rotation, size), color);

    /// <summary>The built meshes; surfaces left empty have none.</summary>
    public GunModel Build(string name)
    {
        var action = Action is { } a ? a with { Travel = a.Travel * _scale } : null;
        return new GunModel(Meshes(_surfaces, name), Meshes(_actionSurfaces, $"{name} action"), action, Muzzle * _scale, ShellPort * _scale, SightHeight * _scale);
    }

    private static Dictionary<GunSurface, Mesh> Meshes(MeshBuilder[] surfaces, string name)
    {
        var meshes = new Dictionary<GunSurface, Mesh>();
        foreach (var surface in Enum.GetValues<GunSurface>())
        {
            if (surfaces[(int)surface].VertexCount > 0)
            {
                meshes[surface] = surfaces[(int)surface].Build($"{name} {surface}");
            }
        }

        return meshes;
    }

    private GunSketch Between(GunSurface surface, Mesh mesh, Vector3 from, Vector3 to, float radius, float overhang, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        var rotation = length > 0f ? FromUp(axis / length) : Quaternion.Identity;
        var size = new Vector3(radius * 2f, (length * 0.5f) + overhang, radius * 2f);
        return Add(surface, mesh, Place((from + to) * 0.5f, rotation, size), color);
    }

    private GunSketch Add(GunSurface surface, Mesh part, Matrix4x4 placement, Color color)
    {
        if (surface != GunSurface.Hands || FirstPerson)
        {
            Surface(surface).Add(part, placement * _frame, Paint(surface, color));
        }

        return this;
    }

    private Color Paint(GunSurface surface, Color color) =>
        Furniture is { } furniture && surface == GunSurface.Polymer && color == GunPalette.Black ? furniture : color;

    private MeshBuilder Surface(GunSurface surface) => (OnAction ? _actionSurfaces : _surfaces)[(int)surface];

    private static Matrix4x4 Place(Vector3 center, Quaternion rotation, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);

    /// <summary>The turn taking +Y onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
    }
}
