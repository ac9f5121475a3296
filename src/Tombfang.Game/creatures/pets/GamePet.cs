using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A fighting pet: bound to one saved record and its table row, it follows its owner on the path
/// mesh, picks and chases its own enemies and strikes them once an attack cycle. The same object is
/// a display pet in the menus when <see cref="showMode"/> is above 0.
/// </summary>
public sealed partial class GamePet : GameObj, IFightPet, IBattlePet, IPetAttacker
{
    public const int STATE_IDLE = 0, STATE_WALK_RANDOM = 1, STATE_CATCH_ENEMY = 2, STATE_ON_DIE = 3,
                     STATE_ATTACK_1 = 4, STATE_ATTACK_2 = 5, STATE_FOLLOWING = 7;

    public string ANI_IDLE = "idle", ANI_WALK = "walk", ANI_CATCH = "walk", ANI_RUN_AWAY = "run",
                  ANI_ATTACK_1 = "attack1", ANI_ATTACK_2 = "attack2", ANI_DIE = "fallBack";

    /// <summary>The child that carries the clip player, as a path below the pet; the pet's own when empty.</summary>
    public string aniFatherName = "";
    /// <summary>The part whose renderers take the poison tint (all renderers below it).</summary>
    public string renderName = "Model";

    public float ani_walk_speed = 0.5f, ani_catch_speed = 0.7f, ani_run_speed = 1f, ani_attack_speed = 0.7f, ani_die_speed = 0.7f;

    public AnimationPlayer? ani;
    public ModelPet? mp { get; private set; }
    public NavAgent? aget;
    public float move_speed = 0.3f;
    public float pct = 1;
    public float run_speed = 1;
    public float atk_radio = 1;
    public int showMode;
    public Pet petInfo { get; private set; } = new();
    public bool skill_6;
    public float restTime;
    public int tstate;
    public Vector3 tgtPos;
    public Vector3 forward;
    public int idleTime;
    public bool isArena { get; set; }
    public bool isTemple;
    public float skill_6_CD;
    public float atk_delay;
    public Enemy? enemy;
    public bool hadAtk;
    public float deadTowerTimer;
    public GameObj? myTower { get; set; }
    public GameObject? mapIcon { get; set; }

    /// <summary>Seconds of the game's frame clock: strolls, casts, poison and the healing pulse read it.</summary>
    private float now => (float)World.Time.Time;

    public GameObject gameObject => GameObject;

    /// <summary>The owner it keeps near: its tower in the temple, else the player.</summary>
    private GameObj? owner => isTemple ? myTower : Root.actor;

    /// <summary>The pet in fight slot 0 alone defends the player.</summary>
    private bool isMainPet => !isTemple && !isArena && petInfo.no == 0;

    public override Vector3 getLoseBloodPos() => Transform.Position + new Vector3(0, 0.2f, 0);

    public void setShowMode(int mode) => showMode = mode;

    /// <summary>The hold/attack switch just changed: a pet sent to hold runs back to the player.</summary>
    public void setFight()
    {
        if (!StoreManager.petInfo.fight && !petInfo.dead) changeStateFollowing();
    }

    public void cry() => PetVoice.cry(GameObject, mp?.type ?? 1);

    public void roar() => PetVoice.roar(GameObject, mp?.type ?? 1);

    float IPetAttacker.rowHate => mp?.hate ?? 1;
    bool IPetAttacker.skill_16 => skill_16;
    bool IPetAttacker.skill_19 => skill_19;
    bool IBattlePet.skill_12 => skill_12;
    bool IBattlePet.skill_13 => skill_13;
    bool IBattlePet.skill_14 => skill_14;
    bool IBattlePet.skill_15 => skill_15;
}
