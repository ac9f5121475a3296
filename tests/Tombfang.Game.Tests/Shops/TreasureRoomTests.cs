/*
 * Boots the game with its interface and follows one held map through every stage, with the static
 * state reset first. The level entered is the one named by the stored map id, 1, while the map's
 * own level, 2, decides the room. Each stage needs the one before it: the dig point is read only
 * after arrival in the tomb.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using S = Tombfang.Game.World.SceneManager;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The whole road of a held map in the booted game: to its tomb level, onto its spot, the dig, the cave and the room.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TreasureRoomTests
{
    [Fact]
    public void A_map_of_level_2_dug_on_its_spot_leads_into_treasure_room_level_8_and_is_used_up()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(1, a =>
        {
            a.treasureMapId = 1;
            a.treasureMapLv = 2;
        });
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        S.gotoLevel(1);
        run.StepUntilArrivedIn("level_1");
        var ui = UIManager.inst!;
        run.Root.player!.Transform.Position = ui.treasurePoint!.Transform.Position;
        ui.showTreasureMap();
        run.Step(2);

        ui.treasureMapView!.btnDig.Click();
        // The dig takes three seconds; the extra 0.2 s gets past its end.
        run.StepSeconds(3.2);
        Assert.True(PopupManager.inst!.tcave.ActiveSelf);
        PopupManager.inst.showConfirmEnterTreasureRoom();
        PopupManager.inst.confirmYes.Click();

        Assert.Equal(-1, StoreManager.actorInfo.treasureMapId);
        Assert.False(ui.treasureMap.ActiveSelf);
        Assert.False(ui.treasureIcon.ActiveSelf);
        // Level and room flag change at once on the confirming click, while the scene itself
        // follows later.
        Assert.Equal((8, 1), (S.curLevel, S.isTreasureRoom));
        run.StepUntil(() => run.Scene.StartsWith('r'), "the treasure room");
    }
}
