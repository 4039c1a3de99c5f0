/*
 * Checks what a completed mission writes to the stored progress, and when the Next button is
 * shown. Progress lives in one preference per episode, or in a single story key, and changes when
 * the mission complete screen opens.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

public class MissionProgressTests
{
    /// <summary>
    /// With 5 stored, only finishing 5 raises it, to 6; 3 and 7 leave it alone. At 24 or above the
    /// value stays as it is.
    /// </summary>
    [Theory]
    [InlineData(StoryModeType.NonStory, 5, 3, 5)]
    [InlineData(StoryModeType.NonStory, 5, 5, 6)]
    [InlineData(StoryModeType.NonStory, 5, 7, 5)]
    [InlineData(StoryModeType.NonStory, 23, 23, 24)]
    [InlineData(StoryModeType.NonStory, 24, 24, 24)]
    [InlineData(StoryModeType.NonStory, 30, 30, 30)]
    [InlineData(StoryModeType.BombPlant, 7, 7, 8)]
    [InlineData(StoryModeType.ClearArea, 24, 24, 24)]
    public void OnlyTheFurthestMissionRaisesTheProgressAndNeverPastTheLast(StoryModeType story, int stored, int mission, int expected)
    {
        var key = story == StoryModeType.NonStory ? PrefKeys.Episode(2) : PrefKeys.StoryMode;
        // The key of the other mode must stay absent, which catches progress written to the wrong
        // place.
        var other = story == StoryModeType.NonStory ? PrefKeys.StoryMode : PrefKeys.Episode(2);
        using var rig = new ResultRig(new MissionSetup { Episode = 2, Mission = mission, Story = story }).Start();
        // Must be stored before the screen opens, because opening it compares the mission with
        // this value.
        Prefs.SetInt(key, stored);
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        Assert.Equal(expected, Prefs.GetInt(key));
        Assert.False(Prefs.HasKey(other));
    }

    [Fact]
    public void ProgressMovesOnlyInSinglePlayerMissions()
    {
        using var rig = new ResultRig(new MissionSetup { Mode = 2, Mission = 0 }).Start();
        rig.Complete.GameObject.SetActive(true);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Episode(0)));
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void TheLastMissionHidesTheNextButton(int mission, bool shown)
    {
        using var rig = new ResultRig(new MissionSetup { Mission = mission, Story = StoryModeType.ClearArea }).Start();
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        Assert.Equal(shown, rig.Complete.btnNext!.ActiveSelf);
    }
}
