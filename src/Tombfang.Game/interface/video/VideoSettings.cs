namespace Tombfang.Game.Interface;

/// <summary>
/// How the game meets the video network: its id there, whether the network runs in test mode, and the store
/// page the house ad opens. Test mode and the page are settings of the installation, read from the
/// environment; the shipped game runs the network for real.
/// </summary>
public static class VideoSettings
{
    public const string GAME_ID = "tombfang-desktop";
    public const string ENV_TEST_MODE = "TOMBFANG_VIDEO_TEST_MODE";
    public const string ENV_HOUSE_AD_PAGE = "TOMBFANG_HOUSE_AD_PAGE";
    public const string DEFAULT_HOUSE_AD_PAGE = "https://store.example.com/apps/";

    public static bool testMode =>
        Environment.GetEnvironmentVariable(ENV_TEST_MODE) is { } v && (v == "1" || v.Equals("true", StringComparison.OrdinalIgnoreCase));

    /// <summary>Only a web address goes to the desktop's opener; anything else falls back to the default.</summary>
    public static string houseAdPage =>
        Environment.GetEnvironmentVariable(ENV_HOUSE_AD_PAGE) is { Length: > 0 } text && StorePage.isWebAddress(text) ? text : DEFAULT_HOUSE_AD_PAGE;
}
