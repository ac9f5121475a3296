/*
 * Measures what writing a large player's save costs. Setup fills StoreManager's records once,
 * prints an averaged timing of its own, then times the same records through a file-backed store;
 * BenchmarkDotNet afterwards repeats the write by itself. Both readings and the benchmark work on
 * the same static StoreManager records, so the records must be in place before the first write.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;

namespace Tombfang.Bench;

/// <summary>
/// The periodic save of a late-game player: all eight records encoded (JSON, DES, Base64) and
/// handed to the preference store, 60 guns, 30 pets and 200 bag entries. Target: under 5 ms a write.
/// Run: dotnet run -c Release --project bench/Tombfang.Bench -- --filter *SaveWrite*
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBench
{
    /// <summary>
    /// Only the printed verdict in Setup uses this; a miss prints MISSED and does not fail the run.
    /// </summary>
    public const double TargetMilliseconds = 5;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        StoreManager.useCipher(new SaveCipherSettings("Bench#K7", "0F1E2D3C4B5A6978"));
        LateGamePlayer.install();

        // A plain reading beside BenchmarkDotNet's table, so the target can be checked at a glance.
        for (int i = 0; i < 20; i++) WriteAllEightRecords();
        const int runs = 200;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) WriteAllEightRecords();
        double ms = watch.Elapsed.TotalMilliseconds / runs;
        Console.WriteLine($"// SaveWriteBench: {ms:F3} ms per write of all eight records (target under {TargetMilliseconds} ms): "
            + (ms < TargetMilliseconds ? "met" : "MISSED"));
        DesktopStoreReading();
    }

    /// <summary>The same save through the desktop store on a real file, as the root's routine does it: the time
    /// and bytes on the main thread, and the time until the file is on the disk.</summary>
    private static void DesktopStoreReading()
    {
        // Kept so that the benchmark iterations after Setup write to this store again and not to
        // the file.
        var memory = Platform.Prefs;
        string dir = Directory.CreateTempSubdirectory("tombfang-bench-save-").FullName;
        try
        {
            Platform.Prefs = new FilePreferenceStore(dir, Platform.Log, Platform.Clock, writeInBackground: true);
            // Each warm-up round waits for its write, so none is still running when the measured
            // rounds begin.
            for (int i = 0; i < 10; i++) { StoreManager.save(); StoreManager.writeIfFlagged(); StoreManager.waitForWriteInFlight(); }
            const int runs = 100;
            double mainMs = 0, wholeMs = 0;
            long mainBytes = 0;
            for (int i = 0; i < runs; i++)
            {
                // Called before both readings start, so its cost is in neither figure.
                StoreManager.save();
                long before = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                StoreManager.writeIfFlagged();
                // One stopwatch serves both sums and runs on through the wait: a call that returns
                // after 1 ms with 3 ms more of writing adds 1 here and 4 to wholeMs.
                mainMs += watch.Elapsed.TotalMilliseconds;
                // Counts the calling thread only; what a background thread allocates is not
                // included.
                mainBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                StoreManager.waitForWriteInFlight();
                wholeMs += watch.Elapsed.TotalMilliseconds;
            }
            Console.WriteLine($"// SaveWriteBench desktop store: {mainMs / runs:F3} ms and {mainBytes / runs / 1024.0:F1} KB on the main thread, "
                + $"{wholeMs / runs:F3} ms until the file is on the disk");
        }
        finally
        {
            // Put back before the delete, so a failing delete cannot leave the file store in
            // place.
            Platform.Prefs = memory;
            Directory.Delete(dir, recursive: true);
        }
    }

    [Benchmark]
    public bool WriteAllEightRecords()
    {
        // The result is returned so that BenchmarkDotNet consumes it; a false does not stop the
        // run.
        StoreManager.save();
        return StoreManager.saveByRoot();
    }
}

/// <summary>Records of a player far into the game.</summary>
internal static class LateGamePlayer
{
    /// <summary>
    /// Appends to the lists StoreManager already holds, so a second call on the same records would
    /// double the entries.
    /// </summary>
    public static void install()
    {
        var a = StoreManager.actorInfo;
        a.level = 38; a.coin = 12345678; a.diamond = 4321; a.maxDarkTombLevel = 28; a.trnum = 140;
        for (int i = 1; i <= 40; i++) { a.storyList.Add(i); a.killBossList.Add(100 + i); }
        for (int i = 0; i < 8; i++) a.shop.Add(new Item(i + 1, 2));
        a.tlist.AddRange(new[] { 1, 4, 6, 9, 12 });

        for (int i = 0; i < 60; i++)
        {
            var g = new Gun(101 + i % 20) { quality = i % 6, rank = 1 + i % 20, maxAtk = 120.5 + i, minAtk = 40, endure = 88.25,
                                            maxEndure = 140, hitRate = 0.71, shotDis = 31.5, shotSpd = 4.2, tcoin = 1500 + i };
            // As many extras as the gun's quality, 0 to 5: gun i = 27 has quality 3 and gets ids
            // 1, 4 and 7. The 60 guns carry 150 in all.
            for (int e = 0; e < i % 6; e++) g.extInfoList.Add(new ExtInfo(1 + e * 3, 7.25 + e));
            StoreManager.equipInfo.gunList.Add(g);
        }
        for (int i = 0; i < 3; i++) StoreManager.shopInfo.gunList.Add(new Gun(101 + i) { priceCoin = 900 + i });
        // The first three pets fight, in slots 0, 1 and 2; the others also have no = 0, so the
        // slot means something only with onFight.
        for (int i = 0; i < 30; i++)
            StoreManager.petInfo.petList.Add(new Pet(1 + i % 12) { level = 10 + i, atk = 55.5 + i, def = 20.25, maxHp = 900, hp = 640,
                                                                   skill1 = 11, skill2 = 12, skill3 = 13, onFight = i < 3, no = i < 3 ? i : 0 });
        // The five bag lists add up to 120 + 40 + 25 + 5 + 10 = 200 entries.
        var bag = StoreManager.bagInfo;
        for (int i = 0; i < 120; i++) bag.itemList.Add(new Item(200 + i, 1 + i % 50));
        for (int i = 0; i < 40; i++) bag.treasureList.Add(new Item(500 + i, i % 4));
        for (int i = 0; i < 25; i++) bag.artiList.Add(new Item(500 + i, 1) { endure = 40.5 });
        for (int i = 0; i < 5; i++) bag.artiEquipList.Add(new Item(520 + i, 1) { endure = 33 });
        for (int i = 0; i < 10; i++) bag.runeList.Add(new Rune(801 + i % 6, i % 5) { eft = 2.5, p0 = 30, endure = 12 });
        // Every reward falls on a completed entry, since multiples of 4 are even: id 4 is both, id
        // 6 only completed.
        for (int i = 1; i <= 60; i++) StoreManager.achiInfo.achiList.Add(new Achi { id = i, comp = i % 2 == 0, reward = i % 4 == 0 });
        for (int i = 1; i <= 30; i++) StoreManager.talentInfo.talentList.Add(new Talent { id = i, point = 1 + i % 5 });
        for (int i = 11; i <= 20; i++) StoreManager.skillInfo.skillList.Add(new Skill(i, 1 + i % 7) { exp = 3 });
    }
}
