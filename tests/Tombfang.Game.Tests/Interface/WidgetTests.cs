/*
 * Checks two small turning widgets by adding them to bare objects in the rig's world and letting
 * the host run frames. RotItem turns an object in space about one of its own axes, and RotImage1
 * counts an angle in fixed steps.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class WidgetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_spinning_item_turns_about_its_own_axis(int mode)
    {
        var rig = InterfaceRig.Create();
        var item = new GameObject("Item", rig.World);
        // Tilted first so that the item's own axes differ from the world's; a turn about a world
        // axis would then move the axis under test.
        item.Transform.Rotation = MathUtil.FromEuler(new Vector3(30, 90, 0));
        var axisBefore = mode != 0 ? item.Transform.Right : item.Transform.Up;
        var forwardBefore = item.Transform.Forward;
        var spin = item.AddComponent<RotItem>();
        spin.mode = mode;

        rig.Host.StepSeconds(0.5);

        var axisAfter = mode != 0 ? item.Transform.Right : item.Transform.Up;
        Assert.True(Vector3.Distance(axisBefore, axisAfter) < 1e-4f, $"own axis moved from {axisBefore} to {axisAfter}");
        // Without this an item that never turned would pass.
        Assert.True(Vector3.Distance(forwardBefore, item.Transform.Forward) > 0.1f);
    }

    [Fact]
    public void A_spinner_turns_6_degrees_a_fixed_step_and_starts_again_when_shown()
    {
        var rig = InterfaceRig.Create();
        var holder = new GameObject("Spinner", rig.World);
        var spin = holder.AddComponent<RotImage1>();

        rig.Host.StepSeconds(0.1);
        // Five fixed steps fit in 0.1 s, and each takes 6 degrees off: 5 x -6 = -30.
        Assert.Equal(-30f, spin.ang);

        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(0f, spin.ang);
    }
}
