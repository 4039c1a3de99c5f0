using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Mission;

/// <summary>A trigger volume that acts the first time the player walks in, and never again.</summary>
public abstract class PlayerTriggerOnce : Component
{
    private bool _isDone;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isDone || !other.CompareTag(Tags.Player))
        {
            return;
        }

        _isDone = true;
        OnPlayerEntered();
    }

    protected abstract void OnPlayerEntered();
}
