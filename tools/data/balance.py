#!/usr/bin/env python3
"""Prints how the shipped numbers play, tomb level by tomb level: shots to kill a beast and the
boss with the gun a player has there, hits the player survives, and coins earned against the
prices. A design aid: run it after changing combat.py (python3 tools/data/balance.py).

The formulas mirror the game rules (enemy growth, gun quality and rank, hit and damage roll).
"""

import os
import sys

sys.dont_write_bytecode = True   # keep the repository free of __pycache__

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import combat  # noqa: E402

KILLS_PER_RUN = 22          # about a dozen spawn points, one to three beasts each


def band(level):
    for top, g, r in ((2, 1.16, 1), (5, 1.17, 1.05), (10, 1.175, 1.1), (15, 1.18, 1.15), (20, 1.185, 1.18)):
        if level <= top:
            return g
    return 1.19


def enemy_stats(row, level, boss=False):
    n = level - 1
    g = band(level)
    hp = 5 * n + row["hp"] * g ** n
    df = row["def"] * g ** n
    if n > 10:
        hp, df = hp * 1.24, df * 1.04
    elif n >= 6:
        hp, df = hp * 1.18, df * 1.02
    else:
        hp *= 1.12
    if not boss:
        hp *= 1.05
    return hp, df, row["atk"] * g ** n


def gun_at(row, quality, rank):
    b = 0.06 * quality + 0.7
    h = 0.1 * quality + 0.6
    k = rank - 1
    mx = b * row["maxAtk"] + (0.006 * quality + 0.03) * k * row["maxAtk"]
    mn = int(b * row["minAtk"])
    return mn, mx, h * row["hit"] + k * (0.0004 * quality + 0.003), row["shotSpd"]


def shots(gun, hp, df, evd):
    mn, mx, hit, _ = gun
    a = (mn + mx * 0.94) / 2
    dmg = max(1.0, 0.75 * max(a - df, 0) + 0.25 * a) * 0.85          # auto fire
    chance = max(0.7, (hit - evd) * 0.9)
    return hp / dmg / chance


def main():
    guns = {g["id"]: g for g in combat.gun_rows()}
    enemies = {e["id"]: e for e in combat.enemy_rows()}
    levels = {l["id"]: l for l in combat.level_rows(list(range(501, 540)))}
    type1 = sorted((g["level"], g["id"]) for g in guns.values() if g["type"] == 1 and g["isSuper"] == 0)
    print("tomb  gun  q r  beast-shots  boss-shots  boss-s  hits-to-die  coins/run  rank-up  gun-price")
    player_level = 1
    for L in range(1, 31):
        gid = max(g for lv, g in type1 if lv <= max(1, L - 1))
        q = 2 if L < 12 else 3
        rank = min(3 * q + 8, 1 + L // 2)
        gun = gun_at(guns[gid], q, rank)
        beast = enemies[3 if L < 8 else (4 if L < 15 else 6)]
        hp, df, atk = enemy_stats(beast, L)
        boss = enemies[100 + L]
        bhp, bdf, batk = enemy_stats(boss, L, boss=True)
        player_level = min(40, max(player_level, L + (L // 4)))
        life = levels[player_level]["hp"]
        money = beast["money"] * 2.5 * 1.05 ** (L - 1) + 8
        coins = KILLS_PER_RUN * 0.13 * money + boss["money"] * 1.05 ** (L - 1) + levels[L]["coin"]
        rank_cost = int(1.1 ** (rank - 1) * guns[gid]["level"] ** 0.85 * 20)
        print("%4d  %3d  %d %2d  %11.1f  %10.0f  %6.0f  %11.1f  %9.0f  %7d  %9d" % (
            L, gid, q, rank, shots(gun, hp, df, beast["evd"]), shots(gun, bhp, bdf, boss["evd"]),
            shots(gun, bhp, bdf, boss["evd"]) / gun[3], life / atk, coins, rank_cost,
            guns[gid]["price"]))


if __name__ == "__main__":
    main()
