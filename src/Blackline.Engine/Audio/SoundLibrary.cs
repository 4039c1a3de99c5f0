namespace Blackline.Engine.Audio;

/// <summary>
/// The sounds of one world, by name: the catalogue the game handed it when it started. Worlds handed the same
/// catalogue share its one bank.
/// </summary>
public sealed class SoundLibrary : WorldSystem
{
    private SoundCatalogue? _catalogue;

    /// <summary>The world's clips, built on first use.</summary>
    /// <exception cref="InvalidOperationException">No catalogue was handed to this world.</exception>
    public SoundBank Bank => (_catalogue ?? throw new InvalidOperationException(
        "This world has no sounds: the game hands its sound catalogue to the world when it starts.")).Bank;

    /// <summary>Gives the world its sounds; a world keeps the one catalogue it was first given.</summary>
    /// <exception cref="InvalidOperationException">The world already has another catalogue.</exception>
    public void Use(SoundCatalogue sounds)
    {
        if (_catalogue is not null && !ReferenceEquals(_catalogue, sounds))
        {
            throw new InvalidOperationException("This world already has its sounds.");
        }

        _catalogue = sounds;
    }

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Clip(string name) => Bank.Clip(name);
}
