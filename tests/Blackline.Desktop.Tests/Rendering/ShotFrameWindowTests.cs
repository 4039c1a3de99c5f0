using System.Numerics;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// A shot shows on screen: against the frame before it, the shot frame is brighter at the gun's muzzle (the flash)
/// and changed along the line from the muzzle to what was hit (the trace).
/// </summary>
[Collection(WindowCollection.Name)]
public class ShotFrameWindowTests
{
    private const int FlashBox = 24;
    private const int TraceBox = 4;

    public static TheoryData<int> Guns() => [0, 1, 2, 20];

    [DisplayTheory]
    [MemberData(nameof(Guns))]
    public void A_shot_frame_shows_a_muzzle_flash_and_a_trace(int weaponId)
    {
        using var display = XDisplay.Open();
        using var frames = FirstPersonFrames.Open();
        var gun = frames.Equip(weaponId);
        frames.PlaceTarget(10f, 3f);
        frames.Run(30);
        var folder = Directory.CreateTempSubdirectory("blackline-shot-").FullName;
        var before = frames.Shot(Path.Combine(folder, "before.png"));
        frames.Input.Tap(InputNames.Fire1);
        var shotPath = Path.Combine(folder, $"shot_{weaponId}.png");
        var shot = frames.Shot(shotPath);

        var (muzzle, traceStart, traceEnd) = frames.Read(() =>
        {
            var camera = gun.weaponcamera!;
            var flash = camera.WorldToScreenPoint(gun.muzzle!.Position, FirstPersonFrames.Width, FirstPersonFrames.Height);
            var trace = EngineObject.FindObjectsOfType<LineRenderer>().First(l => l.GameObject.ActiveInHierarchy);
            var main = Camera.Main!;
            return (flash, main.WorldToScreenPoint(trace.WorldPoint(0), FirstPersonFrames.Width, FirstPersonFrames.Height), main.WorldToScreenPoint(trace.WorldPoint(1), FirstPersonFrames.Width, FirstPersonFrames.Height));
        });

        // The flash is a star round the muzzle, partly behind the gun as it kicks.
        var brighter = Count(before, shot, muzzle, FlashBox, (b, s) => s - b > 90);
        Assert.True(brighter >= 20, $"gun {weaponId}: {brighter} pixels at the muzzle ({muzzle.X:0},{muzzle.Y:0}) lit up on the shot frame ({shotPath})");

        // Along the trace, clear of the muzzle's flash and of the impact.
        var changed = 0;
        foreach (var along in (float[])[0.55f, 0.7f, 0.85f])
        {
            var point = Vector2.Lerp(new Vector2(traceStart.X, traceStart.Y), new Vector2(traceEnd.X, traceEnd.Y), along);
            changed += Count(before, shot, new Vector3(point, 0), TraceBox, (b, s) => Math.Abs(s - b) > 45) > 0 ? 1 : 0;
        }

        Assert.True(changed == 3, $"gun {weaponId}: the trace shows at {changed} of 3 points along it ({shotPath})");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Pixels in a small box round <paramref name="at"/> whose summed channels pass <paramref name="differs"/>.</summary>
    private static int Count(PngPixels before, PngPixels after, Vector3 at, int box, Func<int, int, bool> differs)
    {
        var count = 0;
        for (var y = (int)at.Y - box; y <= (int)at.Y + box; y++)
        {
            for (var x = (int)at.X - box; x <= (int)at.X + box; x++)
            {
                if (x < 0 || y < 0 || x >= FirstPersonFrames.Width || y >= FirstPersonFrames.Height)
                {
                    continue;
                }

                var (r0, g0, b0) = before[x, y];
                var (r1, g1, b1) = after[x, y];
                if (differs(r0 + g0 + b0, r1 + g1 + b1))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
