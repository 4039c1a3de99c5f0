/*
 * Checks that scripted pointer and key input reaches the UI through the world's InputSystem. Each
 * test makes the script its Source and then ticks the world, since samples are taken per tick.
 */
using Blackline.Engine.Input;
using Blackline.Engine.Tests.UI;

namespace Blackline.Engine.Tests.Input;

public class UiInputBridgeTests
{
    /// <summary>
    /// The position has to lie over the button that both click tests create; elsewhere the first
    /// would get no click and the second would prove nothing.
    /// </summary>
    private readonly ScriptedInput _script = new() { PointerPosition = new(100, 560) };

    [Fact]
    public void A_scripted_click_presses_an_on_screen_button()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        UiFixture.Button(ui.Canvas(), "fire", 50, 10, 100, 60, () => clicks++);
        ui.World.GetSystem<InputSystem>().Source = _script;

        ui.World.Tick(1.0 / 60.0);
        _script.SetPointerButton(PointerButton.Left, true);
        ui.World.Tick(1.0 / 60.0);
        _script.SetPointerButton(PointerButton.Left, false);
        ui.World.Tick(1.0 / 60.0);

        Assert.Equal(1, clicks);
        Assert.Empty(ui.Log.Lines);
    }

    [Fact]
    public void A_captured_mouse_fires_instead_of_clicking_menus()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        UiFixture.Button(ui.Canvas(), "menu", 50, 10, 100, 60, () => clicks++);
        ui.World.GetSystem<InputSystem>().Source = _script;
        // Written from Engine on because, in this namespace, plain Input means the namespace and
        // not the class.
        Engine.Input.Input.CursorLocked = true;

        _script.SetPointerButton(PointerButton.Left, true);
        ui.World.Tick(1.0 / 60.0);
        Assert.False(ui.Ui.IsPointerOverUi);
        _script.SetPointerButton(PointerButton.Left, false);
        ui.World.Tick(1.0 / 60.0);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Esc_reaches_the_menus_as_cancel()
    {
        using var ui = new UiFixture();
        var cancelled = 0;
        ui.Ui.Cancelled += () => cancelled++;
        ui.World.GetSystem<InputSystem>().Source = _script;

        _script.TapKey(NavigationKey.Escape);
        ui.World.Tick(1.0 / 60.0);
        // The second tick shows that the end of the tap does not raise Cancelled again.
        ui.World.Tick(1.0 / 60.0);

        Assert.Equal(1, cancelled);
    }
}
