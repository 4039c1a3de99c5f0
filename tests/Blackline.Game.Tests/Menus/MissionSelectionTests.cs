/*
 * Drives the missions panel through the menu rig: progress goes into the prefs as the rig is
 * built, the panel is opened by its ID, episode tabs are clicked, and the resulting button states,
 * marks and percentages are read back. Open and Mark reduce the one mission list to indices, so
 * they describe whichever episode was shown last. The final test leaves the rig out and builds a
 * bare episode picker in a test world, to check the unlock rule on its own.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The episode picker and the mission list, on the game's own missions panel.</summary>
public class MissionSelectionTests
{
    [Fact]
    public void A_fresh_player_sees_only_the_first_mission_of_each_episode_open_and_current_and_the_last_episode_locked()
    {
        var rig = new MenuRig();
        rig.Do(m => m.TriggerScreenByID(MenuPanels.Missions));
        var screen = rig.Menu.screen[MenuPanels.Missions]!.GetComponent<MissionSelectionScreen>()!;
        var picker = rig.Menu.screen[MenuPanels.Missions]!.GetComponent<EpisodeSelectionHandlerScript>()!;
        for (var e = 0; e < 4; e++)
        {
            // The list is shared by the episodes while the percentages have one text per episode,
            // so the tab must be clicked before Open and Mark mean episode e.
            rig.Do(_ => screen.OnEpisodeClick(e));
            Assert.Equal([0], Open(screen));
            Assert.True(Mark(screen, 0, MissionSelectionScreen.CurrentMark));
            Assert.Equal("0%", screen.progressionTM[e]!.Value);
        }

        Assert.False(picker.btnEpisode[4]!.Interactable);
        Assert.True(picker.locks[4]!.ActiveSelf);
        Assert.True(picker.btnEpisode[3]!.Interactable);
    }

    [Fact]
    public void Progress_opens_the_missions_up_to_the_furthest_reached_marks_it_current_and_the_earlier_ones_done()
    {
        var rig = new MenuRig(p =>
        {
            p.SetInt(PrefKeys.Episode(0), 3);
            p.SetInt(PrefKeys.Episode(1), 40);
            // Makes the panel come up on episode 0, since the first assertions read the list
            // without clicking a tab.
            p.SetInt(PrefKeys.LastEpisodeClick, 0);
        });
        rig.Do(m => m.TriggerScreenByID(MenuPanels.Missions));
        var screen = rig.Menu.screen[MenuPanels.Missions]!.GetComponent<MissionSelectionScreen>()!;
        Assert.Equal([0, 1, 2, 3], Open(screen));
        Assert.Equal([3], Enumerable.Range(0, screen.Episode_Missions.Length).Where(m => Mark(screen, m, MissionSelectionScreen.CurrentMark)));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, screen.Episode_Missions.Length).Where(m => Mark(screen, m, MissionSelectionScreen.DoneMark)));
        // Reaching mission 3 reads 15%, five points a mission; at that rate the 40 stored for
        // episode 1 would be 200%, yet it must read 100%.
        Assert.Equal("15%", screen.progressionTM[0]!.Value);

        // Progress past the last button opens them all and stops at the last one.
        rig.Do(_ => screen.OnEpisodeClick(1));
        Assert.Equal(screen.Episode_Missions.Length, Open(screen).Length);
        Assert.Equal("100%", screen.progressionTM[1]!.Value);
    }

    [Fact]
    public void A_tab_click_stores_the_choice_and_the_mission_button_starts_that_mission_behind_the_overlay()
    {
        var rig = new MenuRig(p => p.SetInt(PrefKeys.Episode(0), 2));
        rig.Do(m => m.TriggerScreenByID(MenuPanels.Missions));
        var screen = rig.Menu.screen[MenuPanels.Missions]!.GetComponent<MissionSelectionScreen>()!;
        rig.Do(_ => screen.OnEpisodeClick(2));
        Assert.Equal((2, 2), (rig.T.Prefs.GetInt(PrefKeys.LastEpisodeClick), rig.Holder.selectedEpisode));
        rig.Do(_ => screen.OnEpisodeClick(0));
        rig.Do(_ => screen.OnMissionClick(1));
        // The scene changes over several frames, so the test steps until it is active, with a
        // limit that keeps a stuck load from hanging the run.
        rig.T.StepUntil(() => rig.T.World.Scenes.ActiveScene.Name == MenuRig.FirstMission, 2_000);
        Assert.Equal((PlayModes.Missions, 0, 1), (rig.Holder.selectedMode, rig.Holder.selectedEpisode, rig.Holder.selectedMission));
    }

    /// <summary>
    /// The limit is strict: 7 reached in episode 2 stores 1 for episode 3, while exactly 6 leaves
    /// it at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(6, 0)]
    public void More_than_six_missions_of_an_episode_unlock_the_next_when_the_picker_is_shown(int reached, int unlocked)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.Episode(2), reached);
        using (t.Enter())
        {
            var panel = new GameObject("Picker");
            // The panel stays inactive until its buttons are assigned, because the picker does its
            // unlocking when it is shown and needs them then.
            panel.SetActive(false);
            var picker = panel.AddComponent<EpisodeSelectionHandlerScript>();
            picker.btnEpisode = [.. Enumerable.Range(0, PrefKeys.EpisodeCount).Select(i => panel.CreateChild("Episode " + i).AddComponent<Button>())];
            panel.SetActive(true);
            Assert.Equal(unlocked, t.Prefs.GetInt(PrefKeys.IsEpisode(3)));
            Assert.Equal(unlocked == 1, picker.btnEpisode[3]!.Interactable);
        }
    }

    private static int[] Open(MissionSelectionScreen screen) =>
        [.. Enumerable.Range(0, screen.Episode_Missions.Length).Where(m => screen.Episode_Missions[m]!.GetComponent<Button>()!.Interactable)];

    private static bool Mark(MissionSelectionScreen screen, int mission, int child) =>
        screen.Episode_Missions[mission]!.Transform.GetChild(child).GameObject.ActiveSelf;
}
