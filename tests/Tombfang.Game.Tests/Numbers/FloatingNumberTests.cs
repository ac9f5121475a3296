/*
 * Checks the floating combat numbers: text, colour, font size, rise, lifetime and the reuse of
 * pool entries. setLoseBlootEft claims a free entry and sets its look at once, and each
 * pool.update with a camera then advances the entries by one frame until they end. The pool is
 * called directly without a host, so one update counts as one frame.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Engine.Scenes;

namespace Tombfang.Game.Tests.Numbers;

[Collection(StaticsCollection.Name)]
public sealed class FloatingNumberTests
{
    /// <summary>A camera at the origin looking down -Z; points ahead of it are in view.</summary>
    private static Camera camera()
    {
        // The headless platform is installed before the world and its camera are built on it.
        HeadlessPlatform.Install();
        var world = new GameWorld(new AssetLibrary(Path.Combine(ShippedData.RepoRoot, "assets")));
        return new GameObject("Camera", world).AddComponent<Camera>();
    }

    /// <summary>
    /// Six units in front of a camera that looks down -Z, so a number here lives out its full time.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 1, -6);

    [Fact]
    public void A_critical_number_grows_to_43_shrinks_to_29_and_rises_half_a_unit_a_frame()
    {
        var cam = camera();
        var pool = new LoseBloodPool(1);
        pool.setLoseBlootEft(LoseBlood.CRIT, 80, Ahead, false);
        var n = pool.loseBloodEfts[0];
        Assert.Equal((25f, 30f), (n.txtBlood.FontSize, n.dy));

        // Nine updates from 25 to 43 are two points a frame up; the next seven from 43 to 29 are
        // two a frame down.
        for (int i = 0; i < 9; i++) pool.update(cam);
        Assert.Equal(43, n.txtBlood.FontSize);
        for (int i = 0; i < 7; i++) pool.update(cam);
        Assert.Equal(29, n.txtBlood.FontSize);

        // The offset starts at 30, so after 9 + 7 updates of 0.5 it stands at 38.
        Assert.Equal(30 + 16 * 0.5f, n.dy);
        // The offset is applied with a minus sign, as a negative Y is upwards on the screen. The
        // world point stays where the hit was; only this offset moves.
        Assert.Equal(new Vector2(0, -n.dy), n.txtBlood.AnchoredPosition);
        Assert.Equal(Ahead, n.txtBlood.WorldPosition);
    }

    [Theory]
    [InlineData(LoseBlood.PLAIN, 31)]
    [InlineData(LoseBlood.CRIT, 35)]
    [InlineData(LoseBlood.MISS, 31)]
    [InlineData(LoseBlood.HEAD, 31)]
    [InlineData(LoseBlood.HEAD_CRIT, 35)]
    [InlineData(LoseBlood.FATAL, 35)]
    [InlineData(LoseBlood.SLOWED, 35)]
    [InlineData(LoseBlood.WEAKENED, 35)]
    [InlineData(LoseBlood.DAMAGE_OVER_TIME, 31)]
    [InlineData(LoseBlood.HEALING, 31)]
    public void A_number_ends_in_its_31st_or_35th_frame(int kind, int lastFrame)
    {
        var cam = camera();
        var pool = new LoseBloodPool(1);
        pool.setLoseBlootEft(kind, 5, Ahead, false);
        var n = pool.loseBloodEfts[0];

        // Runs one update fewer than the lifetime: a plain number is still shown after 30 and ends
        // in the 31st, which is the single update after the check.
        for (int i = 1; i < lastFrame; i++) pool.update(cam);
        Assert.True(n.onShow);
        pool.update(cam);

        Assert.False(n.onShow);
        Assert.False(n.txtBlood.ActiveSelf);
    }

    /// <summary>
    /// Misses and the slowed and weakened kinds print no value: the miss is given a 1 that must not
    /// appear in its text.
    /// </summary>
    public static TheoryData<int, int, bool, string, Color> Looks => new()
    {
        { LoseBlood.PLAIN, 12, false, "12", Color.Red },
        { LoseBlood.CRIT, 1234567, false, "Crit 1234567", Color.Red },
        { LoseBlood.MISS, 1, false, "Miss", Color.Red },
        { LoseBlood.HEAD, 9, false, "Head 9", Color.Red },
        { LoseBlood.HEAD_CRIT, 9, false, "Head Crit 9", Color.Red },
        { LoseBlood.FATAL, 300, false, "Fatal 300", Color.Yellow },
        { LoseBlood.SLOWED, 0, false, "Speed Rdeuced", Color.Yellow },
        { LoseBlood.WEAKENED, 0, false, "Attack Rdeuced", Color.Yellow },
        { LoseBlood.DAMAGE_OVER_TIME, 40, false, "40", DEF.COLOR_PURPLE },
        { LoseBlood.HEALING, 40, false, "40", Color.Green },
        { LoseBlood.HEAD_CRIT, 77, true, "Head Crit 77", Color.Grey },   // a killing hit is grey in any kind
        { LoseBlood.HEALING, 3, true, "3", Color.Grey },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_kind_has_its_text_and_colour(int kind, int value, bool killing, string text, Color colour)
    {
        // No camera or update is needed, because text and colour are set when the entry is
        // claimed.
        var pool = new LoseBloodPool(1);
        pool.setLoseBlootEft(kind, value, Ahead, killing);

        var t = pool.loseBloodEfts[0].txtBlood;
        Assert.Equal((text, colour), (t.Text, t.Color));
    }

    [Fact]
    public void A_point_behind_the_camera_ends_its_number_at_once()
    {
        var cam = camera();
        var pool = new LoseBloodPool(1);
        // Z of 4 lies behind the camera, so one update ends the number instead of the usual 31.
        pool.setLoseBlootEft(LoseBlood.PLAIN, 5, new Vector3(0, 1, 4), false);

        pool.update(cam);

        Assert.False(pool.loseBloodEfts[0].onShow);
    }

    [Fact]
    public void A_full_pool_drops_the_number_and_shows_the_next_once_an_entry_frees()
    {
        var cam = camera();
        var pool = new LoseBloodPool(2);
        Assert.True(pool.setLoseBlootEft(LoseBlood.PLAIN, 1, Ahead, false));
        // Twenty frames between the two numbers give them different ages, so they can't free their
        // entries together.
        for (int i = 0; i < 20; i++) pool.update(cam);
        Assert.True(pool.setLoseBlootEft(LoseBlood.PLAIN, 2, Ahead, false));

        // A refused number returns false and leaves both running entries untouched; none is cut
        // short to make room.
        Assert.False(pool.setLoseBlootEft(LoseBlood.PLAIN, 3, Ahead, false));
        Assert.Equal(new[] { "1", "2" }, pool.loseBloodEfts.Select(e => e.txtBlood.Text));

        // The first number reaches 20 + 11 = 31 updates and ends, while the second has had only
        // 11. The next number therefore has to land in entry 0.
        for (int i = 0; i < 11; i++) pool.update(cam);   // the first has had its 31 frames
        Assert.True(pool.setLoseBlootEft(LoseBlood.PLAIN, 4, Ahead, false));
        Assert.Equal("4", pool.loseBloodEfts[0].txtBlood.Text);
    }
}
