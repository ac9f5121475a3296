using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.World;

/// <summary>The move stick's elements: an invisible touch area, the base, the knob, the radius mark and the mode label.</summary>
internal static class JoyStickLayout
{
    private const float TAP_SLOP = 5;

    public static void build(UIJoyStick s)
    {
        s.root.Stretch();
        s.area.PlaceAt(new Vector2(0, 1), Vector2.Zero, new Vector2(480, 330));
        s.area.Color = new Color(1, 1, 1, 0);
        s.root.Add(s.area);
        s.area.PointerDown += s.OnPointDown;
        s.area.Drag += s.OnDragIng;
        s.area.PointerUp += _ => s.OnDragEnd();
        // A tap is a press that never became a drag.
        s.area.PointerClick += e =>
        {
            if (Vector2.Distance(e.Position, e.PressPosition) < TAP_SLOP) s.clickAim();
        };

        var rest = new Vector2(s.initPosition.X, s.initPosition.Y);
        centred(s.root, s.bg, rest, new Vector2(220, 220), new Color(0.1f, 0.1f, 0.1f, 0.35f));
        centred(s.root, s.aim, rest, new Vector2(96, 96), new Color(0.85f, 0.85f, 0.8f, 0.6f));
        centred(s.root, s.border, rest + new Vector2(s.borderDistance, 0), Vector2.One, null);
        s.txtAim.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 40));
        s.txtAim.Alignment = TextAlignment.MiddleCenter;
        s.txtAim.FontSize = 28;
        s.aim.Add(s.txtAim);
        s.bg.SetActive(false);
    }

    private static void centred(UiElement parent, UiElement e, Vector2 at, Vector2 size, Color? colour)
    {
        e.AnchorMin = e.AnchorMax = Vector2.Zero;
        e.Pivot = new Vector2(0.5f, 0.5f);
        e.AnchoredPosition = at;
        e.Size = size;
        // Only the area takes touches; the pieces drawn over it let them through.
        e.RaycastTarget = false;
        if (colour is { } c && e is UiImage img) img.Color = c;
        parent.Add(e);
    }
}
