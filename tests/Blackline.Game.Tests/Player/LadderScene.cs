using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>A ladder 2.5 units ahead of the player: a wall with a trigger volume in front of it.</summary>
internal static class LadderScene
{
    public static void Build(PlayerScene scene)
    {
        PlayerScene.Box("Ladder wall", new Vector3(0, 3, 3), new Vector3(1.5f, 6, 1));
        var volume = new GameObject("Ladder volume");
        volume.Transform.Position = new Vector3(0, 3, 2.2f);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.2f, 6, 1.2f);
        trigger.IsTrigger = true;
        var ladder = volume.AddComponent<LadderVolume>();
        ladder.ladderAxis = new Vector3(0, 0, -0.2f);
    }
}
