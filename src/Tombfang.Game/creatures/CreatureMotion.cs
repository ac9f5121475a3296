using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Navigation;

namespace Tombfang.Game.Creatures;

/// <summary>How a beast or a pet walks its path agent and plays its clips; both move the same way.</summary>
internal static class CreatureMotion
{
    public static void walkTo(NavAgent? agent, Vector3 point, float speed)
    {
        setAgent(agent, true);
        if (agent == null) return;
        agent.Speed = speed;
        agent.SetDestination(point);
    }

    public static void setAgent(NavAgent? agent, bool on)
    {
        if (agent != null && agent.Enabled != on) agent.Enabled = on;
    }

    public static void setClipSpeed(AnimationPlayer? ani, string name, float speed)
    {
        var s = ani?[name];
        if (s != null) s.Speed = speed;
    }

    public static void playClip(AnimationPlayer? ani, string name, float speed, float fade)
    {
        if (ani == null) return;
        setClipSpeed(ani, name, speed);
        ani.CrossFade(name, fade);
    }
}
