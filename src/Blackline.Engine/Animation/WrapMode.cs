namespace Blackline.Engine.Animation;

public enum WrapMode
{
    /// <summary>Plays to the end, then stops and rewinds.</summary>
    Once,

    /// <summary>Starts over at the end, for ever.</summary>
    Loop,

    /// <summary>Plays to the end and holds the last frame, still playing, until stopped.</summary>
    ClampForever,
}
