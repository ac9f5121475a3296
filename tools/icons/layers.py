"""Drawings as lists of layers (shape, fill, outline width), so a picture drawn in its own unit square can be
placed, scaled and reused inside another (a skill's sign on a book cover, a bullet in a belt)."""
from raster import Shape

W = 0.035     # the ink around every part
THIN = 0.022  # inner detail lines


def L(shape, fill, width=W):
    return (shape, fill, width)


def placed(layers, cx, cy, s):
    """The layers of a unit-square drawing, centred at (cx, cy) and s wide."""
    out = []
    for shape, fill, width in layers:
        out.append((_move(shape, cx, cy, s), _move_fill(fill, cx, cy, s), width))
    return out


def _move(shape, cx, cy, s):
    d = shape.dist
    x0, y0, x1, y1 = shape.box
    return Shape(lambda x, y: s * d((x - cx) / s + 0.5, (y - cy) / s + 0.5),
                 (cx + (x0 - 0.5) * s, cy + (y0 - 0.5) * s, cx + (x1 - 0.5) * s, cy + (y1 - 0.5) * s))


def _move_fill(fill, cx, cy, s):
    if not callable(fill):
        return fill
    return lambda x, y: fill((x - cx) / s + 0.5, (y - cy) / s + 0.5)


def render(canvas, layers):
    for shape, fill, width in layers:
        canvas.paint(shape, fill, width=width, outline=None if width <= 0 else (0.12, 0.09, 0.07, 1.0))
