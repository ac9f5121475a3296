using System.Numerics;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// Auto-fire against the smallest beast of tomb level 1, the shipped spider, from as close as it can stand
/// to beyond its strike reach: looked at, it is found by the 0.1 s aim test, and fire is pressed and lands.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class CloseBeastAimTests
{
    private const int Seed = 4242, TickFrames = 7;
    private const int SpiderId = 7;

    [Theory]
    // metres from the player to the spider's middle, on open floor in front of where he arrived;
    // 1.1 has its fangs at his feet, 1.8 is its strike reach
    [InlineData(1.1f)]
    [InlineData(1.5f)]
    [InlineData(1.8f)]
    [InlineData(2.5f)]
    public void A_spider_right_in_front_of_the_player_under_the_crosshair_is_shot_by_auto_fire(float distance)
    {
        var fight = LevelFight.EnterTombLevel1(Seed, autoFire: true);
        var player = fight.Player;
        player.maxHp = player.hp = 1_000_000;
        var spider = fight.Map.enemyMap.Values.First(e => e.enemyId == SpiderId && !e.isBoss);
        spider.maxHp = spider.hp = 1_000_000;
        var ahead = fight.Look.Transform.Forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
        spider.Transform.Position = player.Transform.Position + ahead * distance;
        fight.Frame();

        var (yaw, pitch) = fight.LookAngles(spider.getLoseBloodPos());
        Assert.InRange(pitch, MouseControl.MIN_PITCH, -20f);
        fight.Look.xang = yaw;
        fight.Look.yangle = pitch;
        fight.Look.Transform.Rotation = MouseControl.lookRotation(yaw, pitch);
        fight.Frame();
        Assert.Same(spider, fight.CentreBeast());

        float life = spider.hp;
        for (int f = 0; f < TickFrames && !player.onMain; f++) fight.Frame();
        Assert.True(player.onMain, $"auto-fire never pressed at {distance} m");
        fight.Frames(60);
        Assert.True(spider.hp < life, $"the spider at {distance} m was not hurt");
        Assert.Equal(0, fight.Run.World.ErrorCount);
    }
}
