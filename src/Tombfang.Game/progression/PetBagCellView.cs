/*
 * Builds one clickable tile for a pet and paints it from the pet's record and its table row. The
 * constructor lays the elements out once and wires the root button to onClick; setPet then fills
 * them and can be called again for another state. PetBagView creates the cells, calls setPet on
 * each, and calls reload when the selection or a pet's state changes. A click travels back either
 * to the shown PetBagView or to the towerSelect callback, depending on isTowerCell.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>
/// One pet in a pet list: portrait, name, level, its fight slot and experience share, and its three
/// skill icons. A bag cell selects its pet; a tower cell hands it to the tower set-up instead.
/// </summary>
public sealed class PetBagCellView
{
    public static readonly Vector2 Size = new(176, 52);
    private static readonly Color Back = new(0.18f, 0.16f, 0.13f, 0.95f), Picked = new(0.45f, 0.36f, 0.16f, 1f);

    public readonly UiButton root = new("PetCell") { Color = Back };
    public readonly UiText name = text("Name", 14), level = text("Level", 13), expAdd = text("ExpAdd", 13);
    public readonly UiImage icon = new("Icon") { RaycastTarget = false, Color = Color.White };
    public readonly UiImage selectFlag = new("SelectFlag") { RaycastTarget = false, Color = new Color(1f, 0.85f, 0.2f, 1f) };
    public readonly UiImage equipFlag = new("EquipFlag") { RaycastTarget = false };
    public readonly UiText txtNo = text("TxtNo", 16);
    public readonly UiImage s1 = skill("S1"), s2 = skill("S2"), s3 = skill("S3");
    public Pet? pet;
    /// <summary>
    /// Selection state as of the last setPet; onClick reads it to ignore a click on the pet that is
    /// already selected.
    /// </summary>
    public bool se;
    public bool isTowerCell;
    /// <summary>Where a tower cell's click goes; set by the tower set-up panel.</summary>
    public Action<Pet>? towerSelect;

    public PetBagCellView()
    {
        root.Size = Size;
        selectFlag.PlaceAt(new Vector2(0, 1), new Vector2(0, 0), new Vector2(Size.X, 4));
        icon.PlaceAt(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(44, 44));
        txtNo.PlaceAt(new Vector2(0, 0), new Vector2(3, 1), new Vector2(18, 18));
        txtNo.Color = new Color(1f, 0.85f, 0.2f, 1f);
        name.PlaceAt(new Vector2(0, 0), new Vector2(52, 1), new Vector2(122, 17));
        level.PlaceAt(new Vector2(0, 0), new Vector2(52, 18), new Vector2(52, 16));
        expAdd.PlaceAt(new Vector2(0, 0), new Vector2(106, 18), new Vector2(68, 16));
        expAdd.Color = new Color(0.5f, 1f, 0.5f, 1f);
        var skills = new[] { s1, s2, s3 };
        // Icons are 16 wide and step by 19, so they start at x 52, 71 and 90 with a gap of 3
        // between them.
        for (int i = 0; i < skills.Length; i++) skills[i].PlaceAt(new Vector2(0, 1), new Vector2(52 + i * 19, -1), new Vector2(16, 16));
        foreach (var e in new UiElement[] { icon, txtNo, name, level, expAdd, s1, s2, s3, selectFlag, equipFlag }) root.Add(e);
        root.Clicked += _ => onClick();
    }

    private static UiText text(string n, float size) =>
        new(n) { FontSize = size, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };

    private static UiImage skill(string n) => new(n) { RaycastTarget = false, Color = Color.White };

    /// <summary>
    /// Repaints everything that depends on the pet. The pet's modelId must be a key of petTable,
    /// since the row is read through the indexer. Texts and icons are copied at this moment, so a
    /// later change to the pet shows only after another call.
    /// </summary>
    public void setPet(Pet p, bool selected, bool fighting)
    {
        pet = p;
        se = selected;
        var row = DataTableManager.petTable[p.modelId];
        selectFlag.SetActive(selected);
        root.Color = selected ? Picked : Back;
        level.Text = DEF.getLLStr(1066) + " " + p.level.ToString(CultureInfo.InvariantCulture);
        name.Text = row.name;
        equipFlag.SetActive(false);
        expAdd.SetActive(true);
        txtNo.SetActive(fighting);
        if (fighting)
        {
            // Slots count from 0 in the record and from 1 on screen: no 0 reads "1" with Exp+250%,
            // no 1 reads "2" with Exp+150%, and any other slot gets Exp+50%. These labels are
            // fixed texts here, not computed from a rate.
            txtNo.Text = (p.no + 1).ToString(CultureInfo.InvariantCulture);
            expAdd.Text = p.no switch { 0 => "Exp+250%", 1 => "Exp+150%", _ => "Exp+50%" };
        }
        else expAdd.Text = "Exp+30%";
        icon.SpritePath = "image/icon/rewardIcon/p" + row.modelID.ToString(CultureInfo.InvariantCulture);
        s1.SpritePath = "image/icon/petSkill/" + p.skill1.ToString(CultureInfo.InvariantCulture);
        s2.SpritePath = "image/icon/petSkill/" + p.skill2.ToString(CultureInfo.InvariantCulture);
        s3.SpritePath = "image/icon/petSkill/" + p.skill3.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Paints the same pet again with new flags; a cell that has not been given a pet yet stays as
    /// it is.
    /// </summary>
    public void reload(bool selected, bool fighting)
    {
        if (pet != null) setPet(pet, selected, fighting);
    }

    public void onClick()
    {
        SoundManager.playButton();
        if (pet == null) return;
        if (isTowerCell)
        {
            towerSelect?.Invoke(pet);
            return;
        }
        // Selecting again would make the view destroy and rebuild the stage model for the same
        // pet, so a selected cell does nothing. With no bag shown, inst is null and the click ends
        // here.
        if (!se) PetBagView.inst?.selcetPet(pet);
    }
}
