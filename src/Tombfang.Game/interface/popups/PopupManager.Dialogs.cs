using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The message box, the exit dialog, the daily-cave rules, the video waiting panel and the
/// press-and-hold info boxes. Their own buttons close them.</summary>
public sealed partial class PopupManager
{
    public static void showMsg(string msg)
    {
        if (inst == null) return;
        inst.msgText.Text = msg;
        inst.msgBox.SetActive(true);
    }

    /// <summary>Shown after cloud data was loaded and written locally: the game must restart on it.</summary>
    public static void showExit() => inst?.exitObj.SetActive(true);

    /// <summary>
    /// Quits at once. The records on disk are the cloud's, written just before this dialog; a save
    /// still pending from the run must not overwrite them when the host writes pending saves on quit.
    /// </summary>
    public void exitSystem()
    {
        StoreManager.saveFlag = false;
        Platform.System.Quit();
    }

    public static void showDCRules() => inst?.DCDesc.SetActive(true);

    public static void showVideoAdLoading() => videoAdLoading?.SetActive(true);

    public static void showSkillInfo(string msg)
    {
        if (inst == null) return;
        inst.skillInfo.Text = msg;
        inst.skillInfoObj.SetActive(true);
    }

    public static void hideSkillInfo() => inst?.skillInfoObj.SetActive(false);

    /// <summary>The item info box; a path with no picture leaves the icon empty and still shows the box.</summary>
    public static void showSaleItemInfo(string icon, string name, string t)
    {
        if (inst == null) return;
        inst.saleItemIcon.SpritePath = pictureAt(inst.World.Assets, icon);
        inst.saleItemName.Text = name;
        inst.saleItemDesc.Text = t;
        inst.saleItemObj.SetActive(true);
    }

    public static void hideSaleItemInfo() => inst?.saleItemObj.SetActive(false);

    private static string? pictureAt(AssetLibrary assets, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        try
        {
            string file = Path.HasExtension(path) ? path : path + ".png";
            return assets.Exists(file) ? path : null;
        }
        catch (AssetPathException) { return null; }
        catch (IOException) { return null; }
    }
}
