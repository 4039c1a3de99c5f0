using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Input;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// Aiming down the sights puts the gun's sights on the view's centre with what is aimed at in plain sight: a bright
/// block straight ahead fills the centre of the aimed frame, not the gun's own sight.
/// </summary>
[Collection(WindowCollection.Name)]
public class AimedViewWindowTests
{
    // Half the side of the centre box, in pixels of the 960x540 frame: about half a degree of the aimed view.
    private const int Half = 8;

    // A thin reticle or cross-hair over the target may take a share of the box; a sight block takes far more.
    private const double MinimumShown = 0.7;

    /// <summary>A gun of every look and kind of the rack, the marksman rifle with its scope among them.</summary>
    public static TheoryData<int> Guns() => [0, 1, 2, 12, 13, 14, 16, 20, 21, 22];

    [DisplayTheory]
    [MemberData(nameof(Guns))]
    public void The_aimed_view_shows_the_target_at_the_centre(int weaponId)
    {
        using var display = XDisplay.Open();
        using var frames = FirstPersonFrames.Open();
        frames.Equip(weaponId);
        frames.Input.SetButton(InputNames.Aim, true);

        // The gun comes up to the eye and both views close in over about three seconds.
        frames.Run(180);
        frames.PlaceTarget(6f, 1.5f);
        frames.Run(1);
        var folder = Directory.CreateTempSubdirectory("blackline-aimed-").FullName;
        var shot = Path.Combine(folder, $"aimed_{weaponId}.png");
        var aimed = frames.Shot(shot);

        var shown = 0;
        var (cx, cy) = (FirstPersonFrames.Width / 2, FirstPersonFrames.Height / 2);
        for (var y = cy - Half; y <= cy + Half; y++)
        {
            for (var x = cx - Half; x <= cx + Half; x++)
            {
                var (r, g, b) = aimed[x, y];
                if (r > 150 && b > 150 && g < r - 80)
                {
                    shown++;
                }
            }
        }

        var share = shown / (double)((2 * Half) + 1) / ((2 * Half) + 1);
        Assert.True(share >= MinimumShown, $"gun {weaponId}: the target fills {share:P0} of the aimed view's centre ({shot})");
        Directory.Delete(folder, recursive: true);
    }
}
