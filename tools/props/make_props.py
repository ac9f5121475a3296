#!/usr/bin/env python3
"""Writes the chest, door, ornament, camel and hall character templates under assets/templates/props.

Every chest has the same build: a body, a lid that hinges at the back (LidPivot) and the clips "Open" and
"Close" that swing it. The kind (TreasureBox.chestType) and the colours tell the chests apart. Run it after
changing it; the output is the same on every run."""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from people import PEOPLE  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..")
OUT = os.path.join(ROOT, "assets", "templates", "props")


def mesh(kind, color, emissive=False, texture=None):
    c = {"type": "MeshRenderer", "mesh": kind, "color": color}
    if emissive:
        c["emissive"] = True
    if texture:
        c["texture"] = texture
    return c


def part(name, position, scale, component, rotation=None, children=None):
    o = {"name": name, "position": position, "scale": scale, "components": [component]}
    if rotation:
        o["rotation"] = rotation
    if children:
        o["children"] = children
    return o


def lid_clip(name, start, end):
    return {"name": name, "length": 0.5, "loop": False,
            "tracks": [{"path": "LidPivot", "rotation": [[0.0, start, 0.0, 0.0], [0.5, end, 0.0, 0.0]]}]}


def chest(name, kind, body, lid, band, lock, tag=True, size=1.0):
    s = size
    lid_obj = {"name": "LidPivot", "position": [0, 0.5 * s, 0.33 * s], "children": [
        part("Lid", [0, 0.08 * s, -0.33 * s], [0.34 * s, 1.0 * s, 0.34 * s], mesh("cylinder", lid), rotation=[0, 0, 90])]}
    o = {"name": name,
         "components": [
             {"type": "BoxCollider", "center": [0, 0.35 * s, 0], "size": [1.0 * s, 0.7 * s, 0.65 * s]},
             {"type": "TreasureBox", "chestType": kind},
             {"type": "Animation", "playAutomatically": False,
              "clips": [lid_clip("Open", 0.0, -105.0), lid_clip("Close", -105.0, 0.0)]}],
         "children": [
             part("Body", [0, 0.25 * s, 0], [1.0 * s, 0.5 * s, 0.65 * s], mesh("box", body, texture="noise")),
             lid_obj,
             part("BandL", [-0.35 * s, 0.3 * s, 0], [0.08 * s, 0.62 * s, 0.68 * s], mesh("box", band)),
             part("BandR", [0.35 * s, 0.3 * s, 0], [0.08 * s, 0.62 * s, 0.68 * s], mesh("box", band)),
             part("Lock", [0, 0.4 * s, -0.34 * s], [0.14 * s, 0.16 * s, 0.05 * s], mesh("box", lock, emissive=True))]}
    if tag:
        o["tag"] = "chest"
    return o


def iron_door():
    return {"name": "IronDoor",
            "components": [{"type": "BoxCollider", "center": [0, 1.5, 0], "size": [3.0, 3.0, 0.3]},
                           {"type": "IronDoor"}],
            "children": [
                part("Leaf", [0, 1.5, 0], [3.0, 3.0, 0.25], mesh("box", "#5a5f66", texture="noise")),
                part("Bar1", [0, 0.8, -0.16], [2.8, 0.16, 0.08], mesh("box", "#2f3236")),
                part("Bar2", [0, 2.2, -0.16], [2.8, 0.16, 0.08], mesh("box", "#2f3236")),
                part("Ring", [0, 1.5, -0.18], [0.3, 0.05, 0.3], mesh("cylinder", "#c9a227", emissive=True), rotation=[90, 0, 0])]}


def emblem():
    return {"name": "Emblem", "components": [{"type": "TurnItem"}],
            "children": [
                part("Disc", [0, 0, 0], [0.9, 0.06, 0.9], mesh("cylinder", "#d9b44a", emissive=True), rotation=[90, 0, 0]),
                part("Fang", [0, 0, -0.05], [0.18, 0.55, 0.08], mesh("box", "#f2ead0"))]}


def camel():
    def leg(n, x, z):
        return {"name": "Leg" + n, "position": [x, 1.1, z], "children": [
            part("Shin", [0, -0.55, 0], [0.16, 1.1, 0.16], mesh("box", "#b8905a"))]}
    sway = [[0.0, 0.0, 0.0, 0.0], [1.5, 0.0, 6.0, 0.0], [3.0, 0.0, 0.0, 0.0], [4.5, 0.0, -6.0, 0.0], [6.0, 0.0, 0.0, 0.0]]
    chew = [[0.0, 0.0, 0.0, 0.0], [0.5, 6.0, 0.0, 0.0], [1.0, 0.0, 0.0, 0.0], [1.5, 6.0, 0.0, 0.0], [6.0, 0.0, 0.0, 0.0]]
    return {"name": "Camel",
            "components": [{"type": "BoxCollider", "center": [0, 1.2, 0], "size": [0.8, 2.4, 2.0]},
                           {"type": "Camel"},
                           {"type": "Animation", "defaultClip": "Idle",
                            "clips": [{"name": "Idle", "length": 6.0, "loop": True,
                                       "tracks": [{"path": "Neck", "rotation": sway}, {"path": "Neck/Head", "rotation": chew}]}]}],
            "children": [
                part("Body", [0, 1.4, 0], [0.7, 0.6, 1.6], mesh("box", "#c49a62", texture="noise")),
                part("Hump", [0, 1.85, 0.1], [0.5, 0.45, 0.6], mesh("sphere", "#b8905a")),
                {"name": "Neck", "position": [0, 1.5, -0.75], "children": [
                    part("NeckPart", [0, 0.35, -0.15], [0.22, 0.8, 0.22], mesh("box", "#c49a62"), rotation=[-25, 0, 0]),
                    {"name": "Head", "position": [0, 0.75, -0.35], "children": [
                        part("Skull", [0, 0, -0.12], [0.26, 0.24, 0.45], mesh("box", "#c49a62"))]}]},
                leg("FL", -0.25, -0.6), leg("FR", 0.25, -0.6), leg("BL", -0.25, 0.6), leg("BR", 0.25, 0.6)]}


TEMPLATES = {
    "chest_wood": chest("TreasureBox", 3, "#7a4a22", "#8c5a2b", "#3b2a18", "#d8d0b0"),
    "chest_gold": chest("TreasureBox", 4, "#8e9399", "#a7adb3", "#3c4045", "#e0b84a"),
    "chest_boss": chest("TreasureBox", 1, "#6a1f1f", "#8a2a24", "#c9a227", "#f2d27a", size=1.2),
    "chest_treasure": chest("TreasureBox", 2, "#2d4a6a", "#3b5f86", "#c9a227", "#9be8ff", size=1.1),
    "relic_box": chest("MyRelicBox", 0, "#4b3a6b", "#5e4a86", "#c9a227", "#f0e0ff", tag=False, size=0.9),
    "iron_door": iron_door(),
    "emblem": emblem(),
    "camel": camel(),
    **PEOPLE,
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, tpl in TEMPLATES.items():
        with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(tpl, f, indent=1, ensure_ascii=False)
            f.write("\n")


if __name__ == "__main__":
    main()
