using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Content.Art.Pictures;

/// <summary>The game's pictures: what goes into its atlas, and the current world's picture of a name.</summary>
public static class GamePictures
{
    public static int FlagCount => FlagPictures.Count;
    public const int AvatarCount = AvatarPictures.Count;

    /// <summary>A fresh catalogue of every picture of the game; nothing is painted until a world asks for one.</summary>
    public static PictureCatalogue Catalogue()
    {
        var pictures = new PictureCatalogue();
        pictures.Add(ControlPictures.AddAll);
        pictures.Add(WeaponPictures.AddAll);
        pictures.Add(ItemPictures.AddAll);
        pictures.Add(FlagPictures.AddAll);
        pictures.Add(AvatarPictures.AddAll);
        pictures.Add(IconPictures.AddAll);
        pictures.Add(EnvironmentPictures.AddAll);
        return pictures;
    }

    /// <summary>The picture called <paramref name="name"/> in the world being built or run.</summary>
    public static Sprite Get(string name) => World.Current.GetSystem<PictureLibrary>().Get(name);
}
