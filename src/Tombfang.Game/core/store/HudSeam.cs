namespace Tombfang.Game.Core;

/// <summary>
/// The store's link to the HUD and the popup queue. The interface installs itself here when it
/// starts; until then nothing is shown and <see cref="IHudFeedback.hudPresent"/> is false.
/// </summary>
public static class HudSeam
{
    private sealed class Absent : IHudFeedback
    {
        public bool hudPresent => false;
        public void queueCoin(int amount) { }
        public void queueDiamond(int amount) { }
        public void queueBullet(int type, int num) { }
        public void queueItem(int id, int num) { }
        public void queueGun(int modelId, int quality) { }
        public void queuePet(int modelId) { }
        public void queueExp(int exp) { }
        public void showGotItem(int quality, string name, int count) { }
        public void showLostItem(int quality, string name, int count) { }
        public void showGotSkillExp(string name, int exp) { }
        public void showRankUp(string icon) { }
        public void bulletChange() { }
        public void refHp() { }
        public void getBag() { }
        public void getTreasure() { }
        public void getRune() { }
        public void checkRune(Rune rune) { }
        public void getGun() { }
        public void getPet() { }
        public void getAchi() { }
        public void showPetUI() { }
        public void changePet() { }
    }

    public static readonly IHudFeedback None = new Absent();
    public static IHudFeedback hud { get => hudSeamState.hud; set => hudSeamState.hud = value; }

    private static HudSeamState hudSeamState => GameSession.current.part<HudSeamState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class HudSeamState
    {
        public IHudFeedback hud = None;
    }
}
