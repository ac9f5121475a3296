using System.Globalization;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The yes/no confirm box. Each mode has one opener, a question and the action that yes runs;
/// opening while a box is up only replaces question and mode, so yes acts on the box opened last.
/// </summary>
public sealed partial class PopupManager
{
    public const int CONFIRM_MODE_SELL_GUN = 0;
    public const int CONFIRM_MODE_RESET_GUN_EXTINFO = 1;
    public const int CONFIRM_MODE_RELIFE = 2;
    public const int CONFIRM_MODE_RESET_GUN_RANK = 3;
    public const int CONFIRM_MODE_RESET_PET_RANK = 4;
    public const int CONFIRM_MODE_RELEASE_PET = 5;
    public const int CONFIRM_MODE_GOOD_EVALUATION = 6;
    public const int CONFIRM_MODE_CLEAR_TALENT = 7;
    public const int CONFIRM_MODE_RELIFE_PET = 8;
    public const int CONFIRM_MODE_GOTO_HALL = 9;
    public const int CONFIRM_FIND_TREASURE = 10;
    public const int CONFIRM_DISCARD_TREASURE = 11;
    public const int CONFIRM_SAVE_CLOUD = 12;
    public const int CONFIRM_QUIT_GAME = 13;
    public const int CONFIRM_MODE_SELL_TREASURE = 14;
    public const int CONFIRM_MODE_SELL_ARTI = 15;
    public const int CONFIRM_MODE_INC_DAILY_CAVE = 16;
    public const int CONFIRM_MODE_RESET_ARTI_SHOP = 17;
    public const int CONFIRM_MODE_RESET_PET_SKILL = 18;
    public const int CONFIRM_MODE_SELL_RUNE = 19;
    public const int CONFIRM_MODE_GOOD_EVALUATION1 = 20;
    /// <summary>Loading the cloud copy replaces the progress here, so it is asked first at every level.</summary>
    public const int CONFIRM_LOAD_CLOUD = 21;
    public const int TEXT_CONFIRM_LOAD_CLOUD = 10303;

    private const int RELIFE_ITEM_QUALITY = 3;

    public void showConfirmSell(int coin) => ask(CONFIRM_MODE_SELL_GUN, DEF.getLLStr(1133, text(coin)));
    public void showResetGunExtinfo(int coin) =>
        ask(CONFIRM_MODE_RESET_GUN_EXTINFO, "Do you want to cost " + text(coin) + " diamonds to reset the gun's extinfo?");
    public void showConfirmRelife(string itemName) =>
        ask(CONFIRM_MODE_RELIFE, DEF.getLLStr(1134, DEF.getQualityString(itemName, RELIFE_ITEM_QUALITY)));
    public void showConfirmResetGunRank(int coin) =>
        ask(CONFIRM_MODE_RESET_GUN_RANK, "Do you want to cost " + text(coin) + " diamonds to reset the gun's rank?");
    public void showConfirmResetPetRank(int coin) =>
        ask(CONFIRM_MODE_RESET_PET_RANK, "Do you want to cost " + text(coin) + " diamonds to reset the pet's rank?");
    public void showConfirmReleasePet(int coin) => ask(CONFIRM_MODE_RELEASE_PET, DEF.getLLStr(1133, text(coin)));
    public void showConfirmClearTalent(int diamond) => ask(CONFIRM_MODE_CLEAR_TALENT, DEF.getLLStr(1137, text(diamond)));
    public void showConfirmRelifePet(string itemName) =>
        ask(CONFIRM_MODE_RELIFE_PET, DEF.getLLStr(1135, DEF.getQualityString(itemName, RELIFE_ITEM_QUALITY)));
    public void showConfirmGotoHall() => ask(CONFIRM_MODE_GOTO_HALL, DEF.getLLStr(1138));
    public void showConfirmEnterTreasureRoom() => ask(CONFIRM_FIND_TREASURE, DEF.getLLStr(1194));
    public void showConfirmDiscardTreasure() => ask(CONFIRM_DISCARD_TREASURE, DEF.getLLStr(1229));
    public void showConfirmSaveCloud() => ask(CONFIRM_SAVE_CLOUD, DEF.getLLStr(1243));
    public void showConfirmLoadCloud() => ask(CONFIRM_LOAD_CLOUD, DEF.getLLStr(TEXT_CONFIRM_LOAD_CLOUD));
    public void showConfirmQuitGame() => ask(CONFIRM_QUIT_GAME, DEF.getLLStr(1258));
    public void showConfirmSellTreasure(int coin) => ask(CONFIRM_MODE_SELL_TREASURE, DEF.getLLStr(1133, text(coin)));
    public void showConfirmSellArti(int coin) => ask(CONFIRM_MODE_SELL_ARTI, DEF.getLLStr(1133, text(coin)));
    public void showConfirmIncDailyCave() =>
        ask(CONFIRM_MODE_INC_DAILY_CAVE, DEF.getLLStr(1305, DEF.getGoldText(DEF.getLLStr(5917))));
    public void showConfirmResetArtiShop(int diamond) => ask(CONFIRM_MODE_RESET_ARTI_SHOP, DEF.getLLStr(1309, text(diamond)));
    public void showConfirmShaiziPet(int diamond) => ask(CONFIRM_MODE_RESET_PET_SKILL, DEF.getLLStr(1313, text(diamond)));
    public void showConfirmSellRune(int coin) => ask(CONFIRM_MODE_SELL_RUNE, DEF.getLLStr(1133, text(coin)));

    /// <summary>The rating dialog carries its own content; its accept runs the yes handler.</summary>
    public void showConfirmGoodEvaluation()
    {
        confirmMode = CONFIRM_MODE_GOOD_EVALUATION;
        ratingObj.SetActive(true);
    }

    /// <summary>The house-ad button: the store page at once, no mode, no dialog.</summary>
    public void showConfirmGoodEvaluation1() => openStorePage();

    /// <summary>Asks to spend diamonds without setting a mode, so yes runs the mode of the box before.</summary>
    public static void showCostDimond(int diamond, int type, int param)
    {
        if (inst == null) return;
        inst.confirmText.Text = "Do you really want to spend " + text(diamond) + " diamonds?";
        inst.showConfirmBox(false);
    }

    private void ask(int mode, string question)
    {
        confirmMode = mode;
        confirmText.Text = question;
        showConfirmBox(false);
    }

    private void showConfirmBox(bool showStar) => confirmBox.SetActive(true);

    /// <summary>
    /// The yes button: acts only while the box is up, and closes it before acting, so a second tap,
    /// or two presses delivered in one frame, cannot run the action twice.
    /// </summary>
    private void onConfirmYes()
    {
        if (!confirmBox.ActiveSelf) return;
        confirmBox.SetActive(false);
        confirmBuy();
    }

    private void onRatingAccept()
    {
        if (!ratingObj.ActiveSelf) return;
        ratingObj.SetActive(false);
        confirmBuy();
    }

    /// <summary>The yes handler: the sound, then the action of the current mode. It neither hides the
    /// box nor resets the mode.</summary>
    public void confirmBuy()
    {
        SoundManager.playButton();
        switch (confirmMode)
        {
            case CONFIRM_MODE_SELL_GUN: ConfirmTargets.confirmSellGun?.Invoke(); break;
            case CONFIRM_MODE_RELIFE: ConfirmTargets.confirmRelife?.Invoke(); break;
            case CONFIRM_MODE_RELEASE_PET: ConfirmTargets.confirmReleasePet?.Invoke(); break;
            case CONFIRM_MODE_GOOD_EVALUATION: openStorePage(); break;
            case CONFIRM_MODE_CLEAR_TALENT: ConfirmTargets.confirmClearTalent?.Invoke(); break;
            case CONFIRM_MODE_RELIFE_PET: ConfirmTargets.confirmRelifePet?.Invoke(); break;
            case CONFIRM_MODE_GOTO_HALL: SceneManager.gotoHall(); break;
            case CONFIRM_FIND_TREASURE: ConfirmTargets.confirmFindTreasure?.Invoke(); break;
            case CONFIRM_DISCARD_TREASURE: ConfirmTargets.confirmDiscardTreasure?.Invoke(); break;
            case CONFIRM_SAVE_CLOUD: ConfirmTargets.confirmSaveCloud?.Invoke(); break;
            case CONFIRM_LOAD_CLOUD: ConfirmTargets.confirmLoadCloud?.Invoke(); break;
            case CONFIRM_QUIT_GAME: Root.quitGame(); break;
            case CONFIRM_MODE_SELL_TREASURE: ConfirmTargets.confirmSellTreasure?.Invoke(); break;
            case CONFIRM_MODE_SELL_ARTI: ConfirmTargets.confirmSellArti?.Invoke(); break;
            case CONFIRM_MODE_INC_DAILY_CAVE: ConfirmTargets.buyDailyCave?.Invoke(); break;
            case CONFIRM_MODE_RESET_ARTI_SHOP: ConfirmTargets.confirmResetArtiShop?.Invoke(); break;
            case CONFIRM_MODE_RESET_PET_SKILL: ConfirmTargets.confirmShaizi?.Invoke(); break;
            case CONFIRM_MODE_SELL_RUNE: ConfirmTargets.confirmSellRune?.Invoke(); break;
            case CONFIRM_MODE_GOOD_EVALUATION1: openStorePage(); break;
            // Modes 1, 3 and 4 and unknown values have nothing to do.
        }
    }

    private static void openStorePage() => Platform.System.OpenUrl(StorePage.address);

    private static string text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
