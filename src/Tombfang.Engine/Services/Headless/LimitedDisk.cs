using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Headless;

/// <summary>
/// Real files on a disk that can fill up: once <see cref="FreeBytes"/> are written, every further write and
/// flush fails as a full file system fails (<see cref="IOException"/>, "No space left on device"), until
/// space is freed again.
/// </summary>
public sealed class LimitedDisk : IFileWriter
{
    public const string FullMessage = "No space left on device";

    /// <summary>Bytes that can still be written; null for no limit.</summary>
    public long? FreeBytes { get; set; }

    public bool Full
    {
        get => FreeBytes == 0;
        set => FreeBytes = value ? 0 : null;
    }

    public Stream Open(string path, FileStreamOptions options) => new Limited(new FileStream(path, options), this);

    private void Take(int count)
    {
        if (FreeBytes is not long free) return;
        if (count > free) { FreeBytes = 0; throw new IOException(FullMessage); }
        FreeBytes = free - count;
    }

    private sealed class Limited(FileStream inner, LimitedDisk disk) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => inner.CanSeek;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            disk.Take(buffer.Length);
            inner.Write(buffer);
        }

        public override void Flush()
        {
            if (disk.Full) throw new IOException(FullMessage);
            inner.Flush(flushToDisk: true);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => inner.SetLength(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
