#!/usr/bin/env python3
"""Draws the interface icons the game names by sprite path and writes them where the renderer looks:
a sprite path "image/icon/x" is the file assets/image/icon/x.png.

    python3 tools/icons/make_icons.py            # writes every icon
    python3 tools/icons/make_icons.py head q     # only the paths containing one of the words

Which icons exist follows the game's code and the shipped tables: every item row's "icon" column
(image/icon/item/<icon>), every pet's "modelID" (image/icon/rewardIcon/p<modelID>), every skill id
(image/icon/skill/<id>), every talent id (image/icon/talent/<id>), the gun classes (image/icon/rewardIcon/g<type>), the quality frames q0-q5,
the hunter's portraits, the hall speakers' portraits (head/1 to head/11), the boss's weak-point rings and the
temple's tower (tinted per tower by the set-up panel).
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from raster import Canvas  # noqa: E402
from layers import render  # noqa: E402
import art_money as money  # noqa: E402
import art_guns as guns  # noqa: E402
import art_people as people  # noqa: E402
import art_signs as signs  # noqa: E402
import art_items as items  # noqa: E402
import art_map as radar  # noqa: E402
import art_ad as house_ad  # noqa: E402
import art_shops as shops  # noqa: E402
import art_talents as talents  # noqa: E402
import art_tutorial as tutorial  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
ASSETS = os.path.join(ROOT, "assets")
SMALL, LARGE = 64, 128   # item pictures are shown at 64 units; frames, portraits and banners larger


def rows(table):
    """The rows of a shipped table as dicts; int columns as ints."""
    with open(os.path.join(ASSETS, "data", table + ".txt"), encoding="utf-8") as f:
        lines = f.read().replace("\r\n", "\n").split("\n")
    names, kinds = lines[0].split("\t"), lines[1].split("\t")
    out = []
    for line in lines[3:]:
        if not line:
            continue
        cells = line.split("\t")
        row = {}
        for name, kind, cell in zip(names, kinds, cells):
            row[name] = int(cell) if kind == "int" and cell.strip() else cell
        out.append(row)
    return out


def icons():
    """Every (sprite path, size, drawing) the game needs."""
    out = [
        ("image/icon/head/0", LARGE, people.male),
        ("image/icon/head/99", LARGE, people.female),
        ("image/icon/head/97", LARGE, people.female_second),
    ]
    out += [("image/icon/head/%d" % i, LARGE, lambda i=i: people.speaker(i)) for i in range(1, 12)]
    out += [
        ("image/icon/rewardIcon/coin", LARGE, money.coin),
        ("image/icon/rewardIcon/diamond", LARGE, money.diamond),
        ("image/icon/rewardIcon/bloodGem", LARGE, money.blood_gem),
        # The price mark of the hunter tokens (item 4), drawn as the token itself.
        ("image/icon/rewardIcon/greenGem", LARGE, money.token),
        ("image/icon/rewardIcon/exp", LARGE, money.experience),
        ("image/icon/rewardIcon/levelUp", LARGE, money.level_up),
        ("image/icon/ringYellow", LARGE, money.weak_point_ring),
        ("image/icon/ringBlue", LARGE, money.weak_point_ring),
        ("image/icon/ringRed", LARGE, money.weak_point_ring),
        ("image/icon/map/actorIcon", SMALL, radar.arrow),
        ("image/icon/map/treasureIcon", SMALL, radar.treasure),
        ("image/icon/map/enemyIcon", SMALL, radar.enemy),
        ("image/icon/map/bossIcon", SMALL, radar.boss),
        ("image/icon/map/evilIcon", SMALL, radar.evil),
        ("image/icon/map/petIcon", SMALL, radar.pet),
        ("image/icon/map/radar", LARGE, radar.frame),
        ("image/icon/noopen", SMALL, shops.padlock),
        ("image/icon/tower", LARGE, radar.tower),
    ]
    out += [("image/ad/" + n, LARGE, house_ad.DRAWINGS[n]) for n in house_ad.NAMES]
    # The tutorial's pointing hands, one per corner they point to, and the wanted bosses' pictures.
    out += [("image/icon/tutorial/" + n, SMALL, lambda d=d: tutorial.hand(*d)) for n, d in tutorial.HANDS.items()]
    for e in rows("enemy"):
        if e["type"] >= 2:
            out.append(("image/icon/boss/%d" % e["model"], LARGE, lambda m=e["model"]: tutorial.boss(m)))
    out.append(("image/icon/videoButton", LARGE, house_ad.video_button))
    out += [("image/icon/q%d" % qv, LARGE, money.quality_frame) for qv in sorted(items.QUALITY)]
    for gun_class in sorted({g["type"] for g in rows("gun")}):
        draw = guns.GUN_BY_CLASS.get(gun_class, guns.pistol)
        out.append(("image/icon/rewardIcon/g%d" % gun_class, LARGE, draw))
    for model in sorted({p["modelID"] for p in rows("pet")}):
        out.append(("image/icon/rewardIcon/p%d" % model, LARGE, lambda m=model: people.pet(m)))
    for s in rows("skill"):
        out.append(("image/icon/skill/%d" % s["id"], LARGE, lambda i=s["id"]: signs.badge(i)))
    for s in rows("petSkill"):
        out.append(("image/icon/petSkill/%d" % s["id"], SMALL, lambda i=s["id"]: signs.pet_badge(i)))
    out.append(("image/icon/petSkill/mask", SMALL, signs.pet_mask))
    for t in rows("talent"):
        out.append(("image/icon/talent/%d" % t["id"], SMALL, lambda row=t: talents.talent(row)))
    for r in rows("item"):
        out.append(("image/icon/item/%d" % r["icon"], SMALL, lambda row=r: items.item(row, lambda b: b["p0"])))
    return out


def main(words):
    written = 0
    for path, size, draw in icons():
        if words and not any(w in path for w in words):
            continue
        canvas = Canvas(size)
        render(canvas, draw())
        file = os.path.join(ASSETS, *path.split("/")) + ".png"
        os.makedirs(os.path.dirname(file), exist_ok=True)
        with open(file, "wb") as f:
            f.write(canvas.png())
        written += 1
    print("wrote %d icons under %s" % (written, os.path.join(ASSETS, "image", "icon")))


if __name__ == "__main__":
    main(sys.argv[1:])
