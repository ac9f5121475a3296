using System.Buffers;
using System.Text.Json;

namespace Tombfang.Game.Core;

/// <summary>Writes a record's JSON straight to UTF-8 in a buffer kept between saves, so a periodic save does
/// not make a text and its byte copy for every record. The bytes are those of <see cref="RecordJson.Write{T}"/>.</summary>
internal sealed class RecordEncoder : IDisposable
{
    private readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    private readonly Utf8JsonWriter writer;

    public RecordEncoder() => writer = new Utf8JsonWriter(buffer);

    /// <summary>The record's JSON, valid until the next call.</summary>
    public ReadOnlySpan<byte> json<T>(T record)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, record, RecordJson.Options);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    public void Dispose() => writer.Dispose();
}
