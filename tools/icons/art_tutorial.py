"""The tutorial spotlight's pointing hands and the wanted bosses' pictures on the client's board."""
import os
import sys

from raster import circle, ellipse, poly, seg, vgrad, shade, rgb
from layers import L, THIN

sys.path.insert(0, os.path.join(os.path.dirname(os.path.dirname(os.path.abspath(__file__))), "creatures"))
from build import BOSSES  # noqa: E402

# The hand of each quadrant points from below (or above) the target's corner back at it: (dx, dy) in
# picture space, y down.
HANDS = {"handRT": (1, -1), "handLT": (-1, -1), "handRB": (1, 1), "handLB": (-1, 1)}


def hand(dx, dy):
    """A gloved fist with its index finger out towards (dx, dy), thumb tucked."""
    cx, cy = 0.5 - 0.14 * dx, 0.5 - 0.14 * dy
    tip = (0.5 + 0.36 * dx, 0.5 + 0.36 * dy)
    glove = rgb("#f4ead2")
    return [
        L(seg(cx, cy, tip[0], tip[1], 0.075), glove, 0.045),
        L(circle(cx, cy, 0.2), vgrad(glove, shade(glove, -0.2), cy - 0.2, cy + 0.2), 0.045),
        L(ellipse(cx - 0.1 * dy, cy + 0.1 * dx, 0.09, 0.06), shade(glove, -0.1), THIN),
        L(seg(cx - 0.12 * dx, cy + 0.04, cx + 0.06, cy + 0.12 * dy, 0.02), shade(glove, -0.35), 0),
    ]


def boss(model):
    """The wanted boss's head in its own colours: a jawed skull, a glaring eye, teeth."""
    look = BOSSES.get(model)
    body, accent, eye = (rgb(look[2]), rgb(look[3]), rgb(look[4])) if look else (rgb("#6a5a4a"), rgb("#a89a7a"), rgb("#ff4020"))
    head = poly([(0.1, 0.42), (0.28, 0.22), (0.62, 0.16), (0.92, 0.34), (0.92, 0.52), (0.56, 0.58), (0.52, 0.88),
                 (0.24, 0.9), (0.16, 0.62)])
    teeth = poly([(0.6, 0.52), (0.64, 0.6), (0.68, 0.52)]) | poly([(0.72, 0.52), (0.76, 0.6), (0.8, 0.52)]) \
        | poly([(0.84, 0.52), (0.87, 0.58), (0.9, 0.52)])
    return [
        L(circle(0.5, 0.5, 0.48), vgrad(rgb("#3a2418"), rgb("#140c08")), 0.03),
        L(head, vgrad(shade(body, 0.25), shade(body, -0.3), 0.16, 0.9)),
        L(poly([(0.56, 0.52), (0.92, 0.52), (0.62, 0.6)]), accent, THIN),
        L(teeth, (1, 1, 0.95, 1), 0),
        L(ellipse(0.52, 0.3, 0.06, 0.04), eye, THIN),
    ]
