using BenchmarkDotNet.Running;

namespace Blackline.Bench;

/// <summary>
/// Runs the benchmarks: pass BenchmarkDotNet's arguments, for example --filter *Frame*; or "render [name ...]"
/// for the window's frame times (under Xvfb where there is no display); or "quality-shots FOLDER" for one moment
/// of play pictured at the lowest and the highest quality; or "missions [count] [mission]" for
/// whole missions played by the built-in bot; or "matches [count] [battleground]" for whole team matches; or
/// "budgets" for every figure the game is held to (bench/run); or "balance" for the difficulty harness (every mission,
/// seed and player model, bench/balance).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render")
        {
            return Rendering.RenderBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "quality-shots")
        {
            return Rendering.QualityShots.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "budgets")
        {
            return Budgets.BudgetRun.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "matches")
        {
            return Game.MatchBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "balance")
        {
            return Balance.BalanceRun.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "missions")
        {
            return Game.MissionBench.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
