using System.Diagnostics;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>Finds system font files: fontconfig first, then the places Debian installs them.</summary>
public static class FontLocator
{
    public const string LatinFamily = "DejaVu Sans";
    public const string CjkFamily = "WenQuanYi Micro Hei";

    public static readonly string[] LatinFallbacks =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    public static readonly string[] CjkFallbacks =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/TTF/wqy-microhei.ttc",
    };

    /// <summary>
    /// Candidate files for a family, best first. fontconfig answers with its nearest match even for a family
    /// that is not installed, so callers check that the file has the characters they need.
    /// </summary>
    public static IEnumerable<string> Candidates(string family, IEnumerable<string> fallbacks)
    {
        var matched = FcMatch(family);
        if (matched != null) yield return matched;
        foreach (var f in fallbacks)
            if (File.Exists(f) && f != matched) yield return f;
    }

    private static string? FcMatch(string family)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(family);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
