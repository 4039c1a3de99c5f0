using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The fingerprint of a world's state at the end of a run: every physics body's pose, every character's position,
/// every soldier's place and health. Two runs of the same seed and store must agree on it in any process.
/// </summary>
public static class RunState
{
    public static ulong Hash(World world)
    {
        var hasher = default(StateHasher);
        world.FindSystem<PhysicsSystem>()?.AddState(ref hasher);
        if (world.FindSystem<SoldierSystem>() is { } soldiers)
        {
            foreach (var soldier in soldiers.Soldiers)
            {
                hasher.Add(soldier.Transform.Position);
                hasher.Add(soldier.health?.health ?? 0f);
            }
        }

        return hasher.Value;
    }

    /// <summary>The hash as the summary prints it: sixteen hex digits.</summary>
    public static string Text(World world) => Hash(world).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
