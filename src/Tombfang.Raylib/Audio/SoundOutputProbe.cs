namespace Tombfang.RaylibBackend.Audio;

/// <summary>
/// Whether a Linux machine has anywhere to send sound: a sound server's socket or a sound card. Without one,
/// opening raylib's device only fills the terminal with the sound library's complaints before it fails, so
/// the game goes silent straight away. Other systems always have a device worth trying.
/// </summary>
internal static class SoundOutputProbe
{
    public static bool Likely(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // cannot tell: let raylib try
        }
    }
}
