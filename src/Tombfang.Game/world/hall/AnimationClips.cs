using Tombfang.Engine.Animation;

namespace Tombfang.Game.World;

/// <summary>The clips of an object's own animation player.</summary>
public sealed class AnimationClips : IClipPlayer
{
    private readonly AnimationPlayer? ani;

    public AnimationClips(AnimationPlayer? ani) => this.ani = ani;

    public void crossFade(string clip) => ani?.CrossFade(clip);

    public void playQueued(string clip) => ani?.PlayQueued(clip);
}
