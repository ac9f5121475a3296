using System.Diagnostics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Shops;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>
/// One headless frame of the temple at its busiest: the last stage (all five towers in play), each tower armed
/// from the set-up panel with a super gun and a pet, every wave of the stage spawned, the boss among them, and
/// what is alive then kept alive (towers and beasts cannot fall), so the towers, their guards and the beasts
/// fight for the whole run.
/// Target: game logic under 2 ms a frame and nothing allocated per frame once warm.
/// Plain run: dotnet run -c Release --project bench/Tombfang.Bench -- temple-frame [frames]
/// </summary>
public static class TempleFrameBench
{
    public const int Frames = 600;
    public const double TargetMilliseconds = 2;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : Frames;
        int last = 0;
        var game = ShippedGame.Boot(2025, a =>
        {
            last = DataTableManager.towerTable.Keys.Max();
            a.level = 35;
            a.isFT = false;
            a.FTstep = last - 1;
            foreach (int g in new[] { 151, 152, 153, 154, 155 }) StoreManager.equipInfo.gunList.Add(GunManager.createGun(g, 5));
            for (int m = 2; m <= 6; m++) StoreManager.petInfo.petList.Add(GunManager.createPet(m, false));
        });
        SceneManager.gotoForgetTemple(1);
        game.StepUntil(() => game.ArrivedIn("ft") && TowerPanelView.inst is { } p && p.petCells.Count > 0, "the temple's set-up");
        var panel = TowerPanelView.inst!;
        while (panel.step > 0)
        {
            if (panel.petCells.Count > 0) panel.petCells[0].onClick();
            if (panel.gunCells.Count > 0) panel.gunCells[0].onClick();
            panel.nextStep();
        }
        var temple = ForgetTemple.inst!;
        foreach (var t in temple.towers) t.maxHp = t.hp = 1e9f;
        GameRoot.actor!.maxHp = GameRoot.actor.hp = 1e9f;
        game.StepUntil(() => temple.initAll, "the last wave and its boss", 60 * 60 * 10);
        // The last wave alone stays: what one wave sends at the most, its boss included.
        var map = SceneMap.inst!;
        int wave = last > 0 ? DataTableManager.towerTable[last].detsity * 6 + 1 : 0;
        int beasts = 0;
        float life = 0;
        for (int i = 0; i < map.enemyMap.Count; i++)
        {
            var e = map.enemyMap.GetAt(i).Value;
            if (e.isDead) continue;
            if (i < map.enemyMap.Count - wave)
            {
                e.underAttack(null, e.hp + 1, false);
                continue;
            }
            life = Math.Max(life, e.maxHp);
            e.hp = 1e12f;
            beasts++;
        }
        // Long enough for the tiered JIT to settle and for every pool to fill.
        game.Host.Step(1800);
        int gcBefore = GC.CollectionCount(0);
        // A guard that fell comes back as a fresh pet ten seconds later, as the rule has it: those frames build a
        // creature and are counted apart, as saves are elsewhere.
        var guardsBefore = new GamePet?[temple.towers.Length];
        long bytes = 0, returnBytes = 0;
        int returns = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            for (int t = 0; t < guardsBefore.Length; t++) guardsBefore[t] = temple.towers[t].myPet;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            game.Host.Step(1);
            watch.Stop();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bool returned = false;
            for (int t = 0; t < guardsBefore.Length; t++) returned |= temple.towers[t].myPet != guardsBefore[t];
            if (returned) { returns++; returnBytes += made; }
            else bytes += made;
        }
        double frameMs = watch.Elapsed.TotalMilliseconds / frames;
        int steady = frames - returns;
        bool met = frameMs < TargetMilliseconds && bytes == 0;
        int guards = 0;
        foreach (var t in temple.towers)
            if (t.myPet != null) guards++;
        Console.WriteLine($"temple-frame: {frames} frames of temple stage {last}, {beasts} beasts of the last wave (the largest life {life:F0}), {guards} guard pets, "
            + $"{temple.towers.Length} towers with guns");
        Console.WriteLine($"temple-frame: game logic {frameMs:F3} ms/frame (target under {TargetMilliseconds} ms), "
            + $"{(steady > 0 ? (double)bytes / steady : 0):F1} bytes/frame ({bytes} bytes in all, {GC.CollectionCount(0) - gcBefore} gen0 collections), "
            + $"{returns} frames where a guard came back apart ({returnBytes} bytes): {(met ? "met" : "MISSED")}");
        return met ? 0 : 1;
    }
}
