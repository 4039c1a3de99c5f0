using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// On the dead body left behind: hides the touch controls and opens the mission failed screen 3 s later. A team
/// match takes the body away when the player returns: the controls come back as they were.
/// </summary>
public sealed class PlayerDyingHandlerScript : Component
{
    /// <summary>Seconds of game time from the death to the mission failed screen.</summary>
    public const float FailedScreenDelay = 3f;

    public IInGameHud? UIM;

    [NonSerialized]
    private CanvasGroup?[] _hidden = [];

    [NonSerialized]
    private float[] _alphas = [];

    public void TriggerMissionFailedScreen()
    {
        // A team match's fall fails nothing: the player comes back.
        var mode = MMDataPersistenceHolderScript.Instance?.selectedMode ?? PlayModes.Missions;
        if (mode is PlayModes.Missions or PlayModes.EnvironmentLevels)
        {
            Log.Line("Level Failed");
            UIM?.TriggerScreen(InGameScreens.MissionFailed, 0f);
        }
    }

    public void HideOtherUI() => UIM?.ToSetOtherUI(false);

    protected override void Awake()
    {
        UIM = PlayerLinks.Hud;
        var controls = UIM?.controllerUI ?? [];
        _hidden = new CanvasGroup?[controls.Length];
        _alphas = new float[controls.Length];
        for (var i = 0; i < controls.Length; i++)
        {
            _hidden[i] = controls[i]?.GetComponent<CanvasGroup>();
        }
    }

    // Each time the body lies there: a kept body comes back at the player's next fall.
    protected override void OnEnable()
    {
        for (var i = 0; i < _hidden.Length; i++)
        {
            if (_hidden[i] is { } group)
            {
                _alphas[i] = group.Alpha;
                group.Alpha = 0;
            }
        }

        Invoke(nameof(TriggerMissionFailedScreen), FailedScreenDelay);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(TriggerMissionFailedScreen));
        for (var i = 0; i < _hidden.Length; i++)
        {
            if (Alive(_hidden[i]))
            {
                _hidden[i]!.Alpha = _alphas[i];
            }
        }
    }
}
