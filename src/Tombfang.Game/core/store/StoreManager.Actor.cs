namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>Heals the live actor up to its maximum; saves nothing and decides no death.</summary>
    public static void addHp(float hp)
    {
        if (hp <= 0 || ActorSeam.actor is not { } actor) return;
        actor.hp = Math.Min(actor.hp + hp, actor.maxHp);
        HudSeam.hud.refHp();
    }

    public static void remHp(float hp)
    {
        if (hp <= 0 || ActorSeam.actor is not { } actor) return;
        actor.hp = Math.Max(actor.hp - hp, 0f);
        HudSeam.hud.refHp();
    }

    public static Skill? getSkill(int id) => skillInfo.skillList.Find(s => s.id == id);

    /// <summary>Called on every kill; nothing is counted here.</summary>
    public static void killEnemy(int id) { }

    /// <summary>
    /// Once when the HUD first starts: recounts found treasures for a profile from before the
    /// count, and gives every artifact a treasure entry (count 0 when it has none). No save of its own.
    /// </summary>
    public static void actorOnline()
    {
        var bag = bagInfo;
        if (actorInfo.trnum < 0)
        {
            int sum = bag.artiEquipList.Count + bag.artiList.Count;
            foreach (var t in bag.treasureList) sum += t.num;
            actorInfo.trnum = sum;
        }
        foreach (var arti in bag.artiEquipList.Concat(bag.artiList))
            if (!bag.treasureList.Exists(t => t.id == arti.id)) bag.treasureList.Add(new Item(arti.id, 0));
    }
}
