namespace Blackline.Engine.UI;

/// <summary>
/// The pictures a game registers, as painters of named pictures, painted into one atlas the first time it is asked
/// for. Painting is pure and the atlas never changes after, so every world handed this catalogue shares it.
/// </summary>
public sealed class PictureCatalogue
{
    private readonly List<Action<PictureAtlasBuilder>> _painters = [];
    private readonly Lock _gate = new();
    private PictureAtlas? _atlas;

    /// <summary>Adds a painter; it runs, with the others in the order added, when the atlas is painted.</summary>
    /// <exception cref="InvalidOperationException">The atlas was already painted.</exception>
    public void Add(Action<PictureAtlasBuilder> painter)
    {
        lock (_gate)
        {
            if (_atlas is not null)
            {
                throw new InvalidOperationException("The pictures were already painted; add painters before the first use.");
            }

            _painters.Add(painter);
        }
    }

    /// <summary>Every registered picture, painted on first use; later calls return the same atlas.</summary>
    public PictureAtlas Atlas
    {
        get
        {
            // Read without the lock once painted: worlds on several threads ask for it in play, and a contended
            // lock allocates.
            if (Volatile.Read(ref _atlas) is { } painted)
            {
                return painted;
            }

            lock (_gate)
            {
                if (_atlas is null)
                {
                    Volatile.Write(ref _atlas, PaintAll());
                }

                return _atlas!;
            }
        }
    }

    /// <summary>Paints every registered picture into a fresh atlas, apart from <see cref="Atlas"/>.</summary>
    public PictureAtlas Paint()
    {
        lock (_gate)
        {
            return PaintAll();
        }
    }

    private PictureAtlas PaintAll()
    {
        var builder = new PictureAtlasBuilder();
        foreach (var painter in _painters)
        {
            painter(builder);
        }

        return builder.Build();
    }
}
