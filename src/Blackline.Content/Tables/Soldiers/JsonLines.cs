using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Blackline.Content.Tables.Soldiers;

/// <summary>Where a value sits in a JSON text: the line of the property at a path, for messages about its value.</summary>
public static class JsonLines
{
    /// <summary>
    /// The 1-based line of the value reached by <paramref name="path"/> (property names compared without case, array
    /// items by index), or of the deepest part of the path that exists; 1 when none does.
    /// </summary>
    public static int LineOf(string json, params string[] path)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var at = new List<string>();
        var arrays = new Stack<int[]>();
        var best = 1;
        var matched = 0;
        string? pending = null;
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token == JsonTokenType.PropertyName)
            {
                pending = reader.GetString();
                continue;
            }

            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                arrays.Pop();
                if (at.Count > 0 && arrays.Count > 0)
                {
                    at.RemoveAt(at.Count - 1);
                }

                continue;
            }

            // A value: a property's, an array's next item, or the document itself.
            var key = pending ?? (arrays.Count > 0 && arrays.Peek()[0] >= 0 ? (arrays.Peek()[0]++).ToString(CultureInfo.InvariantCulture) : null);
            pending = null;
            if (key is not null)
            {
                at.Add(key);
                var depth = Matching(at, path);
                if (depth == at.Count && depth > matched)
                {
                    matched = depth;
                    best = LineAt(bytes, (int)reader.TokenStartIndex);
                    if (depth == path.Length)
                    {
                        return best;
                    }
                }
            }

            if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                // An array counts its items; an object marks itself with -1.
                arrays.Push([token == JsonTokenType.StartArray ? 0 : -1]);
            }
            else if (key is not null)
            {
                at.RemoveAt(at.Count - 1);
            }
        }

        return best;
    }

    private static int Matching(List<string> at, string[] path)
    {
        var n = 0;
        while (n < at.Count && n < path.Length && string.Equals(at[n], path[n], StringComparison.OrdinalIgnoreCase))
        {
            n++;
        }

        return n;
    }

    private static int LineAt(byte[] bytes, int offset)
    {
        var line = 1;
        for (var i = 0; i < offset && i < bytes.Length; i++)
        {
            line += bytes[i] == (byte)'\n' ? 1 : 0;
        }

        return line;
    }
}
