using System.Numerics;

namespace Blackline.Game.Autoplay;

/// <summary>Walking: following a path over the navigation ground, and getting unstuck.</summary>
public sealed partial class MissionBot
{
    private const float RepathInterval = 0.5f;
    private const float CornerReach = 0.6f;
    private const float RoamInterval = 6f;
    private const float RoamRadius = 14f;
    private const float StuckInterval = 1f;
    private const float StuckDistance = 0.25f;
    private const float TurnShare = 0.45f;
    private const float MaxTurnStep = 7f;
    private const int CoverDirections = 12;
    private const int DetourAfter = 3;
    private const float DetourRadius = 4f;
    private const float DetourSeconds = 1.5f;

    // A goal that moves farther than this is walked to by a fresh way at once.
    private const float GoalMovedFar = 1f;

    private Vector3 _goal;
    private bool _hasGoal;
    private float _nextRepath;
    private float _nextRoam;
    private int _corner;
    private Vector3 _lastCheckedAt;
    private float _nextStuckCheck;
    private int _stuckChecks;
    private Vector3 _detour;
    private float _detourUntil;

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // A goal this far above or below is on another floor: standing over it is not being there (a bot on a hut's
    // floor stood for good over the enemy it hunted beneath).
    private const float OtherFloor = 1.5f;

    private static bool Arrived(Vector3 at, Vector3 goal) => Flat(at, goal) < 0.8f && MathF.Abs(at.Y - goal.Y) < OtherFloor;

    private void SetGoal(Vector3 point)
    {
        _goal = point;
        _hasGoal = true;
        _nextRepath = 0f;
    }

    private void ForgetPath()
    {
        _hasGoal = false;
        _path.ClearCorners();
    }

    /// <summary>Moves along the way to <paramref name="destination"/>, facing along it when <paramref name="lookAlong"/>.</summary>
    private void Walk(BotBody b, Vector3 destination, float now, bool lookAlong)
    {
        if (!_hasGoal || Vector3.DistanceSquared(_goal, destination) > GoalMovedFar * GoalMovedFar)
        {
            SetGoal(destination);
        }
        else
        {
            // A small move keeps the way but not the old end of it: the bot arrives where the goal is now, not
            // within arriving distance of where it was (a pick-up dropped again a step away stayed out of reach).
            _goal = destination;
        }

        var feet = b.Feet;
        if (now >= _nextRepath)
        {
            _nextRepath = now + RepathInterval;
            _navigation!.CalculatePath(feet, _goal, _path);
            _corner = 1;
        }

        var corners = _path.Corners;
        Vector3 next;
        if (now < _detourUntil)
        {
            next = _detour;
        }
        else if (corners.Count < 2)
        {
            next = _goal;
        }
        else
        {
            while (_corner < corners.Count - 1 && Flat(feet, corners[_corner]) < CornerReach)
            {
                _corner++;
            }

            next = _corner >= corners.Count - 1 ? _goal : corners[_corner];
        }

        var direction = next - feet;
        if (Arrived(feet, _goal))
        {
            return;
        }

        Steer(b, direction);
        if (lookAlong)
        {
            Turn(b, new Vector3(direction.X, 0f, direction.Z));
        }

        Unstick(feet, now);
    }

    /// <summary>
    /// Every second of walking that covered almost no ground: jump and take a fresh way; stuck for longer, step
    /// aside to a nearby point first, since the way the ground promises is blocked by something it does not know.
    /// </summary>
    private void Unstick(Vector3 feet, float now)
    {
        if (now < _nextStuckCheck)
        {
            return;
        }

        if (_nextStuckCheck > 0f && Vector3.Distance(feet, _lastCheckedAt) < StuckDistance)
        {
            _jump = true;
            _nextRepath = 0f;
            if (++_stuckChecks >= DetourAfter && _navigation!.RandomPointNear(feet, DetourRadius, _random, out _detour))
            {
                _detourUntil = now + DetourSeconds;
                _stuckChecks = 0;
            }
        }
        else
        {
            _stuckChecks = 0;
        }

        _nextStuckCheck = now + StuckInterval;
        _lastCheckedAt = feet;
    }
}
