using System.Numerics;
using Tombfang.Game.World;

namespace Tombfang.Game.Core;

/// <summary>The sound service as the player actor and the shots reach it.</summary>
internal sealed class ActorSound : IActorSound
{
    private readonly SoundManager sound;

    public ActorSound(SoundManager sound) => this.sound = sound;

    public void playGun(int mode, int gunId) => sound.playGun(mode, gunId);
    public void stopGun() => sound.stopGun();
    public void playButton() => SoundManager.playButton();
    public void playSound(int soundId, Vector3 at) => sound.playAt(soundId, at);
}
