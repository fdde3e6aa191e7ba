#!/usr/bin/python3
"""Draws the first screens' placeholder pictures into content/ui2/ (PNG, RGBA, straight alpha).

Everything is computed from shapes and a fixed hash, so every run writes the same bytes:
    /usr/bin/python3 tools/ui2/make_ui2.py
Nine-slice pictures get a "<name>.sprite.json" beside them with their border (left, bottom,
right, top) in pixels. Needs only the Python standard library.
"""
import json
import math
import os
import struct
import zlib

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(REPO, "content", "ui2")

STONE = (0.56, 0.53, 0.48)
STONE_DARK = (0.26, 0.24, 0.22)
FIELD_TOP = (0.04, 0.08, 0.17)
FIELD_BOTTOM = (0.09, 0.17, 0.31)
GOLD = (0.93, 0.76, 0.36)


# ---- maths -------------------------------------------------------------------------------------

def clamp(v, lo=0.0, hi=1.0):
    return lo if v < lo else hi if v > hi else v


def mix(a, b, t):
    return tuple(x + (y - x) * t for x, y in zip(a, b))


def scale(c, k):
    return tuple(clamp(x * k) for x in c)


def hash01(x, y, seed=0):
    h = (x * 374761393 + y * 668265263 + seed * 2246822519) & 0xFFFFFFFF
    h = ((h ^ (h >> 13)) * 1274126177) & 0xFFFFFFFF
    return ((h ^ (h >> 16)) & 0xFFFF) / 65535.0


def noise(x, y, cell, seed=0):
    """Smooth value noise in [0, 1]."""
    gx, gy = x / cell, y / cell
    ix, iy = math.floor(gx), math.floor(gy)
    fx, fy = gx - ix, gy - iy
    fx, fy = fx * fx * (3 - 2 * fx), fy * fy * (3 - 2 * fy)
    a, b = hash01(ix, iy, seed), hash01(ix + 1, iy, seed)
    c, d = hash01(ix, iy + 1, seed), hash01(ix + 1, iy + 1, seed)
    return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy


def round_rect(px, py, cx, cy, hw, hh, r):
    """Signed distance to a rounded rectangle (negative inside)."""
    qx, qy = abs(px - cx) - (hw - r), abs(py - cy) - (hh - r)
    outside = math.hypot(max(qx, 0), max(qy, 0))
    return outside + min(max(qx, qy), 0) - r


def cover(d):
    """Anti-aliased coverage of a pixel at signed distance d."""
    return clamp(0.5 - d)


# ---- canvas ------------------------------------------------------------------------------------

class Canvas:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [(0.0, 0.0, 0.0, 0.0)] * (w * h)

    def paint(self, shader):
        """shader(x, y) -> (r, g, b, a) or None, composited over what is there."""
        for y in range(self.h):
            for x in range(self.w):
                c = shader(x + 0.5, y + 0.5)
                if c is None or c[3] <= 0:
                    continue
                i = y * self.w + x
                r0, g0, b0, a0 = self.px[i]
                r, g, b, a = c
                out = a + a0 * (1 - a)
                if out <= 0:
                    continue
                self.px[i] = ((r * a + r0 * a0 * (1 - a)) / out, (g * a + g0 * a0 * (1 - a)) / out,
                              (b * a + b0 * a0 * (1 - a)) / out, out)

    def save(self, name, border=None):
        raw = bytearray()
        for y in range(self.h):
            raw.append(0)
            for x in range(self.w):
                for v in self.px[y * self.w + x]:
                    raw.append(int(round(clamp(v) * 255)))

        def chunk(kind, data):
            body = kind + data
            return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 6, 0, 0, 0))
        png += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
        path = os.path.join(OUT, name + ".png")
        with open(path, "wb") as f:
            f.write(png)
        meta = os.path.join(OUT, name + ".sprite.json")
        if border is not None:
            with open(meta, "w", encoding="utf-8", newline="\n") as f:
                f.write(json.dumps({"border": border}) + "\n")
        elif os.path.exists(meta):
            os.remove(meta)
        print(f"content/ui2/{name}.png {self.w}x{self.h}")


def stone_at(x, y, seed, base=STONE):
    grain = 0.82 + 0.28 * noise(x, y, 7, seed) + 0.08 * hash01(int(x), int(y), seed + 9)
    return scale(base, grain)


# ---- pictures ----------------------------------------------------------------------------------

def field():
    c = Canvas(270, 480)

    def shade(x, y):
        t = y / c.h
        base = mix(FIELD_TOP, FIELD_BOTTOM, t)
        mottling = 0.9 + 0.2 * noise(x, y, 24, 1) + 0.06 * noise(x, y, 5, 2)
        dx, dy = (x - c.w / 2) / c.w, (y - c.h * 0.55) / c.h
        vignette = 1 - 0.9 * (dx * dx + dy * dy)
        return scale(base, mottling * vignette) + (1.0,)

    c.paint(shade)
    c.save("bg_field")


def frame():
    c = Canvas(96, 96)
    band = 22

    def shade(x, y):
        outer = round_rect(x, y, 48, 48, 48, 48, 14)
        inner = round_rect(x, y, 48, 48, 48 - band, 48 - band, 6)
        a = cover(outer)
        if a <= 0:
            return None
        if inner < -1.5:
            return FIELD_TOP + (0.82 * a,)
        light = 1.15 - 0.45 * (y / 96)  # lit from above
        col = scale(stone_at(x, y, 3), light)
        if -outer < 2.5 or abs(inner) < 1.5:
            col = scale(STONE_DARK, light)
        return col + (a,)

    c.paint(shade)
    c.save("frame_stone", border=[28, 28, 28, 28])


def button():
    c = Canvas(128, 72)

    def shade(x, y):
        d = round_rect(x, y, 64, 36, 64, 36, 18)
        a = cover(d)
        if a <= 0:
            return None
        t = y / 72
        face = mix(scale(STONE, 1.25), scale(STONE, 0.75), t)
        col = mix(face, stone_at(x, y, 4, face), 0.5)
        if -d < 3:
            col = STONE_DARK
        elif -d < 6 and y < 36:
            col = scale(col, 1.2)
        return col + (a,)

    c.paint(shade)
    c.save("btn_stone", border=[26, 26, 26, 26])


def wall():
    c = Canvas(540, 120)
    top = 28

    def shade(x, y):
        if y < top:
            merlon = (x % 60) < 40
            if not merlon:
                return None
        row = int((y - top) // 23) if y >= top else -1
        offset = 22 if row % 2 else 0
        bx, by = (x + offset) % 44, (y - top) % 23 if y >= top else y
        mortar = y >= top and (bx < 2 or by < 2)
        if y < top:
            mortar = (x % 60) < 2 or (x % 60) > 38 or y < 2
        col = STONE_DARK if mortar else stone_at(x, y, 5 + row)
        depth = 1.1 - 0.5 * (y / c.h)
        return scale(col, depth) + (1.0,)

    c.paint(shade)
    c.save("img_wall")


def chest(name, glow=False, opened=False):
    c = Canvas(112, 112)
    wood = (0.52, 0.31, 0.15)

    def shade(x, y):
        if glow:
            d = math.hypot(x - 56, y - 60) / 56
            halo = (1.0, 0.86, 0.4, clamp(0.75 * (1 - d)) ** 1.5)
        else:
            halo = None
        body = round_rect(x, y, 56, 72, 38, 22, 5)
        lid_y = 34 if opened else 44
        lid = round_rect(x, y, 56, lid_y, 40, 12, 8)
        if cover(body) <= 0 and cover(lid) <= 0:
            return halo
        if cover(lid) > 0 and lid < body:
            col = scale(wood, 1.15 - 0.3 * ((y - lid_y + 12) / 24))
            if abs(x - 56) < 5 or -lid < 3:
                col = GOLD if -lid >= 3 else STONE_DARK
            return col + (cover(lid),)
        col = scale(wood, 0.95 - 0.25 * ((y - 50) / 44))
        if opened and y < 58:
            col = (0.12, 0.07, 0.04)
        if abs(x - 56) < 5 and not opened:
            col = GOLD
        if -body < 3:
            col = STONE_DARK
        lock = round_rect(x, y, 56, 60, 7, 8, 2)
        if not opened and lock < 0:
            col = scale(GOLD, 0.8)
        return col + (cover(body),)

    c.paint(shade)
    c.save(name)


def arrow():
    c = Canvas(72, 72)
    # A triangle pointing left, drawn from its three edges.
    pts = [(14, 36), (56, 10), (56, 62)]

    def edge(px, py, a, b):
        (ax, ay), (bx, by) = a, b
        nx, ny = by - ay, ax - bx
        n = math.hypot(nx, ny)
        return ((px - ax) * nx + (py - ay) * ny) / n

    def shade(x, y):
        d = max(edge(x, y, pts[0], pts[1]), edge(x, y, pts[1], pts[2]), edge(x, y, pts[2], pts[0]))
        a = cover(d - 2)
        if a <= 0:
            return None
        col = STONE_DARK if d > -3 else mix(scale(GOLD, 1.1), scale(GOLD, 0.7), y / 72)
        return col + (a,)

    c.paint(shade)
    c.save("icon_arrow")


def red_dot():
    c = Canvas(28, 28)

    def shade(x, y):
        d = math.hypot(x - 14, y - 14) - 12
        a = cover(d)
        if a <= 0:
            return None
        col = (0.95, 0.95, 0.95) if d > -2 else mix((1.0, 0.35, 0.3), (0.75, 0.08, 0.06), y / 28)
        return col + (a,)

    c.paint(shade)
    c.save("red_dot")


def main():
    os.makedirs(OUT, exist_ok=True)
    field()
    frame()
    button()
    wall()
    chest("stage_box")
    chest("stage_box_glow", glow=True)
    chest("stage_box_opened", opened=True)
    arrow()
    red_dot()


if __name__ == "__main__":
    main()
