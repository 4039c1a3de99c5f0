using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Desktop;

namespace Blackline.Game.Menus;

/// <summary>
/// The controls panel of the settings: every bindable action with its key and its pad button. A press on either
/// waits for the input to bind (Esc gives up), two actions on one input are marked, a reset brings back the
/// defaults, and aim, crouch and run switch between hold and toggle. Everything is stored as it changes.
/// </summary>
public sealed class ControlsPanel : Component
{
    public static readonly Color ConflictColor = Color.FromHex("#FF5A4A");

    private static readonly string CancelToken = BindingTokens.Of(BindingTokens.Key, "Escape");

    /// <summary>The key (or mouse button) label of each action, in the order of <see cref="ControlBindings.Actions"/>.</summary>
    public Text?[] keyLabels = [];

    /// <summary>The pad button label of each action.</summary>
    public Text?[] padLabels = [];

    /// <summary>The label of each press-mode switch, in the order of <see cref="ControlBindings.Modes"/>.</summary>
    public Text?[] modeLabels = [];

    /// <summary>What the panel waits for, or the conflicts it found.</summary>
    public Text? status;

    public Color labelColor = Color.White;

    [NonSerialized]
    private int _listeningTo = -1;

    /// <summary>The action waiting for its input, or -1.</summary>
    public int ListeningTo => _listeningTo;

    /// <summary>Waits for the key or mouse button (or pad button) to bind to action <paramref name="action"/>.</summary>
    public void BtnOnBindClick(int action)
    {
        if (action < 0 || action >= ControlBindings.Actions.Count)
        {
            return;
        }

        _listeningTo = action;
        Input.ListeningForBinding = true;
        SetStatus($"PRESS A KEY OR BUTTON FOR {ControlBindings.Actions[action].Caption}  ·  ESC KEEPS IT");
        Sound(SoundIds.ButtonForward);
    }

    public void BtnOnResetBindingsClick()
    {
        StopListening();
        ControlBindings.Reset(World.Prefs);
        Refresh();
        Sound(SoundIds.ButtonBack);
    }

    /// <summary>Switches press mode <paramref name="mode"/> (aim, crouch, run) between hold and toggle.</summary>
    public void BtnOnModeClick(int mode)
    {
        if (mode < 0 || mode >= ControlBindings.Modes.Count)
        {
            return;
        }

        var control = ControlBindings.Modes[mode].Control;
        var now = ControlBindings.ModeOf(World.Prefs, control);
        ControlBindings.SetMode(World.Prefs, control, now == PressModes.Hold ? PressModes.Toggle : PressModes.Hold);
        Refresh();
        Sound(SoundIds.ButtonForward);
    }

    /// <summary>Every label from the store, conflicts marked.</summary>
    public void Refresh()
    {
        var prefs = World.Prefs;
        var conflicts = 0;
        for (var i = 0; i < ControlBindings.Actions.Count; i++)
        {
            conflicts += Show(i < keyLabels.Length ? keyLabels[i] : null, i, pad: false, prefs);
            conflicts += Show(i < padLabels.Length ? padLabels[i] : null, i, pad: true, prefs);
        }

        for (var i = 0; i < ControlBindings.Modes.Count && i < modeLabels.Length; i++)
        {
            if (Alive(modeLabels[i]))
            {
                var hold = ControlBindings.ModeOf(prefs, ControlBindings.Modes[i].Control) == PressModes.Hold;
                modeLabels[i]!.Value = hold ? "HOLD" : "TOGGLE";
            }
        }

        if (_listeningTo < 0)
        {
            SetStatus(conflicts > 0 ? "TWO ACTIONS SHARE AN INPUT: BOTH ACT ON IT UNTIL ONE IS MOVED" : "PICK AN ACTION'S KEY OR PAD BUTTON TO CHANGE IT");
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (_listeningTo < 0 || Input.PressedBinding is not { } token)
        {
            return;
        }

        var action = ControlBindings.Actions[_listeningTo];
        StopListening();
        if (token != CancelToken)
        {
            ControlBindings.Bind(World.Prefs, action, token);
        }

        Refresh();
    }

    private int Show(Text? label, int index, bool pad, Engine.Storage.IPreferenceStore prefs)
    {
        if (!Alive(label))
        {
            return 0;
        }

        var action = ControlBindings.Actions[index];
        var conflict = ControlBindings.ConflictOf(prefs, action, pad) is not null;
        label!.Value = BindingLabels.For(ControlBindings.Of(prefs, action, pad));
        label.Color = conflict ? ConflictColor : labelColor;
        return conflict ? 1 : 0;
    }

    private void StopListening()
    {
        if (_listeningTo >= 0)
        {
            _listeningTo = -1;
            Input.ListeningForBinding = false;
        }
    }

    private void SetStatus(string text)
    {
        if (Alive(status))
        {
            status!.Value = text;
        }
    }

    private static void Sound(int id) => SoundManagerScript.Instance?.TriggerBtnSFX(id);
}
