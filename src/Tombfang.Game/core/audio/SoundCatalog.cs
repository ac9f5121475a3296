namespace Tombfang.Game.Core;

/// <summary>
/// Every sound the game plays, by id. The name is the clip id on the audio device
/// (<c>Platform.Audio.GetClip(SoundCatalog.NameOf(id))</c>). Footsteps are played by clip rather
/// than by id, so they sit outside the numbered table under their own names.
/// </summary>
public static class SoundCatalog
{
    public const int Count = 49;

    public static readonly IReadOnlyList<SoundEntry> Sounds = new SoundEntry[]
    {
        new(0, "SOUND_GUN1", SoundKind.Effect),
        new(1, "SOUND_GUN2", SoundKind.Effect),
        new(2, "SOUND_GUN3", SoundKind.Effect),
        new(3, "SOUND_BG_HALL", SoundKind.Music),
        new(4, "SOUND_DEAD", SoundKind.Effect),
        new(5, "SOUND_TIGER_CRY", SoundKind.Effect),
        new(6, "SOUND_BUTTON", SoundKind.Effect),
        new(7, "SOUND_TOMB_1", SoundKind.Ambience),
        new(8, "SOUND_TOMB_2", SoundKind.Ambience),
        new(9, "SOUND_PICK_UP", SoundKind.Effect),
        new(10, "SOUND_ACTOR_DEAD", SoundKind.Effect),
        new(11, "SOUND_SUCCESS", SoundKind.Effect),
        new(12, "SOUND_MOUSE_CRY", SoundKind.Effect),
        new(13, "SOUND_ZOMBIE_DEAD", SoundKind.Effect),
        new(14, "SOUND_ZOMBIE_IDLE", SoundKind.Effect),
        new(15, "SOUND_BOSS_CRY", SoundKind.Effect),
        new(16, "SOUND_ZOMBIE_ATTACK_1", SoundKind.Effect),
        new(17, "SOUND_ZOMBIE_ATTACK_2", SoundKind.Effect),
        new(18, "SOUND_ZOMBIE_ATTACK_3", SoundKind.Effect),
        new(19, "SOUND_WOLF_CRY", SoundKind.Effect),
        new(20, "SOUND_RAPTOR_CRY", SoundKind.Effect),
        new(21, "SOUND_SNAKE_CRY", SoundKind.Effect),
        new(22, "SOUND_RAPTOR_CRY1", SoundKind.Effect),
        new(23, "SOUND_RAPTOR_CRY2", SoundKind.Effect),
        new(24, "SOUND_ACTOR_DEAD_FEMALE", SoundKind.Effect),
        new(25, "SOUND_LEOPARD_CRY_1", SoundKind.Effect),
        new(26, "SOUND_LEOPARD_CRY_2", SoundKind.Effect),
        new(27, "SOUND_TIGER_CRY2", SoundKind.Effect),
        new(28, "SOUND_TIGER_CRY3", SoundKind.Effect),
        new(29, "SOUND_OPEN_BOX", SoundKind.Effect),
        new(30, "SOUND_UNLOCK", SoundKind.Effect),
        new(31, "SOUND_GATLING_GUN", SoundKind.Effect),
        new(32, "SOUND_TREX_CRY", SoundKind.Effect),
        new(33, "SOUND_TREX_CRY1", SoundKind.Effect),
        new(34, "SOUND_TREX_CRY2", SoundKind.Effect),
        new(35, "SOUND_BG_MAIN", SoundKind.Music),
        new(36, "SOUND_BREATH_MAN", SoundKind.Effect),
        new(37, "SOUND_BREATH_WOMAN", SoundKind.Effect),
        new(38, "SOUND_HELLO_F_1", SoundKind.Effect),
        new(39, "SOUND_HELLO_M_1", SoundKind.Effect),
        new(40, "SOUND_HELLO_M_2", SoundKind.Effect),
        new(41, "SOUND_HELLO_M_3", SoundKind.Effect),
        new(42, "SOUND_HELLO_M_UD_1", SoundKind.Effect),
        new(43, "SOUND_HELLO_F_2", SoundKind.Effect),
        new(44, "SOUND_LIGHTNING", SoundKind.Effect),
        new(45, "SOUND_BLAST", SoundKind.Effect),
        new(46, "SOUND_ACTOR_SKILL", SoundKind.Effect),
        new(47, "SOUND_ENEMY_SKILL", SoundKind.Effect),
        new(48, "SOUND_ZHISHNEGJI", SoundKind.Ambience),
    };

    /// <summary>Footstep clips for the movement controller, which picks among them by clip.</summary>
    public static readonly IReadOnlyList<SoundEntry> Footsteps = new SoundEntry[]
    {
        new(-1, "FOOTSTEP_1", SoundKind.Effect),
        new(-1, "FOOTSTEP_2", SoundKind.Effect),
        new(-1, "FOOTSTEP_3", SoundKind.Effect),
        new(-1, "FOOTSTEP_4", SoundKind.Effect),
    };

    /// <summary>The numbered sounds, then the footsteps: every clip the device must hold.</summary>
    public static IEnumerable<SoundEntry> All => Sounds.Concat(Footsteps);

    /// <summary>The clip id of a sound id; throws for an id outside the table, which is a bug in the caller.</summary>
    public static string NameOf(int id) =>
        (uint)id < Count ? Sounds[id].Name : throw new ArgumentOutOfRangeException(nameof(id), id, $"sound ids run from 0 to {Count - 1}");
}
