using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>
/// Plugs the battle services into the creatures' links: ranged beasts fire the scene service's
/// projectiles and the statuses show its effects. Without a scene service the creatures' own
/// stand-ins answer. The tips, the pet heal and the flame rune's burn stay with the link installed before.
/// </summary>
public static class BattleCreatureLinks
{
    public static void install()
    {
        if (CreatureLinks.projectiles is not Projectiles) CreatureLinks.projectiles = new Projectiles();
        if (CreatureLinks.effects is not Effects) CreatureLinks.effects = new Effects(CreatureLinks.effects);
    }

    private sealed class Projectiles : IEnemyProjectiles
    {
        public void bulletShot(GameObj shooter, Vector3 from, float atk, GameObj receiver, float speed, float reach, Vector3 aimOffset)
        {
            var sm = SceneManager.inst;
            if (sm != null) sm.bulletShot(shooter, from, atk, receiver, speed, reach, aimOffset);
            else CreatureLinks.OwnBolts.bulletShot(shooter, from, atk, receiver, speed, reach, aimOffset);
        }
    }

    private sealed class Effects : IEnemyEffects
    {
        private readonly IEnemyEffects rest;

        public Effects(IEnemyEffects rest) => this.rest = rest;

        public void playBlastFireEft(Enemy e) => SceneManager.inst?.playBlastFireEft(e);
        public void addWudiEft(Enemy e) => SceneManager.inst?.addWudiEft(e);
        public void playIceEft(GameObject o, float time) => SceneManager.inst?.playIceEft(o, time);
        public void playBornEft(GameObject o, float time) => SceneManager.inst?.playBornEft(o, time);
        public void showTips(string text) => rest.showTips(text);
        public void addPetHpPct(GameObj pet, float pct) => rest.addPetHpPct(pet, pct);
        public int tempFire => rest.tempFire;
    }
}
