using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>One squad slot of the arena panel: empty, holding a pet, or covered beyond the stage's squad size.</summary>
public sealed class ArenaSelectPetCellView
{
    public static readonly Vector2 Size = new(84, 84);

    public readonly UiButton root;
    public readonly UiImage icon = new("Icon") { RaycastTarget = false, Color = Color.White };
    public readonly UiImage disable = new("Disable") { RaycastTarget = false, Color = new Color(0.05f, 0.05f, 0.05f, 0.85f) };
    public Pet? pet;
    public bool enabled;
    public bool selected;
    private readonly Action<ArenaSelectPetCellView> removed;

    public ArenaSelectPetCellView(int index, Action<ArenaSelectPetCellView> removed)
    {
        this.removed = removed;
        root = new UiButton("Slot" + index.ToString(CultureInfo.InvariantCulture)) { Color = new Color(0.25f, 0.22f, 0.18f, 1f), Size = Size };
        icon.Stretch(6, 6, 6, 6);
        disable.Stretch();
        var lockMark = new UiText("Lock", "X") { FontSize = 40, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false, Color = new Color(0.6f, 0.2f, 0.2f, 1f) };
        lockMark.Stretch();
        disable.Add(lockMark);
        root.Add(icon);
        root.Add(disable);
        root.Clicked += _ => onClick();
    }

    /// <summary>Within the squad size or not; either way the slot is emptied.</summary>
    public void setEnable(bool enabled)
    {
        this.enabled = enabled;
        disable.SetActive(!enabled);
        pet = null;
        selected = false;
        icon.SetActive(false);
    }

    public void setPet(Pet p)
    {
        selected = true;
        pet = p;
        icon.SpritePath = ArenaPetCellView.petIcon(p);
        icon.SetActive(true);
    }

    /// <summary>Taking a pet out lists its kind again; the other slots keep theirs.</summary>
    public void onClick()
    {
        if (!enabled || !selected) return;
        SoundManager.playButton();
        icon.SetActive(false);
        selected = false;
        removed(this);
    }
}
