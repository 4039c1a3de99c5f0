using System.Collections;
using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The main menu's controller: a flat set of full-screen panels shown by index (no history), the player's stats,
/// name, flag, avatar and coins, the hand-over flags of a return from play, and the scene loads into the store, the
/// tutorial yard and the gameplay scenes. Settings live in <see cref="MenuSettings"/> beside it. Esc is the back
/// button; each panel switch puts the keyboard on the shown panel's first button.
/// </summary>
public sealed class MainMenuHandler : Component
{
    public const string TutorialScene = SceneNames.WarhouseEnvironment;
    private const int RewardSteps = 10;
    private const float RewardTickSeconds = 0.05f;
    private static readonly WorldLocal<MainMenuHandler?> InstanceSlot = new();
    private static readonly WaitForSecondsRealtime RewardTick = new(RewardTickSeconds);

    /// <summary>The panels, indexed as <see cref="MenuPanels"/> names them.</summary>
    public GameObject?[] screen = [];

    /// <summary>The backdrop picture of each panel.</summary>
    public Sprite?[] _BGforScreens = [];

    public Image? _Background;

    public Text? coinsCounter;

    public Text? coinText;

    public Text? playerKills;

    public Text? playerHeadshots;

    public Text? playerNameTag;

    public Sprite?[] flagsSprites = [];

    public Image? selectedPlayerFlag;

    public Image? profileFlag;

    public Sprite?[] playerIcons = [];

    public Image? playerMIcon;

    public Image? playerProfileIcon;

    public MenuSettings? settings;

    public string privacyPolicyLink = string.Empty;

    public string moreGamesLink = string.Empty;

    /// <summary>The fly-in played before an episode mission started from the menu; empty goes straight into the episode.</summary>
    public string episodeIntroScene = string.Empty;

    /// <summary>The application's identifier on the platform store, for the rate link.</summary>
    public string applicationId = string.Empty;

    /// <summary>Run on every panel switch of a fresh player, before <see cref="firstplay"/>.</summary>
    public UiEvent OnStartCall = new();

    public UiEvent firstplay = new();

    [NonSerialized]
    public MMDataPersistenceHolderScript? mmDataContainer;

    [NonSerialized]
    private SceneLoadOperation? _pendingLoad;

    [NonSerialized]
    private int _top = -1;

    // The panel opened over the others (the profile, or the settings from the gear), which back closes first.
    [NonSerialized]
    private int _overlay = -1;

    public static MainMenuHandler? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>The panel on top: the one shown last while it is still shown, else the first shown; -1 for none.</summary>
    public int ShownPanel
    {
        get
        {
            if (IsShown(_top))
            {
                return _top;
            }

            for (var i = 0; i < screen.Length; i++)
            {
                if (IsShown(i))
                {
                    return i;
                }
            }

            return -1;
        }
    }

    /// <summary>A scene load started by the load routine, while it runs.</summary>
    public SceneLoadOperation? PendingLoad => _pendingLoad;

    /// <summary>True when panel <paramref name="index"/> exists and is shown.</summary>
    public bool IsShown(int index) => (uint)index < (uint)screen.Length && Alive(screen[index]) && screen[index]!.ActiveSelf;

    public void BtnHomeClick() => SwitchTo(MenuPanels.Home);

    public void BtnOnMapClick() => SwitchTo(MenuPanels.Map);

    public void BtnOnWeaponStoreClick() => SwitchTo(MenuPanels.WeaponStore);

    public void BtnOnFreeCoinsClick() => SwitchTo(MenuPanels.FreeCoins);

    public void BtnOnRankClick() => SwitchTo(MenuPanels.Rank);

    public void BtnOnSettingClick() => SwitchTo(MenuPanels.Settings);

    public void BtnOnPlayerProfileIconClick()
    {
        if (!IsShown(MenuPanels.Profile))
        {
            ShowOver(MenuPanels.Profile);
        }
    }

    public void BtnOnMMSettingScreen()
    {
        Sound(SoundIds.ButtonBack);
        ShowOver(MenuPanels.Settings);
    }

    /// <summary>The Play button: what it does depends on the panel shown (mission lists call it to start a mission).</summary>
    public void OnBtnPlayClick()
    {
        var mode = Holder()?.selectedMode ?? PlayModes.Missions;
        if (IsShown(MenuPanels.Map))
        {
            // The map lies over the weapon store; going on takes both away.
            if (mode == PlayModes.Missions)
            {
                HideAll();
                Show(MenuPanels.Missions);
            }
            else if (mode == PlayModes.TeamMatch)
            {
                HideAll();
                Show(MenuPanels.Lobby);
            }
        }
        else if (IsShown(MenuPanels.EnvironmentLevels))
        {
            // The level buttons start the game themselves.
        }
        else if (IsShown(MenuPanels.Companions))
        {
            Swap(MenuPanels.Companions, MenuPanels.Lobby);
        }
        else if (IsShown(MenuPanels.WeaponStore))
        {
            Show(MenuPanels.Map);
        }
        else if (IsShown(MenuPanels.Missions))
        {
            TriggerSoloGP(false, 0);
        }
        else
        {
            HideAll();
            Show(MenuPanels.WeaponStore);
        }

        SetBackground(ShownPanel);
        Sound(SoundIds.ButtonForward);
    }

    /// <summary>The back button and Esc.</summary>
    public void BtnOnBackClickGeneric()
    {
        var mode = Holder()?.selectedMode ?? PlayModes.Missions;
        if (IsShown(MenuPanels.Settings) && screen[MenuPanels.Settings]!.GetComponent<OptionsPage>() is { IsOpen: true } options)
        {
            // The options page lies over the settings: back closes it first.
            options.BtnOnOptionsDoneClick();
            return;
        }

        if (IsShown(_overlay) && ShownCount() > 1)
        {
            // A panel opened over another closes first, uncovering the one under it.
            Hide(_overlay);
            _overlay = -1;
            SelectOnShownPanel();
        }
        else if (IsShown(MenuPanels.Profile))
        {
            Hide(MenuPanels.Profile);
        }
        else if (IsShown(MenuPanels.Home))
        {
            Swap(MenuPanels.Home, MenuPanels.ExitConfirmation);
        }
        else if (IsShown(MenuPanels.Map))
        {
            // The map lies over the weapon store; back takes both away.
            HideAll();
            Show(MenuPanels.ModeChoice);
        }
        else if (IsShown(MenuPanels.WeaponStore))
        {
            Swap(MenuPanels.WeaponStore, MenuPanels.Home);
        }
        else if (IsShown(MenuPanels.Story) || IsShown(MenuPanels.DeathmatchTeam) || IsShown(MenuPanels.Missions))
        {
            HideAll();
            Show(MenuPanels.ModeChoice);
        }
        else if (IsShown(MenuPanels.EnvironmentLevels))
        {
            Swap(MenuPanels.EnvironmentLevels, mode == PlayModes.Missions ? MenuPanels.Missions : MenuPanels.WeaponStore);
        }
        else if (IsShown(MenuPanels.Companions))
        {
            Swap(MenuPanels.Companions, MenuPanels.WeaponStore);
        }
        else if (IsShown(MenuPanels.DailyReward))
        {
            Swap(MenuPanels.DailyReward, MenuPanels.Home);
        }
        else
        {
            HideAll();
            Show(MenuPanels.Home);
        }

        // Each panel stands on its own backdrop, whichever way it was reached.
        SetBackground(ShownPanel);
        Sound(SoundIds.ButtonBack);
    }

    /// <summary>Switches to one panel, with its design event and the menu's ad placement.</summary>
    public void TriggerScreenByID(int screenID)
    {
        var analytics = RemoteValuesLinks.Values;
        switch (screenID)
        {
            case MenuPanels.Missions:
                analytics?.LogDesignEvent(DesignEvents.EndlessMode);
                StorySelection.IsCampaign = false;
                break;
            case MenuPanels.DeathmatchTeam:
                analytics?.LogDesignEvent(DesignEvents.DeathMatchMode);
                StorySelection.IsCampaign = false;
                break;
            case MenuPanels.ModeChoice:
                analytics?.LogDesignEvent(DesignEvents.PlayButton);
                break;
            case MenuPanels.Story:
                analytics?.LogDesignEvent(DesignEvents.StoryMode);
                StorySelection.IsCampaign = true;
                break;
        }

        AdsLinks.Loader?.MainMenu_Ads();
        Sound(SoundIds.ButtonForward);
        HideAll();
        if (screenID == MenuPanels.Missions)
        {
            SoundManagerScript.Instance?.TriggerImmortalSFX(SoundIds.StingerEndless);
        }

        Show(screenID);
        SetBackground(screenID);
        if (Prefs.GetInt(PrefKeys.FirstTime) == 0 && !IsShown(MenuPanels.WeaponStore))
        {
            OnStartCall.Invoke();
            firstplay.Invoke();
        }
    }

    /// <summary>
    /// Loads a gameplay scene at once: the story level's environment, or the selected episode's, which the episode
    /// intro flies into when the menu has one (the intro then loads the episode itself).
    /// </summary>
    public void TriggerSoloGP(bool forStoryMode, int env)
    {
        var holder = Holder();
        if (holder is null)
        {
            Log.Line("Main menu: no session holder to start play from.");
            return;
        }

        var index = forStoryMode ? env : holder.selectedEpisode;
        if ((uint)index >= (uint)holder.episodeSceneName.Length)
        {
            Log.Line("Main menu: no gameplay scene for episode " + index.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        SceneManager.LoadScene(!forStoryMode && episodeIntroScene.Length > 0 ? episodeIntroScene : holder.episodeSceneName[index]);
    }

    public void OnEnvClick(int env_ID)
    {
        if (Holder() is { } holder)
        {
            holder.selectedEpisode = env_ID;
        }
    }

    public void DirectToGameplay()
    {
        if (Holder() is { } holder)
        {
            holder.selectedMission = Prefs.GetInt(PrefKeys.LevelCount);
        }
    }

    /// <summary>Opens the weapon store scene.</summary>
    public void BtnOnStoreClick() => StartLoad(SceneNames.WeaponSelection);

    /// <summary>The walk's last step: the tutorial yard, after which the walk is done for good.</summary>
    public void BtnOnDemoEnvSelection()
    {
        if (Holder() is { } holder)
        {
            holder.selectedMission = 0;
        }

        StartLoad(TutorialScene);
        Prefs.SetInt(PrefKeys.MMTutorial, 1);
    }

    /// <summary>The training yard, any time: behind the loading window, which lets it in when the player says.</summary>
    public void BtnOnTrainingYardClick()
    {
        if (Holder() is { } holder)
        {
            holder.selectedMission = 0;
        }

        LoadingManager.instance?.LoadLevel(TutorialScene, SceneNames.MainMenu);
    }

    /// <summary>Quits once the store is on disk, so nothing the menu set is lost.</summary>
    public void BtnOnQuit()
    {
        Prefs.Save();
        World.Quit();
    }

    public void BtnOnRateUSClick()
    {
        Sound(SoundIds.ButtonBack);
        Open("market://details?id=" + applicationId);
    }

    public void BtnOnPrivacyPolicyLink()
    {
        Sound(SoundIds.ButtonBack);
        Open(privacyPolicyLink);
    }

    public void BtnOnMoreGameClick()
    {
        Sound(SoundIds.ButtonBack);
        Open(moreGamesLink);
    }

    public void TriggerNormalBtnSFX() => Sound(SoundIds.ButtonBack);

    public void OnMusic(bool isOnClick) => settings?.OnMusic(isOnClick);

    public void OnSoundClick(bool isOnClick) => settings?.OnSoundClick(isOnClick);

    public void OnAutoFireClick() => settings?.OnAutoFireClick();

    public void ChangeGameQuality(int btnID) => settings?.ChangeGameQuality(btnID);

    /// <summary>The stored flag on both flag images; a stored id below 0 (none chosen) hides the home one.</summary>
    public void UpdatedMMPlayerFlag()
    {
        var id = Prefs.GetInt(PrefKeys.SelectedFlagID);
        if (Alive(selectedPlayerFlag))
        {
            selectedPlayerFlag!.GameObject.SetActive(id >= 0);
        }

        if (id < 0 || id >= flagsSprites.Length)
        {
            return;
        }

        SetPicture(selectedPlayerFlag, flagsSprites[id]);
        SetPicture(profileFlag, flagsSprites[id]);
    }

    public void SetPlayerMIcon()
    {
        var id = Prefs.GetInt(PrefKeys.PlayerIconID);
        if ((uint)id < (uint)playerIcons.Length)
        {
            SetPicture(playerMIcon, playerIcons[id]);
            SetPicture(playerProfileIcon, playerIcons[id]);
        }
    }

    /// <summary>Adds to the stored coins and shows the new total at once.</summary>
    public void AddCoinCount(int amount)
    {
        StoredCoins.Add(amount);
        ShowCoins(StoredCoins.Read());
    }

    /// <summary>Stores a gain and counts the coin label up through the session holder.</summary>
    public void AddCoin(int amount)
    {
        var holder = Holder();
        if (holder is not null)
        {
            holder.StartCoroutine(holder.AddTotalCoins(amount, coinText));
        }
        else
        {
            AddCoinCount(amount);
        }
    }

    /// <summary>Counts the coin label up by a gain already stored (display only).</summary>
    public void AddRewardAmount(int amount) => StartCoroutine(CountReward(amount));

    /// <summary>The stored stats, name and coins onto the home panel's labels.</summary>
    public void ShowStats()
    {
        SetLabel(playerKills, Prefs.GetInt(PrefKeys.PlayerKills));
        SetLabel(playerHeadshots, Prefs.GetInt(PrefKeys.PlayerHeadshots));
        if (Alive(playerNameTag))
        {
            playerNameTag!.Value = Prefs.GetString(PrefKeys.PlayerName);
        }

        ShowCoins(StoredCoins.Read());
    }

    protected override void Awake()
    {
        if (!Alive(instance))
        {
            instance = this;
        }

        mmDataContainer = MMDataPersistenceHolderScript.Instance;
        SetPlayerMIcon();
    }

    protected override void OnEnable()
    {
        mmDataContainer = MMDataPersistenceHolderScript.Instance;
        ShowStats();
        UpdatedMMPlayerFlag();
        if (Time.TimeScale < 1f)
        {
            Time.TimeScale = 1f;
        }

        var holder = Holder();
        if (holder is not null)
        {
            holder.TeamBlueNames.Clear();
            holder.TeamRedNames.Clear();
            holder.TeamBlueFlags.Clear();
            holder.TeamRedFlags.Clear();
        }

        SoundManagerScript.Instance?.TriggerMusic(MusicIds.MainMenu);
        if (Alive(settings))
        {
            settings!.ApplyStored();
        }

        if (holder is { isWeaponStore: true })
        {
            holder.isWeaponStore = false;
            OnBtnPlayClick();
        }
        else if (holder is { isTDMNextMatch: true })
        {
            holder.isTDMNextMatch = false;
            Hide(MenuPanels.Home);
            Show(MenuPanels.DeathmatchTeam);
            SetBackground(MenuPanels.DeathmatchTeam);
        }

        UnlockEpisodes();
        holder?.ResetTrailVideoData();
        if (holder is { isDTM: true })
        {
            holder.isDTM = false;
            Show(MenuPanels.Lobby);
        }

        SelectOnShownPanel();
    }

    // The scene's buttons wake after the menu does: the keyboard's first panel is chosen once they are all up.
    protected override void Start() => SelectOnShownPanel();

    protected override void Update()
    {
        var overlay = LoadingScreen.instance;
        if (World.GetSystem<UiSystem>().CancelPressed && _pendingLoad is null && !(Alive(overlay) && overlay!.IsShowing))
        {
            BtnOnBackClickGeneric();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // Episodes 4 and then 1 open after five missions of the episode before them in the campaign's order.
    private static void UnlockEpisodes()
    {
        if (Prefs.GetInt(PrefKeys.Episode(3)) >= EpisodeUnlockMissions)
        {
            Prefs.SetInt(PrefKeys.IsEpisode(4), 1);
        }

        if (Prefs.GetInt(PrefKeys.Episode(4)) >= EpisodeUnlockMissions)
        {
            Prefs.SetInt(PrefKeys.IsEpisode(1), 1);
        }
    }

    private const int EpisodeUnlockMissions = 5;

    private void SwitchTo(int index)
    {
        if (IsShown(index))
        {
            return;
        }

        HideAll();
        Show(index);
        SetBackground(index);
    }

    private void ShowOver(int index)
    {
        _overlay = ShownCount() > 0 ? index : -1;
        Show(index);
    }

    private int ShownCount()
    {
        var count = 0;
        for (var i = 0; i < screen.Length; i++)
        {
            count += IsShown(i) ? 1 : 0;
        }

        return count;
    }

    private void Swap(int hide, int show)
    {
        Hide(hide);
        Show(show);
    }

    private void HideAll()
    {
        for (var i = 0; i < screen.Length; i++)
        {
            Hide(i);
        }
    }

    private void Hide(int index)
    {
        if ((uint)index < (uint)screen.Length && Alive(screen[index]))
        {
            screen[index]!.SetActive(false);
        }
    }

    private void Show(int index)
    {
        if ((uint)index < (uint)screen.Length && Alive(screen[index]))
        {
            screen[index]!.SetActive(true);
            _top = index;
            SelectOnShownPanel();
        }
    }

    // The keyboard follows the panel: the top panel's first button takes the focus.
    private void SelectOnShownPanel()
    {
        var shown = ShownPanel;
        if (shown < 0)
        {
            return;
        }

        foreach (var button in screen[shown]!.GetComponentsInChildren<Button>())
        {
            if (button.IsInteractable())
            {
                button.Select();
                return;
            }
        }
    }

    // A panel without a picture of its own shows what lies behind the menu (the home panel's soldier).
    private void SetBackground(int index)
    {
        if (!Alive(_Background) || (uint)index >= (uint)_BGforScreens.Length)
        {
            return;
        }

        var picture = _BGforScreens[index];
        _Background!.GameObject.SetActive(picture is not null);
        if (picture is not null)
        {
            _Background.Sprite = picture;
        }
    }

    private void StartLoad(string scene)
    {
        if (_pendingLoad is not null)
        {
            return;
        }

        _pendingLoad = SceneManager.LoadSceneAsync(scene);
        StartCoroutine(PollLoad());
    }

    private IEnumerator PollLoad()
    {
        while (_pendingLoad is { IsDone: false })
        {
            yield return null;
        }

        _pendingLoad = null;
    }

    // A tenth of the gain per tick, at least one coin, so small gains still finish.
    private IEnumerator CountReward(int amount)
    {
        var shown = NumberLabel.Of(coinText, StoredCoins.Read() - amount);
        var step = Math.Max(1, amount / RewardSteps);
        for (var counted = 0; counted < amount; counted += step)
        {
            yield return RewardTick;
            SoundManagerScript.Instance?.TriggerCoinSFX();
            shown?.Add(Math.Min(step, amount - counted));
        }
    }

    private void ShowCoins(int total)
    {
        var shown = NumberLabel.Of(coinsCounter, total);
        shown?.Set(total);
        if (coinText != coinsCounter)
        {
            NumberLabel.Of(coinText, total)?.Set(total);
        }
    }

    private MMDataPersistenceHolderScript? Holder()
    {
        if (!Alive(mmDataContainer))
        {
            mmDataContainer = MMDataPersistenceHolderScript.Instance;
        }

        return Alive(mmDataContainer) ? mmDataContainer : null;
    }

    private static void SetLabel(Text? label, int value)
    {
        if (Alive(label))
        {
            label!.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetPicture(Image? image, Sprite? picture)
    {
        if (Alive(image))
        {
            image!.Sprite = picture;
        }
    }

    private static void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Line("Main menu: no address to open.");
            return;
        }

        Device.OpenURL(url);
    }

    private static void Sound(int id) => SoundManagerScript.Instance?.TriggerBtnSFX(id);
}
