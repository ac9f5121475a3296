/*
 * Checks the radar: where a mark stands, which targets it shows, and how the arrow turns. The two
 * theories call the static maths of MiniMap directly, while the other tests build a BattleScene
 * and drive updateMap with a treasure object or null and a time chosen by the test. Marks are read
 * back as children of mapRoot, which also holds the treasure icon, so counts of beast marks leave
 * that icon out. Scene switches such as isForgetTemple are static, hence the shared collection.
 */
using System.Numerics;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Battle;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Radar;

[Collection(StaticsCollection.Name)]
public sealed class MiniMapTests
{
    /// <summary>
    /// World X and Z map to pixels times three without a change of sign, so (-3, -4) gives (-9,
    /// -12). The range cut lies between 24, shown, and 26, hidden. The height limit works downwards
    /// too and includes its edge: with limit 4, -5 hides and -4 shows.
    /// </summary>
    [Theory]
    // target offset from the player, height limit (0 for none), then where the mark stands or that it is hidden
    [InlineData(24, 0, 0, 7, true, 72, 0)]
    [InlineData(26, 0, 0, 7, false, 0, 0)]
    [InlineData(0, 8, -10, 7, false, 0, 0)]
    [InlineData(0, 8, -10, 0, true, 0, -30)]
    [InlineData(0, -5, 20, 4, false, 0, 0)]
    [InlineData(0, -4, 20, 4, true, 0, 60)]
    [InlineData(-3, 0, -4, 7, true, -9, -12)]
    public void A_mark_stands_three_pixels_a_unit_from_the_centre_within_range_and_height(
        float x, float y, float z, float height, bool shown, float px, float py)
    {
        // The player stands away from the origin, so a result built from world positions instead
        // of the difference would miss the expected pixels.
        var player = new Vector3(10, 2, 10);
        var offset = MiniMap.markOffset(player, player + new Vector3(x, y, z), MiniMap.WATCH_RADIO, height == 0 ? null : height);

        Assert.Equal(shown, offset != null);
        if (shown) Assert.Equal(new Vector2(px, py), offset!.Value);
    }

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 1, 180)]
    public void The_arrow_points_where_the_view_looks_on_a_north_up_radar(float fx, float fz, float clockwise)
    {
        // The remainder keeps the sign of its left side in C#, so 360 is added first. A turn of
        // -90 and one of 270 then both compare as 270.
        float turn = (MiniMap.arrowDegrees(new Vector3(fx, 0, fz)) + 360) % 360;
        Assert.Equal(clockwise, turn, 3);
    }

    [Fact]
    public void Beasts_get_marks_by_kind_a_dead_beasts_mark_goes_after_its_delay_and_a_new_scene_clears_all()
    {
        var scene = new BattleScene();
        var map = new MiniMap();
        var near = scene.Add("near", new Vector3(0, 0, -10));
        scene.Add("boss", new Vector3(5, 0, 0), boss: true);
        scene.Add("far", new Vector3(0, 0, -40));
        // Of the four beasts two are left out: far is 40 units away, past the range, and above is
        // 8 units up, past the height limit. That leaves near and boss.
        scene.Add("above", new Vector3(0, 8, -5));

        map.updateMap(null, 0);
        Assert.Equal(2, map.mapRoot.Children.Count(c => c.ActiveSelf && c != map.treasureIcon));
        Assert.Contains(map.mapRoot.Children, c => c.Name == "boss" && ((Engine.UI.UiImage)c).SpritePath == MiniMap.ICONS + "bossIcon");

        near.isDead = true;
        // This is the first update to see the death, and the mark must outlast it. By the update
        // 0.6 later the mark has to be gone from mapRoot, not merely hidden.
        map.updateMap(null, 1.0);
        Assert.Contains(map.mapRoot.Children, c => c.Name == "near");
        map.updateMap(null, 1.6);
        Assert.DoesNotContain(map.mapRoot.Children, c => c.Name == "near");

        // Reset drops the beast marks but does not empty mapRoot: one child stays.
        map.reset();
        Assert.Equal(0, map.markCount);
        Assert.Single(map.mapRoot.Children);
    }

    [Fact]
    public void In_the_temple_height_does_not_hide_a_beast_and_turning_moves_only_the_arrow()
    {
        var scene = new BattleScene();
        var map = new MiniMap();
        scene.Add("above", new Vector3(0, 8, -5));
        // Same position as the beast hidden in the test before, so the mark shows here because of
        // this switch. It is set before the first update.
        SceneManager.isForgetTemple = 1;

        map.updateMap(null, 0);
        var mark = map.mapRoot.Children.Single(c => c.Name == "above");
        Assert.True(mark.ActiveSelf);
        var before = mark.AnchoredPosition;

        scene.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        map.updateMap(null, 0.1);
        Assert.Equal(before, mark.AnchoredPosition);
        // A quarter turn about Y swings a view along -Z round to -X, the direction the arrow
        // theory writes as 270, which is the same angle as -90.
        Assert.Equal(-90, map.actorIcon.Rotation, 3);
    }

    [Fact]
    public void In_the_hall_only_pets_and_the_treasure_show()
    {
        var scene = new BattleScene(registerMap: false);
        var map = new MiniMap();
        // At 5 units the beast is well within range, so a mark count of zero comes from the hall
        // and not from distance. The treasure at 6 units stands at 6 × 3 = 18 pixels.
        scene.Add("beast", new Vector3(0, 0, -5));
        var treasure = scene.AddTarget("Treasure", new Vector3(6, 0, 0));

        map.updateMap(treasure.GameObject, 0);

        Assert.True(map.treasureIcon.ActiveSelf);
        Assert.Equal(new Vector2(18, 0), map.treasureIcon.AnchoredPosition);
        Assert.Equal(0, map.markCount);
    }

    // Beasts coming into range show marks the radar already holds: the redraw of a pack closing in builds nothing.
    [Fact]
    public void A_pack_closing_in_is_marked_without_garbage()
    {
        var scene = new BattleScene();
        var map = new MiniMap();
        // The pack starts 60 units off, out of range, and ends at Z -10 after 50 steps of one
        // unit. The outermost beast has X 21, so it finishes about 23.3 units away, inside the
        // range, and all eight marks show.
        var pack = Enumerable.Range(0, 8).Select(i => scene.Add("beast" + i, new Vector3(i * 3, 0, -60))).ToArray();
        map.updateMap(null, 0);
        Assert.DoesNotContain(map.mapRoot.Children, c => c.ActiveSelf && c != map.treasureIcon);

        // The first update has to run before this reading, because creating the marks allocates.
        // The counter covers this thread alone, so work on other threads does not disturb the
        // zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 1; step <= 50; step++)
        {
            foreach (var beast in pack) beast.Transform.Position += new Vector3(0, 0, 1);
            map.updateMap(null, step * 0.1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, map.mapRoot.Children.Count(c => c.ActiveSelf && c != map.treasureIcon));
    }
}
