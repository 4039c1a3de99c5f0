/*
 * Covers the interactive widgets: slider, input field, toggle group, and buttons under pointer and
 * keyboard control. Each test builds its widgets with UiFixture, runs a frame to lay them out,
 * then sends input one frame at a time and checks values, events and selection. Listeners that
 * append to lists or count calls check how often an event fires as well as what it reports. Click
 * heights are 600 minus the widget's height above the bottom of the screen.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>A 200-wide horizontal slider whose track starts at screen x 100 (range 0..10).</summary>
    private static (Slider Slider, List<float> Changes) MakeSlider(UiFixture ui, bool wholeNumbers = false)
    {
        var canvas = ui.Canvas();
        var background = UiFixture.Panel(canvas, "Slider", 100, 100, 200, 20);
        var slider = background.GameObject.AddComponent<Slider>();
        var area = UiFixture.Element(background, "HandleArea", 0, 0, 200, 20);
        var handle = UiFixture.Panel(area, "Handle", 0, 0, 20, 20);
        // The fill starts with no width; the slider stretches it by moving its right anchor.
        var fill = UiFixture.Panel(background, "Fill", 0, 0, 0, 20);
        slider.HandleRect = handle.RectTransform;
        slider.FillRect = fill.RectTransform;
        slider.MaxValue = 10f;
        slider.WholeNumbers = wholeNumbers;
        var changes = new List<float>();
        // The listener is added after the range is set up, so the list holds just the changes a
        // test causes.
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Frame();
        return (slider, changes);
    }

    [Fact]
    public void SliderFollowsTheDragAndClampsAtBothEnds()
    {
        using var ui = new UiFixture();
        var (slider, changes) = MakeSlider(ui);

        // The slider covers y 480 to 500, so 490 is its middle. The press alone sets the value:
        // (150 - 100) / 200 of the range 0 to 10 is 2.5.
        ui.Press(150, 490);
        Assert.Equal(2.5f, slider.Value, 3);

        ui.MoveHeld(250, 490);
        Assert.Equal(7.5f, slider.Value, 3);

        // Once pressed, the slider keeps following a pointer that has left the track, and the
        // value stops at the range's ends.
        ui.MoveHeld(900, 490);
        Assert.Equal(10f, slider.Value);
        ui.MoveHeld(-50, 490);
        Assert.Equal(0f, slider.Value);
        ui.Release(-50, 490);

        // One event per change, and none for the release, which leaves the value at 0.
        Assert.Equal([2.5f, 7.5f, 10f, 0f], changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0f, slider.HandleRect!.AnchorMin.X);
    }

    [Theory]
    [InlineData(false, 3.3f, 3.3f)]
    [InlineData(false, -4f, 0f)]
    [InlineData(false, 12f, 10f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    public void SliderValueIsClampedAndRounded(bool wholeNumbers, float set, float expected)
    {
        using var ui = new UiFixture();
        var (slider, _) = MakeSlider(ui, wholeNumbers);

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        // The normalized value comes from the stored value, after clamping and rounding: 3.4 with
        // whole numbers gives 3 and so 0.3.
        Assert.Equal(expected / 10f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void SliderMovesTheFillAndHandleAndTakesArrowKeysWhenSelected()
    {
        using var ui = new UiFixture();
        var (slider, changes) = MakeSlider(ui);
        slider.Value = 5f;
        // The anchors follow the value at once, before any frame has run.
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X);

        // Arrow keys go to the selected widget, so the slider has to be selected first. Each press
        // adds 1, a tenth of the range, taking 5 to 7.
        slider.Select();
        ui.Keys(UiKeys.Right);
        ui.Keys(UiKeys.Right);

        Assert.Equal(7f, slider.Value, 4);
        // Setting the value from code reports a change too, which makes three with the two key
        // presses.
        Assert.Equal(3, changes.Count);
        // The anchors are already right, but the handle's screen rectangle needs a layout pass
        // before it can be read.
        ui.Frame();
        Assert.Equal(100f + (0.7f * 200f), slider.HandleRect.ScreenRect.X, 2); // the handle's pivot (its left edge) sits at the value
    }

    [Fact]
    public void InputFieldKeepsToItsCharacterLimitAndReportsChangesAndTheEndOfEditing()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var box = UiFixture.Panel(canvas, "Name", 100, 100, 300, 40);
        var field = box.GameObject.AddComponent<InputField>();
        var label = UiFixture.Element(box, "Text", 0, 0, 300, 40).GameObject.AddComponent<Text>();
        var placeholder = UiFixture.Element(box, "Placeholder", 0, 0, 300, 40).GameObject.AddComponent<Text>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 8;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        ui.Frame();
        Assert.True(placeholder.Enabled);

        ui.Click(150, 480);
        Assert.True(field.IsFocused);
        ui.Keys(UiKeys.None, "Hello");
        // The five letters already there plus these seven characters exceed the limit of 8, so the
        // part that fits, " wo", is kept and the rest dropped.
        ui.Keys(UiKeys.None, " world!");
        ui.Keys(UiKeys.Backspace);
        ui.Keys(UiKeys.Submit);

        Assert.Equal("Hello w", field.Text);
        // Each batch of typed text reports one change, not one per character, and Submit reports
        // the end of editing without another change.
        Assert.Equal(["Hello", "Hello wo", "Hello w"], changes);
        Assert.Equal(["Hello w"], ends);
        Assert.False(field.IsFocused);
        Assert.Equal("Hello w", label.Value);
        Assert.False(placeholder.Enabled);

        // The limit applies to text set from code as well, cutting it to its first 8 characters.
        field.Text = "A much longer name";
        Assert.Equal("A much l", field.Text);
    }

    [Fact]
    public void EscapeEndsEditingWithTheTextItHadAndIsNotReportedAsCancelToTheGame()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var field = UiFixture.Panel(canvas, "Field", 0, 0, 200, 40).GameObject.AddComponent<InputField>();
        field.Text = "Alpha";
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        ui.Frame();

        field.ActivateInputField();
        // Activating the field puts typing at the end of the existing text, which gives
        // "AlphaBeta".
        ui.Keys(UiKeys.None, "Beta");
        Assert.Equal("AlphaBeta", field.Text);
        // Cancel restores the text from when editing began, and the end event carries that
        // restored text.
        ui.Keys(UiKeys.Cancel);

        Assert.Equal("Alpha", field.Text);
        Assert.Equal(["Alpha"], ends);
        // The field uses up the first Cancel. The second finds no field being edited, so it is
        // passed on through CancelPressed.
        Assert.False(ui.Ui.CancelPressed);
        ui.Keys(UiKeys.Cancel);
        Assert.True(ui.Ui.CancelPressed);
    }

    /// <summary>
    /// A minus sign survives only at the start of a number, and a decimal keeps its first point.
    /// Name capitalises each word and reduces a double space to one, leaving the letter after an
    /// apostrophe alone. Standard drops the tab.
    /// </summary>
    [Theory]
    [InlineData(InputField.InputContentType.IntegerNumber, "-12a-3.5", "-1235")]
    [InlineData(InputField.InputContentType.DecimalNumber, "1.2.3-", "1.23")]
    [InlineData(InputField.InputContentType.Alphanumeric, "ab_c 9!", "abc9")]
    [InlineData(InputField.InputContentType.Name, "john  o'neil", "John O'neil")]
    [InlineData(InputField.InputContentType.Standard, "tab\there", "tabhere")]
    public void InputFieldContentTypeFiltersTypedCharacters(InputField.InputContentType type, string typed, string expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var field = UiFixture.Panel(canvas, "Field", 0, 0, 200, 40).GameObject.AddComponent<InputField>();
        field.ContentType = type;
        ui.Frame();
        field.ActivateInputField();

        ui.Keys(UiKeys.None, typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void ClickingElsewhereEndsEditing()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var field = UiFixture.Panel(canvas, "Field", 0, 0, 200, 40).GameObject.AddComponent<InputField>();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Frame();
        // The field lies along the bottom edge, y 560 to 600, so this click focuses it; the later
        // one at (600, 100) hits empty canvas.
        ui.Click(50, 580);
        Assert.True(field.IsFocused);

        ui.Click(600, 100);

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = UiFixture.Panel(canvas, $"T{i}", i * 100, 0, 80, 80).GameObject.AddComponent<Toggle>();
            // The state is set before the toggle joins the group, so the group starts with just
            // the first one on.
            toggles[i].IsOn = i == 0;
            toggles[i].Group = group;
        }

        ui.Frame();
        // The second toggle covers x 100 to 180 and y 520 to 600. Turning it on must turn the
        // first one off.
        ui.Click(150, 560);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        // Clicking the toggle that is on changes nothing until AllowSwitchOff is set, since the
        // group would otherwise have none on.
        ui.Click(150, 560);
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        ui.Click(150, 560);
        Assert.False(toggles[1].IsOn);
    }

    [Fact]
    public void ArrowKeysMoveAmongReachableButtonsAndEnterClicks()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var clicked = new List<string>();
        var top = UiFixture.Button(canvas, "Top", 300, 400, 200, 60, () => clicked.Add("top"));
        var middle = UiFixture.Button(canvas, "Middle", 300, 300, 200, 60, () => clicked.Add("middle"));
        var bottom = UiFixture.Button(canvas, "Bottom", 300, 200, 200, 60, () => clicked.Add("bottom"));
        // This panel would cover the whole screen, but while inactive it neither blocks the
        // buttons beneath nor offers its own button to the keys.
        var hidden = UiFixture.Panel(canvas, "Hidden", 0, 0, 800, 600);
        hidden.GameObject.SetActive(false);
        UiFixture.Button(hidden, "HiddenButton", 300, 100, 200, 60, () => clicked.Add("hidden"));
        ui.Frame();

        // With nothing selected, the first arrow key selects the top button instead of moving on
        // from one.
        ui.Keys(UiKeys.Down);
        Assert.Equal(top, ui.Ui.Selected);
        ui.Keys(UiKeys.Down);
        ui.Keys(UiKeys.Down);
        // One press more than there are buttons: the selection stays on the bottom one and does
        // not go on to the hidden button below it.
        ui.Keys(UiKeys.Down);
        Assert.Equal(bottom, ui.Ui.Selected);
        ui.Keys(UiKeys.Up);
        ui.Keys(UiKeys.Submit);

        Assert.Equal(middle, ui.Ui.Selected);
        Assert.Equal(SelectionState.Selected, middle.State);
        Assert.Equal(["middle"], clicked);
    }

    [Fact]
    public void ButtonsCoveredByAnotherPanelCannotBeReachedByKeys()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var under = UiFixture.Button(canvas, "Under", 300, 300, 200, 60);
        // Later siblings lie on top, so this panel covers the first button but not the one added
        // after it.
        UiFixture.Panel(canvas, "Modal", 0, 0, 800, 600);
        var modalButton = UiFixture.Button(canvas, "Ok", 300, 100, 200, 60);
        ui.Frame();

        ui.Keys(UiKeys.Down);
        // There is no other reachable button, so the selection has to stay where the first key put
        // it.
        ui.Keys(UiKeys.Up);

        Assert.Equal(modalButton, ui.Ui.Selected);
        Assert.NotEqual(under, ui.Ui.Selected);
    }

    [Fact]
    public void AHeldButtonStaysHeldUntilThePointerIsReleasedWithoutClickingWhenReleasedElsewhere()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var clicks = 0;
        var fire = UiFixture.Button(canvas, "Fire", 600, 100, 120, 120, () => clicks++);
        ui.Frame();

        // The button covers x 600 to 720 and y 380 to 500, so the press lands inside it.
        ui.Press(650, 450);
        ui.MoveHeld(655, 455);
        Assert.True(fire.IsHeld);
        // Leaving the button does not end the hold; the release does, and as it happens outside,
        // no click follows.
        ui.MoveHeld(100, 100);
        Assert.True(fire.IsHeld);
        ui.Release(100, 100);

        Assert.False(fire.IsHeld);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ButtonTintFollowsHoverPressAndDisabledStates()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var button = UiFixture.Button(canvas, "B", 0, 0, 100, 100);
        // Without a fade the tint reaches its target within the frame, so it can be compared
        // exactly after each input.
        var colors = button.Colors with { FadeDuration = 0f };
        button.Colors = colors;
        var image = button.GetComponent<Image>()!;
        ui.Frame();
        Assert.Equal(colors.NormalColor, image.Tint);

        ui.Frame(new UiInput { PointerPosition = new Vector2(50, 550), HasPointer = true });
        Assert.Equal(colors.HighlightedColor, image.Tint);
        ui.Press(50, 550);
        Assert.Equal(colors.PressedColor, image.Tint);
        // The press is ended before the button is disabled, so the last check starts from a button
        // that is no longer held.
        ui.Release(50, 550);
        button.Interactable = false;
        ui.Frame();
        Assert.Equal(colors.DisabledColor, image.Tint);
        // The disabled colour's alpha must also reach the colour that is drawn, not just the tint.
        Assert.Equal(colors.DisabledColor.A, image.DrawColor.A, 4);
    }
}
