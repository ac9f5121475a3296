"""Achievements, arena stages, temple steps (also the devil altar's waves) and rune kinds."""

from tablefile import cols

ACHIEVEMENT_COLUMNS = cols(
    "id:int condition:int obj:int time:int rewardType:int rewardID:int rewardValue:int "
    "quality:int desc:str")

# condition -> list of (target, reward type 1 item / 2 artifact / 3 gun / 4 pet, reward id, count)
ACHIEVEMENTS = {
    1: [(1, 1, 1, 10), (3, 1, 912, 5), (5, 1, 1, 20), (10, 2, 505, 1), (15, 1, 1, 40),
        (20, 3, 154, 1), (25, 1, 1, 60), (30, 4, 15, 1)],
    2: [(1, 1, 901, 5), (3, 1, 1, 10), (5, 1, 221, 3), (10, 1, 1, 20), (15, 1, 222, 5),
        (20, 1, 1, 40), (25, 1, 2, 5), (30, 4, 14, 1)],
    3: [(5, 1, 1, 10), (10, 1, 906, 5), (15, 1, 1, 20), (20, 1, 912, 15), (25, 1, 1, 40),
        (30, 2, 528, 1), (35, 1, 1, 60), (40, 3, 352, 1)],
    4: [(1, 1, 911, 10), (5, 1, 1, 10), (10, 1, 910, 5), (20, 1, 1, 30), (40, 2, 524, 1),
        (80, 1, 2, 10)],
    5: [(2, 1, 906, 3), (3, 1, 1, 15), (5, 1, 2, 2), (8, 1, 1, 40), (10, 4, 13, 1)],
    6: [(1, 1, 917, 2), (5, 1, 1, 10), (10, 1, 917, 5), (25, 1, 1, 30), (50, 2, 534, 1),
        (100, 1, 2, 10)],
    7: [(1, 1, 1, 20), (2, 1, 912, 20), (3, 1, 1, 50), (5, 3, 153, 1)],
    8: [(1, 1, 912, 3), (5, 1, 1, 15), (10, 1, 2, 3), (20, 1, 1, 40), (30, 3, 252, 1),
        (45, 1, 2, 10), (60, 4, 15, 1)],
}
CONDITION_WORDS = {1: "Pass tomb level", 2: "Win arena stage", 3: "Reach level", 4: "Find treasures",
                   5: "Own pet kinds", 6: "Clear death caves", 7: "Own legendary guns",
                   8: "Clear temple steps"}


def achievement_rows():
    rows = []
    for cond in sorted(ACHIEVEMENTS):
        for n, (obj, rtype, rid, count) in enumerate(ACHIEVEMENTS[cond]):
            rows.append(dict(id=cond * 100 + n + 1, condition=cond, obj=obj, rewardType=rtype,
                             rewardID=rid, rewardValue=count if rtype in (1, 2) else 0,
                             quality=5 if rtype == 3 else 0,
                             desc="%s %d" % (CONDITION_WORDS[cond], obj)))
    return rows


ARENA_COLUMNS = cols(
    "id:int rewardType:int rewardID:int rewardNum:int level:int enemyNum:int boss:int petNum:int "
    "price:int")

ARENA_STAGES = 30
# Stages that pay a pet instead of an item.
ARENA_PETS = {5: 5, 10: 9, 15: 13, 20: 10, 25: 11, 30: 14}
ARENA_ITEMS = [(901, 3), (221, 1), (222, 1), (906, 2), (223, 1), (902, 2), (220, 1), (912, 3),
               (2, 1), (917, 1)]


def arena_rows():
    rows = []
    for s in range(1, ARENA_STAGES + 1):
        if s in ARENA_PETS:
            rtype, rid, num = 1, ARENA_PETS[s], 1
        else:
            rid, num = ARENA_ITEMS[s % len(ARENA_ITEMS)]
            rtype, num = 0, num + s // 8
        # Beasts a little below the pets a player has by then; a boss every tenth stage, fought by three.
        rows.append(dict(id=s, rewardType=rtype, rewardID=rid, rewardNum=num,
                         level=max(1, int(round(0.8 * s))), enemyNum=min(6, 2 + s // 6),
                         boss=100 + s if s % 10 == 0 else 0,
                         petNum=1 if s <= 4 else (2 if s <= 12 and s % 10 else 3),
                         price=int(round(50 * 1.12 ** (s - 1) / 10) * 10)))
    return rows


TOWER_COLUMNS = cols(
    "id:int level:int rewardNum:int coin:int detsity:int boshu:int delay:int boss:int "
    "monster0:int monster1:int monster2:int t1:int t2:int t3:int t4:int")

TOWER_STEPS = 60      # the devil altar reads its wave n from step n as well
# Beasts of the steps, easy ones first; three kinds per step from a sliding window. A wave sends one beast
# per open wave point a tick: a first stage sends 8 in all, the twentieth 96, the last 288 and its boss.
TOWER_BEASTS = [3, 7, 2, 10, 8, 1, 20, 11, 22, 12, 4, 5, 21, 13, 6]


def tower_rows():
    rows = []
    for s in range(1, TOWER_STEPS + 1):
        start = min(len(TOWER_BEASTS) - 3, (s - 1) // 3)
        kinds = TOWER_BEASTS[start:start + 3]
        towers = 0 if s == 1 else (1 if s < 5 else (2 if s < 10 else (3 if s < 20 else 4)))
        rows.append(dict(id=s, level=s + 5, rewardNum=1 + s // 5, coin=100 + 20 * s,
                         detsity=min(6, 2 + s // 10), boshu=min(8, 2 + s // 8), delay=20 if s < 30 else 15,
                         boss=(100 + (s // 5 - 1) % 30 + 1) if s % 5 == 0 else 0,
                         monster0=kinds[0], monster1=kinds[1], monster2=kinds[2] if s > 2 else 0,
                         t1=int(towers >= 1), t2=int(towers >= 2), t3=int(towers >= 3),
                         t4=int(towers >= 4)))
    return rows


RUNE_COLUMNS = cols(
    "id:int desc:str item:int quality:int wt:int min:float max:float delayMin:float "
    "delayMax:float CDMin:int CDMax:int")

# item -> (effect low, high at quality 0, effect step per quality, duration low, high, step, cooldown)
RUNE_KINDS = {
    801: ("poison cloud", 2, 4, 1, 4, 6, 1, 40),
    802: ("sprint", 20, 30, 5, 5, 8, 1, 30),
    803: ("frost", 20, 40, 5, 3, 5, 0.5, 35),
    804: ("super fire", 30, 50, 10, 5, 8, 1, 45),
    805: ("fire blast", 5, 10, 2, 2, 4, 1, 40),
    806: ("calm", 30, 50, 10, 1, 1, 0, 30),
}


def rune_rows():
    rows = []
    for item, (name, lo, hi, step, dlo, dhi, dstep, cd) in sorted(RUNE_KINDS.items()):
        for q in range(5):
            rows.append(dict(id=(item - 800) * 10 + q, desc="%s grade %d" % (name, q), item=item,
                             quality=q, wt=100 - 20 * q, min=lo + step * q, max=hi + step * q,
                             delayMin=dlo + dstep * q, delayMax=dhi + dstep * q,
                             CDMin=cd - 3 * q, CDMax=cd - 3 * q + 10))
    return rows
