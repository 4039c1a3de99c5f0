using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>The settings that can change in play: sound, music, graphics quality and look sensitivity; the pop-up.</summary>
public sealed partial class GP_UIManagerScript
{
    public const int LowQuality = 0;
    public const int HighQuality = 2;

    /// <summary>One press of a sensitivity button moves the slider this far.</summary>
    public const float SensitivityStep = 0.3f;

    private const float DefaultSensitivityDelay = 1.5f;
    private const float FirstRunSensitivity = 2.6f;

    private static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];

    /// <summary>[0] the "on" button, [1] the "off" button.</summary>
    public GameObject?[] btnSounds = [];

    /// <summary>[0] the "on" button, [1] the "off" button.</summary>
    public GameObject?[] btnMusics = [];

    /// <summary>[0] raises the quality, [1] lowers it.</summary>
    public Button?[] btnQualityHandler = [];

    /// <summary>The quality level the quality buttons show and step from.</summary>
    public int selectedQualityID;

    public Text? qualityNameTM;

    /// <summary>Look sensitivity; its range is set by the scene.</summary>
    public Slider? controllerSensitivitySlider;

    /// <summary>Restored when the cross-hair leaves an enemy.</summary>
    public float defaultSensitivity;

    public GameObject? popupDialog;

    public Text? popupText;

    /// <summary>Seconds of game time a pop-up message stays.</summary>
    public float popupStayTime = 3f;

    public string privacyPolicyURL = string.Empty;

    public string rateUsURL = string.Empty;

    public string moreGamesURL = string.Empty;

    private static float StoredSensitivity => Prefs.GetFloat(PrefKeys.ControllerSensitivity, FirstRunSensitivity);

    /// <summary>
    /// A click (<paramref name="isOnClick"/>) toggles the stored music setting; otherwise the stored setting is only
    /// applied. Either way the buttons, the sound manager's flag and the music source's mute follow it.
    /// </summary>
    public void OnMusic(bool isOnClick) => ApplyToggle(isOnClick, PrefKeys.IsMusic, btnMusics, on => SoundManagerScript.Instance?.SetMusicOn(on));

    /// <summary>The same as <see cref="OnMusic"/> for the sound effects.</summary>
    public void OnSoundClick(bool isOnClick) => ApplyToggle(isOnClick, PrefKeys.IsSound, btnSounds, on => SoundManagerScript.Instance?.SetSoundOn(on));

    /// <summary>Button 0 raises the quality a level, button 1 lowers it; each greys out at its end.</summary>
    public void ChangeGameQuality(int btnID)
    {
        TriggerBtnSFX(0);
        if (btnID == 0)
        {
            selectedQualityID = Math.Min(selectedQualityID + 1, HighQuality);
        }
        else if (btnID == 1)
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

    public void IncreaseSensitivity() => StepSensitivity(1, SensitivityStep);

    public void DecreaseSensitivity() => StepSensitivity(0, -SensitivityStep);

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

    /// <summary>Shows <paramref name="message"/> for <see cref="popupStayTime"/>; a newer message gets the full time.</summary>
    public void TriggerPopUpMessage(string message)
    {
        if (Alive(popupText))
        {
            popupText!.Value = string.Empty;
            popupText.Value = message;
        }

        popupDialog?.SetActive(true);
        CancelInvoke(nameof(HidePopUp));
        Invoke(nameof(HidePopUp), popupStayTime);
    }

    public void TriggerBtnSFX(int sfxID) => SoundManagerScript.Instance?.TriggerBtnSFX(sfxID);

    public void OnPrivacyPolicyClick() => OpenAddress(privacyPolicyURL);

    public void OnRateUsClick() => OpenAddress(rateUsURL);

    public void OnMoreGamesClick() => OpenAddress(moreGamesURL);

    private static void OpenAddress(string url)
    {
        if (!string.IsNullOrWhiteSpace(url))
        {
            Device.OpenURL(url);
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

    private void ScheduleDefaultSensitivity() => Invoke(nameof(SetDefaultSensitivity), DefaultSensitivityDelay);

    private void StepSensitivity(int sound, float by)
    {
        TriggerBtnSFX(sound);
        if (Alive(controllerSensitivitySlider))
        {
            var slider = controllerSensitivitySlider!;
            slider.SetValueWithoutNotify(slider.Value + by);
            OnSensitivityChanged(slider.Value);
        }
    }

    private void ApplyToggle(bool isOnClick, string key, GameObject?[] buttons, Action<bool> apply)
    {
        // Only a click makes the click sound: applying the stored settings at creation is silent.
        if (isOnClick)
        {
            TriggerBtnSFX(0);
        }

        // An absent setting reads as on, as the sound manager reads it.
        var stored = Prefs.GetInt(key, 1);
        bool on;
        if (isOnClick)
        {
            if (stored is not (0 or 1))
            {
                return;
            }

            on = stored == 0;
            Prefs.SetInt(key, on ? 1 : 0);
        }
        else
        {
            on = stored != 0;
        }

        ShowPair(buttons, on ? 0 : 1);
        apply(on);
    }

    /// <summary>The quality buttons step from the level in use, and each greys out at its end of the range.</summary>
    private void ShowQualityButtons()
    {
        if (btnQualityHandler.Length > 0 && Alive(btnQualityHandler[0]))
        {
            btnQualityHandler[0]!.Interactable = selectedQualityID < HighQuality;
        }

        if (btnQualityHandler.Length > 1 && Alive(btnQualityHandler[1]))
        {
            btnQualityHandler[1]!.Interactable = selectedQualityID > LowQuality;
        }
    }

    private void HidePopUp() => popupDialog?.SetActive(false);
}
