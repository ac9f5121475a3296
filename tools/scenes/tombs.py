"""Places built from a grid layout: the tomb levels and the special places that share their bones."""
import math
import random
import zlib

from layout import Layout
from scenelib import (FLOOR_TOP, WALL_HEIGHT, born_points, camera_rig, entry, obj, prop, scene, solid, sun,
                      torch)

# Sandstone tombs for the "level_" scenes, dark caverns for the "n_" ones; each scene picks its own.
TOMB_PALETTES = [
    dict(floor="#b59a6e", wall="#8c7452", trim="#5e4b33", light="#ffe2b0", ambient="#4a4034", bg="#1a140e", tex="stone"),
    dict(floor="#a88f74", wall="#7d6650", trim="#4f3f2f", light="#ffd6a0", ambient="#43392f", bg="#160f0a", tex="brick"),
    dict(floor="#c2a77a", wall="#9b8058", trim="#6b5537", light="#fff0c8", ambient="#50463a", bg="#1c160f", tex="stone"),
    dict(floor="#9e8466", wall="#6e5a44", trim="#463829", light="#ffc890", ambient="#3c3228", bg="#120c08", tex="brick"),
    dict(floor="#8f8a7e", wall="#6c665b", trim="#433f38", light="#f4e8d0", ambient="#3e3c38", bg="#121110", tex="stone"),
]
CAVE_PALETTES = [
    dict(floor="#4e5a5e", wall="#35403f", trim="#262e2f", light="#b8d4ff", ambient="#28303a", bg="#06090c", tex="noise"),
    dict(floor="#5a4e5e", wall="#3f3545", trim="#2a232f", light="#d8c0ff", ambient="#30283a", bg="#0a060c", tex="stone"),
    dict(floor="#4a5a48", wall="#34422f", trim="#222d1f", light="#c8ffc0", ambient="#283626", bg="#060c06", tex="noise"),
    dict(floor="#5e5248", wall="#42382f", trim="#2c241e", light="#ffd0b0", ambient="#382c26", bg="#0c0806", tex="stone"),
    dict(floor="#485060", wall="#2f3645", trim="#1f2430", light="#a8c8ff", ambient="#242c3a", bg="#05070c", tex="noise"),
]


def seeded(name):
    return random.Random(zlib.crc32(name.encode()))


def palette_for(name, rng):
    pool = CAVE_PALETTES if name.startswith("n_") or name.startswith("deathCave") else TOMB_PALETTES
    return pool[rng.randrange(len(pool))]


def build_layout(rng, rooms, room_min, room_max, spread):
    for _ in range(50):
        lay = Layout(rng, rooms, room_min, room_max, spread)
        if len(lay.rooms) == rooms:
            return lay
    raise RuntimeError("no layout fits")


def shell(lay, pal):
    """The static scenery of a layout, floors (the walkable rectangles) and walls, under one object that
    merges its meshes; the rooms' props join it later."""
    objs = []
    for i, r in enumerate(lay.rooms + lay.corridors):
        x0, z0, x1, z1 = Layout.world_rect(r)
        objs.append(solid(f"Floor{i}", ((x0 + x1) / 2, FLOOR_TOP - 0.25, (z0 + z1) / 2), (x1 - x0, 0.5, z1 - z0),
                          pal["floor"], tag="floor", texture=pal["tex"], walkable=True))
    walls = []
    for i, (x0, z0, x1, z1) in enumerate(lay.wall_runs()):
        length = max(abs(x1 - x0), abs(z1 - z0))
        size = (length + 0.5, WALL_HEIGHT, 0.5) if z0 == z1 else (0.5, WALL_HEIGHT, length + 0.5)
        walls.append(solid(f"Wall{i}", ((x0 + x1) / 2, WALL_HEIGHT / 2, (z0 + z1) / 2), size, pal["wall"],
                           texture="brick", blocks=True))
    return obj("Scenery", components=[{"type": "CombineShader"}],
               children=[obj("Floors", children=objs), obj("Walls", children=walls)])


def far_side(room, heading):
    """Where an entry stands at the far end of a room reached going this way, and its yaw facing into the room."""
    x0, z0, x1, z1 = Layout.world_rect(room)
    cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
    return {0: ((cx, 0, z0 + 5.5), 180), 1: ((x1 - 5.5, 0, cz), 90), 3: ((x0 + 5.5, 0, cz), -90)}[heading]


def headings(lay):
    """The heading each room was reached by, from the corridor that leads into it."""
    out = [0]
    for a, b in zip(lay.rooms, lay.rooms[1:]):
        if b[3] <= a[1]:
            out.append(0)
        elif b[0] >= a[2]:
            out.append(1)
        else:
            out.append(3)
    return out


# An altar portal stands this far out from the wall at its back; its trigger reaches 4 around it and its door
# stands 4.4 in front, so the band along that wall that the portal holds is this deep.
ALTAR_OFF_WALL = 2.5
ALTAR_BAND = ALTAR_OFF_WALL + 4.4 + 0.2 + 1.0
# Room left in front of the band for the way through.
ALTAR_PASSAGE = 5.0


def altar_place(lay, first, yaw):
    """Where a middle room's altar portal stands: its back to a wall that no corridor meets, so that the way
    from the room's way in to its way out never crosses the portal's trigger, which reaches to every side while
    the door covers only its front. Rooms from the drawn one on, walls from the drawn yaw on; None when no
    middle room has such a wall."""
    walls = [(0, "z1"), (90, "x1"), (180, "z0"), (-90, "x0")]
    start = [w for w, _ in walls].index(yaw)
    middle = list(range(1, len(lay.rooms) - 1))
    for ri in middle[middle.index(first):] + middle[:middle.index(first)]:
        x0, z0, x1, z1 = Layout.world_rect(lay.rooms[ri])
        cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
        for k in range(4):
            wall_yaw, side = walls[(start + k) % 4]
            if side in ("z0", "z1"):
                depth, length = z1 - z0, x1 - x0
                band = (x0, z1 - ALTAR_BAND, x1, z1) if side == "z1" else (x0, z0, x1, z0 + ALTAR_BAND)
                pos = (cx, 0, z1 - ALTAR_OFF_WALL if side == "z1" else z0 + ALTAR_OFF_WALL)
            else:
                depth, length = x1 - x0, z1 - z0
                band = (x1 - ALTAR_BAND, z0, x1, z1) if side == "x1" else (x0, z0, x0 + ALTAR_BAND, z1)
                pos = (x1 - ALTAR_OFF_WALL if side == "x1" else x0 + ALTAR_OFF_WALL, 0, cz)
            if depth < ALTAR_BAND + ALTAR_PASSAGE or length < 12:
                continue
            if any(_touches(Layout.world_rect(c), band) for c in lay.corridors):
                continue
            return pos, wall_yaw
    return None


def _touches(a, b, margin=1.0):
    return a[0] < b[2] + margin and b[0] < a[2] + margin and a[1] < b[3] + margin and b[1] < a[3] + margin


def clear_zone(entries):
    """Points near the ways in and out where no prop may stand: the trigger, the born point and between."""
    import math
    pts = []
    for (x, _, z), yaw, reach in entries:
        fx, fz = -math.sin(math.radians(yaw)), -math.cos(math.radians(yaw))
        for d in (0, reach / 2, reach, reach + 2.5, reach + 4.5):
            pts.append((x + fx * d, z + fz * d))
    return pts


def room_props(rng, lay, pal, style, keep_clear=()):
    kids = []

    def clear(px, pz, r=2.5):
        return all((px - cx) ** 2 + (pz - cz) ** 2 > r * r for cx, cz in keep_clear)

    for ri, room in enumerate(lay.rooms):
        x0, z0, x1, z1 = Layout.world_rect(room)
        w, d = x1 - x0, z1 - z0
        for c, (px, pz) in enumerate([(x0 + 1.2, z0 + 1.2), (x1 - 1.2, z0 + 1.2), (x0 + 1.2, z1 - 1.2), (x1 - 1.2, z1 - 1.2)]):
            if rng.random() < 0.75:
                kids.append(torch(f"Torch{ri}_{c}", (px, 0, pz), "#7fb2ff" if style == "cave" else "#ffb04a"))
        if style == "tomb" and w >= 14 and d >= 14:
            # Pillars stand along the side walls, clear of the middle where the ways in and out run.
            for k, px in enumerate([x0 + 3, x1 - 3][:rng.randint(1, 2)]):
                if not (clear(px, z0 + 4) and clear(px, z1 - 4)):
                    continue
                kids.append(solid(f"Pillar{ri}_{k}a", (px, WALL_HEIGHT / 2, z0 + 4), (1.2, WALL_HEIGHT, 1.2), pal["trim"], blocks=True))
                kids.append(solid(f"Pillar{ri}_{k}b", (px, WALL_HEIGHT / 2, z1 - 4), (1.2, WALL_HEIGHT, 1.2), pal["trim"], blocks=True))
        for k in range(rng.randint(1, 4)):
            px, pz = rng.uniform(x0 + 3, x1 - 3), rng.uniform(z0 + 3, z1 - 3)
            if not clear(px, pz):
                continue
            if style == "tomb":
                kids.append(solid(f"Coffin{ri}_{k}", (px, 0.45, pz), (1.1, 0.9, 2.4), pal["trim"], blocks=True))
            else:
                s = rng.uniform(0.8, 2.2)
                kids.append(solid(f"Rock{ri}_{k}", (px, s * 0.4, pz), (s, s * 0.8, s * 1.2), pal["wall"], kind="Sphere", blocks=True))
        if rng.random() < 0.5:
            px, pz = rng.uniform(x0 + 2, x1 - 2), rng.uniform(z0 + 2, z1 - 2)
            kids.append(prop(f"Bones{ri}", (px, 0.05, pz), (0.9, 0.1, 0.3), "#ddd6c4", rotation=(0, rng.uniform(0, 180), 0)))
    return obj("Props", children=kids)


def spawn_points(rng, lay, boss_room=None, per_room=(1, 3), skip_first=True):
    pts = []
    for ri, room in enumerate(lay.rooms):
        if skip_first and ri == 0:
            continue
        x0, z0, x1, z1 = Layout.world_rect(room)
        for k in range(rng.randint(*per_room)):
            pts.append((f"Born{ri}_{k}", (rng.uniform(x0 + 4, x1 - 4), 0, rng.uniform(z0 + 4, z1 - 4)),
                        rng.choice([0, 45, 90, 135]), rng.randint(2, 5), rng.randint(2, 5), 0, 0, 0))
    if boss_room is not None:
        cx, cz = Layout.centre(lay.rooms[boss_room])
        pts.append(("BossPoint", (cx, 0, cz), 0, 2, 2, 0, 0, 1))
    return born_points(pts)


def tomb_level(name):
    rng = seeded(name)
    pal = palette_for(name, rng)
    style = "cave" if name.startswith("n_") else "tomb"
    rooms = rng.randint(4, 7)
    lay = build_layout(rng, rooms, 7, 12 if style == "tomb" else 14, 6)
    objs = [sun(pal["light"], rng.uniform(0.8, 1.1), (-rng.uniform(45, 70), rng.uniform(0, 360), 0))]
    scenery = shell(lay, pal)
    objs.append(scenery)
    heads = headings(lay)
    first, last = lay.rooms[0], lay.rooms[-1]
    fx0, fz0, fx1, fz1 = Layout.world_rect(first)
    up_pos = ((fx0 + fx1) / 2, 0, fz1 - 5.5)
    objs.append(entry("WayUp", up_pos, 0, 1, door=False, stair="up", floor_color=pal["floor"]))
    pos, yaw = far_side(last, heads[-1])
    objs.append(entry("WayDown", pos, yaw, 0, stair="down", floor_color=pal["floor"]))
    keep = [(up_pos, 0, 4), (pos, yaw, 4)]
    if rooms >= 4 and rng.random() < 0.6:
        mid = rng.randint(1, rooms - 2)
        altar_yaw = rng.choice([0, 90, 180, -90])
        place = altar_place(lay, mid, altar_yaw)
        if place is not None:
            apos, altar_yaw = place
            objs.append(entry("AltarPortal", apos, altar_yaw, 2, born=False, portal_color="#c03030"))
            keep.append((apos, altar_yaw, 4))
    scenery["children"].append(room_props(rng, lay, pal, style, clear_zone(keep)))
    objs.append(spawn_points(rng, lay, boss_room=rooms - 1))
    objs.append(scene_map())
    cx, cz = Layout.centre(first)
    objs.append(camera_rig((cx, 18, cz + 12), (-50, 0, 0), pal["bg"]))
    return scene(objs, pal["ambient"], pal["bg"])


# The temple's plan on its three rooms, as (x, z) shares of each room's rectangle: lane 1 comes down from the
# far end of the first room, lane 2 from the east side of the middle one, lane 3 from the far end of the last;
# each lane's tower stands between its wave points and the middle room, where tower 4 and the gem heart wait.
TEMPLE_LANES = [(0, [(0.25, 0.88), (0.75, 0.88)]), (1, [(0.88, 0.12), (0.88, 0.35)]), (2, [(0.2, 0.1), (0.45, 0.1)])]
TEMPLE_TOWERS = [(0, (0.3, 0.2)), (1, (0.55, 0.35)), (2, (0.75, 0.72)), (1, (0.45, 0.78)), (1, (0.2, 0.5))]
# Life is counted in hits: every strike costs a tower one point whatever the beast.
TOWER_LIFE = [40, 40, 40, 50, 80]
TOWER_COLOURS = ["#3050d0", "#8040c0", "#e8e8e8", "#30b040", "#d03030"]


TEMPLE_HEART_ROOM = 1
TEMPLE_STARTS = [(0.64, 0.64), (0.64, 0.5), (0.68, 0.73)]


def temple_points(lay):
    """Every tower's and wave point's place."""
    return [room_point(lay, TEMPLE_HEART_ROOM, share) for share in TEMPLE_STARTS] + \
        [room_point(lay, room, share) for room, share in TEMPLE_TOWERS] + \
        [room_point(lay, room, share) for room, shares in TEMPLE_LANES for share in shares]


def room_point(lay, room, share):
    x0, z0, x1, z1 = Layout.world_rect(lay.rooms[room % len(lay.rooms)])
    return (round(x0 + (x1 - x0) * share[0], 2), 0, round(z0 + (z1 - z0) * share[1], 2))


def temple_lanes(rng, lay):
    """The temple's six wave points, two to a lane, for its defence; not under EnemyRoot, because the level
    population would fill them with beasts that never hunt the player there and heal whenever they give up."""
    kids = []
    for lane, (room, shares) in enumerate(TEMPLE_LANES):
        for k, share in zip("ab", shares):
            kids.append(obj(f"Lane{lane + 1}{k}", room_point(lay, room, share), rotation=(0, rng.choice([0, 90, 180, 270]), 0)))
    return obj("EnemyBorns", children=kids)


def temple_tower(i, pos):
    """A tower: a stone drum with a turning crown and a barrel (so its sweep shows), and its colour's crystal;
    the gem heart is a great red crystal on a plinth."""
    colour = TOWER_COLOURS[i]
    if i == 4:
        parts = [prop("Plinth", (0, 0.4, 0), (1.8, 0.8, 1.8), "#5a5040", "Cylinder"),
                 prop("Heart", (0, 1.9, 0), (1.1, 1.9, 1.1), colour, "Sphere", emissive=True),
                 prop("Ring", (0, 1.9, 0), (1.9, 0.12, 1.9), "#d8b040", "Cylinder")]
    else:
        parts = [prop("Drum", (0, 0.8, 0), (1.2, 1.6, 1.2), "#8a8070", "Cylinder"),
                 prop("Crown", (0, 1.75, 0), (1.4, 0.3, 1.4), "#6a6050", "Cylinder"),
                 prop("Barrel", (0, 1.8, -0.75), (0.22, 0.22, 0.9), "#303030", "Box"),
                 prop("Crystal", (0, 2.3, 0), (0.45, 0.7, 0.45), colour, "Sphere", emissive=True)]
    return obj(f"Tower{i + 1}", pos, components=[
        {"type": "Tower", "maxHp": TOWER_LIFE[i], "bloodBarY": 3.4},
        {"type": "BoxCollider", "center": [0, 1.3, 0], "size": [1.3, 2.6, 1.3]}], children=parts)


def temple_towers(lay):
    """The five towers in the order the defence reads them (the gem heart last) and its controller."""
    towers = [temple_tower(i, room_point(lay, room, share)) for i, (room, share) in enumerate(TEMPLE_TOWERS)]
    return [obj("Towers", children=towers), obj("ForgetTemple", components=[{"type": "ForgetTemple"}])]


def scene_map(death_tomb=False, temple=False):
    """The level population's map: it reads the spawn points under EnemyRoot."""
    c = {"type": "SceneMap"}
    if death_tomb:
        c["isDeathTomb"] = True
    if temple:
        c["isForgetTemple"] = True
    return obj("SceneMap", components=[c])


def special(name, rooms, pal, up=True, exit_portal=True, altar=False, random_start=0, boss=False, per_room=(1, 3),
            portal_color="#3090ff", extra=None, size=(9, 13), death_tomb=False, temple=False):
    """A special place: rooms from the grid, the way it is entered and left, and its spawn points."""
    rng = seeded(name)
    lay = build_layout(rng, rooms, size[0], size[1], 5)
    objs = [sun(pal["light"], 1.0, (-60, rng.uniform(0, 360), 0))]
    scenery = shell(lay, pal)
    objs.append(scenery)
    heads = headings(lay)
    fx0, fz0, fx1, fz1 = Layout.world_rect(lay.rooms[0])
    keep = []
    if up:
        up_pos = ((fx0 + fx1) / 2, 0, fz1 - 5.5)
        objs.append(entry("WayUp", up_pos, 0, 1, door=False, stair="up", floor_color=pal["floor"]))
        keep.append((up_pos, 0, 4))
    if altar:
        pos, yaw = far_side(lay.rooms[-1], heads[-1])
        objs.append(entry("AltarPortal", pos, yaw, 2, born=False, portal_color="#c03030"))
        keep.append((pos, yaw, 4))
    if exit_portal:
        room = lay.rooms[-1] if not altar else lay.rooms[-2 if rooms > 1 else -1]
        cx, cz = Layout.centre(room)
        objs.append(entry("ExitToHall", (cx + 3, 0, cz), 90, 3, born=False, portal_color=portal_color))
        keep.append(((cx + 3, 0, cz), 90, 4))
    clear = clear_zone(keep)
    if temple:
        # No coffin or rock may stand on a tower or a wave point.
        clear += [(x, z) for x, _, z in temple_points(lay)]
    scenery["children"].append(room_props(rng, lay, pal, "cave" if pal in CAVE_PALETTES else "tomb", clear))
    if temple:
        objs.append(temple_lanes(rng, lay))
        objs += temple_towers(lay)
    else:
        objs.append(spawn_points(rng, lay, boss_room=rooms - 1 if boss else None, per_room=per_room,
                                 skip_first=random_start == 0))
    objs.append(scene_map(death_tomb, temple))
    if extra:
        objs += extra(rng, lay, pal)
    cx, cz = Layout.centre(lay.rooms[0])
    objs.append(camera_rig((cx, 18, cz + 12), (-50, 0, 0), pal["bg"]))
    if random_start:
        pts = []
        for i in range(random_start):
            room = lay.rooms[i % rooms]
            x0, z0, x1, z1 = Layout.world_rect(room)
            # Well outside every entry's trigger, or the arrival would start a move at once.
            for _ in range(200):
                px, pz = rng.uniform(x0 + 3, x1 - 3), rng.uniform(z0 + 3, z1 - 3)
                if temple:
                    # The defender arrives a few steps from the gem heart, with the middle room in view.
                    px, _, pz = room_point(lay, TEMPLE_HEART_ROOM, TEMPLE_STARTS[i])
                if all((px - ex) ** 2 + (pz - ez) ** 2 > 8 ** 2 for (ex, _, ez), _, _ in keep):
                    break
            else:
                raise RuntimeError(f"no start point clear of the entries in {name}")
            yaw = rng.choice([0, 90, 180, 270])
            if temple:
                # Facing the gem heart, which the defender is there to keep.
                hx, _, hz = room_point(lay, *TEMPLE_TOWERS[4])
                yaw = round(math.degrees(math.atan2(-(hx - px), -(hz - pz))), 1)
            pts.append(obj(f"Start{i}", (px, 0, pz), rotation=(0, yaw, 0)))
        # Last in the file, so it starts after the entries and its point wins.
        objs.append(obj("StartPoints", components=[{"type": "RandomStartPoint",
                                                    "bornPoints": [p["name"] for p in pts]}], children=pts))
    return scene(objs, pal["ambient"], pal["bg"])
