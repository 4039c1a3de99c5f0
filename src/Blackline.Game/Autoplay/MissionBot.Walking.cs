/*
 * Turns a destination into one frame's stick input. Walk keeps a goal, refreshes the shared path
 * towards it on a timer, picks the next corner and passes the direction to Steer and, if asked,
 * Turn. It then calls Unstick, which may set the jump input, force a new path or start a detour
 * that later Walk calls follow. It needs navigation to be set, which Think checks before anything
 * here runs.
 */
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

    private Vector3 goal;
    private bool hasGoal;
    private float nextRepath;
    private float nextRoam;
    private int corner;
    private Vector3 lastCheckedAt;
    private float nextStuckCheck;
    private int stuckChecks;
    private Vector3 detour;
    private float detourUntil;

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static bool Arrived(Vector3 at, Vector3 goal) => Flat(at, goal) < 0.8f;

    private void SetGoal(Vector3 point)
    {
        goal = point;
        hasGoal = true;
        // Game time is past zero, so the next Walk computes a path at once instead of waiting out
        // the interval.
        nextRepath = 0f;
    }

    private void ForgetPath()
    {
        hasGoal = false;
        path.ClearCorners();
    }

    /// <summary>Moves along the way to <paramref name="destination"/>, facing along it when <paramref name="lookAlong"/>.</summary>
    private void Walk(BotBody b, Vector3 destination, float now, bool lookAlong)
    {
        // A destination within 1 unit of the goal keeps the old goal, so a slowly moving enemy
        // does not force a new path every frame.
        if (!hasGoal || Vector3.DistanceSquared(goal, destination) > 1f)
        {
            SetGoal(destination);
        }

        var feet = b.Feet;
        if (now >= nextRepath)
        {
            nextRepath = now + RepathInterval;
            navigation!.CalculatePath(feet, goal, path);
            corner = 1;
        }

        var corners = path.Corners;
        Vector3 next;
        if (now < detourUntil)
        {
            next = detour;
        }
        else if (corners.Count < 2)
        {
            next = goal;
        }
        else
        {
            // Stops at the last corner, so the index stays in range however close the feet are.
            while (corner < corners.Count - 1 && Flat(feet, corners[corner]) < CornerReach)
            {
                corner++;
            }

            next = corners[Math.Min(corner, corners.Count - 1)];
        }

        var direction = next - feet;
        // Returning before Unstick keeps a bot standing at its goal from being counted as stuck;
        // move stays zero from Release.
        if (Arrived(feet, goal))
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
        if (now < nextStuckCheck)
        {
            return;
        }

        // The first check has no earlier position to compare with, so it only records one.
        if (nextStuckCheck > 0f && Vector3.Distance(feet, lastCheckedAt) < StuckDistance)
        {
            jump = true;
            nextRepath = 0f;
            // The third slow check in a row starts a detour; if no point is found, the count stays
            // and the next slow check tries again.
            if (++stuckChecks >= DetourAfter && navigation!.RandomPointNear(feet, DetourRadius, out detour))
            {
                detourUntil = now + DetourSeconds;
                stuckChecks = 0;
            }
        }
        else
        {
            stuckChecks = 0;
        }

        nextStuckCheck = now + StuckInterval;
        lastCheckedAt = feet;
    }
}
