/*
 * Checks the floating damage numbers that the game manager shows over a hit target: their value,
 * colour, place, movement, fading and reuse. Each test triggers them through
 * TriggerFloatingDamage, where id 0 is a plain hit and 1 a critical one, and finds the active
 * popups in the world. Finished popups are switched off and kept in a pool, so a search that
 * includes inactive objects counts the whole pool.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Mission;

public class CombatTextTests
{
    /// <summary>
    /// The popups' parent is assigned while the rig is being built, so it is there when the level
    /// starts and the pool is made.
    /// </summary>
    private static MissionRig WithPopups() => new(build: r => r.GM.parentPopupTransform = new GameObject("Popups"));

    [Theory]
    [InlineData(0, "Hit text")]
    [InlineData(1, "Critical hit text")]
    public void HitsShowANumberFromThirteenToTwentyOverWhatWasHit(int id, string name)
    {
        using var rig = WithPopups().Start();
        var target = new GameObject("Head");
        target.Transform.Position = new Vector3(4, 1.7f, 9);
        var numbers = new HashSet<int>();
        // Eighty draws over the eight values 13 to 20 leave one out only about twice in 10,000
        // runs of random draws, so the test can demand the full set.
        for (var i = 0; i < 80; i++)
        {
            rig.GM.TriggerFloatingDamage(target, id);
        }

        var popups = EngineObject.FindObjectsOfType<FloatingCombatText>();
        Assert.Equal(80, popups.Length);
        foreach (var popup in popups)
        {
            Assert.Equal(name, popup.Name);
            Assert.Same(rig.GM.parentPopupTransform!.Transform, popup.Transform.Parent);
            Assert.Equal(RenderMode.WorldSpace, popup.GetComponent<Canvas>()!.RenderMode);
            Assert.InRange(Vector3.Distance(popup.Transform.Position, target.Transform.Position), 0.3f, 0.5f);
            numbers.Add(int.Parse(popup.label!.Value, CultureInfo.InvariantCulture));
        }

        Assert.Equal(Enumerable.Range(13, 8), numbers.Order());
        Assert.Equal(id == 1 ? CombatText.CriticalColor : CombatText.HitColor, popups[0].label!.Color);
    }

    [Fact]
    public void OtherKindsShowNothing()
    {
        using var rig = WithPopups().Start();
        rig.GM.TriggerFloatingDamage(new GameObject("Target"), 2);
        Assert.Empty(EngineObject.FindObjectsOfType<FloatingCombatText>());
    }

    [Fact]
    public void NumbersRiseFadeAndGoAwayEvenWhileTheGameIsFrozen()
    {
        using var rig = WithPopups().Start();
        rig.GM.TriggerFloatingDamage(new GameObject("Target"), 0);
        var popup = EngineObject.FindObjectOfType<FloatingCombatText>()!;
        var start = popup.Transform.Position.Y;
        // With game time stopped, the popup can rise, fade and end only on a clock that ignores
        // the time scale.
        Time.TimeScale = 0f;

        rig.Seconds(popup.lifetime / 2);
        Assert.True(popup.Transform.Position.Y > start + 0.2f);
        // Halfway through its life the number should be roughly half faded; the wide range leaves
        // room for the frame step.
        Assert.InRange(popup.label!.Color.A, 0.3f, 0.7f);

        rig.Seconds(popup.lifetime / 2 + 0.1f);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_number_bursts_in_larger_settles_at_its_size_and_comes_back_from_its_pool_at_that_size()
    {
        using var rig = WithPopups().Start();
        rig.T.Step();
        var target = new GameObject("Target");
        rig.GM.TriggerFloatingDamage(target, 1);
        var popup = EngineObject.FindObjectOfType<FloatingCombatText>()!;
        // Read before any frame has run, when the popup still has its settled size; the burst
        // shows from the next step on.
        var size = popup.Transform.LocalScale.X;

        rig.T.Step();
        Assert.True(popup.Transform.LocalScale.X > size * 1.4f, $"scale {popup.Transform.LocalScale.X} of {size} just after the hit");
        rig.Seconds(popup.popTime + 0.05f);
        Assert.Equal(size, popup.Transform.LocalScale.X, 5);

        rig.Seconds(popup.lifetime);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        rig.GM.TriggerFloatingDamage(target, 1);
        var again = EngineObject.FindObjectOfType<FloatingCombatText>()!;
        // A popup that kept its burst scale from the last use, or took it as its new base, would
        // fail here or after the second burst.
        Assert.Equal(size, again.Transform.LocalScale.X, 5);
        rig.Seconds(popup.popTime + 0.05f);
        Assert.Equal(size, again.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Steady_fire_shows_the_numbers_made_at_level_load_and_allocates_nothing()
    {
        using var rig = WithPopups().Start();
        rig.T.Step();
        // Taken before the first hit, so the count is what level load made; the same count at the
        // end proves that firing added none.
        var made = EngineObject.FindObjectsOfType<FloatingCombatText>(includeInactive: true).Length;
        Assert.Equal(CombatText.HitsReady + CombatText.CriticalsReady, made);
        Assert.Empty(EngineObject.FindObjectsOfType<FloatingCombatText>());

        // Ten hits a second and a head shot whenever the head-shot window allows one.
        var target = new GameObject("Soldier");
        // Three rounds of 180 frames, each with 30 hits and 2 critical ones. One round without
        // allocation is enough, because first-time work such as compiling methods may allocate in
        // an earlier one.
        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 180; frame++)
            {
                if (frame % 6 == 0)
                {
                    rig.GM.TriggerFloatingDamage(target, 0);
                }

                if (frame % 90 == 0)
                {
                    rig.GM.TriggerFloatingDamage(target, 1);
                }

                rig.T.Step();
            }

            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(made, EngineObject.FindObjectsOfType<FloatingCombatText>(includeInactive: true).Length);
        Assert.Contains(0L, allocated);
    }
}
