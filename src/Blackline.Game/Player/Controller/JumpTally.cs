using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// Counts the player's jumps for the run's summary: each take-off from the ground going up (walking off an edge
/// goes down, and is no jump). It watches the body's controller and changes nothing.
/// </summary>
public sealed class JumpTally : Component
{
    private static readonly WorldLocal<int> Count = new();

    [NonSerialized]
    private CharacterController? _body;

    [NonSerialized]
    private bool _wasGrounded;

    /// <summary>Jumps in this world so far.</summary>
    public static int Jumps => Count.Value;

    protected override void Awake()
    {
        _body = GetComponent<CharacterController>();

        // The count's box is made now, with the level, not at the first jump in play.
        Count.Value = Jumps;
    }

    protected override void LateUpdate()
    {
        if (_body is null)
        {
            return;
        }

        var grounded = _body.IsGrounded;
        if (_wasGrounded && !grounded && _body.Velocity.Y > 0f)
        {
            Count.Value++;
        }

        _wasGrounded = grounded;
    }
}
