/*
 * Turns a set of preference values into indented JSON bytes and back, holding no state between
 * calls. Write emits the format number, then the values in ordinal key order, then the top-level
 * parts it was handed as raw JSON. Read parses the bytes, sorts the top-level parts into format,
 * values and unknown, and only then walks the values, so the parts may come in any order. Each
 * entry goes through ReadValue, which picks a converter by kind; a converter answers null for what
 * it cannot keep, and Read then sets that key aside. Problems come back as fields of the result
 * rather than as exceptions.
 */
using System.Globalization;
using System.Text.Json;

namespace Blackline.Engine.Storage;

/// <summary>
/// The store's file format: {"format":1,"values":{"key":{"int":1}|{"float":0.5}|{"string":"x"}}}. Reading
/// salvages: one value that does not read costs that key, not the file.
/// </summary>
internal static class PreferenceFile
{
    public const int Format = 1;

    /// <summary>
    /// JsonDocument.Parse refuses a leading byte order mark, which some text editors add, so Read
    /// cuts these three bytes off first.
    /// </summary>
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Both maps are sorted by ordinal key, so equal content gives equal bytes whatever order the
    /// dictionaries enumerate in.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values, IReadOnlyDictionary<string, string> unknown)
    {
        using var buffer = new MemoryStream();
        // This inner block must close before the buffer is read: disposing the writer flushes what
        // it still holds, and without that the end of the JSON would be missing.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        json.WriteNumber("int", value.Int);
                        break;
                    case PreferenceKind.Float:
                        json.WriteNumber("float", value.Float);
                        break;
                    default:
                        json.WriteString("string", value.Text);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            foreach (var (name, raw) in unknown.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(name);
                // Raw text taken by Read can carry comments and trailing commas, which ReadOptions
                // lets in but the writer's validation would refuse.
                json.WriteRawValue(raw, skipInputValidation: true);
            }

            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a file's content. Never throws: what does not read is named in the result.</summary>
    public static PreferenceFileContent Read(ReadOnlyMemory<byte> content)
    {
        var result = new PreferenceFileContent { Format = Format };
        if (content.Span.StartsWith(ByteOrderMark))
        {
            content = content[ByteOrderMark.Length..];
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(content, ReadOptions);
        }
        catch (JsonException e)
        {
            result.Unreadable = $"not JSON ({e.Message})";
            return result;
        }

        // Elements are views into the document and die with it, so everything kept is copied out
        // as strings or values inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                result.Unreadable = "not a JSON object";
                return result;
            }

            JsonElement? values = null;
            var sawFormat = false;
            foreach (var part in root.EnumerateObject())
            {
                if (NameOf(part) is not { } name)
                {
                    // A name with a lone surrogate half could not be written again, so the part is
                    // dropped.
                    continue;
                }

                switch (name)
                {
                    case "format":
                        sawFormat = true;
                        ReadFormat(part.Value, result);
                        break;
                    case "values" when part.Value.ValueKind == JsonValueKind.Object:
                        values = part.Value;
                        break;
                    default:
                        result.Unknown[name] = part.Value.GetRawText();
                        break;
                }
            }

            // Checked after the whole loop, since the values may follow any other part. An empty
            // object passes and gives a readable file with no values.
            if (values is not { } entries)
            {
                result.Unreadable = "no \"values\" object";
                return result;
            }

            if (!sawFormat)
            {
                result.FramingDamage = "no format number";
            }

            foreach (var entry in entries.EnumerateObject())
            {
                // A key that is not whole text cannot be named again; it stays in the copy kept aside.
                var key = NameOf(entry) ?? "(a key that is not whole text)";
                // With duplicate keys the last entry decides, and a key is never in both Values
                // and SetAside. {"a":{"int":1},"a":null} sets "a" aside instead of keeping 1; in
                // the reverse order "a" is 1 and leaves SetAside.
                if (NameOf(entry) is not null && ReadValue(entry.Value) is { } value)
                {
                    result.Values[key] = value;
                    result.SetAside.Remove(key);
                }
                else if (!result.SetAside.Contains(key))
                {
                    result.Values.Remove(key);
                    result.SetAside.Add(key);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// A number such as 3 becomes the result's Format, which makes the content Newer. 0, 2.5 or "1"
    /// in quotes leave Format as it was and are noted as framing damage; the values are still read.
    /// </summary>
    private static void ReadFormat(JsonElement format, PreferenceFileContent result)
    {
        // 1.0 is 1: a hand edit or another writer's number style is not damage.
        if (format.ValueKind == JsonValueKind.Number && format.TryGetDouble(out var number) && number == Math.Floor(number)
            && number >= Format && number <= int.MaxValue)
        {
            result.Format = (int)number;
        }
        else
        {
            result.FramingDamage = $"format {format.GetRawText()}";
        }
    }

    /// <summary>A value wrapped by kind, or a bare number or text; null when it holds nothing this version can keep.</summary>
    private static PreferenceValue? ReadValue(JsonElement element)
    {
        // A bare number is an int only when written as one that fits: 5 gives an int, while 5.0
        // and 3000000000 give floats. A bare true, null or array gives null.
        if (element.ValueKind != JsonValueKind.Object)
        {
            return element.ValueKind switch
            {
                JsonValueKind.Number when element.TryGetInt32(out var whole) => PreferenceValue.Of(whole),
                JsonValueKind.Number => AsFloat(element),
                JsonValueKind.String => AsText(element),
                _ => null,
            };
        }

        PreferenceValue? found = null;
        var kinds = 0;
        foreach (var part in element.EnumerateObject())
        {
            // Unknown and unreadable names yield null yet still count as a kind, so
            // {"int":1,"note":"x"} is refused like two kinds, and {} is refused with a count of
            // zero.
            PreferenceValue? value = NameOf(part) switch
            {
                "int" => AsInt(part.Value),
                "float" => AsFloat(part.Value),
                "string" => AsText(part.Value),
                _ => null,
            };
            kinds++;
            found = value;
        }

        // One kind per key: {"int":1,"float":2} says two things and neither is trusted.
        return kinds == 1 ? found : null;
    }

    /// <summary>
    /// Text may have a sign and surrounding spaces but no decimal point: " 42 " gives 42, "5000.0"
    /// gives null.
    /// </summary>
    private static PreferenceValue? AsInt(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt32(out var whole) => PreferenceValue.Of(whole),
        // 5000.0 is a whole number; 2.5 and 3e9 are not ints and are set aside rather than rounded or wrapped.
        JsonValueKind.Number when element.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue
            => PreferenceValue.Of((int)d),
        JsonValueKind.String when int.TryParse(TextOf(element), NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var parsed)
            => PreferenceValue.Of(parsed),
        JsonValueKind.True => PreferenceValue.Of(1),
        JsonValueKind.False => PreferenceValue.Of(0),
        _ => null,
    };

    /// <summary>
    /// Takes a number or its text, so 0.5 and "0.5" read alike. Parsing goes through double, and
    /// the finite check comes after narrowing because a finite double can overflow a float; it also
    /// stops the text "NaN", which does parse.
    /// </summary>
    private static PreferenceValue? AsFloat(JsonElement element)
    {
        double d;
        if (element.ValueKind == JsonValueKind.Number)
        {
            if (!element.TryGetDouble(out d))
            {
                return null;
            }
        }
        else if (element.ValueKind != JsonValueKind.String
            || !double.TryParse(TextOf(element), NumberStyles.Float, CultureInfo.InvariantCulture, out d))
        {
            return null;
        }

        // 1e40 would load as infinity and then fail every write: refused here.
        var single = (float)d;
        return float.IsFinite(single) ? PreferenceValue.Of(single) : null;
    }

    private static PreferenceValue? AsText(JsonElement element)
    {
        // GetString throws on numbers and objects, so the kind is checked first. Empty text is a
        // value and is kept.
        if (element.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        return TextOf(element) is { } text ? PreferenceValue.Of(text) : null;
    }

    /// <summary>The text of a JSON string, or null when it escapes a lone surrogate half (which the store could not write back).</summary>
    private static string? TextOf(JsonElement element)
    {
        try
        {
            var text = element.GetString();
            return text is not null && TextRules.IsWellFormed(text) ? text : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Decoding a property name can throw just as a string value can. Null makes Read skip a
    /// top-level part or set an entry aside, and makes ReadValue see an unknown kind.
    /// </summary>
    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return TextRules.IsWellFormed(property.Name) ? property.Name : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
