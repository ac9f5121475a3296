namespace Tombfang.Engine.Services.Local;

/// <summary>Opens the files the desktop services write, so that a test can put a full disk in the real one's place.</summary>
public interface IFileWriter
{
    Stream Open(string path, FileStreamOptions options);
}

/// <summary>The real file system.</summary>
public sealed class DiskFileWriter : IFileWriter
{
    public static readonly DiskFileWriter Instance = new();

    public Stream Open(string path, FileStreamOptions options) => new FileStream(path, options);
}
