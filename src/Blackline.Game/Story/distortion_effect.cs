using Blackline.Engine;
using Blackline.Game;
using Blackline.Game.Combat;

namespace F_storyMode;

/// <summary>
/// A brief distortion where a soldier dies: shown at each death and hidden <see cref="_stopAfter"/> seconds later.
/// Every death adds its own hide, so two deaths close together end it three seconds after the first.
/// </summary>
public class distortion_effect : Component
{
    private const int PendingRoom = 32;

    private static readonly WorldLocal<distortion_effect?> InstanceSlot = new();

    public GameObject? Effect;

    public float _stopAfter = 3f;

    // Game times of the hides still to come, oldest first; kept as due times so a death starts nothing that allocates.
    [NonSerialized]
    private readonly List<float> _hides = new(PendingRoom);

    [NonSerialized]
    private KillHandler? _onKill;

    public static distortion_effect? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Shows the effect where it stands and adds a hide <see cref="_stopAfter"/> seconds from now.</summary>
    public void playEffect()
    {
        Effect?.SetActive(true);
        if (_hides.Count < PendingRoom)
        {
            _hides.Add(Time.GameTime + _stopAfter);
        }
    }

    public void StopEffect() => Effect?.SetActive(false);

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }

        Instance = this;
        CombatEvents.Current.Subscribe(KillStage.Rewards, _onKill = OnKill);
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        while (_hides.Count > 0 && _hides[0] <= now)
        {
            _hides.RemoveAt(0);
            StopEffect();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (_onKill is not null)
        {
            CombatEvents.Current.Unsubscribe(_onKill);
        }
    }

    // The effect goes where the soldier fell.
    private void OnKill(in Kill kill)
    {
        if (!Alive(kill.Victim) || kill.VictimTeam == Teams.Player)
        {
            return;
        }

        if (Alive(Effect))
        {
            Effect!.Transform.Position = kill.Victim.Transform.Position;
        }

        playEffect();
    }
}
