namespace Tombfang.Engine.Services.Headless;

/// <summary>System facts for headless runs: a chosen language, a temporary data folder, recorded requests.</summary>
public sealed class HeadlessSystemInfo : ISystemInfo
{
    public string Language { get; set; } = "en";
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public string UserDataDir { get; set; } = Path.Combine(Path.GetTempPath(), "tombfang-headless");
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}
