using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class ArenaManager
{
    public const string PET_FOLDER = "pets/";
    /// <summary>The common beasts of a paid fight are drawn from these kinds.</summary>
    public static readonly int[] ArenaBeasts = { 1, 2, 3, 4, 5, 6 };
    /// <summary>Up to this stage the common beasts come without defence and at 60 % life.</summary>
    public const int EASY_STAGES = 3;

    /// <summary>The entry panel's fight, already paid for: the cover shuts (if open) and the teams are built behind it.</summary>
    public void startArena(List<Pet> pets, ModelArena row)
    {
        state = STATE_END;
        onFight = true;
        isStoryArena = false;
        tempPet = pets;
        model = row;
        var a = StoreManager.actorInfo;
        a.arenaPaid = row.id;
        a.arenaPaidPets.Clear();
        foreach (var p in pets) a.arenaPaidPets.Add(StoreManager.petInfo.petList.IndexOf(p));
        StoreManager.save();
    }

    /// <summary>A paid fight the last run did not see judged is asked for again, with the pets it was paid for.</summary>
    private static void resumePaidFight()
    {
        var a = StoreManager.actorInfo;
        if (onFight || a.arenaPaid <= 0) return;
        var owned = StoreManager.petInfo.petList;
        var pets = new List<Pet>();
        foreach (int i in a.arenaPaidPets)
            if (i >= 0 && i < owned.Count && !pets.Contains(owned[i])) pets.Add(owned[i]);
        if (pets.Count == 0 || !DataTableManager.arenaTable.TryGetValue(a.arenaPaid, out var row))
        {
            Platform.Log.Warn($"a paid arena fight (stage {a.arenaPaid}) could not be resumed: its pets or stage are gone");
            forgetPaidFight();
            return;
        }
        onFight = true;
        arenaState.isStoryArena = false;
        arenaState.tempPet = pets;
        arenaState.model = row;
    }

    private static void forgetPaidFight()
    {
        var a = StoreManager.actorInfo;
        if (a.arenaPaid == 0 && a.arenaPaidPets.Count == 0) return;
        a.arenaPaid = 0;
        a.arenaPaidPets.Clear();
        StoreManager.save();
    }

    /// <summary>Builds what was asked for: the paid fight, or the demonstration when it was left half-way.</summary>
    private void buildRequested()
    {
        if (isStoryArena)
        {
            buildDemo();
            return;
        }
        if (tempPet == null || model == null)
        {
            Platform.Log.Warn("an arena fight was asked for without its pets or stage; nothing is built");
            onFight = false;
            return;
        }
        foreach (var rec in tempPet)
        {
            var copy = rec.Clone();
            copy.dead = false;
            addPet(copy, rec.modelId);
        }
        for (int i = 0; i < model.enemyNum; i++)
        {
            int id = ArenaBeasts[DEF.randomInt(0, ArenaBeasts.Length)];
            var e = addBeast(SceneMap.ENEMY_FOLDER + id, id, false, model.level);
            if (e == null) continue;
            if (model.id <= EASY_STAGES)
            {
                e.m_def = 0;
                e.hp *= 0.6f;
            }
        }
        if (model.boss > 0 && DataTableManager.enemyTable.TryGetValue(model.boss, out var boss))
            addBeast(SceneMap.BOSS_FOLDER + boss.model, model.boss, true, model.level);
        state = STATE_READY;
    }

    /// <summary>A pet of the fight on its own record, made whole, in the pets' area facing the beasts.</summary>
    private GamePet? addPet(Pet rec, int petId)
    {
        if (!DataTableManager.petTable.TryGetValue(petId, out var row)) return null;
        var pet = make<GamePet>(PET_FOLDER + row.modelID);
        if (pet == null) return null;
        pet.isArena = true;
        pet.setPetInfo(rec);
        rec.hp = rec.maxHp;
        pet.hp = (float)rec.maxHp;
        place(pet.GameObject, t0, 180);
        petList.Add(pet);
        return pet;
    }

    /// <summary>A beast of the fight at half its running speed, in the beasts' area.</summary>
    private Enemy? addBeast(string path, int id, bool boss, int level)
    {
        var e = make<Enemy>(path);
        if (e == null) return null;
        e.isArena = true;
        e.init(id, false, boss, level, false, 0, 0);
        e.run_speed *= 0.5f;
        place(e.GameObject, t1, 0);
        var at = e.Transform.Position;
        e.setBornPoint(at, 0, 0);
        enemyList.Add(e);
        return e;
    }

    private T? make<T>(string path) where T : Component
    {
        var template = World.LoadTemplate(path);
        if (template == null)
        {
            Platform.Log.Warn($"no arena template '{path}'; the creature stays out of the fight");
            return null;
        }
        var obj = template.Instantiate();
        var c = obj.GetComponent<T>();
        if (c != null) return c;
        GameObject.Destroy(obj);
        Platform.Log.Warn($"arena template '{path}' has no {typeof(T).Name}");
        return null;
    }

    /// <summary>
    /// Somewhere in an area: its scale gives the spread on x and z, swapped when the area is turned more than
    /// 10 degrees off its axes; the creature faces the area's yaw plus <paramref name="turn"/>.
    /// </summary>
    public static void place(GameObject o, GameObject? area, float turn)
    {
        if (area == null) return;
        var t = area.Transform;
        float yaw = MathF.Abs(t.EulerAngles.Y % 180);
        float hx = t.LocalScale.X / 2, hz = t.LocalScale.Z / 2;
        if (yaw >= 10) (hx, hz) = (hz, hx);
        var p = t.Position;
        o.Transform.Position = new Vector3(p.X + offset(hx), p.Y, p.Z + offset(hz));
        o.Transform.Rotation = MathUtil.FromEuler(new Vector3(0, yaw + turn, 0));
    }

    private static float offset(float half) => half > 0 ? DEF.random(-half, half) : 0;
}
