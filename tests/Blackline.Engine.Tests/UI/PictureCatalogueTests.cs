/*
 * Checks how worlds share a catalogue of pictures. A catalogue collects drawing callbacks through
 * Add and is painted into an atlas, and a world's PictureLibrary is pointed at one with Use before
 * its pictures are read. The tests cover sharing between threads, the closing of a catalogue once
 * painted, and the errors for missing or conflicting set-up.
 */
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class PictureCatalogueTests
{
    [Fact]
    public void Worlds_handed_one_catalogue_share_its_atlas_painted_once_and_a_world_handed_another_keeps_its_own()
    {
        var paints = 0;
        var shared = Catalogue(("dot", 8), ("bar", 16));
        // Draws nothing and just counts paintings. The increment is interlocked because two
        // threads ask for the atlas at once.
        shared.Add(_ => Interlocked.Increment(ref paints));
        var other = Catalogue(("dot", 24));
        var (a, b, c) = (new World(), new World(), new World());
        a.GetSystem<PictureLibrary>().Use(shared);
        b.GetSystem<PictureLibrary>().Use(shared);
        c.GetSystem<PictureLibrary>().Use(other);

        Parallel.Invoke(() => _ = a.GetSystem<PictureLibrary>().Atlas, () => _ = b.GetSystem<PictureLibrary>().Atlas);

        Assert.Same(a.GetSystem<PictureLibrary>().Get("dot"), b.GetSystem<PictureLibrary>().Get("dot"));
        // Has to be checked before Paint is called below, which paints afresh and returns a
        // separate atlas with equal pixels.
        Assert.Equal(1, paints);
        Assert.Equal(24, c.GetSystem<PictureLibrary>().Get("dot").Width);
        var repainted = shared.Paint();
        Assert.NotSame(shared.Atlas, repainted);
        Assert.Equal(shared.Atlas.Pixels, repainted.Pixels);
    }

    [Fact]
    public void Once_painted_a_catalogue_takes_no_more_pictures()
    {
        var pictures = Catalogue(("dot", 8));
        // Reading the atlas is what paints the catalogue and closes it to additions.
        _ = pictures.Atlas;

        Assert.Throws<InvalidOperationException>(() => pictures.Add(builder => builder.Add("late", Square(8))));
        Assert.False(pictures.Atlas.TryGet("late", out _));
    }

    [Fact]
    public void A_world_without_pictures_says_so_and_keeps_the_catalogue_it_was_first_given()
    {
        var library = new World().GetSystem<PictureLibrary>();
        Assert.Throws<InvalidOperationException>(() => library.Atlas);

        var first = Catalogue(("dot", 8));
        library.Use(first);
        // Handing over the same catalogue again is accepted. A different one is refused below even
        // though its pictures are alike, so identity decides, not content.
        library.Use(first);

        Assert.Throws<InvalidOperationException>(() => library.Use(Catalogue(("dot", 8))));
        Assert.Same(first.Atlas, library.Atlas);
        var error = Assert.Throws<KeyNotFoundException>(() => library.Get("banana"));
        // The message for an unknown name has to mention a picture that does exist.
        Assert.Contains("dot", error.Message);
    }

    private static PictureCatalogue Catalogue(params (string Name, int Size)[] pictures)
    {
        var catalogue = new PictureCatalogue();
        catalogue.Add(builder =>
        {
            foreach (var (name, size) in pictures)
            {
                builder.Add(name, Square(size));
            }
        });
        return catalogue;
    }

    private static PictureCanvas Square(int size)
    {
        var canvas = new PictureCanvas(size, size);
        // The circle touches all four sides: size 8 gives centre (4, 4) and radius 4.
        canvas.Fill(Shapes.Circle(size / 2f, size / 2f, size / 2f), Paint.White);
        return canvas;
    }
}
