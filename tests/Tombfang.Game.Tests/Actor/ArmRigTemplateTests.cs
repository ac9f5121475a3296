using Tombfang.Engine.Animation;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Actor;

/// <summary>
/// The arm rigs as shipped: a clip sets the arms' pose outright, so a key that forgets the rig's rest offset
/// pulls the arms (and the gun on them) into the gun camera's eye, where nothing of them is drawn.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class ArmRigTemplateTests
{
    // In front of the camera by more than its near plane (0.1) and the depth of a hand.
    private const float FrontmostZ = -0.15f;

    [Theory]
    [InlineData(ActorWorld.Pistol)]
    [InlineData(ActorWorld.Carbine)]
    [InlineData(ActorWorld.Shotgun)]
    public void Every_clip_of_the_rig_in_hand_keeps_the_arms_in_front_of_the_camera(int gun)
    {
        var w = ActorWorld.Create(gun);
        var rig = new[] { w.Actor.gunPlayer, w.Actor.riflePlayer, w.Actor.shotPlayer }.Single(r => r is { ActiveInHierarchy: true })!;
        var clips = rig.GetComponent<AnimationPlayer>()!;
        var arms = rig.Transform.Find("Arms")!;
        Assert.True(arms.LocalPosition.Z < FrontmostZ, $"the {rig.Name} rig rests at {arms.LocalPosition}");

        foreach (var clip in clips.ClipNames.ToList())
        {
            clips.Play(clip);
            int frames = (int)(clips.GetClipLength(clip) * 60) + 2;
            for (int f = 0; f < frames; f++)
            {
                w.Host.Step();
                Assert.True(arms.LocalPosition.Z < FrontmostZ, $"{rig.Name} clip '{clip}' frame {f}: the arms are at {arms.LocalPosition}");
            }
        }
    }
}
