using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Profile;

/// <summary>
/// The profile screen over the main menu: the player's name, an avatar stepped through with previous and next, a grid
/// of country flags and the privacy-policy box. Done refuses to close until a flag is chosen, a name is given and the
/// box is ticked, pointing at what is missing; every change is stored at once and closing stores the name.
/// </summary>
public sealed class PlayerProfileCustomizationScreen : Component
{
    public const string NoFlagWarning = "Please Select The Flag!";
    public const string NoNameWarning = "Please Enter Your Name!";
    public const string NoPrivacyWarning = "Please Accept The Privacy Policy";

    public const int FlagHint = 0;
    public const int NameHint = 1;
    public const int PrivacyHint = 2;
    public const int Previous = 0;
    public const int Next = 1;
    public const int FirstAvatar = 0;
    public const int LastAvatar = 4;

    /// <summary>Children of a flag cell.</summary>
    public const int CellMark = 0;
    public const int CellFlag = 1;
    public const int CellName = 2;

    public InputField? playerNameIF;

    /// <summary>The main menu's name label: the field's text on opening, the stored name on closing.</summary>
    public Text? PlayerNameTag;

    /// <summary>Pointing hints: 0 at the flags, 1 at the name field, 2 at the privacy box.</summary>
    public GameObject?[] handsT = [];

    public Image? pPlayerIcon;

    /// <summary>The avatars, ids 0 to 4.</summary>
    public Sprite?[] playerIcon = [];

    public int selectedAvatarID;

    /// <summary>Two sets of avatar buttons: 0 previous, 1 next.</summary>
    public Button?[] profileBtnHandlers = [];

    public Button?[] orgProfileBtnHandlers = [];

    /// <summary>The country name of each flag id.</summary>
    public string[] countryNames = [];

    /// <summary>One cell per flag id: child 0 selection mark, child 1 flag picture, child 2 country name.</summary>
    public GameObject?[] flagHolder = [];

    public Image? pSelectedFlag;

    public Image? mSelectedFlag;

    /// <summary>Main menu items hidden while the screen is open.</summary>
    public GameObject?[] mmData = [];

    public GameObject? bottomBar;

    public GameObject? mainMenu;

    public Text? warningTM;

    /// <summary>The privacy-policy tick mark.</summary>
    public GameObject? tick;

    /// <summary>The name as it is stored: the field's text under the name rule.</summary>
    public string FieldName => PlayerNameRule.Clean(playerNameIF?.Text);

    public void SetFlagData()
    {
        var flags = MainMenuHandler.instance?.flagsSprites ?? [];
        for (var i = 0; i < flagHolder.Length; i++)
        {
            if (!Alive(flagHolder[i]))
            {
                continue;
            }

            if (Child(flagHolder[i]!, CellFlag)?.GetComponent<Image>() is { } picture && i < flags.Length)
            {
                picture.Sprite = flags[i];
            }

            if (Child(flagHolder[i]!, CellName)?.GetComponent<Text>() is { } name && i < countryNames.Length)
            {
                name.Value = countryNames[i];
            }
        }
    }

    /// <summary>Steps through the avatars: 0 previous, 1 next; the ends stop the step and grey out its buttons.</summary>
    public void SetPlayerAvatar(int type)
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        selectedAvatarID = Math.Clamp(selectedAvatarID + (type == Previous ? -1 : 1), FirstAvatar, LastAvatar);
        ShowAvatarButtons();
        ShowAvatar();
        Prefs.SetInt(PrefKeys.PlayerIconID, selectedAvatarID);
    }

    public void OnBtnPlayerIconSureClick() => MainMenuHandler.instance?.SetPlayerMIcon();

    public void BtnOnSelectCountry(int id)
    {
        var flags = MainMenuHandler.instance?.flagsSprites ?? [];
        if ((uint)id >= (uint)Math.Max(flagHolder.Length, flags.Length))
        {
            return;
        }

        MarkCell(id);
        Prefs.SetInt(PrefKeys.SelectedFlagID, id);
        var picture = id < flags.Length ? flags[id] : null;
        SetActive(pSelectedFlag?.GameObject, true);
        SetPicture(pSelectedFlag, picture);
        SetPicture(mSelectedFlag, picture);
        SetHint(FlagHint, false);
        ShowWarning(null);
    }

    public void BtnOnDoneClick()
    {
        var name = FieldName;
        Prefs.SetString(PrefKeys.PlayerName, name);
        if (Prefs.GetInt(PrefKeys.SelectedFlagID) < 0)
        {
            Point(FlagHint, NoFlagWarning);
        }
        else if (name.Length == 0)
        {
            Point(NameHint, NoNameWarning);
        }
        else if (Alive(tick) && tick!.ActiveSelf)
        {
            Point(-1, null);
            GameObject.SetActive(false);
        }
        else
        {
            Point(PrivacyHint, NoPrivacyWarning);
        }
    }

    public void BtnOnPrivacyPolicyAccept()
    {
        var ticked = Alive(tick) && tick!.ActiveSelf;
        Prefs.SetInt(PrefKeys.IsChecked, ticked ? 0 : 1);
        SetActive(tick, !ticked);
        Point(-1, null);
    }

    public void UpdateTextLength()
    {
        SetHint(NameHint, false);
        ShowWarning(null);
    }

    protected override void Awake() => SetFlagData();

    protected override void OnEnable()
    {
        if (Alive(playerNameIF) && Alive(PlayerNameTag))
        {
            playerNameIF!.Text = PlayerNameTag!.Value;
        }

        selectedAvatarID = Math.Clamp(Prefs.GetInt(PrefKeys.PlayerIconID), FirstAvatar, LastAvatar);
        ShowAvatarButtons();
        ShowAvatar();

        var flag = Prefs.GetInt(PrefKeys.SelectedFlagID);
        var flags = MainMenuHandler.instance?.flagsSprites ?? [];
        if (flag < 0)
        {
            SetActive(pSelectedFlag?.GameObject, false);
            MarkCell(-1);
        }
        else
        {
            SetActive(pSelectedFlag?.GameObject, true);
            SetPicture(pSelectedFlag, flag < flags.Length ? flags[flag] : null);
            MarkCell(flag);
        }

        foreach (var item in mmData)
        {
            SetActive(item, false);
        }

        SetActive(tick, Prefs.GetInt(PrefKeys.IsChecked) == 1);
        SetActive(bottomBar, false);
        if (Alive(mainMenu) && !mainMenu!.ActiveSelf)
        {
            SetActive(bottomBar, true);
        }
    }

    protected override void OnDisable()
    {
        var name = FieldName;
        if (Alive(PlayerNameTag))
        {
            PlayerNameTag!.Value = name;
        }

        Prefs.SetString(PrefKeys.PlayerName, name);
        MainMenuHandler.instance?.SetPlayerMIcon();
        foreach (var item in mmData)
        {
            SetActive(item, true);
        }
    }

    // Shows the one hint and warning (or none, for -1 and null) of a refusal.
    private void Point(int hint, string? warning)
    {
        for (var i = 0; i < handsT.Length; i++)
        {
            SetHint(i, i == hint);
        }

        ShowWarning(warning);
    }

    private void ShowWarning(string? warning)
    {
        if (!Alive(warningTM))
        {
            return;
        }

        warningTM!.GameObject.SetActive(warning is not null);
        if (warning is not null)
        {
            warningTM.Value = warning;
        }
    }

    private void SetHint(int hint, bool shown)
    {
        if ((uint)hint < (uint)handsT.Length)
        {
            SetActive(handsT[hint], shown);
        }
    }

    // Every id gets its buttons' states, so the ends are greyed out however the avatar got there.
    private void ShowAvatarButtons()
    {
        SetPair(Previous, selectedAvatarID > FirstAvatar);
        SetPair(Next, selectedAvatarID < LastAvatar);
    }

    private void SetPair(int which, bool usable)
    {
        foreach (var set in new[] { profileBtnHandlers, orgProfileBtnHandlers })
        {
            if (which < set.Length && Alive(set[which]))
            {
                set[which]!.Interactable = usable;
            }
        }
    }

    private void ShowAvatar()
    {
        if (selectedAvatarID < playerIcon.Length)
        {
            SetPicture(pPlayerIcon, playerIcon[selectedAvatarID]);
        }
    }

    private void MarkCell(int id)
    {
        for (var i = 0; i < flagHolder.Length; i++)
        {
            if (Alive(flagHolder[i]))
            {
                SetActive(Child(flagHolder[i]!, CellMark), i == id);
            }
        }
    }

    private static GameObject? Child(GameObject parent, int index) =>
        index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;

    private static void SetPicture(Image? image, Sprite? picture)
    {
        if (Alive(image))
        {
            image!.Sprite = picture;
        }
    }

    private static void SetActive(GameObject? o, bool on)
    {
        if (Alive(o))
        {
            o!.SetActive(on);
        }
    }
}
