"""Pets, pet skills, player skills, talents and the two talent trees.

Pets grow by the pet rules (attack x1.17, life x1.18, defence x1.173 a level), close to the
enemies' own growth, so a level-1 row only sets the species' character: its role and balance.
"""

from tablefile import cols

PET_COLUMNS = cols(
    "id:int name:str skills:str Sell:int sort:int modelID:int lifeNum:int canSell:int title:str "
    "type:int level:int glass:str hp:float atk:float def:float posionAtk:int posionRate:int "
    "atkMode:int crit:float hate:float atkDist:float walkSpeed:float runSpeed:float sk1:int "
    "sk2:int sk3:int skill1LV:int skill2LV:int skill3LV:int")

# type picks the cries: 1 wolf, 2 tiger, 3 snake, 4 raptor, 5 leopard, 6 tyrannosaur.
# (id, name, class text, type, ranged, hp, atk, def, crit, hate, reach, speed, pool, sk1-3, canSell, sort)
PETS = [
    (1, "Grey Wolf", "Hound", 1, 0, 80, 8, 2, 0.05, 1.0, 2.0, 6.0, "1,3,5,7,9,19", (7, 3, 19), 1, 10),
    (2, "Sabre Tiger", "Feline", 2, 0, 90, 10, 2, 0.08, 1.0, 2.2, 6.5, "1,4,5,7,14,18,19", (7, 5, 18), 1, 30),
    (3, "Snow Leopard", "Feline", 5, 0, 85, 11, 2, 0.10, 0.9, 2.0, 7.0, "3,5,7,9,15,19", (5, 9, 15), 1, 40),
    (4, "Dilophosaur", "Spitter", 4, 1, 70, 9, 1, 0.06, 0.8, 9.0, 5.5, "2,5,8,11,12,13", (12, 11, 8), 1, 35),
    (5, "Dire Wolf", "Hound", 1, 0, 100, 9, 3, 0.05, 1.1, 2.0, 6.2, "1,3,4,6,7,16,19", (4, 7, 6), 1, 20),
    (6, "King Cobra", "Serpent", 3, 1, 75, 10, 2, 0.08, 0.8, 8.0, 5.0, "2,8,11,12,13,14,15", (13, 14, 11), 1, 45),
    (7, "Young Tyrant", "Tyrannosaur", 6, 0, 140, 12, 4, 0.06, 1.3, 2.6, 5.8, "4,6,7,16,18,20,22", (7, 18, 20), 1, 60),
    (8, "Velociraptor", "Raptor", 4, 0, 80, 11, 2, 0.12, 0.9, 2.0, 7.5, "1,3,5,9,15,19", (5, 9, 1), 1, 50),
    (9, "White Tiger", "Feline", 2, 0, 110, 12, 3, 0.10, 1.0, 2.2, 6.8, "1,4,5,7,14,18,20", (7, 14, 20), 1, 65),
    (10, "Black Panther", "Feline", 5, 0, 95, 13, 2, 0.14, 0.9, 2.0, 7.4, "3,5,7,9,15,19,22", (5, 3, 22), 1, 70),
    (11, "Triceratops", "Horned", 6, 0, 180, 9, 6, 0.04, 1.6, 2.8, 5.2, "4,6,8,10,16,18,22", (6, 4, 16), 1, 55),
    (12, "Pterosaur", "Flyer", 4, 1, 80, 12, 2, 0.08, 0.8, 10.0, 7.0, "2,5,8,9,11,12,14", (11, 2, 5), 1, 75),
    (13, "Spirit Wolf", "Legend", 1, 0, 130, 15, 4, 0.12, 1.1, 2.2, 7.2, "1,5,7,10,19,20,22", (10, 7, 22), 0, 90),
    (14, "Golden Raptor", "Legend", 4, 0, 120, 16, 3, 0.15, 1.0, 2.2, 7.8, "1,3,5,7,9,15,19", (5, 7, 19), 0, 95),
    (15, "Ancient Rex", "Legend", 6, 0, 200, 18, 6, 0.10, 1.4, 2.8, 6.0, "4,6,7,16,18,20,22", (18, 20, 22), 0, 100),
    # The arena hunter's own team in the demonstration fight.
    (101, "Hunter's Hound", "Hound", 1, 0, 90, 10, 3, 0.06, 1.0, 2.0, 6.2, "1,3,5,7", (7, 5, 1), 0, 5),
    (102, "Hunter's Raptor", "Raptor", 4, 0, 90, 12, 2, 0.10, 1.0, 2.0, 7.2, "3,5,7,9", (7, 9, 3), 0, 6),
]


def pet_rows():
    rows = []
    for (pid, name, glass, typ, ranged, hp, atk, df, crit, hate, reach, speed, pool, sk,
         can_sell, sort) in PETS:
        rows.append(dict(id=pid, name=name, skills=pool, Sell=100 + 20 * sort if can_sell else 0,
                         # The template and icon are named by the pet id itself: the arena's
                         # demonstration team and the gift panel look them up by id.
                         sort=sort, modelID=pid, lifeNum=5 + sort // 10 if can_sell else 10,
                         canSell=can_sell, title=glass, type=typ, level=1, glass=glass, hp=hp,
                         atk=atk, posionAtk=4 if typ == 3 or pid in (4, 12) else 0,
                         posionRate=30 if typ == 3 or pid in (4, 12) else 0, atkMode=ranged,
                         crit=crit, hate=hate, atkDist=reach, walkSpeed=round(speed * 0.5, 2),
                         runSpeed=speed, sk1=sk[0], sk2=sk[1], sk3=sk[2], skill1LV=1, skill2LV=8,
                         skill3LV=18))
        rows[-1]["def"] = df     # "def" is a Python keyword, so it cannot be a dict() argument
    return rows


PETSKILL_COLUMNS = cols("id:int name:str d:str weight:int desc:str")

PET_SKILLS = [
    (1, "Life Drain", 100, "Heals itself by 23% of the damage it deals."),
    (2, "Keen Nose", 100, "Finds prey farther around its master."),
    (3, "Agility", 100, "Dodge +10%."),
    (4, "Thick Hide", 100, "Defence +10%."),
    (5, "Killer Instinct", 100, "Critical chance +5%."),
    (6, "Taunt", 60, "Draws the beasts' anger onto itself."),
    (7, "Ferocity", 100, "Attack +10%."),
    (8, "Fast Healing", 80, "Recovers life more often."),
    (9, "Swiftness", 80, "Speed +30%."),
    (10, "Healing Pulse", 50, "Every 10 seconds it heals its wounds."),
    (11, "Multi-shot", 50, "Its ranged attacks also strike up to 2 more beasts."),
    (12, "Venom Bite", 70, "Each strike poisons the prey."),
    (13, "Toxic Fangs", 70, "Each strike poisons the prey."),
    (14, "Crippling Bite", 60, "Each strike weakens the prey's attack, defence and speed."),
    (15, "Hamstring", 70, "Each strike slows the prey."),
    (16, "Provoke", 60, "Its hits draw 40% more hate."),
    (17, "Loyalty", 40, "Stays close to its master."),
    (18, "Ground Slam", 40, "After a bite it slams the ground and hurts the beasts around it."),
    (19, "Bloodthirst", 60, "A killing blow heals 5% of its life."),
    (20, "Roar", 40, "After a bite it roars, hurting and often stunning the beasts around it."),
    (22, "Primal Quake", 30, "Every second the ground shakes and the beasts around lose 2-4% of their life."),
]


def petskill_rows():
    return [dict(id=i, name=n, d=n, weight=w, desc=d) for i, n, w, d in PET_SKILLS]


SKILL_COLUMNS = cols("id:int name:str d:str desc:str eft:float maxRank:int")

# The stat each id changes is fixed by the player rules; eft is the percent per rank.
SKILLS = [
    (1, "Toughness", "Maximum life +#% per rank.", 3, 10),
    (2, "Fleet Foot", "Walking speed +#% per rank (four fifths of it).", 2.5, 10),
    (3, "Marksmanship", "Attack +#% per rank.", 3, 10),
    (4, "Iron Skin", "Damage taken -#% per rank.", 2, 10),
    (5, "Sharp Eye", "Critical chance +#% per rank.", 1, 10),
    (6, "Fortune", "Coins from beasts +#% per rank.", 5, 10),
    (7, "Head Hunter", "Head-shot damage +#% per rank.", 5, 10),
    (8, "Steady Aim", "Hit chance +#% per rank.", 1.5, 10),
    (9, "Thrift", "Ammunition per shot -#% per rank.", 2, 10),
    (10, "Regeneration", "Life regeneration +#% per rank.", 10, 10),
    (11, "First Aid", "Cure heals #% more per rank and is ready 1 second sooner per rank.", 5, 10),
    (12, "Lock Picking", "Opens locked chests up to the skill's rank.", 1, 10),
    (13, "Cartography", "Ten map fragments make a treasure map; higher ranks find richer maps.", 1, 10),
    (14, "Life Genetics", "Trained by every creature grown in the life lab.", 1, 10),
    (15, "Artifact Crafting", "Turns treasures into artifacts; higher ranks craft older treasures safely.", 1, 10),
]


def skill_rows():
    return [dict(id=i, name=n, d=n, desc=d, eft=e, maxRank=m) for i, n, d, e, m in SKILLS]


TALENT_COLUMNS = cols(
    "id:int name:str type:int father:str desc:str max:int dd:str levelAdd:int needPoint:int")
TREE_COLUMNS = cols("id:int g1:int g2:int g3:int g4:int g5:int p1:int p2:int p3:int p4:int p5:int")

# Shooter tree: layer -> {place: (id, name, desc, max)}
SHOOTER = [
    {3: (1, "Steady Hands", "Hit chance +1% per point.", 5)},
    {2: (2, "Quick Draw", "Switching guns is faster.", 3), 4: (3, "Keen Eye", "Critical chance +1% per point.", 5)},
    {1: (4, "Scavenger", "Coins from beasts +3% per point.", 5), 3: (5, "Hard Hitter", "Attack +2% per point.", 5),
     5: (6, "Field Medic", "Cure heals 4% more per point.", 5)},
    {2: (7, "Ammo Belt", "Ammunition per shot -2% per point.", 5), 4: (8, "Head Hunter", "Head-shot damage +4% per point.", 5)},
    {1: (9, "Treasure Sense", "Treasure chance of chests +1% per point.", 3), 3: (10, "Gun Smith", "Guns wear 4% slower per point.", 5),
     5: (11, "Thick Skin", "Damage taken -2% per point.", 5)},
    {2: (12, "Deadeye", "Critical damage +5% per point.", 3), 4: (13, "Survivor", "Maximum life +3% per point.", 3)},
    {3: (14, "Tomb Master", "Attack +5% and hit chance +3%.", 1)},
]
# Hunter tree: ids 101..127 keep the stat their id names for pets (speed, life, defence, attack
# for any pet or for pet kinds 1 wolves, 2 tigers, 3 serpents; dodge; regeneration; life steal;
# taunt; shared life steal).
HUNTER = [
    {3: (101, "Pack Runner", "Pet speed +%d%% per point.", 5, 2)},
    {2: (102, "Vitality", "Pet life +%d%% per point.", 5, 3), 3: (106, "Hardened Hide", "Pet defence +%d%% per point.", 5, 3),
     4: (110, "Sharp Fangs", "Pet attack +%d%% per point.", 5, 3)},
    {1: (103, "Wolf Blood", "Wolf life +%d%% per point.", 5, 4), 2: (104, "Tiger Blood", "Tiger life +%d%% per point.", 5, 4),
     3: (105, "Serpent Blood", "Serpent life +%d%% per point.", 5, 4), 4: (107, "Wolf Hide", "Wolf defence +%d%% per point.", 5, 4),
     5: (108, "Tiger Hide", "Tiger defence +%d%% per point.", 5, 4)},
    {1: (109, "Serpent Scales", "Serpent defence +%d%% per point.", 5, 4), 2: (111, "Wolf Fangs", "Wolf attack +%d%% per point.", 5, 4),
     3: (112, "Tiger Claws", "Tiger attack +%d%% per point.", 5, 4), 4: (113, "Serpent Venom", "Serpent attack +%d%% per point.", 5, 4),
     5: (114, "Evasion", "Pet dodge +%d%% per point.", 3, 1)},
    {1: (115, "Rest", "Pets recover life %d%% more often per point.", 3, 5), 2: (116, "Wolf Rest", "Wolves recover life %d%% more often per point.", 3, 5),
     3: (117, "Tiger Rest", "Tigers recover life %d%% more often per point.", 3, 5), 4: (118, "Serpent Rest", "Serpents recover life %d%% more often per point.", 3, 5),
     5: (119, "Wild Strength", "Pet attack +%d%% per point.", 3, 4)},
    {1: (120, "Alpha Wolf", "Wolf attack +%d%% per point.", 3, 5), 2: (121, "Alpha Tiger", "Tiger attack +%d%% per point.", 3, 5),
     3: (122, "Alpha Serpent", "Serpent attack +%d%% per point.", 3, 5), 4: (123, "Giant Growth", "Pet life +%d%% per point.", 3, 5),
     5: (124, "Blood Bond", "Pets steal life from their prey.", 1, 15)},
    {2: (125, "War Cry", "Pets taunt more strongly.", 1, 15), 3: (126, "Beast Lord", "Pets taunt much more strongly.", 1, 15),
     4: (127, "Shared Blood", "Part of the life your pets steal heals you.", 1, 15)},
]


def _layout(tree):
    """Rows of one tree: each talent opens from the talents just above it (neighbouring places)."""
    rows = []
    for depth, layer in enumerate(tree):
        for place, entry in sorted(layer.items()):
            above = tree[depth - 1] if depth else {}
            fathers = [above[p][0] for p in (place - 1, place, place + 1) if p in above]
            if depth and not fathers:
                fathers = [e[0] for e in above.values()]
            rows.append((depth + 1, place, entry, ",".join(str(f) for f in fathers)))
    return rows


def talent_rows():
    rows = []
    for layer, place, (tid, name, desc, mx), father in _layout(SHOOTER):
        rows.append(dict(id=tid, name=name, type=1, father=father, desc=desc, max=mx, dd=name,
                         levelAdd=0, needPoint=4 * (layer - 1)))
    for layer, place, (tid, name, desc, mx, add), father in _layout(HUNTER):
        rows.append(dict(id=tid, name=name, type=2, father=father,
                         desc=desc % add if "%d" in desc else desc, max=mx, dd=name, levelAdd=add,
                         needPoint=4 * (layer - 1)))
    rows.sort(key=lambda r: r["id"])
    return rows


def talent_tree_rows():
    rows = []
    for layer in range(1, max(len(SHOOTER), len(HUNTER)) + 1):
        row = {"id": layer}
        for prefix, tree in (("g", SHOOTER), ("p", HUNTER)):
            places = tree[layer - 1] if layer <= len(tree) else {}
            for k in range(1, 6):
                row[prefix + str(k)] = places[k][0] if k in places else 0
        rows.append(row)
    return rows


def pet_texts(pets, skills):
    out = {}
    for r in pets:
        out[r["id"] + 4000] = {"en": r["name"]}
    for r in skills:
        out[r["id"] + 4200] = {"en": r["name"]}
        out[r["id"] + 4300] = {"en": r["desc"]}
    return out


def skill_texts(rows):
    out = {}
    for r in rows:
        out[r["id"] + 8000] = {"en": r["name"]}
        out[r["id"] + 8100] = {"en": r["desc"]}
    return out
