/*
 * Checks the picture atlas the game draws from: the needed names exist, the sprites lie inside it,
 * hold visible pixels and do not overlap, and painting it again gives the same pixels. A second
 * test reads pictures through an entered world, which must hand out the sprites of the shared
 * assets.
 */
using Blackline.Content.Art.Pictures;
using Blackline.Engine.UI;

namespace Blackline.Game.Tests.Content;

public class GamePicturesTests
{
    [Fact]
    public void AtlasHasTheNamedPicturesWithoutOverlapAndPaintsTheSameEachTime()
    {
        var atlas = TestAssets.Shared.Pictures.Atlas;

        string[] required =
        [
            "weapon_pistol", "weapon_revolver", "weapon_shotgun", "weapon_rifle", "weapon_sniper", "weapon_smg",
            "weapon_minigun", "weapon_launcher", "weapon_knife", "weapon_grenade", "healthkit", "coin", "coins",
            "medal_gold", "medal_silver", "medal_bronze", "lock", "icon_fire", "icon_aim", "icon_jump", "icon_crouch",
            "icon_sprint", "icon_reload", "icon_grenade", "icon_kit", "icon_pause", "icon_switch", "crosshair",
            "joystick_ring", "joystick_knob", "panel", "button", "white",
        ];
        foreach (var name in required)
        {
            Assert.True(atlas.TryGet(name, out _), name);
        }

        Assert.True(GamePictures.FlagCount >= 20);
        // Flags are looked up by number, so the names must run from flag_0 to FlagCount - 1
        // without a gap.
        for (var i = 0; i < GamePictures.FlagCount; i++)
        {
            Assert.True(atlas.TryGet($"flag_{i}", out _), $"flag_{i}");
        }

        Assert.Equal(5, GamePictures.AvatarCount);
        Assert.True(atlas.Get("panel").IsSliced);

        var sprites = atlas.Sprites.ToList();
        foreach (var s in sprites)
        {
            // A sprite 64 wide in an atlas 1024 wide may start at 960 at the latest; one step
            // further would cross the edge.
            Assert.InRange(s.X, 0, atlas.Width - s.Width);
            Assert.InRange(s.Y, 0, atlas.Height - s.Height);
            Assert.True(HasInk(atlas, s), $"{s.Name} is empty");
        }

        for (var i = 0; i < sprites.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a sprite with itself.
            for (var j = i + 1; j < sprites.Count; j++)
            {
                var (a, b) = (sprites[i], sprites[j]);
                // Two rectangles are apart when one ends at or before the other's start on either
                // axis. Touching edges pass: x 0 with width 64 beside x 64.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }

        // Paints a new catalogue and compares it byte for byte, so painting must not depend on
        // chance or on earlier use.
        Assert.Equal(atlas.Pixels, GamePictures.Catalogue().Paint().Pixels);
    }

    [Fact]
    public void A_world_shows_the_pictures_it_was_handed_and_an_unknown_name_says_which_names_exist()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            Assert.Same(TestAssets.Shared.Pictures.Atlas.Get("weapon_rifle"), GamePictures.Get("weapon_rifle"));
            var error = Assert.Throws<KeyNotFoundException>(() => GamePictures.Get("weapon_banana"));
            Assert.Contains("weapon_pistol", error.Message);
        }
    }

    /// <summary>
    /// Looks for one pixel whose fourth byte is above 128. Pixels are stored row by row with four
    /// bytes each, so in an atlas 1024 wide, x 2 and y 1 reads index (1024 + 2) * 4 + 3 = 4107. A
    /// sprite without area has no ink.
    /// </summary>
    private static bool HasInk(PictureAtlas atlas, Sprite s)
    {
        for (var y = s.Y; y < s.Y + s.Height; y++)
        {
            for (var x = s.X; x < s.X + s.Width; x++)
            {
                if (atlas.Pixels[(((y * atlas.Width) + x) * 4) + 3] > 128)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
