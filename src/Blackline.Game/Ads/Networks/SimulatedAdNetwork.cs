using Blackline.Engine;
using Blackline.Engine.Randomness;

namespace Blackline.Game.Ads;

/// <summary>
/// An ad network of our own, standing in for a real one: each kind of ad loads for a while (its load delay, real
/// time) and then is filled or not (its fill rate, one draw per load from the network's own seeded source); a ready ad shows as a house ad on the
/// <see cref="HouseAdScreen"/> and reports how it ended. Everything happens on the main thread, in
/// <see cref="Tick"/> and in the screen's frame. While the device is offline no load fills.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly AdSlotState[] _state = new AdSlotState[2];
    private readonly float[] _readyAt = new float[2];

    // Its own stream: whether an ad fills must not move the draws the game's fights are seeded with.
    private readonly RandomSource _random;

    public SimulatedAdNetwork(string name, float fillRate, float loadSeconds, RandomSource random)
    {
        _random = random;
        Name = name;
        FillRate = Math.Clamp(fillRate, 0f, 1f);
        LoadSeconds = Math.Max(0f, loadSeconds);
    }

    public string Name { get; }

    public float FillRate { get; }

    public float LoadSeconds { get; }

    /// <summary>The network loads a new ad of a kind by itself after each show and each unfilled load.</summary>
    public bool ReloadsItself { get; init; }

    public bool TestMode { get; set; }

    public string? UserName { get; set; }

    public HouseAdScreen? Screen { get; set; }

    /// <summary>Where the network sends its event texts, when the adapter registered a receiver.</summary>
    public Action<string>? EventReceiver { get; set; }

    public AdSlotState State(AdKind kind) => _state[(int)kind];

    public bool IsReady(AdKind kind) => _state[(int)kind] == AdSlotState.Ready;

    /// <summary>Starts loading an ad of the kind unless one is loading or ready.</summary>
    public void Load(AdKind kind, float now)
    {
        var slot = (int)kind;
        if (_state[slot] != AdSlotState.Empty)
        {
            return;
        }

        _state[slot] = AdSlotState.Loading;
        _readyAt[slot] = now + LoadSeconds;
    }

    /// <summary>Finishes the loads whose delay has passed.</summary>
    public void Tick(float now)
    {
        for (var slot = 0; slot < _state.Length; slot++)
        {
            if (_state[slot] != AdSlotState.Loading || now < _readyAt[slot])
            {
                continue;
            }

            var kind = (AdKind)slot;
            // Offline no network fills, as the rewarded buttons store nothing then either.
            var filled = Platform.Device.IsNetworkReachable && (FillRate >= 1f || _random.Value() < FillRate);
            _state[slot] = filled ? AdSlotState.Ready : AdSlotState.Empty;
            EventReceiver?.Invoke(filled ? NetworkEventTexts.Loaded(kind) : NetworkEventTexts.Failed(kind));
            if (!filled && ReloadsItself)
            {
                Load(kind, now);
            }
        }
    }

    /// <summary>Shows the ready ad of the kind; false when none is ready or another ad is on the screen.</summary>
    public bool Show(AdKind kind, Action<AdKind, AdOutcome> finished)
    {
        var screen = Screen;
        if (!IsReady(kind) || screen is null || !EngineObject.Alive(screen) || screen.IsShowing)
        {
            return false;
        }

        _state[(int)kind] = AdSlotState.Empty;
        screen.Show(kind, Name, TestMode, outcome => End(kind, outcome, finished));
        EventReceiver?.Invoke(NetworkEventTexts.Displayed(kind));
        return true;
    }

    private void End(AdKind kind, AdOutcome outcome, Action<AdKind, AdOutcome> finished)
    {
        if (outcome == AdOutcome.Watched)
        {
            EventReceiver?.Invoke($"{NetworkEventTexts.RewardApproved}{NetworkEventTexts.Separator}{NetworkEventTexts.RewardAmount}{NetworkEventTexts.Separator}{NetworkEventTexts.RewardCurrency}");
        }

        EventReceiver?.Invoke(NetworkEventTexts.Hidden(kind));
        finished(kind, outcome);
        if (ReloadsItself)
        {
            Load(kind, Time.RealtimeSinceStartup);
        }
    }
}
