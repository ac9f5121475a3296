using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

/// <summary>The game's clips as the host hands them to the audio device: every sound of the catalogue.</summary>
public sealed class GameSounds : ISoundBank
{
    public IReadOnlyList<string> Names { get; } = SoundCatalog.All.Select(e => e.Name).ToArray();

    public IReadOnlyList<SynthClip> MakeAll() => SoundRecipes.MakeAll();
}
