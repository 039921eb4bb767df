#!/usr/bin/env python3
"""Generates the title and loading screen pixel maps into src/HatHero.Game/Art/Title/.

Run from the repository root: python3 tools/art/title_art.py
"""
import math
import os

OUT = os.path.join("src", "HatHero.Game", "Art", "Title")

OUTLINE = "1a1c2c"


def write(name, comment, palette, rows, extra=None):
    os.makedirs(OUT, exist_ok=True)
    used = set("".join(rows)) - {"."}
    lines = [f"# {comment}"]
    if extra:
        lines += extra
    for key, colour in palette.items():
        if key in used:
            lines.append(f"{key} {colour}")
    lines += rows
    with open(os.path.join(OUT, name + ".txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def blank(w, h):
    return [["." for _ in range(w)] for _ in range(h)]


def to_rows(grid):
    return ["".join(r) for r in grid]


def outline(grid, key="o", diagonal=True):
    """Rings every filled pixel with the outline colour (one pixel, outside)."""
    h, w = len(grid), len(grid[0])
    add = []
    for y in range(h):
        for x in range(w):
            if grid[y][x] != ".":
                continue
            for dx in (-1, 0, 1):
                for dy in (-1, 0, 1):
                    if (dx or dy) and (diagonal or not (dx and dy)):
                        nx, ny = x + dx, y + dy
                        if 0 <= nx < w and 0 <= ny < h and grid[ny][nx] not in (".", key):
                            add.append((x, y))
    for x, y in add:
        grid[y][x] = key


def shade_region(grid, base, light, dark):
    """Lights the top-left edge and darkens the bottom-right edge of every run of `base` pixels."""
    h, w = len(grid), len(grid[0])
    out = [row[:] for row in grid]
    for y in range(h):
        for x in range(w):
            if grid[y][x] != base:
                continue
            up_left = grid[y - 1][x] if y > 0 else "."
            left = grid[y][x - 1] if x > 0 else "."
            down = grid[y + 1][x] if y + 1 < h else "."
            right = grid[y][x + 1] if x + 1 < w else "."
            if light and (up_left != base or left != base):
                out[y][x] = light
            elif dark and (down != base or right != base):
                out[y][x] = dark
    for y in range(h):
        grid[y][:] = out[y]


def crop(grid):
    """Drops empty rows and columns at the edges."""
    rows = [r for r in grid]
    while rows and all(c == "." for c in rows[0]):
        rows.pop(0)
    while rows and all(c == "." for c in rows[-1]):
        rows.pop()
    while all(r[0] == "." for r in rows):
        rows = [r[1:] for r in rows]
    while all(r[-1] == "." for r in rows):
        rows = [r[:-1] for r in rows]
    return rows


def disc(grid, cx, cy, r, key, cond=None):
    for y in range(len(grid)):
        for x in range(len(grid[0])):
            if (x - cx) ** 2 + (y - cy) ** 2 <= r * r + r * 0.6 and (cond is None or cond(x, y)):
                grid[y][x] = key


def box(grid, x0, y0, x1, y1, key):
    for y in range(y0, y1 + 1):
        for x in range(x0, x1 + 1):
            grid[y][x] = key


# The hero in his ball cap, facing right: a big standing drawing for the title.
def hero():
    w, h = 38, 46
    g = blank(w, h)
    # Hair peeking out at the back of the cap.
    box(g, 8, 14, 11, 19, "h")
    # Head.
    disc(g, 18, 18, 9, "s")
    # Cap crown over the top of the head, brim to the right.
    disc(g, 18, 16, 10, "r", cond=lambda x, y: y <= 13)
    box(g, 20, 12, 32, 14, "r")
    for x in range(28, 33):
        g[11][x] = "."
    g[12][32] = "."
    # Brim underside (darker) and the cap's button and badge.
    for x in range(21, 32):
        g[14][x] = "d"
    g[5][18] = "w"
    box(g, 14, 9, 16, 11, "w")
    # Face: eye, cheek, mouth, ear.
    box(g, 22, 17, 23, 19, "o")
    g[17][22] = "w"
    g[21][24] = "S"
    g[21][25] = "S"
    g[22][21] = "o"
    g[23][22] = "o"
    g[23][23] = "o"
    box(g, 11, 18, 12, 20, "S")
    # Neck.
    box(g, 16, 26, 20, 27, "S")
    # Back arm.
    box(g, 9, 28, 11, 35, "B")
    disc(g, 10, 36, 1.5, "s")
    # Body (shirt) with a collar line.
    box(g, 12, 27, 25, 36, "b")
    for x in range(15, 22):
        g[27][x] = "l"
    # Star badge on the shirt.
    g[31][20] = "y"
    box(g, 19, 32, 21, 32, "y")
    g[33][20] = "y"
    # Front arm reaching forward with a fist.
    box(g, 25, 28, 28, 31, "b")
    disc(g, 30, 30, 2, "s")
    # Pants and legs.
    box(g, 12, 37, 25, 38, "p")
    box(g, 13, 39, 17, 41, "p")
    box(g, 20, 39, 24, 41, "p")
    # Shoes.
    box(g, 12, 42, 18, 43, "k")
    box(g, 20, 42, 27, 43, "k")

    shade_region(g, "r", "R", "d")
    shade_region(g, "s", None, "S")
    shade_region(g, "b", "l", "B")
    shade_region(g, "p", "P", None)
    shade_region(g, "k", "K", None)
    outline(g)
    g = crop(g)
    w = len(g[0])
    palette = {
        "o": OUTLINE, "r": "b13e53", "R": "ef7d57", "d": "5d275d", "w": "f4f4f4",
        "h": "333c57", "s": "ffcd75", "S": "ef7d57", "b": "3b5dc9", "l": "41a6f6",
        "B": "29366f", "y": "ffcd75", "p": "333c57", "P": "566c86", "k": "566c86", "K": "94b0c2",
    }
    write("hero", "The hero in his red ball cap, standing, facing right (title art).",
          palette, to_rows(g), extra=[f"pivot {w // 2} 0"])


# Chunky letters with two-pixel strokes, 12 rows high; lower case starts at row 4.
GLYPHS = {
    "H": ["##....##", "##....##", "##....##", "##....##", "##....##", "########",
          "########", "##....##", "##....##", "##....##", "##....##", "##....##"],
    "a": ["........", "........", "........", "........", ".######.", "......##",
          "......##", ".#######", "##....##", "##....##", "##...###", ".####.##"],
    "t": [".##...", ".##...", ".##...", ".##...", "######", "######",
          ".##...", ".##...", ".##...", ".##...", ".##.##", "..###."],
    "e": ["........", "........", "........", "........", ".######.", "##....##",
          "##....##", "########", "##......", "##......", "##....##", ".######."],
    "r": ["........", "........", "........", "........", "##.####.", "####..##",
          "###.....", "##......", "##......", "##......", "##......", "##......"],
    "o": ["........", "........", "........", "........", ".######.", "##....##",
          "##....##", "##....##", "##....##", "##....##", "##....##", ".######."],
}


def logo(word="HatHero", gap=2):
    widths = [len(GLYPHS[ch][0]) for ch in word]
    w = sum(widths) + gap * (len(word) - 1) + 3
    h = 12 + 3
    g = blank(w, h)
    ox = 1
    for ch, gw in zip(word, widths):
        for gy, row in enumerate(GLYPHS[ch]):
            for gx, c in enumerate(row):
                if c == "#":
                    y = 1 + gy
                    g[y][ox + gx] = "f" if gy < 8 else "F"
        ox += gw + gap
    # Light from above on each stroke's top edge.
    for y in range(1, h):
        for x in range(w):
            if g[y][x] == "f" and g[y - 1][x] == ".":
                g[y][x] = "w"
    outline(g)
    # A drop shadow one pixel down and right.
    shadow = []
    for y in range(h - 1):
        for x in range(w - 1):
            if g[y][x] != "." and g[y + 1][x + 1] == ".":
                shadow.append((x + 1, y + 1))
    for x, y in shadow:
        g[y][x] = "s"
    palette = {"o": OUTLINE, "f": "ffcd75", "F": "ef7d57", "w": "f4f4f4", "s": "29366f"}
    write("logo", "The HatHero logo: chunky letters in gold with an outline and a drop shadow.", palette, to_rows(g))


def ground():
    w, h = 32, 32
    g = blank(w, h)
    for y in range(h):
        for x in range(w):
            g[y][x] = "d"
    # Grass cap with a wavy lower edge that repeats every 8 pixels.
    edge = [5, 6, 6, 7, 6, 5, 5, 6]
    for x in range(w):
        depth = edge[x % 8] + (1 if x % 16 == 3 else 0)
        for y in range(depth):
            g[y][x] = "g"
        g[depth][x] = "G"
        g[0][x] = "l" if x % 5 != 2 else "g"
    for x in range(1, w, 7):
        g[1][x] = "l"
    # Pebbles and specks in the earth, placed so the tile repeats seamlessly.
    pebbles = [(4, 13), (18, 11), (26, 20), (10, 24), (22, 28), (2, 28), (14, 17)]
    for px, py in pebbles:
        g[py][px] = "p"
        g[py][(px + 1) % w] = "p"
        g[py + 1][px] = "q"
        g[py + 1][(px + 1) % w] = "q"
    for sx, sy in [(8, 10), (29, 14), (6, 19), (16, 22), (27, 26), (12, 30), (20, 15)]:
        g[sy][sx] = "k"
    palette = {"d": "b13e53", "g": "38b764", "G": "257179", "l": "a7f070", "p": "ef7d57", "q": "5d275d", "k": "5d275d"}
    write("ground", "Meadow ground: a 32x32 tile of grass over red earth; repeats left to right.", palette, to_rows(g))


def hills(name, comment, fill, top, far=None):
    w, h = 64, 24
    g = blank(w, h)
    for x in range(w):
        t = 2 * math.pi * x / w
        height = 14 + 6 * math.sin(t) + 3 * math.sin(2 * t + 1.3)
        top_y = max(0, min(h - 1, int(round(h - height))))
        for y in range(top_y, h):
            g[y][x] = fill
        g[top_y][x] = top
    if far:
        # A few darker tufts of bushes along the crest.
        for x in range(3, w, 11):
            for y in range(h):
                if g[y][x] == top:
                    if y + 1 < h:
                        g[y + 1][x] = far
                    break
    palette = {fill: COLOURS[fill], top: COLOURS[top]}
    if far:
        palette[far] = COLOURS[far]
    write(name, comment, palette, to_rows(g))


COLOURS = {"a": "257179", "b": "38b764", "c": "333c57", "d": "29366f", "e": "3b5dc9", "f": "566c86"}


def cloud():
    w, h = 32, 14
    g = blank(w, h)
    disc(g, 9, 8, 5, "w")
    disc(g, 17, 6, 6, "w")
    disc(g, 24, 8, 5, "w")
    box(g, 5, 9, 27, 12, "w")
    for x in range(w):
        for y in range(h - 1, -1, -1):
            if g[y][x] == "w":
                g[y][x] = "s"
                if y - 1 >= 0 and g[y - 1][x] == "w" and x % 3 != 0:
                    g[y - 1][x] = "s"
                break
    palette = {"w": "f4f4f4", "s": "94b0c2"}
    write("cloud", "A soft cloud, lit white with a pale blue underside (no outline).", palette, to_rows(g))


def star():
    rows = ["..s..", ".sws.", "swwws", ".sws.", "..s.."]
    write("star", "A twinkling star for the night backdrop of the loading screen.", {"w": "f4f4f4", "s": "73eff7"}, rows)


def cap_icon():
    w, h = 18, 12
    g = blank(w, h)
    disc(g, 7, 8, 6, "r", cond=lambda x, y: y <= 8)
    box(g, 7, 7, 16, 8, "r")
    for x in range(8, 16):
        g[8][x] = "d"
    g[2][7] = "w"
    box(g, 4, 4, 5, 5, "w")
    shade_region(g, "r", "R", None)
    outline(g)
    rows = to_rows(g)
    # Drop empty rows the disc left at the bottom.
    while rows and set(rows[-1]) == {"."}:
        rows.pop()
    palette = {"o": OUTLINE, "r": "b13e53", "R": "ef7d57", "d": "5d275d", "w": "f4f4f4"}
    write("cap", "A small red ball cap: the mark on the tip panels.", palette, rows)


def tree():
    w, h = 44, 58
    g = blank(w, h)
    box(g, 19, 34, 24, 55, "t")
    box(g, 16, 54, 27, 55, "t")
    g[40][25] = "t"
    box(g, 25, 39, 28, 40, "t")
    for cx, cy, r in [(22, 14, 12), (12, 24, 9), (32, 24, 9), (22, 28, 10), (15, 33, 6), (30, 33, 6)]:
        disc(g, cx, cy, r, "f")
    shade_region(g, "f", "F", "d")
    shade_region(g, "t", "T", None)
    # Leafy speckles and a few fruit.
    for x, y in [(18, 10), (27, 16), (13, 22), (31, 27), (21, 30), (9, 28), (25, 7)]:
        g[y][x] = "F"
        g[y + 1][x + 1] = "d"
    for x, y in [(16, 16), (29, 21), (11, 27)]:
        box(g, x, y, x + 1, y + 1, "a")
        g[y][x] = "w"
    outline(g)
    g = crop(g)
    w = len(g[0])
    palette = {"o": OUTLINE, "t": "5d275d", "T": "b13e53", "f": "38b764", "F": "a7f070", "d": "257179", "a": "b13e53", "w": "f4f4f4"}
    write("tree", "A round meadow tree with a few red fruit (title backdrop).", palette, to_rows(g), extra=[f"pivot {w // 2} 0"])


if __name__ == "__main__":
    hero()
    logo()
    ground()
    hills("hills", "Far green hills: a 64x24 crest that repeats left to right (title backdrop).", "a", "b", far="c")
    hills("hills_night", "Far hills at night: a 64x24 crest that repeats left to right (loading backdrop).", "c", "f")
    cloud()
    star()
    cap_icon()
    tree()
