/*
 * Checks that TouchJoystick turns a finger's offset from its origin into virtual axes. Begin and
 * Drag place the finger, and the axes read from InputState change only at the next Update, so each
 * test updates before it reads them.
 */
using System.Numerics;
using Blackline.Engine.Input;

namespace Blackline.Engine.Tests.Input;

public class TouchJoystickTests
{
    private readonly InputState _input = new();

    /// <summary>
    /// The radius is 100. An offset of 200 is limited to 1, and (-30, 40) gives -0.3 and -0.4
    /// because screen Y grows downwards while Vertical grows upwards. The tiny offset (2, 1) must
    /// read as rest.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 1, 0)]
    [InlineData(0, -50, 0, 0.5f)]
    [InlineData(-30, 40, -0.3f, -0.4f)]
    [InlineData(2, 1, 0, 0)]
    public void Drag_offset_feeds_the_movement_axes(float dx, float dy, float horizontal, float vertical)
    {
        var stick = new TouchJoystick(_input.Virtual, 100);
        var origin = new Vector2(300, 400);

        stick.Begin(origin);
        stick.Drag(origin + new Vector2(dx, dy));
        _input.Update(null, 0.1f);

        Assert.Equal(horizontal, _input.GetAxisRaw(InputNames.Horizontal), 4);
        Assert.Equal(vertical, _input.GetAxisRaw(InputNames.Vertical), 4);
    }

    [Fact]
    public void The_knob_stays_inside_the_radius_and_returns_on_release()
    {
        var stick = new TouchJoystick(_input.Virtual, 50);
        stick.Begin(new Vector2(100, 100), new Vector2(100, 0));
        Assert.Equal(new Vector2(100, 50), stick.KnobPosition);
        _input.Update(null, 0.1f);
        Assert.Equal(1, _input.GetAxisRaw(InputNames.Vertical));

        stick.End();
        _input.Update(null, 0.1f);

        Assert.Equal(stick.Origin, stick.KnobPosition);
        Assert.Equal(0, _input.GetAxisRaw(InputNames.Vertical));
        stick.Drag(new Vector2(0, 0));
        Assert.Equal(Vector2.Zero, stick.Output);
    }

    [Fact]
    public void Joystick_and_keyboard_share_the_axis()
    {
        var script = new ScriptedInput().SetAxis(InputNames.Horizontal, -1);
        var stick = new TouchJoystick(_input.Virtual, 100);
        stick.Begin(Vector2.Zero, new Vector2(50, 0));
        _input.Update(script, 0.1f);
        // The stronger value wins, so the key's -1 hides the stick's 0.5 rather than adding up to
        // -0.5.
        Assert.Equal(-1, _input.GetAxisRaw(InputNames.Horizontal));

        script.SetAxis(InputNames.Horizontal, 0);
        _input.Update(script, 0.1f);
        Assert.Equal(0.5f, _input.GetAxisRaw(InputNames.Horizontal), 4);
    }
}
