/*
 * Taps through the treasure map panel and checks the panel, the popups and the stored map id
 * afterwards. Hold builds the starting state of each test: it writes the static level and actor
 * data, then puts the player at the origin and the dig point on the x axis, so that x is the
 * distance. A tap on the dig button starts a progress bar at most, and Play runs the frames that
 * let it finish. Hold has to come first, because the view exists for the tests only after its
 * step.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The treasure map held for tomb level 3, in that level with the dig point a given distance from the player.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TreasureMapTests
{
    private const int MapLevel = 3;

    private static (InterfaceRig rig, TreasureMapView map, GameActor player) Hold(float distance, int here = MapLevel)
    {
        var rig = TreasureRig.Create();
        var player = rig.PlacePlayer(Vector3.Zero);
        SceneManager.curLevel = here;
        StoreManager.actorInfo.treasureMapId = MapLevel;
        StoreManager.actorInfo.treasureMapLv = 2;
        var point = new GameObject("DigPoint", rig.World);
        point.Transform.Position = new Vector3(distance, 0, 0);
        rig.Ui.treasurePoint = point;
        // The point is set again after this call, so that the test's own object is in place when
        // the map is shown, whatever the call does to the field.
        rig.Ui.setTreasureIcon(true);
        rig.Ui.treasurePoint = point;
        rig.Ui.showTreasureMap();
        rig.Host.Step();
        return (rig, rig.Ui.treasureMapView!, player);
    }

    /// <summary>Frames as the game root runs them: the world, then the popups' per-frame work (the progress bar).</summary>
    private static void Play(InterfaceRig rig, double seconds)
    {
        // Rounding keeps the frame count exact where the product falls just short of a whole
        // number: 0.7 s gives 42 frames, 2.5 s gives 150.
        for (int n = (int)Math.Round(seconds * 60); n > 0; n--)
        {
            rig.Host.Step();
            rig.Popups.updateNotices();
        }
    }

    /// <summary>
    /// 3.5 shown as 3M means the distance is cut, not rounded. At exactly 3 the number is green and
    /// the bar starts, while the dig text is still grey. The far tip begins past 15, not at it.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2M", true, true, null)]
    [InlineData(3f, "3M", true, false, null)]
    [InlineData(3.5f, "3M", false, false, "You are close. Get nearer to dig!")]
    [InlineData(15f, "15M", false, false, "You are close. Get nearer to dig!")]
    [InlineData(15.5f, "15M", false, false, "The treasure is still far away.")]
    public void The_distance_shows_green_within_3_m_and_only_there_the_dig_starts_the_bar(float d, string shown, bool green, bool digWhite, string? tip)
    {
        var (rig, map, _) = Hold(d);

        rig.Tap(map.btnDig);

        Assert.Equal(shown, map.txtDis.Text);
        Assert.Equal(green ? (0f, 1f) : (1f, 0f), (map.txtDis.Color.R, map.txtDis.Color.G));
        Assert.Equal(digWhite ? 1f : 0.5f, map.txtDig.Color.R, 3);
        Assert.Equal(tip == null, rig.Popups.prograssBar.root.ActiveSelf);
        if (tip != null) Assert.Equal(tip, rig.Popups.tipsTop.msgTxt.Text);
    }

    [Fact]
    public void In_another_level_the_panel_names_the_map_s_tomb_in_red_and_refuses_to_dig()
    {
        // A distance of 1 would be near enough to dig, so the level alone causes the refusal.
        var (rig, map, _) = Hold(1, here: 5);

        rig.Tap(map.btnDig);

        Assert.Equal("Tomb3", map.txtPos.Text);
        Assert.Equal("Tomb3", map.txtDis.Text);
        Assert.Equal((1f, 0f), (map.txtDis.Color.R, map.txtDis.Color.G));
        Assert.Equal("The treasure is not in this place.", rig.Popups.tipsTop.msgTxt.Text);
        Assert.Equal(-1, map.canDig);
    }

    [Fact]
    public void Three_seconds_of_digging_open_the_treasure_cave_and_its_cancel_keeps_the_map()
    {
        var (rig, map, _) = Hold(2);
        rig.Tap(map.btnDig);

        // 150 frames leave the bar short of three seconds; the 42 that follow bring it to 3.2 s,
        // just past the end.
        Play(rig, 2.5);
        Assert.False(rig.Popups.tcave.ActiveSelf);
        Play(rig, 0.7);
        Assert.True(rig.Popups.tcave.ActiveSelf);
        Assert.True(rig.Ui.storyUI.ActiveSelf);

        Tombfang.Game.Interface.PopupManager.cancelTreasureMap();
        Assert.False(rig.Popups.tcave.ActiveSelf);
        Assert.Equal(MapLevel, StoreManager.actorInfo.treasureMapId);
        Assert.True(rig.Ui.fightUI.ActiveSelf);
    }

    [Fact]
    public void A_player_carried_off_the_spot_during_the_bar_finds_no_cave()
    {
        var (rig, map, player) = Hold(2);
        rig.Tap(map.btnDig);

        // This puts the player 10 from the point, between 3 and 15, so the check made when the bar
        // ends gives the "close" tip.
        player.Transform.Position = new Vector3(-8, 0, 0);
        Play(rig, 3.2);

        Assert.False(rig.Popups.tcave.ActiveSelf);
        Assert.Equal("You are close. Get nearer to dig!", rig.Popups.tipsTop.msgTxt.Text);
        Assert.Equal(MapLevel, StoreManager.actorInfo.treasureMapId);
    }

    [Fact]
    public void Discarding_drops_the_map_its_panel_and_the_HUD_mark()
    {
        var (rig, map, _) = Hold(20);

        rig.Tap(map.btnDiscard);
        Assert.Equal("Throw away the treasure map you hold?", rig.Popups.confirmText.VisibleText);
        rig.Tap(rig.Popups.confirmYes);

        // -1 is the stored id for holding no map.
        Assert.Equal(-1, StoreManager.actorInfo.treasureMapId);
        Assert.False(rig.Ui.treasureMap.ActiveSelf);
        Assert.False(rig.Ui.treasureIcon.ActiveSelf);
        Assert.Null(rig.Ui.treasurePoint);
    }

    [Fact]
    public void The_HUD_mark_brings_back_a_map_panel_that_was_closed()
    {
        var (rig, _, _) = Hold(20);
        rig.Ui.treasureMap.closer.close();

        rig.Tap(rig.Ui.btnTreasureMap);

        Assert.True(rig.Ui.treasureMap.ActiveSelf);
    }
}
