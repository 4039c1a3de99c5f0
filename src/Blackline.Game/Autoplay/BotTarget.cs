using System.Numerics;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Autoplay;

/// <summary>An enemy soldier as the bot tracks it: its head and body volumes, found once.</summary>
internal sealed class BotTarget(SoldierAI soldier)
{
    public SoldierAI Soldier { get; } = soldier;

    public Collider? Head { get; private set; }

    public Collider? Body { get; private set; }

    public bool IsAlive => Soldier.IsAlive && !Soldier.IsDead && Soldier.IsActiveAndEnabled;

    public Vector3 HeadPoint => Head is { } h ? h.Bounds.Center : Soldier.EyePosition;

    public Vector3 BodyPoint => Body is { } b ? b.Bounds.Center : Soldier.ChestPoint;

    /// <summary>Takes the head volume and the largest body volume; the rest of a body is smaller and harder to hit.</summary>
    public void FindVolumes()
    {
        var best = 0f;
        foreach (var box in Soldier.GetComponentsInChildren<SoldierHitBox>())
        {
            var collider = box.GetComponent<Collider>();
            if (collider is null)
            {
                continue;
            }

            if (box.IsHead)
            {
                Head = collider;
                continue;
            }

            var size = collider.Bounds.Extents;
            var volume = size.X * size.Y * size.Z;
            if (volume > best)
            {
                best = volume;
                Body = collider;
            }
        }
    }

    public bool Owns(Collider collider) => Soldier.Owns(collider);
}
