using Blackline.Engine.Timing;

namespace Blackline.Game.Mission;

public sealed partial class CoinAnim
{
    /// <summary>The coins hang a moment, then fly home; one object serves every showing of the burst.</summary>
    private sealed class FlyHomeRun(CoinAnim burst) : ReusableRoutine
    {
        private static readonly WaitForSecondsRealtime Hang = new(HangSeconds);

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                return Then(Hang);
            }

            burst.SendHome();
            return false;
        }
    }
}
