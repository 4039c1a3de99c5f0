using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>
/// What the session state calls out to, per world. The provider puts itself here when it is created and clears
/// its slot when destroyed; while a slot is empty the state does without it.
/// </summary>
public static class StateLinks
{
    private static readonly WorldLocal<ICoinSound?> CoinSoundSlot = new();

    /// <summary>Sounds each tick of a coin count going up.</summary>
    public static ICoinSound? CoinSound
    {
        get => CoinSoundSlot.Value;
        set => CoinSoundSlot.Value = value;
    }
}
