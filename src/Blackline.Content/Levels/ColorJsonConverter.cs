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
        // Hex digits only: the colour parser takes a sign or a blank for part of a number.
        var digits = text is not null && text.StartsWith('#') ? text[1..] : text;
        if (digits is not { Length: 6 or 8 } || !digits.All(char.IsAsciiHexDigit))
        {
            throw new JsonException("a colour is written as \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        return Color.FromHex(digits);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // Alpha is always written: bytes 255, 128, 0, 255 give "#FF8000FF".
        var (r, g, b, a) = value.ToBytes();
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}"));
    }
}
