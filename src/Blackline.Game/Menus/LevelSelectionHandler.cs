/*
 * Choosing an environment drives this grid: OnEnvClickByID repaints the tabs, writes the choice to
 * the shared session holder and, in the missions mode only, rebuilds the level buttons from the
 * stored count. It ends in BtnOnLevelClick, which moves the highlight and writes the mission to
 * the same holder. TriggerGameplyaScene later picks its scene by the holder's selectedEpisode, not
 * by SelectedEnvironment. Enabling the grid selects environment 0 and then refreshes the tab
 * locks; disabling it locks the level buttons again.
 */
using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// Environment tabs over a fixed grid of level buttons: in the missions mode an environment's stored level count
/// opens that many levels and highlights the furthest; the grid's own load starts the chosen environment with a
/// progress bar. A count of 0 still opens and highlights the first level, which every player may play.
/// </summary>
public sealed class LevelSelectionHandler : Component
{
    public const int LevelCount = 42;
    public const int LockedPicture = 0;
    public const int UnlockedPicture = 1;
    public const int UnlockAfterLevels = 15;
    /// <summary>
    /// Progress is divided by this, so the bar is full at 0.9 and half full at 0.45.
    /// </summary>
    private const float LoadProgressEnd = 0.9f;

    public Button?[] btnEnv = [];

    public GameObject?[] envHighter = [];

    public Image?[] EnvCheck = [];

    /// <summary>Off, then on.</summary>
    public Sprite?[] checksSprites = [];

    public string[] envName = [];

    public Text?[] levelDesText = [];

    public GameObject?[] envLocks = [];

    /// <summary>Per environment, the key of its unlock flag; an empty key means always open.</summary>
    public string[] soloEnvStatusTag = [];

    /// <summary>Per environment, the key of its level count.</summary>
    public string[] soloModeEnvTags = [];

    public Button?[] btnLevels = [];

    /// <summary>Locked, then unlocked.</summary>
    public Sprite?[] btnLevelSprites = [];

    public GameObject?[] btnLocks = [];

    public GameObject?[] isSelectedLevels = [];

    public RectTransform? levelHolderContent;

    public GameObject? loadingScreen;

    public Image? loadingBar;

    /// <summary>The environment chosen now.</summary>
    public int SelectedEnvironment { get; private set; }

    /// <summary>The level highlighted for a stored count: the furthest reached, 43 meaning all 42 done.</summary>
    public static int HighlightFor(int storedCount) => Math.Clamp(storedCount == LevelCount + 1 ? LevelCount - 1 : storedCount - 1, 0, LevelCount - 1);

    public void OnEnvClickByID(int env_ID)
    {
        SelectedEnvironment = env_ID;
        for (var i = 0; i < btnEnv.Length; i++)
        {
            Show(envHighter, i, i == env_ID);
            if (i < EnvCheck.Length && Alive(EnvCheck[i]) && checksSprites.Length > UnlockedPicture)
            {
                EnvCheck[i]!.Sprite = checksSprites[i == env_ID ? 1 : 0];
            }
        }

        // The unsigned comparison turns a negative index into a huge one, so a single test rejects
        // both ends; an unknown environment gets an empty caption.
        var name = (uint)env_ID < (uint)envName.Length ? envName[env_ID] : string.Empty;
        foreach (var caption in levelDesText)
        {
            if (Alive(caption))
            {
                caption!.Value = name;
            }
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is not null)
        {
            holder.selectedEpisode = env_ID;
        }

        // Only the vertical offset is reset, so a new environment does not inherit how far the
        // previous one was scrolled.
        if (Alive(levelHolderContent))
        {
            levelHolderContent!.AnchoredPosition = new System.Numerics.Vector2(levelHolderContent.AnchoredPosition.X, 0f);
        }

        // Without a holder, or in another mode, the level buttons and the selected mission stay as
        // they were.
        if (holder is not { selectedMode: PlayModes.Missions })
        {
            return;
        }

        // Locking comes first because the loop below only opens: going from an environment with 10
        // open levels to one with 3 would otherwise leave levels 4 to 10 open.
        LockAll();
        var stored = (uint)env_ID < (uint)soloModeEnvTags.Length ? Prefs.GetInt(soloModeEnvTags[env_ID]) : 0;
        // A stored 5 opens indices 0 to 4 and highlights 4; 0 still opens index 0; 43 is cut to 42
        // and highlights 41.
        var open = Math.Clamp(stored, 1, LevelCount);
        for (var i = 0; i < Math.Min(open, btnLevels.Length); i++)
        {
            SetLevel(i, true);
        }

        BtnOnLevelClick(HighlightFor(stored));
    }

    /// <summary>
    /// Takes a zero-based index. OnEnvClickByID calls it too, so switching environment in the
    /// missions mode replaces the mission picked before.
    /// </summary>
    public void BtnOnLevelClick(int levelID)
    {
        for (var i = 0; i < isSelectedLevels.Length; i++)
        {
            Show(isSelectedLevels, i, i == levelID);
        }

        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedMission = levelID;
        }
    }

    /// <summary>Loads the chosen environment's scene with the progress bar filling as it loads.</summary>
    public void TriggerGameplyaScene()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (holder is null || (uint)holder.selectedEpisode >= (uint)holder.episodeSceneName.Length)
        {
            Log.Line("Level grid: no scene for the chosen environment.");
            return;
        }

        if (Alive(loadingScreen))
        {
            loadingScreen!.SetActive(true);
        }

        StartCoroutine(Load(holder.episodeSceneName[holder.selectedEpisode]));
    }

    public void DisableObjAnimator()
    {
        if (GameObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        OnEnvClickByID(0);
        RefreshEnvironmentLocks();
        if (GameObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }

    /// <summary>
    /// Leaves the buttons locked for the next showing; only the missions branch of OnEnvClickByID
    /// opens them again. Their sprites are not touched here.
    /// </summary>
    protected override void OnDisable()
    {
        for (var i = 0; i < btnLevels.Length; i++)
        {
            if (Alive(btnLevels[i]))
            {
                btnLevels[i]!.Interactable = false;
            }

            Show(btnLocks, i, true);
        }
    }

    private void RefreshEnvironmentLocks()
    {
        // The test is strict: a count of 15 in one of environments 1 to 3 opens nothing, 16 opens
        // 4 to 7. The flags are written before the loop below reads the status keys, so an unlock
        // shows at once, and they are never cleared here.
        if (Prefs.GetInt(PrefKeys.Env(1)) > UnlockAfterLevels || Prefs.GetInt(PrefKeys.Env(2)) > UnlockAfterLevels || Prefs.GetInt(PrefKeys.Env(3)) > UnlockAfterLevels)
        {
            for (var n = 4; n <= 7; n++)
            {
                Prefs.SetInt(PrefKeys.IsEnv(n), 1);
            }
        }

        for (var i = 0; i < soloEnvStatusTag.Length; i++)
        {
            var open = soloEnvStatusTag[i].Length == 0 || Prefs.GetInt(soloEnvStatusTag[i]) != 0;
            if (i < btnEnv.Length && Alive(btnEnv[i]))
            {
                btnEnv[i]!.Interactable = open;
            }

            Show(envLocks, i, !open);
        }
    }

    private void LockAll()
    {
        for (var i = 0; i < btnLevels.Length; i++)
        {
            SetLevel(i, false);
        }
    }

    /// <summary>
    /// The index must lie inside btnLevels, which both callers ensure by their loop bounds;
    /// btnLocks may be shorter, since Show checks its length.
    /// </summary>
    private void SetLevel(int i, bool open)
    {
        if (Alive(btnLevels[i]))
        {
            btnLevels[i]!.Interactable = open;
            if (btnLevels[i]!.GetComponent<Image>() is { } face && btnLevelSprites.Length > UnlockedPicture)
            {
                face.Sprite = btnLevelSprites[open ? UnlockedPicture : LockedPicture];
            }
        }

        Show(btnLocks, i, !open);
    }

    private IEnumerator Load(string scene)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        while (!load.IsDone)
        {
            if (Alive(loadingBar))
            {
                loadingBar!.FillAmount = Math.Min(1f, load.Progress / LoadProgressEnd);
            }

            // Hands control back until the next step, so the bar is updated while the load goes
            // on.
            yield return null;
        }
    }

    private static void Show(GameObject?[] items, int i, bool on)
    {
        if (i < items.Length && Alive(items[i]))
        {
            items[i]!.SetActive(on);
        }
    }
}
