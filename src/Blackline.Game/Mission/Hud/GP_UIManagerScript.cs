/*
 * Forwards HUD fields and calls to seven components on the same object, and keeps no HUD state of
 * its own beyond cached references to them. A read or call goes through a part property, which
 * finds or adds the component through Part and then reuses it, so a forwarded member works even
 * before Awake has run. Awake publishes the manager, in its own slot and in PlayerLinks.Hud, and
 * then resolves the parts; OnDestroy takes back both references if they still point here. The
 * button sound is the exception to the forwarding: it goes straight to the sound manager.
 */
using System.Collections;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>
/// The in-game UI manager as the rest of the game knows it: every scene field and operation of the HUD by its known
/// name, each handed to the part of the HUD that owns it, all on this object: <see cref="HudScreens"/> (the in-game
/// screens and the pause), <see cref="PlayControls"/> (the touch controls and the cross-hair),
/// <see cref="PlaySettings"/>, <see cref="HudCashCounter"/>, <see cref="MissionExit"/> (leaving the mission),
/// <see cref="RewardedVideos"/> and <see cref="HudPopUp"/>. The manager comes first on its object, so it is
/// registered before its parts start; a part missing when it wakes is added then.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Scenes and the hit-scan aim know the cross-hair object and operation by these names.")]
public sealed class GP_UIManagerScript : Component, IInGameHud
{
    /// <summary>
    /// Restated from the owning type so that callers need only the manager's name. Constants are
    /// compiled into the code that uses them, so after a change to the source value every assembly
    /// that reads it has to be rebuilt.
    /// </summary>
    public const int PauseScreen = InGameScreens.Pause;
    public const int MissionCompleteScreen = InGameScreens.MissionComplete;
    public const int MissionFailedScreen = InGameScreens.MissionFailed;

    public const float ScreenTimeScale = HudScreens.ScreenTimeScale;

    public const int KnifeSlot = PlayControls.KnifeSlot;

    public const float OnEnemySensitivity = PlaySettings.OnEnemySensitivity;

    public const int LowQuality = PlaySettings.LowQuality;
    public const int HighQuality = PlaySettings.HighQuality;
    public const float SensitivityStep = PlaySettings.SensitivityStep;

    public const string MainMenuScene = SceneNames.MainMenu;

    /// <summary>
    /// A Vector3 cannot be a const, so this is a copy taken once, when the type is initialised. It
    /// matches the value in PlayControls as long as that one is not reassigned later.
    /// </summary>
    public static readonly Vector3 AutoFireButtonScale = PlayControls.AutoFireButtonScale;

    public static readonly Vector3 ManualFireButtonScale = PlayControls.ManualFireButtonScale;

    /// <summary>
    /// Backs the static instance property; a WorldLocal holds the reference in place of a plain
    /// static field, so reads and writes should go through the property.
    /// </summary>
    private static readonly WorldLocal<GP_UIManagerScript?> InstanceSlot = new();

    /// <summary>
    /// Cache for the matching property, as are the six fields after it. It stays null until Part
    /// first fills it, and it is kept out of serialization because the component can be looked up
    /// again on the object. Code here should read the property and not the field, which may still
    /// be null.
    /// </summary>
    [NonSerialized]
    private HudScreens? _screens;

    [NonSerialized]
    private PlayControls? _controls;

    [NonSerialized]
    private PlaySettings? _settings;

    [NonSerialized]
    private HudCashCounter? _cash;

    [NonSerialized]
    private MissionExit? _exit;

    [NonSerialized]
    private RewardedVideos? _videos;

    [NonSerialized]
    private HudPopUp? _popUp;

    /// <summary>
    /// Null before the first manager wakes and again after the published one is destroyed, so
    /// callers must allow for null. Awake fills it only when no live manager holds it; the setter
    /// itself makes no such check and replaces whatever is there.
    /// </summary>
    public static GP_UIManagerScript? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>
    /// Property and type share a name, which C# allows: HudScreens.Screens reads the component
    /// through this property, while HudScreens.ScreenTimeScale in the constants above reads the
    /// type. Renaming one without the other changes how those expressions bind. Reading the
    /// property can add a component to the object, so it is not a plain getter.
    /// </summary>
    public HudScreens HudScreens => Part(ref _screens);

    public PlayControls PlayControls => Part(ref _controls);

    public PlaySettings PlaySettings => Part(ref _settings);

    public HudCashCounter CashCounter => Part(ref _cash);

    public MissionExit MissionExit => Part(ref _exit);

    public RewardedVideos RewardedVideos => Part(ref _videos);

    public HudPopUp PopUp => Part(ref _popUp);

    /// <summary>
    /// The manager stores nothing here: get and set both act on the part, so code that uses the
    /// part directly and code that uses the manager see the same value. The forwarding properties
    /// below work the same way.
    /// </summary>
    public GameObject?[] Screens
    {
        get => HudScreens.Screens;
        set => HudScreens.Screens = value;
    }

    public GameObject? soloVictoryTag
    {
        get => HudScreens.soloVictoryTag;
        set => HudScreens.soloVictoryTag = value;
    }

    public GameObject?[] HideScreenThingsForPanels
    {
        get => HudScreens.HideScreenThingsForPanels;
        set => HudScreens.HideScreenThingsForPanels = value;
    }

    public GameObject?[] otherUI
    {
        get => HudScreens.otherUI;
        set => HudScreens.otherUI = value;
    }

    public GameObject?[] soloModeUI
    {
        get => HudScreens.soloModeUI;
        set => HudScreens.soloModeUI = value;
    }

    public bool isGamePause
    {
        get => HudScreens.isGamePause;
        set => HudScreens.isGamePause = value;
    }

    public GameObject?[] TDMPlayerUI
    {
        get => PlayControls.TDMPlayerUI;
        set => PlayControls.TDMPlayerUI = value;
    }

    public GameObject?[] controllerUI
    {
        get => PlayControls.controllerUI;
        set => PlayControls.controllerUI = value;
    }

    public Canvas? touchRigCanvas
    {
        get => PlayControls.touchRigCanvas;
        set => PlayControls.touchRigCanvas = value;
    }

    public Image?[] crossHairImages
    {
        get => PlayControls.crossHairImages;
        set => PlayControls.crossHairImages = value;
    }

    /// <summary>
    /// Differs only in letter case from the method OnEnemyShootCrossHair further down, which is why
    /// the naming rule is suppressed on the class. This one is the object, that one the operation.
    /// </summary>
    public GameObject? onEnemyShootCrosshair
    {
        get => PlayControls.onEnemyShootCrosshair;
        set => PlayControls.onEnemyShootCrosshair = value;
    }

    public Color crosshairColorOnCompanion
    {
        get => PlayControls.crosshairColorOnCompanion;
        set => PlayControls.crosshairColorOnCompanion = value;
    }

    public IWeaponPanel? inventoryHandler
    {
        get => PlayControls.inventoryHandler;
        set => PlayControls.inventoryHandler = value;
    }

    public Sprite?[] btnCrouchSprites
    {
        get => PlayControls.btnCrouchSprites;
        set => PlayControls.btnCrouchSprites = value;
    }

    public Image? btnCrouchAnimator
    {
        get => PlayControls.btnCrouchAnimator;
        set => PlayControls.btnCrouchAnimator = value;
    }

    public GameObject?[] btnAutoFire
    {
        get => PlayControls.btnAutoFire;
        set => PlayControls.btnAutoFire = value;
    }

    public GameObject?[] btnAutoFireGP
    {
        get => PlayControls.btnAutoFireGP;
        set => PlayControls.btnAutoFireGP = value;
    }

    public TouchButton?[] btnFireSprite
    {
        get => PlayControls.btnFireSprite;
        set => PlayControls.btnFireSprite = value;
    }

    public GameObject?[] btnFireObj
    {
        get => PlayControls.btnFireObj;
        set => PlayControls.btnFireObj = value;
    }

    public Image? btnAutoFireImage_
    {
        get => PlayControls.btnAutoFireImage_;
        set => PlayControls.btnAutoFireImage_ = value;
    }

    public Color autoFireColor
    {
        get => PlayControls.autoFireColor;
        set => PlayControls.autoFireColor = value;
    }

    public raycastfire? rayCast
    {
        get => PlayControls.rayCast;
        set => PlayControls.rayCast = value;
    }

    public Button? btnRun
    {
        get => PlayControls.btnRun;
        set => PlayControls.btnRun = value;
    }

    public GameObject? joystickNob
    {
        get => PlayControls.joystickNob;
        set => PlayControls.joystickNob = value;
    }

    public GameObject? demoJoyStickNob
    {
        get => PlayControls.demoJoyStickNob;
        set => PlayControls.demoJoyStickNob = value;
    }

    public playercontroller? _playercontroller
    {
        get => PlayControls._playercontroller;
        set => PlayControls._playercontroller = value;
    }

    public GameObject?[] btnSounds
    {
        get => PlaySettings.btnSounds;
        set => PlaySettings.btnSounds = value;
    }

    public GameObject?[] btnMusics
    {
        get => PlaySettings.btnMusics;
        set => PlaySettings.btnMusics = value;
    }

    public Button?[] btnQualityHandler
    {
        get => PlaySettings.btnQualityHandler;
        set => PlaySettings.btnQualityHandler = value;
    }

    public int selectedQualityID
    {
        get => PlaySettings.selectedQualityID;
        set => PlaySettings.selectedQualityID = value;
    }

    public Text? qualityNameTM
    {
        get => PlaySettings.qualityNameTM;
        set => PlaySettings.qualityNameTM = value;
    }

    public Slider? controllerSensitivitySlider
    {
        get => PlaySettings.controllerSensitivitySlider;
        set => PlaySettings.controllerSensitivitySlider = value;
    }

    public float defaultSensitivity
    {
        get => PlaySettings.defaultSensitivity;
        set => PlaySettings.defaultSensitivity = value;
    }

    public HorizontalLook? rotCameraX
    {
        get => PlaySettings.rotCameraX;
        set => PlaySettings.rotCameraX = value;
    }

    public VerticalLook? rotCameraY
    {
        get => PlaySettings.rotCameraY;
        set => PlaySettings.rotCameraY = value;
    }

    /// <summary>
    /// HudCashCounter writes this label when it is enabled and then whenever the tally reports a
    /// change of coins. A label assigned after that keeps its old text until the next coin change.
    /// </summary>
    public Text? inGameCashCount
    {
        get => CashCounter.inGameCashCount;
        set => CashCounter.inGameCashCount = value;
    }

    /// <summary>
    /// HudCashCounter only switches this on, and only if it is hidden when coins are added. Hiding
    /// it again is left to something else, such as a component on the object itself.
    /// </summary>
    public GameObject? cashAnimText
    {
        get => CashCounter.cashAnimText;
        set => CashCounter.cashAnimText = value;
    }

    public bool isTestingRewardedVideo
    {
        get => RewardedVideos.isTestingRewardedVideo;
        set => RewardedVideos.isTestingRewardedVideo = value;
    }

    public Text? cashTM
    {
        get => RewardedVideos.cashTM;
        set => RewardedVideos.cashTM = value;
    }

    public GameObject? popupDialog
    {
        get => PopUp.popupDialog;
        set => PopUp.popupDialog = value;
    }

    public Text? popupText
    {
        get => PopUp.popupText;
        set => PopUp.popupText = value;
    }

    public float popupStayTime
    {
        get => PopUp.popupStayTime;
        set => PopUp.popupStayTime = value;
    }

    public string privacyPolicyURL
    {
        get => MissionExit.privacyPolicyURL;
        set => MissionExit.privacyPolicyURL = value;
    }

    public string rateUsURL
    {
        get => MissionExit.rateUsURL;
        set => MissionExit.rateUsURL = value;
    }

    public string moreGamesURL
    {
        get => MissionExit.moreGamesURL;
        set => MissionExit.moreGamesURL = value;
    }

    /// <summary>
    /// The interface promises an array without nulls, so null slots left by the scene are dropped
    /// and the rest copied in order. With [a, null, b] the caller gets [a, b]: b moves from index 2
    /// to 1, so indexes from the public property do not carry over. Replacing an element of the
    /// result does not change the HUD's own array.
    /// </summary>
    GameObject[] IInGameHud.controllerUI => [.. controllerUI.OfType<GameObject>()];

    public void TriggerScreen(int screenID, float time) => HudScreens.TriggerScreen(screenID, time);

    public void TriggerScreenWithoutDelay(int screenID) => HudScreens.TriggerScreenWithoutDelay(screenID);

    /// <summary>
    /// Hands the routine back without starting it; the caller has to run it, for example with
    /// StartCoroutine.
    /// </summary>
    public IEnumerator TriggerInGameScreenWithDelay(int screenID, float time) => HudScreens.TriggerInGameScreenWithDelay(screenID, time);

    public void OnBtnPauseClick() => HudScreens.OnBtnPauseClick();

    public void BtnOnResumeClick() => HudScreens.BtnOnResumeClick();

    public void ToSetTimeScle(bool toSet) => HudScreens.ToSetTimeScle(toSet);

    public void IsGameStatus(bool toSet) => HudScreens.IsGameStatus(toSet);

    public void EnableSoloTag() => HudScreens.EnableSoloTag();

    public void EnableSoloTagWithDelay() => HudScreens.EnableSoloTagWithDelay();

    public void ToSetOtherUI(bool toSet) => HudScreens.ToSetOtherUI(toSet);

    public void DisableUIOnDance() => HudScreens.DisableUIOnDance();

    public void DisableSoloModeOtherUI() => HudScreens.DisableSoloModeOtherUI();

    public void TriggerOnPauseAd() => HudScreens.TriggerOnPauseAd();

    public void ToSetPlayerUI(bool toSet) => PlayControls.ToSetPlayerUI(toSet);

    public void ToSetTDMPlayerUI(bool toSet) => PlayControls.ToSetTDMPlayerUI(toSet);

    public void SetFireState() => PlayControls.SetFireState();

    public void OnAutoFireClick() => PlayControls.OnAutoFireClick();

    public void ToSetState() => PlayControls.ToSetState();

    public void StartSprint() => PlayControls.StartSprint();

    public void SetBtnCrouchState(bool toSet) => PlayControls.SetBtnCrouchState(toSet);

    public void SetCrossHairOnEnemy(bool onEnemy) => PlayControls.SetCrossHairOnEnemy(onEnemy);

    public void SetCrossHairOnCompanion(bool onCompanion) => PlayControls.SetCrossHairOnCompanion(onCompanion);

    public void OnEnemyShootCrossHair() => PlayControls.OnEnemyShootCrossHair();

    public void OnMusic(bool isOnClick) => PlaySettings.OnMusic(isOnClick);

    public void OnSoundClick(bool isOnClick) => PlaySettings.OnSoundClick(isOnClick);

    public void ChangeGameQuality(int btnID) => PlaySettings.ChangeGameQuality(btnID);

    public void SetQuatlity(int QualityID) => PlaySettings.SetQuatlity(QualityID);

    public void SetDefaultSensitivity() => PlaySettings.SetDefaultSensitivity();

    public void IncreaseSensitivity() => PlaySettings.IncreaseSensitivity();

    public void DecreaseSensitivity() => PlaySettings.DecreaseSensitivity();

    public void OnSensitivityChanged(float value) => PlaySettings.OnSensitivityChanged(value);

    public void ToSetTouchSensitivity(float amount) => PlaySettings.ToSetTouchSensitivity(amount);

    public void ToSetSensitivity(Slider slider) => PlaySettings.ToSetSensitivity(slider);

    /// <summary>
    /// Every call starts a count-up of its own, so calls close together overlap and add up: three
    /// calls count 3 x 500 = 1500 onto the tally's coins.
    /// </summary>
    public void AddInGameCashCounter() => CashCounter.AddInGameCashCounter();

    /// <summary>
    /// Changes no coins: it only has the label texts written in advance, starting from the coins
    /// shown now. For 2 kills that is 2 x (500 / step) texts, where step is the count-up's
    /// increment. It therefore belongs before the count-ups begin, since they move the starting
    /// number.
    /// </summary>
    public void PrepareCashCounter(int kills) => CashCounter.PrepareCashCounter(kills);

    public void TriggerPopUpMessage(string message) => PopUp.TriggerPopUpMessage(message);

    /// <summary>
    /// Without a sound manager the call does nothing, so buttons keep working in a scene that has
    /// none.
    /// </summary>
    public void TriggerBtnSFX(int sfxID) => SoundManagerScript.Instance?.TriggerBtnSFX(sfxID);

    public void OnBtnNextLevelCkick() => MissionExit.OnBtnNextLevelCkick();

    public void btnOnRestartClick() => MissionExit.btnOnRestartClick();

    public void btnOnMMClick() => MissionExit.btnOnMMClick();

    public void btnOnWeaponStoreClick() => MissionExit.btnOnWeaponStoreClick();

    public void OnPrivacyPolicyClick() => MissionExit.OnPrivacyPolicyClick();

    public void OnRateUsClick() => MissionExit.OnRateUsClick();

    public void OnMoreGamesClick() => MissionExit.OnMoreGamesClick();

    public void DoubleCashAd() => RewardedVideos.DoubleCashAd();

    public void ClaimReward() => RewardedVideos.ClaimReward();

    public void WatchadToGiveTrail() => RewardedVideos.WatchadToGiveTrail();

    public void CounterAfterDoubleEarn() => RewardedVideos.CounterAfterDoubleEarn();

    /// <summary>
    /// The first live manager wins: a second one waking beside it leaves both references alone,
    /// though it still resolves its own parts. Publishing comes before the parts, so a part that
    /// looks up the manager while it is being added finds it.
    /// </summary>
    protected override void Awake()
    {
        if (!Alive(instance))
        {
            instance = this;
            PlayerLinks.Hud = this;
        }

        // The discarded reads are there for their effect: each getter finds its component or adds
        // it. Without them a missing part would be added only when some forwarded member was first
        // used, possibly in the middle of play.
        _ = HudScreens;
        _ = PlayControls;
        _ = PlaySettings;
        _ = CashCounter;
        _ = MissionExit;
        _ = RewardedVideos;
        _ = PopUp;
    }

    /// <summary>
    /// Each reference is cleared only if it points to this manager, so destroying a spare one does
    /// not unhook the one in use. The two are tested separately because either can be reassigned
    /// without the other.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (PlayerLinks.Hud == this)
        {
            PlayerLinks.Hud = null;
        }
    }

    /// <summary>
    /// Tries the cached field, then a component already on the object, and only then adds a new
    /// one. A part placed in the scene thus keeps its scene values, while an added one starts with
    /// its type's defaults. The field is passed by ref so that the result is stored in it, and
    /// later reads skip the lookup.
    /// </summary>
    private T Part<T>(ref T? part)
        where T : Component, new() =>
        part ??= GetComponent<T>() ?? GameObject.AddComponent<T>();
}
