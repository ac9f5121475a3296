using System.Diagnostics;

namespace Tombfang.Desktop.Tests.Fixtures;

/// <summary>Runs the built host, <c>dotnet tombfang.dll ...</c>, as a child process and collects what it printed.</summary>
public static class HostProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>The host's own build output: beside this assembly when the build copied it here, else the
    /// desktop project's output in the ordinary bin/ layout or in the shared artifacts layout.</summary>
    public static string HostDll
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var candidates = new List<string> { Path.Combine(here, "tombfang.dll") };
            // bin/<Configuration>/<tfm>/ of tests/Tombfang.Desktop.Tests -> src/Tombfang.Desktop/bin/<Configuration>/<tfm>/
            var tfmDir = new DirectoryInfo(here);
            var configDir = tfmDir.Parent;
            var testProject = configDir?.Parent?.Parent;
            if (testProject?.Parent?.Parent is { } repo && configDir != null)
                candidates.Add(Path.Combine(repo.FullName, "src", "Tombfang.Desktop", "bin", configDir.Name, tfmDir.Name, "tombfang.dll"));
            // <artifacts>/bin/Tombfang.Desktop.Tests/<config>/ -> <artifacts>/bin/Tombfang.Desktop/<config>/
            if (tfmDir.Parent?.Parent is { } binRoot)
                candidates.Add(Path.Combine(binRoot.FullName, "Tombfang.Desktop", tfmDir.Name, "tombfang.dll"));
            foreach (var c in candidates)
                if (File.Exists(c) && File.Exists(Path.ChangeExtension(c, ".runtimeconfig.json"))) return c;
            throw new FileNotFoundException("the host's build output was not found; looked at: " + string.Join(", ", candidates));
        }
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 180)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(HostDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) start.Environment.Remove(k); else start.Environment[k] = v;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the host did not finish within {timeoutSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Whether this machine has a display for windowed tests. Without one a test returns early with a
    /// note, unless TOMBFANG_REQUIRE_DISPLAY=1 (as CI sets), when the missing display is a failure.</summary>
    public static bool DisplayAvailable(Xunit.Abstractions.ITestOutputHelper output)
    {
        if (DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)) return true;
        const string why = "windowed test not run: no display (set DISPLAY or run under xvfb-run)";
        if (Environment.GetEnvironmentVariable("TOMBFANG_REQUIRE_DISPLAY") == "1")
            Assert.Fail(why + ", and TOMBFANG_REQUIRE_DISPLAY=1 requires it");
        output.WriteLine(why);
        Console.WriteLine(why);
        return false;
    }
}
