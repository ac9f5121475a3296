namespace Tombfang.Engine.Services;

/// <summary>What the operating system tells or does for the game: language, web pages, quitting.</summary>
public interface ISystemInfo
{
    /// <summary>Two-letter language of the device ("en", "zh", "ja", "ru", "es", "pt"), with
    /// "zh-Hant" for traditional Chinese.</summary>
    string Language { get; }
    void OpenUrl(string url);
    /// <summary>Asks the host to close after pending work (saves) is written.</summary>
    void Quit();
    bool QuitRequested { get; }
    /// <summary>Folder for the player's files (saves, settings, cloud stand-in, analytics).</summary>
    string UserDataDir { get; }
}
