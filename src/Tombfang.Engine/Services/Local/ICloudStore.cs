namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Where the local cloud game service keeps its files: keys are relative paths ("saves/Cloud/x.json")
/// whose parts are checked <see cref="CloudNames"/>. A folder on the desktop, memory in headless runs.
/// </summary>
public interface ICloudStore
{
    /// <summary>Names of the entries directly inside <paramref name="folder"/>.</summary>
    IReadOnlyList<string> List(string folder);
    byte[]? Read(string key);
    /// <summary>Replaces the entry as one step; throws <see cref="IOException"/> on failure.</summary>
    void Write(string key, byte[] data);
    void Delete(string key);
}
