#!/usr/bin/env python3
"""Writes the hall's own creatures: the beast of the first-arrival cutscene, the wandering dragon and pet.

    python3 tools/creatures/hall.py            # writes the three templates
    python3 tools/creatures/hall.py --check    # fails when a written template is out of date

They share the beasts' body plans but carry no enemy or pet behaviour and no collider a shot could hit:
they are scenery that moves. Each gets the clips its component plays by name.
"""
import json
import os
import sys

from build import BOSSES, clip, mesh_object, r, write_all
from plans import PLANS, Look, bob, lunge, swing

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
TEMPLATES = os.path.join(ROOT, "assets", "templates")


def look(row):
    plan, size, body_c, accent, eye, extras = row
    return plan, size, Look(size=size, body=body_c, accent=accent, eye=eye, horns="horns" in extras,
                            spikes="spikes" in extras)


def creature(name, row, extra_motions, lengths, once, components):
    plan, size, k = look(row)
    body = PLANS[plan](k)
    body.motions.update(extra_motions)
    body.lengths.update(lengths)
    pivots = [{"name": p.name, "position": r([c * size for c in p.pos]), "rotation": r(p.rot),
               "children": [mesh_object(m, size) for m in p.meshes]} for p in body.pivots]
    names = [n for n in body.lengths if n in body.motions]
    clips = [clip(n, body.lengths[n], body, size, body.pivots) for n in names]
    for c in clips:
        c["loop"] = c["name"] not in once
    for o in pivots:
        for m in o["children"]:
            # Scenery: the head's collider would make it a target of shots and taps.
            m.pop("tag", None)
            m["components"] = [c for c in m["components"] if c["type"] != "BoxCollider"]
    return {"name": name, "components": components + [
        {"type": "Animation", "defaultClip": names[0], "clips": clips}], "children": [{"name": "Model", "children": pivots}]}


def story_beast():
    """Boss 102's look: it rears up, stands snarling, drops to the floor and crawls away."""
    rear = [(0, (0, 0, 0)), (1, (-40, 0, 0))]
    motions = {
        "goStandPose": [("Torso", "rotation", lunge(0.6, rear)), ("HeadPivot", "rotation", lunge(0.6, [(0, (0, 0, 0)), (1, (30, 0, 0))])),
                        ("Torso", "position", lunge(0.6, [(0, (0, 0, 0)), (1, (0, 0.25, 0))]))],
        "idleStandPoseAgressive": [("Torso", "rotation", [(0, (-40, 0, 0)), (0.6, (-36, 0, 0)), (1.2, (-40, 0, 0))]),
                                   ("Torso", "position", [(0, (0, 0.25, 0)), (1.2, (0, 0.25, 0))]),
                                   ("HeadPivot", "rotation", [(0, (30, -12, 0)), (0.6, (24, 12, 0)), (1.2, (30, -12, 0))]),
                                   ("Tail", "rotation", swing(1.2, 18, axis=1))],
        "goIdleFloorPose": [("Torso", "rotation", lunge(0.5, [(0, (-40, 0, 0)), (1, (8, 0, 0))])),
                            ("Torso", "position", lunge(0.5, [(0, (0, 0.25, 0)), (1, (0, -0.25, 0))]))],
        "crawl": [("Torso", "position", [(t, (0, -0.25 + y, 0)) for t, (_, y, _) in bob(0.5, 0.04)]),
                  ("Torso", "rotation", [(0, (8, 0, 0)), (0.5, (8, 0, 0))]),
                  ("LegL", "rotation", swing(0.5, 40)), ("LegR", "rotation", swing(0.5, 40, phase=3.1416)),
                  ("Tail", "rotation", swing(0.5, 20, axis=1))],
    }
    lengths = {"goStandPose": 0.6, "idleStandPoseAgressive": 1.2, "goIdleFloorPose": 0.5, "crawl": 0.5}
    return creature("StoryBeast", BOSSES[102], motions, lengths, {"goStandPose", "goIdleFloorPose", "die"},
                    [{"type": "NavAgent"}])


def dragon():
    """A big red raptor that idles, roars with its head thrown back and walks about its pen."""
    motions = {"roar": [("HeadPivot", "rotation", lunge(2.0, [(0, (0, 0, 0)), (0.2, (-45, 0, 0)), (0.7, (-45, 6, 0)), (1, (0, 0, 0))])),
                        ("Torso", "rotation", lunge(2.0, [(0, (0, 0, 0)), (0.25, (-12, 0, 0)), (0.7, (-12, 0, 0)), (1, (0, 0, 0))])),
                        ("Tail", "rotation", swing(2.0, 25, axis=1))]}
    tpl = creature("HallDragon", ("raptor", 1.6, "#8a2a1e", "#e0a040", "#ffe060", "spikes"), motions, {"roar": 2.0},
                   {"roar", "die"}, [{"type": "HallDragon"}])
    anim = tpl["components"][-1]
    anim["defaultClip"] = "idle"
    anim["clips"] = [c for c in anim["clips"] if c["name"] in ("idle", "roar", "walk")]
    return tpl


def pet():
    """A striped cat that idles, lies down to rest for a long while, gets up and pads about."""
    down = [(0, (0, 0, 0)), (1, (0, -0.3, 0))]
    motions = {
        "Idle": [("HeadPivot", "rotation", swing(2.0, 8, axis=1)), ("Tail", "rotation", swing(2.0, 20, axis=1))],
        "Start  Rest": [("Torso", "position", lunge(0.55, down))] + [(leg, "rotation", lunge(0.55, [(0, (0, 0, 0)), (1, (-70, 0, 0))]))
                                                                       for leg in ("LegFL", "LegFR", "LegBL", "LegBR")],
        "Rest": [("Torso", "position", [(0, (0, -0.3, 0)), (1.5, (0, -0.28, 0)), (3.0, (0, -0.3, 0))]),
                 ("Tail", "rotation", swing(3.0, 10, axis=1))] + [(leg, "rotation", [(0, (-70, 0, 0)), (3.0, (-70, 0, 0))])
                                                                  for leg in ("LegFL", "LegFR", "LegBL", "LegBR")],
        "End Rest": [("Torso", "position", lunge(0.55, [(0, (0, -0.3, 0)), (1, (0, 0, 0))]))] + [(leg, "rotation", lunge(0.55, [(0, (-70, 0, 0)), (1, (0, 0, 0))]))
                                                                                                  for leg in ("LegFL", "LegFR", "LegBL", "LegBR")],
    }
    tpl = creature("HallPet", ("quadruped", 0.55, "#d08a30", "#f4e0b0", "#60ff80", ""), motions,
                   {"Idle": 2.0, "Start  Rest": 0.55, "Rest": 3.0, "End Rest": 0.55}, {"Start  Rest", "End Rest", "die"},
                   [{"type": "HallPet"}])
    anim = tpl["components"][-1]
    walk = next(c for c in anim["clips"] if c["name"] == "walk")
    walk["name"] = "Walk"
    anim["defaultClip"] = "Idle"
    anim["clips"] = [c for c in anim["clips"] if c["name"] in ("Idle", "Start  Rest", "Rest", "End Rest", "Walk")]
    return tpl


def outputs():
    return {os.path.join(TEMPLATES, path): json.dumps(tpl, indent=1) + "\n" for path, tpl in (
        ("enemy/boss/story102.json", story_beast()), ("hub/dragon.json", dragon()), ("hub/pet.json", pet()))}


def main():
    write_all(outputs(), "--check" in sys.argv)


if __name__ == "__main__":
    main()
