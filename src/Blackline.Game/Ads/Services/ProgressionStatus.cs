namespace Blackline.Game.Ads;

/// <summary>The analytics service's own progression status; 0 is undefined.</summary>
public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
