using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class TreasureCellView
{
    public const int TIP_SLOT_LOCKED = 1224;
    public const double DOUBLE_CLICK_SECONDS = 0.3;
    /// <summary>Below this durability a worn artifact blinks; below <see cref="ENDURE_RED"/> it is red.</summary>
    public const double ENDURE_WARN = 10, ENDURE_RED = 4;

    /// <summary>The clock the double click is measured on; the interface's world time.</summary>
    private static double now => UIManager.inst is { } ui ? ui.World.Time.Time : 0;

    public void onClick()
    {
        SoundManager.playButton();
        if (tmode == MODE_ARTI_SLOT && !isactive)
        {
            PopupManager.showTipsTop(DEF.getLLStr(TIP_SLOT_LOCKED, actLevel.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        if (tmode is >= MODE_TREASURE and <= MODE_ARTI_SLOT && treasure == null) return;
        double t = now;
        if (treasure != null) route(treasure, t - lastClickTime < DOUBLE_CLICK_SECONDS);
        lastClickTime = t;
    }

    private void route(Item item, bool second)
    {
        switch (tmode)
        {
            case MODE_TREASURE:
                frame.SetActive(true);
                TreasurePanelView.inst?.selectItem(this, item);
                break;
            case MODE_ARTI_BAG:
                frame.SetActive(true);
                artifactPanel?.selectItem(this, item);
                if (second) artifactPanel?.equipItem(this, item);
                break;
            case MODE_ARTI_SLOT:
                frame.SetActive(true);
                artifactPanel?.selectItem(this, item);
                if (second) artifactPanel?.equipItemOff(this, item);
                break;
        }
    }

    /// <summary>A worn artifact close to breaking blinks, red when it is nearly gone.</summary>
    private void setFlash()
    {
        if (flash == null) return;
        bool warn = treasure != null && isEquipMent && treasure.endure < ENDURE_WARN;
        flash.Enabled = warn;
        if (!warn)
        {
            flash.reset();
            icon.Color = Color.White;
            return;
        }
        icon.Color = treasure!.endure < ENDURE_RED ? new Color(1, 0, 0, 1) : DEF.COLOR_ORANGE;
    }

    /// <summary>Gives the cell a blinker on a scene object; cells of a rebuilt list have none.</summary>
    public void attachFlash(Tombfang.Engine.Objects.GameObject owner)
    {
        if (flash != null) return;
        flash = owner.AddComponent<FlashImage>();
        flash.img = icon;
        flash.Enabled = false;
    }
}
