using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.StoreWriter;

/// <summary>
/// tombfang-store-writer FOLDER STEP VALUE: sets the key "save" to VALUE in the store in FOLDER and saves; on
/// reaching the save step STEP it says "at STEP" and waits to be killed. Exit 0 when the save ended.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: tombfang-store-writer FOLDER STEP VALUE");
            return 2;
        }
        var store = new FilePreferenceStore(args[0], new MemoryLog(), new ManualClock());
        store.SetString("save", args[2]);
        store.Step = step =>
        {
            if (step != args[1]) return;
            Console.Out.WriteLine("at " + step);
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        };
        store.Save();
        return 0;
    }
}
