using Blackline.Engine;
using Blackline.Game.Desktop;

namespace Blackline.Game.Mission;

/// <summary>
/// Drops the game into slow motion for a final kill and, while recovery is allowed, eases the time scale back to
/// normal on real time. The first manager of a world is the one the game talks to.
/// </summary>
/// <remarks>
/// Scene events: the gameplay scene calls <see cref="StartTime"/> as it starts, so every mission allows the
/// recovery and a won mission's 2.5 s wait for its victory tag passes in a few real seconds. Nothing in a
/// single-player mission calls <see cref="StopTime"/>: the victory tag and the result screens freeze the game
/// themselves and hold the recovery through the UI manager's pause flag.
/// </remarks>
public sealed class SlomoTimeManagerScript : Component
{
    /// <summary>The physics step grows shorter with the time scale by this factor.</summary>
    public const float StepPerTimeScale = 0.2f;

    private static readonly WorldLocal<SlomoTimeManagerScript?> InstanceSlot = new();
    private static readonly WorldLocal<bool> IsTimeSlot = new();
    private static readonly WorldLocal<float> NormalStepSlot = new();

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
        if (NormalStepSlot.Value <= 0f)
        {
            NormalStepSlot.Value = Time.FixedDeltaTime;
        }

        // With reduced motion the final kill slows the game gently rather than nearly stopping it.
        Time.TimeScale = PlayerOptions.MotionReduced(World.Prefs) ? MathF.Max(slowDownFactor, PlayerOptions.ReducedSlowMotion) : slowDownFactor;

        // A factor of 0 freezes the game; the physics step cannot be 0, so it keeps its last value then.
        var step = StepPerTimeScale * Time.TimeScale;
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

        // The short step of an earlier slow motion stays for the rest of its mission only: later missions would
        // otherwise run everything counted in physics steps at the slow-motion rate.
        if (NormalStepSlot.Value > 0f)
        {
            Time.FixedDeltaTime = NormalStepSlot.Value;
        }
    }

    protected override void Update()
    {
        if (!Alive(UIM) || UIM!.isGamePause || !Alive(player) || !player!.ActiveInHierarchy || !isTime)
        {
            return;
        }

        // A length of 0 or less is no recovery time at all: back to full speed at once.
        var scale = slowDownLength > 0f ? Time.TimeScale + (Time.UnscaledDeltaTime / slowDownLength) : 1f;
        Time.TimeScale = Math.Clamp(scale, 0f, 1f);
    }
}
