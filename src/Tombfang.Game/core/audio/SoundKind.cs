namespace Tombfang.Game.Core;

/// <summary>How a clip is played: effects are short and held whole in memory; music and ambience
/// are long and streamed by the device.</summary>
public enum SoundKind
{
    Effect,
    Music,
    Ambience,
}
