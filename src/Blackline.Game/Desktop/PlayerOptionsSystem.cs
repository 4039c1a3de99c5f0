using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Desktop;

/// <summary>Applies the player's sound options every frame: the master volume and the volumes of music, effects and voices.</summary>
public sealed class PlayerOptionsSystem : WorldSystem
{
    public override void BeginFrame()
    {
        var prefs = World.Prefs;
        var audio = World.GetSystem<AudioSystem>();
        audio.MasterVolume = PlayerOptions.Get(prefs, PlayerOptions.Master);
        audio.SetGroupVolume(AudioGroup.Music, PlayerOptions.Get(prefs, PlayerOptions.Music));
        audio.SetGroupVolume(AudioGroup.Effects, PlayerOptions.Get(prefs, PlayerOptions.Effects));
        audio.SetGroupVolume(AudioGroup.Voice, PlayerOptions.Get(prefs, PlayerOptions.Voice));
    }
}
