using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Autoplay;

/// <summary>
/// An enemy soldier as the bot tracks it: its head and body volumes, found once. A record is made empty, set to
/// a soldier with <see cref="Track"/>, handed back and taken again for the next soldier that shows up, so a
/// fight's new enemies cost the bot nothing.
/// </summary>
internal sealed class BotTarget
{
    public SoldierAI Soldier { get; private set; } = null!;

    public Collider? Head { get; private set; }

    public Collider? Body { get; private set; }

    public bool IsAlive => Soldier.IsAlive && !Soldier.IsDead && Soldier.IsActiveAndEnabled;

    public Vector3 HeadPoint => Head is { } h ? h.Bounds.Center : Soldier.EyePosition;

    public Vector3 BodyPoint => Body is { } b ? b.Bounds.Center : Soldier.ChestPoint;

    /// <summary>Starts tracking another soldier, forgetting the volumes of the last one.</summary>
    public void Track(SoldierAI soldier)
    {
        Soldier = soldier;
        Head = null;
        Body = null;
    }

    /// <summary>Lets go of the soldier, so a spare record keeps nothing of a finished fight alive.</summary>
    public void Clear() => Track(null!);

    /// <summary>Takes the head volume and the largest body volume; the rest of a body is smaller and harder to hit.</summary>
    public void FindVolumes()
    {
        var best = 0f;
        Visit(Soldier.Transform, ref best);
    }

    public bool Owns(Collider collider) => Soldier.Owns(collider);

    // Walks the soldier's active parts in the order a search of its children lists them, without gathering them.
    private void Visit(Transform t, ref float best)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy && go.Scene is not null)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not SoldierHitBox { IsDestroyed: false } hitBox || go.GetComponent<Collider>() is not { } collider)
            {
                continue;
            }

            if (hitBox.IsHead)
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

        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), ref best);
        }
    }
}
