using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The episode missions: a tab per episode with its progress, the chosen episode's mission buttons (unlocked up to
/// the furthest mission reached, which is marked as current), and the start of a mission behind the loading overlay.
/// </summary>
public sealed class MissionSelectionScreen : Component
{
    public const int CurrentMark = 0;
    public const int LockedLook = 2;
    public const int DoneMark = 4;
    public const int Number = 5;
    public const int TabSelectedMark = 3;
    public const int UnlockedPicture = 0;
    public const int CurrentPicture = 1;
    public const int LockedPicture = 2;

    /// <summary>Episode tabs; child 3 is a tab's selected mark.</summary>
    public GameObject?[] episodeButtonHolder = [];

    /// <summary>Pointer shown at the chosen tab.</summary>
    public GameObject?[] arrow = [];

    /// <summary>The mission buttons' container, hidden and shown again so its entrance plays for each episode.</summary>
    public GameObject? missionHolder;

    /// <summary>Mission buttons by mission index; children 0 current mark, 2 locked look, 4 done mark, 5 number.</summary>
    public GameObject?[] Episode_Missions = [];

    /// <summary>0 unlocked, 1 current, 2 locked.</summary>
    public Sprite?[] missionButtonStateSprites = [];

    public Text?[] progressionTM = [];

    public Image?[] progressionBar = [];

    /// <summary>Missions that make an episode's progress 100%.</summary>
    public int progressMissions = 20;

    public MainMenuHandler? MainMenuHandler;

    [NonSerialized]
    public int tempSelectedEpisodeID = -1;

    [NonSerialized]
    public int idepisode;

    /// <summary>The furthest mission unlocked in the episode shown.</summary>
    public int ReachedMission => Prefs.GetInt(PrefKeys.Episode(idepisode));

    public void OnEpisodeClick(int episodeID)
    {
        Prefs.SetInt(PrefKeys.LastEpisodeClick, episodeID);
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        if (episodeID != tempSelectedEpisodeID)
        {
            DrawMissionStates(episodeID);
            SetActive(missionHolder, false);
            for (var i = 0; i < episodeButtonHolder.Length; i++)
            {
                SetActive(Child(episodeButtonHolder[i], TabSelectedMark), i == episodeID);
            }

            for (var i = 0; i < arrow.Length; i++)
            {
                SetActive(arrow[i], i == episodeID);
            }

            SetActive(missionHolder, true);
            tempSelectedEpisodeID = episodeID;
        }

        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedEpisode = episodeID;
        }
    }

    /// <summary>Marks the clicked mission and starts it behind the loading overlay.</summary>
    public void OnMissionClick(int missionCount)
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
        var reached = Math.Min(ReachedMission, Episode_Missions.Length - 1);
        for (var i = 0; i <= reached; i++)
        {
            SetActive(Child(Episode_Missions[i], CurrentMark), false);
            SetPicture(Episode_Missions[i], UnlockedPicture);
        }

        if ((uint)missionCount < (uint)Episode_Missions.Length)
        {
            SetActive(Child(Episode_Missions[missionCount], CurrentMark), true);
        }

        var overlay = LoadingScreen.instance;
        if (!Alive(overlay))
        {
            Start(missionCount);
            return;
        }

        overlay!.ShowLoading(() => Start(missionCount));
    }

    /// <summary>Locks every mission button, then unlocks those up to the furthest reached and marks it current.</summary>
    public void DrawMissionStates(int episode)
    {
        idepisode = episode;
        foreach (var button in Episode_Missions)
        {
            SetActive(Child(button, Number), false);
            SetActive(Child(button, LockedLook), true);
            SetActive(Child(button, DoneMark), false);
            SetActive(Child(button, CurrentMark), false);
            SetPicture(button, LockedPicture);
            SetInteractable(button, false);
        }

        // Progress beyond the last button still unlocks them all; the last one is then the current one.
        var reached = Math.Min(ReachedMission, Episode_Missions.Length - 1);
        if (reached < 0)
        {
            return;
        }

        for (var i = 0; i <= reached; i++)
        {
            SetInteractable(Episode_Missions[i], true);
            SetPicture(Episode_Missions[i], UnlockedPicture);
            SetActive(Child(Episode_Missions[i], Number), true);
            SetActive(Child(Episode_Missions[i], LockedLook), false);
            SetActive(Child(Episode_Missions[i], DoneMark), i < reached);
        }

        SetActive(Child(Episode_Missions[reached], CurrentMark), true);
        SetPicture(Episode_Missions[reached], CurrentPicture);
    }

    protected override void OnEnable()
    {
        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedEpisode = 0;
            holder.selectedMode = PlayModes.Missions;
        }

        tempSelectedEpisodeID = -1;
        for (var n = 0; n < Math.Min(progressionTM.Length, progressionBar.Length); n++)
        {
            var share = Math.Clamp(Prefs.GetInt(PrefKeys.Episode(n)) / (float)progressMissions, 0f, 1f);
            if (Alive(progressionTM[n]))
            {
                progressionTM[n]!.Value = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            }

            if (Alive(progressionBar[n]))
            {
                progressionBar[n]!.FillAmount = share;
            }
        }

        var last = Prefs.GetInt(PrefKeys.LastEpisodeClick);
        OnEpisodeClick((uint)last < (uint)PrefKeys.EpisodeCount && Prefs.GetInt(PrefKeys.IsEpisode(last)) != 0 ? last : 0);
    }

    private void Start(int mission)
    {
        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedMission = mission;
        }

        var menu = Alive(MainMenuHandler) ? MainMenuHandler : MainMenuHandler.instance;
        menu?.OnBtnPlayClick();
    }

    private void SetPicture(GameObject? button, int state)
    {
        if (Alive(button) && (uint)state < (uint)missionButtonStateSprites.Length && button!.GetComponent<Image>() is { } face)
        {
            face.Sprite = missionButtonStateSprites[state];
        }
    }

    private static GameObject? Child(GameObject? parent, int index) =>
        Alive(parent) && index < parent!.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;

    private static void SetActive(GameObject? target, bool on)
    {
        if (Alive(target))
        {
            target!.SetActive(on);
        }
    }

    private static void SetInteractable(GameObject? button, bool on)
    {
        if (Alive(button) && button!.GetComponent<Button>() is { } b)
        {
            b.Interactable = on;
        }
    }
}
