#!/usr/bin/env python3
"""Cross-checks the built tables in assets/data/: every id a row or a game rule names exists,
every text the game shows has English, and the value markers survive translation.

Run after build.py:  python3 tools/data/check.py [--dir DIR]
Prints each fault and exits with 1 when there is any.
"""

import argparse
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))

# Ids that the game's rules use directly (not through another table).
RULE_ITEMS = [1, 2, 3, 4, 101, 102, 103, 141, 142, 143, 201, 202, 203, 204, 205, 206, 209,
              220, 221, 222, 223, 304, 306, 310, 401, 501, 601, 602, 603, 604, 605, 606, 607,
              608, 801, 802, 803, 804, 805, 806, 901, 902, 905, 906, 907, 909, 910, 911, 912, 917]
RULE_ITEMS += list(range(301, 311)) + list(range(331, 341)) + list(range(431, 441))
DROP_TREASURES = ([501, 502, 503, 504, 505, 506, 507, 508, 509, 510, 518] + list(range(511, 518))
                  + list(range(521, 529)) + list(range(531, 537)) + list(range(541, 548)))
RULE_GUNS = [101, 102, 153, 155, 251, 252, 351, 352]
RULE_ENEMIES = [1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 20, 21, 22, 40, 50, 201, 202, 203]
RULE_ENEMIES += list(range(100, 131))
RULE_PETS = [1, 3, 6, 10, 102]
RULE_PET_SKILLS = list(range(1, 21)) + [22]
RULE_SKILLS = list(range(1, 16))
RULE_TALENTS = [1] + list(range(101, 128))
RULE_TEXTS = [1, 1006, 1008, 1009, 1010, 1012, 1015, 1019, 1021, 1024, 1026, 1027, 1028, 1030,
              1035, 1039, 1040, 1047, 1048, 1049] + list(range(1057, 1069))
RULE_TEXTS += list(range(1072, 1078)) + list(range(1082, 1132)) + [1133, 1134, 1135] + list(range(1137, 1142))
RULE_TEXTS += list(range(1144, 1153)) + [1154, 1156, 1157, 1159] + list(range(1162, 1170))
RULE_TEXTS += list(range(1171, 1179)) + [1183, 1184, 1186, 1188, 1191, 1192, 1194, 1195, 1201,
                                         1202, 1204, 1205, 1211, 1212] + list(range(1214, 1220))
RULE_TEXTS += [1221] + list(range(1224, 1230)) + [1233, 1234, 1236] + list(range(1240, 1244))
RULE_TEXTS += [1245, 1246, 1247, 1250, 1251, 1254, 1255] + list(range(1257, 1262))
RULE_TEXTS += list(range(1264, 1272)) + [1273, 1274, 1275, 1276] + list(range(1278, 1289))
RULE_TEXTS += [1290, 1291, 1292, 1293] + list(range(1296, 1307)) + [1308, 1309, 1310, 1311, 1313]
RULE_TEXTS += list(range(1314, 1320)) + [1321, 1322, 1323, 1329, 1330, 2000, 2001, 2002, 2003,
                                         2004, 2008, 5001, 5101, 5102, 5103, 5917, 8012, 9003]
RULE_TEXTS += [3000, 3001, 3002, 3003, 3004, 3005, 3008, 3009, 3010, 3011, 3025, 3026]
RULE_TEXTS += list(range(3030, 3042)) + list(range(3050, 3057)) + list(range(3060, 3074))
RULE_TEXTS += list(range(3075, 3089)) + list(range(3091, 3097)) + list(range(3099, 3104))
RULE_TEXTS += list(range(3106, 3112)) + list(range(3114, 3121)) + [3124, 3125, 3127, 3128]
RULE_TEXTS += list(range(3130, 3136)) + [3140]


def read_table(folder, name):
    with open(os.path.join(folder, name + ".txt"), encoding="utf-8-sig") as f:
        lines = [l for l in re.split(r"\r\n|\r|\n", f.read()) if l]
    head = lines[0].split("\t")
    rows = {}
    for line in lines[3:]:
        cells = line.split("\t")
        row = dict(zip(head, cells))
        rows[int(row["id"])] = row
    return rows


def check(folder):
    t = {n: read_table(folder, n) for n in (
        "gun", "level", "enemy", "gunEft", "gunLevel", "achievement", "pet", "petSkill",
        "talentTree", "talent", "item", "skill", "goods", "arena", "local", "treasure", "trade",
        "tower", "rune")}
    faults = []

    def need(table, ids, why):
        for i in ids:
            if int(i) not in t[table]:
                faults.append("%s %s missing (%s)" % (table, i, why))

    need("item", RULE_ITEMS + DROP_TREASURES, "named by a rule or a drop table")
    need("treasure", DROP_TREASURES, "every treasure item needs its bonus row")
    need("gun", RULE_GUNS, "named by a rule")
    need("enemy", RULE_ENEMIES, "named by a rule")
    need("pet", RULE_PETS, "named by a rule")
    need("petSkill", RULE_PET_SKILLS, "named by the pet rules")
    need("skill", RULE_SKILLS, "named by the player rules")
    need("talent", RULE_TALENTS, "named by the talent rules")
    need("local", RULE_TEXTS, "shown by the game")
    need("level", range(1, 41), "player and pet levels 1 to 40")

    for iid, it in t["item"].items():
        typ, sub = int(it["type"]), int(it["subType"])
        if typ == 5:
            need("treasure", [iid], "treasure item %d" % iid)
        if typ == 2 and sub == 2:
            need("pet", [it["p0"]], "DNA %d" % iid)
        if typ == 3:
            need("skill", [it["p0"]], "book or scroll %d" % iid)
        for off in (5000, 6000):
            need("local", [iid + off], "item %d name/description" % iid)
    for tid, tr in t["treasure"].items():
        if int(t["item"].get(tid, {"type": 0})["type"]) != 5:
            faults.append("treasure %d is not an item of class 5" % tid)
    for gid, g in t["gun"].items():
        need("local", [gid + 9000], "gun description")
        if g["isSuper"] == "1":
            for entry in g["eft"].split("#"):
                kind, value = entry.split(":")
                need("gunEft", [int(kind)], "super gun %d" % gid)
                int(value)
    for eid, e in t["enemy"].items():
        need("local", [eid + 7000], "enemy name")
        if int(e["first"]) > 0:
            need("gun", [e["first"]], "boss %d drop" % eid)
    for pid, p in t["pet"].items():
        need("local", [pid + 4000], "pet name")
        pool = {int(s) for s in p["skills"].split(",") if s.strip() and int(s) != 0}
        if len(pool) < 3:
            faults.append("pet %d skill pool has fewer than three skills" % pid)
        need("petSkill", pool | {int(p["sk1"]), int(p["sk2"]), int(p["sk3"])}, "pet %d" % pid)
    for sid in t["petSkill"]:
        need("local", [sid + 4200, sid + 4300], "pet skill texts")
    for sid in t["skill"]:
        need("local", [sid + 8000, sid + 8100], "skill texts")
    for lid, lv in t["level"].items():
        if int(lv["tid"]):
            need("enemy", [lv["tid"]], "wanted step %d" % lid)
        if int(lv["treasureID"]):
            need("treasure", [lv["treasureID"]], "collector step %d" % lid)
        if int(lv["i1"]) and int(lv["i1"]) != 300:
            need("item", [lv["i1"]], "collector reward %d" % lid)
    need("level", [l for l in range(1, 31)], "wanted steps")
    for lid in range(1, 31):
        if int(t["level"][lid]["tid"]) == 0:
            faults.append("wanted step %d has no boss" % lid)
    for lid in range(1, 28):
        if int(t["level"][lid]["treasureID"]) == 0:
            faults.append("collector step %d has no treasure" % lid)
    for aid, a in t["achievement"].items():
        rt, rid = int(a["rewardType"]), a["rewardID"]
        need({1: "item", 2: "treasure", 3: "gun", 4: "pet"}[rt], [rid], "achievement %d" % aid)
    for sid, a in t["arena"].items():
        need("item" if a["rewardType"] == "0" else "pet", [a["rewardID"]], "arena %d" % sid)
        if int(a["boss"]):
            need("enemy", [a["boss"]], "arena %d boss" % sid)
        # A stage that costs nothing can never be started: the coin spend refuses a price of 0.
        if int(a["price"]) <= 0:
            faults.append("arena %d has no price" % sid)
        # The entry panel has three squad slots.
        if not 1 <= int(a["petNum"]) <= 3:
            faults.append("arena %d sends %s pets; the panel has slots for 1 to 3" % (sid, a["petNum"]))
        if a["rewardType"] not in ("0", "1"):
            faults.append("arena %d pays a reward of unknown kind %s" % (sid, a["rewardType"]))
        if int(a["enemyNum"]) <= 0 and int(a["boss"]) <= 0:
            faults.append("arena %d has no beasts to fight" % sid)
    if sorted(t["arena"]) != list(range(1, len(t["arena"]) + 1)):
        faults.append("arena stages do not run 1, 2, ... without gaps")
    for sid, w in t["tower"].items():
        need("enemy", [v for v in (w["boss"], w["monster0"], w["monster1"], w["monster2"]) if int(v)], "tower %d" % sid)
        # A stage with no wave or no spawn tick never has everything spawned, so it could never be won.
        if int(w["boshu"]) < 1 or int(w["detsity"]) < 1:
            faults.append("tower %d has no waves or no spawn ticks" % sid)
    if sorted(t["tower"]) != list(range(1, len(t["tower"]) + 1)):
        faults.append("tower steps do not run 1, 2, ... without gaps")
    for gid, g in t["goods"].items():
        need("item", [g["itemId"]], "goods %d" % gid)
    for tid, tr in t["trade"].items():
        for entry in filter(None, tr["items"].split("#")):
            need("item", [entry.split(":")[0]], "trade %d price" % tid)
        need({"0": "item", "1": "gun", "2": "pet"}[tr["rewardType"]], [tr["reward"]], "trade %d" % tid)
    if sum(1 for tr in t["trade"].values() if tr["daily"] == "1") < 6:
        faults.append("fewer than six daily trades")
    for rid, r in t["rune"].items():
        need("item", [r["item"]], "rune %d" % rid)
    for layer, row in t["talentTree"].items():
        need("talent", [v for k, v in row.items() if k != "id" and int(v)], "tree layer %d" % layer)
    for tid, tal in t["talent"].items():
        fathers = [f for f in tal["father"].split(",") if f.strip()]
        need("talent", [f for f in fathers if int(f)], "talent %d father" % tid)
    if sorted(t["talentTree"]) != list(range(1, len(t["talentTree"]) + 1)):
        faults.append("talent tree layers do not run 1, 2, ... without gaps")

    langs = ["zh", "zh_ft", "ja", "ru", "sp", "pt"]
    for tid, row in t["local"].items():
        if not row["en"]:
            faults.append("text %d has no English" % tid)
        markers = sorted(re.findall(r"S[1-3]?%", row["en"]))
        for lang in langs:
            if row[lang] and sorted(re.findall(r"S[1-3]?%", row[lang])) != markers:
                faults.append("text %d: %s lost or added a value marker" % (tid, lang))
    return faults


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--dir", default=os.path.normpath(os.path.join(HERE, "..", "..", "assets", "data")))
    faults = check(parser.parse_args().dir)
    for f in faults:
        print(f)
    print("%d fault(s)" % len(faults))
    sys.exit(1 if faults else 0)


if __name__ == "__main__":
    main()
