"""The signs of the player's fifteen skills, each drawn in a unit square, and the badge, book and scroll they
are shown on."""
import math
from raster import circle, ring, ellipse, poly, box, seg, star, vgrad, rgrad, shade, rgb
from layers import L, THIN, placed
from art_money import coin
from art_guns import bullet

WHITE = (0.97, 0.95, 0.9, 1)


def heart(colour=rgb("#e0323a")):
    shape = circle(0.34, 0.36, 0.19) | circle(0.66, 0.36, 0.19) | poly([(0.16, 0.42), (0.84, 0.42), (0.5, 0.86)])
    return [L(shape, vgrad(shade(colour, 0.35), shade(colour, -0.3), 0.18, 0.86)),
            L(ellipse(0.32, 0.3, 0.07, 0.045), (1, 1, 1, 0.5), 0)]


def boot():
    leather = rgb("#9a6330")
    return [L(poly([(0.3, 0.12), (0.56, 0.12), (0.56, 0.6), (0.86, 0.7), (0.86, 0.86), (0.28, 0.86)]),
              vgrad(shade(leather, 0.25), shade(leather, -0.3), 0.12, 0.86)),
            L(poly([(0.08, 0.3), (0.3, 0.22), (0.3, 0.34)]) | poly([(0.04, 0.46), (0.3, 0.4), (0.3, 0.52)]), WHITE, THIN)]


def crosshair(colour=rgb("#e0323a")):
    return [L(ring(0.5, 0.5, 0.3, 0.04), colour),
            L(seg(0.5, 0.06, 0.5, 0.32, 0.03) | seg(0.5, 0.68, 0.5, 0.94, 0.03)
              | seg(0.06, 0.5, 0.32, 0.5, 0.03) | seg(0.68, 0.5, 0.94, 0.5, 0.03), colour),
            L(circle(0.5, 0.5, 0.05), colour)]


def bullseye():
    red = rgb("#e0323a")
    return [L(circle(0.5, 0.5, 0.4), red), L(circle(0.5, 0.5, 0.28), WHITE, 0), L(circle(0.5, 0.5, 0.16), red, 0),
            L(seg(0.5, 0.5, 0.92, 0.1, 0.025), rgb("#8a5a2b"), THIN),
            L(poly([(0.86, 0.04), (0.96, 0.04), (0.96, 0.14)]), WHITE, THIN)]


def shield():
    iron = rgb("#8c96a0")
    outline = poly([(0.5, 0.08), (0.86, 0.2), (0.82, 0.56), (0.5, 0.92), (0.18, 0.56), (0.14, 0.2)])
    return [L(outline, vgrad(shade(iron, 0.4), shade(iron, -0.35), 0.08, 0.92)),
            L(poly([(0.5, 0.16), (0.5, 0.84), (0.24, 0.54), (0.22, 0.25)]), (1, 1, 1, 0.22), 0),
            L(circle(0.5, 0.46, 0.08), shade(iron, -0.2), THIN)]


def eye():
    white = circle(0.5, 1.0, 0.62) & circle(0.5, 0.0, 0.62)
    return [L(white, WHITE), L(circle(0.5, 0.5, 0.17), rgb("#2f8fd0"), 0),
            L(circle(0.5, 0.5, 0.08), (0.08, 0.06, 0.05, 1), 0), L(circle(0.46, 0.45, 0.03), (1, 1, 1, 0.9), 0)]


def skull():
    bone = rgb("#ece4d0")
    return [L(circle(0.5, 0.42, 0.32) | box(0.5, 0.72, 0.18, 0.14, 0.05), vgrad(bone, shade(bone, -0.25), 0.1, 0.86)),
            L(circle(0.38, 0.46, 0.08) | circle(0.62, 0.46, 0.08), (0.15, 0.1, 0.08, 1), 0),
            L(poly([(0.5, 0.56), (0.45, 0.65), (0.55, 0.65)]), (0.15, 0.1, 0.08, 1), 0),
            L(seg(0.44, 0.74, 0.44, 0.84, 0.012) | seg(0.56, 0.74, 0.56, 0.84, 0.012), (0.3, 0.25, 0.2, 1), 0)]


def plus(colour=rgb("#43c463")):
    return [L(box(0.5, 0.5, 0.13, 0.38, 0.04) | box(0.5, 0.5, 0.38, 0.13, 0.04),
              vgrad(shade(colour, 0.35), shade(colour, -0.3), 0.12, 0.88))]


def first_aid():
    return [L(box(0.5, 0.5, 0.4, 0.4, 0.1), vgrad(WHITE, rgb("#c8c2b8"), 0.1, 0.9))] + placed(plus(rgb("#e0323a")), 0.5, 0.5, 0.62)


def key():
    gold = rgb("#e0b040")
    return [L(ring(0.3, 0.32, 0.16, 0.06) | seg(0.41, 0.43, 0.86, 0.88, 0.05) | seg(0.7, 0.72, 0.78, 0.64, 0.04)
              | seg(0.8, 0.82, 0.88, 0.74, 0.04), vgrad(shade(gold, 0.4), shade(gold, -0.3), 0.1, 0.9))]


def compass():
    return [L(circle(0.5, 0.5, 0.4), rgrad(rgb("#f4e6c0"), rgb("#c8a870"), 0.5, 0.5, 0.4)),
            L(poly([(0.5, 0.14), (0.58, 0.5), (0.42, 0.5)]), rgb("#d0302a"), THIN),
            L(poly([(0.5, 0.86), (0.58, 0.5), (0.42, 0.5)]), rgb("#404850"), THIN)]


def helix(a=rgb("#e0323a"), b=rgb("#3ea8f5")):
    out = []
    steps = 9
    for i in range(steps):
        t = i / (steps - 1)
        y = 0.1 + 0.8 * t
        dx = 0.24 * math.sin(t * math.pi * 2)
        out.append(L(seg(0.5 - dx, y, 0.5 + dx, y, 0.02), (0.9, 0.88, 0.8, 1), 0))
    for i in range(steps):
        t = i / (steps - 1)
        y = 0.1 + 0.8 * t
        dx = 0.24 * math.sin(t * math.pi * 2)
        out.append(L(circle(0.5 - dx, y, 0.06), a, THIN))
        out.append(L(circle(0.5 + dx, y, 0.06), b, THIN))
    return out


def hammer():
    return [L(seg(0.3, 0.86, 0.62, 0.4, 0.05), vgrad(rgb("#a87040"), rgb("#6a4420"), 0.4, 0.86)),
            L(box(0.64, 0.32, 0.24, 0.1, 0.03, rot=-math.pi / 4 + math.pi / 2), vgrad(rgb("#b8c0c8"), rgb("#5d6670"), 0.1, 0.55)),
            L(star(0.2, 0.24, 0.1, 0.04), rgb("#f6d04d"), THIN)]


SKILL_SIGNS = {
    1: heart, 2: boot, 3: crosshair, 4: shield, 5: eye, 6: coin, 7: skull, 8: bullseye, 9: bullet,
    10: plus, 11: first_aid, 12: key, 13: compass, 14: helix, 15: hammer,
}


def sign(skill_id):
    return SKILL_SIGNS.get(skill_id, lambda: [L(star(0.5, 0.5, 0.4, 0.17), rgb("#f6d04d"))])()


def badge(skill_id):
    """A skill as the rank-up banner shows it: its sign on a round blue plate with a gold rim."""
    return ([L(circle(0.5, 0.5, 0.46), vgrad(rgb("#f2d060"), rgb("#a07018"), 0.04, 0.96)),
             L(circle(0.5, 0.5, 0.39), rgrad(rgb("#3e6aa8"), rgb("#1a2a4a"), 0.45, 0.4, 0.45), 0.02)]
            + placed(sign(skill_id), 0.5, 0.5, 0.56))


def book(skill_id, cover=rgb("#6a2a8a")):
    return ([L(box(0.53, 0.52, 0.34, 0.42, 0.04), rgb("#efe6d0")),
             L(box(0.47, 0.48, 0.34, 0.42, 0.04), vgrad(shade(cover, 0.2), shade(cover, -0.35), 0.06, 0.9)),
             L(box(0.18, 0.48, 0.04, 0.42, 0.02), shade(cover, -0.45), 0),
             L(box(0.5, 0.48, 0.22, 0.25, 0.03), (1, 0.92, 0.6, 0.25), 0)]
            + placed(sign(skill_id), 0.5, 0.48, 0.42))


def scroll(sign_layers, paper=rgb("#eedcae")):
    return ([L(box(0.5, 0.5, 0.32, 0.34, 0.02), vgrad(shade(paper, 0.2), shade(paper, -0.15), 0.16, 0.84)),
             L(box(0.5, 0.16, 0.4, 0.06, 0.05), vgrad(shade(paper, 0.1), shade(paper, -0.35), 0.1, 0.22)),
             L(box(0.5, 0.84, 0.4, 0.06, 0.05), vgrad(shade(paper, 0.1), shade(paper, -0.35), 0.78, 0.9))]
            + placed(sign_layers, 0.5, 0.5, 0.42))


# Pet skills borrow the player's signs that read closest to them.
PET_SKILL_SIGNS = {
    1: heart, 2: eye, 3: boot, 4: shield, 5: crosshair, 6: skull, 7: bullseye, 8: plus, 9: boot, 10: first_aid,
    11: bullet, 12: skull, 13: skull, 14: hammer, 15: hammer, 16: skull, 17: heart, 18: hammer, 19: heart,
    20: compass, 22: hammer,
}


def pet_plate(colour_top, colour_bottom):
    return [L(circle(0.5, 0.5, 0.46), vgrad(rgb("#d8d2c0"), rgb("#6e6858"), 0.04, 0.96)),
            L(circle(0.5, 0.5, 0.39), rgrad(rgb(colour_top), rgb(colour_bottom), 0.45, 0.4, 0.45), 0.02)]


def pet_badge(skill_id):
    """A pet skill: its sign on a round green plate with a bone-coloured rim."""
    draw = PET_SKILL_SIGNS.get(skill_id, lambda: [L(star(0.5, 0.5, 0.4, 0.17), rgb("#f6d04d"))])
    return pet_plate("#4f9a48", "#1c3a1a") + placed(draw(), 0.5, 0.5, 0.56)


def pet_mask():
    """A skill not yet revealed: the plate, dark, with no sign."""
    return pet_plate("#3a3a3a", "#141414") + [L(circle(0.5, 0.5, 0.12), rgb("#8a8a8a"))]
