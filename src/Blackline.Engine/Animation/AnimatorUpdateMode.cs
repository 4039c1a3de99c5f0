namespace Blackline.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: follows the time scale and stands still at 0.</summary>
    Normal,

    /// <summary>Real time, for what must move while the game is frozen.</summary>
    UnscaledTime,
}
