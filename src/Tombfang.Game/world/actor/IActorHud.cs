using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>What the player actor, aiming and shots need of the HUD, the popups and the story control.</summary>
public interface IActorHud
{
    /// <summary>A talk is open: shots, aim tests, damage to the player and poison ticks stand still.</summary>
    bool talkMode { get; }
    /// <summary>The opening cutscene runs: the aim tests accept nothing.</summary>
    bool storyMode { get; }

    void onHit();
    void onDead();
    void onPosion();
    void onPosionEnd();
    void showItemLost(Item item);
    /// <summary>Redraws the artifact panel when it exists.</summary>
    void resetArtifactPanel();
    void checkRedPoint();
    void checkPetGift();
    void showLevelUp();

    void changeGun();
    void setAimCD(float seconds);
    void setFireBtnActive(bool active);
    void setViceFireBtnActive(bool active);

    /// <summary>The first active ring of the current boss within its radius of the screen centre, in a level only.</summary>
    IWeakPointRing? onAimBossRing();
    void testBossAimObject(IWeakPointRing ring);
    /// <summary>Answers whether the ray hit is an aimable enemy, and aims at it.</summary>
    bool testAimObject(RaycastHit hit);
    void restAimObject();
    /// <summary>One floating number: kinds 0 plain, 1 critical, 2 miss, 3 head, 4 head critical, 5 fatal, 6 slowed.</summary>
    void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey);
}
