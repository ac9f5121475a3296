using System.Numerics;

namespace Tombfang.Game.Interface;

/// <summary>One piece of the spotlight: its centre and size in the interface root's space (origin at the
/// centre, y up).</summary>
public readonly record struct SpotlightPiece(Vector2 position, Vector2 size);

/// <summary>
/// Where the spotlight's four masks, its frame and its one hand go for a target of centre (x, y) and size
/// (w, h) on a root of size (W, H). The masks tile the root outside the hole. A target partly off the root
/// has its hole clipped to the root, so no mask gets a negative size.
/// </summary>
public readonly record struct SpotlightLayout(SpotlightPiece top, SpotlightPiece bot, SpotlightPiece left, SpotlightPiece right,
    SpotlightPiece frame, SpotlightHand hand, Vector2 handPosition)
{
    public static SpotlightLayout of(Vector2 centre, Vector2 size, Vector2 root, float handsW, float handsH)
    {
        // Clip the hole to the root first: the same rule as the table for a target inside it.
        float x0 = Math.Clamp(centre.X - size.X / 2, -root.X / 2, root.X / 2), x1 = Math.Clamp(centre.X + size.X / 2, -root.X / 2, root.X / 2);
        float y0 = Math.Clamp(centre.Y - size.Y / 2, -root.Y / 2, root.Y / 2), y1 = Math.Clamp(centre.Y + size.Y / 2, -root.Y / 2, root.Y / 2);
        float x = (x0 + x1) / 2, y = (y0 + y1) / 2, w = x1 - x0, h = y1 - y0, W = root.X, H = root.Y;
        float T = H / 2 - y - h / 2, B = y + H / 2 - h / 2, L = x + W / 2 - w / 2, R = W / 2 - x - w / 2;
        var top = new SpotlightPiece(new(0, y + h / 2 + T / 2), new(W, T));
        var bot = new SpotlightPiece(new(0, y - B / 2 - h / 2), new(W, B));
        var left = new SpotlightPiece(new(x - L / 2 - w / 2, y), new(L, h));
        var right = new SpotlightPiece(new(x + R / 2 + w / 2, y), new(R, h));
        var frame = new SpotlightPiece(new(x, y), new(w, h));
        // The hand sits off the corner that faces the root's centre, by the quadrant of the target's centre.
        var (hand, at) = (x >= 0, y >= 0) switch
        {
            (true, true) => (SpotlightHand.handRT, new Vector2(x - handsW - w / 2, y - handsH - h / 2)),
            (true, false) => (SpotlightHand.handRB, new Vector2(x - handsW - w / 2, y + handsH + h / 2)),
            (false, true) => (SpotlightHand.handLT, new Vector2(x + handsW + w / 2, y - handsH - h / 2)),
            _ => (SpotlightHand.handLB, new Vector2(x + handsW + w / 2, y + handsH + h / 2)),
        };
        return new SpotlightLayout(top, bot, left, right, frame, hand, at);
    }
}
