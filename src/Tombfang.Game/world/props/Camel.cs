using Tombfang.Engine.Animation;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A camel that stands in its scene and idles.</summary>
public sealed class Camel : Component
{
    public AnimationPlayer? _ani;

    protected override void Start()
    {
        _ani = GameObject.GetComponent<AnimationPlayer>();
        var idle = _ani?["Idle"];
        if (idle == null) return;
        idle.Clip.loop = true;
        _ani!.CrossFade("Idle");
    }
}
