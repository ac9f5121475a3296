using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The player on the root's player object: his modifiers, the hits he takes, the gun in hand and
/// its firing. The root publishes it as <see cref="Root.actor"/> and drives its ticks.
/// </summary>
public sealed partial class GameActor : GameObj, IActorLink
{
    // The three arm rigs (pistol, rifle, shotgun) and their gun mounts; found or built by initPlayer.
    public GameObject? gunPlayer, riflePlayer, shotPlayer;
    public GameObject? playerRoot;
    public GameObject? gunRoot, rifleRoot, shotRoot;
    /// <summary>Muzzle smoke of guns other than type 1.</summary>
    public string shotSmokeTemplate = "guns/fx/smoke";
    public GameObject? flasLight;
    // Hand skins for gender 0, 2 and 1.
    public Color girlHandMat = new(0.93f, 0.76f, 0.66f), girlHandMat2 = new(0.62f, 0.45f, 0.33f), manHandMat = new(0.80f, 0.62f, 0.48f);
    public readonly List<MeshRenderer> handRender = new();
    public Gun? curGun;
    public AnimationPlayer? gunAni, rifleAni, shotAni;
    /// <summary>Level row of the player's level; the recompute and regeneration wait for it.</summary>
    public ModelLevel? ml;
    public float m_walk_speed;
    public float speedPct;
    public IActorControls? fs;
    public GunFire? gunFire;
    public float baseMoveSpeed;
    public Vector3 playerRootPos;
    public bool inited;
    public int nextGunId;
    public bool onPosion;
    public float startPosionTime;
    public float lastPosionHurtTime;
    public float posionDealy;
    public int state;
    public float shotTime;
    public float idleTime;
    public int idledeay = 30;
    public bool onSuperFire;
    public float onSuperFireDmgPct = 1;
    public float onSuperFireDelay;
    public float onSuperFireStartTime;
    public float lastRecTime;
    public float aniTime, maxAniTime;
    public bool onVice, onMain;
    public GameObject? autoHitObj;
    public Vector3 autoHitPoint;
    public int cct;
    public Vector3 bulletStartPos;
    /// <summary>Scratch list of the artifacts that broke during one hit.</summary>
    public readonly List<Item> ll = new();
    public int gunMode;
    public ModelGun? gm;
    public GameObject? gunObj;

    // Names under the player object of the parts the actor works with.
    public string playerRootName = "GunCamera";
    public string flashLightName = "FlashLight";

    /// <summary>Seconds of game time; the poison, regeneration and shot clocks read it.</summary>
    private float now => (float)World.Time.Time;

    float IActorLink.hp { get => hp; set => hp = value; }
    float IActorLink.maxHp => maxHp;
    bool IActorLink.snakeBuff => m_snake_buf;
    void IActorLink.changeNewGun(Gun gun) => changeNewGun(gun.modelId);
    void IActorLink.delPet(Pet pet) => Root.delPet(pet);

    protected override void OnDestroy()
    {
        if (ActorSeam.actor == this) ActorSeam.actor = null;
    }

    public override Vector3 getLoseBloodPos() => Transform.Position + Vector3.UnitY;
}
