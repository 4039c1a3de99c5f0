/*
 * Runs InputSystem inside whole test worlds, to check when components see input and which world
 * the static facades talk to. A test sets the system's Source or uses VirtualInput, steps the
 * world, and reads the result from a ButtonWatcher, the facade or the script. The static calls are
 * made inside Enter, which selects the world they act on, while stepping happens outside it.
 */
using Blackline.Engine.Input;

namespace Blackline.Engine.Tests.Input;

public class InputSystemTests
{
    [Fact]
    public void Components_see_this_frames_edges_in_their_update()
    {
        var t = new TestWorld();
        var script = new ScriptedInput().HoldButton(InputNames.Jump, 1, 3);
        t.World.GetSystem<InputSystem>().Source = script;
        ButtonWatcher watcher;
        using (t.Enter())
        {
            watcher = new GameObject("watcher").AddComponent<ButtonWatcher>();
        }

        t.Step(6);

        // Entry i belongs to frame i. "down" at index 1, the first held frame, shows that input is
        // sampled before components update; sampling later would shift the list by one.
        Assert.Equal(["-", "down", "held", "held", "up", "-"], watcher.Seen);
    }

    [Fact]
    public void On_screen_buttons_reach_components_through_the_facades()
    {
        var t = new TestWorld();
        ButtonWatcher watcher;
        using (t.Enter())
        {
            watcher = new GameObject("watcher").AddComponent<ButtonWatcher>();
            watcher.Button = InputNames.Melee;
        }

        // The first step records "-", so the press made afterwards shows as an edge in the second.
        t.Step();
        using (t.Enter())
        {
            VirtualInput.SetButton(InputNames.Melee, true);
        }

        t.Step(2);
        using (t.Enter())
        {
            VirtualInput.SetButton(InputNames.Melee, false);
        }

        t.Step();

        Assert.Equal(["-", "down", "held", "up"], watcher.Seen);
    }

    [Fact]
    public void Axis_easing_follows_real_time_so_it_works_while_the_game_is_paused()
    {
        var t = new TestWorld(0.1);
        t.World.GetSystem<InputSystem>().Source = new ScriptedInput().SetAxis(InputNames.Horizontal, 1);
        using (t.Enter())
        {
            Time.TimeScale = 0;
        }

        // Two real steps of 0.1 s ease the axis to 0.6; scaled time would leave it at 0.
        t.Step(2);

        using (t.Enter())
        {
            Assert.Equal(0.6f, Engine.Input.Input.GetAxis(InputNames.Horizontal), 4);
        }
    }

    [Fact]
    public void The_cursor_request_reaches_the_source_and_each_world_keeps_its_own_input()
    {
        // Two worlds side by side: state shared through the static facade would show up as a
        // locked cursor or a held Fire1 in b.
        var a = new TestWorld();
        var b = new TestWorld();
        var scriptA = new ScriptedInput().SetButton(InputNames.Fire1, true);
        var scriptB = new ScriptedInput();
        a.World.GetSystem<InputSystem>().Source = scriptA;
        b.World.GetSystem<InputSystem>().Source = scriptB;
        using (a.Enter())
        {
            Engine.Input.Input.CursorLocked = true;
        }

        a.Step();
        b.Step();

        Assert.True(scriptA.CursorLocked);
        Assert.False(scriptB.CursorLocked);
        using (a.Enter())
        {
            Assert.True(Engine.Input.Input.GetButton(InputNames.Fire1));
        }

        using (b.Enter())
        {
            Assert.False(Engine.Input.Input.GetButton(InputNames.Fire1));
        }
    }
}
