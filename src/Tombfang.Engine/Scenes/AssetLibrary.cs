namespace Tombfang.Engine.Scenes;

/// <summary>
/// The shipped assets folder. Every resource path is relative to it and is refused if it would
/// leave it (rooted paths, "..", drive letters), so data can never reach other files.
/// </summary>
public sealed class AssetLibrary
{
    private static AssetLibrary? defaultLibrary;

    public AssetLibrary(string root)
    {
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(Root)) throw new DirectoryNotFoundException($"assets folder '{Root}' does not exist");
    }

    public string Root { get; }

    /// <summary>The assets folder beside the program, or the nearest one above it; TOMBFANG_ASSETS overrides.</summary>
    public static AssetLibrary Default
    {
        get => defaultLibrary ??= new AssetLibrary(FindDefaultRoot());
        set => defaultLibrary = value;
    }

    public static string FindDefaultRoot()
    {
        var env = Environment.GetEnvironmentVariable("TOMBFANG_ASSETS");
        if (!string.IsNullOrEmpty(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "scenes")) || Directory.Exists(Path.Combine(candidate, "data")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"no assets folder found above '{AppContext.BaseDirectory}'");
    }

    /// <summary>The full path of a resource, or an <see cref="AssetPathException"/> if the path is not allowed.</summary>
    public string Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath)) throw new AssetPathException(relativePath, "empty path");
        var normal = relativePath.Replace('\\', '/');
        if (Path.IsPathRooted(normal) || normal.Contains(':') || normal.StartsWith('/'))
            throw new AssetPathException(relativePath, "resource paths are relative to the assets folder");
        foreach (var part in normal.Split('/'))
            if (part == "..") throw new AssetPathException(relativePath, "resource paths may not climb out of the assets folder");
        var full = Path.GetFullPath(Path.Combine(Root, normal));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new AssetPathException(relativePath, "outside the assets folder");
        return full;
    }

    public bool Exists(string relativePath) => File.Exists(Resolve(relativePath));
    public string ReadText(string relativePath) => File.ReadAllText(Resolve(relativePath));
    public byte[] ReadBytes(string relativePath) => File.ReadAllBytes(Resolve(relativePath));
}

public sealed class AssetPathException : ArgumentException
{
    public AssetPathException(string path, string reason) : base($"resource path '{path}' refused: {reason}") { }
}
