namespace Tombfang.Game.Tests.Store;

/// <summary>A fresh folder for a store on real files, under the system temp folder, deleted afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tombfang-store-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
