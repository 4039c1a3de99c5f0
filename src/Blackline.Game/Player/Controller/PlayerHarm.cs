using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>Damage the player has taken over the run, per world: what a run's summary reports of a fight's cost.</summary>
public static class PlayerHarm
{
    private static readonly WorldLocal<float> TakenSlot = new();

    public static float Taken => TakenSlot.Value;

    public static void Record(float amount) => TakenSlot.Value += amount;

    /// <summary>Makes the tally's room while the level loads, so the first hit of play allocates nothing.</summary>
    public static void Prepare() => TakenSlot.Value = Taken;
}
