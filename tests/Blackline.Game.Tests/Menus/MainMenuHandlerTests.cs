/*
 * Drives the real main menu scene through MenuRig and compares the set of shown panels, the stored
 * preferences and the active scene with what each action should leave. The rig's Do runs an action
 * inside the world and steps one frame, so results are read after the menu has had a frame to
 * react. ShowOnly sets panels directly, without the menu's own switching, which lets a test begin
 * from any combination. Reenter disables and enables the controller to replay what happens on a
 * return from play. The holder object carries the mode, the episode and the return flags between
 * these steps.
 */
using Blackline.Content.Scenes.Intro;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The main menu's controller over the game's own menu scene.</summary>
public class MainMenuHandlerTests
{
    /// <summary>
    /// Each row is the panels shown, the mode, and the panels expected after back. The mode matters
    /// for the environment levels, which return to the missions in Missions mode and to the weapon
    /// store in the other two. Pairs test precedence: the store over the map goes to the mode
    /// choice, while the store alone goes home. With nothing shown, back falls to the home panel.
    /// </summary>
    public static TheoryData<int[], int, int[]> BackCases => new()
    {
        { [MenuPanels.Home], PlayModes.Missions, [MenuPanels.ExitConfirmation] },
        { [MenuPanels.Map, MenuPanels.WeaponStore], PlayModes.Missions, [MenuPanels.ModeChoice] },
        { [MenuPanels.WeaponStore], PlayModes.Missions, [MenuPanels.Home] },
        { [MenuPanels.Story], PlayModes.Missions, [MenuPanels.ModeChoice] },
        { [MenuPanels.DeathmatchTeam], PlayModes.TeamMatch, [MenuPanels.ModeChoice] },
        { [MenuPanels.Missions], PlayModes.Missions, [MenuPanels.ModeChoice] },
        { [MenuPanels.EnvironmentLevels], PlayModes.Missions, [MenuPanels.Missions] },
        { [MenuPanels.EnvironmentLevels], PlayModes.TeamMatch, [MenuPanels.WeaponStore] },
        { [MenuPanels.EnvironmentLevels], PlayModes.EnvironmentLevels, [MenuPanels.WeaponStore] },
        { [MenuPanels.Companions], PlayModes.TeamMatch, [MenuPanels.WeaponStore] },
        { [MenuPanels.DailyReward], PlayModes.Missions, [MenuPanels.Home] },
        { [MenuPanels.Home, MenuPanels.Profile], PlayModes.Missions, [MenuPanels.Home] },
        { [MenuPanels.Rank], PlayModes.Missions, [MenuPanels.Home] },
        { [MenuPanels.Settings], PlayModes.Missions, [MenuPanels.Home] },
        { [MenuPanels.ExitConfirmation], PlayModes.Missions, [MenuPanels.Home] },
        { [], PlayModes.Missions, [MenuPanels.Home] },
    };

    /// <summary>
    /// Rows have the same shape as the back cases. From the weapon store alone, play adds the map
    /// beneath it, and a further play in team mode leads from that pair to the lobby. Two rows
    /// expect the panels to stay as they are: the map in EnvironmentLevels mode and the environment
    /// levels in Missions mode.
    /// </summary>
    public static TheoryData<int[], int, int[]> PlayCases => new()
    {
        { [MenuPanels.Map], PlayModes.Missions, [MenuPanels.Missions] },
        { [MenuPanels.Map, MenuPanels.WeaponStore], PlayModes.TeamMatch, [MenuPanels.Lobby] },
        { [MenuPanels.Map], PlayModes.EnvironmentLevels, [MenuPanels.Map] },
        { [MenuPanels.EnvironmentLevels], PlayModes.Missions, [MenuPanels.EnvironmentLevels] },
        { [MenuPanels.Companions], PlayModes.TeamMatch, [MenuPanels.Lobby] },
        { [MenuPanels.WeaponStore], PlayModes.Missions, [MenuPanels.Map, MenuPanels.WeaponStore] },
        { [MenuPanels.Home], PlayModes.Missions, [MenuPanels.WeaponStore] },
        { [MenuPanels.Rank], PlayModes.Missions, [MenuPanels.WeaponStore] },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_leaves_each_panel_for_the_one_its_row_names(int[] shown, int mode, int[] expected)
    {
        var rig = new MenuRig();
        rig.ShowOnly(shown);
        // The mode is set on the holder after the panels, straight before the press, so the row's
        // mode is the one the button sees.
        rig.Holder.selectedMode = mode;
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.Equal(expected, rig.Shown);
    }

    [Theory]
    [MemberData(nameof(PlayCases))]
    public void Play_goes_on_by_the_panel_shown_and_the_mode(int[] shown, int mode, int[] expected)
    {
        var rig = new MenuRig();
        rig.ShowOnly(shown);
        rig.Holder.selectedMode = mode;
        rig.Do(m => m.OnBtnPlayClick());
        Assert.Equal(expected, rig.Shown);
    }

    /// <summary>
    /// The backdrop is switched off on the home panel, where it would cover the soldier, and
    /// elsewhere takes the sprite found under the panel's index in _BGforScreens.
    /// </summary>
    [Fact]
    public void The_soldier_shows_behind_the_home_panel_wearing_one_face_and_other_panels_stand_on_their_own_backdrop()
    {
        var rig = new MenuRig();
        rig.T.Step();
        var faces = rig.Find<FaceDeciderMMPlayer>("Menu soldier");
        Assert.Single(faces.faces, f => f!.ActiveSelf);
        Assert.False(rig.Menu._Background!.GameObject.ActiveSelf);

        rig.Do(m => m.BtnOnRankClick());
        Assert.True(rig.Menu._Background.GameObject.ActiveSelf);
        Assert.Same(rig.Menu._BGforScreens[MenuPanels.Rank], rig.Menu._Background.Sprite);
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.False(rig.Menu._Background.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Settings and the profile open on top and leave the panel below active, so back has just the
    /// upper one to close. The second half shows that it uncovers the weapon store there and does
    /// not fall through to home.
    /// </summary>
    [Fact]
    public void A_panel_opened_over_another_closes_first_on_back()
    {
        var rig = new MenuRig();
        rig.Do(m => m.BtnOnMMSettingScreen());
        Assert.Equal([MenuPanels.Home, MenuPanels.Settings], rig.Shown);
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.Equal([MenuPanels.Home], rig.Shown);

        rig.Do(m => m.BtnOnWeaponStoreClick());
        rig.Do(m => m.BtnOnPlayerProfileIconClick());
        Assert.Equal([MenuPanels.WeaponStore, MenuPanels.Profile], rig.Shown);
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.Equal([MenuPanels.WeaponStore], rig.Shown);
    }

    [Fact]
    public void Back_from_the_options_page_closes_the_page_over_the_settings_first()
    {
        var rig = new MenuRig();
        rig.T.Step();
        // TriggerScreenByID replaces the home panel, whereas BtnOnMMSettingScreen lays the
        // settings over it. That is why Settings stands alone in the checks below.
        rig.Do(m => m.TriggerScreenByID(MenuPanels.Settings));
        OptionsPage options;
        using (rig.T.Enter())
        {
            options = rig.Menu.screen[MenuPanels.Settings]!.GetComponent<OptionsPage>()!;
            options.BtnOnOptionsClick();
        }

        var ui = rig.T.World.GetSystem<UiSystem>();
        // Cancel is held for one step and then released with an empty input, so that a single
        // press is tested. It must close the options page and not also reach the settings panel
        // behind it.
        ui.Input = new UiInput { Keys = UiKeys.Cancel };
        rig.T.Step();
        ui.Input = new UiInput();
        rig.T.Step();
        Assert.False(options.IsOpen);
        Assert.Equal([MenuPanels.Settings], rig.Shown);

        // The menu's own back button does the same, and then leaves the settings.
        rig.Do(m => options.BtnOnOptionsClick());
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.False(options.IsOpen);
        Assert.Equal([MenuPanels.Settings], rig.Shown);
        // With the options page closed, the same button now acts on the settings panel and leads
        // home.
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.Equal([MenuPanels.Home], rig.Shown);
    }

    [Fact]
    public void Play_on_the_missions_panel_flies_in_over_the_selected_episode_and_esc_is_the_back_button()
    {
        var rig = new MenuRig();
        rig.T.Step();
        // The cancel key on the home panel must lead where the back button does, to the exit
        // confirmation.
        rig.T.World.GetSystem<UiSystem>().Input = new UiInput { Keys = UiKeys.Cancel };
        rig.T.Step();
        Assert.Equal([MenuPanels.ExitConfirmation], rig.Shown);

        rig.ShowOnly(MenuPanels.Missions);
        rig.Do(m => m.OnBtnPlayClick());
        rig.T.Step();
        // The flight scene comes first and moves on to the mission by itself, so the test allows
        // it up to 720 steps.
        Assert.Equal(IntroScene.Name, rig.T.World.Scenes.ActiveScene.Name);
        rig.T.StepUntil(() => rig.T.World.Scenes.ActiveScene.Name == MenuRig.FirstMission, 60 * 12);
    }

    [Fact]
    public void Only_an_episode_mission_goes_through_the_intro_and_the_intro_lands_in_the_episode_the_player_chose()
    {
        var rig = new MenuRig();
        rig.T.Catalogue.Register("Episode_3", _ => new GameObject("Third episode stand-in"));
        // Episodes are indexed from 0 while scene names count from 1, so index 2 must land in
        // Episode_3.
        rig.Holder.selectedEpisode = 2;
        rig.Do(m => m.TriggerSoloGP(false, 0));
        Assert.Equal(IntroScene.Name, rig.T.World.Scenes.ActiveScene.Name);
        rig.T.StepUntil(() => rig.T.World.Scenes.ActiveScene.Name == "Episode_3", 60 * 12);
        // The choice has to outlive two scene changes, from the menu to the intro and from there
        // to the episode.
        Assert.Equal(2, MMDataPersistenceHolderScript.Instance!.selectedEpisode);

        // A story level goes straight into its environment.
        var story = new MenuRig();
        // Do steps a single frame, so finding the mission scene active straight afterwards shows
        // that no intro came between.
        story.Do(m => m.TriggerSoloGP(true, 0));
        Assert.Equal(MenuRig.FirstMission, story.T.World.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry field names through nameof, and the
    /// test reads and sets the fields by reflection. A renamed field then breaks the build instead
    /// of the lookup.
    /// </summary>
    [Theory]
    [InlineData(nameof(MMDataPersistenceHolderScript.isWeaponStore), new[] { MenuPanels.WeaponStore })]
    [InlineData(nameof(MMDataPersistenceHolderScript.isTDMNextMatch), new[] { MenuPanels.DeathmatchTeam })]
    [InlineData(nameof(MMDataPersistenceHolderScript.isDTM), new[] { MenuPanels.Home, MenuPanels.Lobby })]
    public void A_return_flag_opens_its_panel_once_and_is_cleared(string flag, int[] expected)
    {
        var rig = new MenuRig();
        var field = typeof(MMDataPersistenceHolderScript).GetField(flag)!;
        field.SetValue(rig.Holder, true);
        // The flags are acted on when the menu is enabled, so the flag is set first and the menu
        // entered afterwards.
        rig.Reenter();
        Assert.Equal(expected, rig.Shown);
        Assert.False((bool)field.GetValue(rig.Holder)!);

        // The second entry starts from the home panel with the flag cleared. If the flag were
        // still set, its panel would open again on each return.
        rig.ShowOnly(MenuPanels.Home);
        rig.Reenter();
        Assert.Equal([MenuPanels.Home], rig.Shown);
    }

    [Fact]
    public void Entering_resets_the_weapon_trial_clears_the_teams_and_unlocks_episodes_after_five_missions()
    {
        // The values are stored before the menu scene loads, so they are judged on its first
        // entry. Five missions under Episode(3) unlock IsEpisode(4), while four under Episode(4)
        // are one short and leave IsEpisode(1) at 0.
        var rig = new MenuRig(p =>
        {
            p.SetInt(PrefKeys.Episode(3), 5);
            p.SetInt(PrefKeys.Episode(4), 4);
            p.SetInt(PrefKeys.IsEpisode(1), 0);
        });
        Assert.Equal(1, rig.T.Prefs.GetInt(PrefKeys.IsEpisode(4)));
        Assert.Equal(0, rig.T.Prefs.GetInt(PrefKeys.IsEpisode(1)));

        rig.Holder.isTrailWeapon = true;
        rig.Holder.trailMissionCount = 0;
        rig.Holder.TeamBlueNames.Add("Ally");
        // The fifth mission alone changes nothing; the unlock is worked out on the next entry.
        rig.T.Prefs.SetInt(PrefKeys.Episode(4), 5);
        rig.Reenter();
        Assert.Equal(1, rig.T.Prefs.GetInt(PrefKeys.IsEpisode(1)));
        Assert.False(rig.Holder.isTrailWeapon);
        // The trial counter goes back to 2, not to 0, so the 0 set above shows that entering
        // really restored it.
        Assert.Equal(2, rig.Holder.trailMissionCount);
        Assert.Empty(rig.Holder.TeamBlueNames);
    }

    /// <summary>
    /// A stored 7 is neither of the two values the click flips, so it is kept and shown as on. Each
    /// row passes the same argument to OnMusic, so the differing results come from the stored
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(7, 7, true)]
    public void A_music_click_turns_a_stored_0_on_and_a_stored_1_off_and_leaves_any_other_value(int stored, int after, bool onShown)
    {
        var rig = new MenuRig(p => p.SetInt(PrefKeys.IsMusic, stored));
        var settings = rig.Menu.settings!;
        rig.Do(m => m.OnMusic(true));
        Assert.Equal(after, rig.T.Prefs.GetInt(PrefKeys.IsMusic));
        // Index 0 is the picture for on and index 1 the one for off, and exactly one of them may
        // show.
        Assert.Equal(onShown, settings.btnMusics[0]!.ActiveSelf);
        Assert.Equal(!onShown, settings.btnMusics[1]!.ActiveSelf);
        using (rig.T.Enter())
        {
            // The sound manager keeps its own flag, which has to follow the click along with the
            // stored value and the pictures.
            Assert.Equal(onShown, SoundManagerScript.Instance!.isMusic);
        }
    }

    /// <summary>
    /// Unlike music, a value other than 0 or 1 is not preserved here: 5 becomes 0, the same as a
    /// stored 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    public void Auto_fire_turns_on_only_from_a_stored_0(int stored, int after)
    {
        var rig = new MenuRig(p => p.SetInt(PrefKeys.IsAutoFire, stored));
        var settings = rig.Menu.settings!;
        rig.Do(m => m.OnAutoFireClick());
        Assert.Equal(after, rig.T.Prefs.GetInt(PrefKeys.IsAutoFire));
        Assert.Equal(after == 1, settings.btnAutoFire[0]!.ActiveSelf);
    }

    /// <summary>
    /// Quality runs from 0, LOW, to 2, HIGH. Two presses down from 2 reach 0, and a press beyond
    /// either end must leave the stored index in range, because the handler can be called even
    /// while its button is greyed out.
    /// </summary>
    [Fact]
    public void The_quality_buttons_grey_out_at_each_end_and_a_press_past_an_end_stays_there()
    {
        var rig = new MenuRig(p => p.SetInt(PrefKeys.GameQuality, 2));
        var settings = rig.Menu.settings!;
        Assert.False(settings.btnQualityHandler[MenuSettings.RaiseQualityButton]!.Interactable);
        Assert.Equal("HIGH", settings.qualityNameTM!.Value);

        rig.Do(m => m.ChangeGameQuality(MenuSettings.RaiseQualityButton));
        Assert.Equal(("HIGH", 2), (settings.qualityNameTM.Value, rig.T.Prefs.GetInt(PrefKeys.GameQuality)));

        rig.Do(m => m.ChangeGameQuality(MenuSettings.LowerQualityButton));
        rig.Do(m => m.ChangeGameQuality(MenuSettings.LowerQualityButton));
        Assert.Equal(("LOW", 0), (settings.qualityNameTM.Value, rig.T.Prefs.GetInt(PrefKeys.GameQuality)));
        Assert.False(settings.btnQualityHandler[MenuSettings.LowerQualityButton]!.Interactable);
        Assert.True(settings.btnQualityHandler[MenuSettings.RaiseQualityButton]!.Interactable);
        rig.Do(m => m.ChangeGameQuality(MenuSettings.LowerQualityButton));
        Assert.Equal(0, rig.T.Prefs.GetInt(PrefKeys.GameQuality));
    }

    [Fact]
    public void A_fresh_player_gets_the_first_play_hooks_on_every_switch_except_into_the_weapon_store()
    {
        // The rig applies the first-run defaults before these values, so the 0 is stored
        // explicitly to mark the player as new.
        var rig = new MenuRig(p => p.SetInt(PrefKeys.FirstTime, 0));
        var calls = new List<string>();
        // The listeners are added once the menu is already up, so the switches made while it
        // opened are not counted.
        rig.Menu.OnStartCall.AddListener(() => calls.Add("start"));
        rig.Menu.firstplay.AddListener(() => calls.Add("first"));

        rig.Do(m => m.TriggerScreenByID(MenuPanels.ModeChoice));
        rig.Do(m => m.TriggerScreenByID(MenuPanels.Missions));
        // Two switches with two hooks each give four calls, with OnStartCall ahead of firstplay on
        // each switch.
        Assert.Equal(["start", "first", "start", "first"], calls);

        rig.Do(m => m.TriggerScreenByID(MenuPanels.WeaponStore));
        Assert.Equal(4, calls.Count);

        // Once the stored mark is 1, the same switch that fired both hooks earlier fires neither,
        // and the count stays at 4.
        rig.T.Prefs.SetInt(PrefKeys.FirstTime, 1);
        rig.Do(m => m.TriggerScreenByID(MenuPanels.ModeChoice));
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void The_home_panel_shows_the_stored_record_and_coins_and_a_small_reward_still_counts_up()
    {
        var rig = new MenuRig(p =>
        {
            p.SetInt(PrefKeys.PlayerKills, 42);
            p.SetInt(PrefKeys.PlayerHeadshots, 7);
            p.SetInt(PrefKeys.HaveCoins, 1500);
            p.SetString(PrefKeys.PlayerName, "Ghost");
        });
        Assert.Equal(("42", "7", "1500", "Ghost"), (rig.Menu.playerKills!.Value, rig.Menu.playerHeadshots!.Value, rig.Menu.coinsCounter!.Value, rig.Menu.playerNameTag!.Value));

        // AddCoinCount both stores and shows the sum, 1500 + 250 = 1750, within the one step that
        // Do makes.
        rig.Do(m => m.AddCoinCount(250));
        Assert.Equal(("1750", 1750), (rig.Menu.coinsCounter.Value, rig.T.Prefs.GetInt(PrefKeys.HaveCoins)));

        // A claim stores first, then counts the label up by an amount below ten steps.
        rig.T.Prefs.SetInt(PrefKeys.HaveCoins, 1757);
        // AddRewardAmount moves the label and leaves the stored coins alone, which is why 1757 is
        // stored first. A tenth of 7 in whole numbers is 0, so the label must still make up the
        // difference and end exactly on the stored total.
        rig.Do(m => m.AddRewardAmount(7));
        rig.T.Step(120);
        Assert.Equal("1757", rig.Menu.coinsCounter.Value);
    }
}
