using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Actor;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Shots;

/// <summary>The actor's world with a registry of test enemies in front of the camera.</summary>
internal static class ShotWorld
{
    /// <summary>Feet of an enemy 10 units ahead whose head the centre ray meets.</summary>
    public static readonly Vector3 HeadHigh = new(0, 0, -10);
    /// <summary>Feet of an enemy 10 units ahead whose body the centre ray meets, above its head.</summary>
    public static readonly Vector3 BodyHigh = new(0, 0.5f, -10);

    public static (ActorWorld W, TestRegistry Map) Create(int gun = ActorWorld.Pistol, bool auto = false)
    {
        var w = ActorWorld.Create(gun);
        var map = new TestRegistry();
        w.Scene.sceneMap = map;
        SceneManager.curLevel = 1;
        StoreManager.actorInfo.fireModeAuto = auto;
        var a = w.Actor;
        a.curGun!.minAtk = 10;
        a.curGun.maxAtk = 50;
        a.m_atk_pct = 1;
        a.m_hit = 1;
        a.m_crit_pct = 0;
        a.m_black = 0;
        a.m_lightning = 0;
        a.m_blood_pct = 0;
        a.m_posion_pct = 0;
        a.m_shotDis = 30;
        return (w, map);
    }

    public static TestEnemy Add(this TestRegistry map, ActorWorld w, Vector3 feet, float life = 1000, bool withHead = true)
    {
        var e = TestEnemy.At(w.World, feet, life, withHead);
        map.Enemies.Add(e);
        return e;
    }

    public static RollScript Script(params double[] rolls)
    {
        var s = new RollScript(rolls);
        Platform.Random = s;
        return s;
    }

    public static void Shoot(ActorWorld w) => w.Scene.shotTarget(null, Vector3.Zero, 1f);
}
