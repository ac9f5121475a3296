#!/usr/bin/env python3
"""Writes the object template of every beast, elite and boss of the enemy table.

    python3 tools/creatures/build.py            # writes assets/templates/enemy/**
    python3 tools/creatures/build.py --check    # fails when a written template is out of date

Common beasts go to enemy/<id>.json, bosses to enemy/boss/<model>.json: the paths the level
population loads. Each is built from one body plan (plans.py) with its own size and colours.
"""
import json
import os
import sys

from plans import PLANS, Look

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "templates", "enemy")
ENEMY_TABLE = os.path.join(ROOT, "assets", "data", "enemy.txt")

# id: (plan, size, body colour, accent colour, eye colour, extras)
BEASTS = {
    1: ("biped", 1.15, "#5f6e45", "#8c9a6a", "#e0e070", ""),
    2: ("biped", 1.0, "#7d8a6a", "#a9b290", "#f0f0a0", ""),
    3: ("biped", 0.92, "#6e5d4a", "#b89c82", "#ff9090", ""),
    4: ("biped", 1.05, "#5c5446", "#8a7a5c", "#ff3030", ""),
    5: ("biped", 1.0, "#3f5654", "#6f8a86", "#a0ffe0", "horns"),
    6: ("biped", 1.25, "#5a3030", "#8a5a50", "#ff2020", "horns"),
    7: ("insect", 1.0, "#2e2626", "#54443a", "#ff3030", ""),
    8: ("quadruped", 0.5, "#6a5a4a", "#9a8a78", "#ff4040", ""),
    10: ("raptor", 0.6, "#5e8a34", "#a0b854", "#ffe040", ""),
    11: ("raptor", 0.95, "#8a6232", "#c89450", "#ffd020", "spikes"),
    12: ("raptor", 1.1, "#3f7352", "#d8a42c", "#ffff60", "horns"),
    13: ("raptor", 1.25, "#77685a", "#c6b494", "#ffc040", "horns"),
    20: ("flyer", 0.7, "#36303e", "#5a4a66", "#ff5050", ""),
    21: ("quadruped", 1.05, "#b07e3c", "#e6c694", "#ffe080", "horns"),
    22: ("insect", 1.2, "#6a3a20", "#a8642c", "#ffb030", "spikes"),
    40: ("sentinel", 1.2, "#8a8070", "#a89876", "#ff4020", ""),
    50: ("insect", 0.8, "#c8a22c", "#f0d060", "#40ffa0", ""),
}

BOSSES = {
    100: ("biped", 2.2, "#6b6150", "#a89a7a", "#ff6020", "horns"),
    101: ("insect", 2.2, "#b08a50", "#d8b880", "#ff8040", "spikes"),
    102: ("raptor", 2.0, "#2f6a3a", "#84c060", "#ffff40", "spikes"),
    103: ("biped", 2.4, "#d8d0bc", "#9c927c", "#ff2020", "horns"),
    104: ("raptor", 2.4, "#7a3a24", "#d07040", "#ffd000", "horns spikes"),
    105: ("biped", 2.3, "#4a6a2a", "#8aa050", "#c0ff40", "horns"),
    106: ("insect", 2.6, "#1e4a6a", "#3aa0c8", "#ffe040", "spikes"),
    107: ("insect", 2.6, "#2a1e30", "#6a3a70", "#ff40ff", "spikes"),
    108: ("biped", 2.4, "#c8b890", "#8a7a5a", "#40e0ff", "horns"),
    109: ("quadruped", 2.2, "#c09858", "#e8cc98", "#ff6020", ""),
    110: ("raptor", 2.8, "#5a5e66", "#9aa0aa", "#ff3010", "spikes"),
    111: ("quadruped", 2.4, "#2a2a36", "#54546a", "#a040ff", "horns"),
    112: ("raptor", 2.4, "#3a7a20", "#e0d030", "#80ff40", "horns"),
    113: ("quadruped", 2.8, "#4a4036", "#7a6a56", "#ff5020", "spikes"),
    114: ("flyer", 2.2, "#5a4a44", "#9a6a50", "#ff8020", ""),
    115: ("quadruped", 1.8, "#5a4e44", "#a08a74", "#ff2020", "horns"),
    116: ("quadruped", 3.0, "#a8c0d0", "#e8f0f8", "#40c0ff", "horns"),
    117: ("biped", 2.8, "#1c1c24", "#48405a", "#ff6000", "horns"),
    118: ("raptor", 2.5, "#8a1e1e", "#d04040", "#ffe0a0", "spikes"),
    119: ("insect", 2.6, "#a07a40", "#c84a3a", "#ffd060", "spikes"),
    120: ("quadruped", 2.2, "#2a2a2a", "#d0a030", "#40ffff", "horns"),
    121: ("raptor", 3.0, "#5a6a3a", "#b04a2a", "#ffd040", "spikes"),
    122: ("flyer", 2.6, "#e0dcc8", "#a8a090", "#40ff80", "horns"),
    123: ("quadruped", 2.8, "#4a6a5a", "#d0b030", "#a0e0ff", "spikes"),
    124: ("flyer", 2.4, "#141420", "#3a2a5a", "#ff2060", ""),
    125: ("quadruped", 2.7, "#3a2a24", "#e05a1a", "#ffb020", "spikes"),
    126: ("raptor", 2.5, "#b0a060", "#6a7a3a", "#ff4040", "horns"),
    127: ("biped", 3.0, "#6a5a40", "#c0a060", "#ffffff", "horns"),
    128: ("raptor", 3.0, "#3a2a4a", "#e0a030", "#ffd0ff", "horns spikes"),
    129: ("insect", 3.0, "#0e1a24", "#1e5a5a", "#40ffc0", "spikes"),
    130: ("raptor", 3.3, "#4a1a14", "#a08a50", "#ff2000", "horns spikes"),
    201: ("biped", 2.6, "#5a1414", "#a02a2a", "#ffa000", "horns"),
    202: ("biped", 2.6, "#5a7a9a", "#d0e8f8", "#60e0ff", "horns"),
    203: ("biped", 2.6, "#8a2a0a", "#ff7a1a", "#ffff60", "horns"),
}


def r(v, n=3):
    return [round(float(x), n) for x in v]


def mesh_object(m, size):
    comp = {"type": "MeshRenderer", "mesh": m.mesh, "color": m.color}
    if m.emissive:
        comp["emissive"] = True
    obj = {"name": m.name, "position": r([c * size for c in m.pos]), "rotation": r(m.rot),
           "scale": r([c * size for c in m.scale]), "components": [comp]}
    if m.head:
        obj["tag"] = "head"
        obj["components"].append({"type": "BoxCollider"})
    return obj


def clip(name, length, body, size, pivots):
    rest = {p.name: p for p in pivots}
    merged = {}
    for pivot, kind, keys in body.motions.get(name, []):
        merged[(pivot, kind)] = keys
    tracks = []
    for (pivot, kind), keys in merged.items():
        p = rest[pivot]
        base = p.rot if kind == "rotation" else [c * size for c in p.pos]
        scale = 1 if kind == "rotation" else size
        out = [[t] + r([b + d * scale for b, d in zip(base, v)]) for t, v in keys]
        tracks.append({"path": "Model/" + pivot, kind: out})
    if name == "die":
        fall = length * 0.6
        drop = -(body.hover * size) * 0.85
        tracks.append({"path": "Model", "rotation": [[0, 0, 0, 0], [fall, 0, 0, 82], [length, 0, 0, 90]],
                       "position": [[0, 0, 0, 0], [fall, 0, round(drop, 3), 0], [length, 0, round(drop, 3), 0]]})
    return {"name": name, "length": length, "loop": name != "die", "tracks": tracks}


def template(eid, look_row, boss):
    plan, size, body_c, accent, eye, extras = look_row
    look = Look(size=size, body=body_c, accent=accent, eye=eye, horns="horns" in extras, spikes="spikes" in extras)
    body = PLANS[plan](look)
    pivots = [{"name": p.name, "position": r([c * size for c in p.pos]), "rotation": r(p.rot),
               "children": [mesh_object(m, size) for m in p.meshes]} for p in body.pivots]
    clips = [clip(n, body.lengths[n], body, size, body.pivots) for n in ("idle", "walk", "run", "attack1", "attack2", "die")]
    return {
        "name": ("Boss" if boss else "Enemy") + str(eid),
        "tag": "enemy",
        "components": [
            {"type": "Enemy", "ANI_DIE": "die", "renderName": "Model"},
            {"type": "BoxCollider", "center": r([c * size for c in body.box_center]),
             "size": r([c * size for c in body.box_size])},
            {"type": "NavAgent"},
            {"type": "Animation", "defaultClip": "idle", "clips": clips},
        ],
        "children": [{"name": "Model", "children": pivots}],
    }


def table_rows():
    rows = {}
    with open(ENEMY_TABLE, encoding="utf-8") as f:
        lines = [l for l in f.read().splitlines() if l.strip()]
    cols = lines[0].split("\t")
    for line in lines[3:]:
        cells = dict(zip(cols, line.split("\t")))
        rows[int(cells["id"])] = cells
    return rows


def outputs():
    rows = table_rows()
    files = {}
    for eid, row in rows.items():
        boss = int(row["type"]) >= 2
        look_row = (BOSSES if boss else BEASTS).get(eid)
        if look_row is None:
            raise SystemExit(f"enemy {eid} ({row['name']}) has no look in tools/creatures/build.py")
        path = os.path.join(OUT, "boss", f"{row['model']}.json") if boss else os.path.join(OUT, f"{eid}.json")
        files[path] = json.dumps(template(eid, look_row, boss), indent=1) + "\n"
    return files


def write_all(files, check):
    """Writes the files that changed; with check, fails naming the ones out of date instead."""
    stale = []
    for path, text in files.items():
        old = open(path, encoding="utf-8").read() if os.path.exists(path) else None
        if old == text:
            continue
        if check:
            stale.append(os.path.relpath(path, ROOT))
            continue
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
    if stale:
        raise SystemExit("out of date: " + ", ".join(stale))


def main():
    write_all(outputs(), "--check" in sys.argv)


if __name__ == "__main__":
    main()
