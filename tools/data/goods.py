"""Items, shop goods, treasures (artifact bonuses) and the artifact trader's trades."""

from tablefile import cols

ITEM_COLUMNS = cols(
    "id:int name:str icon:int prefeb:int type:int subType:int level:int p0:int quality:int "
    "pile:int useAble:int price:int desc:str desc1:str")

# Item classes the rules know: 2/1 gene, 2/2 DNA (p0 species), 3/1 skill book, 3/2 scroll (p0 skill),
# 4/1 treasure map (p0 map level), 5 treasure, 6 kept item, 8 rune, 9/1 pet food, 9/5 gender change,
# 9/10 experience potion. Classes 0 (money), 1 (ammunition), 7 (stat points) and 10 are plain.
# (id, name, type, subType, level, p0, quality, pile, useAble, price, desc)
PLAIN_ITEMS = [
    (1, "Diamond", 0, 0, 1, 0, 3, 999999, 0, 0, "Rare gems. Spent in the shop and on special services."),
    (2, "Dino Gem", 0, 1, 1, 0, 4, 9999, 0, 0, "Fossil gem, paid for skill books and rare goods."),
    (3, "Coin", 0, 2, 1, 0, 0, 199999999, 0, 0, "Gold coins of the old tombs."),
    (4, "Hunter Token", 0, 3, 1, 0, 2, 9999, 0, 0, "Given for every video watched; the trader takes it for scrolls and books."),
    (101, "Light Rounds", 1, 1, 1, 0, 0, 99999, 0, 10, "Ammunition for pistols and rifles. Sold per 100 rounds."),
    (102, "Belt Rounds", 1, 2, 1, 0, 1, 99999, 0, 12, "Ammunition for machine guns. Sold per 100 rounds."),
    (103, "Shells", 1, 3, 1, 0, 2, 99999, 0, 50, "Ammunition for shotguns. Sold per 100 shells."),
    (141, "Gun Oil", 7, 1, 1, 0, 2, 999, 1, 20, "Attack point for the gun in hand (at most its rank)."),
    (142, "Scope Lens", 7, 1, 1, 0, 2, 999, 1, 20, "Hit point for the gun in hand (at most its rank)."),
    (143, "Reinforced Frame", 7, 1, 1, 0, 2, 999, 1, 20, "Endurance point for the gun in hand (at most its rank)."),
    (201, "Red Gene", 2, 1, 1, 0, 1, 999, 0, 10, "Gene of strength. The life lab grows more attack from it."),
    (202, "Green Gene", 2, 1, 1, 0, 1, 999, 0, 10, "Gene of vigour. The life lab grows more life from it."),
    (203, "Blue Gene", 2, 1, 1, 0, 1, 999, 0, 10, "Gene of hardness. The life lab grows more defence from it."),
    (220, "Swift Herb", 7, 2, 1, 0, 2, 999, 1, 20, "Speed point for your first fighting pet (at most its level)."),
    (221, "Life Herb", 7, 2, 1, 0, 2, 999, 1, 20, "Life point for your first fighting pet (at most its level)."),
    (222, "Power Herb", 7, 2, 1, 0, 2, 999, 1, 20, "Attack point for your first fighting pet (at most its level)."),
    (223, "Stone Herb", 7, 2, 1, 0, 2, 999, 1, 20, "Defence point for your first fighting pet (at most its level)."),
    (300, "Mystery Scroll", 10, 2, 1, 0, 1, 1, 0, 0, "Stands for a random skill scroll the collector hands out."),
    (401, "Old Letter", 10, 1, 1, 0, 3, 1, 0, 0, "A sealed letter found on a tomb guardian. The trader may know more."),
    (601, "Hunter's Gift Box", 6, 1, 1, 0, 3, 1, 1, 0, "Open it once for a Dino Gem."),
    (602, "Gunsmith's Kit", 6, 2, 1, 0, 3, 1, 0, 0, "Kept in the bag: guns wear 10% slower."),
    (603, "Magnet Charm", 6, 2, 1, 0, 3, 1, 0, 0, "Kept in the bag: loot is picked up from farther away."),
    (604, "Bottomless Pouch", 6, 2, 1, 0, 4, 1, 0, 0, "Kept in the bag: one shot in ten costs no ammunition."),
    (605, "Swift Boots", 6, 2, 1, 0, 3, 1, 0, 0, "Kept in the bag: walking speed +10%."),
    (606, "Hawk Eye Amulet", 6, 2, 1, 0, 3, 1, 0, 0, "Kept in the bag: critical chance +1%."),
    (607, "Shadow Stone", 6, 2, 1, 0, 4, 1, 0, 0, "Kept in the bag: darkness +1 for your shots."),
    (608, "Ember Stone", 6, 2, 1, 0, 4, 1, 0, 0, "Kept in the bag: blast fire +1 for your shots."),
    (901, "Pet Food", 9, 1, 1, 200, 1, 999, 1, 20, "Gives 200 experience to your first fighting pet."),
    (902, "Experience Potion", 9, 10, 1, 300, 2, 999, 1, 30, "Gives you 300 experience."),
    (903, "Mirror of Change", 9, 5, 1, 0, 3, 99, 1, 0, "Lets you choose your hunter again."),
    (905, "Stone of Life", 9, 2, 1, 0, 3, 99, 0, 50, "Brings you or a pet back to life at once."),
    (906, "Life Catalyst", 9, 3, 1, 1800, 2, 999, 0, 20, "Cuts 30 minutes from the life lab's waiting time."),
    (907, "Summoning Jewel", 9, 4, 1, 0, 3, 99, 0, 40, "Buys one more boss challenge for today."),
    (909, "Medicine", 9, 6, 1, 0, 1, 999, 0, 10, "Spent by the cure button: heals you and your pets."),
    (910, "Tomb Key", 9, 7, 1, 0, 2, 999, 0, 15, "Opens one locked chest."),
    (911, "Map Fragment", 9, 8, 1, 0, 2, 999, 2, 5, "Ten fragments make a treasure map."),
    (912, "Tempered Iron", 9, 9, 1, 0, 3, 9999, 0, 20, "Ranks up legendary guns."),
    (917, "Soul Crystal", 9, 11, 1, 0, 4, 999, 0, 30, "Repairs an artifact by 5; the ghost takes it for an extra cave run."),
]

# DNA for the life lab: id -> pet species.
DNA = [(204, 6), (205, 7), (206, 4), (207, 2), (208, 8), (209, 11), (210, 9), (211, 10), (212, 12)]

SKILL_BOOKS = list(range(301, 312))      # skills 1..11
SCROLLS = list(range(331, 346))          # skills 1..15

# Treasure maps: p0 is the map's level, which is the chest level of its treasure room.
MAPS = [(431, 1), (432, 1), (433, 2), (434, 2), (435, 3), (436, 3), (437, 4), (438, 5), (439, 6), (440, 7)]

RUNES = [
    (801, "Poison Rune", "Poison cloud: beasts within 10 m are poisoned for S2% s and lose S1% of their life a tick. Cooldown S3% s."),
    (802, "Sprint Rune", "Run S1% faster for S2% s. Cooldown S3% s."),
    (803, "Frost Rune", "Frost: the beasts around you are slowed for S2% s and their anger drops by S1%. Cooldown S3% s."),
    (804, "Fury Rune", "Your shots deal S1% more damage for S2% s. Cooldown S3% s."),
    (805, "Fire Rune", "Fire blast: beasts within 15 m lose S1% of their life and burn (S2%). Cooldown S3% s."),
    (806, "Calm Rune", "Every beast's anger at you drops by S1%. Cooldown S3% s."),
]

# Treasures by level (the chest level they come from); the quality follows how rare they are.
TREASURES = [
    (501, "Bronze Scarab", 1, 1), (502, "Clay Amulet", 1, 1), (503, "Faded Papyrus", 1, 1),
    (504, "Jade Beetle", 1, 2), (505, "Sun Disc", 1, 3),
    (506, "Copper Ankh", 2, 1), (507, "Bone Flute", 2, 1), (508, "Lapis Eye", 2, 2),
    (509, "Silver Bracelet", 2, 1), (510, "Ivory Comb", 2, 1), (518, "Obsidian Dagger", 2, 2),
    (511, "Golden Ring", 3, 1), (512, "Canopic Jar", 3, 1), (513, "Carved Idol", 3, 1),
    (514, "Jewelled Scarab", 3, 2), (515, "Crown of Reeds", 3, 3), (516, "Sacred Cat Statue", 3, 3),
    (517, "Falcon Pendant", 3, 2),
    (521, "Pharaoh's Seal", 4, 1), (522, "Gold Mask Fragment", 4, 1), (523, "Emerald Cobra", 4, 2),
    (524, "Sceptre of Dawn", 4, 3), (525, "Star Map Tablet", 4, 1), (526, "Turquoise Collar", 4, 2),
    (527, "Silver Sphinx", 4, 2), (528, "Eye of the Desert", 4, 3),
    (531, "Ruby Heart", 5, 2), (532, "Ancient Crown", 5, 2), (533, "Sapphire Chalice", 5, 3),
    (534, "Book of the Dead", 5, 4), (535, "Phoenix Feather", 5, 4), (536, "Dragon Bone Idol", 5, 4),
    (541, "Tomb King's Ring", 6, 3), (542, "Golden Ark", 6, 3), (543, "Moonstone Orb", 6, 3),
    (544, "Crown of the Sun King", 6, 4), (545, "Heart of the Pyramid", 6, 5),
    (546, "Dinosaur Amber", 6, 4), (547, "Eternal Flame", 6, 5),
]

# Bonus kinds an artifact can carry and how big one step of "power" (level x (quality + 1)) is.
BONUS_SCALE = {"coin": 1.0, "exp": 0.6, "atk": None, "atkPct": 0.5, "def": 0.25, "hit": 0.2,
               "cureCD": 0.12, "cureEft": 0.6, "black": 0.05, "unlock": 0.06, "beast": 0.6,
               "cold": 0.08, "lighting": 0.08, "blastFire": 0.05, "identify": 0.25, "fire": 0.08,
               "snake": None, "saving": 0.3, "speed": 0.3, "blood": 0.12, "watch": 0.6}
BONUS_ORDER = ["atk", "coin", "exp", "def", "hit", "saving", "speed", "cureEft", "cureCD",
               "atkPct", "blood", "identify", "beast", "unlock", "watch", "cold", "fire",
               "lighting", "blastFire", "black"]


def item_rows():
    rows = []

    def add(iid, name, typ, sub, level, p0, q, pile, use, price, desc):
        rows.append(dict(id=iid, name=name, icon=iid, prefeb=iid, type=typ, subType=sub,
                         level=level, p0=p0, quality=q, pile=pile, useAble=use, price=price,
                         desc=desc, desc1=""))

    for entry in PLAIN_ITEMS:
        add(*entry)
    from creatures import PETS, SKILLS
    pet_names = {p[0]: p[1] for p in PETS}
    skill_names = {s[0]: s[1] for s in SKILLS}
    for iid, species in DNA:
        add(iid, "%s DNA" % pet_names[species], 2, 2, 1, species, 3 if species < 9 else 4, 99, 0, 50,
            "The life lab grows a %s from it, with ten genes." % pet_names[species])
    for iid in SKILL_BOOKS:
        skill = iid - 300
        add(iid, "Book: %s" % skill_names[skill], 3, 1, 1, skill, 3, 99, 1, 100,
            "Teaches the skill %s; read again, it trains it." % skill_names[skill])
    for iid in SCROLLS:
        skill = iid - 330
        add(iid, "Scroll: %s" % skill_names[skill], 3, 2, 1, skill, 1, 999, 1, 10,
            "One experience point for the skill %s, once it is learnt." % skill_names[skill])
    for iid, lv in MAPS:
        add(iid, "Treasure Map R%d" % lv, 4, 1, 1, lv, min(5, 1 + (lv + 1) // 2), 10, 1, 50 * lv,
            "Shows where a level %d treasure lies in the tombs." % lv)
    for iid, name, level, q in TREASURES:
        add(iid, name, 5, 1, level, 0, q, 99, 0, 0,
            "A treasure of the tombs, level %d. Sell it, show it to the collector or craft it into an artifact." % level)
    for iid, name, desc in RUNES:
        add(iid, name, 8, 1, 1, 0, 1, 1, 0, 100, desc)
    rows.sort(key=lambda r: r["id"])
    return rows


LANGS = ["zh", "zh_ft", "ja", "ru", "sp", "pt"]
# Name and description patterns of the generated items, per language; {0} is the pet or skill name.
PATTERNS = {
    "dna": (["{0}DNA", "{0}DNA", "{0}のDNA", "ДНК: {0}", "ADN de {0}", "DNA de {0}"],
            ["生命实验室可用它和十个基因培育出{0}。", "生命實驗室可用它和十個基因培育出{0}。",
             "生命ラボで遺伝子10個と合わせて{0}を育てられる。", "Лаборатория вырастит из неё существо «{0}» с десятью генами.",
             "Con diez genes, el laboratorio cría de él: {0}.", "Com dez genes, o laboratório cria dele: {0}."]),
    "book": (["技能书：{0}", "技能書：{0}", "スキル書：{0}", "Книга: {0}", "Libro: {0}", "Livro: {0}"],
             ["学会技能{0}；已学会时可提升它。", "學會技能{0}；已學會時可提升它。", "スキル「{0}」を習得する。習得済みなら鍛えられる。",
              "Обучает навыку «{0}»; повторно — тренирует его.", "Enseña la habilidad {0}; si ya la sabes, la entrena.",
              "Ensina a habilidade {0}; se já a conhece, treina-a."]),
    "scroll": (["卷轴：{0}", "卷軸：{0}", "巻物：{0}", "Свиток: {0}", "Pergamino: {0}", "Pergaminho: {0}"],
               ["已学会的技能{0}获得1点经验。", "已學會的技能{0}獲得1點經驗。", "習得済みのスキル「{0}」に経験値1。",
                "Одно очко опыта навыку «{0}», если он изучен.", "Un punto de experiencia para {0}, si ya la sabes.",
                "Um ponto de experiência para {0}, se já a conhece."]),
}


MAP_NAME = ["藏宝图 R%d", "藏寶圖 R%d", "宝の地図 R%d", "Карта сокровищ R%d", "Mapa del tesoro R%d", "Mapa do tesouro R%d"]
MAP_DESC = ["标出了一件%d级宝藏在古墓中的位置。", "標出了一件%d級寶藏在古墓中的位置。", "墓に眠るレベル%dの宝の場所を示す。",
            "Указывает, где в гробницах лежит сокровище уровня %d.", "Muestra dónde yace en las tumbas un tesoro de nivel %d.",
            "Mostra onde está nas tumbas um tesouro de nível %d."]
TREASURE_DESC = ["古墓中的%d级宝藏。可以出售、给收藏家看，或制作成神器。", "古墓中的%d級寶藏。可以出售、給收藏家看，或製作成神器。",
                 "墓のレベル%dの宝。売る、収集家に見せる、アーティファクトにする、のいずれかに。",
                 "Сокровище гробниц уровня %d. Продайте, покажите коллекционеру или превратите в артефакт.",
                 "Tesoro de las tumbas de nivel %d. Véndelo, enséñaselo al coleccionista o conviértelo en artefacto.",
                 "Tesouro das tumbas de nível %d. Venda, mostre ao colecionador ou transforme em artefato."]


def _translate(name):
    from translated_names import NAMES
    return NAMES.get(name)


def _pattern_texts(kind, thing):
    """The six translations of a generated name and description, where the thing's name has them."""
    names = _translate(thing)
    if not names:
        return {}, {}
    name_pats, desc_pats = PATTERNS[kind]
    return ({l: p.format(n) for l, p, n in zip(LANGS, name_pats, names)},
            {l: p.format(n) for l, p, n in zip(LANGS, desc_pats, names)})


def item_texts(rows):
    from creatures import PETS, SKILLS
    pet_names = {p[0]: p[1] for p in PETS}
    skill_names = {s[0]: s[1] for s in SKILLS}
    dna = dict(DNA)
    out = {}
    for r in rows:
        name, desc = {}, {}
        if r["id"] in dna:
            name, desc = _pattern_texts("dna", pet_names[dna[r["id"]]])
        elif r["id"] in SKILL_BOOKS:
            name, desc = _pattern_texts("book", skill_names[r["p0"]])
        elif r["id"] in SCROLLS:
            name, desc = _pattern_texts("scroll", skill_names[r["p0"]])
        elif r["type"] == 4:
            name = {l: p % r["p0"] for l, p in zip(LANGS, MAP_NAME)}
            desc = {l: p % r["p0"] for l, p in zip(LANGS, MAP_DESC)}
        elif r["type"] == 5:
            name = dict(zip(LANGS, _translate(r["name"]) or ()))
            desc = {l: p % r["level"] for l, p in zip(LANGS, TREASURE_DESC)}
        out[r["id"] + 5000] = dict(name, en=r["name"])
        out[r["id"] + 6000] = dict(desc, en=r["desc"])
    return out


TREASURE_COLUMNS = cols(
    "id:int desc:str watch:int coin:int exp:int atk:int atkPct:int def:int hit:int cureCD:int "
    "cureEft:int black:int unlock:int beast:int cold:int lighting:int blastFire:int identify:int "
    "fire:int snake:int saving:int speed:int blood:int endure:int rank:int weight:int qlt:int")


def treasure_rows():
    rows = []
    for n, (iid, name, level, q) in enumerate(TREASURES):
        power = level * (q + 1)
        row = dict(id=iid, desc=name, endure=100 + 30 * level, rank=level, weight=power, qlt=q)
        kinds = 1 + (q >= 2) + (q >= 4)
        for k in range(kinds):
            kind = BONUS_ORDER[(n * 3 + k * 7) % len(BONUS_ORDER)]
            scale = BONUS_SCALE[kind]
            if kind == "atk":   # a share of the damage of a gun of the tombs where such treasures lie
                value = int(round(0.08 * (q + 1) * 16 * 1.2 ** (2 * level - 1)))
            else:
                value = max(1, int(round(power * scale)))
            row[kind] = row.get(kind, 0) + value
        if iid == 523:      # the emerald cobra strengthens a cobra pet
            row["snake"] = 1
        rows.append(row)
    rows.sort(key=lambda r: r["id"])
    return rows


GOODS_COLUMNS = cols(
    "id:int itemId:int div:int count:int maxTimes:int value:int moneyType:int desc:str inc:float "
    "freeTime:int")

# (id, item, tab, count, buys per day, price, currency, growth, buys at the base price)
# Currencies: 0 coins and 3 hunter tokens (item 4) in the trader's shop, 1 diamonds and 2 dino gems
# (item 2) in the hall shop; every row has a price, since a price of 0 never sells. The growth factors
# are sums of halves and quarters, so that every day's price is exactly the one written here.
# Tabs: 1 supplies, 2 gunsmith's goods, 3 skills, 4 rare goods (the hall shop only).
GOODS = [
    # Trader: supplies for coins.
    (1, 101, 1, 200, 10, 60, 0, 1.25, 3), (2, 102, 1, 200, 10, 75, 0, 1.25, 3),
    (3, 103, 1, 30, 10, 45, 0, 1.25, 3), (4, 909, 1, 5, 10, 50, 0, 1.25, 3),
    (5, 910, 1, 1, 5, 60, 0, 1.5, 1), (6, 905, 1, 1, 3, 150, 0, 1.5, 1),
    (7, 901, 1, 2, 5, 80, 0, 1.25, 2), (8, 902, 1, 1, 5, 120, 0, 1.25, 1),
    (9, 906, 1, 1, 3, 1, 3, 0, 0),
    # Trader: gunsmith's goods for coins, the rarer ones for tokens.
    (10, 912, 2, 1, 5, 120, 0, 1.25, 1), (11, 917, 2, 1, 3, 300, 0, 1.5, 1),
    (12, 911, 2, 5, 3, 150, 0, 1.25, 1), (13, 141, 2, 1, 3, 250, 0, 1.5, 1),
    (14, 142, 2, 1, 3, 250, 0, 1.5, 1), (15, 143, 2, 1, 3, 250, 0, 1.5, 1),
    (16, 220, 2, 1, 3, 200, 0, 1.5, 1), (17, 221, 2, 1, 3, 200, 0, 1.5, 1),
    (18, 222, 2, 1, 3, 200, 0, 1.5, 1), (19, 223, 2, 1, 3, 200, 0, 1.5, 1),
    (28, 912, 2, 3, 2, 2, 3, 0, 0), (29, 917, 2, 1, 2, 3, 3, 0, 0),
    # Trader: scrolls and a book for hunter tokens.
    (20, 331, 3, 1, 5, 1, 3, 0, 0), (21, 333, 3, 1, 5, 1, 3, 0, 0), (22, 336, 3, 1, 5, 1, 3, 0, 0),
    (23, 338, 3, 1, 5, 1, 3, 0, 0), (24, 341, 3, 1, 5, 1, 3, 0, 0), (25, 342, 3, 1, 3, 2, 3, 0, 0),
    (26, 345, 3, 1, 3, 2, 3, 0, 0), (27, 301, 3, 1, 1, 8, 3, 0, 0),
    (31, 332, 3, 1, 5, 150, 0, 1.5, 2), (32, 334, 3, 1, 5, 150, 0, 1.5, 2),
    (33, 335, 3, 1, 5, 150, 0, 1.5, 2), (34, 337, 3, 1, 5, 150, 0, 1.5, 2),
    (35, 339, 3, 1, 5, 150, 0, 1.5, 2), (36, 340, 3, 1, 5, 150, 0, 1.5, 2),
    # Hall shop: supplies for diamonds.
    (40, 101, 1, 1000, 5, 10, 1, 1.5, 1), (41, 102, 1, 1000, 5, 12, 1, 1.5, 1),
    (42, 103, 1, 200, 5, 15, 1, 1.5, 1), (43, 905, 1, 3, 5, 20, 1, 1.25, 1),
    (44, 906, 1, 5, 5, 10, 1, 1.25, 1), (45, 907, 1, 1, 5, 15, 1, 1.5, 1),
    (46, 902, 1, 3, 5, 15, 1, 1.25, 1), (47, 909, 1, 20, 5, 8, 1, 1.25, 1),
    (48, 901, 1, 10, 5, 10, 1, 1.25, 1), (49, 910, 1, 5, 5, 10, 1, 1.25, 1),
    # Hall shop: gunsmith's goods for diamonds.
    (50, 912, 2, 10, 5, 20, 1, 1.25, 1), (51, 917, 2, 5, 5, 25, 1, 1.25, 1),
    (52, 911, 2, 10, 5, 10, 1, 1.25, 1), (53, 220, 2, 1, 5, 8, 1, 1.25, 2),
    (54, 221, 2, 1, 5, 8, 1, 1.25, 2), (55, 222, 2, 1, 5, 8, 1, 1.25, 2),
    (56, 223, 2, 1, 5, 8, 1, 1.25, 2), (57, 141, 2, 1, 5, 10, 1, 1.25, 2),
    (58, 142, 2, 1, 5, 10, 1, 1.25, 2), (59, 143, 2, 1, 5, 10, 1, 1.25, 2),
]
GOODS += [(60 + i, 301 + i, 3, 1, 2, 3, 2, 1.5, 1) for i in range(11)]          # books for gems
GOODS += [(75 + i, 342 + i, 3, 2, 5, 1, 2, 1.25, 2) for i in range(4)]          # scrolls 12-15
GOODS += [(80, 903, 4, 1, 1, 30, 1, 0, 0)]
GOODS += [(81 + i, dna, 4, 1, 1, 5, 2, 0, 0) for i, (dna, _) in enumerate(DNA)]  # DNA for gems
GOODS += [(95, 201, 4, 5, 5, 1, 2, 1.5, 2), (96, 202, 4, 5, 5, 1, 2, 1.5, 2), (97, 203, 4, 5, 5, 1, 2, 1.5, 2)]


CURRENCY = {0: "coins", 1: "diamonds", 2: "dino gems", 3: "hunter tokens"}


def goods_rows():
    names = {entry[0]: entry[1] for entry in PLAIN_ITEMS}
    names.update({r["id"]: r["name"] for r in item_rows()})
    return [dict(id=g, itemId=i, div=d, count=c, maxTimes=m, value=v, moneyType=mt,
                 desc="%d x %s for %s" % (c, names[i], "%d %s" % (v, CURRENCY[mt])),
                 inc=inc, freeTime=ft)
            for g, i, d, c, m, v, mt, inc, ft in GOODS]


TRADE_COLUMNS = cols("id:int items:str rewardType:int reward:int num:int daily:int")

# (id, price, reward type 0 item 1 gun 2 pet, reward, count, daily)
TRADES = [
    (1, "501:3#502:3#503:3", 1, 151, 1, 0),
    (2, "506:2#507:2#508:1#509:2", 2, 13, 1, 0),
    (3, "511:2#512:2#514:1", 1, 351, 1, 0),
    (4, "521:2#523:1#524:1", 1, 152, 1, 0),
    (5, "531:1#533:1#534:1", 2, 14, 1, 0),
    (6, "541:1#544:1#545:1", 1, 352, 1, 0),
    (7, "535:1#536:1#546:1", 2, 15, 1, 0),
    (8, "542:1#543:1#547:1", 1, 154, 1, 0),
    (9, "912:50#917:20", 1, 252, 1, 0),
    (10, "513:2#515:1#516:1", 1, 153, 1, 0),
    (11, "501:5#506:5", 0, 906, 5, 0),
    (21, "502:1", 0, 909, 10, 1),
    (22, "503:1#504:1", 0, 905, 2, 1),
    (23, "507:2", 0, 910, 5, 1),
    (24, "509:1#510:1", 0, 912, 5, 1),
    (25, "512:1", 0, 917, 3, 1),
    (26, "911:20", 0, 431, 1, 1),
    (27, "513:1#518:1", 0, 907, 2, 1),
    (28, "522:1", 0, 2, 2, 1),
    (29, "525:1", 0, 222, 2, 1),
    (30, "902:5", 0, 1, 10, 1),
    (31, "505:1", 0, 602, 1, 1),
    (32, "517:1", 0, 603, 1, 1),
]


def trade_rows():
    return [dict(id=t, items=i, rewardType=rt, reward=r, num=n, daily=d) for t, i, rt, r, n, d in TRADES]


def collector_treasures():
    """The collector asks for treasures in rising order of level, then quality."""
    ordered = sorted(TREASURES, key=lambda t: (t[2], t[3], t[0]))
    return [t[0] for t in ordered]
