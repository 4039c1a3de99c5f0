/*
 * Checks that the flags match the country table in number and differ in their pixels, by hashing
 * each flag's cut from the shared atlas and looking the hash up among those already seen.
 */
using Blackline.Content.Art.Pictures;
using Blackline.Content.Tables;
using Blackline.Engine.UI;

namespace Blackline.Game.Tests.Profile;

public class FlagPicturesTests
{
    [Fact]
    public void Every_country_has_its_own_flag_and_no_two_flags_look_alike()
    {
        var atlas = TestAssets.Shared.Pictures.Atlas;
        Assert.True(Countries.Count >= 40, $"{Countries.Count} countries");
        Assert.Equal(Countries.Count, GamePictures.FlagCount);
        Assert.Equal(Countries.Count, Countries.Names.Distinct().Count());
        var seen = new Dictionary<string, string>();
        for (var id = 0; id < GamePictures.FlagCount; id++)
        {
            var pixels = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Pixels(atlas, atlas.Get($"flag_{id}"))));
            Assert.False(seen.TryGetValue(pixels, out var twin), $"{Countries.Names[id]} looks like {twin}");
            seen[pixels] = Countries.Names[id];
        }
    }

    private static byte[] Pixels(PictureAtlas atlas, Sprite flag)
    {
        var rows = new byte[flag.Width * flag.Height * 4];
        for (var y = 0; y < flag.Height; y++)
        {
            // A pixel takes four bytes, and a flag's rows lie a whole atlas width apart, so they
            // are copied one by one. In an atlas 100 wide, a flag at X 10, Y 2 starts at (200 +
            // 10) * 4 = 840.
            Array.Copy(atlas.Pixels, (((flag.Y + y) * atlas.Width) + flag.X) * 4, rows, y * flag.Width * 4, flag.Width * 4);
        }

        return rows;
    }
}
