#!/usr/bin/env python3
"""Writes the object template of every pet model of the pet table.

    python3 tools/creatures/pets.py            # writes assets/templates/pets/<modelID>.json
    python3 tools/creatures/pets.py --check    # fails when a written template is out of date

Pets share the beasts' body plans (plans.py) but fall with the clip "fallBack", carry the pet
behaviour instead of the enemy's, and have no colliders: the player's shots pass through them.
"""
import json
import os
import sys

from build import clip, mesh_object, r, write_all
from plans import PLANS, Look

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "templates", "pets")
PET_TABLE = os.path.join(ROOT, "assets", "data", "pet.txt")

# modelID: (plan, size, body colour, accent colour, eye colour, extras)
LOOKS = {
    1: ("quadruped", 0.42, "#8a8a86", "#c8c8c0", "#ffd040", ""),
    2: ("quadruped", 0.5, "#c0782c", "#f0d8a8", "#60ff60", "spikes"),
    3: ("quadruped", 0.46, "#d8dce0", "#7a7e84", "#80d0ff", ""),
    4: ("raptor", 0.55, "#4a8a3a", "#e0a020", "#ffff40", "horns"),
    5: ("quadruped", 0.5, "#4a4440", "#8a8078", "#ff6020", ""),
    6: ("raptor", 0.45, "#2a3a1a", "#d8c060", "#ff3030", ""),
    7: ("raptor", 0.8, "#6a4a30", "#b08a60", "#ffb020", "horns spikes"),
    8: ("raptor", 0.6, "#8a6a3a", "#d0a060", "#ffe040", ""),
    9: ("quadruped", 0.55, "#f0f0ea", "#303030", "#60c0ff", "spikes"),
    10: ("quadruped", 0.5, "#1a1a20", "#3a3a48", "#ffe020", ""),
    11: ("quadruped", 0.6, "#6a7a5a", "#d0c090", "#ffa020", "horns"),
    12: ("flyer", 0.55, "#7a5a4a", "#c09070", "#ffd060", ""),
    13: ("quadruped", 0.55, "#a0d8f0", "#f0ffff", "#40ffff", "horns"),
    14: ("raptor", 0.62, "#d0a020", "#fff0a0", "#ff4040", "spikes"),
    15: ("raptor", 0.9, "#3a2a1a", "#c04a1a", "#ffd000", "horns spikes"),
    101: ("quadruped", 0.45, "#7a5a3a", "#c8a878", "#ffe060", ""),
    102: ("raptor", 0.58, "#4a6a8a", "#a8c8e0", "#ffff80", ""),
}

CLIPS = ("idle", "walk", "run", "attack1", "attack2", "die")


def pet_clip(name, body, size):
    c = clip(name, body.lengths[name], body, size, body.pivots)
    if name == "die":
        c["name"] = "fallBack"
    return c


def strip_colliders(obj):
    obj.pop("tag", None)
    obj["components"] = [c for c in obj["components"] if c["type"] != "BoxCollider"]
    return obj


def template(model, look_row):
    plan, size, body_c, accent, eye, extras = look_row
    look = Look(size=size, body=body_c, accent=accent, eye=eye, horns="horns" in extras, spikes="spikes" in extras)
    body = PLANS[plan](look)
    pivots = [{"name": p.name, "position": r([c * size for c in p.pos]), "rotation": r(p.rot),
               "children": [strip_colliders(mesh_object(m, size)) for m in p.meshes]} for p in body.pivots]
    return {
        "name": "Pet" + str(model),
        "tag": "pet",
        "components": [
            {"type": "Animation", "defaultClip": "idle", "clips": [pet_clip(n, body, size) for n in CLIPS]},
            {"type": "NavAgent"},
            {"type": "GamePet", "renderName": "Model"},
        ],
        "children": [{"name": "Model", "children": pivots}],
    }


def models():
    with open(PET_TABLE, encoding="utf-8") as f:
        lines = [l for l in f.read().splitlines() if l.strip()]
    cols = lines[0].split("\t")
    return sorted({int(dict(zip(cols, l.split("\t")))["modelID"]) for l in lines[3:]})


def outputs():
    files = {}
    for model in models():
        look_row = LOOKS.get(model)
        if look_row is None:
            raise SystemExit(f"pet model {model} has no look in tools/creatures/pets.py")
        files[os.path.join(OUT, f"{model}.json")] = json.dumps(template(model, look_row), indent=1) + "\n"
    return files


def main():
    write_all(outputs(), "--check" in sys.argv)


if __name__ == "__main__":
    main()
