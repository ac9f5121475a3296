using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The HUD's forwards to the pet heads, and the links by which pets are healed through them.</summary>
public sealed partial class UIManager
{
    public PetHeads petHeads => petHeadsView ??= new PetHeads(this);
    private PetHeads? petHeadsView;

    partial void onShowPetUI() => petHeads.showPetUI();

    public void updatePetHp() => petHeads.updatePetHp();
    public void addPetHp(GameObj pet, float hp, bool show) => petHeads.addPetHp(pet, hp, show);
    public void addPetHpPct(GameObj pet, float pct) => petHeads.addPetHpPct(pet, pct);
    public void changePet(Pet p) => PetHeads.changePet(p);
    public void relivePet(Pet p) => PetHeads.relivePet(p);
    public void clickJinzhiBtn() => petHeads.clickJinzhiBtn();

    /// <summary>Puts the heads on the fight HUD and plugs them into the pets' heals and the HUD tick.</summary>
    private void buildPetHeads()
    {
        petHeads.attach(fightHud);
        HudTickParts.petHeads = updatePetHp;
        if (BattleLinks.links is not PetHealLinks) BattleLinks.links = new PetHealLinks(this, BattleLinks.links);
        if (CreatureLinks.effects is not PetHealEffects) CreatureLinks.effects = new PetHealEffects(this, CreatureLinks.effects);
    }

    private sealed class PetHealLinks(UIManager ui, IBattleLinks rest) : IBattleLinks
    {
        public void addPetHp(GameObj pet, float hp, bool showHint) => ui.addPetHp(pet, hp, showHint);
        public IReadOnlyList<Enemy>? arenaEnemies => rest.arenaEnemies;
    }

    /// <summary>Takes over the kill heal and the fire blast's burn, and passes every other look on to the link it replaced.</summary>
    private sealed class PetHealEffects(UIManager ui, IEnemyEffects rest) : IEnemyEffects
    {
        public void playBlastFireEft(Enemy e) => rest.playBlastFireEft(e);
        public void addWudiEft(Enemy e) => rest.addWudiEft(e);
        public void playIceEft(GameObject o, float time) => rest.playIceEft(o, time);
        public void playBornEft(GameObject o, float time) => rest.playBornEft(o, time);
        public void showTips(string text) => rest.showTips(text);
        public void addPetHpPct(GameObj pet, float pct) => ui.addPetHpPct(pet, pct);
        public int tempFire => ui.tempFire;
    }
}
