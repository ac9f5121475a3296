namespace Tombfang.Game.Interface;

/// <summary>The store page of the publisher's other game, opened by the rating dialog and the house-ad button.
/// A setting: the environment may replace it.</summary>
public static class StorePage
{
    public const string DEFAULT_ADDRESS = "https://store.example.com/apps/tombfang-sequel";
    public const string ENV_NAME = "TOMBFANG_STORE_PAGE";

    /// <summary>Only a web address is handed to the desktop's opener; anything else falls back to the default.</summary>
    public static string address =>
        Environment.GetEnvironmentVariable(ENV_NAME) is { Length: > 0 } text && isWebAddress(text) ? text : DEFAULT_ADDRESS;

    public static bool isWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
