/*
 * Turns the command line into an exit code: a parse error or a help request ends the process
 * early, otherwise DesktopHost.Run supplies the code.
 */
namespace Tombfang.Desktop;

public static class Program
{
    public const string Title = "Tombfang";

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine($"tombfang: {error}");
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        return DesktopHost.Run(options);
    }
}
