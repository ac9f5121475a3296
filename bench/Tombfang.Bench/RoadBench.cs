using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;
using Tombfang.Game.Creatures;

namespace Tombfang.Bench;

/// <summary>
/// The main road as a new player meets it: a fresh profile with the first gun and auto-fire, down tomb levels
/// 1 to 5 in order, played by <see cref="RoadPlayer"/>. The records on reaching a level are the ones this run
/// earned on the levels before it (experience, level-ups, coins, drops picked up, ammunition and wear spent),
/// so each level is met as a player meets it. A death sends him to the hall by the death screen's button and
/// back into the same level, up to three tries, once his pet has come back. Before each try he equips the best
/// gun he holds through the gun bag; the first pet fights beside him, and he uses the cure when hurt. Prints, per level, the share of runs cleared (reached the way
/// down and went through it), the time to clear, the life left, and what he picked up.
/// Plain run: dotnet run -c Release --project bench/Tombfang.Bench -- road [seeds]
/// </summary>
public static class RoadBench
{
    public const int Levels = 5, DefaultSeeds = 6, Tries = 3;
    public const double LimitSeconds = 300;

    public static int Run(string[] args)
    {
        int seeds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : DefaultSeeds;
        var all = new List<RoadTry>();
        // A second number starts the seeds there, to replay one road: road 1 6 plays seed 6 alone.
        int first = args.Length > 1 && int.TryParse(args[1], out var f) && f > 0 ? f : 1;
        for (int seed = first; seed < first + seeds; seed++)
            all.AddRange(playRoad(seed));
        Console.WriteLine($"road: {seeds} seeds, a new player (level 1, the first gun, auto-fire) down tomb levels 1 to {Levels}, up to {Tries} tries a level");
        bool fair = true;
        for (int level = 1; level <= Levels; level++)
        {
            var tries = all.Where(t => t.Level == level).ToList();
            var firsts = tries.Where(t => t.Attempt == 1).ToList();
            var cleared = tries.Where(t => t.Cleared).ToList();
            int reached = firsts.Count;
            Console.WriteLine($"road: tomb level {level}: reached by {reached} of {seeds} runs, cleared {cleared.Count} of {reached} ({share(cleared.Count, reached)}), "
                + $"first try {firsts.Count(t => t.Cleared)} of {reached}, {tries.Count(t => t.Died)} deaths");
            if (cleared.Count > 0)
                Console.WriteLine($"road:   time to clear {cleared.Average(t => t.Seconds):F0} s (from {cleared.Min(t => t.Seconds):F0} to {cleared.Max(t => t.Seconds):F0}), "
                    + $"life left {cleared.Average(t => t.LifeLeft):P0} (least {cleared.Min(t => t.LifeLeft):P0}), player level {firsts.Average(t => t.PlayerLevel):F1} on arrival");
            if (tries.Count > 0)
                Console.WriteLine($"road:   per try {tries.Average(t => t.Kills):F1} beasts killed, {tries.Average(t => t.Coins):F0} coins, "
                    + $"{tries.Sum(t => t.Items)} items and {tries.Sum(t => t.Guns)} guns picked up in all");
            var shut = tries.Count(t => t.WayShut);
            if (shut > 0)
                Console.WriteLine($"road:   {shut} tries found the way down still shut after 4 minutes, the boss in its entrance event; "
                    + "the run went on by the tomb guide's move");
            if (level == 1) fair = reached > 0 && cleared.Count + shut >= reached;
        }
        return fair ? 0 : 1;
    }

    private static string share(int part, int whole) => whole == 0 ? "-" : $"{(double)part / whole:P0}";

    /// <summary>One seed's road, level after level, until a level beats him three times.</summary>
    private static List<RoadTry> playRoad(int seed)
    {
        var tries = new List<RoadTry>();
        var game = ShippedGame.Boot(seed, a => a.fireModeAuto = true);
        var bot = new RoadPlayer(game.World, game.Host);
        SceneManager.goDown();
        for (int level = 1; level <= Levels; level++)
        {
            bool through = false;
            for (int attempt = 1; attempt <= Tries && !through; attempt++)
            {
                string scene = SceneChoice.sceneOfLevel(level)!;
                if (attempt > 1 || SceneManager.curLevel != level)
                {
                    SceneManager.gotoLevel(level);
                    game.StepUntil(() => game.World.Scenes.ActiveScene != scene, "the loading scene");
                }
                game.StepUntil(() => game.ArrivedIn(scene) && SceneMap.inst is { initEnemy: true }, scene);
                var t = playLevel(game, bot, seed, level, attempt);
                tries.Add(t);
                Console.WriteLine($"road:   seed {seed} level {level} try {attempt}: {t.Outcome} after {t.Seconds:F0} s, life {t.LifeLeft:P0}, "
                    + $"{t.Kills} killed, player level {t.PlayerLevel}, {t.Gun}{(t.Equipped != null ? " (just equipped)" : "")}, pet {t.Pet}");
                through = t.Cleared || t.WayShut;
                if (t.Died)
                {
                    // The death screen's own way back, as a player takes it.
                    UIManager.inst!.clickDeadGoHall();
                    game.StepUntil(() => game.ArrivedIn("hall"), "the hall after a death");
                    // He does not go down again without his pet: he waits in the hall for it to come back.
                    game.StepUntil(() => !StoreManager.getFightPet().Exists(p => p.dead), "the pet's revive");
                }
                else if (t.WentAstray)
                {
                    game.StepUntil(() => game.ArrivedIn(GameRoot.inst!.nextScene), "the place he strayed into");
                    SceneManager.gotoHall();
                    game.StepUntil(() => game.ArrivedIn("hall"), "the hall");
                }
            }
            if (!through) break;
        }
        return tries;
    }

    private static RoadTry playLevel(ShippedGame game, RoadPlayer bot, int seed, int level, int attempt)
    {
        var player = GameRoot.actor!;
        var info = StoreManager.actorInfo;
        // Before he sets off he looks in the gun bag, as a player does after the guns of the levels before.
        string? equipped = RoadGunChoice.EquipBest();
        var t = new RoadTry { Level = level, Attempt = attempt, PlayerLevel = info.level, Equipped = equipped };
        int coins = info.coin, guns = StoreManager.equipInfo.gunList.Count, items = itemCount();
        var down = wayDown();
        bot.Avoid.Clear();
        foreach (var e in sceneEntries())
            if (e.mode == SceneEntry.MODE_ALTAR && e.trigger != null) bot.Avoid.Add((e.trigger.Transform.Position, e.range));
        // First to the stairs' foot on the room's side of the door, then through the way down itself.
        var foot = down.born!.Transform.Position;
        bot.Goal = foot;
        int frames = 0, limit = (int)(LimitSeconds * 60);
        while (frames < limit)
        {
            t.Kills = SceneMap.inst?.deadNum ?? t.Kills;
            game.Host.Step();
            frames++;
            if (SceneManager.curLevel != level || SceneMap.inst == null)
            {
                t.Cleared = SceneManager.curLevel == level + 1;
                t.WentAstray = !t.Cleared;
                t.Astray = GameRoot.inst!.nextScene;
                break;
            }
            if (player.isDead)
            {
                t.Died = true;
                break;
            }
            bool atFoot = System.Numerics.Vector3.Distance(player.Transform.Position, foot) < 1.5f;
            if (atFoot && SceneManager.levelPass) bot.Goal = down.trigger!.Transform.Position;
            // The way down waits for the boss: he goes looking for it, as a person would, and its entrance
            // plays when he comes near. A boss still in its entrance long after is reported.
            if (atFoot && !SceneManager.levelPass && bot.Target == null && waitingBoss() is { } boss)
            {
                if (frames > ShutAfterFrames)
                {
                    t.WayShut = true;
                    break;
                }
                bot.Goal = boss.Transform.Position;
            }
        }
        t.Seconds = frames / 60.0;
        t.Gun = player.curGun is { } held ? DataTableManager.gunTable[held.modelId].name + " q" + held.quality : "no gun";
        t.Pet = StoreManager.getFightPet() is { Count: > 0 } pets
            ? string.Join(", ", pets.Select(p => $"{DataTableManager.petTable[p.modelId].name} lv{p.level}{(p.dead ? " dead" : "")}"))
            : "none";
        t.LifeLeft = player.maxHp > 0 ? Math.Max(0, player.hp) / player.maxHp : 0;
        t.Coins = StoreManager.actorInfo.coin - coins;
        t.Guns = StoreManager.equipInfo.gunList.Count - guns;
        t.Items = itemCount() - items;
        bot.Goal = null;
        return t;
    }

    private static SceneEntry wayDown()
    {
        foreach (var e in sceneEntries())
            if (e.mode == SceneEntry.MODE_DOWN && e.trigger != null) return e;
        throw new InvalidOperationException("the level has no way down");
    }

    private static List<SceneEntry> sceneEntries()
    {
        var list = new List<SceneEntry>();
        foreach (var r in GameRoot.inst!.World.Roots) r.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>Frames of a try after which a boss still in its entrance counts as a way down shut.</summary>
    private const int ShutAfterFrames = 60 * 240;

    private static Enemy? waitingBoss()
    {
        foreach (var e in SceneMap.inst!.enemyMap.Values)
            if (e.isBoss && !e.isDead && e.onEvent) return e;
        return null;
    }

    private static int itemCount()
    {
        int n = 0;
        foreach (var i in StoreManager.bagInfo.itemList) n += i.num;
        return n;
    }

    private sealed class RoadTry
    {
        public int Level, Attempt, PlayerLevel, Kills, Coins, Guns, Items;
        public bool Cleared, Died, WayShut, WentAstray;
        public double Seconds, LifeLeft;
        public string Astray = "", Gun = "", Pet = "";
        public string? Equipped;

        public string Outcome => Cleared ? "cleared" : Died ? "died" : WayShut ? "way down shut" : WentAstray ? "went another way, to " + Astray : "out of time";
    }
}
