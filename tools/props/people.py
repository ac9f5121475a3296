"""The hall's characters as templates: one figure build (legs, body, arms that hinge at the shoulders, a
head) dressed per character, with the clips "idle" (breathing and a glance about), "talk" (a nod and a
gesture) and "walk" (legs and arms swing), and a story mark over the head that the hall shows or hides.

The root carries the collider that a tap hits, so the scene names the instance after its tap name."""

SKIN = "#e8b88f"


def _mesh(kind, color, emissive=False):
    c = {"type": "MeshRenderer", "mesh": kind, "color": color}
    if emissive:
        c["emissive"] = True
    return c


def _part(name, position, scale, kind, color, rotation=None, emissive=False):
    o = {"name": name, "position": position, "scale": scale, "components": [_mesh(kind, color, emissive)]}
    if rotation:
        o["rotation"] = rotation
    return o


def _keys(length, *angles):
    """Rotation keys about x spread evenly over the clip, ending where they began."""
    step = length / (len(angles))
    out = [[round(i * step, 3), a[0], a[1], a[2]] for i, a in enumerate(angles)]
    out.append([length, angles[0][0], angles[0][1], angles[0][2]])
    return out


def _clips():
    z = (0.0, 0.0, 0.0)
    idle = {"name": "idle", "length": 4.0, "loop": True, "tracks": [
        {"path": "Body", "rotation": _keys(4.0, z, (2.0, 0.0, 0.0))},
        {"path": "Head", "rotation": _keys(4.0, z, (0.0, 14.0, 0.0), z, (0.0, -12.0, 0.0))},
        {"path": "ArmL", "rotation": _keys(4.0, (0.0, 0.0, -4.0), (0.0, 0.0, -7.0))},
        {"path": "ArmR", "rotation": _keys(4.0, (0.0, 0.0, 4.0), (0.0, 0.0, 7.0))}]}
    talk = {"name": "talk", "length": 1.6, "loop": True, "tracks": [
        {"path": "Head", "rotation": _keys(1.6, z, (8.0, 0.0, 0.0), z, (6.0, 0.0, 0.0))},
        {"path": "ArmR", "rotation": _keys(1.6, (0.0, 0.0, 4.0), (-50.0, 0.0, 20.0), (-35.0, 0.0, 10.0))}]}
    walk = {"name": "walk", "length": 1.0, "loop": True, "tracks": [
        {"path": "LegL", "rotation": _keys(1.0, (25.0, 0.0, 0.0), (-25.0, 0.0, 0.0))},
        {"path": "LegR", "rotation": _keys(1.0, (-25.0, 0.0, 0.0), (25.0, 0.0, 0.0))},
        {"path": "ArmL", "rotation": _keys(1.0, (-20.0, 0.0, -4.0), (20.0, 0.0, -4.0))},
        {"path": "ArmR", "rotation": _keys(1.0, (20.0, 0.0, 4.0), (-20.0, 0.0, 4.0))}]}
    return [idle, talk, walk]


def _limb(name, x, y, length, width, color, hand=None):
    """A limb hinged at its top: the pivot is the object the clips turn."""
    children = [_part("Limb", [0, -length / 2, 0], [width, length, width], "box", color)]
    if hand:
        children.append(_part("Hand", [0, -length - 0.05, 0], [width * 0.9, 0.12, width * 0.9], "sphere", hand))
    return {"name": name, "position": [x, y, 0], "children": children}


def figure(name, cloth, trousers, hair, hat=None, skin=SKIN, extra=None, height=1.0, ghost=False):
    h = height
    head_children = [_part("Face", [0, 0, 0], [0.26, 0.3, 0.26], "sphere", skin, emissive=ghost),
                     _part("EyeL", [-0.06, 0.03, -0.12], [0.04, 0.04, 0.02], "sphere", "#1a1410"),
                     _part("EyeR", [0.06, 0.03, -0.12], [0.04, 0.04, 0.02], "sphere", "#1a1410"),
                     _part("Hair", [0, 0.09, 0.03], [0.28, 0.16, 0.28], "sphere", hair)]
    if hat:
        head_children += [_part("Brim", [0, 0.14, 0], [0.42, 0.03, 0.42], "cylinder", hat),
                          _part("Crown", [0, 0.22, 0], [0.26, 0.16, 0.26], "cylinder", hat)]
    children = [
        _limb("LegL", -0.11, 0.9 * h, 0.9 * h, 0.15, trousers),
        _limb("LegR", 0.11, 0.9 * h, 0.9 * h, 0.15, trousers),
        {"name": "Body", "position": [0, 0.9 * h, 0], "children": [
            _part("Torso", [0, 0.32 * h, 0], [0.46, 0.64 * h, 0.26], "box", cloth, emissive=ghost),
            _part("Belt", [0, 0.04 * h, 0], [0.48, 0.07, 0.28], "box", "#3a2a1a")]},
        _limb("ArmL", -0.3, 1.5 * h, 0.6 * h, 0.12, cloth, hand=skin),
        _limb("ArmR", 0.3, 1.5 * h, 0.6 * h, 0.12, cloth, hand=skin),
        {"name": "Head", "position": [0, 1.72 * h, 0], "children": head_children},
        # The story mark floats over the head; the hall shows it while a story waits.
        {"name": "Mark", "active": False, "position": [0, 2.25 * h, 0], "components": [{"type": "TurnItem"}],
         "children": [_part("Bang", [0, 0.12, 0], [0.09, 0.3, 0.09], "box", "#ffd23a", emissive=True),
                      _part("Dot", [0, -0.12, 0], [0.1, 0.1, 0.1], "sphere", "#ffd23a", emissive=True)]},
    ]
    children += extra or []
    return {"name": name,
            "components": [{"type": "BoxCollider", "center": [0, 1.0 * h, 0], "size": [0.8, 2.0 * h, 0.6]},
                           {"type": "Animation", "defaultClip": "idle", "clips": _clips()}],
            "children": children}


def _pack():
    return [_part("Pack", [0, 1.25, 0.2], [0.38, 0.46, 0.2], "box", "#6d4b24")]


def _coat(color):
    return [_part("Coat", [0, 1.05, 0], [0.5, 0.5, 0.3], "box", color)]


def _spear():
    return [_part("Spear", [0.42, 1.1, -0.1], [0.05, 2.3, 0.05], "cylinder", "#5a4630"),
            _part("Tip", [0.42, 2.3, -0.1], [0.1, 0.18, 0.1], "sphere", "#c0c4ca")]


PEOPLE = {
    "npc_trader": figure("Trader", "#8a6a2a", "#4a3a22", "#5a3a22", hat="#6d4b24", skin="#c98d63", extra=_pack()),
    "npc_doctor": figure("Reyna", "#f0f0ee", "#3b4a5a", "#2d1b12", extra=_coat("#f6f6f4")),
    "npc_thief": figure("Isabella", "#2b2b36", "#1e1e28", "#141414", height=0.96),
    "npc_guard": figure("Guard", "#5a5f66", "#3a3f44", "#2a2a2a", hat="#8d949c", skin="#b57c55", extra=_spear()),
    "npc_arena": figure("Arenar", "#8e2b22", "#3a2418", "#222222", skin="#9c6a45", height=1.08),
    "npc_ghost": figure("Ghost", "#9fb8c0", "#7f98a0", "#bfd6dc", skin="#cfe2e6", ghost=True),
    "npc_client": figure("Client", "#26384f", "#1d2633", "#1d1d1d", hat="#1d1d1d", skin="#d9a27a"),
    # The doctor's assistant shows only in the hall's first-arrival cutscene.
    "npc_assistant": figure("Assistant", "#d8e4ea", "#4a5a66", "#8a5a2a", skin="#f0c8a0", height=0.94, extra=_coat("#e8f0f4")),
    "npc_collector": figure("Collector", "#4a2a5a", "#2f2236", "#c8c8c8", skin="#e3c0a0"),
}
