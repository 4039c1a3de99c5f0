/*
 * Builds the options page over the settings panel, with one row per entry of PlayerOptions.All,
 * and gives its OptionsPage controller the page and the value labels. Each row's two arrow buttons
 * pass the option's index to the controller, and the same index finds its label. ButtonCentre
 * works out where those arrows lie from the same constants, so a change to the row layout in Build
 * must be made there too.
 */
using Blackline.Content.Ui;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The options page: an opaque page over the settings panel, the options in two columns of rows.</summary>
public static class OptionsPageView
{
    /// <summary>
    /// Rows step by RowHeight + RowGap = 40 units, so twelve of them run from y 104 to 580. Two
    /// columns hold 24 options; a third would run past the reference width.
    /// </summary>
    public const float Top = 104f;
    public const float RowHeight = 36f;
    public const float RowGap = 4f;
    public const int RowsPerColumn = 12;
    public const float ColumnWidth = 590f;
    public const float ColumnGap = 20f;
    public const float ArrowSize = 32f;
    /// <summary>
    /// Offsets inside a row: lower button 340 to 372, value 378 to 538, raise button 544 to 576,
    /// all within the 590 column.
    /// </summary>
    public const float LowerX = 340f;
    public const float ValueX = 378f;
    public const float ValueWidth = 160f;
    public const float RaiseX = 544f;

    /// <summary>The centre of an option's lower (or raise) button, in reference units from the panel's top left.</summary>
    public static (float X, float Y) ButtonCentre(int option, bool raise)
    {
        // Option 13 is in column 1, row 1, so its raise button is centred at x = Margin + 610 +
        // 544 + 16 and y = 104 + 40 + 18 = 162.
        var x = Margin + ((option / RowsPerColumn) * (ColumnWidth + ColumnGap)) + (raise ? RaiseX : LowerX) + (ArrowSize / 2f);
        var y = Top + ((option % RowsPerColumn) * (RowHeight + RowGap)) + (RowHeight / 2f);
        return (x, y);
    }

    /// <summary>Builds the page inside the settings panel and returns its controller, whose button opens it.</summary>
    internal static OptionsPage Build(RectTransform settings)
    {
        var page = UiKit.Place(settings, "Options page", 0f, 0f, ReferenceWidth, ReferenceHeight);
        // Full alpha hides the settings beneath, and blocking the pointer keeps clicks from
        // reaching them.
        Picture(page, new Engine.Rendering.Color(0.05f, 0.06f, 0.09f, 1f), blocksPointer: true);
        Text(page, "Heading", "OPTIONS", Margin, 14f, 800f, 44f, 32, Ink, bold: true);
        Text(page, "Subheading", "View, sound, display and accessibility. Kept as you change them.", Margin, 56f, 900f, 26f, 16, Muted);
        // The controller sits on the settings panel, not on the page, so it stays usable while the
        // page is inactive.
        var options = settings.GameObject.AddComponent<OptionsPage>();
        options.page = page.GameObject;
        var labels = new Text?[PlayerOptions.All.Count];
        for (var i = 0; i < labels.Length; i++)
        {
            var x = Margin + ((i / RowsPerColumn) * (ColumnWidth + ColumnGap));
            var y = Top + ((i % RowsPerColumn) * (RowHeight + RowGap));
            var row = Card(page, PlayerOptions.All[i].Caption, x, y, ColumnWidth, RowHeight, Steel);
            Text(row, "Caption", PlayerOptions.All[i].Caption, 16f, 0f, 320f, RowHeight, 16, Ink, bold: true);
            Action(row, "Lower", "<", LowerX, (RowHeight - ArrowSize) / 2f, ArrowSize, ArrowSize, new Engine.Rendering.Color(1f, 1f, 1f, 0.1f), options, nameof(OptionsPage.BtnOnLowerClick), i, size: 16);
            labels[i] = Text(row, "Value", string.Empty, ValueX, 0f, ValueWidth, RowHeight, 16, Gold, TextAnchor.MiddleCenter, bold: true);
            Action(row, "Raise", ">", RaiseX, (RowHeight - ArrowSize) / 2f, ArrowSize, ArrowSize, new Engine.Rendering.Color(1f, 1f, 1f, 0.1f), options, nameof(OptionsPage.BtnOnRaiseClick), i, size: 16);
        }

        options.valueLabels = labels;
        // Ends at Margin + 1200, level with the right edge of the second column.
        Action(page, "Done button", "DONE", Margin + 890f, 22f, 310f, 50f, Accent, options, nameof(OptionsPage.BtnOnOptionsDoneClick), size: 18);
        page.GameObject.SetActive(false);
        return options;
    }
}
