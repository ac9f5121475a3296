using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// Where the HUD and the sound service plug into the player actor and shots. Until a service
/// installs itself its link does nothing, so the actor runs headless; tests install recorders.
/// </summary>
public static class ActorLinks
{
    private sealed class NoHud : IActorHud
    {
        public bool talkMode => false;
        public bool storyMode => false;
        public void onHit() { }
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
        public void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) { }
    }

    private sealed class NoSound : IActorSound
    {
        public void playGun(int mode, int gunId) { }
        public void stopGun() { }
        public void playButton() { }
        public void playSound(int soundId, Vector3 at) { }
    }

    public static readonly IActorHud NoHudLink = new NoHud();
    public static readonly IActorSound NoSoundLink = new NoSound();

    public static IActorHud hud = NoHudLink;
    public static IActorSound sound = NoSoundLink;

    public static void reset()
    {
        hud = NoHudLink;
        sound = NoSoundLink;
    }
}
