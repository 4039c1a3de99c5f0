using Blackline.Engine.Timing;

namespace Blackline.Game.Mission;

public sealed partial class GP_UIManagerScript
{
    /// <summary>
    /// Ten real-time ticks of a tenth each onto whatever the label shows, so several count-ups run side by side and
    /// add up. Each count-up is a reusable routine, so a kill starts one without making a new routine.
    /// </summary>
    private sealed class CashCountUp : ReusableRoutine
    {
        private GP_UIManagerScript ui = null!;
        private int amount;

        public CashCountUp For(GP_UIManagerScript owner, int total)
        {
            ui = owner;
            amount = total;
            return this;
        }

        protected override bool Step(int step)
        {
            var tick = CashStep(amount);
            if (step > 0)
            {
                LabelNumber.Add(ui.inGameCashCount, tick);
            }

            return step * tick < amount && Then(CashTick);
        }
    }
}
