namespace Tombfang.Game.Core;

/// <summary>One sound of the game: its id (the index the game plays it by), its name (the clip id the
/// audio device knows it by) and how it is played.</summary>
public sealed record SoundEntry(int Id, string Name, SoundKind Kind)
{
    /// <summary>True for clips that are made to loop seamlessly (music and ambience beds).</summary>
    public bool Loops => Kind != SoundKind.Effect;
}
