/*
 * Maps each cloud key to a file below one root folder and lists, reads, replaces and deletes those
 * files. Keys are turned into paths in PathOf alone, which splits them with CloudNames before the
 * disk is touched. Writes go through AtomicFile, and List hides names with its temporary suffix,
 * so a half-finished write is not taken for an entry.
 */
namespace Tombfang.Engine.Services.Local;

/// <summary>The local cloud's files in a folder of the user data folder.</summary>
public sealed class FolderCloudStore : ICloudStore
{
    public FolderCloudStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public IReadOnlyList<string> List(string folder)
    {
        string dir = PathOf(folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir)
            .Select(Path.GetFileName)
            .Where(n => n != null && !n.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal))
            .Select(n => n!)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public byte[]? Read(string key)
    {
        string path = PathOf(key);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void Write(string key, byte[] data)
    {
        string path = PathOf(key);
        // The folder comes into being with its first write; until then List answers with an empty
        // array and Read with null.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, data);
    }

    public void Delete(string key) => File.Delete(PathOf(key));

    private string PathOf(string key) => Path.Combine(Root, Path.Combine(CloudNames.SplitKey(key)));
}
