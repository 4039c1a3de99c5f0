using Blackline.Engine;

namespace Blackline.Game.Tests.Mission;

/// <summary>Marks the copies made from a test enemy template with the slot they came from.</summary>
internal sealed class SpawnedEnemy : Component
{
    public int Slot;
}
