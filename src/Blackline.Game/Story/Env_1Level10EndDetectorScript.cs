using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Physics;
using Blackline.Game;
using Blackline.Game.Mission;

namespace F_storyMode;

/// <summary>
/// The end of a level that closes on a talk: the first time the player reaches the character, the first-person
/// controls go, the talking scene plays, and its animation's last event opens the mission complete screen.
/// </summary>
public class Env_1Level10EndDetectorScript : Component
{
    public const string TalkTrigger = "isTalk";

    private static readonly WorldLocal<List<Env_1Level10EndDetectorScript>> LiveSlot = new(() => []);

    /// <summary>Real seconds from the end of the talk to the mission complete screen.</summary>
    public const float CompleteScreenDelay = 5f;

    public Animator? policeChiefAnimator;

    /// <summary>The marker over the character, hidden on arrival.</summary>
    public GameObject? effect;

    public GameObject?[] cutSceneData = [];

    public GameObject?[] objToEnable = [];

    public GameObject?[] objToDisable = [];

    /// <summary>Where the talk's third-person player stands; the trigger does not use it.</summary>
    public Transform? tpsPlayerPos;

    [NonSerialized]
    private bool _reached;

    /// <summary>True once the player has reached the character.</summary>
    public bool Reached => _reached;

    /// <summary>The level ends in play, reached or not.</summary>
    public static IReadOnlyList<Env_1Level10EndDetectorScript> Live => LiveSlot.Value;

    /// <summary>Animation event at the end of the talking scene.</summary>
    public void TriggerMissionCompleteScreen() =>
        GP_UIManagerScript.instance?.TriggerScreen(InGameScreens.MissionComplete, CompleteScreenDelay);

    protected override void OnEnable() => LiveSlot.Value.Add(this);

    protected override void OnDisable() => LiveSlot.Value.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_reached || !other.CompareTag(Tags.Player))
        {
            return;
        }

        _reached = true;

        // Reaching the character is what wins the level; the talk and the screen only close it.
        MissionOutcome.ReportVictory();
        GameManagerScript.Instance?.ToSetFpsController(false);
        effect?.SetActive(false);
        policeChiefAnimator?.SetTrigger(TalkTrigger);
        Show(cutSceneData, true);
        Show(objToEnable, true);
        Show(objToDisable, false);
    }

    private static void Show(GameObject?[] objects, bool shown)
    {
        foreach (var go in objects)
        {
            go?.SetActive(shown);
        }
    }
}
