using System.Numerics;

namespace Tombfang.Game.World;

/// <summary>What the player actor and shots play through the sound service.</summary>
public interface IActorSound
{
    /// <summary>The gun's shot sound; <paramref name="mode"/> is the rig (0 pistol, 1 rifle: looping, 2 shotgun).</summary>
    void playGun(int mode, int gunId);
    void stopGun();
    void playButton();
    /// <summary>A sound of the catalogue at a world point.</summary>
    void playSound(int soundId, Vector3 at);
}
