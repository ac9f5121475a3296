/*
 * Drives the temple's defence as a small state machine on the world clock. startTower calls
 * initTower to arm the towers and reset the wave count; Update then waits out the opening pause
 * and alternates between stepFight, which waits for the next wave, and stepSpawning, which
 * releases it tick by tick through initEnemy. The last tick of the last wave sets initAll, and
 * until then checkOver can end the run only as a loss.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

public sealed partial class ForgetTemple
{
    public const float START_PAUSE = 2, SPAWN_TICK = 0.5f;
    public const int TEXT_NEXT_WAVE = 1303, TEXT_LAST_WAVE = 1304;

    /// <summary>Arms the towers of the stage from the panel's picks; unused lane towers fall at once.</summary>
    private void initTower()
    {
        initAll = false;
        towerId = StoreManager.actorInfo.FTstep + 1;
        model = DataTableManager.towerTable[towerId];
        var picks = TempleLinks.picks;
        for (int i = 0; i < towers.Length; i++)
        {
            var t = towers[i];
            // Array indexes start at 0 and tower numbers at 1, so index 2 asks for t3 and the
            // picks of tower 3. A retired tower counts as dead, which makes towerFor send its lane
            // on to the second line.
            if (i == GEM_HEART || inPlay(model, i + 1))
            {
                t.addPet(picks?.petFor(i + 1));
                t.addGun(picks?.gunFor(i + 1));
            }
            else t.retire();
        }
        boshu = 0;
        updateBoshuState();
    }

    /// <summary>Whether tower 1 to 4 stands at this stage; the gem heart always does.</summary>
    public static bool inPlay(ModelTower row, int tower) => tower switch
    {
        1 => row.t1 == 1,
        2 => row.t2 == 1,
        3 => row.t3 == 1,
        4 => row.t4 == 1,
        _ => true,
    };

    protected override void Update()
    {
        if (state == -1) return;
        for (int i = 0; i < towers.Length; i++) towers[i].update();
        switch (state)
        {
            case STATE_NONE:
                if (now - freeDealy > START_PAUSE) state = STATE_FIGHT;
                break;
            case STATE_FIGHT: stepFight(); break;
            case STATE_INIT_ENEMY: stepSpawning(); break;
        }
    }

    private void stepFight()
    {
        var row = model!;
        // The first wave comes as soon as the pause is over, however young the clock still is.
        if (boshu < row.boshu && (boshu == 0 || now - lastBoshuTime > row.delay))
        {
            state = STATE_INIT_ENEMY;
            // The clock is already past START_PAUSE here, so zero makes the first tick due on the
            // next frame.
            lastInitEnemyTime = 0;
            boshu++;
            intNum = 0;
            updateBoshuState();
            hadElite = false;
            TempleLinks.hud.showRedTips(DEF.getLLStr(boshu >= row.boshu ? TEXT_LAST_WAVE : TEXT_NEXT_WAVE));
        }
        checkOver();
    }

    private void stepSpawning()
    {
        if (now - lastInitEnemyTime > SPAWN_TICK)
        {
            lastInitEnemyTime = now;
            intNum++;
            initEnemy();
        }
        checkOver();
        // checkOver may just have ended the run; going on after the wave's last tick would put the
        // state back to STATE_FIGHT.
        if (state == STATE_OVER) return;
        if (intNum >= model!.detsity)
        {
            state = STATE_FIGHT;
            // The delay before the next wave counts from this wave's last tick, not from its
            // start.
            lastBoshuTime = now;
        }
    }

    /// <summary>One spawn tick: a beast at every active point, and after the last tick of the last wave the boss.</summary>
    private void initEnemy()
    {
        var row = model!;
        var kinds = TempleWaves.kinds(row);
        float adp = TempleWaves.adp(boshu);
        var active = TempleWaves.getActEnemyBorn(row);
        for (int p = 0; p < BORN_COUNT && p < enemyBorns.Length; p++)
        {
            if (!active[p]) continue;
            int kind = kinds[DEF.randomInt(0, kinds.Count)];
            bool elite = false;
            // Rolls 0 to 9 of 100 succeed, and each active point may roll until the wave has its
            // elite; stepFight clears hadElite for the next wave.
            if (!hadElite && DEF.randomInt(0, 100) <= TempleWaves.ELITE_ROLL)
            {
                elite = true;
                hadElite = true;
            }
            TempleSpawner.spawn(enemyBorns[p], kind, elite, false, row.id + 5, adp, p / 2 + 1);
        }
        if (intNum < row.detsity || boshu < row.boshu) return;
        if (row.boss > 0)
        {
            int first = Array.IndexOf(active, true);
            if (first >= 0 && first < enemyBorns.Length)
            {
                var boss = TempleSpawner.spawn(enemyBorns[first], row.boss, false, true, row.id + 5, adp, first / 2 + 1);
                if (boss != null) TempleLinks.hud.playBoss(boss.GameObject);
            }
            else Platform.Log.Warn($"temple stage {row.id}: no wave point for the boss");
        }
        // Set even when the boss could not be placed, since checkOver would otherwise never grant
        // the win.
        initAll = true;
    }
}
