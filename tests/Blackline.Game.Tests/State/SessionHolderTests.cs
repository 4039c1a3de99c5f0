/*
 * Checks the object that carries the player's menu choices from scene to scene. The first holder
 * must survive scene changes and outlast any later one, and its static Instance and the story mode
 * flag must be kept apart for each world. Those statics answer for whichever TestWorld has been
 * entered, so the tests read and write them inside an Enter scope. The remaining tests cover the
 * trial weapon fields and the rebuilding of the mission table.
 */
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.State;
using F_storyMode;

namespace Blackline.Game.Tests.State;

public class SessionHolderTests
{
    /// <summary>
    /// Each load of the menu scene builds a fresh holder, which is how a second one comes about
    /// when the player returns; the episode scene has none.
    /// </summary>
    private static TestWorld MenuWorld()
    {
        var t = new TestWorld();
        t.Catalogue.Register("_MainMenu", _ =>
        {
            var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            holder.episodeSceneName = ["Episode_1"];
        });
        t.Catalogue.Register("Episode_1", _ => new GameObject("Ground"));
        return t;
    }

    [Fact]
    public void SecondHolderDestroysItselfLeavesTheFirstAloneAndStillEndsTheStorySelection()
    {
        var t = MenuWorld();
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("_MainMenu");
            var first = MMDataPersistenceHolderScript.Instance;
            Assert.NotNull(first);
            // These values are set by hand so that the checks at the end can tell the first
            // holder, with its choices intact, from a newly built one.
            first.selectedMode = 1;
            first.selectedEpisode = 3;
            first.selectedMission = 7;
            first.TeamBlueNames.Add("Ace");
            first.isWeaponStore = true;
            StoryMode_handler.ModeFromMainMenu = StoryModeType.CaptureFlag;

            SceneManager.LoadScene("Episode_1");
            // LoadScene is followed by a step so that the scene change has happened before
            // anything is checked.
            t.Step();
            Assert.Same(first, MMDataPersistenceHolderScript.Instance);
            // The episode scene builds no holder, so the story choice must still stand here; it is
            // cleared only on the return to the menu.
            Assert.Equal(StoryModeType.CaptureFlag, StoryMode_handler.ModeFromMainMenu);

            SceneManager.LoadScene("_MainMenu");
            t.Step(2);
            Assert.Same(first, MMDataPersistenceHolderScript.Instance);
            Assert.True(first.IsAlive);
            // Inactive objects are included, so a second holder that was merely switched off would
            // still be found and fail the test.
            var holders = EngineObject.FindObjectsOfType<MMDataPersistenceHolderScript>(includeInactive: true);
            Assert.Equal([first], holders);
            Assert.Equal((1, 3, 7, true), (first.selectedMode, first.selectedEpisode, first.selectedMission, first.isWeaponStore));
            Assert.Equal(["Ace"], first.TeamBlueNames);
            // The second holder is gone, yet the story mode is back to NonStory, so its start-up
            // must clear the flag even though it does not stay.
            Assert.Equal(StoryModeType.NonStory, StoryMode_handler.ModeFromMainMenu);
        }
    }

    [Fact]
    public void HolderAndStoryFlagBelongToTheirOwnWorld()
    {
        var a = MenuWorld();
        var b = new TestWorld();
        using (a.Enter())
        {
            a.World.Scenes.LoadNow("_MainMenu");
            StoryMode_handler.ModeFromMainMenu = StoryModeType.BombPlant;
        }

        using (b.Enter())
        {
            Assert.Null(MMDataPersistenceHolderScript.Instance);
            Assert.Equal(StoryModeType.NonStory, StoryMode_handler.ModeFromMainMenu);
        }

        // Going back into the first world after reading the second shows that its values were
        // kept, not replaced by the empty ones just seen.
        using (a.Enter())
        {
            Assert.NotNull(MMDataPersistenceHolderScript.Instance);
            Assert.Equal(StoryModeType.BombPlant, StoryMode_handler.ModeFromMainMenu);
        }
    }

    [Fact]
    public void StartValuesMatchAFreshRunAndResetTrailPutsTheTrialBack()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            Assert.Equal((2, 11), (holder.trailMissionCount, holder.reEquipedAdsCount));
            holder.isTrailWeapon = true;
            holder.trailWeaponID = 9;
            holder.trailWeaponOrgID = 4;
            // Both counters are moved off their start values of 2 and 11, so the reset has to
            // write them back, along with clearing the trial weapon.
            holder.trailMissionCount = 0;
            holder.reEquipedAdsCount = 0;
            holder.ResetTrailVideoData();
            Assert.Equal((false, 0, 0, 2, 11), (holder.isTrailWeapon, holder.trailWeaponID, holder.trailWeaponOrgID, holder.trailMissionCount, holder.reEquipedAdsCount));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(25)]
    [InlineData(0)]
    [InlineData(-2)]
    public void DesignLevelReplacesTheMissionTable(int maxLevel)
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            // An entry that must be gone afterwards: the table is replaced, not added to.
            holder.MissionData.Add(new LevelStats("Old", 5, false));
            holder.DesignLevel(maxLevel);
            // Zero and negative levels both expect an empty table, not an error.
            var count = Math.Max(0, maxLevel);
            Assert.Equal(count, holder.MissionData.Count);
            for (var i = 0; i < count; i++)
            {
                var level = holder.MissionData[i];
                // Names count from 1 while the list counts from 0, so index 0 holds Level_1.
                Assert.Equal(("Level_" + (i + 1), 0, true), (level.LevelNo, level.enemiesInLevel, level.isRandonEnemies));
            }
        }
    }
}
