/*
 * Fills the large preview with the current gift's main reward. After clearing the stage, reset
 * picks showItem, showGun or showPet by the preview's kind. A gun or pet goes through placeOnStage
 * into stageRoot under rawImage, while an item uses itemIcon, and whichever of the two images is
 * not needed is hidden. showPet also keeps the row in model, which playCry reads until onHide
 * clears it.
 */
using System.Globalization;
using System.Text;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    /// <summary>The previewed pet's row, for its cry.</summary>
    public ModelPet? model;

    public void showItem(int id)
    {
        curPetId = id;
        var row = DataTableManager.itemTable.GetValueOrDefault(id);
        txtPetInfo.Text = row?.desc ?? "";
        txtPetName.Text = row?.name ?? "";
        // An id with no row leaves both texts empty and serves as the icon number itself: 905
        // gives image/icon/item/905.
        itemIcon.SpritePath = "image/icon/item/" + (row?.icon ?? id).ToString(CultureInfo.InvariantCulture);
        foreach (var s in skills) s.root.SetActive(false);
        itemIcon.SetActive(true);
        rawImage.SetActive(false);
    }

    /// <summary>The gun on the lit stage, with its fixed bonuses.</summary>
    public void showGun(int id, float scale)
    {
        curPetId = id;
        if (!DataTableManager.gunTable.TryGetValue(id, out var row)) return;
        // placeOnStage adds an image without removing the last one, so the stage must be cleared
        // first, as reset does. When the preview returns null, the gun class's picture is used
        // instead.
        placeOnStage(preview.showGun(row, scale) != null, "image/icon/rewardIcon/g" + row.type.ToString(CultureInfo.InvariantCulture), scale);
        txtPetInfo.Text = DEF.getQualityString(GunRules.getGunExtInfo(GunRules.parseEft(row)), 5);
        txtPetName.Text = row.name;
        foreach (var s in skills) s.root.SetActive(false);
        itemIcon.SetActive(false);
        rawImage.SetActive(true);
    }

    public void showPet(int id, float scale)
    {
        curPetId = id;
        model = DataTableManager.petTable.GetValueOrDefault(id);
        // With no row, model is now null, so playCry makes just the click sound, and the texts and
        // pictures stay as they were.
        if (model == null) return;
        placeOnStage(preview.showPet(model, scale) != null, "image/icon/rewardIcon/p" + model.modelID.ToString(CultureInfo.InvariantCulture), scale);
        txtPetInfo.Text = getpetInfo(id);
        txtPetName.Text = model.name + "(" + model.glass + ")";
        int[] ids = { model.sk1, model.sk2, model.sk3 }, levels = { model.skill1LV, model.skill2LV, model.skill3LV };
        for (int i = 0; i < skills.Length; i++)
        {
            skills[i].root.SetActive(true);
            skills[i].setSkill(ids[i], 1, levels[i], true);
        }
        itemIcon.SetActive(false);
        rawImage.SetActive(true);
    }

    /// <summary>Seven lines of a pet row's stats, each a label, " : " and its value.</summary>
    public static string getpetInfo(int id)
    {
        if (!DataTableManager.petTable.TryGetValue(id, out var p)) return "";
        var s = new StringBuilder();
        // The last line takes no line break, so the seven lines hold six breaks.
        void line(int label, string value, bool last = false)
        {
            s.Append(DEF.getLLStr(label)).Append(" : ").Append(value);
            if (!last) s.Append('\n');
        }
        line(1072, DEF.formatFloat(p.atk, 1));
        line(1073, DEF.formatFloat(p.def, 1));
        line(1074, DEF.formatFloat(p.runSpeed * 20, 0));
        // crit and hate are held as fractions: 0.25 becomes 25 before the percent sign is added.
        line(1075, DEF.formatFloat(p.crit * 100, 1) + "%");
        line(1076, DEF.formatFloat(p.hate * 100, 0) + "%");
        line(1077, DEF.formatFloat(p.hp, 0));
        line(1068, p.level.ToString(CultureInfo.InvariantCulture), last: true);
        return s.ToString();
    }

    /// <summary>The previewed pet's cry, from the panel's own object.</summary>
    public void playCry()
    {
        SoundManager.playButton();
        if (model != null) PetVoice.cry(hud.GameObject, model.type);
    }
}
