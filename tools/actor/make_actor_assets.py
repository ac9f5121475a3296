#!/usr/bin/env python3
"""Writes the arm rigs, the gun models and the shot effects as templates (same output every run)."""
import json, os, hashlib
ROOT = os.environ.get('TOMBFANG_TEMPLATES') or os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'templates')
L = 8  # the gun camera's layer

def obj(name, mesh=None, color=None, pos=None, rot=None, scale=None, tag=None, comps=None, children=None, emissive=False, layer=L):
    o = {"name": name, "layer": layer}
    if tag: o["tag"] = tag
    if pos: o["position"] = pos
    if rot: o["rotation"] = rot
    if scale: o["scale"] = scale
    c = list(comps or [])
    if mesh:
        mr = {"type": "MeshRenderer", "mesh": mesh, "color": color}
        if emissive: mr["emissive"] = True
        c.insert(0, mr)
    if c: o["components"] = c
    if children: o["children"] = children
    return o

def write(path, data):
    full = os.path.join(ROOT, path + '.json')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w') as f:
        json.dump(data, f, indent=1)
        f.write('\n')

REST_POS = [0, 0, 0]
DOWN_POS = [0, -0.35, 0.05]
def clip(name, length, keys_pos, keys_rot, loop=False):
    return {"name": name, "length": length, "loop": loop,
            "tracks": [{"path": "Arms", "position": keys_pos, "rotation": keys_rot}]}

def lower(name, length):  # puts the gun away
    return clip(name, length, [[0, *REST_POS], [length, *DOWN_POS]], [[0, 0, 0, 0], [length, -50, 10, 0]])

def raise_(name, length):  # brings the gun up
    return clip(name, length, [[0, *DOWN_POS], [length, *REST_POS]], [[0, -50, 10, 0], [length, 0, 0, 0]])

def idle():
    return clip("idle", 3, [[0, 0, 0, 0], [1.5, 0, -0.006, 0], [3, 0, 0, 0]], [[0, 0, 0, 0], [1.5, 0.6, 0, 0], [3, 0, 0, 0]], loop=True)

def kick(name, length, back, lift, loop=False):
    return clip(name, length, [[0, 0, 0, 0], [length * 0.25, 0, 0.004, back], [length, 0, 0, 0]],
                [[0, 0, 0, 0], [length * 0.25, lift, 0, 0], [length, 0, 0, 0]], loop=loop)

SKIN = "#cc9e7a"; SLEEVE = "#3b4a3a"
def arms(offset, two_handed):
    parts = [
        obj("SleeveR", "Capsule", SLEEVE, [0.06, -0.09, 0.22], [70, 0, 0], [0.075, 0.16, 0.075]),
        obj("ArmR", "Capsule", SKIN, [0.03, -0.06, 0.1], [75, 0, 0], [0.05, 0.1, 0.05], tag="hand"),
        obj("HandR", "Box", SKIN, [0.0, -0.045, 0.02], [10, 0, 0], [0.045, 0.05, 0.07], tag="hand"),
    ]
    if two_handed:
        parts += [
            obj("SleeveL", "Capsule", SLEEVE, [-0.14, -0.1, 0.12], [70, -35, 0], [0.075, 0.16, 0.075]),
            obj("ArmL", "Capsule", SKIN, [-0.09, -0.07, 0.0], [75, -40, 0], [0.05, 0.1, 0.05], tag="hand"),
            obj("HandL", "Box", SKIN, [-0.03, -0.04, -0.12], [10, -20, 0], [0.045, 0.05, 0.07], tag="hand"),
        ]
    else:
        parts += [obj("HandL", "Box", SKIN, [-0.03, -0.06, 0.03], [10, -25, 0], [0.045, 0.05, 0.07], tag="hand")]
    parts.append(obj("GunRoot"))
    return obj("Arms", pos=offset, children=parts)

def rig(name, offset, two, clips):
    # Clip keys replace the part's pose rather than adding to it, so each key carries the rest offset:
    # keys written about [0, 0, 0] would pull the arms into the camera, where nothing of them is seen.
    for c in clips:
        for t in c["tracks"]:
            t["position"] = [[k[0]] + [round(k[i + 1] + offset[i], 4) for i in range(3)] for k in t["position"]]
    write("arms/" + name, obj(name, comps=[{"type": "Animation", "playAutomatically": False, "clips": clips}],
                              children=[arms(offset, two)]))

# The pistol rig names its two clips the other way round: "draw" puts away, "holster" brings up.
rig("pistol", [0.1, -0.1, -0.3], False, [lower("draw", 0.35), raise_("holster", 0.45), idle(), kick("fire2", 0.18, 0.05, 9)])
rig("rifle", [0.1, -0.11, -0.28], True, [lower("holster", 0.4), raise_("draw", 0.5), idle(), kick("shotBurst", 0.1, 0.015, 1.5, loop=True)])
rig("shotgun", [0.1, -0.12, -0.28], True, [lower("holster", 0.45), raise_("draw", 0.55), idle(), kick("fire", 0.4, 0.07, 12)])

def tint(model, base):
    h = hashlib.md5(str(model).encode()).digest()
    r, g, b = (int(base[i:i + 2], 16) for i in (1, 3, 5))
    j = lambda v, k: max(0, min(255, v + (h[k] % 40) - 20))
    return "#%02x%02x%02x" % (j(r, 0), j(g, 1), j(b, 2))

def flash(z):
    return obj("Flash", "Sphere", "#ffd25a", [0, 0.012, z], scale=[0.035, 0.035, 0.05], emissive=True,
               comps=[{"type": "ParticleEmitter", "effect": "MuzzleFlash", "burstCount": 6}])

def pistol(m):
    body, metal = tint(m, "#2e2e33"), tint(m + 7, "#6a6a70")
    return [obj("Grip", "Box", body, [0, -0.04, 0.015], [15, 0, 0], [0.03, 0.07, 0.035]),
            obj("Slide", "Box", metal, [0, 0.01, -0.03], None, [0.032, 0.032, 0.13]),
            obj("Barrel", "Cylinder", metal, [0, 0.012, -0.1], [90, 0, 0], [0.018, 0.03, 0.018]),
            flash(-0.125)]

def long_gun(m, length, body_col, mag=True, scope=False):
    body, metal = tint(m, body_col), tint(m + 3, "#4a4a50")
    p = [obj("Body", "Box", body, [0, 0, -0.05], None, [0.04, 0.06, length * 0.45]),
         obj("Stock", "Box", body, [0, -0.015, length * 0.22], [8, 0, 0], [0.035, 0.06, length * 0.28]),
         obj("Barrel", "Cylinder", metal, [0, 0.012, -0.05 - length * 0.42], [90, 0, 0], [0.02, length * 0.4, 0.02]),
         obj("Grip", "Box", body, [0, -0.055, 0.03], [15, 0, 0], [0.028, 0.06, 0.03])]
    if mag: p.append(obj("Magazine", "Box", metal, [0, -0.07, -0.08], [-10, 0, 0], [0.026, 0.08, 0.04]))
    if scope: p.append(obj("Scope", "Cylinder", metal, [0, 0.05, -0.05], [90, 0, 0], [0.028, 0.08, 0.028]))
    return p

def gatling(m):
    body, metal = tint(m, "#5a5046"), tint(m + 1, "#7c8088" if m == 251 else "#9cc4dc")
    barrels = [obj("B%d" % i, "Cylinder", metal, [0.018 * c, 0.018 * s, 0], [90, 0, 0], [0.012, 0.2, 0.012])
               for i, (c, s) in enumerate([(1, 0), (0.5, 0.87), (-0.5, 0.87), (-1, 0), (-0.5, -0.87), (0.5, -0.87)])]
    return [obj("Body", "Box", body, [0, -0.01, -0.03], None, [0.055, 0.06, 0.12]),
            obj("Grip", "Box", body, [0, -0.07, 0.05], [15, 0, 0], [0.03, 0.06, 0.03]),
            obj("Barrels", pos=[0, 0.005, -0.2], children=barrels),
            flash(-0.41)]

def shotgun(m, twin=False):
    wood, metal = tint(m, "#6b4226"), tint(m + 5, "#3c3c42")
    p = [obj("Stock", "Box", wood, [0, -0.02, 0.13], [8, 0, 0], [0.04, 0.065, 0.16]),
         obj("Receiver", "Box", metal, [0, 0, -0.01], None, [0.045, 0.055, 0.12]),
         obj("Pump", "Box", wood, [0, -0.025, -0.17], None, [0.04, 0.03, 0.1])]
    offs = [-0.012, 0.012] if twin else [0]
    for i, x in enumerate(offs):
        p.append(obj("Barrel%d" % i, "Cylinder", metal, [x, 0.012, -0.22], [90, 0, 0], [0.024, 0.2, 0.024]))
    return p

rows = []
with open('/work/main/assets/data/gun.txt', encoding='utf-8') as f:
    lines = f.read().splitlines()
for line in lines[3:]:
    c = line.split('\t')
    if len(c) < 6 or not c[0].isdigit(): continue
    rows.append((int(c[1]), int(c[4]), int(c[5])))
for model, typ, hand in rows:
    comps = []
    if typ == 3:
        parts = shotgun(model, twin=model in (306, 351))
    elif model in (251, 252):
        parts = gatling(model)
        comps.append({"type": "Gatling"})
    elif typ == 2:
        parts = long_gun(model, 0.42, "#38382e") + [flash(-0.32)]
    elif hand == 2:
        parts = long_gun(model, 0.5, "#4a3b2a", mag=True, scope=model % 2 == 0) + [flash(-0.36)]
    else:
        parts = pistol(model)
    if any(p["name"] == "Flash" for p in parts):
        comps.append({"type": "GunFire"})
    write("guns/%d/%d" % (typ, model), obj(str(model), comps=comps, children=parts))

FX = 0
def fx(name, effect, color, burst, extra=None, comps=None, children=None):
    c = [{"type": "ParticleEmitter", "effect": effect, "color": color, "burstCount": burst, **(extra or {})}] + (comps or [])
    write("guns/fx/" + name, obj(name, comps=c, children=children, layer=FX))

fx("smoke", "MuzzleFlash", "#b4b4b4", 8, {"speed": 0.6, "lifetime": 0.6})
fx("blood", "Blood", "#a01010", 10)
fx("bloodSuper", "Blood", "#3c6cff", 14)
fx("bloodHead", "Blood", "#c01818", 18, {"speed": 3})
fx("bloodBurst", "Blast", "#d02020", 30)
fx("hitWall", "Blast", "#9c8c74", 8, {"speed": 1.5, "size": 0.06})

def tracer(name, color):
    write("guns/fx/" + name, obj(name, layer=FX, comps=[{"type": "ActorBullet"}],
                                  children=[obj("Beam", "Box", color, [0, 0, 0.6], None, [0.025, 0.025, 1.2], emissive=True, layer=FX)]))
tracer("tracer", "#ffe08a")
tracer("tracerBlack", "#3a1450")
tracer("tracerBlue", "#70b8ff")
write("guns/fx/lightning", obj("lightning", layer=FX,
      comps=[{"type": "BulletLightning"}, {"type": "ParticleEmitter", "effect": "Blast", "color": "#a0d0ff", "rate": 40, "lifetime": 0.25, "size": 0.08}],
      children=[obj("Core", "Sphere", "#dff0ff", None, None, [0.25, 0.25, 0.25], emissive=True, layer=FX)]))
print("wrote", len(rows), "guns")
