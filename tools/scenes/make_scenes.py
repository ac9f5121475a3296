#!/usr/bin/env python3
"""Writes every scene of the game to assets/scenes/. Run from anywhere: python3 tools/scenes/make_scenes.py

Each scene is generated from a seed of its own name, so the output is the same on every run and the
sixteen tomb levels differ in layout, size, colours and props."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from places import boot, hall, loading, start_animation  # noqa: E402
from scenelib import write  # noqa: E402
from tombs import CAVE_PALETTES, TOMB_PALETTES, special, tomb_level  # noqa: E402

TOMB_SCENES = ["level_1", "n_2_1", "n_1_1", "level_2_1", "level_3_1", "n_2_2", "level_2_5", "n_2_3", "level_2_3",
               "n_1_3", "n_2_4", "level_2_0", "n_1_2", "n_2_5", "level_2_4", "level_2_2"]

ALTAR = dict(floor="#4a2c2c", wall="#3a1f1f", trim="#2a1414", light="#ff9a80", ambient="#3a2020", bg="#100404",
             tex="stone")
TEMPLE = dict(floor="#c8c0a8", wall="#a09478", trim="#70664e", light="#fff8e0", ambient="#50483c", bg="#181610",
              tex="brick")
TREASURE = dict(floor="#9c8a5a", wall="#6e5e36", trim="#d8b040", light="#fff0b0", ambient="#4a4228", bg="#141006",
                tex="checker")
TOWER = dict(floor="#6a6a78", wall="#4a4a58", trim="#30303c", light="#e0e0ff", ambient="#34343e", bg="#0c0c12",
             tex="brick")
LOST = dict(floor="#5e6a52", wall="#404a36", trim="#2a3222", light="#d8f0c0", ambient="#323a2c", bg="#0a0e08",
            tex="grass")


def chests(rng, lay, pal):
    """The treasure room's chests, one a room against its far wall, each behind an iron door to tap open."""
    from scenelib import obj, placed, solid
    from layout import Layout
    kids = []
    for i, room in enumerate(lay.rooms):
        x0, z0, x1, z1 = Layout.world_rect(room)
        cx = (x0 + x1) / 2
        kids.append(solid(f"ChestStand{i}", (cx, 0.1, z0 + 2.2), (1.8, 0.2, 1.4), pal["trim"]))
        kids.append(placed(f"TreasureBox{i}", "props/chest_treasure", (cx, 0.2, z0 + 2.2), 180))
        kids.append(placed("IronDoor", "props/iron_door", (cx, 0, z0 + 4.4)))
    return [obj("Treasure", children=kids)]


def boss_chest(rng, lay, pal):
    """The boss room's chest, beside the boss's ground: hidden until the room is the boss room."""
    from scenelib import placed
    from layout import Layout
    x0, z0, x1, z1 = Layout.world_rect(lay.rooms[-1])
    return [placed("TreasureBox", "props/chest_boss", (x1 - 2.5, 0, z0 + 2.5), 180)]


def altar_waves(rng, lay, pal):
    """The devil altar's wave points, one a room, clear of the room's middle where the ways out stand."""
    from scenelib import obj
    from layout import Layout
    pts = []
    for i, room in enumerate(lay.rooms):
        x0, z0, x1, z1 = Layout.world_rect(room)
        pts.append(obj("Wave%d" % i, ((x0 + x1) / 2 - 3, 0, z0 + 3.5), rotation=(0, rng.choice([0, 90, 180, 270]), 0)))
    return [obj("DevilAltar", components=[{"type": "DevilAltar", "enemyBornNames": [p["name"] for p in pts]}],
                children=pts)]


def specials():
    return {
        "bossRoom": special("bossRoom", 2, TOMB_PALETTES[3], boss=True, per_room=(0, 1), size=(12, 16),
                            extra=boss_chest),
        "deathCave1": special("deathCave1", 5, CAVE_PALETTES[0], up=False, random_start=4, per_room=(3, 5), death_tomb=True,
                              boss=True),
        "deathCave2": special("deathCave2", 6, CAVE_PALETTES[3], up=False, random_start=5, per_room=(3, 6), death_tomb=True,
                              boss=True),
        "neverEnd": special("neverEnd", 2, TOWER, per_room=(2, 4), size=(12, 15)),
        "ft": special("ft", 3, TEMPLE, up=False, random_start=3, per_room=(2, 3), size=(11, 15), temple=True),
        "T4": special("T4", 4, LOST, per_room=(1, 3)),
        "devilAltar": special("devilAltar", 3, ALTAR, altar=True, per_room=(2, 4), extra=altar_waves),
        "r1": special("r1", 2, TREASURE, per_room=(1, 1), extra=chests),
        "r2": special("r2", 3, TREASURE, per_room=(1, 1), extra=chests, size=(8, 11)),
    }


def main():
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "scenes")
    os.makedirs(out, exist_ok=True)
    scenes = {"boot": boot(), "hall": hall(), "loading": loading(1), "loading1": loading(2),
              "startAnimation": start_animation()}
    for name in TOMB_SCENES:
        scenes[name] = tomb_level(name)
    scenes.update(specials())
    for name, doc in scenes.items():
        write(os.path.join(out, name + ".json"), doc)
    print(f"wrote {len(scenes)} scenes to {os.path.normpath(out)}")


if __name__ == "__main__":
    main()
