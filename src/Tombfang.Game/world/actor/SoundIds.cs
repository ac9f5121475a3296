/*
 * Resolves sound names to catalogue ids once, when the class initialises, so callers use plain
 * integers.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.World;

/// <summary>Catalogue ids of the sounds the player actor and shots play.</summary>
public static class SoundIds
{
    public static readonly int SOUND_PICK_UP = idOf("SOUND_PICK_UP");
    public static readonly int SOUND_ACTOR_DEAD = idOf("SOUND_ACTOR_DEAD");
    public static readonly int SOUND_ACTOR_DEAD_FEMALE = idOf("SOUND_ACTOR_DEAD_FEMALE");
    public static readonly int SOUND_BREATH_MAN = idOf("SOUND_BREATH_MAN");
    public static readonly int SOUND_BREATH_WOMAN = idOf("SOUND_BREATH_WOMAN");
    public static readonly int SOUND_LIGHTNING = idOf("SOUND_LIGHTNING");

    private static int idOf(string name)
    {
        // Takes the first entry whose name matches exactly, including case.
        foreach (var s in SoundCatalog.Sounds)
            if (s.Name == name) return s.Id;
        // Thrown inside a static initialiser, this reaches callers as a
        // TypeInitializationException, and one missing name makes all these ids unusable.
        throw new InvalidOperationException($"the sound catalogue has no {name}");
    }
}
