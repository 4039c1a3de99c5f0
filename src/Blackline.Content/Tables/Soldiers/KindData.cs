namespace Blackline.Content.Tables.Soldiers;

/// <summary>A soldier kind's numbers, as written.</summary>
public sealed class KindData
{
    /// <summary>Health before the mission's scale (the player has 1000).</summary>
    public required float Health { get; init; }

    public required float RunSpeed { get; init; }
}
