using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class ArenaManager
{
    protected override void Update() => step();

    /// <summary>One frame of the arena, by state.</summary>
    public void step()
    {
        switch (state)
        {
            case STATE_NONE:
                checkStory();
                end = false;
                if (onFight)
                {
                    freeDealy = 0;
                    buildRequested();
                }
                break;
            case STATE_READY:
                if (coverOffset > 0) slideCover(-COVER_STEP);
                if (!(coverOffset > 0)) state = STATE_FIGHT;
                break;
            case STATE_FIGHT: fight(); break;
            case STATE_END:
                if (coverOffset < COVER_TRAVEL) slideCover(COVER_STEP);
                if (!(coverOffset < COVER_TRAVEL)) state = STATE_OVER;
                break;
            case STATE_OVER:
                clearTeams();
                state = STATE_NONE;
                break;
        }
    }

    /// <summary>Every living creature of the fight takes its turn, pets first; a side that ran nobody has fallen.</summary>
    private void fight()
    {
        bool petRan = false, beastRan = false;
        for (int i = 0; i < petList.Count; i++)
        {
            var p = petList[i];
            if (p.isDead || !p.Exists) continue;
            p.arenaUpdate();
            petRan = true;
        }
        for (int i = 0; i < enemyList.Count; i++)
        {
            var e = enemyList[i];
            if (e.isDead || !e.Exists) continue;
            e.arenaUpdate();
            beastRan = true;
        }
        allPetsDead = !petRan;
        allBeastsDead = !beastRan;
        if (allPetsDead || allBeastsDead) end = true;
        if (!end) return;
        freeDealy++;
        if (freeDealy >= END_DELAY) endFight();
    }

    /// <summary>Positive closes the cover: it slides back along its own x as the offset grows.</summary>
    private void slideCover(float closing)
    {
        coverOffset += closing;
        if (arenaCaver != null) arenaCaver.Transform.Position -= arenaCaver.Transform.Right * closing;
    }

    private void clearTeams()
    {
        foreach (var p in petList)
            if (p.Exists) GameObject.Destroy(p.GameObject);
        foreach (var e in enemyList)
            if (e.Exists) GameObject.Destroy(e.GameObject);
        petList.Clear();
        enemyList.Clear();
    }

    /// <summary>The master tells his story once a visit, the first time the player comes near before he has heard it.</summary>
    public void checkStory()
    {
        if (onstory || npcArena == null || Root.actor is not { } actor) return;
        if (StoreManager.actorInfo.storyList.Contains(STORY_ARENA)) return;
        if (Vector3.Distance(actor.Transform.Position, npcArena.Transform.Position) >= STORY_RANGE) return;
        onstory = true;
        StoryLinks.gotoStory(STORY_ARENA);
    }

    /// <summary>A random live common beast for an arena pet; a boss only when no common one lives.</summary>
    public Enemy? getEnemy()
    {
        var e = pick(enemyList, static x => !x.isBoss);
        return e ?? pick(enemyList, static x => x.isBoss);
    }

    /// <summary>A random live pet for an arena beast.</summary>
    public GamePet? getPet() => pick(petList, static _ => true);

    private static T? pick<T>(List<T> list, Func<T, bool> kind) where T : GameObj
    {
        int n = 0;
        foreach (var x in list)
            if (!x.isDead && x.Exists && kind(x)) n++;
        if (n == 0) return null;
        int k = DEF.randomInt(0, n);
        foreach (var x in list)
        {
            if (x.isDead || !x.Exists || !kind(x)) continue;
            if (k-- == 0) return x;
        }
        return null;
    }
}
