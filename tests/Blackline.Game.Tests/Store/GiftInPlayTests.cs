using Blackline.Content.Scenes;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Store;

public sealed class GiftInPlayTests
{
    /// <summary>
    /// The bot wins a first-episode mission over a player who has won every one before it; the player then goes back
    /// to the main menu, which hands over the gift the new count is due.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 24)]
    [InlineData(4, 5, 13)]
    public void Winning_a_mission_raises_the_missions_won_count_and_the_menu_then_hands_over_the_gift_due(int mission, int giftWeapon, int equipped)
    {
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = mission, Autoplay = AutoplayDriver.MissionPlan };
        var played = new GameRun(EpisodeScene.Names[0], launch, seed: 1, p =>
        {
            // A returning player: the first run's defaults were written long ago.
            p.SetInt(PrefKeys.FirstRunMarker, 1);
            p.SetInt(PrefKeys.Episode(0), mission);
            p.SetInt(PrefKeys.LevelCount, mission);

            // The first gift was handed over when its count came round.
            p.SetInt(PrefKeys.Cq16Offer, mission > 2 ? 1 : 0);
        });
        played.Host.RunUntil(() => false, 60 * 60 * 6);
        Assert.True(played.World.QuitRequested, "the bot's mission ends the run");
        Assert.Equal("victory", Blackline.Content.BlacklineGame.Report(played.World)["outcome"]);
        Assert.Equal(mission + 1, played.Prefs.GetInt(PrefKeys.Episode(0)));
        Assert.Equal(mission + 1, played.Prefs.GetInt(PrefKeys.LevelCount));
        played.AssertNoFailures();

        var menu = new GameRun(SceneNames.MM, prefs: p => CopyInto(p, played.Prefs));
        menu.Host.RunFrames(30);
        using (menu.Enter())
        {
            var card = GameObject.Find("Gift " + FirearmTable.ById(giftWeapon).Name);
            Assert.True(card is { ActiveInHierarchy: true }, "the gift's card is up over the menu");
        }

        Assert.Equal(equipped, menu.Prefs.GetInt(PrefKeys.EquipedWeaponID));
        Assert.Equal(1, menu.Prefs.GetInt(FirearmTable.ById(giftWeapon).Key));

        // Once only: the next visit to the menu shows no card.
        var again = new GameRun(SceneNames.MM, prefs: p => CopyInto(p, menu.Prefs));
        again.Host.RunFrames(30);
        using (again.Enter())
        {
            var card = GameObject.Find("Gift " + FirearmTable.ById(giftWeapon).Name);
            Assert.False(card is { ActiveInHierarchy: true }, "no second card");
        }

        menu.AssertNoFailures();
    }

    /// <summary>What the player's store holds on disk, carried from one run of the game into the next.</summary>
    private static void CopyInto(MemoryPreferenceStore to, MemoryPreferenceStore from)
    {
        foreach (var (key, value) in from.Values)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    to.SetInt(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    to.SetFloat(key, value.Float);
                    break;
                default:
                    to.SetString(key, value.Text ?? string.Empty);
                    break;
            }
        }
    }
}
