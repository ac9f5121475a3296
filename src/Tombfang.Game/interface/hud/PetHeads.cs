using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The heads of the fighting pets on the HUD, in fight-slot order: portrait, life percentage, the
/// revive countdown of a fallen one, the hold mark, and the button that tells the pets to hold or
/// attack. Its 0.1 s step also lets one hurt pet regenerate and brings a fallen one back in time.
/// </summary>
public sealed class PetHeads
{
    public const int MAX_HEADS = 3;
    public const int NUM_HEAL = 99;
    private static readonly Color Panel = new(0.18f, 0.16f, 0.13f, 0.9f);
    private static readonly Vector2 HeadSize = new(64, 64);
    // Under the place name, clear of the bars at the top and the readouts down the sides.
    private const float Left = 470, Top = 152, Step = 72;

    private readonly UIManager ui;
    /// <summary>The backdrop of each head, shown and hidden with it.</summary>
    public readonly UiImage[] headFrames = new UiImage[MAX_HEADS];
    public readonly UiImage[] petHeadInfo = new UiImage[MAX_HEADS];
    public readonly UiText[] txtPetHp = new UiText[MAX_HEADS];
    public readonly UiText[] txtPetReliveCD = new UiText[MAX_HEADS];
    public readonly UiText[] petJInzhiIcon = new UiText[MAX_HEADS];
    public readonly UiButton btnJinzhi = new("BtnPetHold");
    private readonly UiText jinzhiCaption = Label.make("", 16, "PetHoldCaption");

    public PetHeads(UIManager ui)
    {
        this.ui = ui;
        for (int i = 0; i < MAX_HEADS; i++)
        {
            var frame = new UiImage("PetHead" + i.ToString(CultureInfo.InvariantCulture));
            frame.PlaceAt(Vector2.Zero, new Vector2(Left + i * Step, Top), HeadSize);
            frame.Color = Panel;
            frame.RaycastTarget = false;
            headFrames[i] = frame;
            var head = new UiImage("Portrait") { RaycastTarget = false, Color = Color.White };
            head.Stretch(4, 4, 4, 14);
            frame.Add(head);
            petHeadInfo[i] = head;
            txtPetHp[i] = text(frame, "PetHp", new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(64, 20), 16);
            txtPetReliveCD[i] = text(frame, "PetReliveCD", new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(64, 36), 30);
            petJInzhiIcon[i] = text(frame, "PetHoldMark", new Vector2(1, 0), new Vector2(-2, 2), new Vector2(24, 24), 20);
            petJInzhiIcon[i].Text = "II";
            petJInzhiIcon[i].Color = new Color(1, 0.85f, 0.2f);
            frame.SetActive(false);
        }
        btnJinzhi.PlaceAt(Vector2.Zero, new Vector2(Left + MAX_HEADS * Step, Top), new Vector2(116, 64));
        btnJinzhi.Color = Panel;
        jinzhiCaption.Stretch(4, 4, 4, 4);
        btnJinzhi.Add(jinzhiCaption);
        btnJinzhi.Clicked += _ => clickJinzhiBtn();
        btnJinzhi.SetActive(false);
    }

    public void attach(UiElement root)
    {
        foreach (var frame in headFrames) root.Add(frame);
        root.Add(btnJinzhi);
    }

    private static UiText text(UiElement parent, string name, Vector2 corner, Vector2 at, Vector2 size, float fontSize)
    {
        var t = new UiText(name) { FontSize = fontSize, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false };
        t.PlaceAt(corner, at, size);
        parent.Add(t);
        return t;
    }

    private static bool noPetPlace => SceneManager.isForgetTemple > 0 || SceneManager.isLostPlace > 0;

    /// <summary>Rebuilds the heads from the fighting pets.</summary>
    public void showPetUI()
    {
        foreach (var frame in headFrames) frame.SetActive(false);
        var pets = Root.petList;
        btnJinzhi.SetActive(!noPetPlace && pets.Count > 0);
        if (noPetPlace || pets.Count == 0) return;
        jinzhiCaption.Text = holdCaption();
        for (int i = 0; i < pets.Count && i < MAX_HEADS; i++)
        {
            var p = pets[i].petInfo;
            headFrames[i].SetActive(true);
            petHeadInfo[i].SpritePath = "image/icon/rewardIcon/p" + DataTableManager.petTable[p.modelId].modelID.ToString(CultureInfo.InvariantCulture);
            txtPetReliveCD[i].SetActive(p.dead);
            shownPct[i] = shownCD[i] = -1;
            if (p.dead) showDead(i, PetRevive.getReliveCD(p));
            else showPercent(i, p);
            petJInzhiIcon[i].SetActive(!StoreManager.petInfo.fight);
        }
    }

    private static string holdCaption() => DEF.getLLStr(StoreManager.petInfo.fight ? 1139 : 1140);

    /// <summary>Life as a whole percentage, rounded up, so that a pet at 99.2 % reads as whole.</summary>
    public static int percentOf(Pet p) => (int)Math.Ceiling(p.maxHp > 0 ? p.hp / p.maxHp * 100 : 0);

    // Made once: the life and countdown readouts change often in a fight and must not allocate.
    private static readonly string[] percentTexts = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();
    private static readonly string[] secondTexts = Enumerable.Range(0, PetRevive.MAX_SECONDS + 1).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string textOf(string[] made, int n, string suffix) =>
        n >= 0 && n < made.Length ? made[n] : n.ToString(CultureInfo.InvariantCulture) + suffix;

    // What each head shows now: its text is rebuilt only when the number changes, so a tick allocates nothing.
    private readonly int[] shownPct = { -1, -1, -1 }, shownCD = { -1, -1, -1 };

    private void showPercent(int i, Pet p)
    {
        int pct = percentOf(p);
        if (shownPct[i] == pct) return;
        shownPct[i] = pct;
        txtPetHp[i].Text = textOf(percentTexts, pct, "%");
    }

    private void showDead(int i, int left)
    {
        if (shownPct[i] != -2)
        {
            shownPct[i] = -2;
            txtPetHp[i].Text = DEF.getLLStr(1141);
        }
        if (shownCD[i] == left) return;
        shownCD[i] = left;
        txtPetReliveCD[i].Text = textOf(secondTexts, left, "");
    }

    /// <summary>One 0.1 s step: revive countdowns, and the regeneration of the first hurt pet once an interval.</summary>
    public void updatePetHp()
    {
        var pets = Root.petList;
        float now = (float)ui.GameObject.World.Time.Time;
        for (int i = 0; i < pets.Count && i < MAX_HEADS; i++)
        {
            var pet = pets[i];
            var p = pet.petInfo;
            if (p.dead)
            {
                txtPetReliveCD[i].SetActive(true);
                int left = PetRevive.getReliveCD(p);
                if (left < 0)
                {
                    p.dead = false;
                    p.hp = p.maxHp;
                    p.onPosion = false;
                    changePet(p);
                    StoreManager.save();
                    continue;
                }
                showDead(i, left);
                continue;
            }
            txtPetReliveCD[i].SetActive(false);
            if (p.hp < p.maxHp)
            {
                ui.updealy = (float)p.rec * (pet is GamePet { skill_8: true } ? 0.8f : 1);
                if (now - ui.lastUpTime > ui.updealy)
                {
                    addPetHp(pet.gameObject.GetComponent<GameObj>(), (float)(p.maxHp * 0.01), false);
                    ui.lastUpTime = now;
                    return;
                }
            }
            showPercent(i, p);
        }
    }

    public void addPetHp(GameObj? pet, float amount, bool show)
    {
        if (pet is not GamePet gp) return;
        var p = gp.petInfo;
        if (p.hp >= p.maxHp) return;
        amount = Math.Max(amount, 1);
        p.hp += amount;
        if (show) PopupManager.inst?.setLoseBlootEft(NUM_HEAL, (int)amount, gp.Transform.Position + new Vector3(0, 0.5f, 0), false);
        finishHeal(gp);
    }

    public void addPetHpPct(GameObj? pet, float pct)
    {
        if (pet is not GamePet gp) return;
        var p = gp.petInfo;
        if (p.hp < p.maxHp)
        {
            float amount = Math.Max(1, (float)p.maxHp * pct);
            p.hp += amount;
            PopupManager.inst?.setLoseBlootEft(NUM_HEAL, (int)amount, gp.Transform.Position + new Vector3(0, 0.5f, 0), false);
        }
        finishHeal(gp);
    }

    private void finishHeal(GamePet gp)
    {
        var p = gp.petInfo;
        if (p.hp > p.maxHp) p.hp = p.maxHp;
        gp.hp = (float)p.hp;
        if (gp.isArena || gp.isTemple) return;
        int slot = Root.getFightPetId(gp);
        if (slot < 0 || slot >= MAX_HEADS) return;
        showPercent(slot, p);
    }

    /// <summary>Brings a pet into the fight or takes it out, by its own flag, and has the pets recomputed.</summary>
    public static void changePet(Pet p)
    {
        if (p.onFight) Root.inst?.initPet(p);
        else Root.delPet(p);
        Root.loadPetProp();
        InterfaceLinks.hud?.showPetUI();
    }

    /// <summary>The pet bag's own countdown ran out: a fighting pet comes back.</summary>
    public static void relivePet(Pet p)
    {
        if (Root.getFightPet(p) >= 0) changePet(p);
    }

    /// <summary>The hold/attack switch. Its flag is saved with the pet records, so the save is raised.</summary>
    public void clickJinzhiBtn()
    {
        var info = StoreManager.petInfo;
        info.fight = !info.fight;
        foreach (var mark in petJInzhiIcon) mark.SetActive(!info.fight);
        PopupManager.showTips(DEF.getLLStr(info.fight ? 1139 : 1140));
        jinzhiCaption.Text = holdCaption();
        foreach (var pet in Root.petList)
            if (pet is GamePet gp) gp.setFight();
        StoreManager.save();
    }
}
