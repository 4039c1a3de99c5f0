using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

/// <summary>Stands in for the team-match manager: writes down what the kill report asks of it.</summary>
internal sealed class RecordingTeamMatch : ITeamMatchKills
{
    public List<string> Calls { get; } = [];

    public void IncreamntInTeamAKillsCounter(int id) => Calls.Add($"A kill {id}");

    public void IncreamntInTeamBKillsCounter(int id) => Calls.Add($"B kill {id}");

    public void ShowKillSlide(SoldierHealth dying) => Calls.Add($"slide {dying.killByTeamID} {dying.hitBy} {dying.killPerson}");
}
