/*
 * Turns the preference map into indented JSON bytes and back, without touching the disk;
 * JsonFilePreferenceStore does the file work around it. Each value is wrapped in an object whose
 * one property names its kind, because a bare number would not tell the float 1 from the int 1.
 * Reading is all or nothing: one bad entry rejects the whole content, and the store then falls
 * back to its backup.
 */
using System.Text;
using System.Text.Json;

namespace Blackline.Engine.Storage;

/// <summary>The store's file format: {"format":1,"values":{"key":{"int":1}|{"float":0.5}|{"string":"x"}}}.</summary>
internal static class PreferenceFile
{
    private const int Format = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is disposed, so this inner block must close before
        // the buffer is read below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("values");
            // Ordinal key order makes equal maps give equal bytes, whatever order the keys were
            // set in.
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
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a file's content; throws <see cref="InvalidDataException"/> for anything that is not a whole, valid store.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] content)
    {
        try
        {
            using var doc = JsonDocument.Parse(content);
            var root = doc.RootElement;
            // GetInt32 itself throws on a format that is text or a fraction such as 1.5; the catch
            // below turns that into InvalidDataException too.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetInt32() != Format
                || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a preference file of a known format");
            }

            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in values.EnumerateObject())
            {
                // A key that appears twice keeps its last value.
                result[entry.Name] = ReadValue(entry.Value);
            }

            return result;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            // Callers need to catch only one type for bad content; the InvalidDataException thrown
            // inside the try is not in the filter and passes through unchanged.
            throw new InvalidDataException(e.Message, e);
        }
    }

    private static PreferenceValue ReadValue(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // The first kind found wins: {"int":1,"float":0.5} reads as the int 1.
            if (element.TryGetProperty("int", out var i))
            {
                return PreferenceValue.Of(i.GetInt32());
            }

            if (element.TryGetProperty("float", out var f))
            {
                return PreferenceValue.Of(f.GetSingle());
            }

            if (element.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
            {
                return PreferenceValue.Of(s.GetString()!);
            }
        }

        throw new InvalidDataException($"a value that is not an int, a float or a string: {element.GetRawText()}");
    }
}
