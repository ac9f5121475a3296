/*
 * Turns an analytics event into UTF-8 JSON bytes ending in a newline, so lines can be appended one
 * after another. Line writes the envelope and hands each parameter to WriteValue, which picks the
 * JSON type from the runtime type.
 */
using System.Globalization;
using System.Text.Json;

namespace Tombfang.Engine.Services.Local;

/// <summary>One analytics event as one line of JSON: {"time":…,"event":…,"params":{…}}.</summary>
public static class AnalyticsJson
{
    public static byte[] Line(DateTime utc, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending JSON into the buffer, so this block must close
        // before the newline is added.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // ToUniversalTime treats a DateTime of unspecified kind as local time and shifts it.
            json.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            if (parameters is { Count: > 0 })
            {
                json.WriteStartObject("params");
                foreach (var kv in parameters)
                {
                    json.WritePropertyName(kv.Key);
                    WriteValue(json, kv.Value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case string s: json.WriteStringValue(s); break;
            case int or long or short or byte or uint or ushort or sbyte:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            // Widening a float shows its binary error: 0.1f is written as 0.10000000149011612.
            case float or double or decimal:
                double d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                // JSON has no NaN or infinity and WriteNumberValue throws on them, so they become
                // strings such as "NaN".
                if (double.IsFinite(d)) json.WriteNumberValue(d); else json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
                break;
            // A ulong also lands here and is written as a string, since it may exceed the long
            // range.
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
