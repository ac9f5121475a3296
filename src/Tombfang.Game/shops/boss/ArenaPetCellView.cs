/*
 * Shows one pet in the arena panel's list and passes a tap on to the panel. ArenaPanelView.petList
 * makes a new cell for each pet it lists, with its own selectItem as the callback, then fills the
 * cell through setPet. A tap runs onClick, the callback puts the pet in the first free squad slot,
 * and the list is rebuilt with new cells. The static petIcon methods also serve the squad slots
 * and the reward picture.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>One owned pet the arena panel offers: portrait, level and the skills it has reached; a tap puts it in the squad.</summary>
public sealed class ArenaPetCellView
{
    public static readonly Vector2 Size = new(164, 52);
    public const string SKILL_ICON = "image/icon/petSkill/";

    public readonly UiButton root = new("ArenaPetCell") { Color = new Color(0.18f, 0.16f, 0.13f, 0.95f) };
    public readonly UiText level = new("Level") { FontSize = 14, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };
    public readonly UiImage icon = new("Icon") { RaycastTarget = false, Color = Color.White };
    public readonly UiImage skill1 = skill("Skill1"), skill2 = skill("Skill2"), skill3 = skill("Skill3");
    public readonly UiText selectBtnIcon = new("SelectBtnIcon", "+") { FontSize = 30, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false, Color = new Color(0.4f, 1f, 0.4f, 1f) };
    public Pet? pet;
    private readonly Action<Pet> select;

    public ArenaPetCellView(Action<Pet> select)
    {
        this.select = select;
        root.Size = Size;
        icon.PlaceAt(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(44, 44));
        level.PlaceAt(Vector2.Zero, new Vector2(52, 2), new Vector2(76, 22));
        var skills = new[] { skill1, skill2, skill3 };
        for (int i = 0; i < skills.Length; i++) skills[i].PlaceAt(Vector2.Zero, new Vector2(52 + i * 22, 28), new Vector2(20, 20));
        selectBtnIcon.PlaceAt(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(32, 40));
        foreach (var e in new UiElement[] { icon, level, skill1, skill2, skill3, selectBtnIcon }) root.Add(e);
        root.Clicked += _ => onClick();
    }

    private static UiImage skill(string n) => new(n) { RaycastTarget = false, Color = Color.White };

    /// <summary>
    /// The pet's modelId is the key into the pet table, while the row's modelID is the picture
    /// number. With no row, the key itself is used as the picture number.
    /// </summary>
    public static string petIcon(Pet p) =>
        petIcon(DataTableManager.petTable.TryGetValue(p.modelId, out var row) ? row.modelID : p.modelId);

    /// <summary>A pet kind's picture by its picture number.</summary>
    public static string petIcon(int modelID) => "image/icon/rewardIcon/p" + modelID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the cell; a full squad hides the add mark.</summary>
    public void setPet(Pet p, bool full)
    {
        pet = p;
        // Only the mark goes: the cell still takes taps, and selectItem then finds no free slot
        // and just rebuilds the list.
        selectBtnIcon.SetActive(!full);
        level.Text = DEF.getLLStr(1066) + " " + p.level.ToString(CultureInfo.InvariantCulture);
        icon.SpritePath = petIcon(p);
        var row = DataTableManager.petTable.GetValueOrDefault(p.modelId);
        // The test is strict: with skill1LV at 10, a level 10 pet shows no icon and a level 11 pet
        // does. A kind without a row compares against int.MaxValue, so its skills stay hidden.
        show(skill1, p.skill1, p.level > (row?.skill1LV ?? int.MaxValue));
        show(skill2, p.skill2, p.level > (row?.skill2LV ?? int.MaxValue));
        show(skill3, p.skill3, p.level > (row?.skill3LV ?? int.MaxValue));
    }

    private static void show(UiImage icon, int skillId, bool reached)
    {
        icon.SetActive(reached);
        if (reached) icon.SpritePath = SKILL_ICON + skillId.ToString(CultureInfo.InvariantCulture);
    }

    public void onClick()
    {
        SoundManager.playButton();
        // The callback ends in petList, which takes this cell off the panel, so nothing here
        // should rely on the cell after the call.
        if (pet != null) select(pet);
    }
}
