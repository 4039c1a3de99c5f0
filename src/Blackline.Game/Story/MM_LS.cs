using System.Collections;
using System.Numerics;
using System.Text;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// The story campaign's level list on the main menu: a row of numbered level buttons open up to the stored story
/// progress, the picked level's briefing typed out under it, and the select button that starts it. It owns the story
/// level table and hands it to the session holder; the last level is a team match, opened on the deathmatch panel.
/// </summary>
public class MM_LS : Component
{
    public const int HighlightChild = 0;
    public const int LockChild = 1;
    public const int CompletedChild = 2;
    public const int NumberChild = 4;

    /// <summary>The level that is a team match, not a mission.</summary>
    public const int TeamMatchLevel = 24;

    /// <summary>Where the row puts the current button, from the scroll view's left edge.</summary>
    public const float SnapOffset = 515f;

    private static readonly WaitForSeconds TypingWait = new(CutsceneManager.TypingPause);

    /// <summary>Every level usable whatever the progress.</summary>
    public bool UnlockAllLevel;

    /// <summary>One child per level, in order: highlight, lock, completed mark, (free), number holder.</summary>
    public GameObject? LevelContainer;

    public GameObject? SelectBTN;

    /// <summary>The story levels, index = level number - 1.</summary>
    public Story_Lvldata[] Levels = [];

    public Text? LevelDescription;

    public ScrollRect? levelscrollRect;

    [NonSerialized]
    private int currentMission;

    [NonSerialized]
    private readonly StringBuilder _typed = new();

    [NonSerialized]
    private bool _wired;

    [NonSerialized]
    private bool _typing;

    /// <summary>The missions being played belong to the story campaign; the menu's panel changes set and clear it.</summary>
    public static bool storymode
    {
        get => StorySelection.IsCampaign;
        set => StorySelection.IsCampaign = value;
    }

    /// <summary>True while a briefing is still being typed out.</summary>
    public bool IsTyping => _typing;

    /// <summary>The level the list has picked.</summary>
    public int CurrentMission => currentMission;

    private int ButtonCount => Alive(LevelContainer) ? LevelContainer!.Transform.ChildCount : 0;

    // Progress past the last level still shows the last one as the current one.
    private int Progress => Math.Clamp(Prefs.GetInt(PrefKeys.StoryMode), 0, Math.Max(0, Math.Min(ButtonCount, Levels.Length) - 1));

    public void OnMissionClick(int missionCount)
    {
        var progress = Progress;
        for (var i = 0; i <= progress && i < ButtonCount; i++)
        {
            SetChild(i, HighlightChild, false);
            SetChild(i, LockChild, false);
            SetUsable(i, true);
        }

        SetChild(missionCount, HighlightChild, true);
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            holder!.selectedMission = missionCount;
        }

        currentMission = missionCount;
        SelectBTN?.SetActive(true);
        StopAllCoroutines();
        _typing = false;
        if ((uint)missionCount < (uint)Levels.Length)
        {
            StartCoroutine(ShowTextbyTyping(Levels[missionCount].LevelDiscription));
        }
    }

    /// <summary>Starts the picked level; until the first objective is done, the next level of the campaign.</summary>
    public void SelectButton()
    {
        storymode = true;
        if (Prefs.GetInt(PrefKeys.FirstTime) == 0)
        {
            currentMission = Progress;
        }

        if ((uint)currentMission >= (uint)Levels.Length)
        {
            return;
        }

        var level = Levels[currentMission];
        StoryMode_handler.ModeFromMainMenu = level.type;
        var menu = MainMenuHandler.instance;
        if (currentMission == TeamMatchLevel)
        {
            menu?.TriggerScreenByID(MenuPanels.DeathmatchTeam);
            return;
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            holder!.selectedMode = PlayModes.Missions;
            holder.selectedMission = currentMission;
            holder.selectedEpisode = level.env - 1;
        }

        menu?.OnBtnPlayClick();
        var env = level.env - 1;
        var overlay = LoadingScreen.instance;
        if (Alive(overlay))
        {
            overlay!.ShowLoading(() => MainMenuHandler.instance?.TriggerSoloGP(true, env));
        }
        else
        {
            menu?.TriggerSoloGP(true, env);
        }
    }

    /// <summary>Locks and marks the buttons by the stored progress, scrolls to the current one and types its briefing.</summary>
    public void ResetLevel()
    {
        SelectBTN?.SetActive(false);
        var progress = Progress;
        for (var i = 0; i < ButtonCount; i++)
        {
            var open = i <= progress || UnlockAllLevel;
            SetChild(i, LockChild, !open);
            SetUsable(i, open);
            SetChild(i, HighlightChild, i == progress);
            SetChild(i, CompletedChild, i < progress);
        }

        if (progress < ButtonCount)
        {
            _SnapTo(LevelContainer!.Transform.GetChild(progress).GetComponent<RectTransform>());
        }

        StopAllCoroutines();
        _typing = false;
        if (progress < Levels.Length)
        {
            StartCoroutine(ShowTextbyTyping(Levels[progress].LevelDiscription));
        }
    }

    public void SetLevelsForothers()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            holder!.Levels = Levels;
        }
    }

    /// <summary>Types the briefing a character at a time.</summary>
    public IEnumerator ShowTextbyTyping(string TexttoShow)
    {
        _typed.Clear();
        if (Alive(LevelDescription))
        {
            LevelDescription!.Value = string.Empty;
        }

        _typing = true;
        foreach (var character in TexttoShow)
        {
            _typed.Append(character);
            if (Alive(LevelDescription))
            {
                LevelDescription!.Value = _typed.ToString();
            }

            yield return null;
            yield return TypingWait;
        }

        _typing = false;
    }

    /// <summary>Scrolls the row so that <paramref name="target"/> stands <see cref="SnapOffset"/> from its left edge.</summary>
    public void _SnapTo(RectTransform? target)
    {
        var content = levelscrollRect?.Content;
        if (content is null || target is null)
        {
            return;
        }

        // The row stays filled: it never scrolls past its first or its last button.
        var x = SnapOffset - target.AnchoredPosition.X;
        var overflow = content.SizeDelta.X - levelscrollRect!.ViewRect.SizeDelta.X;
        if (overflow > 0f)
        {
            x = Math.Clamp(x, -overflow, 0f);
        }

        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    protected override void OnEnable() => OnMissionClick(Progress);

    protected override void Start()
    {
        Wire();
        ResetLevel();

        // The level lit and typed is already picked (the panel picks it as it opens): its select button shows, as
        // on every later opening, instead of waiting for a tap on the level already chosen.
        SelectBTN?.SetActive(true);
        SetLevelsForothers();
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        for (var i = 0; i < ButtonCount; i++)
        {
            var button = LevelContainer!.Transform.GetChild(i);
            var number = button.ChildCount > NumberChild && button.GetChild(NumberChild).ChildCount > 0
                ? button.GetChild(NumberChild).GetChild(0).GetComponent<Text>()
                : null;
            if (number is not null)
            {
                number.Value = NumberText.Of(i + 1);
            }

            button.GetComponent<Button>()?.OnClick.AddBinding(this, nameof(OnMissionClick), i);
        }

        SelectBTN?.GetComponent<Button>()?.OnClick.AddBinding(this, nameof(SelectButton));
    }

    private void SetChild(int button, int child, bool shown)
    {
        if ((uint)button >= (uint)ButtonCount)
        {
            return;
        }

        var t = LevelContainer!.Transform.GetChild(button);
        if (child < t.ChildCount)
        {
            t.GetChild(child).GameObject.SetActive(shown);
        }
    }

    private void SetUsable(int button, bool usable)
    {
        if ((uint)button < (uint)ButtonCount && LevelContainer!.Transform.GetChild(button).GetComponent<Button>() is { } b)
        {
            b.Interactable = usable;
        }
    }
}
