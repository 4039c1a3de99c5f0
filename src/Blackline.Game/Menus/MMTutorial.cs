using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The marker of the one-time menu walk: while the walk is pending the first marker outlives scene loads and keeps
/// how far the walk got (0 before the weapon store's forward button, 1 after); once the walk is done a new marker
/// stays inert.
/// </summary>
public sealed class MMTutorial : Component
{
    public const int BeforeStore = 0;
    public const int StorePassed = 1;
    private static readonly WorldLocal<MMTutorial?> InstanceSlot = new();

    public int sceneID;

    public static MMTutorial? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>True while the walk has not been taken to its end.</summary>
    public static bool Pending => Prefs.GetInt(PrefKeys.MMTutorial) == 0;

    public void ToSetSceneID(int toSet) => sceneID = toSet;

    protected override void Awake()
    {
        if (!Pending)
        {
            return;
        }

        if (!Alive(Instance))
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
