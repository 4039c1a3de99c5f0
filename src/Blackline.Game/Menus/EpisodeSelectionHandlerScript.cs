using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Menus;

/// <summary>
/// The episode picker: locked episodes cannot be chosen; more than <see cref="UnlockAfterMissions"/> missions of an
/// episode unlock the next. A choice opens the mission list on that episode.
/// </summary>
public sealed class EpisodeSelectionHandlerScript : Component
{
    public const int UnlockAfterMissions = 6;

    public Button?[] btnEpisode = [];

    public GameObject?[] locks = [];

    public GameObject?[] highlighters = [];

    /// <summary>The panel a choice opens; the picker's own panel (the object it sits on) hides.</summary>
    public GameObject? missionSelection;

    /// <summary>The object hidden when a choice opens <see cref="missionSelection"/>; this object when unset.</summary>
    public GameObject? ownPanel;

    public void OnEpisodeClick(int episodeID)
    {
        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.selectedEpisode = episodeID;
        }

        // The mission list opens on the episode its tabs last showed, so the choice made here is that one.
        Prefs.SetInt(PrefKeys.LastEpisodeClick, episodeID);
        Highlight(episodeID);
        if (Alive(missionSelection))
        {
            missionSelection!.SetActive(true);
            (Alive(ownPanel) ? ownPanel! : GameObject).SetActive(false);
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonForward);
    }

    /// <summary>Each locked episode's button greys out and shows its lock; an unlocked one is open.</summary>
    public void UpdateEpisodeState()
    {
        for (var n = 0; n < PrefKeys.EpisodeCount; n++)
        {
            var open = Prefs.GetInt(PrefKeys.IsEpisode(n)) != 0;
            if (n < btnEpisode.Length && Alive(btnEpisode[n]))
            {
                btnEpisode[n]!.Interactable = open;
            }

            if (n < locks.Length && Alive(locks[n]))
            {
                locks[n]!.SetActive(!open);
            }
        }
    }

    protected override void OnEnable()
    {
        // Only the episodes that exist unlock a next one.
        for (var n = 0; n < PrefKeys.EpisodeCount - 1; n++)
        {
            if (Prefs.GetInt(PrefKeys.Episode(n)) > UnlockAfterMissions)
            {
                Prefs.SetInt(PrefKeys.IsEpisode(n + 1), 1);
            }
        }

        UpdateEpisodeState();
        Highlight(MMDataPersistenceHolderScript.Instance?.selectedEpisode ?? 0);
    }

    private void Highlight(int episode)
    {
        for (var i = 0; i < highlighters.Length; i++)
        {
            if (Alive(highlighters[i]))
            {
                highlighters[i]!.SetActive(i == episode);
            }
        }
    }
}
