using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The settings that can change in play: sound, music, graphics quality and the look sensitivity, with the look
/// components it drives. The stored settings are applied as the HUD is made.
/// </summary>
public sealed class PlaySettings : Component
{
    public const int LowQuality = 0;
    public const int HighQuality = 2;

    /// <summary>The quality buttons' ids for <see cref="ChangeGameQuality"/>.</summary>
    public const int RaiseQualityButton = 0;

    public const int LowerQualityButton = 1;

    /// <summary>One press of a sensitivity button moves the slider this far.</summary>
    public const float SensitivityStep = 0.3f;

    /// <summary>The look slows to this while the cross-hair rests on an enemy, so aim holds on target.</summary>
    public const float OnEnemySensitivity = 0.5f;

    private const float DefaultSensitivityDelay = 1.5f;
    private const float FirstRunSensitivity = 2.6f;

    private static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];

    /// <summary>[0] the "on" button, [1] the "off" button.</summary>
    public GameObject?[] btnSounds = [];

    /// <summary>[0] the "on" button, [1] the "off" button.</summary>
    public GameObject?[] btnMusics = [];

    /// <summary>The raise button, then the lower button.</summary>
    public Button?[] btnQualityHandler = [];

    /// <summary>The quality level the quality buttons show and step from.</summary>
    public int selectedQualityID;

    public Text? qualityNameTM;

    /// <summary>Look sensitivity; its range is set by the scene.</summary>
    public Slider? controllerSensitivitySlider;

    /// <summary>Restored when the cross-hair leaves an enemy.</summary>
    public float defaultSensitivity;

    public HorizontalLook? rotCameraX;

    public VerticalLook? rotCameraY;

    private static float StoredSensitivity => Prefs.GetFloat(PrefKeys.ControllerSensitivity, FirstRunSensitivity);

    /// <summary>
    /// A click (<paramref name="isOnClick"/>) toggles the stored music setting; otherwise the stored setting is only
    /// applied. Either way the buttons, the sound manager's flag and the music source's mute follow it.
    /// </summary>
    public void OnMusic(bool isOnClick) => ApplyToggle(isOnClick, PrefKeys.IsMusic, btnMusics, on => SoundManagerScript.Instance?.SetMusicOn(on));

    /// <summary>The same as <see cref="OnMusic"/> for the sound effects.</summary>
    public void OnSoundClick(bool isOnClick) => ApplyToggle(isOnClick, PrefKeys.IsSound, btnSounds, on => SoundManagerScript.Instance?.SetSoundOn(on));

    /// <summary>The raise button raises the quality a level, the lower button lowers it; each greys out at its end.</summary>
    public void ChangeGameQuality(int btnID)
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        if (btnID == RaiseQualityButton)
        {
            selectedQualityID = Math.Min(selectedQualityID + 1, HighQuality);
        }
        else if (btnID == LowerQualityButton)
        {
            selectedQualityID = Math.Max(selectedQualityID - 1, LowQuality);
        }

        ShowQualityButtons();
        SetQuatlity(selectedQualityID);
    }

    /// <summary>Levels 0 to 2 change the label and the renderer; any value is stored as it is.</summary>
    public void SetQuatlity(int QualityID)
    {
        if (QualityID is >= LowQuality and <= HighQuality)
        {
            if (Alive(qualityNameTM))
            {
                qualityNameTM!.Value = QualityNames[QualityID];
            }

            World.GetSystem<RenderSystem>().Settings.QualityIndex = QualityID;
        }

        Prefs.SetInt(PrefKeys.GameQuality, QualityID);
    }

    /// <summary>The stored look sensitivity onto both look components.</summary>
    public void SetDefaultSensitivity()
    {
        defaultSensitivity = StoredSensitivity;
        if (Alive(rotCameraX))
        {
            rotCameraX!.normalSens = defaultSensitivity;
        }

        if (Alive(rotCameraY))
        {
            rotCameraY!.normalSens = defaultSensitivity;
        }
    }

    public void IncreaseSensitivity() => StepSensitivity(SoundIds.ButtonBack, SensitivityStep);

    public void DecreaseSensitivity() => StepSensitivity(SoundIds.ButtonForward, -SensitivityStep);

    /// <summary>
    /// The slider moved (dragged or stepped by a button): the value is stored as the look sensitivity and becomes
    /// the one restored when the cross-hair next leaves an enemy.
    /// </summary>
    public void OnSensitivityChanged(float value)
    {
        Prefs.SetFloat(PrefKeys.ControllerSensitivity, value);
        defaultSensitivity = StoredSensitivity;
        if (Alive(controllerSensitivitySlider))
        {
            ToSetSensitivity(controllerSensitivitySlider!);
        }
    }

    /// <summary>The mission manager's look sensitivity at once.</summary>
    public void ToSetTouchSensitivity(float amount)
    {
        var gm = GameManagerScript.Instance;
        if (Alive(gm))
        {
            gm!.ToSetTouchSensitivity(amount);
        }

        Prefs.SetFloat(PrefKeys.Sensitivity, amount);
    }

    public void ToSetSensitivity(Slider slider) => Prefs.SetFloat(PrefKeys.Sensitivity, slider.Value);

    /// <summary>The cross-hair rests on an enemy: the horizontal look slows so aim holds on target.</summary>
    internal void SlowLookOnEnemy()
    {
        if (Alive(rotCameraX))
        {
            rotCameraX!.normalSens = OnEnemySensitivity;
        }
    }

    /// <summary>The cross-hair left the enemy: the horizontal look takes the stored sensitivity, once there is one.</summary>
    internal void RestoreLook()
    {
        if (defaultSensitivity > 0f && Alive(rotCameraX))
        {
            rotCameraX!.normalSens = defaultSensitivity;
        }
    }

    protected override void Awake()
    {
        Invoke(nameof(SetDefaultSensitivity), DefaultSensitivityDelay);
        OnMusic(false);
        OnSoundClick(false);
        ApplyStoredQuality();
    }

    protected override void OnEnable()
    {
        if (Alive(controllerSensitivitySlider))
        {
            controllerSensitivitySlider!.SetValueWithoutNotify(StoredSensitivity);
        }
    }

    /// <summary>The stored level onto the label, the renderer and the quality buttons.</summary>
    private void ApplyStoredQuality()
    {
        var stored = Prefs.GetInt(PrefKeys.GameQuality);
        if (stored is >= LowQuality and <= HighQuality)
        {
            selectedQualityID = stored;
        }

        SetQuatlity(stored);
        ShowQualityButtons();
    }

    private void StepSensitivity(int sound, float by)
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(sound);
        if (Alive(controllerSensitivitySlider))
        {
            var slider = controllerSensitivitySlider!;
            slider.SetValueWithoutNotify(slider.Value + by);
            OnSensitivityChanged(slider.Value);
        }
    }

    private static void ApplyToggle(bool isOnClick, string key, GameObject?[] buttons, Action<bool> apply)
    {
        // Only a click makes the click sound: applying the stored settings at creation is silent.
        if (isOnClick)
        {
            SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        }

        var stored = SoundSettings.Stored(key);
        bool on;
        if (isOnClick)
        {
            if (stored is not (SoundSettings.Off or SoundSettings.On))
            {
                return;
            }

            on = stored == SoundSettings.Off;
            Prefs.SetInt(key, on ? SoundSettings.On : SoundSettings.Off);
        }
        else
        {
            on = stored != SoundSettings.Off;
        }

        HudObjects.ShowPair(buttons, on);
        apply(on);
    }

    /// <summary>The quality buttons step from the level in use, and each greys out at its end of the range.</summary>
    private void ShowQualityButtons()
    {
        if (btnQualityHandler.Length > RaiseQualityButton && Alive(btnQualityHandler[RaiseQualityButton]))
        {
            btnQualityHandler[RaiseQualityButton]!.Interactable = selectedQualityID < HighQuality;
        }

        if (btnQualityHandler.Length > LowerQualityButton && Alive(btnQualityHandler[LowerQualityButton]))
        {
            btnQualityHandler[LowerQualityButton]!.Interactable = selectedQualityID > LowQuality;
        }
    }
}
