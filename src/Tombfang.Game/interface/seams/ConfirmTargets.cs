namespace Tombfang.Game.Interface;

/// <summary>
/// The features a confirmed box acts on, one per confirm mode. A feature installs its action when its
/// panel publishes itself and takes it away when the panel hides; an absent action means the yes
/// does nothing beyond the button sound.
/// </summary>
public static class ConfirmTargets
{
    public static Action? confirmSellGun;
    public static Action? confirmRelife;
    public static Action? confirmReleasePet;
    public static Action? confirmClearTalent;
    public static Action? confirmRelifePet;
    public static Action? confirmFindTreasure;
    public static Action? confirmDiscardTreasure;
    public static Action? confirmSaveCloud;
    public static Action? confirmSellTreasure;
    public static Action? confirmSellArti;
    public static Action? buyDailyCave;
    public static Action? confirmResetArtiShop;
    public static Action? confirmShaizi;
    public static Action? confirmSellRune;

    public static void reset()
    {
        confirmSellGun = confirmRelife = confirmReleasePet = confirmClearTalent = confirmRelifePet = null;
        confirmFindTreasure = confirmDiscardTreasure = confirmSaveCloud = confirmSellTreasure = null;
        confirmSellArti = buyDailyCave = confirmResetArtiShop = confirmShaizi = confirmSellRune = null;
    }
}
