using System.Diagnostics;
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>The shipped game booted headless with a returning player, standing in the tomb level and shooting.</summary>
internal sealed class TombFight
{
    private readonly Stopwatch watch = new();
    private ShippedGame game = null!;
    private HeadlessHost host = null!;
    private Enemy? target;

    private static GameActor player => GameRoot.actor!;
    private static SceneMap map => SceneMap.inst!;

    /// <summary>Ammunition paid since the start, in shots of the gun in hand.</summary>
    private const double AMMO = 9000;
    private long shots;

    /// <summary>Frames in which auto-fire paid a shot.</summary>
    public long Shots => shots;

    public HeadlessHost Host => host;

    /// <summary>Tomb level 5 at its fullest, as the level-frame benchmark measures it.</summary>
    public static TombFight Enter()
    {
        var fight = Boot();
        fight.GoTo(() => SceneManager.gotoLevel(LevelFrameBench.TombLevel));
        return fight;
    }

    /// <summary>The game booted and standing in the hall; <paramref name="beforeStart"/> sees the world before the game opens.</summary>
    public static TombFight Boot(Action<GameWorld, HostInterface>? beforeStart = null)
    {
        var game = ShippedGame.Boot(2024, a =>
        {
            a.level = 20;
            a.fireModeAuto = true;
            a.bulletA = a.bulletB = a.bulletC = AMMO;
            addFightingPets();
        }, beforeStart);
        var fight = new TombFight { game = game, host = game.Host };
        fight.host.BeforeFrame += _ => fight.keepFighting();
        return fight;
    }

    /// <summary>Makes the move, waits for its scene and its population, then sets every beast on the player.</summary>
    public string GoTo(Action move)
    {
        // A move into the scene already up (the hall to the hall) looks arrived before its load begins: wait for the load.
        string? loaded = null;
        void OnLoaded(string name) => loaded = name;
        host.World.Scenes.SceneLoaded += OnLoaded;
        move();
        string scene = GameRoot.inst!.nextScene;
        try { stepUntil(() => loaded == scene && game.ArrivedIn(scene) && (SceneMap.inst == null || map.initEnemy), scene); }
        finally { host.World.Scenes.SceneLoaded -= OnLoaded; }
        arm();
        return scene;
    }

    /// <summary>How many of the fighting pets are chasing or striking now.</summary>
    public string DescribePets()
    {
        int fighting = 0;
        foreach (var pet in GameRoot.petList)
            if (pet is GamePet { tstate: GamePet.STATE_CATCH_ENEMY or GamePet.STATE_ATTACK_1 or GamePet.STATE_ATTACK_2 }) fighting++;
        return $"{fighting} chasing or striking";
    }

    /// <summary>The first pet and two more: three fight slots are open from level 15. They
    /// keep the life of their level, so that their hits and wounds show the numbers a real fight shows; they
    /// are healed between frames instead (<see cref="keepFighting"/>).</summary>
    private static void addFightingPets()
    {
        foreach (var (id, slot) in new[] { (2, 1), (7, 2) })
        {
            var pet = GunManager.createPet(id, false);
            pet.onFight = true;
            pet.no = slot;
            StoreManager.petInfo.petList.Add(pet);
        }
        foreach (var pet in StoreManager.petInfo.petList)
        {
            GunManager.resetPetInfo(pet);
            pet.hp = pet.maxHp;
        }
    }

    /// <summary>A pet more than this share of its life down is healed before the next frame: a whole level's
    /// beasts on one pet cannot take the rest in one frame.</summary>
    private const double PET_HEAL_BELOW = 0.6;

    /// <summary>Nobody dies and the gun never wears out; the player faces the beast nearest him, 3 m off.</summary>
    private void arm()
    {
        // A late-game player's life and ammunition, topped up between frames, so the readouts show the
        // values a real run shows rather than numbers no player ever reaches.
        player.maxHp = player.hp = 9000f;
        player.curGun!.endure = player.curGun.maxEndure = 1e12;
        target = null;
        if (SceneMap.inst == null || map.enemyMap.Count == 0) return;
        foreach (var e in map.enemyMap.Values)
        {
            e.maxHp = e.hp = 1e7f;
            e.outDis = 1000;
            // The whole level has heard the shots: every beast comes for the player.
            e.tgt.addHate(e, player, 1);
        }
        target = nearestBeast();
        player.Transform.Position = besideBeast(target.Transform.Position);
    }

    /// <summary>3 m from the beast, on the first side turning from north-east that is out of reach of every way
    /// out: the boss room's way home is open to a player who has been deeper, and stands by its boss.</summary>
    private Vector3 besideBeast(Vector3 beast)
    {
        var ways = new List<SceneEntry>();
        foreach (var root in host.World.Roots) root.GetComponentsInChildren(ways);
        for (int turn = 0; turn < 8; turn++)
        {
            float a = MathF.PI / 4 * (1 + turn);
            var spot = beast + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 3;
            if (!ways.Exists(w => w.reaches(spot))) return spot;
        }
        return player.Transform.Position;
    }

    /// <summary>
    /// Shows every life value once, as a long fight does: the readout keeps the texts it has shown, so the
    /// first showing of a value builds its text once in a run, and a warm frame builds none.
    /// </summary>
    public static void ShowEveryLife()
    {
        if (Tombfang.Game.Interface.UIManager.inst is not { } ui) return;
        float kept = player.hp;
        for (float hp = 0; hp <= player.maxHp; hp++)
        {
            player.hp = hp;
            ui.refHp();
        }
        player.hp = kept;
        ui.refHp();
    }

    private void keepFighting()
    {
        if (GameRoot.actor == null) return;
        // Healed out of the frame's time, so that a long run never ends in the player's death.
        if (player.hp < 0.5f * player.maxHp) player.hp = player.maxHp;
        foreach (var pet in GameRoot.petList)
        {
            var p = pet.petInfo;
            if (!p.dead && p.hp < PET_HEAL_BELOW * p.maxHp) p.hp = p.maxHp;
        }
        var info = StoreManager.actorInfo;
        if (info.bulletA < AMMO / 2) info.bulletA = info.bulletB = info.bulletC = AMMO;
        if (target != null) look(target.getLoseBloodPos());
    }

    private static Enemy nearestBeast()
    {
        Enemy? best = null;
        var from = player.Transform.Position;
        foreach (var e in map.enemyMap.Values)
            if (!e.isBoss && (best == null || Vector3.Distance(e.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)))
                best = e;
        return best ?? map.enemyMap.Values.First();
    }

    /// <summary>Turns the look, as a drag would, so that the screen centre points at the point.</summary>
    private static void look(Vector3 at)
    {
        var mouse = MouseControl.inst!;
        var d = at - mouse.Transform.Position;
        float yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        mouse.xang = yaw;
        mouse.yangle = pitch;
        mouse.Transform.Rotation = MouseControl.lookRotation(yaw, pitch);
    }

    /// <summary>Bytes and frames by what happened in the frame: the first that applies of save, shot, hit, none.</summary>
    public readonly long[] bytesOf = new long[4], framesOf = new long[4];
    public const int SAVE = 0, SHOT = 1, HIT = 2, QUIET = 3;
    public static readonly string[] kindNames = { "with a save written", "with a shot", "with the player hit", "with none of these" };

    /// <summary>Steps the game; returns the milliseconds spent in the world's steps.</summary>
    public double Frames(int n)
    {
        watch.Reset();
        var a = StoreManager.actorInfo;
        for (int i = 0; i < n; i++)
        {
            bool pending = StoreManager.saveFlag;
            double ammo = a.bulletA;
            float life = player.hp;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            host.Step();
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            int kind = pending && !StoreManager.saveFlag ? SAVE : a.bulletA < ammo ? SHOT : player.hp < life ? HIT : QUIET;
            if (a.bulletA < ammo) shots++;
            bytesOf[kind] += bytes;
            framesOf[kind]++;
        }
        return watch.Elapsed.TotalMilliseconds;
    }

    public void ResetCounts()
    {
        Array.Clear(bytesOf);
        Array.Clear(framesOf);
    }

    private void stepUntil(Func<bool> done, string what)
    {
        if (!host.StepUntil(done, 3000)) throw new InvalidOperationException("the game never reached " + what);
    }

    /// <summary>Spawn points with at least one beast (or the boss) born at them.</summary>
    public int FilledPoints()
    {
        int filled = 0;
        foreach (var point in map.enemyGroupBornPoints)
        {
            var at = point.Transform.Position;
            foreach (var e in map.enemyMap.Values)
                if (Vector3.Distance(e.born, at) < 0.01f)
                {
                    filled++;
                    break;
                }
        }
        return filled;
    }

    public string Describe()
    {
        int beasts = 0, chasing = 0, striking = 0, bosses = 0;
        foreach (var e in map.enemyMap.Values)
        {
            if (e.isBoss) bosses++;
            else beasts++;
            if (e.tstate == Enemy.STATE_CATCH_ENEMY) chasing++;
            if (e.tstate is Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2) striking++;
        }
        return $"{FilledPoints()} of {map.enemyGroupBornPoints.Count} spawn points filled: {beasts} beasts and {bosses} boss "
            + $"({chasing} chasing, {striking} striking)";
    }
}
