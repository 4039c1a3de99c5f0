/*
 * Exercises the touch button and the joystick from pointer to game input. Scene builds a canvas
 * with both controls, installs a scripted input source and runs one frame; a test then moves or
 * presses the scripted pointer, steps the world, and reads the result both from Input and from the
 * widget's colour or knob position. The same source also plays the keyboard, which is how the
 * tests check that the widgets follow input that did not come from touch. Input is read inside the
 * world's scope, so a test enters it first.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Hud;

/// <summary>The on-screen controls through the real pointer path: a canvas, the UI system and a scripted pointer.</summary>
public class TouchControlTests
{
    /// <summary>
    /// Has to differ from white, the colour the ring is expected to return to at rest.
    /// </summary>
    private static readonly Color Pressed = Color.Yellow;

    [Fact]
    public void A_held_touch_button_holds_its_control_and_lights_for_keys_too()
    {
        var (t, keys) = Scene(out var button, out _);
        using var scope = t.Enter();
        var ring = button.graphic!;
        keys.PointerPosition = new Vector2(200f, 200f);
        keys.SetPointerButton(PointerButton.Left, true);
        t.Step(3);
        Assert.True(Input.GetButton(InputNames.Jump));
        Assert.Equal(Pressed, ring.Color);

        keys.SetPointerButton(PointerButton.Left, false);
        t.Step(3);
        Assert.False(Input.GetButton(InputNames.Jump));
        Assert.Equal(Color.White, ring.Color);

        // The keyboard's jump lights the same button.
        keys.SetButton(InputNames.Jump, true);
        t.Step(2);
        Assert.Equal(Pressed, ring.Color);
        // The key is let go before the pointer goes down, so that only the touch button can be
        // holding jump in the last part.
        keys.SetButton(InputNames.Jump, false);

        // Hidden in the middle of a press, the button lets go of its control.
        keys.SetPointerButton(PointerButton.Left, true);
        t.Step(3);
        // The pointer stays down here, so the control can only be released by the button being
        // hidden, not by a pointer release.
        button.GameObject.SetActive(false);
        t.Step(2);
        Assert.False(Input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void Dragging_the_joystick_moves_the_player_axes_and_the_knob_within_its_radius()
    {
        var (t, keys) = Scene(out _, out var stick);
        using var scope = t.Enter();
        var knob = stick.knobs[0]!;
        keys.PointerPosition = new Vector2(600f, 400f);
        keys.SetPointerButton(PointerButton.Left, true);
        t.Step(2);
        // Screen y runs down, so subtracting drags upwards: with a radius of 60 the pointer goes
        // from y 400 to 220. That is beyond the knob's reach and also outside the 200-pixel area,
        // which ends at y 300. The drag must go on regardless, with the axis held at 1 and the
        // knob stopped at (0, 60), as the knob's own y runs up.
        keys.PointerPosition = new Vector2(600f, 400f - (3f * stick.radius));
        t.Step(3);
        Assert.Equal(1f, Input.GetAxisRaw(InputNames.Vertical), 3);
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Horizontal), 3);
        Assert.Equal(new Vector2(0f, stick.radius), knob.AnchoredPosition);

        keys.SetPointerButton(PointerButton.Left, false);
        t.Step(3);
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Vertical));
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);

        // Keys move the knob as well.
        keys.SetAxis(InputNames.Horizontal, -1f);
        t.Step(2);
        Assert.Equal(new Vector2(-stick.radius, 0f), knob.AnchoredPosition);
    }

    /// <summary>A jump button centred at (200, 200) and a joystick centred at (600, 400) on a plain canvas.</summary>
    private static (TestWorld T, ScriptedInput Keys) Scene(out TouchButton button, out HudJoystick stick)
    {
        var t = new TestWorld();
        var keys = new ScriptedInput();
        // A lambda cannot capture out parameters, so the builder fills these locals. They stay
        // null until the scene is loaded, and are copied to the out parameters afterwards.
        TouchButton? builtButton = null;
        HudJoystick? builtStick = null;
        t.Catalogue.Register("Controls", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var jump = Widget(canvas, "Jump", new Vector2(200f, 200f), 80f);
            jump.AddComponent<Button>();
            builtButton = jump.AddComponent<TouchButton>();
            builtButton.buttonName = InputNames.Jump;
            builtButton.pressedColor = Pressed;

            var area = Widget(canvas, "Joystick", new Vector2(600f, 400f), 200f);
            area.AddComponent<Selectable>();
            builtStick = area.AddComponent<HudJoystick>();
            builtStick.radius = 60f;
            var knob = area.CreateChild("Knob").AddComponent<RectTransform>();
            knob.SizeDelta = new Vector2(80f, 80f);
            builtStick.knobs = [knob];
        });

        using (t.Enter())
        {
            // The scripted source goes in before the scene is loaded, so the controls meet it from
            // their first frame.
            t.World.GetSystem<InputSystem>().Source = keys;
            t.World.Scenes.LoadNow("Controls");
        }

        t.Step();
        button = builtButton!;
        stick = builtStick!;
        return (t, keys);
    }

    /// <summary>A square picture centred at a screen point (y down) on a canvas of the default 1280×720 screen.</summary>
    private static GameObject Widget(Canvas canvas, string name, Vector2 centre, float size)
    {
        var rt = canvas.GameObject.CreateChild(name).AddComponent<RectTransform>();
        // Anchoring to the canvas's top left corner makes the offset match screen coordinates once
        // y is negated: the screen point (600, 400) becomes the anchored position (600, -400).
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(centre.X, -centre.Y);
        rt.SizeDelta = new Vector2(size, size);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject;
    }
}
