using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>Sets off a blast at a random one of its points every 5 to 10 seconds, for as long as it exists.</summary>
public sealed class TimerBombInstantiatorScript : Component
{
    public const float ShortestWait = 5;
    public const float LongestWait = 10;

    // Blasts last less than the shortest wait; one more covers a blast's last frame meeting the next.
    private const int BlastsReady = 2;

    public GameObject? explosionPrefab;
    public Transform?[] explosionPoints = [];

    protected override void Start()
    {
        if (explosionPrefab is not null)
        {
            Pool.Prewarm(explosionPrefab, BlastsReady);
        }

        Invoke(nameof(DoExplosion), Rng.Range(ShortestWait, LongestWait));
    }

    public void DoExplosion()
    {
        if (explosionPrefab is not null && explosionPoints.Length > 0 && explosionPoints[Rng.Below(explosionPoints.Length)] is { } point)
        {
            Pool.Take(explosionPrefab, point.Position, point.Rotation);
        }

        Invoke(nameof(DoExplosion), Rng.Range(ShortestWait, LongestWait));
    }
}
