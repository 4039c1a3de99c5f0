/*
 * Tests MissionProgress.Complete, which raises a stored progress number by one only when the
 * finished mission equals it and it is below 24, and returns whether it moved.
 */
using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Tests.State;

public class MissionProgressTests
{
    /// <summary>
    /// Finishing 3 with 4 stored is a replay and 5 with 0 stored is a jump ahead, so neither moves
    /// progress; 24 at 24 matches but is held by the cap.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, true)]
    [InlineData(4, 3, 4, false)]
    [InlineData(0, 0, 1, true)]
    [InlineData(0, 5, 0, false)]
    [InlineData(23, 23, 24, true)]
    [InlineData(24, 24, 24, false)]
    public void OnlyTheMissionTheProgressPointsAtMovesItAndNeverPast24(int stored, int finished, int expected, bool moved)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            Prefs.SetInt("Episode_1", stored);
            Assert.Equal(moved, MissionProgress.Complete(PrefKeys.Episode(1), finished));
            Assert.Equal(expected, Prefs.GetInt("Episode_1"));
        }
    }

    [Fact]
    public void CompletingTheSameMissionTwiceRaisesOnceAndAbsentProgressStartsAtZero()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            Assert.True(MissionProgress.Complete(PrefKeys.StoryMode, 0));
            // The first call moved progress to 1, so mission 0 no longer matches.
            Assert.False(MissionProgress.Complete(PrefKeys.StoryMode, 0));
            Assert.Equal(1, Prefs.GetInt("storymode"));
            Prefs.SetInt("Episode_1", 3);
            MissionProgress.Complete(PrefKeys.Episode(1), 3);
            MissionProgress.Complete(PrefKeys.Episode(1), 3);
            Assert.Equal(4, Prefs.GetInt("Episode_1"));
        }
    }
}
