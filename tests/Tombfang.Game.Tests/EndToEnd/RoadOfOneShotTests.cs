using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.EndToEnd;

/// <summary>
/// The whole road of one shot in a headless run of the shipped game: a new player goes down to tomb
/// level 1, auto-fire finds and kills a beast, its loot drops, he walks over it, and the stored
/// records then hold the new coins and experience.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class RoadOfOneShotTests
{
    /// <summary>Every roll at the bottom of its range: shots land, and a common beast leaves ammunition and coins.</summary>
    private sealed class LowRolls : IRandomSource
    {
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
        public double NextDouble() => 0;
        public void Reseed(int seed) { }
    }

    [Fact]
    public void A_new_player_kills_a_beast_in_tomb_level_one_picks_up_its_loot_and_the_save_holds_it()
    {
        GameRun.ResetAll();
        foreach (var clip in SoundCatalog.All) HeadlessPlatform.Audio.AddClip(clip.Name, 0.5f);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntil(() => run.Root.firstRun!.isOpen, "the first-run screen");
        run.Root.genSelect1();
        run.Root.skipStory();
        run.StepUntilArrivedIn("hall");
        var a = StoreManager.actorInfo;
        Assert.Equal((1, 0.0), (a.level, a.exp));
        Assert.True(a.fireModeAuto);
        int coinBefore = a.coin;

        SceneManager.goDown();
        run.StepUntilArrivedIn("level_1");
        run.StepUntil(() => SceneMap.inst is { initEnemy: true }, "the level's beasts");
        Platform.Random = new LowRolls();

        var player = run.Root.player!;
        var beast = nearestBeast(player.Transform.Position);
        standFacing(player, beast.Transform.Position, 6);
        run.Host.BeforeFrame += _ =>
        {
            if (!beast.isDead) look(player, beast.getLoseBloodPos());
        };
        run.StepUntil(() => beast.isDead, "auto-fire to kill the beast", 1800);
        run.StepUntil(() => beast.hadeDrop, "the sweep to pay the beast");
        var drops = dropsIn(run);
        int pile = drops.Single(d => d.mode == DropedItem.MODE_COIN).coin;
        var ammo = drops.Single(d => d.mode == DropedItem.MODE_ITEM).itm!;
        Assert.Equal((101, 15), (ammo.id, ammo.num));
        double expGained = a.exp;
        Assert.True(expGained > 0);
        Assert.Equal(coinBefore, a.coin);
        double bulletsBefore = a.bulletA;

        var input = run.World.GetSystem<HostInterface>().Input;
        var target = drops[0].Transform.Position;
        run.Host.BeforeFrame += _ => look(player, new Vector3(target.X, player.Transform.Position.Y + 1.6f, target.Z));
        input.KeyDown(Key.W);
        run.StepUntil(() => dropsIn(run).Count == 0, "walking over the loot", 900);
        input.KeyUp(Key.W);
        run.StepSeconds(0.25);

        Assert.Equal(coinBefore + pile, a.coin);
        Assert.Equal(bulletsBefore + 15, a.bulletA);
        Assert.Equal(expGained, a.exp);
        Assert.False(StoreManager.saveFlag);
        var live = (a.coin, a.exp, a.bulletA);
        var stored = storedRecords();
        Assert.Equal(live, (stored.coin, stored.exp, stored.bulletA));
    }

    private static Enemy nearestBeast(Vector3 from)
    {
        Enemy? best = null;
        foreach (var e in SceneMap.inst!.enemyMap.Values)
            if (!e.isDead && !e.isBoss && (best == null || Vector3.Distance(e.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)))
                best = e;
        return best ?? throw new InvalidOperationException("level 1 has no beast");
    }

    /// <summary>Puts the player on the beast's floor a few metres from it.</summary>
    private static void standFacing(GameActor player, Vector3 beast, float distance)
    {
        var away = Vector3.Normalize(new Vector3(player.Transform.Position.X - beast.X, 0, player.Transform.Position.Z - beast.Z));
        player.Transform.Position = beast + away * distance;
    }

    /// <summary>Turns the look (as a drag would) so that the screen centre points at the point.</summary>
    private static void look(GameActor player, Vector3 at)
    {
        var mouse = MouseControl.inst!;
        var eye = mouse.Transform.Position;
        var d = at - eye;
        float yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        mouse.xang = yaw;
        mouse.yangle = pitch;
        mouse.Transform.Rotation = MouseControl.lookRotation(yaw, pitch);
    }

    private static List<DropedItem> dropsIn(GameRun run)
    {
        var list = new List<DropedItem>();
        foreach (var r in run.World.Roots)
            if (r.GetComponent<DropedItem>() is { taken: false } d && !r.IsDestroyed) list.Add(d);
        return list;
    }

    /// <summary>The player's record as the preference store holds it, read back as the next start would.</summary>
    private static ActorInfo storedRecords()
    {
        var prefs = Platform.Prefs;
        GameSession.begin();
        Platform.Prefs = prefs;
        StoreManager.useCipher(GameRun.Cipher);
        StoreManager.load();
        return StoreManager.actorInfo;
    }
}
