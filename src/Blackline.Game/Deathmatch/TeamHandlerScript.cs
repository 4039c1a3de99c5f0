/*
 * Runs the companion screen around one index, selectedTeamID, which addresses the parallel lists
 * of models, names, prices, ownership keys and stats, so these must share one order. OnEnable
 * passes the stored choice to OnTeamMemberClick, the same path a button takes: it sends the old
 * model off, refreshes buttons, texts and bars, and starts the new model's walk. Update gives the
 * controls back when that walk ends. Buying and choosing act on the current index and keep their
 * results in Prefs.
 */
using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// The companion screen: a row of companion buttons and a 3D showcase where the companion picked walks in, its
/// name, side and four stat bars; companions are bought with coins and one of the owned ones is chosen for the team
/// match and the missions.
/// </summary>
public sealed class TeamHandlerScript : Component
{
    /// <summary>
    /// These index btn, so its objects must stand in this order.
    /// </summary>
    public const int BuyButton = 0;
    public const int SelectButton = 1;
    public const int SelectedButton = 2;

    /// <summary>Children of a companion button.</summary>
    public const int HighlightChild = 0;
    public const int OwnedChild = 3;
    public const int LockedChild = 4;
    public const int StatusChild = 5;

    public const string UnlockedText = "UNLOCKED";
    public const string LockedText = "LOCKED";

    private const float BarStep = 0.01f;
    private static readonly WaitForSecondsRealtime BarTick = new(0.005f);

    public GameObject?[] females = [];

    public GameObject?[] femaleButton = [];

    public GameObject?[] btn = [];

    public int[] amountToBuy = [];

    public string[] femaleNames = [];

    public string[] sideNames = [];

    /// <summary>
    /// Prefs keys by companion index; a non-zero value stored under one means owned.
    /// </summary>
    public string[] femaleCompanionTag = [];

    public Text? femaleNameTM;

    public Text? femaleSideName;

    public Text? buyTMAmount;

    public Text? cashTM;

    public Image?[] bars = [];

    public Text?[] percentage = [];

    /// <summary>
    /// The four stat lists hold fills from 0 to 1: 0.75 fills three quarters of a bar and reads
    /// 75%.
    /// </summary>
    public float[] health = [];

    public float[] damage = [];

    public float[] fireRate = [];

    public float[] accuracy = [];

    public RotateCamera? girlsRotator;

    public Sprite? normalImageofbutton;

    /// <summary>The screen's controls, held back while a companion walks in.</summary>
    public CanvasGroup? controls;

    /// <summary>Scene objects the showcase stands in place of while the screen is up (the menu's own soldier).</summary>
    public GameObject?[] hideWhileShown = [];

    [NonSerialized]
    private int selectedTeamID = -1;

    [NonSerialized]
    private Color Unlockcolor = Color.White;

    /// <summary>
    /// The last fill started for each stat, kept so that a new pick can stop it.
    /// </summary>
    [NonSerialized]
    private readonly Coroutine?[] _bars = new Coroutine?[4];

    /// <summary>The companion on show, or −1.</summary>
    public int SelectedTeamID => selectedTeamID;

    public static bool Owns(string key) => Prefs.GetInt(key, 0) != 0;

    public void lockunlockstatus()
    {
        for (var i = 0; i < femaleButton.Length; i++)
        {
            var button = femaleButton[i];
            if (button is null)
            {
                continue;
            }

            // A button without an ownership key counts as locked.
            var owned = i < femaleCompanionTag.Length && Owns(femaleCompanionTag[i]);
            if (owned && normalImageofbutton is not null && button.GetComponent<Image>() is { } face)
            {
                face.Sprite = normalImageofbutton;
            }

            Child(button, OwnedChild)?.SetActive(owned);
            Child(button, LockedChild)?.SetActive(!owned);
            if (Child(button, StatusChild)?.GetComponent<Text>() is { } status)
            {
                status.Value = owned ? UnlockedText : LockedText;
                status.Color = owned ? Unlockcolor : Color.Gray;
            }
        }
    }

    /// <summary>
    /// Shows the button at this index and hides the rest; an index outside btn hides them all.
    /// </summary>
    public void SetButtonState(int btnStateID)
    {
        for (var i = 0; i < btn.Length; i++)
        {
            btn[i]?.SetActive(i == btnStateID);
        }
    }

    public void SteHighlighter(int femaleID)
    {
        for (var i = 0; i < femaleButton.Length; i++)
        {
            if (femaleButton[i] is { } button)
            {
                Child(button, HighlightChild)?.SetActive(i == femaleID);
            }
        }
    }

    public void OnTeamMemberClick(int teamMemberID)
    {
        // A repeat pick is dropped, so it can't restart the walk; an index without a model slot
        // changes nothing.
        if (teamMemberID == selectedTeamID || teamMemberID < 0 || teamMemberID >= females.Length)
        {
            return;
        }

        // The old model isn't hidden here: its walker deactivates it on reaching the first point.
        if (selectedTeamID >= 0 && At(females, selectedTeamID) is { } previous)
        {
            previous.GetComponent<ShowcaseWalker>()?.WalkAway();
        }

        if (controls is not null)
        {
            // Also the flag that makes Update watch for the end of the walk.
            controls.Interactable = false;
        }

        if (girlsRotator is not null)
        {
            girlsRotator.Enabled = false;
        }

        // Must be set before the Bar calls below, which read their values through it.
        selectedTeamID = teamMemberID;
        var owned = teamMemberID < femaleCompanionTag.Length && Owns(femaleCompanionTag[teamMemberID]);
        if (owned)
        {
            SetButtonState(teamMemberID == Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion) ? SelectedButton : SelectButton);
        }
        else
        {
            if (buyTMAmount is not null)
            {
                buyTMAmount.Value = NumberText.Of(Price(teamMemberID));
            }

            SetButtonState(BuyButton);
        }

        SteHighlighter(teamMemberID);
        var model = females[teamMemberID];
        if (model is not null)
        {
            model.SetActive(true);
            // If this model is still walking away from an earlier pick, WalkIn turns it round by
            // clearing that state and starting again from the first point.
            model.GetComponent<ShowcaseWalker>()?.WalkIn();
        }

        SetText(femaleNameTM, teamMemberID < femaleNames.Length ? femaleNames[teamMemberID] : string.Empty);
        SetText(femaleSideName, teamMemberID < sideNames.Length ? sideNames[teamMemberID] : string.Empty);
        Bar(0, health);
        Bar(1, damage);
        Bar(2, fireRate);
        Bar(3, accuracy);
    }

    public void btnOnBuyClick()
    {
        if (selectedTeamID < 0)
        {
            return;
        }

        var price = Price(selectedTeamID);
        // The exact price is enough: 500 coins buy at 500 and leave 0.
        if (StoredCoins.Read() < price)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.HaveCoins, StoredCoins.Read() - price);
        MMDataPersistenceHolderScript.Instance?.ReductAmountM(price, cashTM);
        if (selectedTeamID < femaleCompanionTag.Length)
        {
            Prefs.SetInt(femaleCompanionTag[selectedTeamID], 1);
        }

        // Reads ownership back from Prefs, so it has to follow the write above for the row to show
        // the purchase.
        lockunlockstatus();
        // Buying doesn't choose the companion; the stored choice changes only in btnOnSelectClick.
        SetButtonState(SelectButton);
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
    }

    public void btnOnSelectClick()
    {
        if (selectedTeamID < 0)
        {
            return;
        }

        At(females, selectedTeamID)?.GetComponent<ShowcaseWalker>()?.Hop();
        // The choice is stored as an index, not a key, so reordering the companion lists would
        // change who is chosen.
        Prefs.SetInt(PrefKeys.IsSelectedFemaleCompanion, selectedTeamID);
        SetButtonState(SelectedButton);
    }

    public void btnOnNextClick()
    {
        var menu = MainMenuHandler.instance;
        if (Alive(menu))
        {
            // Set before the panel opens, because the picker reads and clears it in its OnEnable;
            // set later, the missions would show.
            TDMBattleGroundSelectionScript.BattlegroundsNext = true;
            menu!.TriggerScreenByID(MenuPanels.Missions);
        }
    }

    /// <summary>Moves a bar to <paramref name="amount"/> a hundredth at a time, on real time.</summary>
    public IEnumerator BarFiller(Image image, float amount)
    {
        // The amount must lie within 0 to 1, as the fill is clamped there and could never reach a
        // value beyond.
        while (image.FillAmount < amount)
        {
            yield return BarTick;
            image.FillAmount = MathF.Min(1f, image.FillAmount + BarStep);
        }

        // Also takes back an overshoot: from 0 towards 0.855 the first loop stops at about 0.86,
        // then one step down rests at about 0.85.
        while (image.FillAmount > amount)
        {
            yield return BarTick;
            image.FillAmount = MathF.Max(0f, image.FillAmount - BarStep);
        }
    }

    protected override void OnEnable()
    {
        if (At(femaleButton, 0) is { } first && Child(first, StatusChild)?.GetComponent<Text>() is { } status)
        {
            Unlockcolor = status.Color;
        }

        if (cashTM is not null)
        {
            cashTM.Value = NumberText.Of(StoredCoins.Read());
        }

        foreach (var o in hideWhileShown)
        {
            o?.SetActive(false);
        }

        lockunlockstatus();
        // Gets past the repeat check because selectedTeamID is −1 whenever the screen opens.
        OnTeamMemberClick(Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion));
    }

    // The controls come back once the companion stands at the end of its walk in.
    protected override void Update()
    {
        if (controls is null || controls.Interactable || selectedTeamID < 0)
        {
            return;
        }

        // A missing model or walker also passes this test, so an empty slot can't keep the
        // controls locked.
        if (At(females, selectedTeamID)?.GetComponent<ShowcaseWalker>() is not { Walking: true })
        {
            controls.Interactable = true;
            if (girlsRotator is not null)
            {
                // The target is switched before the rotator is enabled, so it never turns the
                // previous model.
                girlsRotator.target = At(females, selectedTeamID)?.Transform;
                girlsRotator.Enabled = true;
            }
        }
    }

    protected override void OnDisable()
    {
        // Without this the next opening would treat the stored companion as a repeat pick and show
        // no model.
        selectedTeamID = -1;
        if (controls is not null)
        {
            // Closing in mid-walk leaves no Update to do this.
            controls.Interactable = true;
        }

        if (girlsRotator is not null)
        {
            girlsRotator.Enabled = false;
        }

        // Covers a model still walking away too, which would otherwise hide itself only on
        // arrival.
        foreach (var model in females)
        {
            model?.SetActive(false);
        }

        foreach (var o in hideWhileShown)
        {
            o?.SetActive(true);
        }
    }

    private static GameObject? Child(GameObject button, int i) => i < button.Transform.ChildCount ? button.Transform.GetChild(i).GameObject : null;

    /// <summary>
    /// Gives null for an empty slot or an index out of range, −1 included, so callers can chain on
    /// the result.
    /// </summary>
    private static T? At<T>(T?[] items, int i)
        where T : class => i >= 0 && i < items.Length ? items[i] : null;

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    /// <summary>
    /// Only the upper end is checked; callers rule out negative ids first.
    /// </summary>
    private int Price(int id) => id < amountToBuy.Length ? amountToBuy[id] : 0;

    private void Bar(int index, float[] values)
    {
        // Without a bar or a value for this companion, bar and label are left alone: index 3 in a
        // list of three changes nothing.
        if (At(bars, index) is not { } bar || selectedTeamID >= values.Length)
        {
            return;
        }

        var value = values[selectedTeamID];
        // Two fills with different targets would pull the same bar both ways, so the old one stops
        // first.
        if (_bars[index] is { } running)
        {
            StopCoroutine(running);
        }

        _bars[index] = StartCoroutine(BarFiller(bar, value));
        if (At(percentage, index) is { } label)
        {
            // The label shows the final figure at once while the bar still moves; the cast cuts
            // the fraction, so 0.756 reads 75%.
            label.Value = NumberText.Of((int)(value * 100f)) + "%";
        }
    }
}
