namespace Blackline.Game.Ads;

/// <summary>
/// One analytics event as the service receives it. <see cref="Time"/> is real seconds since the run started;
/// the fields a kind does not use stay at their defaults.
/// </summary>
public sealed record AnalyticsEvent(double Time, AnalyticsKind Kind, string Name)
{
    public ProgressionStatus Status { get; init; }

    /// <summary>A progression's second level (a task's score as text), when it has one.</summary>
    public string? Name2 { get; init; }

    public int? Score { get; init; }

    public ResourceFlow Flow { get; init; }

    public string? Currency { get; init; }

    public float Amount { get; init; }

    public string? ItemType { get; init; }

    public string? ItemId { get; init; }
}
