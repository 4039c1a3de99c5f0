/*
 * Runs key, pad and mouse bindings from a preference store through RaylibInputSource into a
 * ticking World, and checks the named controls that come out. The world and the input source are
 * built on the same _prefs, so a test changes a binding or option there and reads the effect from
 * Input. Device state is faked by changing _devices, which shows in Input once Step has ticked the
 * world. Held wraps the common cycle of press, tick, read and release. The constructor sets the
 * world up and Dispose takes it down around each test.
 */
using Blackline.Desktop.InputIn;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Storage;
using Blackline.Game.Desktop;
using Raylib_cs;

namespace Blackline.Desktop.Tests.InputIn;

/// <summary>The player's bindings from the store through the window's input source, in a running world.</summary>
public sealed class BindingTests : IDisposable
{
    /// <summary>
    /// The pad is plugged in but at rest: the fake reports its triggers at -1 and its sticks at 0
    /// until a test sets them.
    /// </summary>
    private readonly FakeDevices _devices = new() { HasGamepad = true };
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly World _world;
    private readonly WorldScope _scope;

    public BindingTests()
    {
        _world = new World(new WorldOptions { Prefs = _prefs, Seed = 1 });
        _scope = _world.Enter();
        _world.GetSystem<InputSystem>().Source = new RaylibInputSource(_devices, _prefs);
        // The result is discarded: the call asks for the UI system before the first tick, and the
        // listening test later reads CancelPressed from it.
        _ = _world.GetSystem<Blackline.Engine.UI.UiSystem>();
    }

    private InputState Input => _world.GetSystem<InputSystem>().State;

    [Fact]
    public void A_binding_round_trips_through_the_store_and_takes_effect_at_once()
    {
        var jump = ControlBindings.ById("jump");
        // The token's prefix picks the slot, so this fills the key slot while the pad slot still
        // reads its default.
        ControlBindings.Bind(_prefs, jump, "key:J");
        Assert.Equal("key:J", ControlBindings.Of(_prefs, jump, pad: false));
        Assert.Equal(jump.DefaultPad, ControlBindings.Of(_prefs, jump, pad: true));

        // The source is still the one built before the binding changed, so J must work and Space
        // must stop without a rebuild.
        Assert.True(Held(KeyboardKey.J, InputNames.Jump));
        Assert.False(Held(KeyboardKey.Space, InputNames.Jump));

        // A fresh source on the same store (the next run) reads the same binding.
        _world.GetSystem<InputSystem>().Source = new RaylibInputSource(_devices, _prefs);
        Assert.True(Held(KeyboardKey.J, InputNames.Jump));

        // A pad button goes to the pad's slot and leaves the key alone.
        ControlBindings.Bind(_prefs, jump, "pad:LeftFaceUp");
        Assert.Equal("key:J", ControlBindings.Of(_prefs, jump, pad: false));
        // Held has let go of J by now, so Jump can come only from the pad button.
        _devices.PadButtons.Add(GamepadButton.LeftFaceUp);
        Step();
        Assert.True(Input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void Two_actions_on_one_key_are_shown_as_a_conflict_and_a_reset_clears_it()
    {
        var jump = ControlBindings.ById("jump");
        var crouch = ControlBindings.ById("crouch");
        Assert.Null(ControlBindings.ConflictOf(_prefs, jump, pad: false));

        // Both key slots now hold the same token, that of C. The conflict shows from either side,
        // each action naming the other, and the pad slots are compared apart from the keys.
        ControlBindings.Bind(_prefs, jump, crouch.DefaultKey);
        Assert.Same(crouch, ControlBindings.ConflictOf(_prefs, jump, pad: false));
        Assert.Same(jump, ControlBindings.ConflictOf(_prefs, crouch, pad: false));
        Assert.Null(ControlBindings.ConflictOf(_prefs, jump, pad: true));

        // Both act on it until the player sorts it out.
        _devices.Keys.Add(KeyboardKey.C);
        Step();
        Assert.True(Input.GetButton(InputNames.Jump) && Input.GetButton(InputNames.Crouch));
        _devices.Keys.Clear();

        ControlBindings.Reset(_prefs);
        Assert.Null(ControlBindings.ConflictOf(_prefs, jump, pad: false));
        Assert.True(Held(KeyboardKey.Space, InputNames.Jump));
        Assert.False(Held(KeyboardKey.C, InputNames.Jump));
    }

    [Fact]
    public void A_second_key_gives_way_when_its_key_is_bound_to_another_action()
    {
        Assert.True(Held(KeyboardKey.LeftControl, InputNames.Crouch));
        // Left Control is crouch's second key, not the one in its slot. Binding it to jump takes
        // it from crouch, unlike a clash between two slots, where both actions keep working.
        ControlBindings.Bind(_prefs, ControlBindings.ById("jump"), "key:LeftControl");
        Assert.True(Held(KeyboardKey.LeftControl, InputNames.Jump));
        Assert.False(Held(KeyboardKey.LeftControl, InputNames.Crouch));
    }

    [Theory]
    [MemberData(nameof(PadBoundActions))]
    public void The_pad_feeds_the_same_named_input_as_the_keyboard(string id)
    {
        var action = ControlBindings.ById(id);
        // Both default tokens must resolve to a binding; after that the pad alone is driven.
        var byKey = DesktopBindings.FromToken(action.DefaultKey, action.Control, action.Scale);
        var byPad = DesktopBindings.FromToken(action.DefaultPad, action.Control, action.Scale);
        Assert.NotNull(byKey);
        Assert.NotNull(byPad);

        // A trigger token yields no button here, so the union adds nothing and the axis below is
        // pushed to its end instead.
        _devices.PadButtons.UnionWith(PadButtonOf(action.DefaultPad));
        if (action.DefaultPad.StartsWith("trigger:", StringComparison.Ordinal))
        {
            _devices.PadAxes[Enum.Parse<GamepadAxis>(action.DefaultPad["trigger:".Length..])] = 1f;
        }

        // Through the pad and through the keys alike: the control the game reads is held.
        Step();
        Step();
        // The scale carries the direction: an action with scale -1 must read -1, not merely count
        // as pressed.
        Assert.Equal(action.Scale, Input.GetAxisRaw(action.Control));
    }

    /// <summary>
    /// Static because MemberData reads it without a test instance. Actions with no default pad
    /// token are left out, as they have nothing to press.
    /// </summary>
    public static TheoryData<string> PadBoundActions()
    {
        var data = new TheoryData<string>();
        foreach (var action in ControlBindings.Actions.Where(a => a.DefaultPad.Length > 0))
        {
            data.Add(action.Id);
        }

        return data;
    }

    [Fact]
    public void Toggle_aim_latches_on_a_press_and_hold_crouch_presses_on_the_way_down_and_up()
    {
        ControlBindings.SetMode(_prefs, InputNames.Aim, PressModes.Toggle);
        ControlBindings.SetMode(_prefs, InputNames.Crouch, PressModes.Hold);

        var aims = new List<bool>();
        // The right button goes down, up, up, down, up. The first press latches aim on and the
        // releases leave it; the press in the fourth frame latches it off.
        foreach (var down in new[] { true, false, false, true, false })
        {
            Set(MouseButton.Right, down);
            Step();
            aims.Add(Input.GetButton(InputNames.Aim));
        }

        Assert.Equal([true, true, true, false, false], aims);

        var presses = new List<bool>();
        // C is held for three frames and then let go. GetButtonDown fires in frame one and again
        // in frame four, on the release, so code that flips crouch on a press goes down and comes
        // back up.
        foreach (var down in new[] { true, true, true, false, false })
        {
            Set(KeyboardKey.C, down);
            Step();
            presses.Add(Input.GetButtonDown(InputNames.Crouch));
        }

        Assert.Equal([true, false, false, true, false], presses);
    }

    [Fact]
    public void While_listening_the_first_press_is_reported_and_the_menus_see_nothing()
    {
        Input.ListeningForBinding = true;
        // Escape is put in both the press queue and the held keys, as a real key would be, so
        // CancelPressed has something to ignore.
        _devices.KeyPresses.Enqueue(KeyboardKey.Escape);
        _devices.Keys.Add(KeyboardKey.Escape);
        Step();
        Assert.Equal("key:Escape", Input.PressedBinding);
        Assert.False(_world.GetSystem<Blackline.Engine.UI.UiSystem>().CancelPressed);

        _devices.Keys.Clear();
        // With nothing newly pressed the report is gone after one tick. The trigger then counts as
        // a press by moving from its rest at -1 to 1.
        Step();
        Assert.Null(Input.PressedBinding);
        _devices.PadAxes[GamepadAxis.LeftTrigger] = 1f;
        Step();
        Assert.Equal("trigger:LeftTrigger", Input.PressedBinding);

        Input.ListeningForBinding = false;
        _devices.KeyPresses.Enqueue(KeyboardKey.J);
        Step();
        Assert.Null(Input.PressedBinding);
    }

    /// <summary>
    /// A null leaves the preference unset, so the default applies. Past the dead zone the raw value
    /// is kept, not rescaled from the zone's edge: 0.35 with a zone of 0.3 stays 0.35. The curve is
    /// an exponent on the size, with the sign kept: 0.5 squared is 0.25, and -1 stays -1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.1f, 0f)]
    [InlineData(null, null, 0.5f, 0.5f)]
    [InlineData(0.3f, null, 0.25f, 0f)]
    [InlineData(0.3f, null, 0.35f, 0.35f)]
    [InlineData(null, 2f, 0.5f, 0.25f)]
    [InlineData(null, 2f, -1f, -1f)]
    public void The_sticks_follow_the_stored_dead_zone_and_response_curve(float? deadZone, float? curve, float raw, float expected)
    {
        if (deadZone is { } zone)
        {
            _prefs.SetFloat(Blackline.Game.State.DesktopPrefKeys.StickDeadZone, zone);
        }

        if (curve is { } exponent)
        {
            _prefs.SetFloat(Blackline.Game.State.DesktopPrefKeys.StickCurve, exponent);
        }

        // The values above went straight into the store, so the change is announced before the
        // tick that must use it.
        ControlBindings.Announce();
        _devices.PadAxes[GamepadAxis.LeftX] = raw;
        Step();
        Assert.Equal(expected, Input.GetAxisRaw(InputNames.Horizontal), 3);
    }

    [Fact]
    public void Mouse_speed_and_invert_look_scale_the_look_and_leave_the_pad_alone()
    {
        Input.CursorLocked = true;
        _devices.MouseDelta = new System.Numerics.Vector2(10, 10);
        // Motion is dropped for two frames after a capture, so the third gives the baseline. Read
        // sooner it would be zero, and doubling it would prove nothing.
        for (var i = 0; i < 3; i++)
        {
            Step();
        }

        var (x, y) = (Input.GetAxisRaw(InputNames.MouseX), Input.GetAxisRaw(InputNames.MouseY));
        _prefs.SetFloat(Blackline.Game.State.DesktopPrefKeys.MouseSensitivity, 2f);
        _prefs.SetInt(Blackline.Game.State.DesktopPrefKeys.InvertY, 1);
        ControlBindings.Announce();
        Step();
        // With no stored speed the factor is 1, so a speed of 2 gives exactly twice the baseline,
        // and inverting flips the sign of the vertical part alone.
        Assert.Equal(2 * x, Input.GetAxisRaw(InputNames.MouseX), 3);
        Assert.Equal(-2 * y, Input.GetAxisRaw(InputNames.MouseY), 3);
    }

    [Fact]
    public void The_raw_mouse_option_chooses_how_the_captured_mouse_is_held_and_the_pointer_still_looks()
    {
        // Raw by default: the window library holds the cursor and reads the device's own motion.
        Input.CursorLocked = true;
        Step();
        Assert.Equal([CursorHold.Raw], _devices.HoldCalls);
        Assert.Equal(0, _devices.Recentred);

        // Switched off while looking: held as the desktop pointer, pulled back to the centre every frame.
        PlayerOptions.Set(_prefs, PlayerOptions.RawMouse, 0f);
        Step();
        Assert.Equal([CursorHold.Raw, CursorHold.Pointer], _devices.HoldCalls);
        _devices.MouseDelta = new System.Numerics.Vector2(6f, 0f);
        // The tick that switched the hold recentred once and these four do so again, which makes
        // the five below. They also outlast the dropped motion.
        for (var i = 0; i < 4; i++)
        {
            Step();
        }

        Assert.Equal(5, _devices.Recentred);
        Assert.True(Input.GetAxisRaw(InputNames.MouseX) > 0f);

        // Freed in menus and pause alike; the next capture keeps the player's choice, and nothing recentres a free pointer.
        Input.CursorLocked = false;
        Step();
        Input.CursorLocked = true;
        Step();
        // A hold is recorded when it changes, not per frame: the four ticks above added no entry.
        Assert.Equal([CursorHold.Raw, CursorHold.Pointer, CursorHold.Free, CursorHold.Pointer], _devices.HoldCalls);
        Input.CursorLocked = false;
        // The count is taken before the tick that frees the cursor, so that tick must not recentre
        // either.
        var recentred = _devices.Recentred;
        Step();
        Step();
        Assert.Equal(recentred, _devices.Recentred);
    }

    public void Dispose()
    {
        // The scope entered in the constructor is left before its world shuts down.
        _scope.Dispose();
        _world.Shutdown();
    }

    private static IEnumerable<GamepadButton> PadButtonOf(string token) =>
        token.StartsWith("pad:", StringComparison.Ordinal) ? [Enum.Parse<GamepadButton>(token["pad:".Length..])] : [];

    /// <summary>
    /// Leaves the key released and ticks once more so that the release is seen; without that a
    /// later check would start with the control still held.
    /// </summary>
    private bool Held(KeyboardKey key, string control)
    {
        _devices.Keys.Add(key);
        Step();
        var held = Input.GetButton(control);
        _devices.Keys.Remove(key);
        Step();
        return held;
    }

    private void Set(KeyboardKey key, bool down)
    {
        if (down)
        {
            _devices.Keys.Add(key);
        }
        else
        {
            _devices.Keys.Remove(key);
        }
    }

    /// <summary>
    /// On the first call the capture and the press reach the same tick. The press still aims,
    /// because the button was not already down with a free cursor.
    /// </summary>
    private void Set(MouseButton button, bool down)
    {
        // The mouse aims only while captured for looking.
        Input.CursorLocked = true;
        if (down)
        {
            _devices.MouseButtons.Add(button);
        }
        else
        {
            _devices.MouseButtons.Remove(button);
        }
    }

    /// <summary>
    /// A fixed sixtieth of a second, so results don't depend on how fast the test runs.
    /// </summary>
    private void Step() => _world.Tick(1.0 / 60.0);
}
