using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// Drops the game into slow motion for a final kill and, while recovery is allowed, eases the time scale back to
/// normal on real time. The first manager of a world is the one the game talks to.
/// </summary>
public sealed class SlomoTimeManagerScript : Component
{
    private static readonly WorldLocal<SlomoTimeManagerScript?> InstanceSlot = new();
    private static readonly WorldLocal<bool> IsTimeSlot = new();

    /// <summary>Its pause flag holds the recovery.</summary>
    public GP_UIManagerScript? UIM;

    /// <summary>Recovery runs only while the player is active.</summary>
    public GameObject? player;

    public float slowDownFactor = 0.05f;

    /// <summary>Real seconds for the time scale to climb from 0 back to 1.</summary>
    public float slowDownLength = 2f;

    public static SlomoTimeManagerScript? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Recovery allowed; it outlives scene loads until <see cref="StopTime"/>.</summary>
    public static bool isTime
    {
        get => IsTimeSlot.Value;
        set => IsTimeSlot.Value = value;
    }

    public void DoSlowMotion()
    {
        Time.TimeScale = slowDownFactor;

        // A factor of 0 freezes the game; the physics step cannot be 0, so it keeps its last value then.
        var step = 0.2f * Time.TimeScale;
        if (step > 0f)
        {
            Time.FixedDeltaTime = step;
        }
    }

    public void StartTime()
    {
        isTime = true;
        Time.TimeScale = 1f;
    }

    public void StopTime()
    {
        isTime = false;
        Time.TimeScale = 0f;
    }

    protected override void Awake()
    {
        if (!Alive(Instance))
        {
            Instance = this;
        }

        if (Time.TimeScale < 1f)
        {
            Time.TimeScale = 1f;
        }
    }

    protected override void Update()
    {
        if (!Alive(UIM) || UIM!.isGamePause || !Alive(player) || !player!.ActiveInHierarchy || !isTime)
        {
            return;
        }

        var scale = Time.TimeScale + (1f / slowDownLength * Time.UnscaledDeltaTime);
        Time.TimeScale = Math.Clamp(scale, 0f, 1f);
    }
}
