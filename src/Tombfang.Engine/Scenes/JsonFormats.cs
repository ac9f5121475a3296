/*
 * Gives scene data its JSON spelling of vectors, rotations, colours and enums through one shared
 * set of serializer options. Create fills those options with a converter for each engine type, and
 * the serializer calls the matching one wherever such a value turns up, alone or inside a larger
 * one. The array-reading converters go through ReadFloats, which checks the count before they
 * index the result. ObjectBuilder passes Options to its Deserialize calls, so object poses and
 * component fields follow the same rules.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Scenes;

/// <summary>How scene files spell engine values: vectors as [x, y, z], rotations as Euler degrees, colours as "#RRGGBB".</summary>
public static class JsonFormats
{
    /// <summary>
    /// The serializer locks an options object at its first use, so new converters belong in Create;
    /// adding one later throws.
    /// </summary>
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        // The serializer skips public fields unless IncludeFields is set, so values nested inside
        // component data would stay at their defaults.
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
        };
        o.Converters.Add(new Vector3Converter());
        o.Converters.Add(new Vector2Converter());
        o.Converters.Add(new QuaternionConverter());
        o.Converters.Add(new ColorConverter());
        o.Converters.Add(new JsonStringEnumConverter());
        return o;
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, as a converter
    /// must. Both bounds are inclusive: with 3 and 3, [1, 2] is refused. AllowReadingFromString
    /// does not reach in here, so a quoted number fails at GetSingle.
    /// </summary>
    internal static float[] ReadFloats(ref Utf8JsonReader reader, int min, int max)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of numbers");
        var values = new List<float>(4);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
        if (values.Count < min || values.Count > max) throw new JsonException($"expected {min} to {max} numbers, found {values.Count}");
        return values.ToArray();
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var f = ReadFloats(ref r, 3, 3);
            return new Vector3(f[0], f[1], f[2]);
        }
        public override void Write(Utf8JsonWriter w, Vector3 v, JsonSerializerOptions o)
        {
            w.WriteStartArray(); w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y); w.WriteNumberValue(v.Z); w.WriteEndArray();
        }
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var f = ReadFloats(ref r, 2, 2);
            return new Vector2(f[0], f[1]);
        }
        public override void Write(Utf8JsonWriter w, Vector2 v, JsonSerializerOptions o)
        {
            w.WriteStartArray(); w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y); w.WriteEndArray();
        }
    }

    private sealed class QuaternionConverter : JsonConverter<Quaternion>
    {
        public override Quaternion Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            // Exactly three angles are taken; a quaternion's four raw components are refused by
            // the count.
            var f = ReadFloats(ref r, 3, 3);
            return MathUtil.FromEuler(new Vector3(f[0], f[1], f[2]));
        }
        public override void Write(Utf8JsonWriter w, Quaternion q, JsonSerializerOptions o)
        {
            var e = MathUtil.ToEuler(q);
            w.WriteStartArray(); w.WriteNumberValue(e.X); w.WriteNumberValue(e.Y); w.WriteNumberValue(e.Z); w.WriteEndArray();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            if (r.TokenType == JsonTokenType.String)
            {
                var s = r.GetString() ?? "";
                return Color.TryParseHex(s, out var c) ? c : throw new JsonException($"'{s}' is not a colour like #RRGGBB");
            }
            var f = ReadFloats(ref r, 3, 4);
            // Alpha is optional: [1, 0.5, 0] becomes an opaque colour with alpha 1.
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        public override void Write(Utf8JsonWriter w, Color c, JsonSerializerOptions o) => w.WriteStringValue(c.ToHex());
    }
}
