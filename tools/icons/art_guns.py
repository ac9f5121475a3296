"""Ammunition and the gun silhouettes of the three gun classes (1 pistols and rifles, 2 machine guns,
3 shotguns)."""
from raster import poly, box, circle, seg, ellipse, vgrad, shade, rgb
from layers import L, THIN, placed

BRASS = rgb("#d9a53a")
COPPER = rgb("#c8693a")
STEEL = rgb("#5d6670")
WOOD = rgb("#8a5a2b")


def bullet():
    """One cartridge, upright, in a unit square."""
    return [
        L(poly([(0.38, 0.42), (0.4, 0.24), (0.5, 0.06), (0.6, 0.24), (0.62, 0.42)]),
          vgrad(shade(COPPER, 0.35), shade(COPPER, -0.2), 0.06, 0.42)),
        L(box(0.5, 0.66, 0.13, 0.27, 0.02), vgrad(shade(BRASS, 0.3), shade(BRASS, -0.25), 0.4, 0.93)),
        L(box(0.5, 0.9, 0.15, 0.035, 0.01), shade(BRASS, -0.2), THIN),
        L(box(0.44, 0.66, 0.025, 0.2), (1, 1, 1, 0.35), 0),
    ]


def light_rounds():
    return placed(bullet(), 0.5, 0.5, 0.95)


def belt_rounds():
    out = [L(box(0.5, 0.72, 0.44, 0.07, 0.02), rgb("#4f5a35"))]
    for x in (0.26, 0.5, 0.74):
        out += placed(bullet(), x, 0.45, 0.7)
    out.append(L(box(0.5, 0.72, 0.44, 0.035), shade(rgb("#4f5a35"), 0.25), 0))
    return out


def shells():
    red = rgb("#c7322b")
    def shell(x, y):
        return [
            L(box(x, y - 0.08, 0.12, 0.26, 0.04), vgrad(shade(red, 0.3), shade(red, -0.3), y - 0.34, y + 0.2)),
            L(box(x, y + 0.22, 0.13, 0.08, 0.02), vgrad(shade(BRASS, 0.3), shade(BRASS, -0.25), y + 0.14, y + 0.3)),
            L(box(x - 0.05, y - 0.08, 0.022, 0.2), (1, 1, 1, 0.3), 0),
        ]
    return shell(0.36, 0.56) + shell(0.64, 0.46)


def pistol():
    body = poly([(0.12, 0.3), (0.86, 0.3), (0.86, 0.46), (0.56, 0.46), (0.5, 0.52), (0.46, 0.52),
                 (0.44, 0.46), (0.42, 0.46)])
    grip = poly([(0.2, 0.44), (0.42, 0.44), (0.36, 0.86), (0.14, 0.86)])
    return [
        L(grip, vgrad(shade(WOOD, 0.2), shade(WOOD, -0.3), 0.44, 0.86)),
        L(seg(0.4, 0.5, 0.52, 0.5, 0.03) | seg(0.52, 0.5, 0.5, 0.6, 0.025), STEEL, THIN),
        L(body, vgrad(shade(STEEL, 0.35), shade(STEEL, -0.3), 0.3, 0.46)),
        L(box(0.84, 0.26, 0.025, 0.04), STEEL, THIN),
        L(box(0.5, 0.34, 0.3, 0.012), (1, 1, 1, 0.35), 0),
    ]


def machine_gun():
    body = poly([(0.2, 0.36), (0.7, 0.36), (0.7, 0.5), (0.2, 0.5)])
    barrel = box(0.82, 0.42, 0.14, 0.035)
    stock = poly([(0.04, 0.38), (0.22, 0.38), (0.22, 0.5), (0.04, 0.6)])
    mag = poly([(0.42, 0.5), (0.56, 0.5), (0.6, 0.82), (0.46, 0.82)])
    grip = poly([(0.26, 0.48), (0.36, 0.48), (0.33, 0.7), (0.23, 0.7)])
    return [
        L(stock, vgrad(shade(WOOD, 0.2), shade(WOOD, -0.3), 0.38, 0.6)),
        L(grip, shade(STEEL, -0.2)),
        L(mag, vgrad(shade(STEEL, 0.1), shade(STEEL, -0.4), 0.5, 0.82)),
        L(barrel, STEEL),
        L(box(0.8, 0.42, 0.06, 0.06, 0.01), shade(STEEL, -0.25)),
        L(body, vgrad(shade(STEEL, 0.35), shade(STEEL, -0.3), 0.36, 0.5)),
        L(box(0.45, 0.31, 0.1, 0.04, 0.01), shade(STEEL, -0.3), THIN),
        L(box(0.45, 0.39, 0.24, 0.012), (1, 1, 1, 0.35), 0),
    ]


def shotgun():
    stock = poly([(0.03, 0.52), (0.3, 0.4), (0.34, 0.56), (0.08, 0.74)])
    body = box(0.41, 0.47, 0.1, 0.08, 0.01)
    barrel = box(0.7, 0.41, 0.27, 0.04)
    pump = box(0.66, 0.53, 0.13, 0.05, 0.02)
    return [
        L(stock, vgrad(shade(WOOD, 0.25), shade(WOOD, -0.3), 0.42, 0.68)),
        L(barrel, vgrad(shade(STEEL, 0.35), shade(STEEL, -0.2), 0.37, 0.45)),
        L(box(0.68, 0.48, 0.24, 0.03), shade(STEEL, -0.15)),
        L(pump, WOOD),
        L(body, vgrad(shade(STEEL, 0.3), shade(STEEL, -0.3), 0.39, 0.55)),
        L(seg(0.38, 0.56, 0.44, 0.64, 0.022), STEEL, THIN),
    ]


GUN_BY_CLASS = {1: pistol, 2: machine_gun, 3: shotgun}
