using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Navigation;

namespace Blackline.Game.Soldiers;

/// <summary>
/// A soldier's place in a squad: a V of rows behind its leader (a squad captain, or for the player's side the player
/// when no captain is given), on walkable ground. A follower the leader walks up to steps out of the way, so none
/// stands in a doorway or a corridor the leader is coming through.
/// </summary>
public sealed class SquadFollower : Component
{
    /// <summary>Seconds between new looks at where the formation place has gone.</summary>
    public const float ReplanInterval = 0.5f;

    /// <summary>A follower this near its place stands still.</summary>
    public const float PlaceTolerance = 1.2f;

    // How far from the wanted spot a walkable place may be found.
    private const float SampleReach = 2.5f;

    /// <summary>The squad captain; without one a soldier of the player's side follows the player.</summary>
    public SoldierAI? leader;

    /// <summary>Place in the formation: 0 and 1 in the first row, 2 and 3 in the second, and so on.</summary>
    public int slot;

    /// <summary>Metres between rows, and between a row's two sides.</summary>
    public float spacing = 2.6f;

    /// <summary>A leader this near makes the follower give way.</summary>
    public float personalSpace = 2.4f;

    /// <summary>Beyond this distance from the leader the follower runs.</summary>
    public float hurryDistance = 10f;

    [NonSerialized]
    private SoldierAI? _own;

    private SoldierAI? Own => _own ??= GetComponent<SoldierAI>();

    /// <summary>The leader's body, when one is in play.</summary>
    public Transform? LeaderBody
    {
        get
        {
            if (leader is not null && Alive(leader) && !leader.IsDead && leader.GameObject.ActiveInHierarchy)
            {
                return leader.Transform;
            }

            if (leader is null && Own is { teamID: SoldierSystem.PlayerTeam })
            {
                var player = World.GetSystem<SoldierSystem>().Player;
                return player.IsSet ? player.Root.Transform : null;
            }

            return null;
        }
    }

    /// <summary>Where the follower belongs now, and whether it is far enough behind to run; false with no leader.</summary>
    public bool TryGetPlace(out Vector3 place, out bool hurry)
    {
        var lead = LeaderBody;
        if (lead is null)
        {
            place = default;
            hurry = false;
            return false;
        }

        var here = Transform.Position;
        var origin = lead.Position;
        var ahead = Flat(lead.Forward, Vector3.UnitZ);
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        var row = 1 + (slot / 2);
        var sign = slot % 2 == 0 ? -1f : 1f;
        var wanted = origin - (ahead * (spacing * row)) + (side * (sign * spacing * 0.8f * row));
        var toFollower = new Vector3(here.X - origin.X, 0f, here.Z - origin.Z);
        if (toFollower.LengthSquared() < personalSpace * personalSpace)
        {
            // Give way: out of the leader's path, to its side.
            wanted = here + (Flat(toFollower, side * sign) * spacing);
        }

        place = World.GetSystem<NavigationSystem>().SamplePosition(wanted, SampleReach, out var walkable) ? walkable : wanted;
        hurry = Vector3.DistanceSquared(here, origin) > hurryDistance * hurryDistance;
        return true;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : fallback;
    }
}
