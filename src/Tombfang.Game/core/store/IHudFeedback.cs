namespace Tombfang.Game.Core;

/// <summary>What the store tells the HUD and the reward popups about gains and losses.</summary>
public interface IHudFeedback
{
    /// <summary>The HUD exists (not before the game proper starts, nor while a scene loads).</summary>
    bool hudPresent { get; }

    void queueCoin(int amount);
    void queueDiamond(int amount);
    void queueBullet(int type, int num);
    void queueItem(int id, int num);
    void queueGun(int modelId, int quality);
    void queuePet(int modelId);
    void queueExp(int exp);

    /// <summary>A got-item line; a count of -1 shows no count.</summary>
    void showGotItem(int quality, string name, int count);
    void showLostItem(int quality, string name, int count);
    void showGotSkillExp(string name, int exp);
    void showRankUp(string icon);

    void bulletChange();
    void refHp();
    void getBag();
    void getTreasure();
    void getRune();
    void checkRune(Rune rune);
    void getGun();
    void getPet();
    void getAchi();
    void showPetUI();
    void changePet();
}
