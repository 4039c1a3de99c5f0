using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>The impacts made while the level loads are enough for each gun's steady fire.</summary>
public sealed class EffectSupplyTests
{
    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 32)]
    public void Holding_fire_on_one_surface_for_an_impacts_lifetime_takes_only_copies_made_while_loading(int weapon, int alive)
    {
        Transform? target = null;
        var s = PlayerScene.Create(_ =>
            target = PlayerScene.Box("Target", new Vector3(0, 1.75f, 10), new Vector3(6, 6, 0.5f), raycastfire.EnemyLayer, "HitBox").Transform)
            .Settle();
        using var scope = s.Enter();
        var blood = s.Rig.Firer.impactblood!;
        var pool = s.World.World.GetSystem<InstancePool>();
        var made = pool.KeptCount(blood);
        Assert.True(made >= alive, $"{made} copies for {alive} alive at once");
        Assert.Equal(alive, s.Rig.Guns[weapon]!.BulletsAlive(blood));

        s.Selector.SwitchWeaponWithIndex(weapon);
        s.Seconds(3.5f);
        s.Input.SetButton(InputNames.Fire1, true);
        var most = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            s.Step();
            var onTarget = Enumerable.Range(0, target!.ChildCount).Count(i => target.GetChild(i).Name == blood.Name);
            most = Math.Max(most, onTarget);
            Assert.Equal(made, onTarget + pool.KeptCount(blood));
        }

        // The fire was steady enough to need most of what was made.
        Assert.InRange(most, alive * 2 / 3, made);
    }

    [Theory]
    [InlineData("HitBox", raycastfire.EnemyLayer, true)]
    [InlineData("concrete", 0, true)]
    [InlineData("wood", 0, false)]
    public void Surfaces_there_at_load_have_room_for_all_the_impacts_their_tag_can_have_at_once(string tag, int layer, bool active)
    {
        // Several surfaces of the kind, so the first stick warms the code and each later one is measured once.
        var surfaces = new List<GameObject>();
        var s = PlayerScene.Create(_ =>
        {
            for (var i = 0; i < 4; i++)
            {
                var box = PlayerScene.Box($"Surface {i}", new Vector3(i * 10, 1.75f, 30), new Vector3(1, 1, 0.5f), layer, tag);
                box.SetActive(active);
                surfaces.Add(box);
            }
        }).Settle();
        using var scope = s.Enter();
        var firer = s.Rig.Firer;
        var effect = tag switch
        {
            "HitBox" => firer.impactblood!,
            "concrete" => firer.impactconcrete!,
            _ => firer.impactwood!,
        };
        var kept = Pool.KeptCount(effect);
        var stuck = new GameObject[kept];
        var allocated = new List<long>();
        foreach (var surface in surfaces)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < kept; i++)
            {
                stuck[i] = Pool.Take(effect, surface.Transform.Position, Quaternion.Identity, surface.Transform);
            }

            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(kept, surface.Transform.ChildCount);
            foreach (var impact in stuck)
            {
                Pool.GiveBack(impact);
            }
        }

        // Runtime recompilation can allocate on this thread now and then; a child list that grows shows on every
        // surface past the first.
        allocated.RemoveAt(0);
        Assert.Equal(kept, Pool.KeptCount(effect));
        Assert.Contains(0L, allocated);
    }
}
