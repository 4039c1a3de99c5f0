/*
 * Reads and writes a Vector3 as a JSON array of three numbers, rejecting any other shape with a
 * JsonException so a malformed vector stops the load.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blackline.Content.Levels;

/// <summary>Vectors are written as [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a vector is written as [x, y, z]");
        }

        Span<float> v = stackalloc float[3];
        var count = 0;
        // The loop stops on the closing bracket, which is where a converter must leave the reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing count before the store keeps a fourth number from running past the
            // three-element span.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("a vector is written as [x, y, z]");
            }

            v[count++] = reader.GetSingle();
        }

        // [1, 2] ends with count 2 and fails here; 1e39 overflows a float to infinity and fails
        // too.
        if (count != 3 || !float.IsFinite(v[0]) || !float.IsFinite(v[1]) || !float.IsFinite(v[2]))
        {
            throw new JsonException("a vector is written as [x, y, z] of finite numbers");
        }

        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
