/*
 * Proves that a purchase in the store reaches the mission: the bot buys nothing itself, but must
 * fight with the shotgun bought here. The run starts in the store scene, gets its coins, buys
 * through the buttons, then loads the first episode in the same run so that the stored preferences
 * carry over. The final report supplies the outcome, the shots by weapon and the coins.
 */
using Blackline.Content;
using Blackline.Content.Scenes.Store;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.State;
using Blackline.Game.Store;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Store;

public sealed class StoreToMissionTests
{
    private const int Shotgun = 2;
    private const int Coins = 5000;

    private static void Click(GameRun run, string name)
    {
        using (run.Enter())
        {
            var button = GameObject.Find(name)?.GetComponent<Button>();
            Assert.True(button is { Interactable: true, IsActiveAndEnabled: true }, $"the button {name} can be clicked");
            button!.OnClick.Invoke();
        }

        run.Host.RunFrames(1);
    }

    [Fact]
    public void A_shotgun_bought_and_equipped_in_the_store_is_the_gun_the_bot_fires_through_the_first_mission()
    {
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        var run = new GameRun(WeaponSelectionScene.Name, launch, seed: 1);
        run.Host.RunFrames(40);
        using (run.Enter())
        {
            // The first run's defaults are in; the coins come after, and the store is opened again to show them.
            StoredCoins.Add(Coins);
            var store = WeaponSelectionScript.Instance!.GameObject;
            store.SetActive(false);
            store.SetActive(true);
        }

        run.Host.RunFrames(40);

        Click(run, StoreView.WeaponButtonName(Shotgun));
        Click(run, StoreView.BuyName);
        run.Host.RunFrames(60);
        // The price comes from the table, so the sums below hold if it changes; at 3000, for
        // example, 5000 coins leave 2000.
        var price = FirearmTable.ById(Shotgun).Price;
        Assert.Equal(Coins - price, run.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(1, run.Prefs.GetInt(FirearmTable.ById(Shotgun).Key));
        Assert.Equal(Shotgun, run.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        using (run.Enter())
        {
            Assert.Equal((Coins - price).ToString(System.Globalization.CultureInfo.InvariantCulture), WeaponSelectionScript.Instance!.coinsCounter!.Value);
            SceneManager.LoadScene(Blackline.Content.Scenes.EpisodeScene.Names[0]);
        }

        // The condition never holds, so the bound is the frame limit: 60 * 60 * 6 = 21600, six
        // minutes at 60 frames a second. The next assertion requires the mission to have asked to
        // quit by then.
        run.Host.RunUntil(() => false, 60 * 60 * 6);
        Assert.True(run.World.QuitRequested, "the bot's mission ends the run");
        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        var shots = Assert.IsType<Dictionary<string, int>>(report["shotsByWeapon"]);
        // The report keys shots by weapon ID as text, so "2" is the shotgun and "0" the starting
        // rifle.
        Assert.True(shots.TryGetValue("2", out var shotgunShots) && shotgunShots > 0, "the shotgun fired: " + string.Join(", ", shots));
        Assert.False(shots.ContainsKey("0"), "the rifle the player started with never fired");
        // Ties store and mission together: what was left after the purchase plus what the mission
        // earned must equal the final balance.
        Assert.Equal(Coins - price + (int)report["coinsEarned"]!, (int)report["haveCoins"]!);
        run.AssertNoFailures();
    }
}
