using Tombfang.Game.Shops;

namespace Tombfang.Game.Interface;

/// <summary>The arena entry's and the boss re-challenge's content, each made the first time its panel opens.</summary>
public sealed partial class UIManager
{
    public ArenaPanelView? arenaView { get; private set; }
    public BossPanelView? bossView { get; private set; }

    public void showArena()
    {
        if (arenaView == null && GameObject != null)
        {
            arenaView = GameObject.AddComponent<ArenaPanelView>();
            arenaView.attach(arenaPanel);
        }
        arenaPanel.show();
    }

    public void showBossPanel()
    {
        if (bossView == null && GameObject != null)
        {
            bossView = GameObject.AddComponent<BossPanelView>();
            bossView.attach(bossPanel);
        }
        bossPanel.show();
    }
}
