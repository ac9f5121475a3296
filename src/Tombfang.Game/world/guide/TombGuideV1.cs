using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>One level of the tomb guide: its text, the level and the price in coins.</summary>
public sealed class TombGuideV1
{
    private readonly TombGuideViewV1 view;

    public TombGuideV1(TombGuideViewV1 view)
    {
        this.view = view;
        button.Add(name).Stretch();
        name.Alignment = TextAlignment.MiddleCenter;
        button.Clicked += _ => onClick();
    }

    public UiButton button { get; } = new("Level");
    public UiText name { get; } = new("Name");
    public int level;
    public int coin;

    public void setLevel(int level, int coin)
    {
        this.level = level;
        this.coin = coin;
        // Spaced, so that neither the level nor the price runs into the words beside it.
        name.Text = DEF.getGreenText(DEF.getLLStr(2003) + " " + level + " - " + coin + " " + DEF.getLLStr(1086));
    }

    /// <summary>Pays the price and goes down to the level; a refusal (the store's own tip) changes nothing.</summary>
    public void onClick()
    {
        InterfaceLinks.sound?.playButton();
        if (!StoreManager.costCoin(coin)) return;
        view.hide();
        SceneManager.gotoLevel(level);
    }
}
