/*
 * Measures the memory allocated while a freshly built world runs through three busy situations:
 * many trigger pairs changing together, a whole level going to sleep, and crates making their
 * first contacts. A round builds its scene and runs one frame outside the measurement, then passes
 * the busy frames to Allocation.Of and checks that the situation really took place. A test passes
 * when at least one round measured zero bytes.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

/// <summary>
/// Steps of a new world allocate nothing in the situations every mission meets early on. Each round is a world of
/// its own, so bookkeeping that grows on first use shows in every round.
/// </summary>
public sealed class SteadyStepTests
{
    [Fact]
    public void Hit_volumes_streaming_in_and_out_of_zones_allocate_nothing()
    {
        const int Zones = 6;
        const int VolumesPerZone = 8;
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            using var scene = new PhysicsScene();
            var events = new TriggerCount();
            var volumes = new List<SphereCollider>();
            for (var z = 0; z < Zones; z++)
            {
                var zone = scene.Box(new Vector3(z * 10f, 1f, 0f), new Vector3(2f, 2f, 2f), name: "zone");
                zone.IsTrigger = true;
                // The counter sits on the zone, so events are counted from the zone's side only.
                // One TriggerCount is shared by the whole round.
                zone.GameObject.AddComponent<TriggerCounter>().Count = events;
                for (var v = 0; v < VolumesPerZone; v++)
                {
                    volumes.Add(scene.Sphere(Outside(z, v), 0.2f, name: "hit volume"));
                }
            }

            scene.Frames(1);
            allocated[round] = Allocation.Of(() =>
            {
                for (var frame = 0; frame < 120; frame++)
                {
                    // Every volume goes in and out together, ten frames each way: all the pairs begin and end at once.
                    var inside = frame / 10 % 2 == 0;
                    for (var i = 0; i < volumes.Count; i++)
                    {
                        var (z, v) = (i / VolumesPerZone, i % VolumesPerZone);
                        volumes[i].Transform.Position = inside ? Inside(z, v) : Outside(z, v);
                    }

                    scene.World.Tick(PhysicsScene.Step);
                }
            });

            // The leading 6 is the number of stays and not the zone count: 6 * 6 * 8 = 288 enters,
            // and as many exits.
            Assert.Equal(6 * Zones * VolumesPerZone, events.Enters);
            Assert.Equal(6 * Zones * VolumesPerZone, events.Exits);
        }

        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void A_level_falling_asleep_all_at_once_allocates_nothing()
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            using var scene = new PhysicsScene();
            scene.Floor(200f);
            for (var i = 0; i < 200; i++)
            {
                // The walls form a grid of 20 by 10 with 4 units between centres. They are 2 high
                // and centred at y = 1, so they start out standing on the floor.
                scene.Box(new Vector3((i % 20 * 4f) - 40f, 1f, (i / 20 * 4f) - 40f), new Vector3(1f, 2f, 1f), name: "wall");
            }

            scene.Frames(1);
            allocated[round] = Allocation.Of(() => scene.Frames(150));

            // Without this check a zero could just mean that the level had not gone to sleep yet.
            Assert.DoesNotContain(scene.System.Jitter.RigidBodies, body => body.IsActive);
        }

        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Crates_landing_on_a_floor_and_against_walls_for_the_first_time_allocate_nothing()
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            using var scene = new PhysicsScene();
            scene.Floor(60f);
            var crates = new List<Rigidbody>();
            for (var i = 0; i < 6; i++)
            {
                // Each crate falls beside a wall of its own and leans on it as it lands.
                scene.Box(new Vector3((i * 6f) - 15f, 1f, 0f), new Vector3(0.4f, 2f, 4f), name: "wall");
                // The crate's left face starts 0.1 inside the line of the wall's right face, which
                // makes contact with the wall certain. The heights rise by 0.3, so the crates do
                // not land together.
                var crate = scene.Box(new Vector3((i * 6f) - 14.4f, 2f + (i * 0.3f), 0f), new Vector3(1f, 1f, 1f), name: "crate");
                crates.Add(crate.GameObject.AddComponent<Rigidbody>());
            }

            scene.Frames(1);
            allocated[round] = Allocation.Of(() => scene.Frames(90));

            // Resting on the floor puts the centre near 0.5, while a crate stuck on top of its
            // wall would be near 2.5.
            Assert.All(crates, crate => Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f));
        }

        Assert.Contains(0L, allocated);
    }

    /// <summary>
    /// Eight volumes spread from -0.7 to 0.7 around the zone's centre. With their radius of 0.2
    /// they stay within the zone's half width of 1.
    /// </summary>
    private static Vector3 Inside(int zone, int volume) => new((zone * 10f) - 0.7f + (volume * 0.2f), 1f, 0f);

    /// <summary>
    /// Five units along Z is well clear of the zone, which reaches only 1 unit that way.
    /// </summary>
    private static Vector3 Outside(int zone, int volume) => Inside(zone, volume) + new Vector3(0f, 0f, 5f);

    private sealed class TriggerCount
    {
        public int Enters;
        public int Exits;
    }

    private sealed class TriggerCounter : Component
    {
        public TriggerCount Count { get; set; } = null!;

        protected override void OnTriggerEnter(Collider other) => Count.Enters++;

        protected override void OnTriggerExit(Collider other) => Count.Exits++;
    }
}
