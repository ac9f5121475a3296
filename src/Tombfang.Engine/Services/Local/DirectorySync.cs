using System.Runtime.InteropServices;

namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Flushes a folder's entries to the disk. A rename lives in the folder, not in the file: until the folder
/// is synced a power cut can bring back the old name, or neither.
/// </summary>
public static partial class DirectorySync
{
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return; // NTFS journals renames itself
        int fd = open(folder, 0); // O_RDONLY
        if (fd < 0) return;
        // Some file systems refuse fsync on a folder; the rename has still happened.
        _ = fsync(fd);
        _ = close(fd);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
