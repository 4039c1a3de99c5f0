namespace Blackline.Content.Tables.Soldiers;

/// <summary>When a mission's last enemies stop waiting and come to the player, as written.</summary>
public sealed class StragglerData
{
    /// <summary>Enemies left to kill (none still to come) at which they come.</summary>
    public required int Count { get; init; }

    /// <summary>Seconds out of the fight after which they are sent for.</summary>
    public required float ComeAfter { get; init; }
}
