/*
 * Builds a hidden banner of icon and caption, which start shows and step hides once endTime has
 * passed. PopupManager keeps one for rank-ups, whose picture arrives through setImage at each
 * showing, and one for level-ups, whose picture is given at construction. The view reads no clock
 * itself, so start and step must be passed times from the same clock.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>A banner (rank-up or level-up) that shows for a few seconds of game time and hides itself.</summary>
public sealed class RankUpView
{
    public readonly UiElement root;
    public readonly UiImage icon = new("Icon");
    public readonly UiText caption = new("Caption");
    public int endTime = 3;
    public float startTime;

    public RankUpView(string name, string captionText, string? picture)
    {
        root = new UiImage(name) { Color = new Color(0.1f, 0.08f, 0.05f, 0.85f), RaycastTarget = false };
        root.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(420, 140));
        icon.PlaceAt(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(100, 100));
        icon.SpritePath = picture;
        icon.RaycastTarget = false;
        caption.PlaceAt(new Vector2(0, 0.5f), new Vector2(136, 0), new Vector2(270, 60));
        caption.Text = captionText;
        caption.FontSize = 34;
        caption.Color = DEF.COLOR_GOLD;
        caption.Alignment = TextAlignment.MiddleLeft;
        root.Add(icon);
        root.Add(caption);
        root.SetActive(false);
    }

    public void setImage(string path, float now)
    {
        icon.SpritePath = path;
        start(now);
    }

    /// <summary>Shows (again): a second showing restarts the time.</summary>
    public void start(float now)
    {
        SoundManager.playSuccess();
        startTime = now;
        root.SetActive(true);
    }

    public void step(float now)
    {
        // With endTime 3, a banner started at 10 hides on the first step at 13 or later.
        if (root.ActiveSelf && now - startTime >= endTime) root.SetActive(false);
    }
}
