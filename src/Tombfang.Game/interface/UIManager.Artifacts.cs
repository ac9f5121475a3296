using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Interface;

/// <summary>The artifact panel and the artifact trader's content, each made the first time its panel opens.</summary>
public sealed partial class UIManager
{
    public HudPanel artifactPanel { get; } = new("ArtifactPanel");
    public ArtifactPanelView? artifactView { get; private set; }
    public ArtifactTradeView? tradeView { get; private set; }

    /// <summary>The actor menu's artifact button.</summary>
    public void showArtifactPanel()
    {
        SoundManager.playButton();
        actorMenu.SetActive(false);
        if (artifactPanel.Parent == null) panelRoot.Add(artifactPanel);
        artifactView ??= new ArtifactPanelView(artifactPanel);
        artifactPanel.show();
    }

    /// <summary>Opened from the trader's menu; with nothing on offer the trader says so and the panel closes again.</summary>
    public void showTreasureTrade()
    {
        if (tradeView == null && GameObject != null)
        {
            tradeView = GameObject.AddComponent<ArtifactTradeView>();
            tradeView.attach(treasureTradePanel);
        }
        treasureTradePanel.show();
    }
}
