/*
 * Drives the widgets from a scripted input source instead of handing them UI events, so a click or
 * key press has to pass through InputSystem to get there. Each change to the source is followed by
 * a Tick, because press and release must be seen in separate frames to make a click.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class DeviceInputTests
{
    [Fact]
    public void Device_pointer_keys_and_typing_reach_the_widgets()
    {
        using var ui = new UiFixture(800, 600);
        var source = new ScriptedInput();
        ui.World.GetSystem<InputSystem>().Source = source;
        var canvas = ui.Canvas();
        var clicks = 0;
        UiFixture.Button(canvas, "Fire", 100, 500, 120, 40, () => clicks++);
        var fieldImage = UiFixture.Panel(canvas, "Name", 100, 400, 200, 40);
        var label = fieldImage.GameObject.CreateChild("Text").AddComponent<Text>();
        var field = fieldImage.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        void Tick() => ui.World.Tick(1 / 60.0);

        // Screen y runs down: the button's bottom-left is at y 500 up, so its middle is 600 - 520 = 80 down.
        source.PointerPosition = new Vector2(160, 80);
        Tick();
        source.SetPointerButton(PointerButton.Left, true);
        Tick();
        source.SetPointerButton(PointerButton.Left, false);
        Tick();
        Assert.Equal(1, clicks);

        // The field spans 400 to 440 up, so its middle is 600 - 420 = 180 down.
        source.PointerPosition = new Vector2(200, 180);
        source.SetPointerButton(PointerButton.Left, true);
        Tick();
        source.SetPointerButton(PointerButton.Left, false);
        Tick();
        source.Type("Ace");
        Tick();
        source.TapKey(NavigationKey.Backspace);
        Tick();

        Assert.True(field.IsFocused);
        Assert.Equal("Ac", field.Text);
        // The entry before last is the full word, so the backspace raised exactly one further
        // change.
        Assert.Equal("Ace", changes[^2]);
        Assert.Equal(1, clicks);
    }
}
