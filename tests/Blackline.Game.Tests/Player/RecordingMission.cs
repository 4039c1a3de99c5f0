/*
 * Counts headshots and shakes and lists hits in call order, for tests to read back after shooting.
 */
using Blackline.Engine;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>A mission manager that records headshots and hit reports.</summary>
internal sealed class RecordingMission : IPlayerMission
{
    public bool isInvincible { get; set; }

    public int Headshots { get; private set; }

    /// <summary>
    /// Kind is 0 for a body hit and 1 for a counted headshot.
    /// </summary>
    public List<(GameObject Hit, int Kind)> Hits { get; } = [];

    public void TriggerHeadshot() => Headshots++;

    public int Shakes { get; private set; }

    public void TriggerFloatingDamage(GameObject hitObject, int kind) => Hits.Add((hitObject, kind));

    public void DoPlayerExplosionShake() => Shakes++;
}
