/*
 * Picks a sound from the beast's type and plays it where the object stands. cry() draws a roll and
 * lets cryOf() turn type and roll into a sound id, while roar() needs no roll.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>A pet's cries and roar by the kind of beast it is; the previews play them at any object.</summary>
public static class PetVoice
{
    /// <summary>
    /// Types 2 and 4 to 6 vary with the roll: for type 2, 20 gives the first cry, 50 the second and
    /// 80 the third. Type 3 and the wolf fallback ignore it.
    /// </summary>
    public static int cryOf(int type, int roll) => type switch
    {
        2 => roll <= 32 ? SoundManager.SOUND_TIGER_CRY : roll <= 65 ? SoundManager.SOUND_TIGER_CRY2 : SoundManager.SOUND_TIGER_CRY3,
        3 => SoundManager.SOUND_SNAKE_CRY,
        4 => roll <= 32 ? SoundManager.SOUND_RAPTOR_CRY : roll <= 65 ? SoundManager.SOUND_RAPTOR_CRY1 : SoundManager.SOUND_RAPTOR_CRY2,
        5 => roll < 50 ? SoundManager.SOUND_LEOPARD_CRY_1 : SoundManager.SOUND_LEOPARD_CRY_2,
        6 => roll <= 32 ? SoundManager.SOUND_TREX_CRY : roll <= 65 ? SoundManager.SOUND_TREX_CRY1 : SoundManager.SOUND_TREX_CRY2,
        _ => SoundManager.SOUND_WOLF_CRY,
    };

    public static void cry(GameObject o, int type) =>
        ActorLinks.sound.playSound(cryOf(type, DEF.randomInt(0, 100)), o.Transform.Position);

    /// <summary>Only the tyrants roar.</summary>
    public static void roar(GameObject o, int type)
    {
        if (type == 6) ActorLinks.sound.playSound(SoundManager.SOUND_TREX_CRY2, o.Transform.Position);
    }
}
