"""Money and rewards: coin, gems, token, experience, level-up, quality frames, weak-point rings."""
from raster import circle, ring, poly, star, box, seg, ellipse, vgrad, rgrad, shade, rgb
from layers import L, THIN

GOLD = rgb("#f2c233")
GOLD_DARK = rgb("#b07a12")


def coin():
    return [
        L(circle(0.5, 0.5, 0.42), vgrad(shade(GOLD, 0.35), GOLD_DARK, 0.1, 0.9)),
        L(ring(0.5, 0.5, 0.31, 0.018), shade(GOLD_DARK, -0.15), 0),
        L(star(0.5, 0.51, 0.2, 0.085), vgrad(shade(GOLD, 0.5), GOLD, 0.3, 0.7), THIN),
        L(ellipse(0.36, 0.3, 0.09, 0.05), (1, 1, 1, 0.45), 0),
    ]


def gem(colour, cut="brilliant"):
    """A cut stone: brilliant (table and point) or oval."""
    light, dark = shade(colour, 0.45), shade(colour, -0.35)
    if cut == "oval":
        return [
            L(ellipse(0.5, 0.52, 0.3, 0.38), rgrad(light, dark, 0.42, 0.38, 0.5)),
            L(ellipse(0.5, 0.5, 0.15, 0.2), (*shade(colour, 0.25)[:3], 0.85), 0),
            L(ellipse(0.42, 0.36, 0.06, 0.04), (1, 1, 1, 0.7), 0),
        ]
    outer = [(0.12, 0.38), (0.3, 0.16), (0.7, 0.16), (0.88, 0.38), (0.5, 0.88)]
    return [
        L(poly(outer), vgrad(light, dark, 0.16, 0.88)),
        L(poly([(0.16, 0.38), (0.31, 0.19), (0.69, 0.19), (0.84, 0.38)]), shade(colour, 0.55), 0),
        L(poly([(0.16, 0.38), (0.5, 0.86), (0.36, 0.38)]), shade(colour, 0.15), 0),
        L(poly([(0.64, 0.38), (0.5, 0.86), (0.84, 0.38)]), shade(colour, -0.2), 0),
        L(seg(0.16, 0.38, 0.84, 0.38, 0.008), shade(colour, -0.45), 0),
        L(poly([(0.34, 0.22), (0.44, 0.22), (0.38, 0.33)]), (1, 1, 1, 0.75), 0),
    ]


def diamond():
    return gem(rgb("#3ea8f5"))


def blood_gem():
    return gem(rgb("#d8262c"), "oval")


def token():
    silver = rgb("#c9d2da")
    return [
        L(poly([(0.36, 0.06), (0.5, 0.3), (0.64, 0.06)]), rgb("#c0392b")),
        L(circle(0.5, 0.58, 0.34), vgrad(shade(silver, 0.4), shade(silver, -0.35), 0.25, 0.92)),
        L(ring(0.5, 0.58, 0.25, 0.015), shade(silver, -0.45), 0),
        L(star(0.5, 0.59, 0.17, 0.07), rgb("#c0392b"), THIN),
    ]


def experience():
    green = rgb("#43c463")
    return [
        L(circle(0.5, 0.5, 0.4), rgrad(shade(green, 0.45), shade(green, -0.4), 0.4, 0.38, 0.55)),
        L(star(0.5, 0.52, 0.26, 0.11), vgrad((1, 1, 0.8, 1), rgb("#f6d04d"), 0.3, 0.75), THIN),
        L(ellipse(0.36, 0.28, 0.08, 0.045), (1, 1, 1, 0.45), 0),
    ]


def level_up():
    arrow = [(0.5, 0.1), (0.86, 0.5), (0.64, 0.5), (0.64, 0.88), (0.36, 0.88), (0.36, 0.5), (0.14, 0.5)]
    return [
        L(poly(arrow), vgrad(shade(GOLD, 0.45), GOLD_DARK, 0.1, 0.88)),
        L(poly([(0.5, 0.2), (0.7, 0.44), (0.5, 0.36)]), (1, 1, 1, 0.35), 0),
        L(star(0.2, 0.22, 0.1, 0.04), (1, 1, 0.85, 1), THIN),
        L(star(0.82, 0.76, 0.07, 0.028), (1, 1, 0.85, 1), THIN),
    ]


def quality_frame():
    """Light and neutral: the notification tints it with the quality's colour."""
    return [
        L(box(0.5, 0.5, 0.46, 0.46, 0.12), vgrad((1, 1, 1, 1), (0.62, 0.62, 0.62, 1), 0.05, 0.95), 0.045),
        L(box(0.5, 0.5, 0.36, 0.36, 0.08), rgrad((0.95, 0.95, 0.95, 1), (0.45, 0.45, 0.45, 1), 0.5, 0.45, 0.5), 0),
    ]


def weak_point_ring():
    """White, tinted by the part it marks; the fill shows as a pie while the ring is held."""
    return [
        L(circle(0.5, 0.5, 0.46), (1, 1, 1, 0.22), 0),
        L(ring(0.5, 0.5, 0.4, 0.06), (1, 1, 1, 1), 0.025),
        L(ring(0.5, 0.5, 0.12, 0.035), (1, 1, 1, 1), 0.02),
    ]
