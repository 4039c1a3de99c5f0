using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Content.Sounds;

/// <summary>The game's sounds: what goes into its bank, and the current world's clips.</summary>
public static class GameSounds
{
    /// <summary>A fresh catalogue of every clip of the game: the synthesised ones, then the spoken lines read
    /// from <paramref name="announcerDirectory"/> (a radio chirp stands in for a line that is not there).
    /// Nothing is built until a world asks for a clip.</summary>
    public static SoundCatalogue Catalogue(string? announcerDirectory, Action<string>? log)
    {
        var sounds = new SoundCatalogue(announcerDirectory, log);
        foreach (var (name, recipe) in SoundRecipes.All)
        {
            sounds.Add(name, recipe);
        }

        foreach (var line in AnnouncerLines.Names)
        {
            sounds.AddRecording(line, InterfaceSounds.RadioChirp);
        }

        return sounds;
    }

    /// <summary>The clips of the world being built or run.</summary>
    public static SoundBank Bank => World.Current.GetSystem<SoundLibrary>().Bank;

    /// <summary>The clip called <paramref name="name"/> in the world being built or run.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) => Bank.Clip(name);
}
