"""A tiny anti-aliased rasteriser for the interface icons: shapes are signed distance functions in unit
coordinates (0..1, y down), painted with an optional dark outline onto a premultiplied RGBA canvas and
written as PNG with zlib and struct only."""
import math
import struct
import zlib

INK = (0.12, 0.09, 0.07, 1.0)   # the outline every icon shares, so they read as one set on any panel


class Shape:
    """A signed distance (negative inside) with a bounding box (x0, y0, x1, y1) in unit coordinates."""

    def __init__(self, dist, box):
        self.dist = dist
        self.box = box

    def __or__(self, other):
        a, b = self.dist, other.dist
        return Shape(lambda x, y: min(a(x, y), b(x, y)), _union_box(self.box, other.box))

    def __sub__(self, other):
        a, b = self.dist, other.dist
        return Shape(lambda x, y: max(a(x, y), -b(x, y)), self.box)

    def __and__(self, other):
        a, b = self.dist, other.dist
        return Shape(lambda x, y: max(a(x, y), b(x, y)), self.box)

    def grow(self, w):
        a = self.dist
        x0, y0, x1, y1 = self.box
        return Shape(lambda x, y: a(x, y) - w, (x0 - w, y0 - w, x1 + w, y1 + w))


def _union_box(a, b):
    return (min(a[0], b[0]), min(a[1], b[1]), max(a[2], b[2]), max(a[3], b[3]))


def circle(cx, cy, r):
    return Shape(lambda x, y: math.hypot(x - cx, y - cy) - r, (cx - r, cy - r, cx + r, cy + r))


def ellipse(cx, cy, rx, ry):
    m = min(rx, ry)
    return Shape(lambda x, y: (math.hypot((x - cx) / rx, (y - cy) / ry) - 1.0) * m, (cx - rx, cy - ry, cx + rx, cy + ry))


def ring(cx, cy, r, w):
    return Shape(lambda x, y: abs(math.hypot(x - cx, y - cy) - r) - w, (cx - r - w, cy - r - w, cx + r + w, cy + r + w))


def box(cx, cy, hw, hh, r=0.0, rot=0.0):
    c, s = math.cos(-rot), math.sin(-rot)

    def d(x, y):
        px, py = x - cx, y - cy
        px, py = px * c - py * s, px * s + py * c
        qx, qy = abs(px) - hw + r, abs(py) - hh + r
        return math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - r

    e = math.hypot(hw, hh) if rot else 0.0
    ex, ey = (e, e) if rot else (hw, hh)
    return Shape(d, (cx - ex, cy - ey, cx + ex, cy + ey))


def seg(ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    ll = dx * dx + dy * dy or 1e-9

    def d(x, y):
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / ll))
        return math.hypot(x - ax - dx * t, y - ay - dy * t) - r

    return Shape(d, (min(ax, bx) - r, min(ay, by) - r, max(ax, bx) + r, max(ay, by) + r))


def poly(pts):
    n = len(pts)

    def d(x, y):
        best = float("inf")
        inside = False
        j = n - 1
        for i in range(n):
            (xi, yi), (xj, yj) = pts[i], pts[j]
            ex, ey = xj - xi, yj - yi
            wx, wy = x - xi, y - yi
            t = max(0.0, min(1.0, (wx * ex + wy * ey) / (ex * ex + ey * ey or 1e-9)))
            best = min(best, math.hypot(wx - ex * t, wy - ey * t))
            if (yi > y) != (yj > y) and x < xi + (y - yi) * ex / (ey or 1e-9):
                inside = not inside
            j = i
        return -best if inside else best

    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    return Shape(d, (min(xs), min(ys), max(xs), max(ys)))


def star(cx, cy, r_out, r_in, points=5, turn=-math.pi / 2):
    pts = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        a = turn + i * math.pi / points
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return poly(pts)


def vgrad(top, bottom, y0=0.0, y1=1.0):
    """A colour that runs from top to bottom between y0 and y1."""
    def f(x, y):
        t = max(0.0, min(1.0, (y - y0) / ((y1 - y0) or 1e-9)))
        return tuple(a + (b - a) * t for a, b in zip(top, bottom))
    return f


def rgrad(inner, outer, cx, cy, r):
    def f(x, y):
        t = max(0.0, min(1.0, math.hypot(x - cx, y - cy) / r))
        return tuple(a + (b - a) * t for a, b in zip(inner, outer))
    return f


def shade(colour, k):
    """Lighter (k > 0) or darker (k < 0) by a fraction, keeping alpha."""
    r, g, b = colour[:3]
    a = colour[3] if len(colour) > 3 else 1.0
    if k >= 0:
        return (r + (1 - r) * k, g + (1 - g) * k, b + (1 - b) * k, a)
    return (r * (1 + k), g * (1 + k), b * (1 + k), a)


def rgb(hexcode, a=1.0):
    v = int(hexcode.lstrip("#"), 16)
    return ((v >> 16 & 255) / 255.0, (v >> 8 & 255) / 255.0, (v & 255) / 255.0, a)


class Canvas:
    def __init__(self, size):
        self.n = size
        self.px = [0.0] * (size * size * 4)

    def paint(self, shape, fill, outline=INK, width=0.035):
        """Fills a shape; with an outline, its outer band of the given width (unit coordinates) is the ink."""
        n = self.n
        x0, y0, x1, y1 = shape.box
        pad = 2.0 / n
        ix0, iy0 = max(0, int((x0 - pad) * n)), max(0, int((y0 - pad) * n))
        ix1, iy1 = min(n, int(math.ceil((x1 + pad) * n)) + 1), min(n, int(math.ceil((y1 + pad) * n)) + 1)
        dist, solid = shape.dist, not callable(fill)
        wpx = width * n if outline else 0.0
        for j in range(iy0, iy1):
            y = (j + 0.5) / n
            for i in range(ix0, ix1):
                x = (i + 0.5) / n
                d = dist(x, y) * n
                cover = 0.5 - d
                if cover <= 0.0:
                    continue
                cover = min(cover, 1.0)
                colour = fill if solid else fill(x, y)
                if wpx > 0.0:
                    inner = max(0.0, min(1.0, 0.5 - d - wpx))
                    colour = tuple(o + (c - o) * inner for o, c in zip(outline, colour))
                self._over(i, j, colour, cover)

    def _over(self, i, j, c, cover):
        a = (c[3] if len(c) > 3 else 1.0) * cover
        k = (j * self.n + i) * 4
        p = self.px
        keep = 1.0 - a
        p[k] = c[0] * a + p[k] * keep
        p[k + 1] = c[1] * a + p[k + 1] * keep
        p[k + 2] = c[2] * a + p[k + 2] * keep
        p[k + 3] = a + p[k + 3] * keep

    def png(self):
        n, p = self.n, self.px
        rows = bytearray()
        for j in range(n):
            rows.append(0)
            for i in range(n):
                k = (j * n + i) * 4
                a = p[k + 3]
                if a <= 1e-6:
                    rows += b"\0\0\0\0"
                    continue
                rows += bytes(max(0, min(255, int(round(v / a * 255)))) for v in p[k:k + 3])
                rows.append(max(0, min(255, int(round(a * 255)))))
        return encode_png(n, n, bytes(rows))


def encode_png(width, height, filtered_rows):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(filtered_rows, 9))
            + chunk(b"IEND", b""))
