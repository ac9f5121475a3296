"""Signs of the treasure and offer panels: the padlock of a locked artifact slot."""
from raster import ring, box, circle, vgrad, shade, rgb
from layers import L

BRASS = rgb("#c89a3c")


def padlock():
    shackle = ring(0.5, 0.4, 0.18, 0.05) - box(0.5, 0.6, 0.3, 0.16)
    body = box(0.5, 0.64, 0.26, 0.2, 0.05)
    hole = circle(0.5, 0.6, 0.05) | box(0.5, 0.7, 0.02, 0.07)
    return [L(shackle, vgrad(shade(rgb("#b8bec4"), 0.3), shade(rgb("#b8bec4"), -0.3), 0.2, 0.5)),
            L(body, vgrad(shade(BRASS, 0.3), shade(BRASS, -0.35), 0.44, 0.84)),
            L(hole, rgb("#2a1c10"), 0)]
