/*
 * Holds one nullable callback slot for each thing a confirm box can carry out, so the code that
 * answers a yes needs no reference to the panel that does the work. The static properties store
 * nothing themselves: a get or set asks the current game session for its state object and goes to
 * the field of the same name there. Slots therefore belong to the session, and an action installed
 * in one run is not seen in the next. A slot must be filled before the yes arrives, and a caller
 * has to allow for null.
 */
using Tombfang.Game.Core;
namespace Tombfang.Game.Interface;

/// <summary>
/// The features a confirmed box acts on, one per confirm mode. A feature installs its action when its
/// panel publishes itself and takes it away when the panel hides; an absent action means the yes
/// does nothing beyond the button sound.
/// </summary>
public static class ConfirmTargets
{
    /// <summary>
    /// Plain assignment replaces what the slot held: if one panel sets a and another then sets b,
    /// only b runs, and a late null from the first panel clears b too. The action takes no
    /// argument, so its installer must itself know which item was chosen.
    /// </summary>
    public static Action? confirmSellGun { get => confirmTargetsState.confirmSellGun; set => confirmTargetsState.confirmSellGun = value; }
    public static Action? confirmRelife { get => confirmTargetsState.confirmRelife; set => confirmTargetsState.confirmRelife = value; }
    public static Action? confirmReleasePet { get => confirmTargetsState.confirmReleasePet; set => confirmTargetsState.confirmReleasePet = value; }
    public static Action? confirmClearTalent { get => confirmTargetsState.confirmClearTalent; set => confirmTargetsState.confirmClearTalent = value; }
    public static Action? confirmRelifePet { get => confirmTargetsState.confirmRelifePet; set => confirmTargetsState.confirmRelifePet = value; }
    public static Action? confirmFindTreasure { get => confirmTargetsState.confirmFindTreasure; set => confirmTargetsState.confirmFindTreasure = value; }
    public static Action? confirmDiscardTreasure { get => confirmTargetsState.confirmDiscardTreasure; set => confirmTargetsState.confirmDiscardTreasure = value; }
    public static Action? confirmLoadCloud { get => confirmTargetsState.confirmLoadCloud; set => confirmTargetsState.confirmLoadCloud = value; }
    public static Action? confirmSaveCloud { get => confirmTargetsState.confirmSaveCloud; set => confirmTargetsState.confirmSaveCloud = value; }
    public static Action? confirmSellTreasure { get => confirmTargetsState.confirmSellTreasure; set => confirmTargetsState.confirmSellTreasure = value; }
    public static Action? confirmSellArti { get => confirmTargetsState.confirmSellArti; set => confirmTargetsState.confirmSellArti = value; }
    public static Action? buyDailyCave { get => confirmTargetsState.buyDailyCave; set => confirmTargetsState.buyDailyCave = value; }
    public static Action? confirmResetArtiShop { get => confirmTargetsState.confirmResetArtiShop; set => confirmTargetsState.confirmResetArtiShop = value; }
    public static Action? confirmShaizi { get => confirmTargetsState.confirmShaizi; set => confirmTargetsState.confirmShaizi = value; }
    public static Action? confirmSellRune { get => confirmTargetsState.confirmSellRune; set => confirmTargetsState.confirmSellRune = value; }

    /// <summary>
    /// Looked up on each access rather than cached in a static field, which would keep pointing at
    /// the old run's slots after the session changes.
    /// </summary>
    private static ConfirmTargetsState confirmTargetsState => GameSession.current.part<ConfirmTargetsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ConfirmTargetsState
    {
        /// <summary>
        /// With no initialiser, the slots start as null. They share one type, so a property wired
        /// to the wrong field would still compile.
        /// </summary>
        public Action? confirmSellGun;
        public Action? confirmRelife;
        public Action? confirmReleasePet;
        public Action? confirmClearTalent;
        public Action? confirmRelifePet;
        public Action? confirmFindTreasure;
        public Action? confirmDiscardTreasure;
        public Action? confirmSaveCloud;
        public Action? confirmLoadCloud;
        public Action? confirmSellTreasure;
        public Action? confirmSellArti;
        public Action? buyDailyCave;
        public Action? confirmResetArtiShop;
        public Action? confirmShaizi;
        public Action? confirmSellRune;
    }
}
