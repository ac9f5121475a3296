/*
 * Drives a game object's own NavAgent for the hall cutscene: the agent is found or added once,
 * switched on by a walk and off by a stop.
 */
using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.Interface;

/// <summary>The cutscene's walker on an object's own path agent; an object without one gets one, switched off.</summary>
public sealed class NavWalker : ICutsceneWalker
{
    private readonly NavAgent agent;

    private NavWalker(NavAgent agent) => this.agent = agent;

    public static ICutsceneWalker of(GameObject obj)
    {
        var agent = obj.GetComponent<NavAgent>();
        if (agent == null)
        {
            // Added switched off, so isSet stays false until walkTo enables the agent.
            agent = obj.AddComponent<NavAgent>();
            agent.Enabled = false;
        }
        return new NavWalker(agent);
    }

    public bool isSet => GameObject.IsAlive(agent) && agent.Enabled;

    public float remainingDistance => agent.RemainingDistance;

    public bool walkTo(Vector3 point, float speed)
    {
        agent.Enabled = true;
        // A speed of 0 or below leaves the agent's present speed in force.
        if (speed > 0) agent.Speed = speed;
        return agent.SetDestination(point);
    }

    public void stop()
    {
        if (GameObject.IsAlive(agent)) agent.Enabled = false;
    }
}
