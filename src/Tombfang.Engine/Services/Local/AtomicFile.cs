namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Replaces a file as one step: the new bytes go to a temporary file in the same folder, are flushed
/// to the disk, and the temporary file is renamed over the old one. Readers see either the old
/// content or the new, never a half-written file.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>. Throws <see cref="IOException"/>
    /// on failure, with the previous file untouched.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, WriteFault fault = WriteFault.None)
    {
        string temp = TempPathFor(path);
        try
        {
            if (fault == WriteFault.BeforeWrite) throw new IOException($"write of {path} refused (simulated)");
            using (var stream = new FileStream(temp, CreateOptions()))
            {
                if (fault == WriteFault.MidWrite)
                {
                    stream.Write(bytes[..(bytes.Length / 2)]);
                    stream.Flush(flushToDisk: true);
                    throw new IOException($"write of {path} interrupted (simulated)");
                }
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data, and a power cut
                // would leave an empty file in place of both the old and the new content.
                stream.Flush(flushToDisk: true);
            }
            if (fault == WriteFault.BeforeRename) throw new IOException($"rename of {path} never happened (simulated)");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            throw new IOException($"cannot write {path}: {e.Message}", e);
        }
        catch (IOException) when (fault != WriteFault.BeforeRename)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static FileStreamOptions CreateOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        // The player's files are his alone.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
