/*
 * Tests the level loader on small JSON levels and on the shipped files. Level wraps the given
 * elements in a complete document that has a floor and one material, and Build turns this into a
 * scene of a TestWorld. The tests then check what each element kind leaves behind, how walls are
 * cut, where the ground is walkable and how geometry is merged and tagged. Others expect a
 * LevelFormatException that names the reason, or read the files in the level folder.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Tests.Content;

public class LevelLoaderTests
{
    /// <summary>
    /// Its top lies at height 0, since it is centred at -0.5 and 1 thick, so elements given at
    /// height 0 stand on it. It comes first in each level that Level writes and adds one collider
    /// to every count.
    /// </summary>
    private const string Floor = """{ "kind": "box", "center": [0, -0.5, 0], "size": [30, 1, 30], "material": "stone" }""";

    /// <summary>One element of each kind on a floor: what it leaves in the scene.</summary>
    [Theory]
    [InlineData("""{ "kind": "box", "center": [0, 1, 0], "size": [2, 2, 2], "material": "stone" }""", 1, 0, 0)]
    [InlineData("""{ "kind": "box", "center": [0, 1, 0], "size": [2, 2, 2], "material": "stone", "solid": false }""", 0, 0, 0)]
    [InlineData("""{ "kind": "box", "center": [0, 1, 0], "size": [2, 2, 2], "material": "stone", "visible": false }""", 1, 0, 0)]
    [InlineData("""{ "kind": "wall", "from": [-5, 0, 3], "to": [5, 0, 3], "height": 3, "material": "stone" }""", 1, 0, 0)]
    [InlineData("""{ "kind": "ramp", "from": [0, 0, -4], "to": [0, 2, 2], "width": 2, "material": "stone" }""", 1, 0, 0)]
    [InlineData("""{ "kind": "railing", "from": [-3, 0, 0], "to": [3, 0, 0], "material": "stone" }""", 1, 0, 0)]
    [InlineData("""{ "kind": "ladder", "foot": [0, 0, 5], "height": 3, "material": "stone" }""", 0, 1, 0)]
    [InlineData("""{ "kind": "building", "center": [0, 0, 0], "size": [8, 3, 6], "material": "stone", "roof": false }""", 4, 0, 0)]
    [InlineData("""{ "kind": "building", "center": [0, 0, 0], "size": [8, 3, 6], "material": "stone" }""", 5, 0, 0)]
    [InlineData("""{ "kind": "prop", "prop": "crate", "position": [2, 0, 2] }""", 1, 0, 0)]
    [InlineData("""{ "kind": "prop", "prop": "truck", "position": [2, 0, 2] }""", 2, 0, 0)]
    [InlineData("""{ "kind": "prop", "prop": "lamp", "position": [2, 0, 2] }""", 1, 0, 1)]
    [InlineData("""{ "kind": "light", "type": "point", "position": [0, 3, 0], "range": 8 }""", 0, 0, 1)]
    [InlineData("""{ "kind": "playerStart", "position": [0, 0, 0] }""", 0, 0, 0)]
    [InlineData("""{ "kind": "enemySpawn", "position": [0, 0, 0] }""", 0, 0, 0)]
    [InlineData("""{ "kind": "resetVolume", "center": [0, -10, 0] }""", 0, 0, 0)]
    public void Each_element_kind_builds_what_it_describes(string element, int colliders, int ladders, int lights)
    {
        var (built, _) = Build(element);

        // The 1 stands for the floor, so the table lists what the element itself adds: a building
        // without a roof gives 4 walls, and one that leaves the setting out gives 5 colliders,
        // which makes the roof the default.
        Assert.Equal(1 + colliders, built.ColliderCount);
        Assert.Equal(ladders, built.Ladders.Count);
        Assert.Equal(lights, built.Lights.Count);
    }

    [Fact]
    public void Doorways_and_windows_cut_the_wall_into_the_pieces_around_them()
    {
        var building = new BuildingElement
        {
            Size = new Vector3(8, 3, 6),
            Wall = 0.5f,
            Openings =
            [
                new OpeningData { Side = WallSide.South, Offset = -2, Width = 1.5f, Height = 2.2f },
                new OpeningData { Side = WallSide.South, Offset = 2, Width = 1.2f, Height = 1, Sill = 1 },
            ],
        };

        // Picks the south wall by position: the building reaches to Z = -3 and the wall is 0.5
        // thick, so its pieces are centred at -2.75.
        var south = BuildingLayout.Walls(building).Where(b => b.Center.Z < -2.5f).ToList();

        // Left of the door, lintel, between, sill, lintel of the window, right of the window.
        Assert.Equal(6, south.Count);
        var faces = south.Sum(b => b.Size.X * b.Size.Y);
        // The pieces must neither overlap nor leave gaps: the wall face of 24 minus the door's 3.3
        // and the window's 1.2 leaves 19.5.
        Assert.Equal((8 * 3) - (1.5f * 2.2f) - (1.2f * 1), faces, 3);
        Assert.All(south, b => Assert.Equal(-2.75f, b.Center.Z, 3));
    }

    [Fact]
    public void The_ground_is_walkable_over_the_floor_around_boxes_and_up_a_ramp()
    {
        // The deck's top is at 1.85 + 0.15 = 2 and its near edge at Z = 4, just where the ramp
        // ends, so the two join into one way up.
        var (_, t) = Build(
            """{ "kind": "box", "name": "Deck", "center": [0, 1.85, 6], "size": [4, 0.3, 4], "material": "stone" }""",
            """{ "kind": "ramp", "from": [0, 0, -3], "to": [0, 2, 4], "width": 2, "material": "stone" }""",
            """{ "kind": "box", "center": [8, 1, 0], "size": [2, 2, 2], "material": "stone" }""");
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        var path = new NavMeshPath();

        // The middle of the box is 1 away from its sides, so a search of 0.3 has to find nothing
        // there.
        Assert.False(navigation.SamplePosition(new Vector3(8, 0, 0), 0.3f, out _));
        Assert.True(navigation.CalculatePath(new Vector3(-6, 0, -8), new Vector3(0, 2, 6), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The last corner has to lie on the deck, which shows that the way leads up the ramp and
        // does not end beneath it.
        Assert.Equal(2f, path.Corners[^1].Y, 1);
    }

    [Fact]
    public void Geometry_is_merged_into_static_meshes_per_material_and_solid_pieces_carry_the_surface_tag()
    {
        var (built, t) = Build(
            """{ "kind": "box", "center": [2, 1, 2], "size": [1, 2, 1], "material": "stone" }""",
            """{ "kind": "box", "center": [5, 1, 2], "size": [1, 2, 1], "material": "stone" }""",
            """{ "kind": "prop", "prop": "crate", "position": [3, 0, 6] }""");
        using var scope = t.Enter();
        var renderers = built.Root.GetComponentsInChildren<MeshRenderer>();

        Assert.All(renderers, r => Assert.True(r.Static));
        // The floor and both boxes share one material and one ground cell: one mesh of three cubes.
        Assert.Equal(3, Assert.Single(renderers, r => r.Material!.Name == "stone").Mesh!.VertexCount / 24);
        // The tag comes from the material's surface and not its name: "stone" is declared as
        // concrete, so the floor and both boxes carry that tag, while the crate brings wood.
        var tags = built.Root.GetComponentsInChildren<BoxCollider>().Select(c => c.GameObject.Tag).ToList();
        Assert.Equal(3, tags.Count(tag => tag == "concrete"));
        Assert.Contains("wood", tags);
        Assert.Equal(Color.FromHex("#1A334D"), t.World.GetSystem<RenderSystem>().Settings.AmbientColor);
    }

    [Fact]
    public void A_ladder_has_a_climbing_volume_in_front_of_it_that_faces_the_wall()
    {
        var (built, t) = Build("""{ "kind": "ladder", "foot": [3, 0, 5], "height": 4, "yaw": 90, "material": "stone" }""");
        using var scope = t.Enter();
        var ladder = Assert.Single(built.Ladders);
        var volume = ladder.GetComponent<BoxCollider>()!;

        Assert.True(volume.IsTrigger);
        Assert.True(volume.Bounds.Max.Y > 4f);
        // Yaw 90 turns the ladder towards +X, so the wall begins at the foot's X of 3 and the
        // volume has to end there, give or take rounding.
        Assert.True(volume.Bounds.Max.X <= 3f + 1e-3f, "the volume stands in front of the wall, not in it");
        // The facing is stored in the ladder's own space, so it is turned into world space before
        // it is compared.
        Assert.Equal(Vector3.UnitX.X, ladder.Transform.TransformDirection(ladder.facing).X, 3);
    }

    /// <summary>
    /// The second value is a piece of text the message must contain. In the opening case, a wall 4
    /// wide reaches from -2 to 2, while the opening at 1.5 with width 2 reaches from 0.5 to 2.5 and
    /// so does not fit. The misspelt "centre" shows that an unknown property is refused and not
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "cube", "center": [0, 0, 0] }""", "cube")]
    [InlineData("""{ "kind": "box", "center": [0, 0], "material": "stone" }""", "[x, y, z]")]
    [InlineData("""{ "kind": "box", "center": [0, 0, 0], "material": "marble" }""", "marble")]
    [InlineData("""{ "kind": "box", "center": [0, 0, 0], "size": [1, 0, 1], "material": "stone" }""", "above 0")]
    [InlineData("""{ "kind": "prop", "prop": "piano", "position": [0, 0, 0] }""", "piano")]
    [InlineData("""{ "kind": "box", "centre": [0, 0, 0], "material": "stone" }""", "centre")]
    [InlineData("""{ "kind": "building", "center": [0, 0, 0], "size": [4, 3, 4], "material": "stone", "openings": [{ "side": "north", "offset": 1.5, "width": 2 }] }""", "does not fit")]
    [InlineData("""{ "kind": "popUp", "center": [0, 1, 0], "message": " " }""", "needs a message")]
    [InlineData("""{ "kind": "marker", "position": [0, 0, 0] }""", "needs a name")]
    [InlineData("""{ "kind": "prop", "prop": "rotor", "position": [0, 5, 0], "move": { "range": 0 } }""", "range above 0")]
    [InlineData("""{ "kind": "light", "type": "point", "position": [0, 3, 0], "range": 0, "flicker": true }""", "range above 0")]
    public void A_level_that_cannot_be_built_as_written_is_refused_with_the_reason(string element, string reason)
    {
        // Parsing and building both run inside the lambda, so it does not matter which of the two
        // refuses the level.
        var e = Assert.Throws<LevelFormatException>(() => LevelBuilder.Build(LevelFile.Parse(Level(element))));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_level_file_is_refused_at_load_naming_the_file_the_element_and_the_reason()
    {
        // A new Guid in the name keeps parallel or repeated runs from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, Level("""{ "kind": "box", "name": "Bad slab", "center": [0, 0, 0], "size": [2, -1, 2], "material": "stone" }"""));
        try
        {
            // Nothing is built here: the negative size has to be refused while the file is being
            // read.
            var e = Assert.Throws<LevelFormatException>(() => LevelFile.Read(path));

            Assert.Contains(Path.GetFileName(path), e.Message, StringComparison.Ordinal);
            // Elements are counted from 0 and the floor is element 0, so the bad slab is element
            // 1.
            Assert.Contains("element 1 ('Bad slab')", e.Message, StringComparison.Ordinal);
            Assert.Contains("above 0", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so no broken file is left in the temp folder.
            File.Delete(path);
        }
    }

    // The team-match arenas lay their team spawns over an episode's ground and carry no player start of their own.
    [Fact]
    public void Every_shipped_level_file_reads()
    {
        var files = Directory.GetFiles(LevelFile.Folder, "*.json");

        Assert.NotEmpty(files);
        Assert.All(files, path => Assert.NotEmpty(LevelFile.Read(path).Elements));
    }

    [Fact]
    public void The_shipped_episode_layout_reads_and_round_trips()
    {
        var level = LevelFile.Load("episode_1");

        var again = LevelFile.Parse(LevelFile.Write(level));

        Assert.Equal(level.Elements.Count, again.Elements.Count);
        Assert.Equal(level.Elements.Select(e => e.GetType()), again.Elements.Select(e => e.GetType()));
        Assert.True(level.Of<EnemySpawnElement>().Count() >= 8);
    }

    /// <summary>
    /// The raw string starts with two dollar signs, so single braces are plain JSON and double ones
    /// insert a value. Pass at least one element, as the list would otherwise end in a comma after
    /// the floor. "stone" is the one material declared, so an element that names another is
    /// refused.
    /// </summary>
    private static string Level(params string[] elements) => $$"""
        {
          "name": "Test",
          "environment": { "ambient": "#1A334D" },
          "materials": { "stone": { "color": "#808080", "pattern": "noise", "surface": "concrete" } },
          "elements": [ {{Floor}}, {{string.Join(", ", elements)}} ]
        }
        """;

    /// <summary>
    /// The builder runs when the scene loads, and the lambda hands its result out through the
    /// captured variable. LoadNow has to finish first, which is why the result is taken as not null
    /// at the return. The scope is closed by then, so a caller that queries the world enters it
    /// again.
    /// </summary>
    private static (BuiltLevel Level, TestWorld World) Build(params string[] elements)
    {
        var t = new TestWorld();
        BuiltLevel? built = null;
        t.Catalogue.Register("Level", _ => built = LevelBuilder.Build(LevelFile.Parse(Level(elements))));
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Level");
        }

        return (built!, t);
    }
}
