using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>One entry of a gun list. The gun bag, the tower set-up and the gun shop fill their lists with it;
/// the two routing flags send a click to the panel that owns the cell.</summary>
public sealed class GunBagCellView
{
    public Gun gun = null!;
    public ModelGun model = null!;
    public readonly UiButton root;
    public readonly UiText txtName, txtLevel;
    public readonly UiImage icon, flgSelect, flgEquip;
    public bool isTowerCell, isGunShop;

    /// <summary>Where a tower or gun-shop cell's click goes; the gun bag's own cells go to <see cref="GunBagView.inst"/>.</summary>
    public Action<GunBagCellView>? towerSelect, shopSelect;

    public GunBagCellView(UiElement parent, Vector2 at, float height = GunBagLayout.CELL_H)
    {
        float w = GunBagLayout.CELL_W, h = height, half = (h - 4) / 2;
        root = parent.Add(new UiButton("GunCell") { Color = new Color(0.18f, 0.16f, 0.13f, 1f) });
        root.PlaceAt(Vector2.Zero, at, new Vector2(w, h));
        flgSelect = GunBagLayout.image(root, "Select", 0, 0, w, h);
        flgSelect.Color = new Color(0.85f, 0.6f, 0.2f, 0.45f);
        icon = GunBagLayout.image(root, "Icon", 2, 2, h - 4, h - 4);
        txtName = GunBagLayout.text(root, "Name", h + 2, 2, w - h - 6, half, Math.Min(16, half * 0.8f), TextAlignment.MiddleLeft);
        txtLevel = GunBagLayout.text(root, "Level", h + 2, 2 + half, w - h - 6, half, Math.Min(14, half * 0.75f), TextAlignment.MiddleLeft);
        flgEquip = GunBagLayout.image(root, "Equip", GunBagLayout.CELL_W - 14, 4, 10, 10);
        flgEquip.Color = DEF.COLOR_GREEN;
        root.Clicked += _ => onClick();
    }

    public void setGun(Gun g, bool showSelect)
    {
        gun = g;
        reloadProp();
        flgEquip.SetActive(g.isEquip);
        flgSelect.SetActive(showSelect);
        // One picture per gun class: the models of a class share their silhouette.
        icon.SpritePath = "image/icon/rewardIcon/g" + model.type;
    }

    public void reloadProp()
    {
        model = DataTableManager.gunTable[gun.modelId];
        txtName.Text = DEF.getQualityString(model.name, gun.quality);
        txtLevel.Text = "LV." + model.level + "  R" + gun.rank;
    }

    public void reload() => setGun(gun, false);
    public void reloadSelect() => setGun(gun, true);

    public void onClick()
    {
        SoundManager.playButton();
        clickMe();
    }

    public void clickMe()
    {
        if (isTowerCell) towerSelect?.Invoke(this);
        else if (isGunShop) shopSelect?.Invoke(this);
        else if (GunBagView.inst is { } bag)
        {
            bag.showCurentGun(gun);
            bag.cbcv = this;
            bag.reload();
        }
    }
}
