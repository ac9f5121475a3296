using System.Numerics;

namespace Tombfang.Game.Core;

/// <summary>One chest placed in a tomb level, remembered until the next return to the hall.</summary>
public sealed class ChestInfo
{
    public bool iswood;
    public bool isopen;
    public Vector3 postion;
    public Quaternion rotation;
}
