/*
 * Resolves sound ids by name from the sound catalogue when the class is initialised, and plays a
 * given id at an enemy's current position. A name the catalogue lacks makes the static initialiser
 * throw, after which any use of these fields fails with a TypeInitializationException, so renaming
 * a catalogue entry means changing the string here too.
 */
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Catalogue ids of the beasts' cries and death sounds, played at the beast.</summary>
public static class EnemySounds
{
    public static readonly int SOUND_ZOMBIE_IDLE = idOf("SOUND_ZOMBIE_IDLE");
    public static readonly int SOUND_ZOMBIE_ATTACK_1 = idOf("SOUND_ZOMBIE_ATTACK_1");
    public static readonly int SOUND_ZOMBIE_ATTACK_2 = idOf("SOUND_ZOMBIE_ATTACK_2");
    public static readonly int SOUND_ZOMBIE_ATTACK_3 = idOf("SOUND_ZOMBIE_ATTACK_3");
    public static readonly int SOUND_ZOMBIE_DEAD = idOf("SOUND_ZOMBIE_DEAD");
    public static readonly int SOUND_DEAD = idOf("SOUND_DEAD");
    public static readonly int SOUND_MOUSE_CRY = idOf("SOUND_MOUSE_CRY");
    public static readonly int SOUND_SNAKE_CRY = idOf("SOUND_SNAKE_CRY");
    public static readonly int SOUND_LEOPARD_CRY_1 = idOf("SOUND_LEOPARD_CRY_1");
    public static readonly int SOUND_LEOPARD_CRY_2 = idOf("SOUND_LEOPARD_CRY_2");
    public static readonly int SOUND_TIGER_CRY = idOf("SOUND_TIGER_CRY");
    public static readonly int SOUND_ENEMY_SKILL = idOf("SOUND_ENEMY_SKILL");
    public static readonly int SOUND_BLAST = idOf("SOUND_BLAST");

    public static void play(Enemy e, int id) => ActorLinks.sound.playSound(id, e.Transform.Position);

    /// <summary>
    /// Exact, case-sensitive match in which the first entry wins; the scan runs once per field, not
    /// per sound played.
    /// </summary>
    private static int idOf(string name)
    {
        foreach (var s in SoundCatalog.Sounds)
            if (s.Name == name) return s.Id;
        throw new InvalidOperationException($"the sound catalogue has no {name}");
    }
}
