/*
 * Gives names to the indexes of SoundManager.sounds, which Awake fills by asking
 * SoundCatalog.NameOf for the clip of each id. A number here must match its catalogue row, or play
 * and playAt pick another clip. Footsteps have no id because playFoot takes the clip itself.
 */
namespace Tombfang.Game.Core;

/// <summary>Sound ids: the index of each clip, the same numbers as the sound catalogue.</summary>
public sealed partial class SoundManager
{
    /// <summary>
    /// The three gun ids also select how playGun behaves: 0 plays at volume 0.3, 1 loops at 0.5 and
    /// 2 plays at 0.35.
    /// </summary>
    public const int SOUND_GUN1 = 0;
    public const int SOUND_GUN2 = 1;
    public const int SOUND_GUN3 = 2;
    public const int SOUND_BG_HALL = 3;
    public const int SOUND_DEAD = 4;
    public const int SOUND_TIGER_CRY = 5;
    public const int SOUND_BUTTON = 6;
    /// <summary>
    /// tombAmbience picks this clip for a roll up to 49 and SOUND_TOMB_2 from 50.
    /// </summary>
    public const int SOUND_TOMB_1 = 7;
    public const int SOUND_TOMB_2 = 8;
    public const int SOUND_PICK_UP = 9;
    public const int SOUND_ACTOR_DEAD = 10;
    public const int SOUND_SUCCESS = 11;
    public const int SOUND_MOUSE_CRY = 12;
    public const int SOUND_ZOMBIE_DEAD = 13;
    public const int SOUND_ZOMBIE_IDLE = 14;
    public const int SOUND_BOSS_CRY = 15;
    public const int SOUND_ZOMBIE_ATTACK_1 = 16;
    public const int SOUND_ZOMBIE_ATTACK_2 = 17;
    public const int SOUND_ZOMBIE_ATTACK_3 = 18;
    public const int SOUND_WOLF_CRY = 19;
    public const int SOUND_RAPTOR_CRY = 20;
    public const int SOUND_SNAKE_CRY = 21;
    public const int SOUND_RAPTOR_CRY1 = 22;
    public const int SOUND_RAPTOR_CRY2 = 23;
    public const int SOUND_ACTOR_DEAD_FEMALE = 24;
    public const int SOUND_LEOPARD_CRY_1 = 25;
    public const int SOUND_LEOPARD_CRY_2 = 26;
    public const int SOUND_TIGER_CRY2 = 27;
    public const int SOUND_TIGER_CRY3 = 28;
    public const int SOUND_OPEN_BOX = 29;
    public const int SOUND_UNLOCK = 30;
    /// <summary>
    /// Replaces the clip for guns 251 and 252 only; volume and looping still follow the id given to
    /// playGun.
    /// </summary>
    public const int SOUND_GATLING_GUN = 31;
    public const int SOUND_TREX_CRY = 32;
    public const int SOUND_TREX_CRY1 = 33;
    public const int SOUND_TREX_CRY2 = 34;
    public const int SOUND_BG_MAIN = 35;
    public const int SOUND_BREATH_MAN = 36;
    public const int SOUND_BREATH_WOMAN = 37;
    public const int SOUND_HELLO_F_1 = 38;
    public const int SOUND_HELLO_M_1 = 39;
    public const int SOUND_HELLO_M_2 = 40;
    public const int SOUND_HELLO_M_3 = 41;
    public const int SOUND_HELLO_M_UD_1 = 42;
    public const int SOUND_HELLO_F_2 = 43;
    public const int SOUND_LIGHTNING = 44;
    public const int SOUND_BLAST = 45;
    public const int SOUND_ACTOR_SKILL = 46;
    public const int SOUND_ENEMY_SKILL = 47;
    /// <summary>
    /// The last index below SoundCatalog.Count (49). An id 49 would need a catalogue row and a
    /// higher Count, or indexing sounds would throw.
    /// </summary>
    public const int SOUND_ZHISHNEGJI = 48;
}
