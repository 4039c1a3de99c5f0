/*
 * Feeds an InputState one simulated frame at a time and checks what its queries report afterwards.
 * A test changes the scripted device or input.Virtual, calls Update to sample both into the
 * current frame, then reads buttons, axes, keys or text. Down and Up compare two successive
 * samples, so the number of Update calls between a change and an assertion is part of what is
 * tested. Tests of on-screen input alone pass null as the source, and FrameSource supplies frames
 * from a delegate. xUnit creates a new instance for each test case, so input and script carry
 * nothing over.
 */
using Blackline.Engine.Input;

namespace Blackline.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Seconds per update. The movement axes ease by 0.3 in one such step, so the expected 0.3, 0.6
    /// and 0.7 below change if this does.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly InputState input = new();
    private readonly ScriptedInput script = new();

    [Fact]
    public void Held_pressed_and_released_follow_the_timeline()
    {
        // Frames count from zero and the last is included: 2 to 4 gives Down at sample 2, plain
        // hold at 3 and 4, and Up at 5.
        script.HoldButton(InputNames.Jump, 2, 4);

        var seen = new List<(bool Held, bool Down, bool Up)>();
        // The seventh sample shows that Up lasts a single frame.
        for (var i = 0; i < 7; i++)
        {
            input.Update(script, Frame);
            seen.Add((input.GetButton(InputNames.Jump), input.GetButtonDown(InputNames.Jump), input.GetButtonUp(InputNames.Jump)));
        }

        Assert.Equal(
            [
                (false, false, false), (false, false, false),
                (true, true, false), (true, false, false), (true, false, false),
                (false, false, true), (false, false, false),
            ],
            seen);
    }

    [Fact]
    public void A_tap_is_held_for_one_frame_with_both_edges()
    {
        script.Tap(InputNames.Crouch);

        input.Update(script, Frame);
        Assert.True(input.GetButton(InputNames.Crouch));
        Assert.True(input.GetButtonDown(InputNames.Crouch));

        // No script call in between: the tap runs out by itself, and this sample turns that into
        // the release edge.
        input.Update(script, Frame);
        Assert.False(input.GetButton(InputNames.Crouch));
        Assert.True(input.GetButtonUp(InputNames.Crouch));
    }

    [Fact]
    public void A_button_held_across_frames_is_pressed_only_once()
    {
        script.SetButton(InputNames.Fire1, true);
        var downs = 0;
        for (var i = 0; i < 5; i++)
        {
            input.Update(script, Frame);
            // Counts edges over five held frames; a Down that repeated while held would give 5
            // instead of 1.
            downs += input.GetButtonDown(InputNames.Fire1) ? 1 : 0;
        }

        script.SetButton(InputNames.Fire1, false);
        input.Update(script, Frame);

        Assert.Equal(1, downs);
        Assert.True(input.GetButtonUp(InputNames.Fire1));
        // A button can be read as an axis too. It is back at 0 one update after release, where an
        // eased movement axis would still read 0.7.
        Assert.Equal(0, input.GetAxis(InputNames.Fire1));
    }

    [Fact]
    public void Axis_eases_in_and_out_while_the_raw_value_jumps()
    {
        script.SetAxis(InputNames.Horizontal, 1);
        var easedIn = new List<float>();
        // Steps of 0.3 give 0.3, 0.6 and 0.9; the fourth would be 1.2 and is held at 1. One update
        // after the release the value has fallen by the same step, to 0.7.
        for (var i = 0; i < 4; i++)
        {
            input.Update(script, Frame);
            Assert.Equal(1, input.GetAxisRaw(InputNames.Horizontal));
            easedIn.Add(input.GetAxis(InputNames.Horizontal));
        }

        script.SetAxis(InputNames.Horizontal, 0);
        input.Update(script, Frame);
        var released = input.GetAxis(InputNames.Horizontal);

        // Summed float steps need not equal the literals bit for bit, hence the tolerant comparer.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], easedIn, new ApproxComparer());
        Assert.Equal(0, input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(0.7f, released, 4);
    }

    [Fact]
    public void Reversing_an_axis_snaps_through_zero()
    {
        script.SetAxis(InputNames.Vertical, 1);
        // Four updates already reach full deflection, so ten make sure that the reversal starts
        // from 1.
        for (var i = 0; i < 10; i++)
        {
            input.Update(script, Frame);
        }

        script.SetAxis(InputNames.Vertical, -1);
        input.Update(script, Frame);

        // Easing straight from 1 would give 0.7 here. The value drops to zero first and then takes
        // one step the other way.
        Assert.Equal(-0.3f, input.GetAxis(InputNames.Vertical), 4);
    }

    /// <summary>
    /// Expected values hold after one update from rest. A movement axis drops 0.0005 as noise and
    /// clamps 1.5 to 1, then eases to 0.3. Mouse axes pass 5 through unclamped and uneased. Aim
    /// drops 0.3 but passes 0.7 unchanged, so its dead zone is far wider than that of the movement
    /// axes.
    /// </summary>
    [Theory]
    [InlineData(InputNames.Horizontal, 0.0005f, 0f, 0f)]
    [InlineData(InputNames.Horizontal, 1.5f, 1f, 0.3f)]
    [InlineData(InputNames.Vertical, -4f, -1f, -0.3f)]
    [InlineData(InputNames.MouseX, 5f, 5f, 5f)]
    [InlineData(InputNames.MouseY, -0.25f, -0.25f, -0.25f)]
    [InlineData(InputNames.Aim, 0.7f, 0.7f, 0.7f)]
    [InlineData(InputNames.Aim, 0.3f, 0f, 0f)]
    public void Raw_values_are_dead_zoned_and_clamped_by_kind(string name, float fed, float raw, float eased)
    {
        script.SetAxis(name, fed);

        input.Update(script, Frame);

        Assert.Equal(raw, input.GetAxisRaw(name), 4);
        Assert.Equal(eased, input.GetAxis(name), 4);
    }

    [Fact]
    public void Opposite_bindings_cancel_and_like_bindings_do_not_add_past_full()
    {
        var both = new FrameSource(frame =>
        {
            // Contributions to one name within a frame are summed, then clamped: -1 + 1 gives 0,
            // and 1 + 0.6 gives 1.6, which reads as 1. Two holds of one button still read as 1.
            frame.AddAxis(InputNames.Horizontal, -1);
            frame.AddAxis(InputNames.Horizontal, 1);
            frame.AddAxis(InputNames.Vertical, 1);
            frame.AddAxis(InputNames.Vertical, 0.6f);
            frame.Hold(InputNames.Crouch);
            frame.Hold(InputNames.Crouch);
        });

        input.Update(both, Frame);

        Assert.Equal(0, input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(1, input.GetAxisRaw(InputNames.Vertical));
        Assert.Equal(1, input.GetAxisRaw(InputNames.Crouch));
    }

    [Fact]
    public void Virtual_buttons_merge_with_the_device()
    {
        // Edges come from the merged state of screen and device. The device joining a held button
        // gives no second Down, and the screen letting go first gives no Up; the release shows
        // when the last holder lets go.
        input.Virtual.SetButton(InputNames.Reload, true);
        input.Update(script, Frame);
        Assert.True(input.GetButtonDown(InputNames.Reload));

        script.SetButton(InputNames.Reload, true);
        input.Update(script, Frame);
        Assert.True(input.GetButton(InputNames.Reload));
        Assert.False(input.GetButtonDown(InputNames.Reload));

        input.Virtual.SetButton(InputNames.Reload, false);
        input.Update(script, Frame);
        Assert.True(input.GetButton(InputNames.Reload));
        Assert.False(input.GetButtonUp(InputNames.Reload));

        script.SetButton(InputNames.Reload, false);
        input.Update(script, Frame);
        Assert.True(input.GetButtonUp(InputNames.Reload));
    }

    [Fact]
    public void An_on_screen_tap_released_before_the_frame_still_counts_once()
    {
        // Press and release both happen before any sample. The press has to be remembered until
        // the next Update, or a quick tap between frames would be lost; it then reads as down, up
        // and idle over three updates.
        input.Virtual.SetButton(InputNames.ThrowGrenade, true);
        input.Virtual.SetButton(InputNames.ThrowGrenade, false);

        input.Update(null, Frame);
        Assert.True(input.GetButtonDown(InputNames.ThrowGrenade));

        input.Update(null, Frame);
        Assert.True(input.GetButtonUp(InputNames.ThrowGrenade));

        input.Update(null, Frame);
        Assert.False(input.GetButton(InputNames.ThrowGrenade));
    }

    [Fact]
    public void Two_on_screen_buttons_on_one_name_do_not_release_each_other()
    {
        // Holds are kept per owner object, so letting go with left leaves the hold of right in
        // place.
        var left = new object();
        var right = new object();
        input.Virtual.SetButton(InputNames.Fire1, true, left);
        input.Virtual.SetButton(InputNames.Fire1, true, right);
        input.Virtual.SetButton(InputNames.Fire1, false, left);
        input.Update(null, Frame);
        Assert.True(input.GetButton(InputNames.Fire1));

        // Drops what right still holds without naming the button; that was the last hold on Fire1,
        // so the next sample reports Up.
        input.Virtual.ReleaseAll(right);
        input.Update(null, Frame);
        Assert.True(input.GetButtonUp(InputNames.Fire1));
    }

    [Fact]
    public void The_stronger_of_device_and_screen_drives_an_axis()
    {
        // The value with the larger magnitude wins and the two are not summed: 0.4 against -0.9
        // gives -0.9, not -0.5. With the screen at 0, the device's 0.4 shows again.
        script.SetAxis(InputNames.Vertical, 0.4f);
        input.Virtual.SetAxis(InputNames.Vertical, -0.9f);
        input.Update(script, Frame);
        Assert.Equal(-0.9f, input.GetAxisRaw(InputNames.Vertical), 4);

        input.Virtual.SetAxis(InputNames.Vertical, 0);
        input.Update(script, Frame);
        Assert.Equal(0.4f, input.GetAxisRaw(InputNames.Vertical), 4);
    }

    [Fact]
    public void Losing_focus_releases_the_device_and_the_cursor()
    {
        input.CursorLocked = true;
        script.SetButton(InputNames.Fire1, true).SetAxis(InputNames.MouseX, 3);
        input.Update(script, Frame);
        Assert.True(input.CursorCaptured);

        // The script still holds Fire1 and feeds MouseX; it is the lost focus that makes them read
        // as released and zero.
        script.IsFocused = false;
        input.Update(script, Frame);
        Assert.True(input.FocusLost);
        Assert.True(input.GetButtonUp(InputNames.Fire1));
        Assert.Equal(0, input.GetAxisRaw(InputNames.MouseX));
        Assert.False(input.CursorCaptured);
        // CursorLocked is the game's wish and outlasts the loss of focus, while CursorCaptured
        // tells whether the wish is in force.
        Assert.True(input.CursorLocked);

        // FocusLost lasts one update, and by now the source has been told to free the cursor.
        input.Update(script, Frame);
        Assert.False(input.FocusLost);
        Assert.False(script.CursorLocked);

        script.IsFocused = true;
        input.Update(script, Frame);
        Assert.True(input.FocusGained);
        // Fire1 was held in the script all along, so its return with the focus counts as a new
        // press.
        Assert.True(input.GetButtonDown(InputNames.Fire1));
        // Gives the standing cursor request one more update to reach the source.
        input.Update(script, Frame);
        Assert.True(script.CursorLocked);
    }

    [Fact]
    public void Undefined_names_are_refused()
    {
        input.Update(script, Frame);

        Assert.Throws<ArgumentException>(() => input.GetButton("Fire 1"));
        Assert.Throws<ArgumentException>(() => input.Virtual.SetButton("Relaod", true));
        // The script accepts the unknown name; the exception comes when Update samples it.
        script.SetButton("Jmp", true);
        Assert.Throws<ArgumentException>(() => input.Update(script, Frame));
    }

    [Fact]
    public void Controls_defined_later_work_like_the_built_in_ones()
    {
        input.Update(script, Frame);
        input.Map.Define("Use", AxisSettings.Button);
        // The script's frames count samples. The update above used frame 0, so frame 1 is the next
        // one, after "Use" has been defined.
        script.HoldButton("Use", 1, 1);

        input.Update(script, Frame);

        Assert.True(input.GetButtonDown("Use"));
    }

    [Fact]
    public void Typed_text_keeps_printable_characters_for_one_frame()
    {
        // The bell and the newline are control characters and are dropped. The emoji is a
        // surrogate pair, so both of its chars must survive the filter.
        script.Type("a\u0007b\U0001F600\n");

        input.Update(script, Frame);
        Assert.Equal("ab\U0001F600", input.TypedCharacters.ToString());

        input.Update(script, Frame);
        Assert.Equal(0, input.TypedCharacters.Length);
    }

    [Fact]
    public void Keys_pointer_buttons_and_wheel_report_edges()
    {
        var wheel = 0f;
        // The lambda reads wheel when it is sampled, so assigning the local between updates
        // changes the next frame.
        var source = new FrameSource(frame =>
        {
            script.Sample(frame);
            frame.WheelDelta = wheel;
        });
        script.SetKey(NavigationKey.Backspace, true).SetPointerButton(PointerButton.Left, true);
        script.PointerPosition = new(10, 20);
        wheel = 1;
        input.Update(source, Frame);
        Assert.True(input.GetKeyDown(NavigationKey.Backspace));
        // The press itself counts as the first repeat; 0.1 s later the key is still held, but no
        // further repeat is due yet.
        Assert.True(input.GetKeyRepeated(NavigationKey.Backspace));
        Assert.True(input.GetPointerButtonDown(PointerButton.Left));
        Assert.Equal(1, input.WheelDelta);

        script.PointerPosition = new(15, 18);
        wheel = 0;
        input.Update(source, Frame);
        Assert.True(input.GetKey(NavigationKey.Backspace));
        Assert.False(input.GetKeyRepeated(NavigationKey.Backspace));
        // Current position minus the previous one: (15 - 10, 18 - 20).
        Assert.Equal(new(5, -2), input.PointerDelta);
        Assert.Equal(0, input.WheelDelta);

        script.SetKey(NavigationKey.Backspace, false).SetPointerButton(PointerButton.Left, false);
        input.Update(source, Frame);
        Assert.True(input.GetKeyUp(NavigationKey.Backspace));
        Assert.True(input.GetPointerButtonUp(PointerButton.Left));
    }

    /// <summary>
    /// Runs a delegate as an input source, for frames that need several contributions to one name
    /// or a wheel value.
    /// </summary>
    private sealed class FrameSource(Action<InputFrame> sample) : IInputSource
    {
        public void Sample(InputFrame frame) => sample(frame);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a hash of
        /// the float itself would not ensure.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
