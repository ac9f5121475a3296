/*
 * Checks the geometry of the spotlight: four masks around a hole over the target, and a hand that
 * points at it. The layout is computed from plain vectors, so these tests need no rig and no
 * shared statics. Coordinates start at the root's centre, with y growing upwards.
 */
using System.Numerics;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Tests.Tutorial;

public sealed class SpotlightLayoutTests
{
    private static readonly Vector2 Root = new(1280, 720);

    /// <summary>
    /// The two values of 45 are the hand's offsets from the target's corner: for a 100 by 60 target
    /// at (300, 200) the hand sits at 300 - 50 - 45 = 205 and 200 - 30 - 45 = 125.
    /// </summary>
    private static SpotlightLayout layout(float x, float y, float w = 100, float h = 60) =>
        SpotlightLayout.of(new Vector2(x, y), new Vector2(w, h), Root, 45, 45);

    /// <summary>
    /// A coordinate of zero counts as positive, so a centred target gets handRT.
    /// </summary>
    [Theory]
    // target centre, the hand shown, its place
    [InlineData(0, 0, SpotlightHand.handRT, -95, -75)]
    [InlineData(300, 200, SpotlightHand.handRT, 205, 125)]
    [InlineData(300, -200, SpotlightHand.handRB, 205, -125)]
    [InlineData(-300, 200, SpotlightHand.handLT, -205, 125)]
    [InlineData(-300, -200, SpotlightHand.handLB, -205, -125)]
    public void The_hand_of_the_targets_quadrant_points_from_off_the_corner_facing_the_centre(
        float x, float y, SpotlightHand hand, float hx, float hy)
    {
        var l = layout(x, y);
        Assert.Equal(hand, l.hand);
        Assert.Equal(new Vector2(hx, hy), l.handPosition);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-500, 280)]
    [InlineData(590, -320)]
    public void The_four_masks_tile_the_root_outside_the_hole(float x, float y)
    {
        var l = layout(x, y);
        Assert.Equal(Root.Y, l.top.size.Y + l.frame.size.Y + l.bot.size.Y, 3);
        Assert.Equal(Root.X, l.left.size.X + l.frame.size.X + l.right.size.X, 3);
        Assert.Equal(new Vector2(x, y), l.frame.position);
        // The top mask reaches the root's top edge, the left mask its left edge.
        Assert.Equal(Root.Y / 2, l.top.position.Y + l.top.size.Y / 2, 3);
        Assert.Equal(-Root.X / 2, l.left.position.X - l.left.size.X / 2, 3);
    }

    /// <summary>
    /// At x = 660 a target 200 wide spans 560 to 760 while the root ends at 640. Uncut, the right
    /// mask would be 640 - 760 = -120 wide; since the widths must still add up to 1280, the frame
    /// has to be cut as well.
    /// </summary>
    [Theory]
    [InlineData(660, 0)]
    [InlineData(-700, 390)]
    [InlineData(0, -400)]
    public void A_target_partly_off_the_root_gives_no_mask_a_negative_size(float x, float y)
    {
        var l = layout(x, y, 200, 120);
        foreach (var p in new[] { l.top, l.bot, l.left, l.right, l.frame })
            Assert.True(p.size.X >= 0 && p.size.Y >= 0, $"a piece of size {p.size}");
        Assert.Equal(Root.Y, l.top.size.Y + l.frame.size.Y + l.bot.size.Y, 3);
        Assert.Equal(Root.X, l.left.size.X + l.frame.size.X + l.right.size.X, 3);
    }
}
