using System.Numerics;
using Blackline.Content.Ui;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The loading window over the whole menu: the real progress of the training yard's load, and the button that lets
/// it in once it is ready; cancel stays in the menu.
/// </summary>
internal static class LoadingWindowView
{
    public const string WindowName = "Loading window";
    public const string LoadButtonName = "Load button";
    public const string CancelButtonName = "Cancel button";

    private const float Width = 560f;
    private const float Height = 250f;

    public static LoadingManager Build(Canvas canvas)
    {
        // The window is shown and hidden; the loader beside it stays awake, so it is there to be asked.
        var holder = Fill(canvas, "Loading");
        var window = Fill(holder, WindowName);
        Picture(window, Dim, blocksPointer: true);
        var card = UiKit.Anchor(window, "Card", Centre, Vector2.Zero, new Vector2(Width, Height));
        Picture(card, UiStyle.CardFill, "panel", ImageType.Sliced);
        Text(card, "Title", "TRAINING YARD", 32f, 24f, Width - 64f, 40f, 28, Ink, bold: true);
        Text(card, "Line", "The yard is being readied. Go in when the bar is full.", 32f, 68f, Width - 64f, 26f, 16, Muted);

        var track = UiKit.Place(card, "Progress", 32f, 112f, Width - 64f, 14f);
        Picture(track, Track, "pill", ImageType.Sliced);
        var bar = track.GameObject.AddComponent<Slider>();
        var fill = Fill(track, "Fill");
        Picture(fill, Accent, "pill", ImageType.Sliced);
        bar.FillRect = fill;
        bar.Interactable = false;

        var manager = holder.GameObject.AddComponent<LoadingManager>();
        var load = Action(card, LoadButtonName, "GO IN", Width - 32f - 200f, Height - 32f - 52f, 200f, 52f, Green, manager, nameof(LoadingManager.SwitchScene));
        load.Interactable = false;
        load.GameObject.SetActive(false);
        Action(card, CancelButtonName, "CANCEL", 32f, Height - 32f - 52f, 160f, 52f, Steel, manager, nameof(LoadingManager.CancelOperation));

        manager.LoadingWindow = window.GameObject;
        manager.loadingBar = bar;
        manager.LoadButton = load;
        window.GameObject.SetActive(false);
        return manager;
    }
}
