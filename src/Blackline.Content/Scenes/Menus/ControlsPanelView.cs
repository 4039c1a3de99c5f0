/*
 * Lays out the key binding screen and hands its labels to a ControlsPanel, which receives the
 * clicks. Build makes a card for each entry of ControlBindings.Actions, with Binding adding the
 * key and pad buttons, and then a lower row for press modes, reset and back. Labels are stored at
 * the index of their action or mode, and the same index is the click's argument. ButtonCentre
 * repeats Build's grid arithmetic, so the two must change together.
 */
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Desktop;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The controls panel: the bindable actions in two columns, each with its key and its pad button to press for a
/// new one, the press modes of aim, crouch and run, a reset, and a line saying what the panel waits for.
/// </summary>
public static class ControlsPanelView
{
    public const float Top = 104f;
    public const float RowHeight = 36f;
    public const float RowGap = 4f;
    /// <summary>
    /// Two columns hold 22 actions. A 23rd would open a third column at Margin + 1220, beyond the
    /// 1200 that the two columns span.
    /// </summary>
    public const int RowsPerColumn = 11;
    public const float ColumnWidth = 590f;
    public const float ColumnGap = 20f;
    public const float KeyX = 250f;
    public const float PadX = 415f;
    public const float ButtonWidth = 155f;
    public const float ButtonHeight = 32f;

    /// <summary>
    /// Comes to 104 + 11 * 40 + 12 = 556, so the modes row moves down by itself when rows are added
    /// or made taller.
    /// </summary>
    private const float ModesTop = Top + (RowsPerColumn * (RowHeight + RowGap)) + 12f;

    /// <summary>The centre of an action's key button (pad: its pad button), in reference units from the top left.</summary>
    public static (float X, float Y) ButtonCentre(int action, bool pad)
    {
        // Action 12 falls in column 1, row 1. Its pad button is centred at x = Margin + 610 + 415
        // + 77.5 and y = 104 + 40 + 18 = 162.
        var column = action / RowsPerColumn;
        var row = action % RowsPerColumn;
        var x = Margin + (column * (ColumnWidth + ColumnGap)) + (pad ? PadX : KeyX) + (ButtonWidth / 2f);
        var y = Top + (row * (RowHeight + RowGap)) + (RowHeight / 2f);
        return (x, y);
    }

    internal static RectTransform Build(Canvas canvas, MainMenuHandler menu)
    {
        var panel = Panel(canvas, MenuPanels.Controls, "CONTROLS", "Keyboard, mouse and pad. Press an input to change it.", opaque: true);
        var controls = panel.GameObject.AddComponent<ControlsPanel>();
        controls.labelColor = Ink;
        var actions = ControlBindings.Actions;
        var keys = new Text?[actions.Count];
        var pads = new Text?[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            var x = Margin + ((i / RowsPerColumn) * (ColumnWidth + ColumnGap));
            var y = Top + ((i % RowsPerColumn) * (RowHeight + RowGap));
            var row = Card(panel, actions[i].Caption, x, y, ColumnWidth, RowHeight, Steel);
            Text(row, "Caption", actions[i].Caption, 16f, 0f, 230f, RowHeight, 16, Ink, bold: true);
            // The key and pad buttons pass the same action index, so the click itself does not
            // tell the panel which of the two was pressed.
            keys[i] = Binding(row, "Key", KeyX, controls, i);
            pads[i] = Binding(row, "Pad", PadX, controls, i);
        }

        controls.keyLabels = keys;
        controls.padLabels = pads;

        var modes = new Text?[ControlBindings.Modes.Count];
        // Must follow the order of ControlBindings.Modes and have at least as many entries, or the
        // loop below mislabels a mode or runs past the end.
        var captions = new[] { "AIM", "CROUCH", "RUN" };
        for (var i = 0; i < modes.Length; i++)
        {
            var x = Margin + (i * 200f);
            Text(panel, captions[i] + " mode caption", captions[i], x, ModesTop, 90f, 40f, 16, Muted, bold: true);
            var button = Action(panel, captions[i] + " mode", "HOLD", x + 86f, ModesTop + 2f, 104f, 36f, Steel, controls, nameof(ControlsPanel.BtnOnModeClick), i, size: 15);
            // Fetches the text inside the button so the panel can replace the initial HOLD;
            // inactive objects count because the panel may still be hidden.
            modes[i] = button.GetComponentInChildren<Text>(includeInactive: true);
        }

        controls.modeLabels = modes;
        Action(panel, "Reset button", "RESET TO DEFAULTS", Margin + 620f, ModesTop, 250f, 40f, Steel, controls, nameof(ControlsPanel.BtnOnResetBindingsClick), size: 16);
        Action(panel, "Settings button", "BACK", Margin + 890f, ModesTop, 310f, 40f, Accent, menu, nameof(MainMenuHandler.BtnOnSettingClick), size: 16);
        controls.status = Text(panel, "Status", string.Empty, Margin + 500f, 56f, 700f, 26f, 15, Gold, TextAnchor.MiddleRight, bold: true);
        return panel;
    }

    /// <summary>
    /// Returns the button's label and not the button, since the label is what changes with the
    /// binding. It starts empty for ControlsPanel to fill.
    /// </summary>
    private static Text Binding(RectTransform row, string name, float x, ControlsPanel controls, int action)
    {
        var button = Action(row, name, string.Empty, x, (RowHeight - ButtonHeight) / 2f, ButtonWidth, ButtonHeight, new Engine.Rendering.Color(1f, 1f, 1f, 0.1f), controls, nameof(ControlsPanel.BtnOnBindClick), action, size: 15);
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }
}
