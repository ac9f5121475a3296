using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Counts the hits the player takes and the floating numbers shown.</summary>
internal sealed class HudRecorder : IActorHud
{
    public bool talk { get; set; }
    public int hits;
    public readonly List<(int kind, int value)> numbers = new();

    public bool talkMode => talk;
    public bool storyMode => false;
    public void onHit() => hits++;
    public void onDead() { }
    public void onPosion() { }
    public void onPosionEnd() { }
    public void showItemLost(Item item) { }
    public void resetArtifactPanel() { }
    public void checkRedPoint() { }
    public void checkPetGift() { }
    public void showLevelUp() { }
    public void changeGun() { }
    public void setAimCD(float seconds) { }
    public void setFireBtnActive(bool active) { }
    public void setViceFireBtnActive(bool active) { }
    public IWeakPointRing? onAimBossRing() => null;
    public void testBossAimObject(IWeakPointRing ring) { }
    public bool testAimObject(RaycastHit hit) => false;
    public void restAimObject() { }
    public void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) => numbers.Add((kind, value));
}
