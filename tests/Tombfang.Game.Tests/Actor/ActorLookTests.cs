/*
 * Checks the visible state of the player's arms after set-up, a gun change or a step of the walk
 * sway. Each test builds its own ActorWorld, calls the actor directly and reads the hand renderers
 * or the arm root. The world is held in static services, which is why the class belongs to the
 * statics collection.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Actor;

/// <summary>The look of the player's arms: the skin of the gender, hidden hands, the walk sway.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ActorLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_hand_takes_the_skin_of_the_gender(int gender)
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        StoreManager.actorInfo.gender = gender;
        a.loadGender();
        var skin = gender switch { 0 => a.girlHandMat, 2 => a.girlHandMat2, _ => a.manHandMat };
        // Assert.All passes on an empty list, so without this line a rig with no hands found would
        // go unnoticed.
        Assert.NotEmpty(a.handRender);
        Assert.All(a.handRender, r => Assert.Equal(skin, r.Color));
    }

    [Fact]
    public void A_gun_with_its_own_hands_hides_the_arms_while_drawn()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol, ActorWorld.Smg);
        // The row must change before the gun is drawn. The change doesn't reach other tests,
        // because each new world builds the gun table afresh.
        DataTableManager.gunTable[ActorWorld.Smg].hideArm = 1;
        w.Actor.changeGun2();
        w.Seconds(0.6);
        Assert.All(w.Actor.handRender, r => Assert.False(r.Visible));
        w.Actor.changeGun1();
        w.Seconds(1);
        Assert.All(w.Actor.handRender, r => Assert.True(r.Visible));
    }

    [Fact]
    public void The_sway_moves_a_quarter_of_the_way_and_a_second_set_up_changes_nothing()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        var rest = a.playerRootPos;
        a.updateWalk(-0.4f);
        // The arm root moves by a quarter of the value given: -0.4 becomes -0.1 on Y, measured
        // from the rest position.
        Assert.Equal(rest + new Vector3(0, -0.1f, 0), a.playerRoot!.Transform.LocalPosition);
        var rig = a.gunPlayer;
        a.initPlayer();
        // Set-up must keep the rig it already has; a second "pistol" child under the arm root
        // would mean it had been attached twice.
        Assert.Same(rig, a.gunPlayer);
        Assert.Single(a.playerRoot.Transform.Children, c => c.GameObject.Name == "pistol");
    }
}
