"""Guns, gun bonuses, gun ranks, player levels and enemies.

Balance rules kept here, so that changing a number keeps the game winnable:
- Enemies grow by themselves with the place level (about x1.16 to x1.19 a level in the enemy
  rules), so their rows hold level-1 values. Guns make up for it: a gun row's damage grows by
  GUN_GROWTH per gun level, and the gun that the boss of tomb level L drops is about level L.
- The player's life grows a little slower than enemy attack, the cure and the pets make up the rest.
- Prices grow by PRICE_GROWTH per gun level, slower than the coins enemies drop grow with the level
  plus the bounty and treasure income, so each new gun is a few runs of the previous level away.
"""

from tablefile import cols

GUN_GROWTH = 1.2
PRICE_GROWTH = 1.11

GUN_COLUMNS = cols(
    "id:int modelId:int name:str canSell:int type:int hand:int description:str isSuper:int "
    "level:int minAtk:float maxAtk:float hit:float shotDist:float shotSpd:float dam:float "
    "stdDam:float endure:float price:float bornx:float borny:float bornz:float upItemId:int "
    "upItemNum:int bullet:float eft:str hideArm:int costEndure:float grows:float dmgPct:float")

# Class 1: pistols (hand 1) and rifles (hand 2), cheap ammunition.
TYPE1 = [
    (101, "Scout Pistol", 1, 1), (102, "Tomb Carbine", 1, 2), (103, "Desert Hawk", 2, 1),
    (104, "Hunter Rifle", 4, 2), (105, "Bulldog Revolver", 6, 1), (106, "Marksman M4", 8, 2),
    (107, "Cobra Magnum", 10, 1), (108, "Ranger AR", 12, 2), (109, "Vulture .50", 14, 1),
    (110, "Longbow DMR", 16, 2), (111, "Jackal Auto", 18, 1), (112, "Falcon Rifle", 20, 2),
    (113, "Pharaoh Pistol", 22, 1), (114, "Sphinx Carbine", 24, 2), (115, "Anubis Magnum", 26, 1),
    (116, "Obelisk Rifle", 28, 2), (117, "Sun King AR", 30, 2),
]
# Class 2: machine guns, many light shots.
TYPE2 = [
    (201, "Sandstorm SMG", 3), (202, "Hornet MG", 6), (203, "Scarab SMG", 9),
    (204, "Gravedigger LMG", 12), (205, "Locust MG", 15), (206, "Mummy Ripper", 18),
    (207, "Cyclone LMG", 21), (208, "Hydra MG", 24), (209, "Typhoon LMG", 27),
    (210, "Sandworm Minigun", 30),
]
# Class 3: shotguns, few heavy shots at short range, dear ammunition.
TYPE3 = [
    (301, "Boomstick", 4), (302, "Tomb Sweeper", 7), (303, "Crypt Breaker", 10),
    (304, "Jackhammer", 13), (305, "Thunder Pump", 16), (306, "Ossuary Twin", 19),
    (307, "Pyramid Buster", 22), (308, "Titan Slug", 25), (309, "Doombringer", 28),
    (310, "Judgement", 30),
]
# Super guns: grow with their rank (capped by the player's level); ranked up with item 912.
# (id, name, type, level, hand, dmgPct, upItemNum, fixed bonuses, hideArm)
SUPER = [
    (151, "Hunter's Pride", 1, 5, 2, 1.8, 1, "4:15#14:5#102:1", 0),
    (152, "Silver Fang", 1, 10, 1, 1.9, 2, "1:5#19:30#103:1", 0),
    (153, "Night Whisper", 1, 15, 2, 2.0, 2, "24:2#107:1#10:5", 0),
    (154, "Dragon Breath", 1, 20, 2, 2.1, 3, "22:3#25:2#4:20", 0),
    (155, "Rookie's Luck", 1, 1, 1, 1.2, 1, "12:20#13:20#112:1", 0),
    (251, "Iron Storm Gatling", 2, 12, 2, 1.3, 2, "5:10#15:20#16:1", 1),
    (252, "Frost Gatling", 2, 20, 2, 1.4, 3, "20:2#106:1#15:10", 1),
    (351, "Viper's Kiss", 3, 15, 3, 3.0, 2, "104:1#22:2#109:1", 0),
    (352, "Storm Caller", 3, 25, 3, 3.2, 3, "21:2#105:1#7:10", 0),
]
SUPER_GROWS = 1.22


def r2(v):
    return round(v, 2)


def type1_damage(level):
    return 16 * GUN_GROWTH ** (level - 1)


def gun_price(level, factor):
    return round(200 * PRICE_GROWTH ** (level - 1) * factor / 10) * 10


def gun_rows():
    rows = []
    for gid, name, lv, hand in TYPE1:
        rifle = hand == 2
        mx = type1_damage(lv) * (0.9 if rifle else 1.0)
        rows.append(dict(id=gid, modelId=gid, name=name, canSell=1, type=1, hand=hand, isSuper=0,
                         level=lv, minAtk=r2(mx * 0.55), maxAtk=r2(mx),
                         hit=0.85 if rifle else 0.8, shotDist=16 if rifle else 12,
                         shotSpd=3.0 if rifle else 2.5, dam=r2(mx * 0.78), stdDam=r2(mx * 0.78),
                         endure=150 + 8 * lv, price=gun_price(lv, 1.0), upItemId=912, upItemNum=0,
                         bullet=1, costEndure=0.1))
    for gid, name, lv in TYPE2:
        mx = type1_damage(lv) * 0.5
        rows.append(dict(id=gid, modelId=gid, name=name, canSell=1, type=2, hand=2, isSuper=0,
                         level=lv, minAtk=r2(mx * 0.6), maxAtk=r2(mx), hit=0.7, shotDist=15,
                         shotSpd=6, dam=r2(mx * 0.8), stdDam=r2(mx * 0.8), endure=200 + 10 * lv,
                         price=gun_price(lv, 1.2), bornx=0, borny=0.05, bornz=0.65, upItemId=912,
                         bullet=1, costEndure=0.05))
    for gid, name, lv in TYPE3:
        mx = type1_damage(lv) * 2.6
        rows.append(dict(id=gid, modelId=gid, name=name, canSell=1, type=3, hand=3, isSuper=0,
                         level=lv, minAtk=r2(mx * 0.6), maxAtk=r2(mx), hit=0.9, shotDist=9,
                         shotSpd=1.1, dam=r2(mx * 0.8), stdDam=r2(mx * 0.8), endure=120 + 6 * lv,
                         price=gun_price(lv, 1.3), bornx=0, borny=0.04, bornz=0.55, upItemId=912,
                         bullet=1, costEndure=0.25))
    for gid, name, typ, lv, hand, pct, up, eft, hide in SUPER:
        # Rank-1 figures of the growth formula, shown before the first rank-up.
        base, mn = {1: (14, 2.2), 2: (12.5, 3.5), 3: (17, 5.8)}[typ]
        spd, dist, hit = {1: (2.8, 15, 0.85), 2: (8, 15, 0.75), 3: (1.2, 10, 0.9)}[typ]
        rows.append(dict(id=gid, modelId=gid, name=name, canSell=0, type=typ, hand=hand, isSuper=1,
                         level=lv, minAtk=mn, maxAtk=r2(base - mn), hit=hit, shotDist=dist,
                         shotSpd=spd, dam=base, stdDam=base, endure=400, price=6000,
                         bornx=0, borny=0.05 if typ != 1 else 0, bornz=0.6 if typ != 1 else 0,
                         upItemId=912, upItemNum=up, bullet=1, eft=eft, hideArm=hide,
                         costEndure=0.08, grows=SUPER_GROWS, dmgPct=pct))
    for r in rows:
        r["description"] = describe_gun(r)
    rows.sort(key=lambda r: r["id"])
    return rows


def describe_gun(r):
    kind = {1: "pistol" if r["hand"] == 1 else "rifle", 2: "machine gun", 3: "shotgun"}[r["type"]]
    ammo = {1: "light rounds", 2: "belt rounds", 3: "shells"}[r["type"]]
    if r["isSuper"] == 1:
        return ("Legendary %s. It grows stronger with every rank, ranked up with Tempered Iron. "
                "Needs level %d." % (kind, r["level"]))
    return "A %s for hunters of level %d and up. Fires %s." % (kind, r["level"], ammo)


LANGS = ["zh", "zh_ft", "ja", "ru", "sp", "pt"]
KIND_WORDS = {
    "pistol": ["手枪", "手槍", "拳銃", "пистолет", "pistola", "pistola"],
    "rifle": ["步枪", "步槍", "ライフル", "винтовка", "rifle", "rifle"],
    "machine gun": ["机枪", "機槍", "機関銃", "пулемёт", "ametralladora", "metralhadora"],
    "shotgun": ["霰弹枪", "霰彈槍", "ショットガン", "ружьё", "escopeta", "espingarda"],
}
AMMO_WORDS = {
    "light rounds": ["轻型弹药", "輕型彈藥", "軽弾", "лёгкие патроны", "balas ligeras", "balas leves"],
    "belt rounds": ["机枪弹链", "機槍彈鏈", "ベルト弾", "пулемётную ленту", "cinta de balas", "fita de balas"],
    "shells": ["霰弹", "霰彈", "ショットシェル", "дробь", "cartuchos", "cartuchos"],
}
NORMAL_PATTERN = ["适合%(level)d级以上猎人的%(kind)s，使用%(ammo)s。", "適合%(level)d級以上獵人的%(kind)s，使用%(ammo)s。",
                  "レベル%(level)d以上のハンター向けの%(kind)s。%(ammo)sを使う。",
                  "%(kind)s для охотников от %(level)d уровня. Стреляет: %(ammo)s.",
                  "Una %(kind)s para cazadores de nivel %(level)d o más. Dispara %(ammo)s.",
                  "Uma %(kind)s para caçadores de nível %(level)d ou mais. Dispara %(ammo)s."]
SUPER_PATTERN = ["传说%(kind)s。每次升阶都会变得更强，使用精炼铁升阶。需要%(level)d级。",
                 "傳說%(kind)s。每次升階都會變得更強，使用精煉鐵升階。需要%(level)d級。",
                 "伝説の%(kind)s。ランクを上げるたびに強くなる。鍛鉄でランクアップ。レベル%(level)dから。",
                 "Легендарное оружие (%(kind)s). Сильнее с каждым рангом, ранг — за закалённое железо. С %(level)d уровня.",
                 "Arma legendaria (%(kind)s). Se hace más fuerte con cada rango; sube con hierro templado. Nivel %(level)d.",
                 "Arma lendária (%(kind)s). Fica mais forte a cada nível; sobe com ferro temperado. Nível %(level)d."]


def gun_texts(rows):
    """Description texts (id + 9000) shown in gift, offer and super-gun cells."""
    out = {}
    for r in rows:
        kind = {1: "pistol" if r["hand"] == 1 else "rifle", 2: "machine gun", 3: "shotgun"}[r["type"]]
        ammo = {1: "light rounds", 2: "belt rounds", 3: "shells"}[r["type"]]
        pattern = SUPER_PATTERN if r["isSuper"] == 1 else NORMAL_PATTERN
        entry = {"en": r["description"]}
        for n, lang in enumerate(LANGS):
            k = KIND_WORDS[kind][n]
            if lang == "ru" and r["isSuper"] != 1:
                k = k[0].upper() + k[1:]
            if lang in ("sp", "pt") and kind == "rifle":
                pattern_text = pattern[n].replace("Una ", "Un ").replace("Uma ", "Um ")
            else:
                pattern_text = pattern[n]
            entry[lang] = pattern_text % {"level": r["level"], "kind": k, "ammo": AMMO_WORDS[ammo][n]}
        out[r["id"] + 9000] = entry
    return out


GUNEFT_COLUMNS = cols(
    "id:int name:str des:str quality:int weightA:int weightB:int weightC:int min:int "
    "max1:float max2:float max3:float max4:float maxB1:float maxB2:float maxB3:float maxB4:float "
    "delay:float icon:int")

# (id, name, lowest quality, weights A/B/C, min, base of the upper bounds or None for whole values)
PCT_EFT = [
    (1, "Life steal", 1, (30, 20, 30), 1, 3), (2, "Slow", 1, (0, 0, 0), 1, 3),
    (3, "Stun", 1, (0, 0, 0), 1, 3), (4, "Attack", 1, (60, 60, 60), 2, 6),
    (5, "Fire rate", 1, (40, 20, 40), 2, 5), (6, "Accuracy", 1, (50, 50, 30), 1, 4),
    (7, "Range", 1, (40, 40, 60), 2, 6), (8, "Defence", 2, (30, 30, 30), 1, 4),
    (9, "Move speed", 2, (30, 30, 30), 1, 5), (10, "Dodge", 2, (20, 20, 20), 1, 3),
    (11, "Armour piercing", 2, (30, 30, 30), 2, 5), (12, "Coin gain", 1, (40, 40, 40), 3, 8),
    (13, "Experience gain", 1, (40, 40, 40), 3, 8), (14, "Lethal hit", 2, (30, 30, 30), 1, 3),
    (15, "Ammo saving", 1, (30, 50, 40), 2, 6), (17, "Life regeneration", 1, (30, 30, 30), 5, 15),
    (18, "Head-shot chance", 3, (0, 0, 0), 1, 3), (19, "Head-shot damage", 2, (30, 30, 30), 5, 10),
    (23, "Lower hate", 2, (20, 20, 20), 2, 6),
]
WHOLE_EFT = [
    (16, "Never wears", 4, (10, 10, 10), (1, 1, 1, 1)), (20, "Cold", 3, (15, 15, 15), (1, 2, 2, 3)),
    (21, "Lightning", 3, (15, 15, 15), (1, 2, 2, 3)), (22, "Fire", 3, (15, 15, 15), (1, 2, 2, 3)),
    (24, "Darkness", 4, (10, 10, 10), (1, 1, 2, 2)), (25, "Blast fire", 4, (10, 10, 10), (1, 1, 2, 2)),
]
# Labels of the fixed bonuses that only super guns carry; never rolled.
SUPER_EFT = [(101, "Slowing"), (102, "Slaughter"), (103, "Precision"), (104, "Deadly poison"),
             (105, "Thunder"), (106, "Frost"), (107, "Darkness"), (108, "Death"), (109, "Fate"),
             (110, "Money"), (111, "Blood"), (112, "Novice"), (113, "Revenge")]


def guneft_rows():
    rows = []
    for eid, name, q, (wa, wb, wc), mn, base in PCT_EFT:
        m = [r2(base * f) for f in (1, 1.6, 2.4, 3.2)]
        mb = [r2(v * 0.7) for v in m]
        rows.append(dict(id=eid, name=name, des=name + " +%", quality=q, weightA=wa, weightB=wb,
                         weightC=wc, min=mn, max1=m[0], max2=m[1], max3=m[2], max4=m[3],
                         maxB1=max(mn, mb[0]), maxB2=mb[1], maxB3=mb[2], maxB4=mb[3], icon=eid))
    for eid, name, q, (wa, wb, wc), m in WHOLE_EFT:
        rows.append(dict(id=eid, name=name, des=name, quality=q, weightA=wa, weightB=wb, weightC=wc,
                         min=1, max1=m[0], max2=m[1], max3=m[2], max4=m[3], maxB1=m[0], maxB2=m[1],
                         maxB3=m[2], maxB4=m[3], icon=eid))
    for eid, name in SUPER_EFT:
        rows.append(dict(id=eid, name=name, des=name, quality=5, min=1, max1=1, max2=1, max3=1,
                         max4=1, maxB1=1, maxB2=1, maxB3=1, maxB4=1, icon=eid))
    rows.sort(key=lambda r: r["id"])
    return rows


GUNLEVEL_COLUMNS = cols("id:int exp:int")


def gunlevel_rows():
    # Not read by the game; kept as the rank-up coin curve of a level-1 gun for the designers.
    return [dict(id=r, exp=int(20 * 1.1 ** (r - 1))) for r in range(1, 41)]


# ---------------------------------------------------------------- enemies

ENEMY_COLUMNS = cols(
    "id:int name:str model:int type:int description:str div:int cryRange:float fly:int "
    "atkDealy:float level:int w0:flag w1:flag w2:flag posionAtk:int posionRate:int dentisy:float "
    "hp:float atk:float atkMode:int def:float evd:float atkDist:float walkSpeed:float "
    "runSpeed:float scope:float money:float moneyDrop:float exp:float first:int fq:int "
    "chestLevel:int")

# Level-1 values; the enemy rules scale them with the place level.
# (id, name, div, hp, atk, def, evd, run, money, exp, density, extra)
# A spawn point holds int(1 to 3 x density) beasts: the fast velociraptors and the thin zombies of tomb
# level 5 come at most two to a point (0.9), so that level stays a step above level 4, not a wall.
BEASTS = [
    (1, "Fat Zombie", 0, 34, 4, 2, 0.02, 2.2, 8, 9, 1.0, {}),
    (2, "Thin Zombie", 0, 20, 3, 1, 0.06, 3.0, 7, 7, 0.9, {}),
    (3, "Zombie Woman", 0, 15, 3, 1, 0.05, 2.8, 7, 7, 0.9, {}),
    (4, "Tomb Zombie", 1, 30, 6, 2, 0.05, 2.6, 8, 9, 1.0, {}),
    (5, "Ghoul", 1, 26, 7, 2, 0.10, 3.6, 9, 10, 1.0, {}),
    (6, "Horror Zombie", 1, 42, 8, 3, 0.05, 3.0, 10, 12, 0.8, {}),
    (7, "Tomb Spider", 2, 12, 3, 0, 0.10, 3.8, 6, 6, 0.9, {"posionAtk": 3, "posionRate": 15}),
    (8, "Tomb Rat", 3, 10, 3, 0, 0.15, 4.2, 4, 4, 1.2, {}),
    (10, "Compsognathus", 4, 13, 3, 1, 0.12, 4.5, 7, 7, 0.9, {}),
    (11, "Velociraptor", 4, 20, 5, 1, 0.12, 5.0, 8, 9, 0.9, {}),
    (12, "Dilophosaurus", 5, 28, 4, 2, 0.08, 3.2, 9, 10, 0.7,
     {"atkMode": 1, "atkDist": 7, "posionAtk": 4, "posionRate": 20}),
    (13, "Pachycephalosaurus", 5, 48, 9, 4, 0.04, 3.4, 11, 13, 0.8, {}),
    (20, "Cave Bat", 6, 12, 3, 0, 0.20, 4.8, 5, 5, 1.1, {}),
    (21, "Sabre-tooth Cat", 6, 32, 8, 2, 0.10, 5.2, 10, 11, 0.9, {}),
    (22, "Giant Scorpion", 2, 30, 6, 3, 0.05, 3.2, 8, 9, 1.0, {"posionAtk": 4, "posionRate": 25}),
    # 40 stands on its point and shoots; it drops nothing.
    (40, "Tomb Sentinel", 6, 60, 6, 3, 0.0, 0, 0, 15, 1.0,
     {"atkMode": 1, "atkDist": 14, "scope": 14, "walkSpeed": 0}),
    (50, "Golden Scarab", 2, 40, 3, 2, 0.30, 5.5, 40, 30, 1.0, {}),
]

BOSS_NAMES = [
    "Tomb Warden", "Sand Burrower", "Queen Viper", "Bone Crusher", "Horned Raptor King",
    "Plague Ghoul Lord", "Scarab Colossus", "Crypt Spider Matriarch", "Mummy Tyrant",
    "Dune Stalker", "Iron Jaw Rex", "Shadow Sabretooth", "Venom Spitter Alpha", "Grave Behemoth",
    "Ash Pterror", "Rat King", "Frost Mammoth", "Obsidian Golem", "Blood Raptor Alpha",
    "Sand Kraken", "Pharaoh's Hound", "Ancient Spinosaur", "Bone Dragon", "Thunder Stegosaur",
    "Night Terror", "Lava Ankylosaur", "Desert Basilisk", "Tomb Titan", "Eclipse Allosaur",
    "Abyss Devourer", "Tyrant of the Tombs",
]
# Bosses that spit from afar (their reach doubles in the enemy rules).
RANGED_BOSSES = {102, 107, 112, 114, 119, 122, 126, 129}
ALTAR_BOSSES = [(201, "Altar Fiend"), (202, "Frost Demon of the Altar"), (203, "Flame Lord of the Altar")]


def boss_gun(level):
    """The gun a tomb boss drops: the class turns with the level, the gun is about that level."""
    by_type = {1: [(lv, g) for g, _, lv, _ in TYPE1], 2: [(lv, g) for g, _, lv in TYPE2],
               3: [(lv, g) for g, _, lv in TYPE3]}
    typ = {1: 1, 2: 2, 0: 3}[level % 3]
    fits = [(lv, g) for lv, g in by_type[typ] if lv <= level + 1]
    if not fits:
        fits = [(lv, g) for lv, g in by_type[1] if lv <= level + 1]
    if level == 1:
        return 102
    return max(fits)[1]


def early(i, start, step):
    """How much of the full boss curve the boss of tomb level i carries: the first are met with the first gun."""
    return min(1.0, start + step * i)


def boss_hp(i):
    return round(early(i, 0.4, 0.06) * 300 * (1 + 0.012 * i))


def boss_atk(eid, i):
    """A spitting boss strikes every 0.8 s instead of every 2.2 s (the enemy rules), so each strike is
    worth as much less as keeps its damage a second that of a boss who bites."""
    atk = early(i, 0.6, 0.04) * (9 + 0.1 * i)
    return round(atk * 0.8 / 2.2 if eid in RANGED_BOSSES else atk, 1)


def enemy_rows():
    rows = []
    for eid, name, div, hp, atk, df, evd, run, money, exp, dens, extra in BEASTS:
        row = dict(id=eid, name=name, model=eid, type=1, description=name, div=div, cryRange=5,
                   atkDealy=3.0, dentisy=dens, hp=hp, atk=atk, atkMode=0, evd=evd,
                   atkDist=1.8, walkSpeed=1.0, runSpeed=run, scope=10, money=money,
                   moneyDrop=money, exp=exp)
        row["def"] = df          # "def" is a Python keyword, so it cannot be a dict() argument
        row.update(extra)
        rows.append(row)
    for i, name in enumerate(BOSS_NAMES):
        eid, level = 100 + i, max(i, 1)
        boss = dict(id=eid, name=name, model=eid, type=2, description=name, div=i % 7,
                    cryRange=16, atkDealy=2.2, level=level, w0=1, w1=1 if level >= 5 else 0,
                    w2=1 if level >= 12 else 0, posionAtk=5 if eid in RANGED_BOSSES else 0,
                    posionRate=10 if eid in RANGED_BOSSES else 0, dentisy=1,
                    hp=boss_hp(i), atk=boss_atk(eid, i),
                    atkMode=1 if eid in RANGED_BOSSES else 0, evd=0.05,
                    atkDist=4 if eid in RANGED_BOSSES else 2.5, walkSpeed=1.2, runSpeed=3.5,
                    scope=12, money=120, moneyDrop=120, exp=60, first=boss_gun(level),
                    fq=2 if level < 10 else (3 if level < 25 else 4),
                    chestLevel=min(10, 1 + (level - 1) // 3))
        boss["def"] = 3
        rows.append(boss)
    for eid, name in ALTAR_BOSSES:
        rows.append({"id": eid, "name": name, "model": eid, "type": 3, "description": name,
                     "div": 6, "cryRange": 16, "atkDealy": 2.0, "w0": 1, "dentisy": 1, "hp": 300,
                     "atk": 8, "atkMode": 1 if eid == 202 else 0, "def": 3, "evd": 0.05,
                     "atkDist": 3, "walkSpeed": 1.2, "runSpeed": 3.6, "scope": 14, "money": 60,
                     "moneyDrop": 60, "exp": 40})
    return rows


def enemy_texts(rows):
    return {r["id"] + 7000: {"en": r["name"]} for r in rows}


# ---------------------------------------------------------------- player levels and hall quests

LEVEL_COLUMNS = cols(
    "id:int exp:int hp:int tid:int coin:int exp1:int iron:int dmd:int treasureID:int desc:str "
    "exp2:int i1:int n1:int")

MAX_LEVEL = 40
WANTED_STEPS = 30
COLLECTOR_STEPS = 27
# Rewards of the collector's even steps (odd steps give scroll draws, i1 = 300).
COLLECTOR_ITEMS = [(906, 2), (905, 2), (907, 2), (912, 5), (917, 3), (910, 3), (902, 2),
                   (906, 4), (905, 3), (912, 8), (917, 5), (907, 3), (912, 12)]


def level_rows(collector_treasures):
    rows = []
    for lv in range(1, MAX_LEVEL + 1):
        row = dict(id=lv, exp=int(round((100 * 1.14 ** (lv - 1) + 40 * (lv - 1)) / 10) * 10),
                   hp=int(round(120 * 1.155 ** (lv - 1))), desc="Lv.%d" % lv)
        if lv <= WANTED_STEPS:
            row.update(tid=100 + lv, coin=int(round(150 * 1.12 ** (lv - 1) / 10) * 10),
                       exp1=int(round(60 * 1.12 ** (lv - 1))), iron=1 + lv // 5, dmd=5 + lv // 3)
        if lv <= COLLECTOR_STEPS:
            row.update(treasureID=collector_treasures[lv - 1], exp2=int(round(80 * 1.12 ** (lv - 1))))
            if lv % 2 == 1:
                row.update(i1=300, n1=2 + lv // 6)
            else:
                item, count = COLLECTOR_ITEMS[lv // 2 - 1]
                row.update(i1=item, n1=count)
        rows.append(row)
    return rows
