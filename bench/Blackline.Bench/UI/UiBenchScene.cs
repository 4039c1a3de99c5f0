/*
 * Builds a fixed canvas that gives the UI benchmarks the same layout work on each run. `Build`
 * creates the canvas root and hangs four blocks under it, in order: HUD, button grid, scrolling
 * list, slider. `Child` creates each positioned node and `Label` each centred text. The HUD texts
 * go back to the caller through `counters`, which lets a benchmark change them between ticks.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Bench.UI;

/// <summary>A menu-like canvas of about 300 elements: a HUD strip, a grid of buttons, a scrolling list and a slider.</summary>
internal static class UiBenchScene
{
    /// <summary>
    /// Appends 20 texts to `counters` without clearing it, so pass an empty list for each scene.
    /// `UiBenchmarks` calls this inside a `World.Enter()` scope, and the objects are created here
    /// without naming a world.
    /// </summary>
    public static void Build(List<Text> counters)
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();

        var hud = Child(root, "Hud", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -40), new Vector2(0, 80));
        hud.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8;
        for (var i = 0; i < 20; i++)
        {
            var cell = Child(hud.GameObject, $"Counter{i}", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(60, 60));
            cell.GameObject.AddComponent<Image>().Sprite = GamePictures.Get("panel");
            var text = Label(cell.GameObject, "0");
            counters.Add(text);
        }

        // Fills the left half below the HUD: with a centred pivot, 80 less height and a shift of
        // -40 leave just the top 80 units free.
        var grid = Child(root, "Grid", new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(0, -80));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(140, 60);
        layout.Spacing = new Vector2(6, 6);
        for (var i = 0; i < 40; i++)
        {
            // Size stays zero because the grid layout assigns `CellSize` to its children.
            var cell = Child(grid.GameObject, $"Button{i}", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            cell.GameObject.AddComponent<Image>().Sprite = GamePictures.Get("button");
            cell.GameObject.AddComponent<Button>();
            Label(cell.GameObject, $"Mission {i + 1}");
        }

        var view = Child(root, "List", new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0, -40), new Vector2(0, -80));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Anchored and pivoted at the top edge with no height of its own, so that the fitter below
        // can grow it downwards as rows are added.
        var content = Child(view.GameObject, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < 60; i++)
        {
            var row = Child(content.GameObject, $"Rank_{i}", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 44));
            row.GameObject.AddComponent<Image>();
            Label(row.GameObject, $"{i + 1}. Player {i}");
        }

        var slider = Child(root, "Slider", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 20));
        slider.GameObject.AddComponent<Image>();
        var s = slider.GameObject.AddComponent<Slider>();
        // Anchors pin the handle to the left edge over the full height, so only its width of 20 is
        // given; the slider moves it through `HandleRect`.
        var handle = Child(slider.GameObject, "Handle", Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(20, 0));
        handle.GameObject.AddComponent<Image>();
        s.HandleRect = handle;
    }

    private static RectTransform Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Stretches the text over its parent, so it follows whatever size a layout group gives the
    /// cell.
    /// </summary>
    private static Text Label(GameObject parent, string value)
    {
        var rt = parent.CreateChild("Text").AddComponent<RectTransform>();
        rt.Stretch();
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 18;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
