using System.Diagnostics;

namespace Tombfang.Desktop;

/// <summary>How long the process has run, from the system's own record of its start, so the runtime's
/// start-up before Main counts too.</summary>
internal static class StartUp
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
