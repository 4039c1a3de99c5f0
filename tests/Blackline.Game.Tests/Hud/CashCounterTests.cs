/*
 * Follows the coin label of the mission HUD through count-ups, a frozen clock and being switched
 * off and on. Each test stores a coin balance before Start, because the label and the tally take
 * their first value from it, then calls AddInGameCashCounter and steps frames. The expected values
 * show that a count-up moves the label and the tally but not the stored coins.
 */
using System.Globalization;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Hud;

public class CashCounterTests
{
    [Fact]
    public void Five_quick_refreshes_count_up_side_by_side_on_real_time_and_store_nothing()
    {
        var rig = new HudRig();
        rig.T.Prefs.SetInt(PrefKeys.HaveCoins, 700);
        using (rig.Start())
        {
            var label = rig.Ui.inGameCashCount!;
            Assert.Equal("700", label.Value);

            // Frozen by a screen: the count still runs.
            rig.Ui.ToSetTimeScle(false);
            for (var i = 0; i < 5; i++)
            {
                rig.Ui.AddInGameCashCounter();
            }

            Assert.True(rig.Ui.cashAnimText!.ActiveSelf);
            rig.T.FrameStep = 0.05;
            rig.T.Step();
            // Each of the five runs adds 50 per 0.05 s step and ends at 500, so the label passes
            // 950 and 1950 and stops at 700 + 5 * 500 = 3200.
            Assert.Equal(700 + (5 * 50), Shown(label));
            rig.T.Step(4);
            Assert.Equal(700 + (5 * 250), Shown(label));
            rig.T.Step(20);
            Assert.Equal(3200, Shown(label));
            Assert.Equal(700, Prefs.GetInt(PrefKeys.HaveCoins));
        }
    }

    [Fact]
    public void The_label_shows_the_tally_coins_while_enabled_and_is_never_read_back()
    {
        var rig = new HudRig();
        rig.T.Prefs.SetInt(PrefKeys.HaveCoins, 300);
        using (rig.Start())
        {
            var label = rig.Ui.inGameCashCount!;
            var tally = MissionTally.Current;
            Assert.Equal((300L, "300"), (tally.Coins, label.Value));

            // Whatever else is written on the label, the count-up adds to the tally's coins.
            label.Value = "scribbled over";
            rig.Ui.AddInGameCashCounter();
            rig.Mission.Seconds(1f);
            Assert.Equal((800L, "800"), (tally.Coins, label.Value));
            tally.AddCoins(25);
            Assert.Equal("825", label.Value);

            // Switched off, the label stops following; switched on again it starts from the stored coins.
            rig.Ui.GameObject.SetActive(false);
            // The tally now holds 925 while the label stays at 825. Switching on again replaces
            // both with the stored 1200, so the 925 is dropped.
            tally.AddCoins(100);
            Assert.Equal("825", label.Value);
            Prefs.SetInt(PrefKeys.HaveCoins, 1200);
            rig.Ui.GameObject.SetActive(true);
            Assert.Equal((1200L, "1200"), (tally.Coins, label.Value));
            Assert.Equal(1200, Prefs.GetInt(PrefKeys.HaveCoins));
        }
    }

    private static int Shown(Blackline.Engine.UI.Text label) => int.Parse(label.Value, CultureInfo.InvariantCulture);
}
