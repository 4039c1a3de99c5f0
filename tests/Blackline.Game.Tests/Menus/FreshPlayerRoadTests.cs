/*
 * Plays the whole opening of the game in a headless host with empty preferences, then returns to
 * the menu. The autoplay plan drives the first half until a mission is decided and a quit is
 * requested, while latched flags record what was passed on the way. The test then asks for the
 * menu scene itself and ticks the world by hand until it is active. The preference store links the
 * halves: what the mission wrote there must be what the menu labels show.
 */
using System.Globalization;
using Blackline.Content;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Game.Launch;
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>A fresh player's first road, headless: splash, menu, mission list, the first mission won by the bot, and back.</summary>
public class FreshPlayerRoadTests
{
    [Fact]
    public void From_the_splash_the_bot_starts_the_first_mission_from_the_list_wins_it_and_the_menu_shows_what_it_earned()
    {
        var prefs = new MemoryPreferenceStore();
        var game = BlacklineGame.Definition(new LaunchOptions { Autoplay = "mission" });
        var host = new HeadlessHost(game, new HostOptions { Prefs = prefs, Log = new ListLog(), Seed = 1, Scene = SplashScene.Name });
        var world = host.World;
        // Both flags are latched with |=, since the mission list and the mission's scene load are
        // passing moments that can be over by the time the run ends.
        var sawList = false;
        var started = false;
        world.Scenes.SceneLoaded += (scene, _) => started |= scene.Name == EpisodeScene.Names[0];

        // The run stops once the outcome is decided and the bot has asked to quit. Otherwise the
        // cap of 36,000 frames ends it, and the assertions below tell how far it got.
        host.RunUntil(
            () =>
            {
                var menu = MainMenuHandler.instance;
                sawList |= EngineObject.Alive(menu) && menu!.IsShown(MenuPanels.Missions);
                return MissionOutcome.IsDecided && world.QuitRequested;
            },
            maxFrames: 60 * 600);

        Assert.True(sawList, "the bot never reached the mission list");
        Assert.True(started);
        using (world.Enter())
        {
            Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
            var holder = MMDataPersistenceHolderScript.Instance!;
            // Episode and mission are counted from 0, so this is the first mission of the first
            // episode.
            Assert.Equal((PlayModes.Missions, 0, 0), (holder.selectedMode, holder.selectedEpisode, holder.selectedMission));
            Assert.True(prefs.GetInt(PrefKeys.PlayerKills) > 0);
            Assert.True(prefs.GetInt(PrefKeys.HaveCoins) > 0);
            // Winning mission index 0 leaves 1 stored as the progress of episode index 0.
            Assert.Equal(1, prefs.GetInt(PrefKeys.Episode(0)));

            // Home, the way the result screen's home button leaves.
            LoadingScreen.instance!.ShowLoading(() => SceneManager.LoadScene(MainMenuScene.Name));
        }

        // The run's bot asked to quit; the world still steps, as a player's would after a menu choice.
        for (var i = 0; i < 60 * 30 && world.Scenes.ActiveScene.Name != MainMenuScene.Name; i++)
        {
            // At a sixtieth of a second per tick, the loop allows up to 30 simulated seconds for
            // the loading screen to bring in the menu.
            world.Tick(1.0 / 60.0);
        }

        // One more tick after the menu becomes the active scene lets it run a frame before its
        // labels are read.
        world.Tick(1.0 / 60.0);
        using (world.Enter())
        {
            var menu = MainMenuHandler.instance!;
            Assert.Equal(MainMenuScene.Name, world.Scenes.ActiveScene.Name);
            Assert.Equal(prefs.GetInt(PrefKeys.HaveCoins).ToString(CultureInfo.InvariantCulture), menu.coinsCounter!.Value);
            Assert.Equal(prefs.GetInt(PrefKeys.PlayerKills).ToString(CultureInfo.InvariantCulture), menu.playerKills!.Value);
        }
    }
}
