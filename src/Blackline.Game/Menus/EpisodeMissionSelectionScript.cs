using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// A paged grid of numbered mission buttons, made from a page template each time it is shown: buttons past the
/// furthest mission reached are locked, the page holding it is shown first, and the page buttons step through the
/// rest. Progress beyond the last page opens on the last page; the page shown is kept for the next opening.
/// </summary>
public sealed class EpisodeMissionSelectionScript : Component
{
    public const int Highlight = 0;
    public const int Label = 1;
    public const int Caption = 2;
    public const int Lock = 5;
    public const int PreviousPage = 0;
    public const int NextPage = 1;
    private const string PagePrefix = "Screen_";

    /// <summary>One page of mission buttons: children 0 highlight, 1 label, 2 caption, 5 lock.</summary>
    public GameObject? screenTemplate;

    public GameObject? screenParentObj;

    public int screenCount = 1;

    /// <summary>Buttons numbered above this are hidden.</summary>
    public int levelLimit = 100;

    /// <summary>Key of the furthest mission reached; in the environment-levels mode, that environment's own key.</summary>
    public string prefixTag = PrefKeys.LevelCount;

    /// <summary>The previous-page and next-page buttons.</summary>
    public Button?[] screenBtns = [];

    public GameObject?[] isSelectedLevels = [];

    /// <summary>The page shown; kept across openings.</summary>
    public int countScreenIndex;

    [NonSerialized]
    public List<GameObject> screen = [];

    [NonSerialized]
    public List<Button> btnLevels = [];

    [NonSerialized]
    public List<Text?> LevelTextCount = [];

    [NonSerialized]
    public List<GameObject?> levelHighLighter = [];

    [NonSerialized]
    public int totalCount;

    /// <summary>Missions per page that the start page assumes.</summary>
    public const int Multiplier = 26;

    [NonSerialized]
    private bool isFindDefaultScreen;

    public void BtnOnNextScreenClick()
    {
        SetInteractable(PreviousPage, true);
        ShowPage(countScreenIndex + 1);
        if (countScreenIndex >= screen.Count - 1)
        {
            SetInteractable(NextPage, false);
        }
    }

    public void BtnOnPreviousScreenClick()
    {
        SetInteractable(NextPage, true);
        ShowPage(countScreenIndex - 1);
        if (countScreenIndex <= 0)
        {
            SetInteractable(PreviousPage, false);
        }
    }

    /// <summary>Selects mission <paramref name="levelID"/> (zero-based) and marks it.</summary>
    public void BtnOnLevelClick(int levelID)
    {
        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedMission = levelID;
        }

        OnLevelClickHightLevelIcon(levelID);
    }

    public void OnLevelClickHightLevelIcon(int levelID)
    {
        for (var i = 0; i < isSelectedLevels.Length; i++)
        {
            if (Alive(isSelectedLevels[i]))
            {
                isSelectedLevels[i]!.SetActive(i == levelID);
            }
        }

        SetHighLighter(levelID);
    }

    /// <summary>Shows the highlight of mission <paramref name="levelCount"/> alone.</summary>
    public void SetHighLighter(int levelCount)
    {
        for (var i = 0; i < levelHighLighter.Count; i++)
        {
            if (Alive(levelHighLighter[i]))
            {
                levelHighLighter[i]!.SetActive(i == levelCount);
            }
        }
    }

    /// <summary>The page that opens first for the furthest mission <paramref name="reached"/>: its own, or the last.</summary>
    public static int StartPage(int reached, int pages) => Math.Clamp(reached / Multiplier, 0, Math.Max(0, pages - 1));

    protected override void OnEnable()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is { selectedMode: PlayModes.EnvironmentLevels })
        {
            prefixTag = PrefKeys.LevelCountEnv(holder.selectedEpisode);
        }

        var reached = Math.Max(0, Prefs.GetInt(prefixTag));
        if (holder is not null)
        {
            holder.selectedMission = reached;
        }

        BuildPages(holder?.selectedEpisode ?? 0, reached);
        if (!isFindDefaultScreen)
        {
            countScreenIndex = StartPage(reached, screen.Count);
            isFindDefaultScreen = true;
        }

        ShowPage(Math.Clamp(countScreenIndex, 0, Math.Max(0, screen.Count - 1)));
        SetHighLighter(reached);
        SetInteractable(PreviousPage, countScreenIndex > 0);
        SetInteractable(NextPage, countScreenIndex < screen.Count - 1);
    }

    protected override void OnDisable()
    {
        foreach (var page in screen)
        {
            Destroy(page);
        }

        screen.Clear();
        btnLevels.Clear();
        LevelTextCount.Clear();
        levelHighLighter.Clear();
        totalCount = 0;
    }

    private void BuildPages(int episode, int reached)
    {
        if (!Alive(screenTemplate))
        {
            return;
        }

        var parent = Alive(screenParentObj) ? screenParentObj!.Transform : Transform;
        for (var k = 1; k <= screenCount; k++)
        {
            var page = Instantiate(screenTemplate!, parent);
            page.Name = PagePrefix + k.ToString(CultureInfo.InvariantCulture);
            page.SetActive(true);
            foreach (var button in page.GetComponentsInChildren<Button>(includeInactive: true))
            {
                totalCount++;
                var go = button.GameObject;
                btnLevels.Add(button);
                LevelTextCount.Add(ChildOf(go, Label)?.GetComponent<Text>());
                levelHighLighter.Add(ChildOf(go, Highlight));
                go.SetActive(totalCount <= levelLimit);
                var open = totalCount <= reached + 1;
                button.Interactable = open;
                ChildOf(go, Lock)?.SetActive(!open);
                go.Name = totalCount.ToString(CultureInfo.InvariantCulture);
                if (ChildOf(go, Caption)?.GetComponent<Text>() is { } caption)
                {
                    caption.Value = "MISSION " + (episode + 1).ToString(CultureInfo.InvariantCulture) + "-" + totalCount.ToString(CultureInfo.InvariantCulture);
                }
            }

            page.SetActive(false);
            screen.Add(page);
        }
    }

    private void ShowPage(int index)
    {
        if (screen.Count == 0)
        {
            return;
        }

        countScreenIndex = Math.Clamp(index, 0, screen.Count - 1);
        for (var i = 0; i < screen.Count; i++)
        {
            screen[i].SetActive(i == countScreenIndex);
        }
    }

    private void SetInteractable(int which, bool on)
    {
        if (which < screenBtns.Length && Alive(screenBtns[which]))
        {
            screenBtns[which]!.Interactable = on;
        }
    }

    private static GameObject? ChildOf(GameObject parent, int index) =>
        index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;
}
