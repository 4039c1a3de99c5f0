using Blackline.Content.Art.Pictures;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.UI;

namespace Blackline.Content;

/// <summary>
/// The game's pictures and sounds for the worlds of one run: painted and synthesised once, when a world first asks,
/// and handed to every world the run starts, so worlds side by side share the finished atlas and bank.
/// </summary>
public sealed class GameAssets
{
    /// <param name="log">Told when spoken lines could not be loaded and stand-ins play instead.</param>
    public GameAssets(Action<string>? log = null)
    {
        Pictures = GamePictures.Catalogue();
        Sounds = GameSounds.Catalogue(AnnouncerLines.DefaultDirectory, log);
    }

    public PictureCatalogue Pictures { get; }

    public SoundCatalogue Sounds { get; }

    /// <summary>Gives <paramref name="world"/> the game's pictures and sounds.</summary>
    public void HandTo(World world)
    {
        world.GetSystem<PictureLibrary>().Use(Pictures);
        world.GetSystem<SoundLibrary>().Use(Sounds);
    }
}
