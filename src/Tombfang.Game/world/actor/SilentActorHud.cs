using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The actor's HUD link while no HUD is installed: every call does nothing and every test finds nothing.
/// Recorders in tests derive from it and override only what they watch.
/// </summary>
public class SilentActorHud : IActorHud
{
    public virtual bool talkMode => false;
    public virtual bool storyMode => false;
    public virtual void onHit() { }
    public virtual void onDead() { }
    public virtual void onPosion() { }
    public virtual void onPosionEnd() { }
    public virtual void showItemLost(Item item) { }
    public virtual void resetArtifactPanel() { }
    public virtual void checkRedPoint() { }
    public virtual void checkPetGift() { }
    public virtual void showLevelUp() { }
    public virtual void changeGun() { }
    public virtual void setAimCD(float seconds) { }
    public virtual void setFireBtnActive(bool active) { }
    public virtual void setViceFireBtnActive(bool active) { }
    public virtual IWeakPointRing? onAimBossRing() => null;
    public virtual void testBossAimObject(IWeakPointRing ring) { }
    public virtual bool testAimObject(RaycastHit hit) => false;
    public virtual void restAimObject() { }
    public virtual void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) { }
}

/// <summary>The actor's sound link while no sound service is installed.</summary>
public class SilentActorSound : IActorSound
{
    public virtual void playGun(int mode, int gunId) { }
    public virtual void stopGun() { }
    public virtual void playButton() { }
    public virtual void playSound(int soundId, Vector3 at) { }
}
