"""Building blocks for the scene files: objects, meshes, colliders, lights, entries and grids of rooms."""
import json
import random

# Component names as the engine registers them.
MESH = "MeshRenderer"
COLLIDER = "BoxCollider"
LIGHT = "Light"
CAMERA = "Camera"
NAV = "NavArea"

FLOOR_TOP = 0.0
WALL_HEIGHT = 4.0


def r3(v):
    return [round(float(x), 3) for x in v]


def obj(name, position=(0, 0, 0), rotation=None, scale=None, components=None, children=None, tag=None,
        layer=None, active=None):
    o = {"name": name, "position": r3(position)}
    if rotation is not None:
        o["rotation"] = r3(rotation)
    if scale is not None:
        o["scale"] = r3(scale)
    if tag:
        o["tag"] = tag
    if layer is not None:
        o["layer"] = layer
    if active is False:
        o["active"] = False
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def placed(name, template, position, yaw=0):
    """An instance of an object template (a chest, a door, an ornament) standing in the scene."""
    o = {"name": name, "template": template, "position": r3(position)}
    if yaw:
        o["rotation"] = r3((0, yaw, 0))
    return o


def mesh(kind="Box", color="#808080", emissive=False, texture=None, tscale=None):
    c = {"type": MESH, "mesh": kind, "color": color}
    if emissive:
        c["emissive"] = True
    if texture:
        c["texture"] = texture
    if tscale:
        c["textureScale"] = list(tscale)
    return c


def solid(name, center, size, color, kind="Box", tag=None, texture=None, walkable=False, blocks=False):
    """A box you can stand on or walk into: drawn and colliding, sized by its scale. A walkable one also
    gives the path agent its top face; a blocking one is walked round by the path agent."""
    tscale = None
    if texture:
        tscale = (max(1, round(size[0] / 4)), max(1, round(size[2] / 4)))
    comps = [mesh(kind, color, texture=texture, tscale=tscale), {"type": COLLIDER}]
    if walkable:
        comps.append({"type": NAV, "size": [1, 1, 1]})
    if blocks:
        comps.append({"type": "NavObstacle"})
    return obj(name, center, scale=size, tag=tag, components=comps)


def prop(name, center, size, color, kind="Box", rotation=None, emissive=False, texture=None):
    return obj(name, center, rotation=rotation, scale=size, components=[mesh(kind, color, emissive, texture)])


# Layer 13 holds the interface's lit preview stage (the trader's), which has a light of its own.
SUN_LAYERS = ~(1 << 13)


def sun(color="#fff2dc", intensity=1.0, rotation=(-55, 35, 0)):
    return obj("Sun", (0, 20, 0), rotation=rotation,
               components=[{"type": LIGHT, "color": color, "intensity": intensity, "cullingMask": SUN_LAYERS}])


def camera_rig(position, rotation, background):
    """An overview camera behind the player's own; it draws only while the player's cameras are off."""
    return obj("CameraRig", position, rotation=rotation,
               components=[{"type": CAMERA, "depth": -10, "clearFlags": "SolidColor", "backgroundColor": background,
                            "farClip": 400}])


def torch(name, pos, flame="#ffb04a"):
    x, y, z = pos
    return obj(name, pos, children=[
        prop("Pole", (0, 0.9, 0), (0.15, 1.8, 0.15), "#4a3320", "Cylinder"),
        prop("Flame", (0, 1.95, 0), (0.35, 0.45, 0.35), flame, "Sphere", emissive=True),
    ])


def entry(name, pos, yaw, mode, door=True, is_death_cave=0, level=0, portal_color=None, stair=None,
          floor_color="#777777", born=True, rng_range=4):
    """A stair or portal. Its children sit in its own axes: the trigger at its foot, the stairs or portal ring
    behind it (+Z), the born point in front (-Z) facing away from it. A door is a wide slab across the front,
    just beyond the trigger range, so a closed way cannot be reached."""
    reach = {1: 2, 2: 2, 3: 5}.get(is_death_cave, rng_range)
    fields = {"type": "SceneEntry", "mode": mode, "trigerPoint": "Trigger"}
    children = [obj("Trigger", (0, 0, 0))]
    if born:
        fields["bornPoint"] = "Born"
        children.append(obj("Born", (0, 0, -(reach + 2.5))))
    if door:
        fields["door"] = "Door"
        children.append(obj("Door", (0, 1.7, -(reach + 0.4)), children=[
            solid("Slab", (0, 0, 0), (2 * reach + 4, 3.4, 0.4), "#3a2e26", texture="brick")]))
    if is_death_cave:
        fields["isDeathCave"] = is_death_cave
    if level:
        fields["level"] = level
    if stair == "down":
        # The floor is one solid slab, so the way down is drawn on top of it: a dark stairwell mouth with the
        # first steps showing, framed by kerbs, pillars and an arch, so it reads as a way down from afar.
        # Its pieces are packed into one mesh with one texture.
        well = [prop("Dark", (0, 0.02, 3.0), (3, 0.04, 3.2), "#050505")]
        for i in range(3):
            well.append(prop(f"Step{i}", (0, 0.05, 1.65 + 0.5 * i), (3, 0.04, 0.22), floor_color))
        for side in (-1, 1):
            well.append(prop(f"Kerb{'L' if side < 0 else 'R'}", (side * 1.7, 0.25, 3.0), (0.4, 0.5, 3.4), "#6a5a4c", texture="stone"))
            well.append(prop(f"Pillar{'L' if side < 0 else 'R'}", (side * 1.9, 1.7, 1.2), (0.5, 3.4, 0.5), "#6a5a4c", texture="stone"))
        well.append(prop("Arch", (0, 3.3, 1.2), (4.3, 0.5, 0.6), "#6a5a4c", texture="brick"))
        children.append(obj("Stairwell", components=[{"type": "PackTexture"}], children=well))
    elif stair == "up":
        for i in range(5):
            children.append(solid(f"Step{i}", (0, 0.15 + 0.3 * i, 1.5 + 0.6 * i), (3, 0.3, 0.6), floor_color))
        children.append(prop("Arch", (0, 3.8, 1.2), (4, 0.5, 0.6), "#4d4036"))
    else:
        c = portal_color or "#8a4dff"
        children.append(prop("Ring", (0, 1.7, 1.2), (2.6, 0.2, 3.2), c, "Cylinder", rotation=(90, 0, 0),
                             emissive=True))
        children.append(prop("BaseStone", (0, 0.1, 1.2), (3.4, 0.2, 1.2), "#3b3b45"))
    return obj(name, pos, rotation=(0, yaw, 0), components=[fields], children=children)


def born_points(points):
    """Spawn points under the enemy root; each is (name, pos, yaw, area x, area z, fly, high, bossRatio)."""
    kids = []
    for (name, pos, yaw, ax, az, fly, high, boss) in points:
        c = {"type": "BornPoint"}
        if fly:
            c["fly"] = fly
        if high:
            c["high"] = high
        if boss:
            c["bossRatio"] = boss
        kids.append(obj(name, pos, rotation=(0, yaw, 0), scale=(ax, 1, az), components=[c]))
    return obj("EnemyRoot", (0, 0, 0), children=kids)


def scene(objects, ambient, background):
    return {"settings": {"ambient": ambient, "background": background}, "objects": objects}


def write(path, doc):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")
