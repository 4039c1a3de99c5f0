using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Something a soldier can fight: another soldier, or the player, whose body is its collider and whose
/// <paramref name="Mark"/> (when it has one) is the point to aim at.
/// </summary>
public readonly record struct CombatTarget(GameObject Root, SoldierAI? Soldier, Collider? Body, Transform? Mark = null)
{
    public bool IsSet => Root is not null;

    /// <summary>Still there to be fought: alive, in play and, for a soldier, not dead.</summary>
    public bool IsValid => EngineObject.Alive(Root) && Root.ActiveInHierarchy && (Soldier is null || !Soldier.IsDead);

    /// <summary>Where shots go: a soldier's chest, the middle of the player's body.</summary>
    public Vector3 AimPoint
    {
        get
        {
            if (Soldier is not null)
            {
                return Soldier.ChestPoint;
            }

            if (Mark is not null && Mark.GameObject.ActiveInHierarchy)
            {
                return Mark.Position;
            }

            if (Body is not null && Body.IsActiveAndEnabled)
            {
                return Body.Bounds.Center;
            }

            return Root.Transform.Position + new Vector3(0f, 1f, 0f);
        }
    }

    public Vector3 Position => Root.Transform.Position;

    /// <summary>True when <paramref name="collider"/> is part of this target.</summary>
    public bool Owns(Collider collider)
    {
        var root = Root.Transform;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }
}
