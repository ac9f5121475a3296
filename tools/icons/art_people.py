"""The hunter's portraits (head and shoulders) and the pets' heads."""
from raster import circle, ellipse, poly, box, seg, vgrad, rgrad, shade, rgb
from layers import L, THIN

SKIN = rgb("#e8b88f")


def _face(skin, eyes):
    return [
        L(ellipse(0.5, 0.42, 0.17, 0.2), vgrad(shade(skin, 0.15), shade(skin, -0.12), 0.22, 0.62)),
        L(circle(0.44, 0.43, 0.022), eyes, 0),
        L(circle(0.56, 0.43, 0.022), eyes, 0),
        L(seg(0.46, 0.53, 0.54, 0.53, 0.008), shade(skin, -0.45), 0),
    ]


def _shoulders(cloth):
    return [
        L(box(0.5, 0.62, 0.055, 0.06), shade(SKIN, -0.15)),
        L(poly([(0.12, 0.98), (0.18, 0.72), (0.36, 0.66), (0.64, 0.66), (0.82, 0.72), (0.88, 0.98)]),
          vgrad(shade(cloth, 0.25), shade(cloth, -0.35), 0.66, 0.98)),
        L(poly([(0.43, 0.66), (0.5, 0.78), (0.57, 0.66)]), shade(SKIN, -0.1), 0),
    ]


def male():
    hair = rgb("#4a2f1c")
    return (_shoulders(rgb("#3f6e3a"))
            + _face(SKIN, rgb("#2a1c12"))
            + [L(poly([(0.32, 0.4), (0.33, 0.26), (0.42, 0.19), (0.58, 0.19), (0.67, 0.26), (0.68, 0.4),
                       (0.63, 0.32), (0.5, 0.3), (0.37, 0.32)]), hair),
               L(box(0.5, 0.2, 0.24, 0.03, 0.02), rgb("#7a5a33")),
               L(poly([(0.3, 0.2), (0.38, 0.06), (0.62, 0.06), (0.7, 0.2)]), vgrad(rgb("#a07a45"), rgb("#7a5a33"), 0.06, 0.2))])


def female():
    hair = rgb("#8e3b1f")
    back = poly([(0.28, 0.7), (0.3, 0.3), (0.4, 0.18), (0.6, 0.18), (0.7, 0.3), (0.72, 0.7), (0.6, 0.64),
                 (0.4, 0.64)])
    fringe = poly([(0.33, 0.42), (0.34, 0.27), (0.44, 0.2), (0.6, 0.21), (0.67, 0.3), (0.67, 0.42),
                   (0.6, 0.3), (0.48, 0.33)])
    return ([L(back, vgrad(shade(hair, 0.2), shade(hair, -0.3), 0.2, 0.7))]
            + _shoulders(rgb("#8a3d6b"))
            + _face(SKIN, rgb("#2f5a2a"))
            + [L(fringe, shade(hair, 0.1))])


def female_second():
    hair = rgb("#e9d7a0")
    tail = seg(0.66, 0.3, 0.8, 0.62, 0.06)
    cap = poly([(0.32, 0.42), (0.33, 0.26), (0.42, 0.19), (0.58, 0.19), (0.67, 0.26), (0.68, 0.42),
                (0.62, 0.3), (0.5, 0.28), (0.38, 0.3)])
    return ([L(tail, vgrad(shade(hair, 0.2), shade(hair, -0.25), 0.3, 0.66))]
            + _shoulders(rgb("#3b5f9c"))
            + _face(rgb("#d9a27a"), rgb("#24407a"))
            + [L(cap, shade(hair, 0.05)), L(box(0.5, 0.25, 0.17, 0.022, 0.02, 0.0), rgb("#c0392b"), THIN)])


# Pets: the look of each model id (pet table "modelID"): the head kind and its colours.
def _canine(fur, light):
    return [
        L(poly([(0.2, 0.1), (0.38, 0.3), (0.24, 0.42)]) | poly([(0.8, 0.1), (0.62, 0.3), (0.76, 0.42)]), fur),
        L(ellipse(0.5, 0.48, 0.3, 0.28), vgrad(shade(fur, 0.2), shade(fur, -0.25), 0.2, 0.76)),
        L(poly([(0.36, 0.55), (0.5, 0.9), (0.64, 0.55)]), light),
        L(circle(0.5, 0.82, 0.05), (0.1, 0.08, 0.07, 1), 0),
        L(ellipse(0.39, 0.45, 0.04, 0.03), rgb("#f3d040"), THIN),
        L(ellipse(0.61, 0.45, 0.04, 0.03), rgb("#f3d040"), THIN),
    ]


def _feline(fur, stripes, fangs=False):
    out = [
        L(circle(0.26, 0.22, 0.1) | circle(0.74, 0.22, 0.1), fur),
        L(ellipse(0.5, 0.52, 0.34, 0.3), vgrad(shade(fur, 0.2), shade(fur, -0.25), 0.22, 0.82)),
    ]
    if stripes:
        out += [L(poly([(0.45, 0.24), (0.5, 0.36), (0.55, 0.24)]), stripes, 0),
                L(poly([(0.18, 0.5), (0.3, 0.52), (0.19, 0.56)]) | poly([(0.82, 0.5), (0.7, 0.52), (0.81, 0.56)]),
                  stripes, 0)]
    out += [
        L(ellipse(0.5, 0.68, 0.14, 0.1), shade(fur, 0.5), 0),
        L(poly([(0.45, 0.6), (0.55, 0.6), (0.5, 0.66)]), rgb("#c46a6a"), 0),
        L(ellipse(0.37, 0.47, 0.05, 0.035), rgb("#9bd64a"), THIN),
        L(ellipse(0.63, 0.47, 0.05, 0.035), rgb("#9bd64a"), THIN),
    ]
    if fangs:
        out.append(L(poly([(0.4, 0.74), (0.44, 0.74), (0.42, 0.92)]) | poly([(0.56, 0.74), (0.6, 0.74), (0.58, 0.92)]),
                     (1, 1, 0.95, 1), THIN))
    return out


def _raptor(skin, belly):
    head = poly([(0.12, 0.4), (0.3, 0.24), (0.6, 0.2), (0.9, 0.36), (0.9, 0.5), (0.55, 0.56), (0.5, 0.86),
                 (0.26, 0.88), (0.18, 0.6)])
    return [
        L(head, vgrad(shade(skin, 0.25), shade(skin, -0.3), 0.2, 0.88)),
        L(poly([(0.55, 0.5), (0.9, 0.5), (0.62, 0.58)]), belly, THIN),
        L(poly([(0.6, 0.5), (0.64, 0.56), (0.68, 0.5)]) | poly([(0.72, 0.5), (0.76, 0.56), (0.8, 0.5)]),
          (1, 1, 0.95, 1), 0),
        L(ellipse(0.5, 0.33, 0.05, 0.035), rgb("#f3c040"), THIN),
    ]


def _cobra(scale, hood):
    return [
        L(ellipse(0.5, 0.5, 0.34, 0.4), vgrad(shade(scale, 0.2), shade(scale, -0.3), 0.1, 0.9)),
        L(ellipse(0.5, 0.56, 0.16, 0.28), hood, 0),
        L(ellipse(0.5, 0.26, 0.14, 0.1), shade(scale, 0.1)),
        L(circle(0.44, 0.24, 0.02) | circle(0.56, 0.24, 0.02), (0.9, 0.2, 0.1, 1), 0),
        L(seg(0.5, 0.34, 0.5, 0.42, 0.01) | seg(0.5, 0.42, 0.46, 0.46, 0.008) | seg(0.5, 0.42, 0.54, 0.46, 0.008),
          (0.8, 0.1, 0.1, 1), 0),
    ]


def _triceratops(skin, frill):
    """Side view facing right: the frill behind, two brow horns and a nose horn."""
    return [
        L(ellipse(0.34, 0.42, 0.26, 0.32), vgrad(shade(frill, 0.2), shade(frill, -0.3), 0.1, 0.74)),
        L(poly([(0.26, 0.46), (0.56, 0.34), (0.8, 0.44), (0.94, 0.62), (0.8, 0.78), (0.46, 0.84), (0.3, 0.7)]),
          vgrad(shade(skin, 0.2), shade(skin, -0.3), 0.34, 0.84)),
        L(poly([(0.46, 0.4), (0.62, 0.35), (0.88, 0.1)]), (0.96, 0.92, 0.8, 1), THIN),
        L(poly([(0.78, 0.5), (0.9, 0.56), (0.94, 0.3)]), (0.96, 0.92, 0.8, 1), THIN),
        L(ellipse(0.6, 0.5, 0.045, 0.035), (0.1, 0.08, 0.07, 1), 0),
        L(seg(0.62, 0.7, 0.9, 0.66, 0.01), shade(skin, -0.5), 0),
    ]


def _pterosaur(skin, crest):
    return [
        L(poly([(0.2, 0.5), (0.08, 0.12), (0.42, 0.38)]), crest),
        L(poly([(0.2, 0.5), (0.34, 0.34), (0.5, 0.36), (0.94, 0.58), (0.5, 0.62), (0.3, 0.7)]),
          vgrad(shade(skin, 0.25), shade(skin, -0.3), 0.34, 0.7)),
        L(ellipse(0.38, 0.46, 0.04, 0.03), rgb("#f3c040"), THIN),
    ]


PET_LOOKS = {
    1: lambda: _canine(rgb("#8d8d8d"), rgb("#d8d8d8")),
    2: lambda: _feline(rgb("#d9923a"), rgb("#5a3416"), fangs=True),
    3: lambda: _feline(rgb("#d8d4c8"), rgb("#6a6a6a")),
    4: lambda: _raptor(rgb("#6c9a3c"), rgb("#e0c070")),
    5: lambda: _canine(rgb("#5b4636"), rgb("#a8917a")),
    6: lambda: _cobra(rgb("#8a7a2c"), rgb("#e0c870")),
    7: lambda: _raptor(rgb("#7a5a3a"), rgb("#d8b890")),
    8: lambda: _raptor(rgb("#4f7a8a"), rgb("#d8c8a0")),
    9: lambda: _feline(rgb("#f2f0ea"), rgb("#3a3a3a")),
    10: lambda: _feline(rgb("#2e2b33"), None),
    11: lambda: _triceratops(rgb("#7f8a5a"), rgb("#b06a3a")),
    12: lambda: _pterosaur(rgb("#9a7a5a"), rgb("#c0392b")),
    13: lambda: _canine(rgb("#8fc8e8"), rgb("#e6f4fb")),
    14: lambda: _raptor(rgb("#e0b030"), rgb("#fff0b0")),
    15: lambda: _raptor(rgb("#7a2f2a"), rgb("#d89070")),
    101: lambda: _canine(rgb("#a06a3a"), rgb("#e8c8a0")),
    102: lambda: _raptor(rgb("#3f7a4a"), rgb("#e8d890")),
}


def pet(model_id):
    look = PET_LOOKS.get(model_id)
    return look() if look else _canine(rgb("#8d8d8d"), rgb("#d8d8d8"))


# The hall's speakers by id (the id of the talk line's speaker is the portrait's name): hair, clothes,
# skin, eyes and what each wears that tells them apart.
def _hat(colour):
    return [L(box(0.5, 0.21, 0.25, 0.03, 0.02), shade(colour, -0.2)),
            L(poly([(0.32, 0.21), (0.38, 0.08), (0.62, 0.08), (0.68, 0.21)]), vgrad(colour, shade(colour, -0.3), 0.08, 0.21))]


def _short_hair(hair):
    return [L(poly([(0.32, 0.4), (0.33, 0.26), (0.42, 0.19), (0.58, 0.19), (0.67, 0.26), (0.68, 0.4),
                    (0.63, 0.31), (0.5, 0.29), (0.37, 0.31)]), hair)]


def _long_hair(hair):
    return [L(poly([(0.28, 0.7), (0.3, 0.3), (0.4, 0.18), (0.6, 0.18), (0.7, 0.3), (0.72, 0.7), (0.6, 0.64),
                    (0.4, 0.64)]), vgrad(shade(hair, 0.2), shade(hair, -0.3), 0.2, 0.7))]


def _glasses():
    return [L(circle(0.44, 0.43, 0.04) - circle(0.44, 0.43, 0.03) | circle(0.56, 0.43, 0.04) - circle(0.56, 0.43, 0.03)
              | seg(0.48, 0.43, 0.52, 0.43, 0.006), rgb("#2b2b2b"), 0)]


def _beard(colour):
    return [L(poly([(0.36, 0.48), (0.5, 0.66), (0.64, 0.48), (0.58, 0.56), (0.42, 0.56)]), colour, 0)]


def _helmet(colour):
    return [L(poly([(0.3, 0.42), (0.31, 0.24), (0.42, 0.16), (0.58, 0.16), (0.69, 0.24), (0.7, 0.42), (0.64, 0.3),
                    (0.36, 0.3)]), vgrad(shade(colour, 0.3), shade(colour, -0.3), 0.16, 0.42)),
            L(box(0.5, 0.3, 0.2, 0.015), shade(colour, -0.45), 0)]


def _mask(colour):
    return [L(box(0.5, 0.52, 0.15, 0.05, 0.02), colour, 0)]


def speaker(i):
    """Portrait of speaker i (the player's own are 0, 97 and 99)."""
    looks = {
        1: lambda: _long_hair(rgb("#2d1b12")) + _shoulders(rgb("#f0f0ee")) + _face(SKIN, rgb("#3a2a1a"))
        + _short_hair(rgb("#3a2416")) + _glasses(),
        2: lambda: _shoulders(rgb("#8a6a2a")) + _face(rgb("#c98d63"), rgb("#1f140c")) + _beard(rgb("#5a3a22"))
        + _hat(rgb("#6d4b24")),
        3: lambda: _long_hair(rgb("#141414")) + _shoulders(rgb("#2b2b36")) + _face(SKIN, rgb("#6a3a8a"))
        + _mask(rgb("#1e1e28")),
        4: lambda: _shoulders(rgb("#5a5f66")) + _face(rgb("#b57c55"), rgb("#1f140c")) + _helmet(rgb("#8d949c")),
        5: lambda: _shoulders(rgb("#dfe6ea")) + _face(SKIN, rgb("#2a4a7a")) + _short_hair(rgb("#c08a3a")),
        6: lambda: _shoulders(rgb("#8e2b22")) + _face(rgb("#9c6a45"), rgb("#1f140c")) + _beard(rgb("#222222"))
        + _short_hair(rgb("#222222")),
        7: lambda: _shoulders(rgb("#5b6b2f")) + _face(SKIN, rgb("#2a1c12")) + _beard(rgb("#7a5a33"))
        + _hat(rgb("#4a5a26")),
        8: lambda: _shoulders(rgb("#4a2a5a")) + _face(rgb("#e3c0a0"), rgb("#1f140c")) + _short_hair(rgb("#c8c8c8"))
        + _glasses(),
        9: lambda: _long_hair(rgb("#bfd6dc")) + _shoulders(rgb("#9fb8c0")) + _face(rgb("#cfe2e6"), rgb("#3fd0e0")),
        10: lambda: _shoulders(rgb("#26384f")) + _face(rgb("#d9a27a"), rgb("#1f140c")) + _hat(rgb("#1d1d1d")),
        11: lambda: _shoulders(rgb("#556b48")) + _face(SKIN, rgb("#2a1c12")) + _helmet(rgb("#5f7a52"))
        + [L(box(0.5, 0.33, 0.16, 0.04, 0.02), rgb("#3a3f44"), THIN)],
    }
    return looks[i]()
