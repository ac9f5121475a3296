"""The hand-laid places: the first scene, the hall, the two loading scenes and the opening flight."""
from scenelib import (WALL_HEIGHT, born_points, camera_rig, entry, mesh, obj, placed, prop, scene, solid, sun,
                      torch)

# The story's text id in the text table; STORY is the English kept for a missing text.
STORY_TEXT = 10071
STORY = ("The old tombs under the hall have woken. Beasts that should be bones walk the stairs again, "
         "and every level goes deeper than the last. Take a gun, choose who you are, and go down.")

# The grey view of the dead, off until the player dies.
GREY_LOOK = {"type": "Black_white", "curShader": "Custom/Grayscale", "grayScaleAmount": 0.92, "enabled": False}


def grade(brightness, saturation, contrast):
    """A camera's colour grade."""
    return {"type": "ScreencolorsAdjuster", "m_brightness": brightness, "m_saturation": saturation,
            "m_contrast": contrast}


BLOOM = {"type": "ImageEffect", "shaderName": "Custom/Bloom", "parameters": {"_Threshold": 0.8, "_Intensity": 0.6}}
GUN_LAYER = 8


def boot():
    """The first scene: the root with the player, his cameras, the HUD root, the logo and the first-run screen.
    The root's object survives every load, so all of these stay for the whole run."""
    logo = obj("Logo", (0, 1.6, -5), children=[
        prop("Backdrop", (0, 0, -0.6), (9, 5, 0.2), "#0d0b0a"),
        prop("Plate", (0, 0, -0.4), (6.4, 1.6, 0.2), "#2a2019"),
        prop("FangLeft", (-0.7, -0.9, -0.3), (0.5, 1.2, 0.5), "#f2ead8", "Cone", rotation=(180, 0, 0), emissive=True),
        prop("FangRight", (0.7, -0.9, -0.3), (0.5, 1.2, 0.5), "#f2ead8", "Cone", rotation=(180, 0, 0), emissive=True),
        prop("Bar", (0, 0.1, -0.3), (5.6, 0.35, 0.1), "#c8402c", emissive=True),
    ])
    player = obj("Player", (0, 0, 0), components=[{"type": "GameActor"}, {"type": "FirstPersonController"}], children=[
        obj("MainCamera", (0, 1.6, 0), tag="MainCamera",
            components=[{"type": "Camera", "fieldOfView": 60, "farClip": 400, "clearFlags": "Skybox",
                         "cullingMask": ~(1 << GUN_LAYER)}, BLOOM, grade(1.0, 1.08, 1.05), GREY_LOOK,
                        {"type": "MouseControl"}]),
        obj("GunCamera", (0, 1.6, 0),
            components=[{"type": "Camera", "depth": 1, "clearFlags": "DepthOnly", "fieldOfView": 50,
                         "nearClip": 0.01, "farClip": 10, "cullingMask": 1 << GUN_LAYER}]),
    ])
    root = obj("Root", (0, 0, 0), components=[{"type": "Root"}, {"type": "SceneManager"}], children=[
        player,
        obj("GameUI", components=[{"type": "UIManager"}], children=[
            obj("JoyStick", components=[{"type": "UIJoyStick"}]),
            obj("TombGuidePanelV1", active=False, components=[{"type": "TombGuideViewV1"}]),
            obj("TombGuidePanel", active=False, components=[{"type": "TombGuideView"}]),
        ]),
        obj("Popups", components=[{"type": "PopupManager"}, {"type": "MaskManager"}]),
        obj("Sound", components=[{"type": "SoundManager"}]),
        logo,
        obj("FirstRun", components=[{"type": "FirstRunScreen", "storyTextId": STORY_TEXT, "storyText": STORY}]),
    ])
    return scene([root, sun("#ffffff", 1.0, (-30, 0, 0))], "#303030", "#0b0a09")


def hall():
    """The hub: a walled courtyard with the way down to the tombs, the devil-altar portal where a run starts,
    the portals to the death caves and the temple, and the traders' stalls."""
    half = 32
    floor = "#9a8b70"
    objs = [sun("#ffeacc", 1.1, (-50, 30, 0))]
    objs += hall_floor(half, floor)
    walls = []
    # The west wall leaves a gate at z -30 to -22 for the steps up to the doctor's terrace.
    for i, (x, z, sx, sz) in enumerate([(0, -half, 2 * half, 0.8), (0, half, 2 * half, 0.8),
                                         (-half, 5, 0.8, 54), (half, 0, 0.8, 2 * half), (-half, -31, 0.8, 2)]):
        walls.append(solid(f"Wall{i}", (x, WALL_HEIGHT, z), (sx, 2 * WALL_HEIGHT, sz), "#6e604a", texture="brick",
                           blocks=True))
    objs.append(obj("Walls", children=walls))
    objs.append(terrace())
    # The way down at the north wall; the altar portal at the south, where every run begins.
    objs.append(entry("WayDown", (0, 0, -half + 5.5), 180, 0, stair="down", floor_color=floor))
    objs.append(entry("AltarPortal", (0, 0, half - 5.5), 0, 2, door=False, portal_color="#c03030"))
    objs.append(entry("DeathCave1", (half - 5.5, 0, -10), 90, 0, is_death_cave=1, level=3, born=False,
                      portal_color="#30c0ff"))
    objs.append(entry("DeathCave2", (half - 5.5, 0, 10), 90, 0, is_death_cave=2, level=9, born=False,
                      portal_color="#3060ff"))
    objs.append(entry("TemplePortal", (-half + 6.5, 0, 0), -90, 0, is_death_cave=3, born=False,
                      portal_color="#f0d060"))
    stalls = []
    for i, (x, z, c) in enumerate([(-18, -18, "#8a3b2a"), (18, 18, "#2a5a8a"), (-18, 18, "#3a7a3a"),
                                   (8, -20, "#7a5a2a"), (-8, 20, "#5a2a7a")]):
        stalls.append(obj(f"Stall{i}", (x, 0, z), children=[
            solid("Counter", (0, 0.5, 0), (3, 1, 1.2), "#5a4630", blocks=True),
            prop("Awning", (0, 2.6, -0.3), (3.6, 0.15, 2), c),
            solid("PostL", (-1.6, 1.3, -1), (0.2, 2.6, 0.2), "#3a2c1c"),
            solid("PostR", (1.6, 1.3, -1), (0.2, 2.6, 0.2), "#3a2c1c"),
        ]))
    objs.append(obj("Stalls", children=stalls))
    objs.append(obj("Plaza", children=[
        solid("Fountain", (0, 0.4, 0), (6, 0.8, 6), "#7d8088", kind="Cylinder", blocks=True),
        prop("Water", (0, 0.82, 0), (5.4, 0.05, 5.4), "#4a8ac8", "Cylinder", emissive=True),
        solid("Statue", (0, 2.2, 0), (0.8, 2.8, 0.8), "#b8b0a0", kind="Capsule"),
    ]))
    # The player's own relic box by the altar portal, the fang emblem turning over the statue, a camel by the stalls.
    objs.append(placed("MyRelicBox", "props/relic_box", (2.5, 0, 17), 200))
    objs.append(placed("Emblem", "props/emblem", (0, 4.7, 0)))
    objs.append(placed("Camel", "props/camel", (-24, 0, -6), 90))
    # The characters, each named as a tap finds it: in front of their stalls, the guard by the way down,
    # the arena master where the altar portal sets a player down, the ghost by the death caves.
    # The hall's doors, guide roads and bounty boards sit with them, where the hall's controller finds them.
    npcs = [placed(name, "props/" + tpl, pos, yaw) for name, tpl, pos, yaw in [
        ("Trader", "npc_trader", (-18, 0, 16.4), 0), ("Reyna", "npc_doctor", (18, 0, 16.4), 0),
        ("Isabella", "npc_thief", (-8, 0, 18.4), 0), ("Collector", "npc_collector", (-18, 0, -16.4), 180),
        ("Client", "npc_client", (8, 0, -18.4), 180), ("Guard", "npc_guard", (4.5, 0, -24), 180),
        ("Arenar", "npc_arena", (-3, 0, 16.5), 200), ("Ghost", "npc_ghost", (26, 0, -16), 90)]]
    objs.append(obj("Npcs", components=[{"type": "HallManager"}], children=npcs + hall_fixtures(half)))
    # The wandering dragon in the open west of the courtyard, the pet on the lawn east of the fountain.
    objs.append(placed("HallDragon", "hub/dragon", (-12, 0, 0), 90))
    objs.append(placed("HallPet", "hub/pet", (12, 0, 6), 200))
    objs.append(arena_pit())
    objs.append(obj("Torches", children=[torch(f"Torch{i}", (x, 0, z)) for i, (x, z) in enumerate(
        [(-6, -half + 3), (6, -half + 3), (-half + 2, -12), (-half + 2, 12), (half - 2, 0), (-6, half - 3),
         (6, half - 3)])]))
    # The hub's creatures roam a pen in the east.
    objs.append(born_points([("Pen0", (20, 0, -2), 0, 4, 4, 0, 0, 0), ("Pen1", (22, 0, 4), 90, 3, 3, 0, 0, 0)]))
    objs.append(obj("SceneMap", components=[{"type": "SceneMap"}]))
    objs.append(camera_rig((0, 30, 40), (-40, 0, 0), "#8ab0d8"))
    return scene(objs, "#5a5448", "#8ab0d8")


# The pet arena's pit beside the arena master: x from PIT_X0 to PIT_X1, z from PIT_Z0 to PIT_Z1, PIT_DEPTH deep.
PIT_X0, PIT_X1, PIT_Z0, PIT_Z1, PIT_DEPTH = -16, -4, 5, 13, 1.2


def hall_floor(half, colour):
    """The hall's floor in four slabs around the arena pit's opening."""
    slabs = [("Floor", (-half + (PIT_X0 + half) / 2, 0), (PIT_X0 + half, 2 * half)),
             ("FloorEast", ((PIT_X1 + half) / 2, 0), (half - PIT_X1, 2 * half)),
             ("FloorNorth", ((PIT_X0 + PIT_X1) / 2, (PIT_Z0 - half) / 2), (PIT_X1 - PIT_X0, PIT_Z0 + half)),
             ("FloorSouth", ((PIT_X0 + PIT_X1) / 2, (PIT_Z1 + half) / 2), (PIT_X1 - PIT_X0, half - PIT_Z1))]
    return [solid(name, (x, -0.25, z), (sx, 0.5, sz), colour, tag="floor", texture="stone", walkable=True)
            for name, (x, z), (sx, sz) in slabs]


def arena_pit():
    """The pet arena: a sunken pit behind a rail, the areas where the two teams appear, and the lid that
    slides 15 m along its own x, under the hall's floor, to open the pit."""
    cx, cz = (PIT_X0 + PIT_X1) / 2, (PIT_Z0 + PIT_Z1) / 2
    w, d, depth = PIT_X1 - PIT_X0, PIT_Z1 - PIT_Z0, PIT_DEPTH
    stone, rail = "#6a5a48", "#4a3826"
    kids = [solid("PitFloor", (cx, -depth - 0.25, cz), (w, 0.5, d), "#7a6a52", texture="noise", walkable=True)]
    for name, pos, size in [("PitWallN", (cx, -depth / 2, PIT_Z0 + 0.15), (w, depth, 0.3)),
                            ("PitWallS", (cx, -depth / 2, PIT_Z1 - 0.15), (w, depth, 0.3)),
                            ("PitWallW", (PIT_X0 + 0.15, -depth / 2, cz), (0.3, depth, d)),
                            ("PitWallE", (PIT_X1 - 0.15, -depth / 2, cz), (0.3, depth, d))]:
        kids.append(solid(name, pos, size, stone, texture="brick", blocks=True))
    # Low enough to look over into the shallow pit, high enough that nobody walks in.
    for name, pos, size in [("RailN", (cx, 0.4, PIT_Z0 - 0.15), (w + 0.6, 0.8, 0.3)),
                            ("RailS", (cx, 0.4, PIT_Z1 + 0.15), (w + 0.6, 0.8, 0.3)),
                            ("RailW", (PIT_X0 - 0.15, 0.4, cz), (0.3, 0.8, d)),
                            ("RailE", (PIT_X1 + 0.15, 0.4, cz), (0.3, 0.8, d))]:
        kids.append(solid(name, pos, size, rail, blocks=True))
    # The areas face each other across the pit; their scale is how far the creatures spread.
    kids.append(obj("PetArea", (PIT_X0 + 3, -depth, cz), rotation=(0, 90, 0), scale=(5, 1, 3)))
    kids.append(obj("BeastArea", (PIT_X1 - 3, -depth, cz), rotation=(0, 90, 0), scale=(5, 1, 3)))
    kids.append(prop("ArenaCover", (cx, -0.15, cz), (w + 0.2, 0.2, d + 0.2), "#5a4028", texture="noise"))
    return obj("Arena", components=[{"type": "ArenaManager"}], children=kids)


def fence(name, x0, x1, z0, z1, open_side, color="#4a3a2e"):
    """A closed gate: colliding slabs round a rectangle, on every side but the wall's. Like the ways' own doors it
    stops the player, not the walkable grid, since it opens and shuts as the record says."""
    h = 3.4
    sides = {"w": ((x0, (z0 + z1) / 2), (0.4, z1 - z0)), "e": ((x1, (z0 + z1) / 2), (0.4, z1 - z0)),
             "n": (((x0 + x1) / 2, z0), (x1 - x0, 0.4)), "s": (((x0 + x1) / 2, z1), (x1 - x0, 0.4))}
    kids = [solid(f"Slab{k.upper()}", (c[0], h / 2, c[1]), (sz[0], h, sz[1]), color, texture="brick")
            for k, (c, sz) in sides.items() if k != open_side]
    return obj(name, children=kids)


def road(name, points, color="#ffd84a", active=True):
    """A guide road: glowing chevrons on the floor every 4 units along the points, pointing the way."""
    import math
    kids = []
    for (ax, az), (bx, bz) in zip(points, points[1:]):
        length = math.hypot(bx - ax, bz - az)
        yaw = math.degrees(math.atan2(-(bx - ax), -(bz - az)))
        for i in range(int(length // 4)):
            t = (i * 4 + 2) / length
            kids.append(prop(f"Arrow{len(kids)}", (ax + (bx - ax) * t, 0.03, az + (bz - az) * t), (0.9, 1.4, 0.04),
                             color, "Cone", rotation=(-90, yaw, 0), emissive=True))
    return obj(name, children=kids, active=active)


def board(name, pos, yaw):
    """A bounty board on two posts; its notice is pinned over it."""
    return obj(name, pos, rotation=(0, yaw, 0), children=[
        solid("PostL", (-0.9, 1.1, 0), (0.15, 2.2, 0.15), "#3a2c1c"),
        solid("PostR", (0.9, 1.1, 0), (0.15, 2.2, 0.15), "#3a2c1c"),
        prop("Plank", (0, 1.7, 0), (2.0, 1.1, 0.1), "#8a6a3a", texture="noise")])


def hall_fixtures(half):
    """The death-cave gate with its used-up mark, the maze gate, the two guide roads and the two boards."""
    return [
        # Round both death-cave portals, open only to the east wall behind them.
        fence("DeathCaveDoor", 22, half - 0.4, -14, 14, "e", "#3a3040"),
        obj("DeathCaveCD", (21.7, 2.4, 0), active=False, children=[
            prop("CrossA", (0, 0, 0), (0.1, 0.35, 2.6), "#e02820", rotation=(45, 0, 0), emissive=True),
            prop("CrossB", (0, 0, 0), (0.1, 0.35, 2.6), "#e02820", rotation=(-45, 0, 0), emissive=True)]),
        # Round the altar portal, between the trigger and the point where a run lands.
        fence("MazeDoor", -4.8, 4.8, 22.1, half - 0.4, "s", "#40302a"),
        road("GuideRoad", [(0, 19), (5, 12), (5, -14), (0, -20)]),
        road("GuideRoad1", [(0, 19), (6, 12), (6, -19), (4.5, -22)], "#7ad0ff", active=False),
        board("ClientBoard", (10.8, 0, -19.6), 180),
        board("CollectorBoard", (-15.2, 0, -17.6), 180),
    ]


TERRACE_TOP = 1.787


def terrace():
    """The doctor's terrace west of the hall, up nine steps from its west gate: where the beast was caged and
    where the first arrival's cutscene is played. Its floor lies where that scene's places stand."""
    top = TERRACE_TOP
    steps = [solid(f"Step{i}", (-32.6 - 1.2 * i, top * (i + 1) / 18, -26), (1.2, top * (i + 1) / 9, 8), "#8a7b62",
                   texture="stone", walkable=True) for i in range(9)]
    west, east, north, south = -90.0, -42.8, -54.0, -22.0
    h = top + 4
    walls = [solid("WallN", ((west + east) / 2, h / 2, north), (east - west, h, 0.8), "#6e604a", texture="brick", blocks=True),
             solid("WallS", ((west - 32) / 2, h / 2, south), (-32 - west, h, 0.8), "#6e604a", texture="brick", blocks=True),
             solid("WallW", (west, h / 2, (north + south) / 2), (0.8, h, south - north), "#6e604a", texture="brick", blocks=True),
             solid("WallE", (east, h / 2, (north - 30) / 2), (0.8, h, -30 - north), "#6e604a", texture="brick", blocks=True),
             solid("StepSide", ((east - 32) / 2, h / 2, -30), (-32 - east, h, 0.8), "#6e604a", texture="brick", blocks=True)]
    cage = [solid("CageBase", (-58.8, top + 0.1, -47.5), (5, 0.2, 4), "#3a3a40", blocks=True)]
    cage += [prop(f"Bar{i}", (-61.2 + 0.6 * i, top + 1.4, -49.4), (0.08, 2.6, 0.08), "#2a2a30", "Cylinder") for i in range(9)]
    lab = [solid("Bench", (-66, top + 0.45, -38), (3.6, 0.9, 1.2), "#5a4630", blocks=True),
           prop("Flask", (-66.8, top + 1.1, -38), (0.3, 0.4, 0.3), "#60d0a0", "Sphere", emissive=True),
           prop("Crate", (-70, top + 0.5, -50), (1.4, 1.0, 1.4), "#6d4b24"),
           torch("TorchA", (-50, top, -51)), torch("TorchB", (-72, top, -25))]
    # Merged into one mesh per material when the hall starts: a handful of draws for the whole terrace.
    return obj("Terrace", components=[{"type": "CombineShader"}], children=[
        solid("TerraceFloor", ((west + east) / 2, top / 2, (north + south) / 2), (east - west, top, south - north), "#8a7b62",
              tag="floor", texture="stone", walkable=True),
        obj("Steps", children=steps), obj("TerraceWalls", children=walls), obj("Cage", children=cage),
        obj("Lab", children=lab)])


def loading(kind):
    """A small lit stage the loading camera drifts over while a hint shows."""
    if kind == 1:
        stage = [solid("Floor", (0, -0.25, 0), (20, 0.5, 20), "#5a4a36", texture="stone"),
                 solid("Gate", (0, 2.5, -6), (6, 5, 1), "#3a2e22", texture="brick"),
                 prop("Door", (0, 1.8, -5.4), (3, 3.6, 0.2), "#1a120c"),
                 torch("TorchL", (-3.5, 0, -5)), torch("TorchR", (3.5, 0, -5))]
        bg, ambient, light = "#0a0806", "#302820", "#ffc080"
        look = grade(1.0, 0.9, 1.1)
    else:
        stage = [solid("Floor", (0, -0.25, 0), (24, 0.5, 24), "#3a3a30", texture="noise"),
                 prop("Skull", (0, 1.2, -6), (2.2, 1.6, 3.2), "#e0d8c0", "Sphere"),
                 prop("JawLeft", (-0.7, 0.5, -4.8), (0.3, 0.8, 0.3), "#f0ead8", "Cone", rotation=(180, 0, 0)),
                 prop("JawRight", (0.7, 0.5, -4.8), (0.3, 0.8, 0.3), "#f0ead8", "Cone", rotation=(180, 0, 0))]
        stage += [prop(f"Rib{i}", (0, 1.0, -8 - i * 0.9), (3.2, 0.2, 0.2), "#d8d0b8", "Cylinder",
                       rotation=(0, 0, 90)) for i in range(6)]
        stage += [torch("Torch", (4, 0, -4), "#9fd0ff")]
        bg, ambient, light = "#05070a", "#202830", "#a0c8ff"
        look = grade(0.95, 0.8, 1.15)
    cam = obj("LoadingCamera", (0, 2.2, 4), rotation=(-8, 0, 0), tag="MainCamera",
              components=[{"type": "Camera", "fieldOfView": 55, "backgroundColor": bg}, BLOOM,
                          look, {"type": "LoadingCamera"}])
    return scene([sun(light, 0.9, (-35, 20, 0)), obj("Stage", children=stage), cam], ambient, bg)


def start_animation():
    """The opening flight: a craft flies in over the hall's roofs and hovers; skipping fades into the game."""
    ground = [solid("Ground", (-1040, -0.25, 0), (260, 0.5, 160), "#6a7a4a", texture="grass"),
              solid("HallRoof", (-1030, 4, 0), (64, 8, 64), "#6e604a", texture="brick"),
              prop("Tower", (-1010, 12, -20), (6, 24, 6), "#5a5040", "Cylinder")]
    # At half a unit a frame the craft reaches the hall in about two seconds, then slows and hovers.
    craft = obj("Craft", (-1110, 30, 10), components=[{"type": "Zhishengji", "speed": 0.5}], children=[
        prop("Body", (0, 0, 0), (2, 1.6, 4.5), "#4a5a3a", "Capsule", rotation=(90, 0, 0)),
        prop("Rotor", (0, 1.2, 0), (9, 0.08, 0.4), "#202020"),
        obj("Flag", (0, -1.2, 1), children=[prop("Cloth", (0, 0, 0), (1.2, 0.8, 0.05), "#c8402c")]),
        # Out past the rotor's tip, looking ahead and down, so the craft itself stays out of the picture.
        obj("View", (5.2, -0.6, 0), rotation=(-18, -90, 0), tag="MainCamera",
            components=[{"type": "Camera", "fieldOfView": 60, "farClip": 600, "backgroundColor": "#9ac0e0"},
                        grade(1.05, 1.1, 1.0)]),
    ])
    return scene([sun("#fff4e0", 1.1, (-40, 60, 0)), obj("Ground", children=ground), craft], "#5a6070", "#9ac0e0")
