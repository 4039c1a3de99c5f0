using Blackline.Content.Scenes.Menus;
using Blackline.Content.Scenes.Results;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

/// <summary>
/// A headless mission with the real end-of-mission screens built on a HUD canvas: the victory tag, the mission
/// complete and mission failed screens, and the slow-motion start event. "_MainMenu" is an empty stand-in.
/// </summary>
internal sealed class ResultRig : IDisposable
{
    public ResultRig(MissionSetup? setup = null)
    {
        Mission = new MissionRig(setup, r =>
        {
            var canvas = MenuUi.Canvas("HUD canvas", 10);
            Hud = MenuUi.Fill(canvas, "HUD").GameObject.AddComponent<CanvasGroup>();
            Set = ResultScreens.Build(canvas, r.Ui, r.SlowMotion, [Hud]);
            r.Ui.Screens = [r.Screens[0], Set.MissionComplete.GameObject, Set.MissionFailed.GameObject];
            r.Ui.soloVictoryTag = Set.VictoryTag.GameObject;
        });
        Mission.T.Catalogue.Register(SplashScreenHandlerScript.MainMenuScene, _ => new GameObject("Menu stand-in"));
    }

    public MissionRig Mission { get; }

    public ResultScreenSet Set { get; private set; } = null!;

    public CanvasGroup Hud { get; private set; } = null!;

    public MissionCompleteHandlerScript Complete => Set.MissionComplete;

    public MissionFailedHandlerScript Failed => Set.MissionFailed;

    public GameObject Tag => Set.VictoryTag.GameObject;

    public GP_UIManagerScript Ui => Mission.Ui;

    public int Coins => Prefs.GetInt(PrefKeys.HaveCoins);

    public ResultRig Start(Action<MMDataPersistenceHolderScript>? preset = null)
    {
        Mission.Start(preset);
        Mission.T.Step();
        return this;
    }

    /// <summary>Sets the mission's tally as the mission manager would have counted it.</summary>
    public void Tally(int kills, int headshots)
    {
        Mission.GM.totalKilledEnemies = kills;
        Mission.GM.totalHeadshot = headshots;
    }

    /// <summary>Opens a result screen the way the game does, through the in-game UI manager.</summary>
    public void Open(int screen)
    {
        Ui.TriggerScreenWithoutDelay(screen);
        Mission.T.StepUntil(() => Ui.Screens[screen]!.ActiveSelf, 10);
    }

    public void Seconds(float realSeconds) => Mission.Seconds(realSeconds);

    public static string Shown(Text? label) => label!.Value;

    public void Dispose() => Mission.Dispose();
}
