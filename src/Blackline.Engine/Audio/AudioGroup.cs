namespace Blackline.Engine.Audio;

/// <summary>What a clip is, for the volume of its kind: the player sets music, effects and voices apart.</summary>
public enum AudioGroup
{
    Effects,
    Music,
    Voice,
}
