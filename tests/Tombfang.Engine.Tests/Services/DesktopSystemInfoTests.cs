/*
 * Covers four links between the game and the desktop: mapping a locale to a game language,
 * choosing the folders for data and logs, opening web addresses and asking to quit. Environment
 * lookups and process starts go in as delegates, so the tests set no real variables and launch no
 * browser. The expected paths follow Unix rules, so those tests return early on Windows.
 */
using System.Diagnostics;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.Engine.Tests.Services;

public sealed class DesktopSystemInfoTests
{
    /// <summary>
    /// Region, encoding and modifier are cut off, so "pt_BR.UTF-8@euro" gives "pt". Chinese is
    /// split by script: Hant, TW or HK gives "zh-Hant", the other forms "zh". Null, empty, "C" and
    /// a language outside the game's set, such as German, fall back to "en".
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("C", "en")]
    [InlineData("de-DE", "en")]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh-Hans-SG", "zh")]
    [InlineData("zh_CN.UTF-8", "zh")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh_HK.UTF-8", "zh-Hant")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("zh-Hant-MO", "zh-Hant")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ru_RU.KOI8-R", "ru")]
    [InlineData("es-MX", "es")]
    [InlineData("pt_BR.UTF-8@euro", "pt")]
    public void Locale_names_map_to_the_games_languages(string? locale, string expected) =>
        Assert.Equal(expected, LanguageMapper.Map(locale));

    /// <summary>
    /// The flag is taken as it stands, with no "tombfang" added. XDG_DATA_HOME counts only as an
    /// absolute path: relative, empty and unset values all fall back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/home/p", "/custom/dir")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/tombfang")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/tombfang")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/tombfang")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/tombfang")]
    public void The_user_data_folder_follows_the_flag_then_the_base_directory_rules(
        string? dataDir, string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DesktopSystemInfo.ResolveUserDataDir(dataDir, Env));
    }

    /// <summary>
    /// The two variables fall back independently: "/state" with no XDG_DATA_HOME gives
    /// /state/tombfang for logs but /home/p/.local/share/tombfang for the player's files.
    /// </summary>
    [Theory]
    // --data-dir, XDG_STATE_HOME, XDG_DATA_HOME, HOME, where the logs go, where the player's files go
    [InlineData(null, "/state", "/data", "/home/p", "/state/tombfang", "/data/tombfang")]
    [InlineData(null, null, "/data", "/home/p", "/home/p/.local/state/tombfang", "/data/tombfang")]
    [InlineData(null, "", null, "/home/p", "/home/p/.local/state/tombfang", "/home/p/.local/share/tombfang")]
    [InlineData(null, "relative/state", null, "/home/p", "/home/p/.local/state/tombfang", "/home/p/.local/share/tombfang")]
    [InlineData(null, "/state", null, "/home/p", "/state/tombfang", "/home/p/.local/share/tombfang")]
    [InlineData("/custom/dir", "/state", "/data", "/home/p", "/custom/dir", "/custom/dir")]
    [InlineData("/custom/dir", null, null, "/home/p", "/custom/dir", "/custom/dir")]
    public void Logs_go_to_the_state_folder_and_the_players_files_to_the_data_folder_unless_the_flag_names_one_for_both(
        string? dataDir, string? state, string? data, string home, string expectedState, string expectedData)
    {
        if (OperatingSystem.IsWindows()) return;
        string? Env(string name) => name switch { "XDG_STATE_HOME" => state, "XDG_DATA_HOME" => data, "HOME" => home, _ => null };
        var system = new DesktopSystemInfo(dataDir, new UrlOpener(_ => true), environment: Env);
        Assert.Equal((expectedState, expectedData), (system.StateDir, system.UserDataDir));
    }

    /// <summary>
    /// A null second value means the address must be refused. Accepted ones are expected in normal
    /// form: outer spaces trimmed, an inner space turned into %20, and a bare host given its
    /// closing slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1&x=2", "https://example.com/app?id=1&x=2")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/a b  ", "https://example.com/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("example.com", null)]
    [InlineData("ftp://example.com", null)]
    [InlineData("", null)]
    public void Only_absolute_web_addresses_reach_the_opener_as_one_argument(string url, string? opened)
    {
        var started = new List<ProcessStartInfo>();
        // Records the start request instead of running it, and returns true as a successful start
        // would.
        var opener = new UrlOpener(info => { started.Add(info); return true; });
        var log = new MemoryLog();

        bool ok = opener.Open(url, log);

        Assert.Equal(opened != null, ok);
        if (opened == null)
        {
            Assert.Empty(started);
            Assert.True(log.Contains("refused"));
            return;
        }
        var info = Assert.Single(started);
        // On Windows the address itself is the file name. Elsewhere the file name is the opener
        // program and the address its only argument, with no shell in between to act on characters
        // such as "&".
        if (OperatingSystem.IsWindows()) { Assert.Equal(opened, info.FileName); return; }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal(new[] { opened }, info.ArgumentList);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        // Process.Start throws this type when the program can't be found, so Open has to turn it
        // into a false result and a log line.
        var opener = new UrlOpener(_ => throw new System.ComponentModel.Win32Exception("no such file"));
        var log = new MemoryLog();
        Assert.False(opener.Open("https://example.com", log));
        Assert.True(log.Contains("could not start"));
    }

    [Fact]
    public void Quit_only_raises_the_flag_for_the_host()
    {
        var system = new DesktopSystemInfo("/tmp/unused", new UrlOpener(_ => true));
        Assert.False(system.QuitRequested);
        system.Quit();
        Assert.True(system.QuitRequested);
    }
}
