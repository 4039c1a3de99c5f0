namespace Blackline.Bench;

/// <summary>The options every run-on-demand bench shares, taken off its arguments.</summary>
internal static class BenchArgs
{
    private const string JsonOption = "--json";

    /// <summary>Removes <c>--json FILE</c> from <paramref name="args"/>: where to write the figures, or null.</summary>
    public static string? TakeJson(ref string[] args)
    {
        var at = Array.IndexOf(args, JsonOption);
        if (at < 0 || at + 1 >= args.Length)
        {
            return null;
        }

        var path = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return path;
    }

    public static void WriteJson<T>(string? path, T figures)
    {
        if (path is null)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, System.Text.Json.JsonSerializer.Serialize(figures, BudgetJson.Options));
    }
}
