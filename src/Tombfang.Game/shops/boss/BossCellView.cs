/*
 * Draws one boss of the re-challenge list and reports taps by boss id. BossPanelView.reset builds
 * a cell per entry of killBossList, passes selectItem as the callback and then calls setBossID.
 * The cell decides nothing about tries or travel: onClick only hands over the stored id, and the
 * panel does the checks.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>One killed boss in the re-challenge list: its picture, name and tomb level; a tap sends the player to it.</summary>
public sealed class BossCellView
{
    public static readonly Vector2 Size = new(164, 64);
    public const string BOSS_ICON = "image/icon/boss/";

    public readonly UiButton root = new("BossCell") { Color = new Color(0.18f, 0.16f, 0.13f, 0.95f) };
    public readonly UiText name = text("Name", 15), level = text("Level", 13);
    public readonly UiImage icon = new("Icon") { RaycastTarget = false, Color = Color.White };
    public int bossId;
    private readonly Action<int> select;

    public BossCellView(Action<int> select)
    {
        this.select = select;
        root.Size = Size;
        icon.PlaceAt(new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(56, 56));
        name.PlaceAt(Vector2.Zero, new Vector2(64, 4), new Vector2(96, 36));
        name.MinFontSize = 10;
        level.PlaceAt(Vector2.Zero, new Vector2(64, 42), new Vector2(96, 18));
        level.Color = new Color(1f, 0.85f, 0.4f, 1f);
        root.Add(icon);
        root.Add(name);
        root.Add(level);
        root.Clicked += _ => onClick();
    }

    private static UiText text(string n, float size) =>
        new(n) { FontSize = size, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };

    public void setBossID(int id)
    {
        bossId = id;
        root.Name = "BossCell" + id.ToString(CultureInfo.InvariantCulture);
        // A boss without a table row still gets a cell, with its id as the name and no level or
        // picture. It can be tapped, but BossPanelView.selectItem returns before spending a try on
        // it.
        if (!DataTableManager.enemyTable.TryGetValue(id, out var row))
        {
            name.Text = id.ToString(CultureInfo.InvariantCulture);
            level.Text = "";
            return;
        }
        name.Text = row.name;
        level.Text = "No. " + row.level.ToString(CultureInfo.InvariantCulture);
        // The picture is named by the row's model number, not by the boss id.
        icon.SpritePath = BOSS_ICON + row.model.ToString(CultureInfo.InvariantCulture);
    }

    public void onClick()
    {
        SoundManager.playButton();
        select(bossId);
    }
}
