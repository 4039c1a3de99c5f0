/*
 * Builds and caches the seven body meshes that make up a soldier's figure. A request goes through
 * For, which looks the set up by palette name, helmet and rank, and runs the private constructor
 * only when that combination is new. The constructor lays out each part as coloured primitives
 * through Part, and calls MarkHelmet and MarkShoulder for the pieces that depend on rank. The
 * finished set is shared by its wearers, so its meshes must be treated as read-only.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// The low-poly body parts of a soldier, built once per palette from boxes and capsules with vertex colours.
/// Each part is modelled in its joint's own space, hanging from the joint, so turning the joint swings it.
/// </summary>
public sealed class SoldierMeshes
{
    /// <summary>
    /// The key holds the palette's name, not its colours: two palettes with one name would share
    /// whichever set was built first, so names must be unique. GetOrAdd may run its factory twice
    /// when threads race, but only the stored Lazy is ever read, so each set is built once.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Palette, bool Helmet, SoldierRank Rank), Lazy<SoldierMeshes>> Cache = new();

    /// <summary>
    /// Each Add takes a centre and a size in joint space, with Y up and the face towards +Z. Torso
    /// and head rise from their joint, while the limbs hang below theirs at negative Y. Moving a
    /// part here shifts it against its joint, so the rig's joint spacing has to suit.
    /// </summary>
    private SoldierMeshes(SoldierPalette p, bool helmet, SoldierRank rank)
    {
        // Only a leader's meshes carry the rank in their names; a trooper's start with the palette
        // name alone, such as "Red gunner pelvis".
        var name = rank == SoldierRank.Trooper ? p.Name : $"{p.Name} {rank}";
        // The belt is 0.02 wider and deeper than the hips, so it stands proud of them instead of
        // sharing their faces.
        Pelvis = Part($"{name} pelvis", b => b
            .Add(Primitives.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.2f, 0.22f), p.Uniform)
            .Add(Primitives.Cube, new Vector3(0f, 0.09f, 0f), new Vector3(0.36f, 0.06f, 0.24f), p.Boots));
        Torso = Part($"{name} torso", b =>
        {
            b.Add(Primitives.Cube, new Vector3(0f, 0.26f, 0f), new Vector3(0.4f, 0.5f, 0.22f), p.Uniform)
             .Add(Primitives.Cube, new Vector3(0f, 0.31f, 0.005f), new Vector3(0.44f, 0.34f, 0.26f), p.Armour)
             .Add(Primitives.Cube, new Vector3(0.1f, 0.42f, 0.14f), new Vector3(0.1f, 0.06f, 0.01f), p.TeamMark)
             .Add(Primitives.Cube, new Vector3(-0.09f, 0.22f, 0.14f), new Vector3(0.12f, 0.1f, 0.03f), p.Boots)
             .Add(Primitives.Cube, new Vector3(0.07f, 0.22f, 0.14f), new Vector3(0.12f, 0.1f, 0.03f), p.Boots)
             .Add(Primitives.Cube, new Vector3(0f, 0.3f, -0.17f), new Vector3(0.3f, 0.32f, 0.12f), p.Armour);
            // The stripe down the chest is the boss's alone; a mini-boss is told apart by helmet
            // and shoulders.
            if (rank == SoldierRank.Boss)
            {
                b.Add(Primitives.Cube, new Vector3(0f, 0.31f, 0.14f), new Vector3(0.08f, 0.34f, 0.01f), p.TeamMark);
            }
        });
        Head = Part($"{name} head{(helmet ? " helmet" : string.Empty)}", b =>
        {
            b.Add(Primitives.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.04f, 0.1f), p.Skin)
             .Add(Primitives.Cube, new Vector3(0f, 0.16f, 0.01f), new Vector3(0.2f, 0.24f, 0.22f), p.Skin)
             .Add(Primitives.Cube, new Vector3(0f, 0.19f, 0.115f), new Vector3(0.15f, 0.03f, 0.02f), new Color(0.08f, 0.08f, 0.09f))
             .Add(Primitives.Cube, new Vector3(0f, 0.11f, 0.12f), new Vector3(0.06f, 0.015f, 0.01f), p.Skin * new Color(0.7f, 0.55f, 0.5f));
            // The helmet flag changes no part but the head, though it is in the cache key, so a
            // bareheaded set has its own copy of the other meshes too.
            if (helmet)
            {
                b.Add(Primitives.Sphere, new Vector3(0f, 0.27f, 0f), new Vector3(0.28f, 0.2f, 0.3f), p.Armour)
                 .Add(Primitives.Cube, new Vector3(0f, 0.25f, 0.135f), new Vector3(0.24f, 0.03f, 0.05f), p.Armour)
                 .Add(Primitives.Cube, new Vector3(0f, 0.33f, 0f), new Vector3(0.04f, 0.04f, 0.26f), p.TeamMark);
                // Rank shows on the head only through the helmet; a bareheaded leader gets the
                // same cap as a trooper.
                MarkHelmet(b, p, rank);
            }
            else
            {
                // The cap and its forward brim are in the mark colour, so the side can still be
                // read from the head without a helmet.
                b.Add(Primitives.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.23f, 0.07f, 0.24f), p.TeamMark)
                 .Add(Primitives.Cube, new Vector3(0f, 0.28f, 0.14f), new Vector3(0.2f, 0.02f, 0.08f), p.TeamMark);
            }
        });
        UpperArm = Part($"{name} upper arm", b =>
        {
            b.Add(Primitives.Capsule, new Vector3(0f, -0.15f, 0f), new Vector3(0.13f, 0.17f, 0.13f), p.Uniform)
             .Add(Primitives.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(0.14f, 0.025f, 0.14f), p.TeamMark);
            // Added to the one upper arm mesh there is, so the marks are centred on X and look the
            // same on either arm.
            MarkShoulder(b, p, rank);
        });
        Forearm = Part($"{name} forearm", b => b
            .Add(Primitives.Capsule, new Vector3(0f, -0.13f, 0f), new Vector3(0.11f, 0.15f, 0.11f), p.Uniform)
            .Add(Primitives.Cube, new Vector3(0f, -0.3f, 0.01f), new Vector3(0.08f, 0.1f, 0.09f), p.Skin));
        // The side plate sits at X 0.09, the only limb piece off the centre line, so this part is
        // not symmetrical left to right.
        Thigh = Part($"{name} thigh", b => b
            .Add(Primitives.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.25f, 0.17f), p.Uniform)
            .Add(Primitives.Cube, new Vector3(0.09f, -0.22f, 0f), new Vector3(0.04f, 0.12f, 0.1f), p.Armour)
            .Add(Primitives.Cube, new Vector3(0f, -0.42f, 0.07f), new Vector3(0.12f, 0.08f, 0.05f), p.Armour));
        // The boot is centred 0.04 ahead of the shin, which makes the toe stick out further than
        // the heel.
        Shin = Part($"{name} shin", b => b
            .Add(Primitives.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.23f, 0.14f), p.Uniform)
            .Add(Primitives.Cube, new Vector3(0f, -0.41f, 0.04f), new Vector3(0.13f, 0.12f, 0.25f), p.Boots));
    }

    public Mesh Pelvis { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh UpperArm { get; }
    public Mesh Forearm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }

    /// <summary>The parts in <paramref name="palette"/>'s colours, shared by every soldier that wears them.</summary>
    public static SoldierMeshes For(SoldierPalette palette, bool helmet, SoldierRank rank = SoldierRank.Trooper) =>
        Cache.GetOrAdd((palette.Name, helmet, rank), _ => new Lazy<SoldierMeshes>(() => new SoldierMeshes(palette, helmet, rank))).Value;

    /// <summary>A leader's helmet reads from afar: a band in the mark colour, or for the boss a tall crest.</summary>
    private static void MarkHelmet(MeshBuilder b, SoldierPalette p, SoldierRank rank)
    {
        // A trooper matches no case and keeps the plain helmet.
        switch (rank)
        {
            case SoldierRank.MiniBoss:
                // The band measures 0.3 by 0.32 against the helmet's 0.28 by 0.3; any smaller and
                // it would sink into the shell.
                b.Add(Primitives.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.3f, 0.05f, 0.32f), p.TeamMark)
                 .Add(Primitives.Cube, new Vector3(0f, 0.3f, 0.15f), new Vector3(0.07f, 0.07f, 0.02f), p.TeamMark);
                break;
            case SoldierRank.Boss:
                // The crest is 0.14 tall and centred at 0.42, so it starts at 0.35, just where the
                // helmet's ridge (0.33 plus half of 0.04) ends.
                b.Add(Primitives.Cube, new Vector3(0f, 0.42f, -0.02f), new Vector3(0.05f, 0.14f, 0.3f), p.TeamMark)
                 .Add(Primitives.Cube, new Vector3(0f, 0.2f, 0.14f), new Vector3(0.2f, 0.04f, 0.03f), p.TeamMark);
                break;
        }
    }

    /// <summary>Epaulettes for the mini-boss, heavy plates edged in the mark colour for the boss.</summary>
    private static void MarkShoulder(MeshBuilder b, SoldierPalette p, SoldierRank rank)
    {
        switch (rank)
        {
            case SoldierRank.MiniBoss:
                b.Add(Primitives.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.03f, 0.14f), p.TeamMark);
                break;
            case SoldierRank.Boss:
                // The ring below is 0.01 wider than the plate, so its colour shows as an edge.
                b.Add(Primitives.Sphere, new Vector3(0f, 0f, 0f), new Vector3(0.24f, 0.16f, 0.22f), p.Armour)
                 .Add(Primitives.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(0.25f, 0.03f, 0.23f), p.TeamMark);
                break;
        }
    }

    private static Mesh Part(string name, Action<MeshBuilder> build)
    {
        // Each part gets a fresh builder, filled at once by the callback, so no geometry carries
        // over from one part to the next.
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
