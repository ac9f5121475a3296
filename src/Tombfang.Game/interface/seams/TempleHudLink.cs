using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.Interface;

/// <summary>What the temple shows: the set-up panel, the wave line, its tips, the boss music and the end panel.</summary>
internal sealed class TempleHudLink : ITempleHud
{
    public readonly UIManager hud;

    public TempleHudLink(UIManager hud) => this.hud = hud;

    public void showTowerPanel() => hud.showTowerPanel();

    public void showWaveText(string text)
    {
        hud.towerBoshuState.Text = text;
        hud.towerBoshuState.SetActive(true);
    }

    public void showRedTips(string text) => PopupManager.showRedTips(text);

    public void playBoss(GameObject boss) => SoundManager.inst?.playBoss(boss);

    public void showTed(bool win, int step, int count, int coins) => PopupManager.inst?.showTed(win, step, count, coins);
}
