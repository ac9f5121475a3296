/*
 * Drives the game's own store code to write one player, with exit code 0 when saved, 1 when the
 * save failed and 2 when the arguments or folder are refused. Platform, cipher and data tables are
 * set up before the store loads; the player is then changed in StoreManager's shared state and
 * saved from there.
 */
using System.Runtime.CompilerServices;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Game.Core;
using Tombfang.SaveMaker;

// savemaker DATA_DIR [late|new]: stores a player in DATA_DIR's save, as the game would, for `tombfang --data-dir DATA_DIR`.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] is not ("late" or "new")))
{
    Console.Error.WriteLine("usage: savemaker DATA_DIR [late|new]   (late: a player far into the game; new: one who has seen the opening)");
    return 2;
}
string dataDir = Path.GetFullPath(args[0]);
// Checked before the platform is installed on the folder, so an existing save is refused
// untouched.
if (File.Exists(Path.Combine(dataDir, "prefs.json")))
{
    Console.Error.WriteLine($"{dataDir} already holds a save; give an empty or new folder");
    return 2;
}

string repo = Repository.Find();
DesktopPlatform.Install(dataDir, seed: 1);
GameSession.begin();
StoreManager.useCipher(SaveCipherSettings.Load(repo));
DataTableManager.init(Path.Combine(repo, "assets", "data"));
StoreManager.load();
// Both modes get story 0; LatePlayer's own list starts at 1.
StoreManager.actorInfo.storyList.Add(0);
// With no second argument the player is late. Install picks rows from the tables, so they must be
// loaded by now.
if (args.Length < 2 || args[1] == "late") LatePlayer.Install();
StoreManager.save();
bool written = StoreManager.saveByRoot();
StoreManager.waitForWriteInFlight();
DesktopPlatform.Shutdown();
Console.WriteLine(written ? $"saved a player in {dataDir}" : $"the save in {dataDir} failed; see the log there");
return written ? 0 : 1;

namespace Tombfang.SaveMaker
{
    internal static class Repository
    {
        // Found from this source file, so a build folder outside the tree still reads the repository's tables.
        public static string Find([CallerFilePath] string here = "")
        {
            // Climbs from the source folder to the nearest ancestor holding assets/data; Parent is
            // null at the root, which ends the loop.
            for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "data"))) return dir.FullName;
            throw new DirectoryNotFoundException("no repository with assets above " + here);
        }
    }
}
