using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The store's view of the HUD: red dots, the reward queue, the got-item log, the readouts and the rune button.
/// </summary>
internal sealed class HudFeedback : IHudFeedback
{
    private readonly UIManager ui;

    public HudFeedback(UIManager ui) => this.ui = ui;

    public bool hudPresent => UIManager.inst == ui && ui.IsActiveAndEnabled;

    public void getBag() => ui.getBag();
    public void getTreasure() => ui.getTreasure();
    public void getRune() => ui.getRune();
    public void getGun() => ui.getGun();
    public void getPet() => ui.getPet();
    public void getAchi() => ui.getAchi();
    public void showPetUI() => ui.showPetUI();

    // Reward notifications slide in one at a time from the popup service's queue.
    public void queueCoin(int amount) => PopupManager.inst?.addPopCoin(amount);
    public void queueDiamond(int amount) => PopupManager.inst?.addPopDiamond(amount);
    public void queueBullet(int type, int num) => PopupManager.inst?.addPopBullet(type, num);
    public void queueItem(int id, int num) => PopupManager.inst?.addPopitem(new Item(id, num));
    public void queueGun(int modelId, int quality) => PopupManager.inst?.addPopGun(modelId, quality);
    public void queuePet(int modelId) => PopupManager.inst?.addPopPet(modelId);
    public void queueExp(int exp) => PopupManager.inst?.addPopExp(exp);
    public void showRankUp(string icon) => PopupManager.inst?.showRankUp(icon);

    // Readouts and the got-item log.
    public void showGotItem(int quality, string name, int count) => ui.showGotItem(quality, name, count);
    public void showLostItem(int quality, string name, int count) => ui.showLostItem(quality, name, count);
    public void showGotSkillExp(string name, int exp) => ui.showGotSkillExp(name, exp);
    public void bulletChange() => ui.bulletChange();
    public void refHp() => ui.refHp();
    public void checkRune(Rune rune) => ui.checkRune();
    public void changePet() { }
}
