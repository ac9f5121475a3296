using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class TowerPanelView
{
    /// <summary>The name text and the picture's tint of towers 1 to 5 (index 0 unused).</summary>
    public static readonly int[] TOWER_NAMES = { 0, 1299, 1300, 1301, 1298, 1297 };
    public static readonly Color[] TOWER_TINTS =
        { Color.White, new(0, 0, 1, 1), DEF.COLOR_PURPLE, Color.White, new(0, 1, 0, 1), new(1, 0, 0, 1) };

    /// <summary>Whether the tower is set up at this stage: the gem heart always, towers 1 to 4 by their flag.</summary>
    public static bool towerUsed(ModelTower row, int tower) => ForgetTemple.inPlay(row, tower);

    /// <summary>Whether a tower below this one is still to be set (the button then reads Next, else Fight!).</summary>
    public static bool hasLowerTower(ModelTower row, int tower)
    {
        for (int k = tower - 1; k >= 1; k--)
            if (towerUsed(row, k)) return true;
        return false;
    }

    /// <summary>Clears the current picks and shows tower <see cref="step"/> with fresh lists.</summary>
    public void setupTower()
    {
        clearGunCells();
        petName.Text = DEF.getLLStr(TEXT_CHOOSE_PET);
        gunName.Text = DEF.getLLStr(TEXT_CHOOSE_GUN);
        curP = null;
        curG = null;
        imgPet.SetActive(false);
        imgGun.SetActive(false);
        imgTower.Color = TOWER_TINTS[step];
        towerName.Text = DEF.getLLStr(TOWER_NAMES[step]);
        txtBtnFight.Text = DEF.getLLStr(model != null && hasLowerTower(model, step) ? TEXT_NEXT : TEXT_FIGHT);
        reloadGuns();
        reloadPets();
    }

    private void clickNext()
    {
        SoundManager.playButton();
        nextStep();
    }

    /// <summary>Stores this tower's picks and goes down to the next tower in play, or starts at the last one.</summary>
    public void nextStep()
    {
        if (model == null) return;
        while (true)
        {
            store(step, curP, curG);
            curP = null;
            curG = null;
            if (step <= 1)
            {
                step = 0;
                startTower();
                return;
            }
            step--;
            if (towerUsed(model, step))
            {
                setupTower();
                return;
            }
        }
    }

    private void store(int tower, Pet? p, Gun? g)
    {
        switch (tower)
        {
            case 5: T5p = p; T5g = g; break;
            case 4: T4p = p; T4g = g; break;
            case 3: T3p = p; T3g = g; break;
            case 2: T2p = p; T2g = g; break;
            case 1: T1p = p; T1g = g; break;
        }
    }

    public Pet? petFor(int tower) => tower switch { 5 => T5p, 4 => T4p, 3 => T3p, 2 => T2p, 1 => T1p, _ => null };
    public Gun? gunFor(int tower) => tower switch { 5 => T5g, 4 => T4g, 3 => T3g, 2 => T2g, 1 => T1g, _ => null };

    /// <summary>Counts the run, hands the picks to the temple and steps aside.</summary>
    public void startTower()
    {
        StoreManager.actorInfo.dailyCave++;
        ForgetTemple.inst?.startTower();
        StoreManager.save();
        AnalyticsManager.log("Tower_" + model!.id);
        if (DEF.ON_FORGOT_TEMPLE_INTRO) MaskManager.clear();
        panel?.SetActive(false);
    }
}
