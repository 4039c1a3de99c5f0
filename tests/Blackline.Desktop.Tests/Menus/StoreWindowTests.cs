using System.Globalization;
using System.Text.Json;
using Blackline.Content.Scenes.Store;
using Blackline.Desktop.Tests.Window;

namespace Blackline.Desktop.Tests.Menus;

/// <summary>
/// The weapon store in a real window: the shown weapon turning on its stand with its bars filled, and a purchase made
/// with real mouse clicks that the store on disk keeps.
/// </summary>
[Collection(WindowCollection.Name)]
public class StoreWindowTests
{
    private const int Shotgun = 2;
    private const int Coins = 5000;
    private const int ShotgunPrice = 3000;
    private const double Hold = 0.3;

    // The window is the store's reference size, so canvas units are pixels from the top left.
    private static readonly (int X, int Y) ShotgunButton = Centre(StoreView.Cell(1), StoreView.CellWidth, StoreView.CellHeight);
    private static readonly (int X, int Y) BuyButton = ((int)(StoreView.BuyLeft + (StoreView.BuyWidth / 2f)), (int)(StoreView.BuyTop + (StoreView.BuyHeight / 2f)));

    // Where the turning model stands and where the first bar runs.
    private static readonly (int X, int Y, int W, int H) ModelArea = (700, 110, 520, 290);
    private static readonly (int X, int Y, int W) PowerBar = ((int)StoreView.DetailsLeft + 120, 499, 180);

    [WindowFact]
    public void The_store_shows_the_weapon_turning_on_its_stand_and_its_bars_filled()
    {
        using var early = new Run(string.Empty, frames: 70);
        using var late = new Run(string.Empty, frames: 130);

        // The model: many lit pixels of the gun against the dark backdrop (in one of the two moments it may stand
        // edge on to the view as it turns).
        Assert.True(Math.Max(Lit(early.Shot, ModelArea), Lit(late.Shot, ModelArea)) > 3000, "no weapon on the stand");
        var changed = Changed(early.Shot, late.Shot, ModelArea);
        Assert.True(changed > 1000, $"the weapon did not turn: {changed} pixels changed");

        // The power bar of the rifle shown is filled nearly half its length in gold.
        var gold = GoldRun(late.Shot, PowerBar.X, PowerBar.Y, PowerBar.W);
        Assert.True(gold > 120, $"the power bar is not filled: {gold} gold pixels along it");
    }

    [WindowFact]
    public void A_purchase_made_with_mouse_clicks_takes_the_price_and_equips_the_shotgun()
    {
        var steps = Click(ShotgunButton, 2.0) + "; " + Click(BuyButton, 1.2);
        // Frames run uncapped in a virtual display: enough of them that the clicks land before the run ends.
        using var run = new Run(steps, frames: 3000);
        using var stored = JsonDocument.Parse(File.ReadAllText(run.PrefsPath));
        var values = stored.RootElement.GetProperty("values");
        Assert.Equal(Coins - ShotgunPrice, Int(values, "haveCoins"));
        Assert.Equal(1, Int(values, "ITHACA"));
        Assert.Equal(Shotgun, Int(values, "PrimaryWeaponID"));

        // Bought: the equipped mark, green, where the buy button was.
        Assert.True(GreenAt(run.Shot, BuyButton.X - 100, BuyButton.Y - 20, 200, 40) > 500, "no equipped mark after the purchase");
    }

    private static int Int(JsonElement values, string key) => values.GetProperty(key).GetProperty("int").GetInt32();

    private static (int X, int Y) Centre(System.Numerics.Vector2 topLeft, float width, float height) =>
        ((int)(topLeft.X + (width / 2f)), (int)(topLeft.Y + (height / 2f)));

    private static string Click((int X, int Y) at, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool mousemove --window $window {at.X} {at.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1");

    private static int Lit(PngPixels png, (int X, int Y, int W, int H) area)
    {
        var n = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
        {
            for (var x = area.X; x < area.X + area.W; x++)
            {
                var c = png[x, y];
                if (c.R + c.G + c.B > 150)
                {
                    n++;
                }
            }
        }

        return n;
    }

    private static int Changed(PngPixels a, PngPixels b, (int X, int Y, int W, int H) area)
    {
        var n = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
        {
            for (var x = area.X; x < area.X + area.W; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                {
                    n++;
                }
            }
        }

        return n;
    }

    private static int GoldRun(PngPixels png, int x0, int y, int width)
    {
        var n = 0;
        for (var x = x0; x < x0 + width; x++)
        {
            var c = png[x, y];
            if (c.R > 200 && c.G > 140 && c.B < 110)
            {
                n++;
            }
        }

        return n;
    }

    private static int GreenAt(PngPixels png, int x0, int y0, int width, int height)
    {
        var n = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var c = png[x, y];
                if (c.G > c.R + 40 && c.G > c.B + 30)
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>One windowed run in the store, over a store on disk with coins and the starting weapons.</summary>
    private sealed class Run : IDisposable
    {
        public Run(string steps, int frames)
        {
            File.WriteAllText(PrefsPath, """{"format":1,"values":{"v1.0":{"int":1},"tommyrifle":{"int":1},"haveCoins":{"int":""" + Coins.ToString(CultureInfo.InvariantCulture) + "}}}");
            var alongside = steps.Length == 0 ? null : "window=$(xdotool search --sync --name Blackline | head -n 1); " + steps;
            var (code, stdout, stderr) = DesktopProcess.Run($"--scene {WeaponSelectionScene.Name} --frames {frames} --screenshot {ShotPath} --prefs {PrefsPath} --seed 5 --json", alongside, timeoutSeconds: 120);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var summary = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            Assert.Equal(WeaponSelectionScene.Name, summary.RootElement.GetProperty("scene").GetString());
            Shot = PngPixels.Load(ShotPath);
        }

        public PngPixels Shot { get; }

        public string ShotPath { get; } = TempFile("png");

        public string PrefsPath { get; } = TempFile("json");

        public void Dispose()
        {
            File.Delete(ShotPath);
            File.Delete(PrefsPath);
            File.Delete(PrefsPath + ".bak");
            File.Delete(PrefsPath + ".lock");
        }

        private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-store-{Guid.NewGuid():N}.{extension}");
    }
}
