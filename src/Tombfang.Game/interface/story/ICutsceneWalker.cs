using System.Numerics;

namespace Tombfang.Game.Interface;

/// <summary>What the hall cutscene asks of a path agent: walk somewhere, say how far is left, stop.</summary>
public interface ICutsceneWalker
{
    /// <summary>The agent is there and switched on.</summary>
    bool isSet { get; }

    /// <summary>Distance left along the path; 0 without one.</summary>
    float remainingDistance { get; }

    /// <summary>Switches the agent on and sends it; false when no path leads there.</summary>
    bool walkTo(Vector3 point, float speed);

    /// <summary>Switches the agent off where it stands.</summary>
    void stop();
}
