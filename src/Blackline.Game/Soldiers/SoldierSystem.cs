using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Soldiers;

/// <summary>
/// The world's soldiers: who is in play, where the player is, and who hears a shot. Soldiers register while
/// enabled, so perception walks this list instead of searching the scenes.
/// </summary>
public sealed class SoldierSystem : WorldSystem
{
    public const string PlayerTag = Tags.Player;

    // The player is looked up by tag at most this often while none is in play.
    private const float PlayerLookupInterval = 0.5f;

    // Room for the obstacles a cover search meets in a built-up spot, made with the level, not at the first search.
    private const int NearbyRoom = 256;

    private readonly List<SoldierAI> _soldiers = [];
    private GameObject? _player;
    private Collider? _playerBody;
    private Transform? _playerMark;
    private float _nextPlayerLookup = float.NegativeInfinity;

    /// <summary>The player's team: the player and its companions are team 0.</summary>
    public const int PlayerTeam = Teams.Player;

    public IReadOnlyList<SoldierAI> Soldiers => _soldiers;

    /// <summary>The player as a target, when an object tagged "Player" is in play.</summary>
    public CombatTarget Player
    {
        get
        {
            if (!IsInPlay(_player) && World.Time.GameTime >= _nextPlayerLookup)
            {
                _player = World.FindWithTag(PlayerTag);
                _playerBody = _player?.GetComponent<Collider>();
                _playerMark = _player?.GetComponentInChildren<PlayerTarget>(includeInactive: true)?.Transform;
                _nextPlayerLookup = World.Time.GameTime + PlayerLookupInterval;
            }

            return IsInPlay(_player) ? new CombatTarget(_player!, null, _playerBody, _playerMark) : default;
        }
    }

    /// <summary>Every soldier of another team within its hearing of <paramref name="position"/> turns to check it.</summary>
    public void RaiseNoise(Vector3 position, int teamID, float loudness)
    {
        for (var i = 0; i < _soldiers.Count; i++)
        {
            _soldiers[i].HearNoise(position, teamID, loudness);
        }
    }

    /// <summary>Obstacles near a soldier looking for cover; refilled by each search.</summary>
    internal List<Collider> NearbyObstacles { get; } = new(NearbyRoom);

    /// <summary>Room for every soldier the level holds, the ones made switched off for later waves too.</summary>
    public override void PlanCapacity(CapacityPlan plan) => _soldiers.EnsureCapacity(plan.Count<SoldierAI>());

    internal void Register(SoldierAI soldier) => _soldiers.Add(soldier);

    internal void Unregister(SoldierAI soldier) => _soldiers.Remove(soldier);

    private static bool IsInPlay(GameObject? go) => EngineObject.Alive(go) && go!.ActiveInHierarchy && go.CompareTag(PlayerTag);
}
