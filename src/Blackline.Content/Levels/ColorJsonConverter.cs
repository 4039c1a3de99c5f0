/*
 * Reads and writes a colour as one hex string in level JSON, turning a value of the wrong type or
 * form into a JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Levels;

/// <summary>Colours are written as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        try
        {
            // A null or non-string token throws here too, so it ends in the same message as
            // malformed hex.
            return Color.FromHex(text ?? throw new FormatException());
        }
        catch (FormatException)
        {
            throw new JsonException("a colour is written as \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // Alpha is always written: bytes 255, 128, 0, 255 give "#FF8000FF".
        var (r, g, b, a) = value.ToBytes();
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}"));
    }
}
