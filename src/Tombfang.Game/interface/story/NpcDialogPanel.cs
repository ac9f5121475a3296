using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The hall characters' option menu: a tap on a character binds its four options and shows it, a tapped
/// option closes it and runs its function. It is the hall's tap target, so a due story plays through it too.
/// </summary>
public sealed partial class NpcDialogPanel : IHallTapTargets
{
    public const int NPC_ME = 0, NPC_DR = 1, NPC_TRADER = 2, NPC_THIEF = 3, NPC_GUARD = 4, NPC_ASSISTANT = 5;
    public const int NPC_ARENA = 6, NPC_HUNTER = 7, NPC_COLLECTOR = 8, NPC_GHOST = 9, NPC_CLIENT = 10, NPC_PILOT = 11;
    public const int FUNC_TALK = NpcMenu.FUNC_TALK, FUNC_SHOP = NpcMenu.FUNC_SHOP, FUNC_TOMB_GUIDE = NpcMenu.FUNC_TOMB_GUIDE,
        FUNC_LIFE_GENE = NpcMenu.FUNC_LIFE_GENE, FUNC_CREATURES = NpcMenu.FUNC_CREATURES, FUNC_ARENA = NpcMenu.FUNC_ARENA,
        FUNC_TREASURE_TRADE = NpcMenu.FUNC_TREASURE_TRADE, FUNC_WEAPON_SHOP = NpcMenu.FUNC_WEAPON_SHOP,
        FUNC_WANTED_REWARD = NpcMenu.FUNC_WANTED_REWARD, FUNC_WANTED_TREASURE_REWARD = NpcMenu.FUNC_WANTED_TREASURE_REWARD;
    private const int NO_BOSS_KILLED_TEXT = 1146;

    public UiText txt1 => view.captions[0];
    public UiText txt2 => view.captions[1];
    public UiText txt3 => view.captions[2];
    public UiText txt4 => view.captions[3];
    public UiElement bossLevelGuide => view.bossLevelGuide;
    public int npcID, func1, func2, func3, func4;

    private readonly UIManager ui;
    private readonly NpcDialogView view;

    public NpcDialogPanel(UIManager ui)
    {
        this.ui = ui;
        view = new NpcDialogView(ui.npcDialog, this);
    }

    /// <summary>The option buttons, for the window and the tests.</summary>
    public IReadOnlyList<UiButton> options => view.buttons;
    public UiButton closeButton => view.close;
    public bool isShown => ui.npcDialog.ActiveSelf;

    public void openNpcMenu(NpcMenu menu)
    {
        bindText1(DEF.getLLStr(menu.lines[0].text), menu.lines[0].func);
        bindText2(menu.lines[1].func > 0 ? DEF.getLLStr(menu.lines[1].text) : "", menu.lines[1].func);
        bindText3(menu.lines[2].func > 0 ? DEF.getLLStr(menu.lines[2].text) : "", menu.lines[2].func);
        bindText4(menu.lines[3].func > 0 ? DEF.getLLStr(menu.lines[3].text) : "", menu.lines[3].func);
        if (menu.showBossLevelGuide) showBossLevelGuide();
        else hideBossLevelGuide();
        // The idle lines follow the save as it is now: a story seen since the last showing changes them.
        if (!isShown)
        {
            ui.npcDialog.SetActive(true);
            reset();
        }
        npcID = menu.npcID;
    }

    void IHallTapTargets.gotoStory(int storyId) => gotoStory(storyId);

    public void bindText1(string text, int func) { if (bind(0, text, func)) func1 = func; }
    public void bindText2(string text, int func) { if (bind(1, text, func)) func2 = func; }
    public void bindText3(string text, int func) { if (bind(2, text, func)) func3 = func; }
    public void bindText4(string text, int func) { if (bind(3, text, func)) func4 = func; }

    /// <summary>A function id of 0 or below hides the slot, which keeps its old function.</summary>
    private bool bind(int slot, string text, int func)
    {
        view.buttons[slot].SetActive(func > 0);
        if (func <= 0) return false;
        view.captions[slot].Text = text;
        return true;
    }

    public void clickF1() => clickFunc(func1);
    public void clickF2() => clickFunc(func2);
    public void clickF3() => clickFunc(func3);
    public void clickF4() => clickFunc(func4);

    public void showBossLevelGuide() => bossLevelGuide.SetActive(true);
    public void hideBossLevelGuide() => bossLevelGuide.SetActive(false);

    /// <summary>The menu's own close button: the menu goes and nothing runs.</summary>
    public void hide() => ui.npcDialog.SetActive(false);
}
