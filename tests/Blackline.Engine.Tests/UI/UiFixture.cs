/*
 * Gives each UI test its own world, entered on construction and left on Dispose, so a fixture
 * belongs in a using declaration. The builders create canvases and elements inside that world, and
 * the input helpers all go through Frame, which stores the input on the UiSystem and ticks the
 * world once. Elements are placed with y upwards and pointer positions have y downwards, so on the
 * default screen an element at height y is hit near 600 - y.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

/// <summary>A world with a UI at a known screen size, helpers to build elements and to drive the pointer and keys.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly WorldScope _scope;

    public UiFixture(int width = 800, int height = 600)
    {
        // Log is set by its property initializer, which runs before this body, so it can be passed
        // on here. The fixed seed keeps runs repeatable.
        World = new World(new WorldOptions { Log = Log, Seed = 1 });
        // GameObjects are created without naming a world, so this one has to be entered before any
        // is made.
        _scope = World.Enter();
        Ui = World.GetSystem<UiSystem>();
        Ui.ScreenWidth = width;
        Ui.ScreenHeight = height;
    }

    public ListLog Log { get; } = new();

    public World World { get; }

    public UiSystem Ui { get; }

    /// <summary>An overlay canvas whose units are screen pixels.</summary>
    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        return canvas;
    }

    /// <summary>A child positioned by its bottom-left corner in the parent (y up), with a point anchor at the parent's bottom-left.</summary>
    public static RectTransform Element(Component parent, string name, float x, float y, float width, float height)
    {
        var go = parent.GameObject.CreateChild(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>
    /// The Image gives the element something to draw and to be hit by the pointer.
    /// </summary>
    public static Image Panel(Component parent, string name, float x, float y, float width, float height) =>
        Element(parent, name, x, y, width, height).GameObject.AddComponent<Image>();

    public static Button Button(Component parent, string name, float x, float y, float width, float height, Action? onClick = null)
    {
        var image = Panel(parent, name, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>
    /// Called without an argument, it runs a frame with no pointer, buttons or keys, which also
    /// ends any hover.
    /// </summary>
    public void Frame(UiInput input = default)
    {
        Ui.Input = input;
        World.Tick(1.0 / 60.0);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Position, presence and held state carry over from the last input. Presses, releases,
            // wheel, keys and typed text are left out, so one-off events do not repeat.
            Frame(new UiInput { PointerPosition = Ui.Input.PointerPosition, HasPointer = Ui.Input.HasPointer, PointerHeld = Ui.Input.PointerHeld });
        }
    }

    /// <summary>Press and release at a screen point (y down) within one frame.</summary>
    public void Click(float x, float y) =>
        Frame(new UiInput { PointerPosition = new Vector2(x, y), HasPointer = true, PointerPressed = true, PointerReleased = true });

    public void Press(float x, float y) =>
        Frame(new UiInput { PointerPosition = new Vector2(x, y), HasPointer = true, PointerPressed = true, PointerHeld = true });

    public void MoveHeld(float x, float y) =>
        Frame(new UiInput { PointerPosition = new Vector2(x, y), HasPointer = true, PointerHeld = true });

    public void Release(float x, float y) =>
        Frame(new UiInput { PointerPosition = new Vector2(x, y), HasPointer = true, PointerReleased = true });

    /// <summary>Press, drag in steps, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from.X, from.Y);
        // Counting starts at 1 because the press already covers the starting point, and the last
        // step lands exactly on the target. With the press and release, the default drag takes 8
        // frames.
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            MoveHeld(p.X, p.Y);
        }

        Release(to.X, to.Y);
    }

    /// <summary>
    /// The frame has no pointer, and each call counts as a fresh key press, even in consecutive
    /// frames.
    /// </summary>
    public void Keys(UiKeys keys, string? typed = null) => Frame(new UiInput { Keys = keys, Typed = typed });

    public void Dispose() => _scope.Dispose();
}
