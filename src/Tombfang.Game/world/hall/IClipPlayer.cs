namespace Tombfang.Game.World;

/// <summary>What the hall's creatures ask of their clips; tests record the calls instead.</summary>
public interface IClipPlayer
{
    void crossFade(string clip);
    void playQueued(string clip);
}
