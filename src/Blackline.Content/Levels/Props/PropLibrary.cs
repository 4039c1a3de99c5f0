/*
 * Keeps two name tables, materials and prop definitions, both filled once when the class is first
 * initialised and shared by every caller after that. The builders here and in the CampProps,
 * MachineProps and NatureProps classes return PropDefinition values, and TryGet hands them out by
 * name. In the builders below, sizes are in metres around an origin on the ground, visible parts
 * and collider boxes are written separately, and parts refer to materials by string. Such a string
 * has to match a key in Materials, or a name the level defines, and the compiler does not check
 * it.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Game;

namespace Blackline.Content.Levels;

/// <summary>
/// The props a level may place by name, built from unit primitives, and the looks they use. A level may redefine
/// any of these material names to repaint every prop that uses it.
/// </summary>
internal static class PropLibrary
{
    /// <summary>
    /// Keys are compared ordinally, so case matters. No part built here names barrelBlue,
    /// containerBlue or containerGreen; they are there for a level element to name, since body
    /// parts take the element's material. lampGlow is written out in full because it needs an
    /// emission colour, which Look does not set.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LevelMaterialData> Materials = new Dictionary<string, LevelMaterialData>(StringComparer.Ordinal)
    {
        ["crateWood"] = Look("#8C6A3F", TextureKind.Stripes, "#7A5B35", 3.3f, Tags.Wood),
        ["crateFrame"] = Look("#5C4326", TextureKind.Noise, "#4E381F", 6f, Tags.Wood),
        ["palletWood"] = Look("#A7865A", TextureKind.Noise, "#8F7249", 5f, Tags.Wood),
        ["barrelRed"] = Look("#9C2D24", TextureKind.Noise, "#86261F", 4f, Tags.Metal),
        ["barrelBlue"] = Look("#2D4E78", TextureKind.Noise, "#264366", 4f, Tags.Metal),
        ["steel"] = Look("#3C3F44", TextureKind.Noise, "#33363A", 5f, Tags.Metal),
        ["sandbag"] = Look("#B5A07A", TextureKind.Noise, "#998562", 3f, Tags.Untagged),
        ["barrierConcrete"] = Look("#A9A59B", TextureKind.Noise, "#8E8A81", 2.5f, Tags.Concrete),
        ["containerRed"] = Look("#8A3A2C", TextureKind.Stripes, "#733024", 3.5f, Tags.Metal),
        ["containerBlue"] = Look("#2E5B7A", TextureKind.Stripes, "#264B66", 3.5f, Tags.Metal),
        ["containerGreen"] = Look("#4C6A3A", TextureKind.Stripes, "#3F5830", 3.5f, Tags.Metal),
        ["truckPaint"] = Look("#55603E", TextureKind.Noise, "#4A5436", 3f, Tags.Metal),
        ["tyre"] = Look("#1D1D1F", TextureKind.None, "#1D1D1F", 1f, Tags.Untagged),
        ["glass"] = Look("#5F7F99", TextureKind.None, "#5F7F99", 1f, Tags.Glass),
        ["lampGlow"] = new LevelMaterialData { Color = Color.FromHex("#FFF1C8"), Emission = new Color(1.3f, 1.1f, 0.7f), Surface = Tags.Glass },
        ["bark"] = Look("#5A4330", TextureKind.Stripes, "#4B3727", 6f, Tags.Wood),
        ["needles"] = Look("#2F5535", TextureKind.Noise, "#264A2C", 3f, Tags.Untagged),
        ["fronds"] = Look("#4F7F35", TextureKind.Stripes, "#41702B", 5f, Tags.Untagged),
        ["leaves"] = Look("#3E6E32", TextureKind.Noise, "#335E29", 2.5f, Tags.Untagged),
        ["rock"] = Look("#7D7A74", TextureKind.Noise, "#6A6761", 1.5f, Tags.Concrete),
        ["canvas"] = Look("#6B6B45", TextureKind.Noise, "#5D5D3B", 3f, Tags.Untagged),
        ["carPaint"] = Look("#8E2A2A", TextureKind.None, "#8E2A2A", 1f, Tags.Metal),
        ["awning"] = Look("#C8B26A", TextureKind.Stripes, "#A84A36", 2f, Tags.Untagged),
    };

    /// <summary>
    /// The outline is in metres and already 0.86 high and 0.6 wide at the foot, so Barrier
    /// stretches only its length. This field must stay above Definitions: static initialisers run
    /// in textual order, and Barrier reads the mesh while that table is being filled. Moved below,
    /// it would still be null there and initialising the class would fail.
    /// </summary>
    private static readonly Lazy<Mesh> BarrierMesh = new(() => ProfileMesh.Extrude(
        "Barrier",
        [new(-0.3f, 0f), new(0.3f, 0f), new(0.3f, 0.08f), new(0.15f, 0.3f), new(0.1f, 0.86f), new(-0.1f, 0.86f), new(-0.15f, 0.3f), new(-0.3f, 0.08f)]));

    /// <summary>
    /// Every builder runs during class initialisation, so an exception in any one of them makes the
    /// whole library unusable, not just that prop. A new prop needs a key here before TryGet can
    /// find it.
    /// </summary>
    private static readonly Dictionary<string, PropDefinition> Definitions = new(StringComparer.Ordinal)
    {
        ["crate"] = Crate(),
        ["barrel"] = Barrel(),
        ["sandbags"] = Sandbags(),
        ["barrier"] = Barrier(),
        ["container"] = Container(),
        ["pallet"] = Pallet(),
        ["lamp"] = Lamp(),
        ["truck"] = Truck(),
        ["pine"] = NatureProps.Pine(),
        ["palm"] = NatureProps.Palm(),
        ["tree"] = NatureProps.Broadleaf(),
        ["bush"] = NatureProps.Bush(),
        ["rock"] = NatureProps.Rock(),
        ["tent"] = CampProps.Tent(),
        ["car"] = CampProps.Car(),
        ["stall"] = CampProps.Stall(),
        ["helicopter"] = MachineProps.Helicopter(),
        ["rotor"] = MachineProps.Rotor(),
        ["radarDish"] = MachineProps.RadarDish(),
        ["fan"] = MachineProps.Fan(),
    };

    /// <summary>
    /// A live view of the table's keys, not a copy; do not rely on its order.
    /// </summary>
    public static IEnumerable<string> Names => Definitions.Keys;

    /// <summary>
    /// The match is exact, so "Crate" does not find "crate". On a miss the out value is null
    /// despite its non-nullable type, so test the result before using it.
    /// </summary>
    public static bool TryGet(string name, out PropDefinition definition) => Definitions.TryGetValue(name, out definition!);

    /// <summary>
    /// For a plain look, callers pass TextureKind.None, the same colour twice and a scale of 1.
    /// </summary>
    private static LevelMaterialData Look(string color, TextureKind pattern, string second, float scale, string surface) => new()
    {
        Color = Color.FromHex(color),
        Pattern = pattern,
        SecondColor = Color.FromHex(second),
        Scale = scale,
        Surface = surface,
    };

    /// <summary>
    /// Shorthand for an upright cube; a turned one, such as a tilted panel, must build its Block
    /// with a rotation.
    /// </summary>
    private static PropPart Cube(Vector3 centre, Vector3 size, string material, bool body = false) =>
        new(Primitives.Cube, new Block(centre, size), material, body);

    /// <summary>A 1.2 m crate: plank body inside a frame of battens along its twelve edges.</summary>
    private static PropDefinition Crate()
    {
        // The edge length also sets the collider, so frame and box stay in step when it changes.
        const float S = 1.2f;
        const float H = S / 2f;
        const float Batten = 0.1f;
        // The planks are 1.16 across, 0.02 inside the frame on each side, so the battens stand out
        // and their faces do not coincide with the body's.
        var parts = new List<PropPart> { Cube(new Vector3(0, H, 0), new Vector3(S - 0.04f), "crateWood", true) };
        // Each of the four sign pairs places one batten per axis, which covers the twelve edges
        // without repeats.
        foreach (var a in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var b in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Pulls a batten's centre in by half its thickness, 0.6 - 0.05 = 0.55, so its
                // outer face ends flush with the collider at 0.6.
                var e = H - (Batten / 2f);
                parts.Add(Cube(new Vector3(a * e, H, b * e), new Vector3(Batten, S, Batten), "crateFrame"));
                parts.Add(Cube(new Vector3(0, H + (a * e), b * e), new Vector3(S, Batten, Batten), "crateFrame"));
                parts.Add(Cube(new Vector3(a * e, H + (b * e), 0), new Vector3(Batten, Batten, S), "crateFrame"));
            }
        }

        return new PropDefinition(parts, [new Block(new Vector3(0, H, 0), new Vector3(S))]);
    }

    /// <summary>An oil drum with two rolling hoops.</summary>
    private static PropDefinition Barrel()
    {
        // The cylinder mesh is two units tall, so its Y scale is a half height: 0.45 gives the 0.9
        // of the collider below. The hoops are 0.63 across against 0.6 and so stand 0.015 proud of
        // the drum.
        var parts = new List<PropPart>
        {
            new(Primitives.Cylinder, new Block(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.45f, 0.6f)), "barrelRed", true),
            new(Primitives.Cylinder, new Block(new Vector3(0, 0.28f, 0), new Vector3(0.63f, 0.025f, 0.63f)), "steel"),
            new(Primitives.Cylinder, new Block(new Vector3(0, 0.64f, 0), new Vector3(0.63f, 0.025f, 0.63f)), "steel"),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f))]);
    }

    /// <summary>A waist-high wall of bags laid in three staggered courses, 2.4 m long.</summary>
    private static PropDefinition Sandbags()
    {
        // A bag is a capsule laid on its side: its long axis turned from upright to along the wall.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var parts = new List<PropPart>();
        for (var row = 0; row < 3; row++)
        {
            // The middle course has one bag fewer, which places its bags over the joints of the
            // course below.
            var count = row == 1 ? 3 : 4;
            // Centres the course on x 0. Four bags start at -(3 × 0.58) / 2 = -0.87 and three at
            // -0.58, which is midway between the lower bags at -0.87 and -0.29.
            var start = -((count - 1) * 0.58f) / 2f;
            for (var i = 0; i < count; i++)
            {
                // A fixed wobble per bag so the courses do not look machine-laid.
                var wobble = MathF.Sin((row * 7.1f) + (i * 3.7f)) * 0.03f;
                // The right-hand rotation applies first: the bag is laid down, then swung about
                // the vertical. In the other order the swing would only spin the capsule about its
                // own axis. The sine keeps the swing within 0.06 radians, and the same bag gets
                // the same value on every run.
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wobble * 2f) * lying;
                // The scale is applied before the turn, so X becomes the bag's height, Y half its
                // length and Z its depth. Bags are 0.6 long at a spacing of 0.58, and courses rise
                // 0.28 for a height of 0.3, so neighbours overlap slightly instead of leaving
                // gaps. Depth shrinks by 0.04 per course.
                var shape = new Block(
                    new Vector3(start + (i * 0.58f) + wobble, 0.15f + (row * 0.28f), wobble),
                    new Vector3(0.3f, 0.3f, 0.5f - (row * 0.04f)),
                    turn);
                parts.Add(new PropPart(Primitives.Capsule, shape, "sandbag", true));
            }
        }

        // One box spans the wall, so the small gaps at the ends of the shorter middle course are
        // solid too.
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.9f, 0.55f))]);
    }

    /// <summary>A concrete road barrier, 2 m long: a wide foot under sloped faces and a narrow top.</summary>
    private static PropDefinition Barrier()
    {
        var parts = new List<PropPart>
        {
            new(BarrierMesh.Value, new Block(new Vector3(0, 0, 0), new Vector3(2f, 1f, 1f)), "barrierConcrete", true),
        };
        return new PropDefinition(parts, [new Block(new Vector3(0, 0.43f, 0), new Vector3(2f, 0.86f, 0.6f))]);
    }

    /// <summary>A 6 m shipping container: ribbed body, steel corner posts and rails, door bars at one end.</summary>
    private static PropDefinition Container()
    {
        // Length runs along Z and width along X; body, posts, rails and collider all derive from
        // these three values.
        const float L = 6f;
        const float W = 2.4f;
        const float H = 2.6f;
        var parts = new List<PropPart> { Cube(new Vector3(0, H / 2f, 0), new Vector3(W - 0.06f, H - 0.06f, L - 0.06f), "containerRed", true) };
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Posts are 0.16 thick but set in by 0.07, so they reach 0.01 beyond the nominal
                // size. The rails are 0.14 thick and end flush with it, which keeps post and rail
                // faces from coinciding.
                parts.Add(Cube(new Vector3(x * ((W / 2f) - 0.07f), H / 2f, z * ((L / 2f) - 0.07f)), new Vector3(0.16f, H, 0.16f), "steel"));
            }

            // These rails run lengthwise, at floor and roof on both sides; there are none across
            // the ends.
            foreach (var y in (ReadOnlySpan<float>)[0.07f, H - 0.07f])
            {
                parts.Add(Cube(new Vector3(x * ((W / 2f) - 0.07f), y, 0), new Vector3(0.14f, 0.14f, L), "steel"));
            }
        }

        foreach (var x in (ReadOnlySpan<float>)[-0.6f, -0.2f, 0.2f, 0.6f])
        {
            // The bars sit on the +Z end only, which makes that the door end. Their backs are at
            // 2.98, just clear of the body's face at 2.97.
            parts.Add(Cube(new Vector3(x, H / 2f, (L / 2f) + 0.01f), new Vector3(0.05f, H - 0.3f, 0.06f), "steel"));
        }

        return new PropDefinition(parts, [new Block(new Vector3(0, H / 2f, 0), new Vector3(W, H, L))]);
    }

    /// <summary>A shipping pallet: three runners under five boards; low enough to step onto.</summary>
    private static PropDefinition Pallet()
    {
        var parts = new List<PropPart>();
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0f, 0.5f])
        {
            parts.Add(Cube(new Vector3(x, 0.05f, 0), new Vector3(0.1f, 0.1f, 1f), "palletWood", true));
        }

        for (var i = 0; i < 5; i++)
        {
            // Board centres run from -0.42 to 0.42 with gaps of 0.07. Boards rest on the runners'
            // tops at 0.1 and end at 0.13, the height of the collider.
            parts.Add(Cube(new Vector3(0, 0.115f, -0.42f + (i * 0.21f)), new Vector3(1.2f, 0.03f, 0.14f), "palletWood", true));
        }

        return new PropDefinition(parts, [new Block(new Vector3(0, 0.065f, 0), new Vector3(1.2f, 0.13f, 1f))]);
    }

    /// <summary>A yard lamp on a 4 m pole, its head reaching forward over the ground it lights.</summary>
    private static PropDefinition Lamp()
    {
        // The glow slab reaches 0.015 below the head's underside at 3.84 and is slightly sunk into
        // it, so it shows from beneath without a gap.
        var parts = new List<PropPart>
        {
            new(Primitives.Cylinder, new Block(new Vector3(0, 2f, 0), new Vector3(0.14f, 2f, 0.14f)), "steel", true),
            Cube(new Vector3(0, 3.95f, 0.45f), new Vector3(0.08f, 0.08f, 0.9f), "steel"),
            Cube(new Vector3(0, 3.9f, 0.9f), new Vector3(0.36f, 0.12f, 0.5f), "steel"),
            Cube(new Vector3(0, 3.835f, 0.9f), new Vector3(0.3f, 0.02f, 0.42f), "lampGlow"),
        };
        // The light sits at 3.6, under the glowing slab rather than inside the head. Arm and head
        // have no collider.
        return new PropDefinition(
            parts,
            // Wider than the pole, so that the navigation grid sees it.
            [new Block(new Vector3(0, 2f, 0), new Vector3(0.4f, 4f, 0.4f))],
            new PropLamp(new Vector3(0, 3.6f, 0.9f), Color.FromHex("#FFD9A0"), 0.8f, 14f));
    }

    /// <summary>A flatbed army truck facing +Z: cab, bed with low sides, six wheels.</summary>
    private static PropDefinition Truck()
    {
        // Chassis, bumper and glass are not body parts, so a material named by the level element
        // repaints the cab and bed alone.
        var parts = new List<PropPart>
        {
            Cube(new Vector3(0, 0.75f, 0), new Vector3(2f, 0.35f, 6f), "steel"),
            Cube(new Vector3(0, 1.75f, 2.05f), new Vector3(2.2f, 1.6f, 1.8f), "truckPaint", true),
            Cube(new Vector3(0, 2.15f, 2.96f), new Vector3(1.9f, 0.6f, 0.04f), "glass"),
            Cube(new Vector3(0, 1.0f, 2.9f), new Vector3(2.1f, 0.3f, 0.2f), "steel"),
            Cube(new Vector3(0, 1.05f, -0.95f), new Vector3(2.3f, 0.15f, 4.1f), "truckPaint", true),
            Cube(new Vector3(-1.11f, 1.4f, -0.95f), new Vector3(0.08f, 0.6f, 4.1f), "truckPaint", true),
            Cube(new Vector3(1.11f, 1.4f, -0.95f), new Vector3(0.08f, 0.6f, 4.1f), "truckPaint", true),
            Cube(new Vector3(0, 1.4f, -2.96f), new Vector3(2.3f, 0.6f, 0.08f), "truckPaint", true),
        };
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The rear axles are 1.2 apart for wheels 1 across, so the tyres do not run into each
        // other.
        foreach (var z in (ReadOnlySpan<float>)[2.1f, -0.5f, -1.7f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.98f, 0.98f])
            {
                parts.Add(new PropPart(Primitives.Cylinder, new Block(new Vector3(x, 0.5f, z), new Vector3(1f, 0.16f, 1f), wheel), "tyre"));
            }
        }

        // Two boxes let the bed stay lower than the cab, 1.7 against 2.6. The bed's box is filled
        // up to the top of its sides, so whatever lands there rests at 1.7 and not on the visible
        // floor.
        return new PropDefinition(
            parts,
            [new Block(new Vector3(0, 1.3f, 2.05f), new Vector3(2.2f, 2.6f, 1.8f)), new Block(new Vector3(0, 0.85f, -0.95f), new Vector3(2.3f, 1.7f, 4.1f))]);
    }
}
