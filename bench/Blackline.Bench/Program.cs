using BenchmarkDotNet.Running;

namespace Blackline.Bench;

/// <summary>Runs the benchmarks: pass BenchmarkDotNet's arguments, for example --filter *Frame*.</summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
