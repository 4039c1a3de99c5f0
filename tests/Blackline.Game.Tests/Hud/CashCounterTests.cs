/*
 * Checks that coin counters started together add up on the label, run while play is frozen, and
 * leave the stored coins alone.
 */
using System.Globalization;
using Blackline.Engine;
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
            // At 0.05 a frame each counter adds 50 per step: 50 after one, 250 after five, and it
            // stops at 500. Five of them end at 700 + 2500 = 3200.
            rig.T.FrameStep = 0.05;
            rig.T.Step();
            Assert.Equal(700 + (5 * 50), Shown(label));
            rig.T.Step(4);
            Assert.Equal(700 + (5 * 250), Shown(label));
            rig.T.Step(20);
            Assert.Equal(3200, Shown(label));
            Assert.Equal(700, Prefs.GetInt(PrefKeys.HaveCoins));
        }
    }

    private static int Shown(Blackline.Engine.UI.Text label) => int.Parse(label.Value, CultureInfo.InvariantCulture);
}
