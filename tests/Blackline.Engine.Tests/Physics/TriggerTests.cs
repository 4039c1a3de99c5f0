/*
 * Drives trigger overlaps through a PhysicsScene and checks which Enter, Stay and Exit messages
 * each side hears, and in what order. Zone builds a trigger box that carries a TriggerLog; a
 * visitor whose side matters gets its own TriggerLog writing to the same list, so one list holds
 * the order across both sides. Each test places its objects, steps frames and then compares the
 * lines. HideOnEnter and Throws are handlers that disturb the delivery of an Enter event from
 * inside.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_controller_walking_through_a_zone_gets_enter_then_stay_each_step_then_exit_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        Zone(scene, new Vector3(0f, 1f, 3f), lines);
        var player = scene.Controller(Vector3.Zero);
        player.GameObject.AddComponent<TriggerLog>().Lines = lines;

        // One frame with the player still short of the zone shows that nothing is raised without
        // an overlap.
        scene.Frames(1);
        Assert.Empty(lines);

        player.Transform.Position = new Vector3(0f, 0f, 2.5f);
        // Three frames inside give one Enter and two Stays. Of the two frames after the move to z
        // = 8, the first raises Exit and the second must add nothing.
        scene.Frames(3);
        player.Transform.Position = new Vector3(0f, 0f, 8f);
        scene.Frames(2);

        Assert.Equal(
            [
                "zone: Enter player", "player: Enter zone",
                "zone: Stay player", "player: Stay zone",
                "zone: Stay player", "player: Stay zone",
                "zone: Exit player", "player: Exit zone",
            ],
            lines);
        // The pair must be forgotten after its Exit, not just fall silent.
        Assert.Equal(0, scene.System.Triggers.PairCount);
    }

    [Fact]
    public void A_falling_rigidbody_enters_and_leaves_a_zone()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        Zone(scene, new Vector3(0f, 2f, 0f), lines);
        var crate = scene.Box(new Vector3(0f, 6f, 0f), new Vector3(0.5f, 0.5f, 0.5f), name: "crate");
        crate.GameObject.AddComponent<Rigidbody>();

        scene.Frames(60);

        // The number of Stay lines depends on fall speed and step length, so only the presence and
        // order of Enter and Exit are checked. The final height proves the crate fell right
        // through the zone centred at y = 2.
        Assert.Contains("zone: Enter crate", lines);
        Assert.Contains("zone: Exit crate", lines);
        Assert.True(lines.IndexOf("zone: Enter crate") < lines.IndexOf("zone: Exit crate"));
        Assert.True(crate.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_plain_collider_moved_by_its_transform_enters_a_zone()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        Zone(scene, Vector3.Zero, lines);
        var hitBox = scene.Sphere(new Vector3(10f, 0f, 0f), 0.5f, name: "hit box");
        // The sphere starts at x = 10, and these frames must log nothing, because the final
        // comparison covers the whole list.
        scene.Frames(2);

        // With radius 0.5 the sphere now reaches in to x = 0.7. It has no Rigidbody, so the
        // transform change alone has to be noticed.
        hitBox.Transform.Position = new Vector3(1.2f, 0f, 0f);
        scene.Frames(1);

        Assert.Equal(["zone: Enter hit box"], lines);
    }

    [Fact]
    public void Overlapping_zones_do_not_trigger_each_other()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        Zone(scene, Vector3.Zero, lines, "a");
        Zone(scene, new Vector3(0.5f, 0f, 0f), lines, "b");

        // The boxes are only 0.5 apart and overlap in each of these frames; an empty list means
        // that trigger against trigger is ignored.
        scene.Frames(3);

        Assert.Empty(lines);
    }

    /// <summary>
    /// Each case ends an existing overlap in a different way. The text in how picks both the action
    /// and the expected lines, so a new case needs an entry in the switch and in the conditions
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("disable zone")]
    [InlineData("destroy zone")]
    public void Exit_is_raised_when_either_side_leaves(string how)
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        var zone = Zone(scene, Vector3.Zero, lines);
        var visitor = scene.Sphere(new Vector3(0f, 0.2f, 0f), 0.3f, name: "visitor");
        visitor.GameObject.AddComponent<TriggerLog>().Lines = lines;
        scene.Frames(1);
        Assert.Equal(["zone: Enter visitor", "visitor: Enter zone"], lines);
        // Dropping the checked Enter lines lets the last assertion prove that no second Enter
        // follows.
        lines.Clear();

        switch (how)
        {
            case "disable collider":
                visitor.Enabled = false;
                break;
            case "deactivate object":
                visitor.GameObject.SetActive(false);
                break;
            case "destroy object":
                EngineObject.Destroy(visitor.GameObject);
                break;
            case "disable zone":
                zone.Enabled = false;
                break;
            // Handles "destroy zone", the one case not named above; a misspelt case would land
            // here too.
            default:
                EngineObject.Destroy(zone.GameObject);
                break;
        }

        scene.Frames(3);

        // The zone's side is told first; a side whose object is gone or off hears nothing.
        var expected = new List<string>();
        if (how != "destroy zone")
        {
            expected.Add("zone: Exit visitor");
        }

        // Disabling the visitor's collider leaves its object active, so its TriggerLog still
        // hears. Deactivating or destroying the object silences it.
        if (how is "disable collider" or "disable zone" or "destroy zone")
        {
            expected.Add("visitor: Exit zone");
        }

        var exits = lines.Where(l => l.Contains("Exit", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, exits);
        // The exits must be the last lines of the list, so no Stay may come after them.
        Assert.Equal(exits, lines.Skip(lines.Count - exits.Count));
        Assert.DoesNotContain(lines, l => l.Contains("Enter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_that_switches_its_own_object_off_on_enter_ends_the_overlap_for_the_other_side()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        var pickup = Zone(scene, Vector3.Zero, lines, "pickup");
        pickup.GameObject.AddComponent<HideOnEnter>();
        var player = scene.Controller(new Vector3(0f, -0.5f, 0f));
        player.GameObject.AddComponent<TriggerLog>().Lines = lines;

        scene.Frames(3);

        // The player still gets its Enter although the pickup went inactive during its own
        // handler, and then an Exit to balance it. The pickup gets no Exit because its object is
        // already off.
        Assert.Equal(["pickup: Enter player", "player: Enter pickup", "player: Exit pickup"], lines);
        Assert.False(pickup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        using var scene = new PhysicsScene();
        var lines = new List<string>();
        var zone = Zone(scene, Vector3.Zero, lines);
        zone.GameObject.AddComponent<Throws>();
        var visitor = scene.Sphere(Vector3.Zero, 0.3f, name: "visitor");
        visitor.GameObject.AddComponent<TriggerLog>().Lines = lines;

        scene.Frames(1);

        // The zone's handler throws before the visitor's turn, so this line shows that delivery
        // carried on. The log entry must name the callback that failed.
        Assert.Contains("visitor: Enter zone", lines);
        Assert.Contains(scene.Log.Lines, l => l.Contains("OnTriggerEnter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the collider so that tests can disable it or reach its object. The list is shared by
    /// reference: passing the same one to several zones merges their lines in the order of
    /// delivery.
    /// </summary>
    private static BoxCollider Zone(PhysicsScene scene, Vector3 center, List<string> lines, string name = "zone")
    {
        var zone = scene.Box(center, new Vector3(2f, 2f, 2f), name: name);
        zone.IsTrigger = true;
        zone.GameObject.AddComponent<TriggerLog>().Lines = lines;
        return zone;
    }

    private sealed class HideOnEnter : Component
    {
        protected override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }

    private sealed class Throws : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
