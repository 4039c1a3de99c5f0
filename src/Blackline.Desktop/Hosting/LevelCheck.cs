using System.Text.Json;
using System.Text.RegularExpressions;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// Reads every level the game ships before play starts, so a broken file ends the run with one line instead of a
/// crash in the middle of a scene load. The levels read here are the ones the scenes use later (read once).
/// </summary>
internal static partial class LevelCheck
{
    // The JSON reader quotes the text where it broke, up to the end of the file; a few characters of it locate it.
    private const int QuotedLength = 24;

    /// <summary>Null when every level reads; else what is wrong, in one line.</summary>
    public static string? FirstProblem()
    {
        for (var episode = 0; episode < EpisodeScene.Names.Count; episode++)
        {
            var file = EpisodeScene.LevelName(episode) + ".json";
            try
            {
                LevelFile.Load(EpisodeScene.LevelName(episode));
            }
            catch (LevelFormatException e) when (JsonCause(e) is { } json)
            {
                var path = string.IsNullOrEmpty(json.Path) ? string.Empty : $" ({json.Path})";
                return $"level data: {file}: line {json.LineNumber + 1}, position {json.BytePositionInLine + 1}{path}: {Reason(json.Message)}";
            }
            catch (LevelFormatException e)
            {
                return $"level data: {Flatten(e.Message)}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"level data: {file}: {Flatten(e.Message)}";
            }
        }

        return null;
    }

    /// <summary>The serializer's exception, which knows the path in the file as well as the line.</summary>
    private static JsonException? JsonCause(Exception e)
    {
        for (var cause = e.InnerException; cause is not null; cause = cause.InnerException)
        {
            if (cause is JsonException json)
            {
                return json;
            }
        }

        return null;
    }

    private static string Reason(string message)
    {
        var reason = Flatten(message);
        foreach (var where in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            var at = reason.IndexOf(where, StringComparison.Ordinal);
            reason = at >= 0 ? reason[..at] : reason;
        }

        var quoted = Quoted().Match(reason);
        return quoted.Success && quoted.Groups[1].Length > QuotedLength
            ? $"'{quoted.Groups[1].Value[..QuotedLength]}...'{quoted.Groups[2].Value}"
            : reason;
    }

    private static string Flatten(string message) => LineBreaks().Replace(message, " ");

    [GeneratedRegex(@"\s*[\r\n]+\s*")]
    private static partial Regex LineBreaks();

    [GeneratedRegex(@"^'(.*)'( is .*)$", RegexOptions.Singleline)]
    private static partial Regex Quoted();
}
