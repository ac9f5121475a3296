namespace Tombfang.Engine.Audio;

/// <summary>
/// A set of synthesised clips that a game (or the host's demonstration scene) brings to the audio device.
/// The device asks once, at start-up, and knows each clip by its name from then on, so the engine never
/// has to know which sounds a game has.
/// </summary>
public interface ISoundBank
{
    /// <summary>Every clip of the bank, each under a name of its own.</summary>
    IReadOnlyList<SynthClip> MakeAll();
}
