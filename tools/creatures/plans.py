"""Body plans of the beasts: the parts each plan is built of and how they move in each clip.

A plan is a function of a Look (size and colours) that returns a Body: pivots (unscaled objects
that the clips turn) holding primitive meshes, the body box for the collider, and per-clip motions.
Coordinates are metres at size 1; the builder scales them by the look's size.
"""
from dataclasses import dataclass, field
import math


@dataclass
class Look:
    size: float
    body: str
    accent: str
    eye: str = "#ffcc33"
    belly: str = ""
    horns: bool = False
    spikes: bool = False
    flying: bool = False


@dataclass
class Mesh:
    name: str
    mesh: str
    pos: tuple
    scale: tuple
    color: str
    rot: tuple = (0, 0, 0)
    emissive: bool = False
    head: bool = False


@dataclass
class Pivot:
    name: str
    pos: tuple
    meshes: list
    rot: tuple = (0, 0, 0)


@dataclass
class Body:
    pivots: list
    box_center: tuple
    box_size: tuple
    # clip name -> list of (pivot name, "rotation"|"position", [(t, (x, y, z)), ...]); offsets from rest
    motions: dict = field(default_factory=dict)
    lengths: dict = field(default_factory=dict)
    hover: float = 0.0


def swing(length, amp, phase=0.0, axis=0, steps=4):
    """Keys of a back-and-forth turn about one axis over one cycle."""
    keys = []
    for i in range(steps + 1):
        t = length * i / steps
        v = [0.0, 0.0, 0.0]
        v[axis] = amp * math.sin(2 * math.pi * (i / steps) + phase)
        keys.append((round(t, 4), tuple(round(x, 3) for x in v)))
    return keys


def bob(length, amp, steps=4):
    return [(round(length * i / steps, 4), (0.0, round(amp * abs(math.sin(math.pi * 2 * i / steps)), 3), 0.0))
            for i in range(steps + 1)]


def lunge(length, keys):
    """Keys at fractions of the clip: [(fraction, (x, y, z)), ...]."""
    return [(round(length * f, 4), v) for f, v in keys]


def gait(legs, length, amp):
    """Alternate legs: legs is a list of (pivot, phase) pairs."""
    return [(p, "rotation", swing(length, amp, ph)) for p, ph in legs]


def eyes(y, z, spread, r, color):
    return [Mesh("EyeL", "sphere", (-spread, y, z), (r, r, r), color, emissive=True),
            Mesh("EyeR", "sphere", (spread, y, z), (r, r, r), color, emissive=True)]


def biped(k: Look) -> Body:
    """Upright walker: shambling dead, tomb guards, golems."""
    torso = Pivot("Torso", (0, 1.05, 0), [Mesh("Chest", "box", (0, 0.3, 0), (0.55, 0.7, 0.32), k.body),
                                          Mesh("Belly", "box", (0, -0.1, 0.02), (0.48, 0.3, 0.3), k.belly or k.accent)])
    head = Pivot("HeadPivot", (0, 1.82, 0), [Mesh("Head", "box", (0, 0.16, -0.02), (0.34, 0.36, 0.34), k.accent, head=True)]
                 + eyes(0.2, -0.19, 0.08, 0.07, k.eye))
    if k.horns:
        head.meshes += [Mesh("HornL", "cylinder", (-0.16, 0.4, 0), (0.06, 0.22, 0.06), "#e8e0c8", rot=(0, 0, 25)),
                        Mesh("HornR", "cylinder", (0.16, 0.4, 0), (0.06, 0.22, 0.06), "#e8e0c8", rot=(0, 0, -25))]
    arm_l = Pivot("ArmL", (-0.36, 1.62, 0), [Mesh("ArmLMesh", "capsule", (0, -0.35, 0), (0.15, 0.38, 0.15), k.accent)])
    arm_r = Pivot("ArmR", (0.36, 1.62, 0), [Mesh("ArmRMesh", "capsule", (0, -0.35, 0), (0.15, 0.38, 0.15), k.accent)])
    leg_l = Pivot("LegL", (-0.15, 0.95, 0), [Mesh("LegLMesh", "capsule", (0, -0.45, 0), (0.18, 0.47, 0.18), k.body)])
    leg_r = Pivot("LegR", (0.15, 0.95, 0), [Mesh("LegRMesh", "capsule", (0, -0.45, 0), (0.18, 0.47, 0.18), k.body)])
    b = Body([torso, head, arm_l, arm_r, leg_l, leg_r], (0, 1.1, 0), (0.7, 1.5, 0.5))
    b.lengths = {"idle": 2.0, "walk": 1.0, "run": 0.6, "attack1": 1.0, "attack2": 1.0, "die": 1.2}
    b.motions = {
        "idle": [("Torso", "rotation", swing(2.0, 4)), ("HeadPivot", "rotation", swing(2.0, 8, axis=2)),
                 ("ArmL", "rotation", swing(2.0, 6, 1)), ("ArmR", "rotation", swing(2.0, 6))],
        "walk": gait([("LegL", 0), ("LegR", math.pi), ("ArmL", math.pi), ("ArmR", 0)], 1.0, 28)
                + [("ArmL", "rotation", [(0, (-70, 0, 0)), (0.5, (-80, 0, 0)), (1.0, (-70, 0, 0))]),
                   ("ArmR", "rotation", [(0, (-80, 0, 0)), (0.5, (-70, 0, 0)), (1.0, (-80, 0, 0))])],
        "run": gait([("LegL", 0), ("LegR", math.pi), ("ArmL", math.pi), ("ArmR", 0)], 0.6, 45)
               + [("Torso", "rotation", [(0, (-15, 0, 0)), (0.6, (-15, 0, 0))])],
        "attack1": [("ArmR", "rotation", lunge(1.0, [(0, (0, 0, 0)), (0.35, (-160, 0, 0)), (0.5, (-40, 0, 0)), (1, (0, 0, 0))])),
                    ("Torso", "rotation", lunge(1.0, [(0, (0, 0, 0)), (0.5, (-20, 0, 0)), (1, (0, 0, 0))]))],
        "attack2": [("ArmL", "rotation", lunge(1.0, [(0, (0, 0, 0)), (0.35, (-150, 0, 20)), (0.5, (-50, 0, 0)), (1, (0, 0, 0))])),
                    ("ArmR", "rotation", lunge(1.0, [(0, (0, 0, 0)), (0.35, (-150, 0, -20)), (0.5, (-50, 0, 0)), (1, (0, 0, 0))])),
                    ("HeadPivot", "rotation", lunge(1.0, [(0, (0, 0, 0)), (0.5, (-25, 0, 0)), (1, (0, 0, 0))]))],
    }
    return b


def raptor(k: Look) -> Body:
    """Two-legged dinosaur with a long tail and a snapping jaw."""
    body = Pivot("Torso", (0, 1.0, 0), [Mesh("Chest", "capsule", (0, 0, 0), (0.45, 0.55, 0.45), k.body, rot=(90, 0, 0)),
                                        Mesh("Belly", "box", (0, -0.15, -0.05), (0.35, 0.2, 0.6), k.belly or k.accent)])
    if k.spikes:
        body.meshes += [Mesh(f"Spike{i}", "box", (0, 0.28, -0.3 + 0.22 * i), (0.05, 0.22, 0.14), k.accent, rot=(20, 0, 0)) for i in range(4)]
    head = Pivot("HeadPivot", (0, 1.35, -0.55), [
        Mesh("Neck", "capsule", (0, 0.05, -0.05), (0.22, 0.25, 0.22), k.body, rot=(-30, 0, 0)),
        Mesh("Head", "box", (0, 0.22, -0.32), (0.3, 0.28, 0.5), k.accent, head=True),
        Mesh("Jaw", "box", (0, 0.04, -0.35), (0.24, 0.1, 0.42), k.body)] + eyes(0.3, -0.45, 0.12, 0.06, k.eye))
    if k.horns:
        head.meshes += [Mesh("Horn", "cylinder", (0, 0.42, -0.5), (0.06, 0.18, 0.06), "#efe6d0", rot=(-30, 0, 0))]
    tail = Pivot("Tail", (0, 1.05, 0.5), [Mesh("TailBase", "capsule", (0, 0, 0.35), (0.25, 0.4, 0.25), k.body, rot=(80, 0, 0)),
                                          Mesh("TailTip", "capsule", (0, 0.05, 0.9), (0.12, 0.35, 0.12), k.accent, rot=(80, 0, 0))])
    leg_l = Pivot("LegL", (-0.2, 0.9, 0.05), [Mesh("ThighL", "capsule", (0, -0.25, 0), (0.2, 0.3, 0.22), k.body),
                                              Mesh("ShinL", "capsule", (0, -0.62, 0.08), (0.1, 0.28, 0.1), k.accent)])
    leg_r = Pivot("LegR", (0.2, 0.9, 0.05), [Mesh("ThighR", "capsule", (0, -0.25, 0), (0.2, 0.3, 0.22), k.body),
                                             Mesh("ShinR", "capsule", (0, -0.62, 0.08), (0.1, 0.28, 0.1), k.accent)])
    arm_l = Pivot("ArmL", (-0.2, 1.05, -0.35), [Mesh("ClawL", "capsule", (0, -0.12, -0.05), (0.06, 0.14, 0.06), k.accent)])
    arm_r = Pivot("ArmR", (0.2, 1.05, -0.35), [Mesh("ClawR", "capsule", (0, -0.12, -0.05), (0.06, 0.14, 0.06), k.accent)])
    b = Body([body, head, tail, leg_l, leg_r, arm_l, arm_r], (0, 1.0, 0.05), (0.6, 0.8, 1.3))
    b.lengths = {"idle": 1.6, "walk": 0.8, "run": 0.45, "attack1": 0.8, "attack2": 0.9, "die": 1.0}
    b.motions = {
        "idle": [("HeadPivot", "rotation", swing(1.6, 10, axis=1)), ("Tail", "rotation", swing(1.6, 12, axis=1)),
                 ("Torso", "position", bob(1.6, 0.03))],
        "walk": gait([("LegL", 0), ("LegR", math.pi)], 0.8, 30) + [("Tail", "rotation", swing(0.8, 10, axis=1)),
                                                                   ("Torso", "position", bob(0.8, 0.05))],
        "run": gait([("LegL", 0), ("LegR", math.pi)], 0.45, 50) + [("Tail", "rotation", swing(0.45, 6, axis=1)),
                                                                   ("Torso", "position", bob(0.45, 0.1)),
                                                                   ("HeadPivot", "rotation", [(0, (20, 0, 0)), (0.45, (20, 0, 0))])],
        "attack1": [("HeadPivot", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.3, (-25, 0, 0)), (0.55, (35, 0, 0)), (1, (0, 0, 0))])),
                    ("HeadPivot", "position", lunge(0.8, [(0, (0, 0, 0)), (0.55, (0, -0.1, -0.3)), (1, (0, 0, 0))]))],
        "attack2": [("Torso", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.3, (-20, 0, 0)), (0.6, (15, 0, 0)), (1, (0, 0, 0))])),
                    ("ArmL", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.6, (-90, 0, 0)), (1, (0, 0, 0))])),
                    ("ArmR", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.6, (-90, 0, 0)), (1, (0, 0, 0))])),
                    ("Tail", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.6, (0, 30, 0)), (1, (0, 0, 0))]))],
    }
    return b


def quadruped(k: Look) -> Body:
    """Four legs: cats, rats, hounds, mammoths, armoured reptiles."""
    body = Pivot("Torso", (0, 0.8, 0), [Mesh("Chest", "box", (0, 0, 0), (0.55, 0.5, 1.1), k.body),
                                        Mesh("Belly", "box", (0, -0.2, 0), (0.45, 0.15, 0.9), k.belly or k.accent)])
    if k.spikes:
        body.meshes += [Mesh(f"Plate{i}", "box", (0, 0.35, -0.4 + 0.27 * i), (0.06, 0.3, 0.22), k.accent, rot=(0, 0, 0)) for i in range(4)]
    head = Pivot("HeadPivot", (0, 1.0, -0.6), [Mesh("Head", "box", (0, 0.05, -0.22), (0.38, 0.34, 0.42), k.accent, head=True),
                                               Mesh("Snout", "box", (0, -0.04, -0.48), (0.24, 0.18, 0.2), k.body)]
                 + eyes(0.15, -0.44, 0.12, 0.06, k.eye))
    if k.horns:
        head.meshes += [Mesh("TuskL", "cylinder", (-0.13, -0.12, -0.55), (0.05, 0.22, 0.05), "#f2ead6", rot=(-60, 0, 0)),
                        Mesh("TuskR", "cylinder", (0.13, -0.12, -0.55), (0.05, 0.22, 0.05), "#f2ead6", rot=(-60, 0, 0))]
    tail = Pivot("Tail", (0, 0.9, 0.55), [Mesh("TailMesh", "capsule", (0, 0.05, 0.25), (0.08, 0.28, 0.08), k.accent, rot=(60, 0, 0))])
    legs = []
    for name, x, z in (("LegFL", -0.2, -0.4), ("LegFR", 0.2, -0.4), ("LegBL", -0.2, 0.4), ("LegBR", 0.2, 0.4)):
        legs.append(Pivot(name, (x, 0.62, z), [Mesh(name + "Mesh", "capsule", (0, -0.3, 0), (0.15, 0.32, 0.15), k.body)]))
    b = Body([body, head, tail] + legs, (0, 0.8, 0), (0.6, 0.6, 1.2))
    b.lengths = {"idle": 2.0, "walk": 0.8, "run": 0.4, "attack1": 0.8, "attack2": 0.9, "die": 1.0}
    stride = [("LegFL", 0), ("LegBR", 0), ("LegFR", math.pi), ("LegBL", math.pi)]
    b.motions = {
        "idle": [("HeadPivot", "rotation", swing(2.0, 8, axis=1)), ("Tail", "rotation", swing(2.0, 20, axis=1)),
                 ("Torso", "position", bob(2.0, 0.02))],
        "walk": gait(stride, 0.8, 28) + [("Tail", "rotation", swing(0.8, 15, axis=1)), ("Torso", "position", bob(0.8, 0.04))],
        "run": gait([("LegFL", 0), ("LegFR", 0.4), ("LegBL", math.pi), ("LegBR", math.pi + 0.4)], 0.4, 45)
               + [("Torso", "rotation", swing(0.4, 6)), ("Torso", "position", bob(0.4, 0.1))],
        "attack1": [("HeadPivot", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.3, (-30, 0, 0)), (0.55, (25, 0, 0)), (1, (0, 0, 0))])),
                    ("Torso", "position", lunge(0.8, [(0, (0, 0, 0)), (0.55, (0, 0.1, -0.25)), (1, (0, 0, 0))]))],
        "attack2": [("LegFL", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.35, (-80, 0, 0)), (0.6, (20, 0, 0)), (1, (0, 0, 0))])),
                    ("LegFR", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.45, (-80, 0, 0)), (0.7, (20, 0, 0)), (1, (0, 0, 0))])),
                    ("Torso", "rotation", lunge(0.9, [(0, (0, 0, 0)), (0.4, (-18, 0, 0)), (1, (0, 0, 0))]))],
    }
    return b


def insect(k: Look) -> Body:
    """Many legs low to the ground: spiders, scorpions, scarabs, snakes' kin."""
    body = Pivot("Torso", (0, 0.45, 0), [Mesh("Abdomen", "sphere", (0, 0.08, 0.35), (0.7, 0.5, 0.8), k.body),
                                         Mesh("Thorax", "sphere", (0, 0, -0.15), (0.45, 0.35, 0.45), k.accent)])
    if k.spikes:
        body.meshes += [Mesh("Sting", "cylinder", (0, 0.42, 0.72), (0.07, 0.3, 0.07), k.eye, rot=(-35, 0, 0), emissive=True)]
    head = Pivot("HeadPivot", (0, 0.45, -0.45), [Mesh("Head", "sphere", (0, 0, -0.1), (0.3, 0.26, 0.3), k.body, head=True),
                                                 Mesh("FangL", "cylinder", (-0.07, -0.12, -0.22), (0.04, 0.1, 0.04), k.eye, rot=(30, 0, 0)),
                                                 Mesh("FangR", "cylinder", (0.07, -0.12, -0.22), (0.04, 0.1, 0.04), k.eye, rot=(30, 0, 0))]
                 + eyes(0.07, -0.24, 0.07, 0.05, k.eye))
    legs = []
    for i in range(4):
        z = -0.3 + 0.2 * i
        for side, x in (("L", -1), ("R", 1)):
            name = f"Leg{side}{i}"
            legs.append(Pivot(name, (0.2 * x, 0.45, z), [Mesh(name + "Mesh", "capsule", (0.3 * x, -0.1, 0), (0.06, 0.3, 0.06),
                                                                k.accent, rot=(0, 0, -65 * x))]))
    b = Body([body, head] + legs, (0, 0.45, 0.05), (0.8, 0.55, 1.2))
    b.lengths = {"idle": 1.4, "walk": 0.5, "run": 0.3, "attack1": 0.7, "attack2": 0.8, "die": 0.8}
    walk = [(f"Leg{s}{i}", math.pi * ((i + (s == "R")) % 2)) for i in range(4) for s in "LR"]
    b.motions = {
        "idle": [("HeadPivot", "rotation", swing(1.4, 6, axis=1)), ("Torso", "position", bob(1.4, 0.02))],
        "walk": [(p, "rotation", swing(0.5, 22, ph, axis=1)) for p, ph in walk] + [("Torso", "position", bob(0.5, 0.03))],
        "run": [(p, "rotation", swing(0.3, 30, ph, axis=1)) for p, ph in walk] + [("Torso", "position", bob(0.3, 0.05))],
        "attack1": [("HeadPivot", "rotation", lunge(0.7, [(0, (0, 0, 0)), (0.3, (-30, 0, 0)), (0.55, (25, 0, 0)), (1, (0, 0, 0))])),
                    ("Torso", "position", lunge(0.7, [(0, (0, 0, 0)), (0.55, (0, 0, -0.2)), (1, (0, 0, 0))]))],
        "attack2": [("Torso", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.35, (-25, 0, 0)), (0.6, (10, 0, 0)), (1, (0, 0, 0))])),
                    ("LegL0", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.5, (0, 0, 50)), (1, (0, 0, 0))])),
                    ("LegR0", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.5, (0, 0, -50)), (1, (0, 0, 0))]))],
    }
    return b


def flyer(k: Look) -> Body:
    """Winged beasts that hover over the floor: bats, pterrors, dragons."""
    h = 1.3
    body = Pivot("Torso", (0, h, 0), [Mesh("Chest", "capsule", (0, 0, 0), (0.35, 0.4, 0.35), k.body, rot=(80, 0, 0))])
    head = Pivot("HeadPivot", (0, h + 0.15, -0.4), [Mesh("Head", "box", (0, 0, -0.12), (0.24, 0.22, 0.3), k.accent, head=True),
                                                    Mesh("Beak", "box", (0, -0.04, -0.34), (0.1, 0.08, 0.25), k.eye)]
                 + eyes(0.06, -0.27, 0.08, 0.04, k.eye))
    wing_l = Pivot("WingL", (-0.2, h + 0.1, 0), [Mesh("WingLMesh", "box", (-0.6, 0, 0.05), (1.2, 0.04, 0.6), k.accent)])
    wing_r = Pivot("WingR", (0.2, h + 0.1, 0), [Mesh("WingRMesh", "box", (0.6, 0, 0.05), (1.2, 0.04, 0.6), k.accent)])
    tail = Pivot("Tail", (0, h, 0.35), [Mesh("TailMesh", "capsule", (0, 0, 0.25), (0.08, 0.3, 0.08), k.body, rot=(80, 0, 0))])
    b = Body([body, head, wing_l, wing_r, tail], (0, h, 0), (0.6, 0.5, 0.9))
    b.lengths = {"idle": 0.6, "walk": 0.5, "run": 0.3, "attack1": 0.7, "attack2": 0.8, "die": 1.0}

    def flap(length, amp):
        return [("WingL", "rotation", swing(length, amp, axis=2)), ("WingR", "rotation", swing(length, -amp, axis=2))]

    b.motions = {
        "idle": flap(0.6, 30) + [("Torso", "position", bob(0.6, 0.08))],
        "walk": flap(0.5, 35) + [("Torso", "position", bob(0.5, 0.1))],
        "run": flap(0.3, 40) + [("Torso", "rotation", [(0, (15, 0, 0)), (0.3, (15, 0, 0))])],
        "attack1": flap(0.7, 25) + [("HeadPivot", "position", lunge(0.7, [(0, (0, 0, 0)), (0.5, (0, -0.4, -0.4)), (1, (0, 0, 0))]))],
        "attack2": flap(0.8, 45) + [("Torso", "position", lunge(0.8, [(0, (0, 0, 0)), (0.5, (0, -0.5, -0.3)), (1, (0, 0, 0))]))],
    }
    b.hover = h
    return b


def sentinel(k: Look) -> Body:
    """A watching stone idol that spits bolts and never leaves its post."""
    base = Pivot("Torso", (0, 0.8, 0), [Mesh("Pillar", "box", (0, 0, 0), (0.7, 1.6, 0.7), k.body),
                                        Mesh("Band", "box", (0, 0.4, 0), (0.8, 0.15, 0.8), k.accent)])
    head = Pivot("HeadPivot", (0, 1.8, 0), [Mesh("Head", "box", (0, 0.1, 0), (0.6, 0.45, 0.6), k.accent, head=True),
                                            Mesh("Eye", "sphere", (0, 0.12, -0.3), (0.2, 0.2, 0.1), k.eye, emissive=True)])
    b = Body([base, head], (0, 0.8, 0), (0.75, 1.6, 0.75))
    b.lengths = {"idle": 3.0, "walk": 2.0, "run": 1.0, "attack1": 0.8, "attack2": 0.8, "die": 1.2}
    b.motions = {
        "idle": [("HeadPivot", "rotation", swing(3.0, 25, axis=1))],
        "walk": [("HeadPivot", "rotation", swing(2.0, 35, axis=1))],
        "run": [("HeadPivot", "rotation", swing(1.0, 35, axis=1))],
        "attack1": [("HeadPivot", "position", lunge(0.8, [(0, (0, 0, 0)), (0.5, (0, 0.1, -0.1)), (1, (0, 0, 0))]))],
        "attack2": [("HeadPivot", "rotation", lunge(0.8, [(0, (0, 0, 0)), (0.5, (-15, 0, 0)), (1, (0, 0, 0))]))],
    }
    return b


PLANS = {"biped": biped, "raptor": raptor, "quadruped": quadruped, "insect": insect, "flyer": flyer, "sentinel": sentinel}
