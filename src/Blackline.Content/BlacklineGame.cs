using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Ads;
using Blackline.Content.Scenes.Controller;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Scenes.Intro;
using Blackline.Content.Scenes.Store;
using Blackline.Content.Scenes.Warehouse;
using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Scenes;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Desktop;
using Blackline.Game.Launch;

namespace Blackline.Content;

/// <summary>The game as the hosts see it: every scene by name and the one it starts in.</summary>
public static class BlacklineGame
{
    public const string FirstScene = SplashScene.Name;

    public static SceneCatalogue Catalogue()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register(RangeScene.Name, RangeScene.Build);
        for (var episode = 0; episode < EpisodeScene.Names.Count; episode++)
        {
            catalogue.Register(EpisodeScene.Names[episode], EpisodeScene.Builder(episode));
        }

        for (var battleground = 0; battleground < BattlegroundScene.Names.Count; battleground++)
        {
            catalogue.Register(BattlegroundScene.Names[battleground], BattlegroundScene.Builder(battleground));
        }

        catalogue.Register(WarehouseScene.Name, WarehouseScene.Build);
        catalogue.Register(IntroScene.Name, IntroScene.Build);
        catalogue.Register(ControllerScene.Name, ControllerScene.Build);
        catalogue.Register(GalleryScene.Name, GalleryScene.Build);
        catalogue.Register(BlastYardScene.Name, BlastYardScene.Build);
        catalogue.Register(ArmsYardScene.Name, ArmsYardScene.Build);
        catalogue.Register(SplashScene.Name, SplashScene.Build);
        catalogue.Register(LoadingOverlayScene.Name, LoadingOverlayScene.Build);
        catalogue.Register(MainMenuScene.Name, MainMenuScene.Build);
        catalogue.Register(AdsScene.Name, AdsScene.Build);
        catalogue.Register(WeaponSelectionScene.Name, WeaponSelectionScene.Build);
        catalogue.Register(SceneNames.MM, WeaponSelectionScene.BuildHandOver);
        return catalogue;
    }

    /// <param name="assets">The pictures and sounds every world of the run shares; fresh ones when not given.</param>
    public static GameDefinition Definition(LaunchOptions? launch = null, GameAssets? assets = null)
    {
        var shared = assets ?? new GameAssets();
        return new GameDefinition
        {
            Catalogue = Catalogue(),
            FirstScene = StartScene(launch),
            Configure = world =>
            {
                shared.HandTo(world);
                world.GetSystem<PlayerOptionsSystem>();
                LaunchOptions.Current = launch ?? new LaunchOptions();
                // The overlay keeps itself across scene loads and serves every scene change of the run, whichever
                // scene the run starts in, so its scene is loaded here and nowhere else.
                world.Scenes.LoadNow(LoadingOverlayScene.Name, LoadSceneMode.Additive);
                AdServices.Install(world, LaunchOptions.Current);
            },
        };
    }

    /// <summary>The summary fields of a run: the mission's outcome and tallies when one was played.</summary>
    public static IReadOnlyDictionary<string, object?> Report(World world)
    {
        var report = new Dictionary<string, object?>(MissionReport.Of(world));
        foreach (var (key, value) in MatchReport.Of(world))
        {
            report[key] = value;
        }

        using var scope = world.Enter();
        if (MenuTourRun.Requested)
        {
            var tour = MenuTourRun.Current;
            report["panels"] = tour.Panels.ToArray();
            report["tourComplete"] = tour.Completed;
        }

        return report;
    }

    /// <summary>A bot sent to play a mission starts in the selected episode's scene, one sent to a story level in that
/// level's environment; otherwise the game's first scene.</summary>
    private static string StartScene(LaunchOptions? launch)
    {
        if (launch?.Autoplay == AutoplayDriver.StoryPlan)
        {
            var levels = StoryLevelTable.Levels();
            return EpisodeScene.Names[levels[Math.Clamp(launch.Mission ?? 0, 0, levels.Length - 1)].env - 1];
        }

        if (launch?.Autoplay == MatchAutoplayDriver.MatchPlan)
        {
            var battleground = launch.Episode ?? 0;
            return battleground >= 0 && battleground < BattlegroundScene.Names.Count ? BattlegroundScene.Names[battleground] : FirstScene;
        }

        if (launch is null || PlayerModels.Of(launch.Autoplay) is null)
        {
            return FirstScene;
        }

        var episode = launch.Episode ?? 0;
        return episode < EpisodeScene.Names.Count ? EpisodeScene.Names[episode] : FirstScene;
    }
}
