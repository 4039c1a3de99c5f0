using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The main menu's settings panel: music, sound, auto-fire, control sensitivity and graphics quality, each stored
/// as it changes. A toggle's pair of buttons shows the "on" one ([0]) or the "off" one ([1]).
/// </summary>
public sealed class MenuSettings : Component
{
    public const int LowQuality = 0;
    public const int HighQuality = 2;
    public const int RaiseQualityButton = 0;
    public const int LowerQualityButton = 1;
    public const float SensitivityStep = 0.3f;
    private static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];

    public GameObject?[] btnSounds = [];

    public GameObject?[] btnMusics = [];

    public GameObject?[] btnAutoFire = [];

    public Slider? controllerSensitivitySlider;

    public Text? qualityNameTM;

    /// <summary>The raise button, then the lower button.</summary>
    public Button?[] btnQualityHandler = [];

    public int selectedQualityID;

    /// <summary>The stored settings onto the buttons, the sound manager, the slider and the renderer.</summary>
    public void ApplyStored()
    {
        OnMusic(false);
        OnSoundClick(false);
        SetFireState();
        var stored = Prefs.GetInt(PrefKeys.GameQuality);
        selectedQualityID = Math.Clamp(stored, LowQuality, HighQuality);
        SetQuatlity(selectedQualityID);
        ShowQualityButtons();
        if (Alive(controllerSensitivitySlider))
        {
            controllerSensitivitySlider!.SetValueWithoutNotify(Prefs.GetFloat(PrefKeys.ControllerSensitivity, controllerSensitivitySlider.Value));
        }
    }

    /// <summary>
    /// Without a click, shows the stored setting. A click turns a stored 0 on and a stored 1 off; any other stored
    /// value is left as it is.
    /// </summary>
    public void OnMusic(bool isOnClick) => Toggle(isOnClick, PrefKeys.IsMusic, btnMusics, on => SoundManagerScript.Instance?.SetMusicOn(on));

    public void OnSoundClick(bool isOnClick) => Toggle(isOnClick, PrefKeys.IsSound, btnSounds, on => SoundManagerScript.Instance?.SetSoundOn(on));

    public void SetFireState() => ShowPair(btnAutoFire, Prefs.GetInt(PrefKeys.IsAutoFire) == 1);

    public void OnAutoFireClick()
    {
        var on = Prefs.GetInt(PrefKeys.IsAutoFire) == 0;
        Prefs.SetInt(PrefKeys.IsAutoFire, on ? 1 : 0);
        ShowPair(btnAutoFire, on);
        Sound(on ? SoundIds.ButtonForward : SoundIds.ButtonBack);
    }

    public void IncreaseSensitivity() => StepSensitivity(SensitivityStep);

    public void DecreaseSensitivity() => StepSensitivity(-SensitivityStep);

    /// <summary>A dragged slider: its value becomes the stored control sensitivity.</summary>
    public void OnSensitivityChanged(float value) => Prefs.SetFloat(PrefKeys.ControllerSensitivity, value);

    public void ToSetSensitivity(Slider slider) => Prefs.SetFloat(PrefKeys.Sensitivity, slider.Value);

    /// <summary>
    /// Raises (button 0) or lowers (button 1) the quality a level; each button greys out at its end, and a call
    /// past an end stays there rather than storing a level the renderer does not have.
    /// </summary>
    public void ChangeGameQuality(int btnID)
    {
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
        Sound(SoundIds.ButtonBack);
    }

    /// <summary>Levels 0 to 2 change the label and the renderer; the id is stored either way.</summary>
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

    private void StepSensitivity(float by)
    {
        if (Alive(controllerSensitivitySlider))
        {
            var slider = controllerSensitivitySlider!;
            slider.SetValueWithoutNotify(slider.Value + by);
            Prefs.SetFloat(PrefKeys.ControllerSensitivity, slider.Value);
        }

        Sound(SoundIds.ButtonBack);
    }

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

    private static void Toggle(bool isOnClick, string key, GameObject?[] buttons, Action<bool> apply)
    {
        // An absent setting reads as on, as the sound manager reads it.
        var stored = Prefs.GetInt(key, 1);
        if (!isOnClick)
        {
            ShowPair(buttons, stored != 0);
            apply(stored != 0);
            return;
        }

        if (stored is not (0 or 1))
        {
            return;
        }

        var on = stored == 0;
        Prefs.SetInt(key, on ? 1 : 0);
        ShowPair(buttons, on);
        apply(on);
        Sound(on ? SoundIds.ButtonForward : SoundIds.ButtonBack);
    }

    private static void ShowPair(GameObject?[] pair, bool on)
    {
        if (pair.Length > 0 && Alive(pair[0]))
        {
            pair[0]!.SetActive(on);
        }

        if (pair.Length > 1 && Alive(pair[1]))
        {
            pair[1]!.SetActive(!on);
        }
    }

    private static void Sound(int id) => SoundManagerScript.Instance?.TriggerBtnSFX(id);
}
