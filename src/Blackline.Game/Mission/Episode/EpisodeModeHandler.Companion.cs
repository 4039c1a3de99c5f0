using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

public sealed partial class EpisodeModeHandler
{
    /// <summary>Missions up to this one of episodes 0, 1 and 4 bring the companion in at the fixed companion point.</summary>
    public const int LastFixedCompanionMission = 18;

    /// <summary>Calls in the chosen companion after the rewarded video.</summary>
    public void SpawnF_CompanionOnRewardedVideo()
    {
        var point = RandomChild(PSpawnHolder);
        if (point is not null)
        {
            point.Name = SpawnedPointName;
        }

        if (selectedLevelCount <= LastFixedCompanionMission && SelectedEpisode is 0 or 1 or 4 && Alive(GM?.fCompanionSpawnPoint))
        {
            point = GM!.fCompanionSpawnPoint;
        }

        var companions = GM?.FemaleCompanion ?? [];
        var chosen = Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion);
        var template = chosen >= 0 && chosen < companions.Length ? companions[chosen] : null;
        if (point is null || template is null)
        {
            return;
        }

        Instantiate(template, point.Position, point.Rotation);
        isOnceFCompanion = true;
        var panel = FindObjectOfType<FCompanionRespawnScript>();
        if (panel is not null)
        {
            panel.GameObject.SetActive(false);
        }
    }
}
