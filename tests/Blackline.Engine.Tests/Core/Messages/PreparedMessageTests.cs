using Blackline.Engine.Animation;

namespace Blackline.Engine.Tests.Core.Messages;

/// <summary>
/// A message readied for the objects it will reach is delivered the first time without compiling its call (which
/// costs kilobytes and a moment); only the runtime's first run of the compiled call remains. Each
/// case uses receiver types of its own: the compiled calls are kept for the whole process.
/// </summary>
public class PreparedMessageTests
{
    // What is left of a readied call's first send: the runtime's first run of the compiled call, under 100 bytes.
    private const long RunningACompiledCall = 128;

    [Fact]
    public void A_tree_readied_for_its_messages_takes_their_first_sends_without_compiling_their_calls()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var rack = new GameObject("rack");
            var gun = rack.CreateChild("gun").AddComponent<StowedGun>();
            gun.GameObject.SetActive(false);
            rack.PrepareMessage("Stow", withChildren: true);
            rack.PrepareMessage<int>("Load", withChildren: true);
            gun.GameObject.SetActive(true);

            var first = Allocation.Of(() =>
            {
                rack.BroadcastMessage("Stow");
                rack.BroadcastMessage("Load", 7);
            });

            Assert.InRange(first, 0L, 2 * RunningACompiledCall);
            Assert.Equal((1, 7), (gun.Stowed, gun.Loaded));

            // Unreadied, the first send compiles its call: kilobytes.
            var other = new GameObject("other").AddComponent<UnpreparedGun>();
            Assert.True(Allocation.Of(() => other.GameObject.SendMessage("Stow")) > 1024);
            Assert.Equal(1, other.Stowed);
        }
    }

    [Fact]
    public void An_animators_clip_events_are_readied_on_its_object_when_it_is_enabled()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var controller = new AnimatorController("flash").AddParameter("go", AnimatorParameterType.Trigger);
            controller.AddState("Idle");
            controller.AddState("Flash", new AnimationClip("flash", 0.2f).AddEvent(0f, "Flashed", 0.5f));
            controller.AddAnyStateTransition("Flash").When("go", AnimatorConditionMode.If);
            var go = new GameObject("overlay");
            go.SetActive(false);
            var catcher = go.AddComponent<FlashCatcher>();
            go.AddComponent<Animator>().Controller = controller;
            go.SetActive(true);
            t.Step(3);

            var first = Allocation.Of(() =>
            {
                go.GetComponent<Animator>()!.SetTrigger("go");
                t.Step(3);
            });

            Assert.InRange(first, 0L, RunningACompiledCall);
            Assert.Equal(0.5f, catcher.Strength);
        }
    }

    private sealed class StowedGun : Component
    {
        public int Stowed { get; private set; }

        public int Loaded { get; private set; }

        public void Stow() => Stowed++;

        public void Load(int rounds) => Loaded = rounds;
    }

    private sealed class UnpreparedGun : Component
    {
        public int Stowed { get; private set; }

        public void Stow() => Stowed++;
    }

    private sealed class FlashCatcher : Component
    {
        public float Strength { get; private set; }

        public void Flashed(float strength) => Strength = strength;
    }
}
