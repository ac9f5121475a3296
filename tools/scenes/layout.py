"""Rooms and corridors on a grid of cells, turned into floors, merged wall runs and walkable rectangles."""

CELL = 2.0


class Layout:
    def __init__(self, rng, rooms, room_min, room_max, spread):
        self.rng = rng
        self.cells = set()
        self.rooms = []      # (x0, z0, x1, z1) in cells, end exclusive
        self.corridors = []
        self._grow(rooms, room_min, room_max, spread)

    def _grow(self, count, lo, hi, spread):
        rng = self.rng
        x, z = 0, 0
        # The first room holds the way up and the arrival in front of it: deep enough to see the room.
        w, d = rng.randint(lo, hi), rng.randint(max(lo, 10), max(hi, 11))
        self._room(x, z, w, d)
        heading = 0
        for _ in range(count - 1):
            for _attempt in range(40):
                # Mostly onwards (-z), sometimes sideways, never straight back.
                turn = rng.choice([0, 0, 1, -1])
                h = (heading + turn) % 4
                if h == 2:
                    h = 0
                nw, nd = rng.randint(lo, hi), rng.randint(lo, hi)
                gap = rng.randint(3, spread)
                px0, pz0, px1, pz1 = self.rooms[-1]
                if h == 0:
                    nx = rng.randint(px0 - nw + 3, px1 - 3)
                    nz = pz0 - gap - nd
                elif h == 1:
                    nx = px1 + gap
                    nz = rng.randint(pz0 - nd + 3, pz1 - 3)
                else:
                    nx = px0 - gap - nw
                    nz = rng.randint(pz0 - nd + 3, pz1 - 3)
                cand = (nx, nz, nx + nw, nz + nd)
                if any(self._overlap(cand, r, 2) for r in self.rooms):
                    continue
                self._room(nx, nz, nw, nd)
                self._link(self.rooms[-2], self.rooms[-1], h)
                heading = h
                break

    @staticmethod
    def _overlap(a, b, margin):
        return not (a[2] + margin <= b[0] or b[2] + margin <= a[0] or a[3] + margin <= b[1] or b[3] + margin <= a[1])

    def _room(self, x, z, w, d):
        self.rooms.append((x, z, x + w, z + d))
        self._fill(x, z, x + w, z + d)

    def _fill(self, x0, z0, x1, z1):
        for i in range(x0, x1):
            for k in range(z0, z1):
                self.cells.add((i, k))

    def _link(self, a, b, heading):
        """A two-cell-wide corridor from room a to room b along their shared span."""
        if heading == 0:
            lo, hi = max(a[0], b[0]), min(a[2], b[2])
            x = self.rng.randint(lo, hi - 2)
            rect = (x, b[3], x + 2, a[1])
        else:
            lo, hi = max(a[1], b[1]), min(a[3], b[3])
            z = self.rng.randint(lo, hi - 2)
            rect = (a[2], z, b[0], z + 2) if heading == 1 else (b[2], z, a[0], z + 2)
        self.corridors.append(rect)
        self._fill(*rect)

    # World space: cell (i, k) covers x in [i*CELL, (i+1)*CELL], z likewise.
    @staticmethod
    def world_rect(r):
        return (r[0] * CELL, r[1] * CELL, r[2] * CELL, r[3] * CELL)

    @staticmethod
    def centre(r):
        x0, z0, x1, z1 = Layout.world_rect(r)
        return ((x0 + x1) / 2, (z0 + z1) / 2)

    def wall_runs(self):
        """Edges between a floor cell and open space, merged into straight runs: (x0, z0, x1, z1)."""
        runs = []
        # Edges facing -z and +z, merged along x.
        for side in (-1, 1):
            edges = sorted((k, i) for (i, k) in self.cells if (i, k + side) not in self.cells)
            runs += self._merge(edges, lambda k, i0, i1: (i0 * CELL, (k + (1 if side > 0 else 0)) * CELL,
                                                          i1 * CELL, (k + (1 if side > 0 else 0)) * CELL))
        for side in (-1, 1):
            edges = sorted((i, k) for (i, k) in self.cells if (i + side, k) not in self.cells)
            runs += self._merge(edges, lambda i, k0, k1: ((i + (1 if side > 0 else 0)) * CELL, k0 * CELL,
                                                          (i + (1 if side > 0 else 0)) * CELL, k1 * CELL))
        return runs

    @staticmethod
    def _merge(edges, make):
        out = []
        start = prev = None
        line = None
        for (a, b) in edges:
            if line == a and prev is not None and b == prev + 1:
                prev = b
                continue
            if line is not None:
                out.append(make(line, start, prev + 1))
            line, start, prev = a, b, b
        if line is not None:
            out.append(make(line, start, prev + 1))
        return out

    def bounds(self):
        xs = [c[0] for c in self.cells]
        zs = [c[1] for c in self.cells]
        return (min(xs) * CELL, min(zs) * CELL, (max(xs) + 1) * CELL, (max(zs) + 1) * CELL)
