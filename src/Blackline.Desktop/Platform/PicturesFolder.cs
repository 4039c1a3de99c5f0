namespace Blackline.Desktop.Platform;

/// <summary>
/// The user's pictures folder as the desktop names it: XDG_PICTURES_DIR from the user-dirs file (which may say
/// "$HOME/..."), else ~/Pictures.
/// </summary>
internal static class PicturesFolder
{
    private const string Key = "XDG_PICTURES_DIR";
    private const string HomeVariable = "$HOME";

    public static string Path() =>
        Resolve(Environment.GetEnvironmentVariable, file => File.Exists(file) ? File.ReadAllText(file) : null);

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="readFile">Reads a whole file, or null when it is not there.</param>
    public static string Resolve(Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : System.IO.Path.Combine(home, ".config");
        var named = FromUserDirs(readFile(System.IO.Path.Combine(config, "user-dirs.dirs")), home);
        return named ?? System.IO.Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures entry of a user-dirs file; lines are KEY="value", and "$HOME" may start the value.</summary>
    private static string? FromUserDirs(string? text, string home)
    {
        if (text is null)
        {
            return null;
        }

        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(Key + "=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[(Key.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith(HomeVariable, StringComparison.Ordinal))
            {
                value = home + value[HomeVariable.Length..];
            }

            // A relative or empty entry is not a folder the desktop would use either.
            return System.IO.Path.IsPathRooted(value) ? value : null;
        }

        return null;
    }
}
