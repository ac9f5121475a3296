/*
 * Checks how BtnDrag moves the fire button and keeps its offset in actorInfo.bx2 and by2. Dragging
 * limits the offset to a box around the button's base place, releasing the pointer stores it and
 * flags a save, and init() applies a stored offset again. The canvas counts y downward but the
 * stored offset counts it upward, so the sign of y flips between them.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class FireButtonDragTests
{
    private static readonly Vector2 Base = new(1100, 520);

    private static BtnDrag dragger()
    {
        StoreFixture.Install();
        var button = new UiElement("FireButtons") { AnchoredPosition = Base };
        var d = new BtnDrag(button);
        d.init();
        return d;
    }

    public static TheoryData<float, float, int, int> Drags => new()
    {
        // pointer offset from the place (canvas, y down); stored offset (y up)
        { 600, 0, 200, 0 },
        { -900, 0, -480, 0 },
        { 0, 300, 0, -150 },
        { 0, -700, 0, 480 },
        { -10.7f, -33.9f, -10, 33 },
        { 10.7f, 33.9f, 10, -33 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_is_kept_in_its_box_and_stored_in_whole_units_toward_zero(float dx, float dy, int bx2, int by2)
    {
        var d = dragger();
        d.dragTo(Base + new Vector2(dx, dy));
        d.OnPointerUp();
        Assert.Equal((bx2, by2), (StoreManager.actorInfo.bx2, StoreManager.actorInfo.by2));
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(Base.X + d.baseX, d.button.AnchoredPosition.X, 3);
        Assert.Equal(Base.Y - d.baseY, d.button.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_stored_offset_places_the_button_and_reset_takes_it_back()
    {
        StoreFixture.Install();
        // The offset must be stored before init(), which places the button by it: 25 up becomes
        // -25 on the canvas.
        StoreManager.actorInfo.bx2 = -40;
        StoreManager.actorInfo.by2 = 25;
        var button = new UiElement("FireButtons") { AnchoredPosition = Base };
        var d = new BtnDrag(button);
        d.init();
        Assert.Equal(Base + new Vector2(-40, -25), button.AnchoredPosition);
        d.reset();
        Assert.Equal(Base, button.AnchoredPosition);
        Assert.Equal((0, 0), (StoreManager.actorInfo.bx2, StoreManager.actorInfo.by2));
    }
}
