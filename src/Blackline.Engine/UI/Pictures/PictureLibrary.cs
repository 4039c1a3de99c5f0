namespace Blackline.Engine.UI;

/// <summary>
/// The pictures of one world, by name: the catalogue the game handed it when it started. Worlds handed the same
/// catalogue share its one atlas.
/// </summary>
public sealed class PictureLibrary : WorldSystem
{
    private PictureCatalogue? _catalogue;

    /// <summary>The world's atlas, painted on first use.</summary>
    /// <exception cref="InvalidOperationException">No catalogue was handed to this world.</exception>
    public PictureAtlas Atlas => (_catalogue ?? throw new InvalidOperationException(
        "This world has no pictures: the game hands its picture catalogue to the world when it starts.")).Atlas;

    /// <summary>Gives the world its pictures; a world keeps the one catalogue it was first given.</summary>
    /// <exception cref="InvalidOperationException">The world already has another catalogue.</exception>
    public void Use(PictureCatalogue pictures)
    {
        if (_catalogue is not null && !ReferenceEquals(_catalogue, pictures))
        {
            throw new InvalidOperationException("This world already has its pictures.");
        }

        _catalogue = pictures;
    }

    /// <summary>The picture called <paramref name="name"/>; a missing name is a content error and says which names exist.</summary>
    public Sprite Get(string name) => Atlas.Get(name);
}
