using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A temple tower: it shoots the first beast that comes within 10 m, loses exactly one life a hit whatever
/// strikes it, mends one life every 5 s and keeps a guard pet. It fights on copies of the gun and the pet
/// the player placed on it, so the defence never changes his records.
/// </summary>
public sealed partial class Tower : GameObj, IBattleTower
{
    public const float SHOT_HEIGHT = 1.8f, BARE_SHOT_FREQ = 0.7f;

    public float bloodBarY = 3;
    public WorldBar? bloodBar;
    public Enemy? enemy;
    public Vector3 shotPos { get; private set; }
    public float shotFreq = BARE_SHOT_FREQ;
    public GamePet? myPet;
    public Pet? opi, pi;
    public Gun? ogu, gu;
    public float min, max;
    public float lastHpTime, lastShootTime, deadTime;

    private float now => (float)World.Time.Time;

    protected override void Awake()
    {
        isTower = true;
        hp = maxHp;
        var go = new GameObject("LifeBar", World);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(0, bloodBarY, 0);
        bloodBar = go.AddComponent<WorldBar>();
        bloodBar.Width = 1.8f;
        bloodBar.FillColor = new Color(0.2f, 0.85f, 0.3f);
        bloodBar.Fill = 1;
        shotPos = Transform.Position + new Vector3(0, SHOT_HEIGHT, 0);
    }

    public override Vector3 getLoseBloodPos() => shotPos;

    /// <summary>Places the player's gun: the tower shoots with a copy at the gun's own pace and strength.</summary>
    public void addGun(Gun? g)
    {
        ogu = g;
        if (g == null) return;
        gu = g.Clone();
        GunRules.getCurGunProp(gu);
        min = (float)gu.minAtk;
        max = (float)gu.maxAtk;
        shotFreq = gu.shotSpd > 0 ? (float)(1 / gu.shotSpd) : BARE_SHOT_FREQ;
    }

    /// <summary>Places the player's pet: a copy of it guards the tower, whole and alive.</summary>
    public void addPet(Pet? p)
    {
        opi = p;
        if (p == null) return;
        makeGuard(p);
    }

    private void makeGuard(Pet source)
    {
        pi = source.Clone();
        if (!DataTableManager.petTable.TryGetValue(pi.modelId, out var row))
        {
            Platform.Log.Warn($"tower {GameObject.Name}: no pet row {pi.modelId}; the tower has no guard");
            return;
        }
        var template = World.LoadTemplate(Root.PET_TEMPLATE_FOLDER + row.modelID);
        if (template == null)
        {
            Platform.Log.Warn($"tower {GameObject.Name}: no pet template {row.modelID}; the tower has no guard");
            return;
        }
        var obj = template.Instantiate();
        obj.Transform.Position = Transform.Position;
        var pet = obj.GetComponent<GamePet>() ?? obj.AddComponent<GamePet>();
        pet.myTower = this;
        pi.dead = false;
        pet.isTemple = true;
        pet.setPetInfo(pi);
        pi.hp = pi.maxHp;
        myPet = pet;
    }

    /// <summary>A lane tower the stage does not use: down from the start and out of sight.</summary>
    public void retire()
    {
        isDead = true;
        GameObject.SetActive(false);
    }
}
