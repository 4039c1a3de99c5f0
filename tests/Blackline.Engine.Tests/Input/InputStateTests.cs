/*
 * Checks how InputState turns the samples of an input source into held, pressed and released
 * buttons, raw and eased axes, typed text, pointer data and focus changes. A test sets values on
 * _script or on _input.Virtual, calls Update once per simulated frame and then reads the getters,
 * which describe the latest Update. Order therefore matters: an edge such as GetButtonDown has to
 * be read before the next Update replaces it. xUnit makes a new instance of the class for each
 * test case, so no held button or eased axis carries over.
 */
using Blackline.Engine.Input;

namespace Blackline.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Seconds given to each Update. The expected eased values depend on it: Horizontal and
    /// Vertical move 3 units per second, so 0.3 per frame.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly InputState _input = new();
    private readonly ScriptedInput _script = new();

    [Fact]
    public void Held_pressed_and_released_follow_the_timeline()
    {
        // Samples count from 0 and both ends are included, so Jump is held in samples 2, 3 and 4.
        // The press shows at index 2 and the release at index 5, the first sample without it.
        _script.HoldButton(InputNames.Jump, 2, 4);

        var seen = new List<(bool Held, bool Down, bool Up)>();
        for (var i = 0; i < 7; i++)
        {
            _input.Update(_script, Frame);
            seen.Add((_input.GetButton(InputNames.Jump), _input.GetButtonDown(InputNames.Jump), _input.GetButtonUp(InputNames.Jump)));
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
        _script.Tap(InputNames.Crouch);

        _input.Update(_script, Frame);
        Assert.True(_input.GetButton(InputNames.Crouch));
        Assert.True(_input.GetButtonDown(InputNames.Crouch));

        _input.Update(_script, Frame);
        Assert.False(_input.GetButton(InputNames.Crouch));
        Assert.True(_input.GetButtonUp(InputNames.Crouch));
    }

    [Fact]
    public void A_button_held_across_frames_is_pressed_only_once()
    {
        _script.SetButton(InputNames.Fire1, true);
        var downs = 0;
        for (var i = 0; i < 5; i++)
        {
            _input.Update(_script, Frame);
            downs += _input.GetButtonDown(InputNames.Fire1) ? 1 : 0;
        }

        _script.SetButton(InputNames.Fire1, false);
        _input.Update(_script, Frame);

        Assert.Equal(1, downs);
        Assert.True(_input.GetButtonUp(InputNames.Fire1));
        // A button read as an axis is back at 0 one frame after its release, where Horizontal
        // would still be easing through 0.7.
        Assert.Equal(0, _input.GetAxis(InputNames.Fire1));
    }

    [Fact]
    public void Axis_eases_in_and_out_while_the_raw_value_jumps()
    {
        _script.SetAxis(InputNames.Horizontal, 1);
        var easedIn = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _input.Update(_script, Frame);
            Assert.Equal(1, _input.GetAxisRaw(InputNames.Horizontal));
            easedIn.Add(_input.GetAxis(InputNames.Horizontal));
        }

        _script.SetAxis(InputNames.Horizontal, 0);
        _input.Update(_script, Frame);
        var released = _input.GetAxis(InputNames.Horizontal);

        // Each frame adds 3 × 0.1 = 0.3, and the fourth step stops at 1 instead of 1.2. Summed
        // floats can miss the round decimals slightly, hence the comparer.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], easedIn, new ApproxComparer());
        Assert.Equal(0, _input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(0.7f, released, 4);
    }

    [Fact]
    public void Reversing_an_axis_snaps_through_zero()
    {
        _script.SetAxis(InputNames.Vertical, 1);
        for (var i = 0; i < 10; i++)
        {
            _input.Update(_script, Frame);
        }

        _script.SetAxis(InputNames.Vertical, -1);
        _input.Update(_script, Frame);

        // Ten frames have brought the axis to 1. Easing alone would only lower it to 0.7; on the
        // change of sign it restarts from 0 and takes its first step, to -0.3.
        Assert.Equal(-0.3f, _input.GetAxis(InputNames.Vertical), 4);
    }

    /// <summary>
    /// Each row gives the fed value, the raw value and the value eased after one frame. Horizontal
    /// and Vertical drop tiny input and clamp to -1..1, so 1.5 becomes raw 1 and eased 0.3. The
    /// mouse axes pass 5 through without clamping or easing. Aim has a wider dead zone that
    /// swallows 0.3 but passes 0.7 unscaled and uneased.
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
        _script.SetAxis(name, fed);

        _input.Update(_script, Frame);

        Assert.Equal(raw, _input.GetAxisRaw(name), 4);
        Assert.Equal(eased, _input.GetAxis(name), 4);
    }

    [Fact]
    public void Opposite_bindings_cancel_and_like_bindings_do_not_add_past_full()
    {
        var both = new FrameSource(frame =>
        {
            frame.AddAxis(InputNames.Horizontal, -1);
            frame.AddAxis(InputNames.Horizontal, 1);
            frame.AddAxis(InputNames.Vertical, 1);
            frame.AddAxis(InputNames.Vertical, 0.6f);
            frame.Hold(InputNames.Crouch);
            frame.Hold(InputNames.Crouch);
        });

        _input.Update(both, Frame);

        Assert.Equal(0, _input.GetAxisRaw(InputNames.Horizontal));
        Assert.Equal(1, _input.GetAxisRaw(InputNames.Vertical));
        Assert.Equal(1, _input.GetAxisRaw(InputNames.Crouch));
    }

    [Fact]
    public void Virtual_buttons_merge_with_the_device()
    {
        _input.Virtual.SetButton(InputNames.Reload, true);
        _input.Update(_script, Frame);
        Assert.True(_input.GetButtonDown(InputNames.Reload));

        _script.SetButton(InputNames.Reload, true);
        _input.Update(_script, Frame);
        Assert.True(_input.GetButton(InputNames.Reload));
        Assert.False(_input.GetButtonDown(InputNames.Reload));

        // Only the virtual side lets go here. The device still holds Reload, so the merged button
        // stays down and no release edge may appear until both are up.
        _input.Virtual.SetButton(InputNames.Reload, false);
        _input.Update(_script, Frame);
        Assert.True(_input.GetButton(InputNames.Reload));
        Assert.False(_input.GetButtonUp(InputNames.Reload));

        _script.SetButton(InputNames.Reload, false);
        _input.Update(_script, Frame);
        Assert.True(_input.GetButtonUp(InputNames.Reload));
    }

    [Fact]
    public void An_on_screen_tap_released_before_the_frame_still_counts_once()
    {
        // Press and release both land before an Update. The virtual side has to keep the press
        // until an Update has seen it, or a quick tap would be lost; it then reads as down, up and
        // idle over three frames. The null source means no device, so virtual input works alone.
        _input.Virtual.SetButton(InputNames.ThrowGrenade, true);
        _input.Virtual.SetButton(InputNames.ThrowGrenade, false);

        _input.Update(null, Frame);
        Assert.True(_input.GetButtonDown(InputNames.ThrowGrenade));

        _input.Update(null, Frame);
        Assert.True(_input.GetButtonUp(InputNames.ThrowGrenade));

        _input.Update(null, Frame);
        Assert.False(_input.GetButton(InputNames.ThrowGrenade));
    }

    [Fact]
    public void Two_on_screen_buttons_on_one_name_do_not_release_each_other()
    {
        // The owner objects keep the two holds apart: letting go for left leaves the hold of right
        // in place, and the name is released only when its last owner lets go.
        var left = new object();
        var right = new object();
        _input.Virtual.SetButton(InputNames.Fire1, true, left);
        _input.Virtual.SetButton(InputNames.Fire1, true, right);
        _input.Virtual.SetButton(InputNames.Fire1, false, left);
        _input.Update(null, Frame);
        Assert.True(_input.GetButton(InputNames.Fire1));

        _input.Virtual.ReleaseAll(right);
        _input.Update(null, Frame);
        Assert.True(_input.GetButtonUp(InputNames.Fire1));
    }

    [Fact]
    public void The_stronger_of_device_and_screen_drives_an_axis()
    {
        _script.SetAxis(InputNames.Vertical, 0.4f);
        _input.Virtual.SetAxis(InputNames.Vertical, -0.9f);
        _input.Update(_script, Frame);
        // The larger magnitude wins and keeps its sign. Adding the two would give -0.5 instead.
        Assert.Equal(-0.9f, _input.GetAxisRaw(InputNames.Vertical), 4);

        _input.Virtual.SetAxis(InputNames.Vertical, 0);
        _input.Update(_script, Frame);
        Assert.Equal(0.4f, _input.GetAxisRaw(InputNames.Vertical), 4);
    }

    [Fact]
    public void Losing_focus_releases_the_device_and_the_cursor()
    {
        _input.CursorLocked = true;
        _script.SetButton(InputNames.Fire1, true).SetAxis(InputNames.MouseX, 3);
        _input.Update(_script, Frame);
        Assert.True(_input.CursorCaptured);

        // The script goes on holding Fire1 and feeding MouseX 3, so the release and the zero axis
        // below come from the lost focus alone.
        _script.IsFocused = false;
        _input.Update(_script, Frame);
        Assert.True(_input.FocusLost);
        Assert.True(_input.GetButtonUp(InputNames.Fire1));
        Assert.Equal(0, _input.GetAxisRaw(InputNames.MouseX));
        Assert.False(_input.CursorCaptured);
        // CursorLocked is the request and CursorCaptured the present state. The request outlives
        // the lost focus, so the cursor can be captured again later without being asked for twice.
        Assert.True(_input.CursorLocked);

        _input.Update(_script, Frame);
        Assert.False(_input.FocusLost);
        Assert.False(_script.CursorLocked);

        _script.IsFocused = true;
        _input.Update(_script, Frame);
        Assert.True(_input.FocusGained);
        // Fire1 was never let go in the script, yet it counts as a new press because losing focus
        // had released it.
        Assert.True(_input.GetButtonDown(InputNames.Fire1));
        _input.Update(_script, Frame);
        Assert.True(_script.CursorLocked);
    }

    [Fact]
    public void Undefined_names_are_refused()
    {
        _input.Update(_script, Frame);

        Assert.Throws<ArgumentException>(() => _input.GetButton("Fire 1"));
        Assert.Throws<ArgumentException>(() => _input.Virtual.SetButton("Relaod", true));
        // The script accepts the unknown name without complaint; the exception comes from Update,
        // when the sample is taken in.
        _script.SetButton("Jmp", true);
        Assert.Throws<ArgumentException>(() => _input.Update(_script, Frame));
    }

    [Fact]
    public void Controls_defined_later_work_like_the_built_in_ones()
    {
        _input.Update(_script, Frame);
        _input.Map.Define("Use", AxisSettings.Button);
        // The Update above has used up sample 0, so sample 1 is the next one taken.
        _script.HoldButton("Use", 1, 1);

        _input.Update(_script, Frame);

        Assert.True(_input.GetButtonDown("Use"));
    }

    [Fact]
    public void Typed_text_keeps_printable_characters_for_one_frame()
    {
        // The bell and the line feed are control characters and are dropped. The emoji is a
        // surrogate pair of two chars that has to stay whole, so four chars remain.
        _script.Type("a\u0007b\U0001F600\n");

        _input.Update(_script, Frame);
        Assert.Equal("ab\U0001F600", _input.TypedCharacters.ToString());

        _input.Update(_script, Frame);
        Assert.Equal(0, _input.TypedCharacters.Length);
    }

    [Fact]
    public void Keys_pointer_buttons_and_wheel_report_edges()
    {
        var wheel = 0f;
        // The wheel is written after the script has filled the frame, so this value stands. The
        // lambda captures the variable itself, so a later assignment to wheel reaches the next
        // sample.
        var source = new FrameSource(frame =>
        {
            _script.Sample(frame);
            frame.WheelDelta = wheel;
        });
        _script.SetKey(NavigationKey.Backspace, true).SetPointerButton(PointerButton.Left, true);
        _script.PointerPosition = new(10, 20);
        wheel = 1;
        _input.Update(source, Frame);
        Assert.True(_input.GetKeyDown(NavigationKey.Backspace));
        Assert.True(_input.GetKeyRepeated(NavigationKey.Backspace));
        Assert.True(_input.GetPointerButtonDown(PointerButton.Left));
        Assert.Equal(1, _input.WheelDelta);

        _script.PointerPosition = new(15, 18);
        wheel = 0;
        _input.Update(source, Frame);
        Assert.True(_input.GetKey(NavigationKey.Backspace));
        // The first press counts as a repeat, but 0.1 seconds later the key is merely held.
        Assert.False(_input.GetKeyRepeated(NavigationKey.Backspace));
        Assert.Equal(new(5, -2), _input.PointerDelta);
        Assert.Equal(0, _input.WheelDelta);

        _script.SetKey(NavigationKey.Backspace, false).SetPointerButton(PointerButton.Left, false);
        _input.Update(source, Frame);
        Assert.True(_input.GetKeyUp(NavigationKey.Backspace));
        Assert.True(_input.GetPointerButtonUp(PointerButton.Left));
    }

    private sealed class FrameSource(Action<InputFrame> sample) : IInputSource
    {
        public void Sample(InputFrame frame) => sample(frame);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that compare equal must share a hash code, and a tolerance allows no finer hash
        /// that guarantees it, so one constant serves for all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
