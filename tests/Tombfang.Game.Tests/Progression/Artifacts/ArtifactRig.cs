using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Progression.Artifacts;

/// <summary>
/// The HUD with the artifact panel open on the shipped tables, in English. Treasure rows used: 501 (level 1,
/// quality 1, attack 3, endurance 130), 502 and 503 (level 1, quality 1), 514 (level 3, quality 2, endurance 190),
/// 523 (level 4, quality 2, endurance 220).
/// </summary>
internal sealed class ArtifactRig
{
    public InterfaceRig Rig { get; }
    public ArtifactPanelView Panel => Rig.Ui.artifactView!;
    public BagInfo Bag => StoreManager.bagInfo;

    private ArtifactRig(InterfaceRig rig) => Rig = rig;

    public static ArtifactRig Create(int level = 40)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        StoreManager.actorInfo.level = level;
        StoreManager.bagInfo.artiList.Clear();
        StoreManager.bagInfo.artiEquipList.Clear();
        return new ArtifactRig(rig);
    }

    public static Item Arti(int id, double endure = -1) =>
        new(id, 1) { endure = endure < 0 ? DataTableManager.treasuretable[id].endure : endure };

    public ArtifactRig Open()
    {
        Rig.Ui.showArtifactPanel();
        Rig.Host.Step();
        return this;
    }

    /// <summary>Two taps on a cell at once: a double click.</summary>
    public void DoubleTap(TreasureCellView cell)
    {
        Rig.Tap(cell.root);
        Rig.Tap(cell.root);
    }

    public TreasureCellView CellOf(Item arti) => Panel.cells.Single(c => c.treasure == arti);
}
