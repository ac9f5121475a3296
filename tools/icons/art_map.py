"""The radar's marks: the player's arrow, the treasure, and the dots of beasts, bosses, the two special
creatures and pets. Small and flat, so they read at a glance on the radar."""
from raster import box, circle, ring, poly, star, rgb
from layers import L


def arrow():
    """Points up; the radar turns it with the view."""
    return [L(poly([(0.5, 0.06), (0.86, 0.9), (0.5, 0.7), (0.14, 0.9)]), rgb("#f4f1e8"), 0.05)]


def treasure():
    return [L(star(0.5, 0.52, 0.46, 0.2), rgb("#f2c230"), 0.05)]


def enemy():
    return [L(circle(0.5, 0.5, 0.36), rgb("#e0402c"), 0.06)]


def boss():
    return [L(circle(0.5, 0.5, 0.44), rgb("#a01818"), 0.06), L(ring(0.5, 0.5, 0.24, 0.07), rgb("#ffd040"), 0)]


def evil():
    return [L(poly([(0.5, 0.04), (0.94, 0.5), (0.5, 0.96), (0.06, 0.5)]), rgb("#9a40e0"), 0.06)]


def pet():
    return [L(circle(0.5, 0.5, 0.36), rgb("#40c060"), 0.06)]


def frame():
    """The radar's round face: a dark disc with range rings."""
    return [L(circle(0.5, 0.5, 0.49), rgb("#101418", 0.55), 0),
            L(ring(0.5, 0.5, 0.47, 0.012), rgb("#c8d0c0", 0.8), 0),
            L(ring(0.5, 0.5, 0.24, 0.008), rgb("#c8d0c0", 0.35), 0)]


def tower():
    """A temple tower in pale stone, drawn near white so the set-up panel can tint it for each tower."""
    stone, dark = rgb("#f2f0ea"), rgb("#c8c4bc")
    return [L(box(0.5, 0.9, 0.34, 0.06), dark),
            L(box(0.5, 0.6, 0.22, 0.28), stone),
            L(box(0.5, 0.3, 0.28, 0.06), dark),
            L(box(0.3, 0.2, 0.06, 0.06), stone), L(box(0.5, 0.2, 0.06, 0.06), stone), L(box(0.7, 0.2, 0.06, 0.06), stone),
            L(circle(0.5, 0.58, 0.09), rgb("#ffffff"), 0.03)]
