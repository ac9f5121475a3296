namespace Tombfang.Game.Core;

/// <summary>The owned guns and which of them is in hand.</summary>
public class equipInfo
{
    /// <summary>Index in <see cref="gunList"/> of the gun in hand.</summary>
    public int curentGunId;
    public List<Gun> gunList = new();
}
