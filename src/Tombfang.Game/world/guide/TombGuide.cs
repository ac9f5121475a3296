/*
 * Builds one clickable entry for its view and keeps its look in step with the player's record. The
 * view calls refresh each time it is enabled, which colours the entry by comparing its id with the
 * deepest level reached and, for the altar, works out the price. A click tests the same id again,
 * then either travels to the level or charges the price and opens the altar.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>One entry of the older tomb guide: a free tomb level, or the paid devil altar.</summary>
public sealed class TombGuide
{
    public const int MODE_LEVEL = 0, MODE_ALTAR = 1;
    private static readonly Color Grey3 = new(0.3f, 0.3f, 0.3f, 1f), Grey5 = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly TombGuideView view;

    public TombGuide(TombGuideView view, int id, int mode)
    {
        this.view = view;
        this.id = id;
        this.mode = mode;
        button.Add(icon).Stretch(10, 10, 10, 40);
        button.Add(name).PlaceAt(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, -24), new System.Numerics.Vector2(160, 30));
        button.Add(pointRoot).Stretch();
        pointRoot.Add(new UiImage("Mark0")).PlaceAt(new System.Numerics.Vector2(0f, 0f), new System.Numerics.Vector2(12, 12), new System.Numerics.Vector2(12, 12));
        pointRoot.Add(new UiImage("Mark1")).PlaceAt(new System.Numerics.Vector2(1f, 0f), new System.Numerics.Vector2(-12, 12), new System.Numerics.Vector2(12, 12));
        button.Add(gold).PlaceAt(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(120, 30));
        gold.Add(price).Stretch();
        gold.SetActive(false);
        button.Clicked += _ => onClick();
    }

    public UiButton button { get; } = new("Entry");
    public UiImage icon { get; } = new("Icon");
    public UiText name { get; } = new("Name");
    public UiElement pointRoot { get; } = new("Points");
    public UiElement gold { get; } = new("Gold");
    public UiText price { get; } = new("Price");
    public int id;
    public int mode;
    /// <summary>
    /// Set by refresh for the altar alone and charged by onClick, so refresh must run before a
    /// click; on level entries it stays 0 and is not read.
    /// </summary>
    public int coin;
    /// <summary>The entry's pulse is on (the current level).</summary>
    public bool pulse;

    /// <summary>The altar's price grows with the player's level.</summary>
    public static int altarPrice(int playerLevel) => playerLevel switch
    {
        < 10 => 50,
        < 15 => 100,
        < 20 => 150,
        < 25 => 200,
        _ => 250,
    };

    /// <summary>
    /// With a deepest level of 5, entry 6 turns red, entry 5 pulses and entry 4 is grey with white
    /// marks. The altar is open once the deepest level equals its id.
    /// </summary>
    public void refresh()
    {
        var a = StoreManager.actorInfo;
        if (mode == MODE_LEVEL)
        {
            name.Text = DEF.getLLStr(2003) + id;
            if (id > a.maxDarkTombLevel) look(false, Color.Red, DEF.COLOR_RED, Grey3);
            else if (id == a.maxDarkTombLevel) look(true, DEF.COLOR_QING, Color.White, Grey3);
            else look(false, Grey5, DEF.COLOR_DEEP_GREY, Color.White);
            return;
        }
        // Kept in the field so that a click charges the price shown: a player at level 12 sees and
        // pays 100.
        coin = altarPrice(a.level);
        name.Text = DEF.getLLStr(2008);
        pulse = false;
        bool locked = a.maxDarkTombLevel < id;
        icon.Color = locked ? Color.Red : Color.White;
        name.Color = locked ? DEF.COLOR_RED : DEF.COLOR_PURPLE;
        gold.SetActive(!locked);
        price.Text = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Recolours the images directly under pointRoot, which are the two marks added in the
    /// constructor.
    /// </summary>
    private void look(bool on, Color iconColour, Color nameColour, Color marks)
    {
        pulse = on;
        icon.Color = iconColour;
        name.Color = nameColour;
        foreach (var m in pointRoot.Children)
            if (m is UiImage img) img.Color = marks;
    }

    public void onClick()
    {
        InterfaceLinks.sound?.playButton();
        // A locked entry is only coloured, and its button still raises clicks, so the refusal has
        // to happen here.
        if (id > StoreManager.actorInfo.maxDarkTombLevel) return;
        if (mode == MODE_ALTAR)
        {
            // The panel stays open over the altar.
            if (StoreManager.costCoin(coin)) SceneManager.goPuzzle(1);
            return;
        }
        // Hiding disables the view component, whose OnDisable switches the panel off.
        view.hide();
        SceneManager.gotoLevel(id);
    }
}
