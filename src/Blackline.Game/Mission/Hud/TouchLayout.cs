using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Desktop;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// Shows the touch controls only while they are in use: with keys, mouse or a pad they cover a quarter of the view
/// for nothing, so a small strip of key hints takes their place and fades once the player has had a minute of play.
/// A touch on the screen, or the setting, brings the touch layout back. What only the touch buttons showed (auto-fire,
/// the kit count) is kept in a read-out by the weapon panel.
/// </summary>
public sealed class TouchLayout : Component
{
    /// <summary>Seconds of play before the key hints start to fade.</summary>
    public const float HintSeconds = 60f;

    public const float HintFadeSeconds = 2f;

    /// <summary>The joystick and the buttons: everything only a touch screen needs.</summary>
    public GameObject? touchOnly;

    /// <summary>The key-hint strip, with its canvas group for the fade.</summary>
    public CanvasGroup? keyHints;

    /// <summary>The strip's text, set for the device in use.</summary>
    public Text? keyHintsText;

    /// <summary>The read-out of what the hidden buttons showed; shown while they are hidden.</summary>
    public GameObject? desktopReadout;

    public Text? autoFireText;

    public Text? kitText;

    [NonSerialized]
    private float _played;

    [NonSerialized]
    private int _shown = -1;

    [NonSerialized]
    private InputDevice? _hintsFor;

    [NonSerialized]
    private int _hintsBindings = -1;

    [NonSerialized]
    private float _hintsScale = float.NaN;

    [NonSerialized]
    private int _kits = -1;

    [NonSerialized]
    private int _autoFire = -1;

    /// <summary>The touch layout is up now.</summary>
    public bool ShowsTouch => _shown == 1;

    /// <summary>The pointer plays on the touch layout, so it must stay free rather than be captured for looking.</summary>
    public static bool PointerPlays => Input.ActiveDevice == InputDevice.Touch;

    /// <summary>Whether the touch layout shows for this mode and device.</summary>
    public static bool TouchWanted(int mode, InputDevice device) => mode == TouchLayoutModes.Always || device == InputDevice.Touch;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        _played += Time.DeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var device = Input.ActiveDevice;
        var touch = TouchWanted(Prefs.GetInt(DesktopPrefKeys.TouchControls, TouchLayoutModes.Automatic), device);
        if ((touch ? 1 : 0) != _shown)
        {
            _shown = touch ? 1 : 0;
            touchOnly?.SetActive(touch);
            keyHints?.GameObject.SetActive(!touch);
            desktopReadout?.SetActive(!touch);
        }

        if (touch)
        {
            return;
        }

        var bindings = World.GetSystem<InputSystem>().State.BindingsVersion;
        var scale = PlayerOptions.Get(World.Prefs, PlayerOptions.HudScale);
        if ((_hintsFor != device || _hintsBindings != bindings || _hintsScale != scale) && Alive(keyHintsText))
        {
            _hintsFor = device;
            _hintsBindings = bindings;
            _hintsScale = scale;
            keyHintsText!.Value = KeyHints.For(device, World.Prefs, scale);
        }

        if (Alive(keyHints))
        {
            var alpha = Math.Clamp(1f - ((_played - HintSeconds) / HintFadeSeconds), 0f, 1f);
            if (keyHints!.Alpha != alpha)
            {
                keyHints.Alpha = alpha;
            }
        }

        RefreshReadout();
    }

    private void RefreshReadout()
    {
        var autoFire = Prefs.GetInt(PrefKeys.IsAutoFire) == 1 ? 1 : 0;
        if (autoFire != _autoFire && Alive(autoFireText))
        {
            _autoFire = autoFire;
            autoFireText!.Value = autoFire == 1 ? "AUTO-FIRE" : "MANUAL FIRE";
        }

        var kits = Prefs.GetInt(PrefKeys.HaveHealthKit);
        if (kits != _kits)
        {
            _kits = kits;
            LabelNumber.Set(kitText, kits);
        }
    }
}
