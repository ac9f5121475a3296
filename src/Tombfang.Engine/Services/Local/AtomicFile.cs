namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Replaces a file as one step: the new bytes go to a temporary file in the same folder, are flushed
/// to the disk, and the temporary file is renamed over the old one; then the folder is synced so that
/// the rename itself survives a power cut. Readers see either the old content or the new, never a
/// half-written file. Files are made readable by their owner only.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>The steps of a write, in order, as <see cref="AtomicWrite.Step"/> names them.</summary>
    public static readonly string[] Steps = { "opened", "half-written", "flushed", "kept-previous", "renamed", "synced" };

    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>. Throws <see cref="IOException"/>
    /// on failure, with the previous file untouched.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, WriteFault fault = WriteFault.None) =>
        WriteAllBytes(path, bytes, fault == WriteFault.None ? AtomicWrite.Plain : new AtomicWrite { Fault = fault });

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, AtomicWrite how)
    {
        string temp = TempPathFor(path);
        var fault = how.Fault;
        try
        {
            if (fault == WriteFault.BeforeWrite) throw new IOException($"write of {path} refused (simulated)");
            using (var stream = how.Files.Open(temp, CreateOptions()))
            {
                how.Step?.Invoke("opened");
                int half = bytes.Length / 2;
                stream.Write(bytes[..half]);
                how.Step?.Invoke("half-written");
                if (fault == WriteFault.MidWrite)
                {
                    FlushToDisk(stream);
                    throw new IOException($"write of {path} interrupted (simulated)");
                }
                stream.Write(bytes[half..]);
                // Without this the rename can reach the disk before the data, and a power cut
                // would leave an empty file in place of both the old and the new content.
                FlushToDisk(stream);
            }
            how.Step?.Invoke("flushed");
            if (fault == WriteFault.BeforeRename) throw new IOException($"rename of {path} never happened (simulated)");
            if (how.KeepPreviousAs != null && File.Exists(path))
            {
                File.Move(path, how.KeepPreviousAs, overwrite: true);
                how.Step?.Invoke("kept-previous");
            }
            File.Move(temp, path, overwrite: true);
            how.Step?.Invoke("renamed");
            DirectorySync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
            how.Step?.Invoke("synced");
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

    private static void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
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
