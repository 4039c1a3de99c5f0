namespace Blackline.Game.Tests.Lint;

/// <summary>The checkout the tests were built from: the folder that holds Blackline.sln, found upwards from the test's own folder.</summary>
internal static class SourceTree
{
    public const string SolutionFile = "Blackline.sln";

    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string Root => RootFolder.Value;

    public static string Src => Path.Combine(Root, "src");

    /// <summary>The path as the failure messages show it: relative to the checkout, with forward slashes.</summary>
    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No folder above {AppContext.BaseDirectory} holds {SolutionFile}.");
    }
}
