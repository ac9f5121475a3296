using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Puts the store's messages about the player's saves in the message box: those that waited from the start-up
/// as soon as the popups are up, later ones as they come. A message still on screen is kept above the new one,
/// so one that arrives at once after another is not lost.
/// </summary>
internal sealed class SaveNoticePopup
{
    private readonly PopupManager popups;
    private string? shown;

    public SaveNoticePopup(PopupManager popups) => this.popups = popups;

    public void attach()
    {
        SaveNotices.Told += onTold;
        showWaiting();
    }

    public void detach() => SaveNotices.Told -= onTold;

    private void onTold(string _) => showWaiting();

    private void showWaiting()
    {
        var waiting = SaveNotices.takeAll();
        if (waiting.Count == 0) return;
        string text = string.Join("\n\n", waiting);
        if (popups.msgBox.ActiveSelf && popups.msgText.Text == shown) text = shown + "\n\n" + text;
        shown = text;
        PopupManager.showMsg(text);
    }
}
