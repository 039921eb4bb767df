#!/usr/bin/env python3
"""Generates the main menu's pixel maps (stage-map markers, status icons, book page pictures) into
src/HatHero.Game/Art/Menu/. Deterministic: the same script always writes the same maps.

    python3 tools/art/menu_art.py
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(__file__))
import stage_art  # noqa: E402
from stage_art import Pic, ellipse, polygon, recolour, NIGHT  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "HatHero.Game", "Art", "Menu")


def write(name, frames, header, pivot=None):
    stage_art.write(name, frames, header, pivot=pivot, out=OUT, source="menu_art.py")


# ----- Stage-map markers -----

def markers():
    p = Pic(16, 16)
    p.fill(polygon([(1, 13), (1, 4), (5, 8), (8, 2), (11, 8), (15, 4), (15, 13)]),
           lambda x, y: "w" if x < 5 and y < 9 else ("e" if x + y > 22 else "y"))
    p.fill(lambda x, y: 2 <= x <= 13 and 11 <= y <= 13, lambda x, y: "e" if x > 10 else "y")
    for cx in (4, 8, 12):
        p.set(cx, 9, "r")
    p.outline()
    write("crown", [p], "boss beaten: a crown")

    p = Pic(16, 16)
    p.fill(ellipse(8, 8, 7.5, 7.5), lambda x, y: "t" if x + y > 20 else "g")
    for x, y in ((4, 8), (5, 9), (6, 10), (7, 11), (8, 10), (9, 9), (10, 8), (11, 7), (12, 6)):
        p.set(x, y, "w")
        p.set(x, y - 1, "w")
    p.outline()
    write("check", [p], "stage cleared: a tick")

    p = Pic(16, 16)
    p.fill(lambda x, y: 3 <= x <= 12 and 2 <= y <= 13, lambda x, y: "l" if x > 10 else "w")
    p.fill(lambda x, y: 2 <= x <= 13 and (y <= 3 or y >= 12), lambda x, y: "e" if x > 10 else "y")
    for y in (6, 8, 10):
        p.fill(lambda x, yy, y=y: 5 <= x <= 10 and yy == y, lambda x, yy: "m")
    p.outline()
    write("scroll", [p], "scroll")

    p = Pic(20, 16)
    p.fill(lambda x, y: ellipse(10, 7, 9.5, 6.5)(x, y) or polygon([(4, 11), (9, 12), (3, 16)])(x, y),
           lambda x, y: "l" if x + y > 22 else "w")
    for cx in (6, 10, 14):
        p.fill(ellipse(cx, 7, 1.2, 1.2), lambda x, y: "k")
    p.outline()
    write("bubble", [p], "talk button: a speech bubble")


# ----- Status icons -----

def status():
    p = Pic(16, 16)
    p.fill(lambda x, y: 5 <= x <= 9 and 2 <= y <= 10, lambda x, y: "e" if x == 9 else "r")
    p.fill(lambda x, y: 5 <= x <= 14 and 10 <= y <= 13, lambda x, y: "e" if y == 13 else "r")
    p.fill(lambda x, y: 4 <= x <= 15 and y == 14, lambda x, y: "k")
    for y in (4, 7):
        p.fill(lambda x, yy, y=y: 0 <= x <= 3 and yy == y, lambda x, yy: "w")
    p.outline()
    write("boot", [p], "move speed: a boot")

    p = Pic(16, 16)
    p.fill(polygon([(1, 6), (10, 6), (10, 2), (15, 8), (10, 14), (10, 10), (1, 10)]),
           lambda x, y: "w" if y < 8 and x < 9 else ("c" if x + y > 18 else "s"))
    p.outline()
    write("arrow", [p], "throw speed: an arrow")

    p = Pic(16, 16)
    p.fill(lambda x, y: 3 <= x <= 12 and (y <= 2 or y >= 13), lambda x, y: "e")
    p.fill(polygon([(4, 3), (12, 3), (8, 8)]), lambda x, y: "c")
    p.fill(polygon([(4, 13), (12, 13), (8, 8)]), lambda x, y: "c" if y < 11 else "y")
    p.fill(lambda x, y: 7 <= x <= 8 and 8 <= y <= 12, lambda x, y: "y")
    p.outline()
    write("hourglass", [p], "throw delay: an hourglass")

    p = Pic(10, 10)
    p.fill(ellipse(5, 5, 4.6, 4.6), lambda x, y: "w" if ellipse(3.5, 3.5, 1.2, 1.2)(x, y) else ("e" if x + y > 11 else "y"))
    p.outline()
    write("pip", [p], "one rating point")


# ----- Book page pictures -----

W, H = 48, 32


def sky(p, top, low, split=0.55):
    for y in range(H):
        p.fill(lambda x, yy, y=y: yy == y, lambda x, yy: top if yy < H * split * 0.6 else low)


def hills(p, base, crest, shade, y0, amp, freq, phase=0.0):
    def inside(x, y):
        return y >= y0 - amp * math.sin(x * freq + phase)
    p.fill(inside, lambda x, y: crest if y < y0 - amp * math.sin(x * freq + phase) + 2 else (shade if (x + y) % 7 == 0 else base))


def ground(p, top, body, y0=27):
    p.fill(lambda x, y: y >= y0, lambda x, y: top if y == y0 else body)


def sun(p, cx, cy, r, c, rim):
    p.fill(ellipse(cx, cy, r, r), lambda x, y: rim if (x - cx) + (y - cy) > r * 0.6 else c)


def cloud(p, cx, cy):
    for dx, dy, r in ((-3, 0, 2.5), (0, -1, 3), (3, 0, 2.5)):
        p.fill(ellipse(cx + dx, cy + dy, r, r * 0.8), lambda x, y: "w" if y < cy else "l")


def tree(p, x0, base, c="g", d="t"):
    p.fill(lambda x, y: x0 <= x <= x0 + 1 and base - 4 <= y < base, lambda x, y: "k")
    p.fill(polygon([(x0 - 3, base - 3), (x0 + 5, base - 3), (x0 + 1, base - 12)]), lambda x, y: d if x > x0 + 1 else c)


def page(kind):
    rnd = random.Random(kind)
    p = Pic(W, H)
    if kind == "meadow":
        sky(p, "e", "y")
        sun(p, 36, 16, 5, "w", "y")
        hills(p, "g", "G", "t", 22, 2, 0.25)
        ground(p, "G", "g")
        for x in (6, 14, 30, 41):
            p.set(x, 26, "r")
            p.set(x + 1, 25, "w")
    elif kind == "hills":
        sky(p, "s", "c")
        sun(p, 38, 7, 4, "y", "e")
        cloud(p, 12, 8)
        hills(p, "t", "g", "k", 19, 3, 0.18, 1.0)
        hills(p, "g", "G", "t", 24, 2, 0.3)
        ground(p, "G", "g")
    elif kind == "forest":
        sky(p, "s", "c")
        hills(p, "t", "t", "k", 20, 2, 0.2)
        for x in range(2, W, 7):
            tree(p, x + rnd.randint(0, 2), 27 - rnd.randint(0, 2))
        ground(p, "G", "t")
    elif kind == "sky":
        sky(p, "s", "c", 0.9)
        for cx, cy in ((10, 8), (30, 14), (42, 6), (18, 24), (38, 27)):
            cloud(p, cx, cy)
        p.fill(polygon([(20, 16), (28, 18), (20, 20), (22, 18)]), lambda x, y: "r")
    elif kind == "canyon":
        sky(p, "p", "e")
        sun(p, 24, 20, 6, "y", "e")
        p.fill(lambda x, y: (x < 12 and y > 9 + x // 3) or (x > 35 and y > 8 + (47 - x) // 3),
               lambda x, y: "r" if (x + y) % 5 else "p")
        ground(p, "e", "r")
    elif kind == "castle":
        sky(p, "n", "p")
        p.fill(lambda x, y: 14 <= x <= 33 and y >= 12, lambda x, y: "k" if (x // 2 + y // 3) % 5 else "o")
        for tx in (12, 22, 31):
            p.fill(lambda x, y, tx=tx: tx <= x <= tx + 4 and y >= 6, lambda x, y: "k")
            p.fill(lambda x, y, tx=tx: tx <= x <= tx + 4 and y == 5 and (x - tx) % 2 == 0, lambda x, y: "k")
        for wx, wy in ((18, 17), (28, 17), (24, 10)):
            p.set(wx, wy, "y")
        ground(p, "k", "o")
    elif kind == "secret":
        sky(p, "n", "u")
        for _ in range(14):
            p.set(rnd.randrange(W), rnd.randrange(H - 6), "w")
        mark = [".oooo.", "oo..oo", "....oo", "...oo.", "..oo..", "......", "..oo.."]
        for j, row in enumerate(mark):
            for i, c in enumerate(row):
                if c == "o":
                    for sx in range(2):
                        for sy in range(2):
                            p.set(18 + i * 2 + sx, 6 + j * 2 + sy, "y")
        ground(p, "k", "o")
    p.outline()
    return p


def pages():
    normal = ["meadow", "hills", "forest", "sky", "canyon", "castle", "secret"]
    frames = [page(k) for k in normal]
    write("pages", frames, "stage book pictures: " + ", ".join(normal))
    hard = [page(k) for k in normal[1:]]
    night = recolour(hard, NIGHT)
    for f in night[:-1]:
        sun(f, 40, 6, 3, "r", "p")
    write("pages_hard", night, "hard stage book pictures (night): " + ", ".join(normal[1:]))


def main():
    markers()
    status()
    pages()


if __name__ == "__main__":
    main()
