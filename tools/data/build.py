#!/usr/bin/env python3
"""Builds the nineteen shipped data tables under assets/data/ from the tables in this folder.

Run from anywhere:  python3 tools/data/build.py [--out DIR]
Then check the result with the shipped-data tests (see assets/data/README.md).
"""

import argparse
import os
import sys

sys.dont_write_bytecode = True   # keep the repository free of __pycache__

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import combat  # noqa: E402
import creatures  # noqa: E402
import goods  # noqa: E402
import modes  # noqa: E402
import translated_names  # noqa: E402
from tablefile import cols, write_table  # noqa: E402
from texts_story import STORY  # noqa: E402
from texts_modes import MODES  # noqa: E402
from texts_ui import CAPTIONS, MONEY, UI  # noqa: E402
from texts_treasures import TREASURE_UI  # noqa: E402
from texts_possessions import TEXTS as TALENT_TEXTS  # noqa: E402
from texts_shops import SHOPS  # noqa: E402
from texts_artifacts import TEXTS as ARTIFACT_TEXTS  # noqa: E402
UI.update(SHOPS)  # the shops' tabs and buttons
from texts_hall import HALL  # noqa: E402
UI.update(HALL)  # the hall's bounty boards
from texts_temple import TEMPLE  # noqa: E402

LANGS = ["zh", "en", "zh_ft", "ja", "ru", "sp", "pt"]
LOCAL_COLUMNS = cols("id:int zh:str en:str zh_ft:str ja:str ru:str sp:str pt:str")
# Order of the seven texts in the entries of texts_ui and texts_story.
UI_ORDER = ["en", "zh", "zh_ft", "ja", "ru", "sp", "pt"]

# Description of the login-day gift pet (pet 3), shown on the gift's stage.
GIFT_PET_TEXT = {9003: {
    "en": "A snow leopard cub, quick and fierce. It grows up fighting at your side.",
    "zh": "一只雪豹幼崽，迅捷而凶猛。它会在你身边战斗中成长。",
    "zh_ft": "一隻雪豹幼崽，迅捷而兇猛。牠會在你身邊戰鬥中成長。",
    "ja": "すばしこく獰猛なユキヒョウの子。あなたのそばで戦いながら育つ。",
    "ru": "Детёныш снежного барса, быстрый и свирепый. Он растёт, сражаясь рядом с вами.",
    "sp": "Una cría de leopardo de las nieves, rápida y feroz. Crece luchando a tu lado.",
    "pt": "Um filhote de leopardo-das-neves, rápido e feroz. Cresce lutando ao seu lado."}}


def local_rows(generated):
    texts = {}
    for tid, entry in generated.items():
        texts.setdefault(tid, {}).update(entry)
    for table in (STORY, MONEY, UI, CAPTIONS, TALENT_TEXTS, TREASURE_UI, ARTIFACT_TEXTS, TEMPLE, MODES):
        for tid, values in table.items():
            texts[tid] = dict(zip(UI_ORDER, values))
    for tid, entry in translated_names.translations(texts).items():
        for lang, text in entry.items():
            texts[tid].setdefault(lang, text)
    rows = []
    for tid in sorted(texts):
        entry = texts[tid]
        if not entry.get("en"):
            raise ValueError("text %d has no English" % tid)
        row = {"id": tid}
        row.update({lang: entry.get(lang, "") for lang in LANGS})
        rows.append(row)
    return rows


def build(out_dir):
    os.makedirs(out_dir, exist_ok=True)
    guns = combat.gun_rows()
    enemies = combat.enemy_rows()
    pets = creatures.pet_rows()
    pet_skills = creatures.petskill_rows()
    skills = creatures.skill_rows()
    items = goods.item_rows()

    generated = {}
    for part in (combat.gun_texts(guns), combat.enemy_texts(enemies),
                 creatures.pet_texts(pets, pet_skills), creatures.skill_texts(skills),
                 goods.item_texts(items), GIFT_PET_TEXT):
        for tid, entry in part.items():
            if tid in generated:
                raise ValueError("text id %d made twice" % tid)
            generated[tid] = entry

    # In loading order.
    tables = [
        ("gun", combat.GUN_COLUMNS, guns),
        ("level", combat.LEVEL_COLUMNS, combat.level_rows(goods.collector_treasures())),
        ("enemy", combat.ENEMY_COLUMNS, enemies),
        ("gunEft", combat.GUNEFT_COLUMNS, combat.guneft_rows()),
        ("gunLevel", combat.GUNLEVEL_COLUMNS, combat.gunlevel_rows()),
        ("achievement", modes.ACHIEVEMENT_COLUMNS, modes.achievement_rows()),
        ("pet", creatures.PET_COLUMNS, pets),
        ("petSkill", creatures.PETSKILL_COLUMNS, pet_skills),
        ("talentTree", creatures.TREE_COLUMNS, creatures.talent_tree_rows()),
        ("talent", creatures.TALENT_COLUMNS, creatures.talent_rows()),
        ("item", goods.ITEM_COLUMNS, items),
        ("skill", creatures.SKILL_COLUMNS, skills),
        ("goods", goods.GOODS_COLUMNS, goods.goods_rows()),
        ("arena", modes.ARENA_COLUMNS, modes.arena_rows()),
        ("local", LOCAL_COLUMNS, local_rows(generated)),
        ("treasure", goods.TREASURE_COLUMNS, goods.treasure_rows()),
        ("trade", goods.TRADE_COLUMNS, goods.trade_rows()),
        ("tower", modes.TOWER_COLUMNS, modes.tower_rows()),
        ("rune", modes.RUNE_COLUMNS, modes.rune_rows()),
    ]
    for name, columns, rows in tables:
        n = write_table(out_dir, name, columns, rows)
        print("%-12s %4d rows" % (name, n))


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    default_out = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "data"))
    parser.add_argument("--out", default=default_out, help="output folder (default: assets/data)")
    build(parser.parse_args().out)


if __name__ == "__main__":
    main()
