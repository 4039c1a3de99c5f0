using System.Numerics;
using BenchmarkDotNet.Attributes;
using Blackline.Content;
using Blackline.Content.Art.Pictures;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Bench.UI;

/// <summary>
/// The UI model's share of a frame: 300 elements (menus, a 60-row list, a HUD) laid out and resolved, with and
/// without texts changing every frame; and painting the picture atlas at start.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private World _world = null!;
    private UiSystem _ui = null!;
    private readonly List<Text> _counters = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1, Log = new ListLog() });
        new GameAssets().HandTo(_world);
        using (_world.Enter())
        {
            _ui = _world.GetSystem<UiSystem>();
            _ui.ScreenWidth = 1280;
            _ui.ScreenHeight = 720;
            UiBenchScene.Build(_counters);
        }

        for (var i = 0; i < 10; i++)
        {
            _world.Tick(1.0 / 60.0);
        }
    }

    [Benchmark]
    public void StaticFrameOf300Elements()
    {
        _ui.Input = new UiInput { PointerPosition = new Vector2(640, 360), HasPointer = true };
        _world.Tick(1.0 / 60.0);
    }

    [Benchmark]
    public void FrameOf300ElementsWith20TextsChanging()
    {
        _frame++;
        foreach (var t in _counters)
        {
            t.Value = (_frame * 37).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _world.Tick(1.0 / 60.0);
    }

    [Benchmark]
    public PictureAtlas PaintPictureAtlas() => GamePictures.Catalogue().Paint();
}
