using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>The team match that brings fallen team-mates back, per world; empty outside a match.</summary>
public static class CompanionLinks
{
    private static readonly WorldLocal<ITeamMateReturn?> TeamMatchSlot = new();

    public static ITeamMateReturn? TeamMatch
    {
        get => TeamMatchSlot.Value;
        set => TeamMatchSlot.Value = value;
    }
}
