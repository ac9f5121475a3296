namespace Tombfang.Engine.Audio;

/// <summary>
/// A set of synthesised clips that a game (or the host's demonstration scene) brings to the audio device.
/// The device learns the names at start-up and asks for the clips once, when it can play them, so the
/// engine never has to know which sounds a game has.
/// </summary>
public interface ISoundBank
{
    /// <summary>The names of the bank's clips, known without making any.</summary>
    IReadOnlyList<string> Names { get; }


    /// <summary>Every clip of the bank, each under a name of its own.</summary>
    IReadOnlyList<SynthClip> MakeAll();
}
