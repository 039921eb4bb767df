#!/usr/bin/env python3
"""Skill effects (four looping frames each), the skill icons and the skill slot frames.

Writes src/HatHero.Game/Art/Player/Skills/<skill>.txt, Art/Player/SkillIcons/<skill>.txt and Art/Player/SkillSlot*.txt.
Run: python3 tools/art/skill_art.py [--preview DIR]
"""
import math
import os
import sys

from pixelkit import PALETTE, blank, outline, rows_of, sheet, write_map, write_png
from player_items import disc, ring

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "HatHero.Game", "Art", "Player")
FRAMES = 4

PAL = dict(PALETTE)
PAL.update({
    "1": "f4f4f470",  # white mist
    "3": "ffcd7560",  # gold glow
    "4": "b13e5368",  # red glow
    "5": "5d275d78",  # purple haze
    "6": "73eff758",  # cyan bubble
    "7": "94b0c260",  # grey glass
    "8": "f4f4f4a0",  # bright rim
})

# Per skill: (kind, dark, mid, light, glow) palette keys.
SKILLS = {
    "typANomal": ("A", "d", "e", "w", "1"),
    "typABlue": ("A", "b", "l", "C", "6"),
    "typARed": ("A", "r", "S", "s", "4"),
    "typAPuple": ("A", "u", "B", "e", "5"),
    "typBNomal": ("B", "d", "e", "w", "7"),
    "typBYellow": ("B", "S", "s", "w", "3"),
    "typBBlue": ("B", "b", "l", "C", "6"),
    "typCNomal": ("C", "h", "d", "e", "7"),
    "typCThunder": ("C", "b", "s", "w", "3"),
}


def put(g, x, y, key):
    x, y = int(round(x)), int(round(y))
    if 0 <= y < len(g) and 0 <= x < len(g[0]):
        g[y][x] = key


def line(g, x0, y0, x1, y1, key):
    n = int(max(abs(x1 - x0), abs(y1 - y0))) + 1
    for i in range(n + 1):
        t = i / max(n, 1)
        put(g, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, key)


def ellipse_ring(g, cx, cy, rx, ry, width, key, arc=None):
    """A ring of an ellipse (grid coordinates, y down); arc limits it to angles (degrees, 0 right, counter-clockwise)."""
    for y in range(len(g)):
        for x in range(len(g[0])):
            dx, dy = (x + 0.5 - cx) / rx, (y + 0.5 - cy) / ry
            d = math.hypot(dx, dy)
            if abs(d - 1.0) * min(rx, ry) > width / 2:
                continue
            if arc:
                a = math.degrees(math.atan2(-(y + 0.5 - cy), x + 0.5 - cx)) % 360
                lo, hi = arc
                if not (lo <= a <= hi if lo <= hi else (a >= lo or a <= hi)):
                    continue
            g[y][x] = key


def ellipse_fill(g, cx, cy, rx, ry, key):
    for y in range(len(g)):
        for x in range(len(g[0])):
            if ((x + 0.5 - cx) / rx) ** 2 + ((y + 0.5 - cy) / ry) ** 2 <= 1.0:
                g[y][x] = key


def glow_under(g, cx, cy, rx, ry, key):
    """A see-through glow filling only the empty pixels of an ellipse (after the outline, so it has none)."""
    for y in range(len(g)):
        for x in range(len(g[0])):
            if g[y][x] == "." and ((x + 0.5 - cx) / rx) ** 2 + ((y + 0.5 - cy) / ry) ** 2 <= 1.0:
                g[y][x] = key


def diamond(g, cx, cy, r, fill, edge):
    for y in range(-r, r + 1):
        for x in range(-r, r + 1):
            d = abs(x) + abs(y)
            if d <= r:
                put(g, cx + x, cy + y, edge if d == r else fill)


# ----- Type A: an aura that rises around the player, with motes circling it (64x64, feet at 8 px) -----

def aura_frame(skill, f):
    _, dark, mid, light, glow = SKILLS[skill]
    w, h = 64, 64
    g = blank(w, h)
    cx, cy = 32, 38  # the player's middle, 16 px above the feet
    RX, RY = 20, 22
    ellipse_fill(g, cx, cy + 2, RX, RY, glow)
    # Tongues of the aura: a wavy rim that climbs frame by frame.
    for i in range(40):
        a = i / 40 * 2 * math.pi
        wob = 1.5 * math.sin(a * 5 + f * math.pi / 2)
        rx, ry = RX + wob, RY + wob
        x, y = cx + rx * math.cos(a), cy + 2 + ry * math.sin(a)
        put(g, x, y, mid)
        if math.sin(a) < -0.2:  # flames lick upward on the top half
            length = 4 + int(3 * (1 + math.sin(a * 3 + f * 1.7)))
            for k in range(1, length):
                put(g, x + math.cos(a) * 0.3 * k, y - k, mid if k < length - 1 else light)
    ellipse_ring(g, cx, cy + 2, RX, RY, 1.6, mid)
    ellipse_ring(g, cx, cy + 2, RX, RY, 1.2, dark, arc=(200, 340))  # the rim is darker at the bottom
    ellipse_ring(g, cx, cy + 2, RX - 1, RY - 1, 1.0, light, arc=(100, 170))  # light from the upper left
    # Motes circling: blue crystals, red sparks, purple wisps, white glints.
    for m in range(3):
        a = (m / 3 + f / FRAMES / 3) * 2 * math.pi
        mx, my = cx + (RX + 5) * math.cos(a), cy + 2 + 9 * math.sin(a)
        if skill == "typABlue":
            diamond(g, int(mx), int(my), 2, light, "o")
        elif skill == "typARed":
            disc(g, mx, my, 1.8, "s")
            put(g, mx, my - 2, "S")
        elif skill == "typAPuple":
            disc(g, mx, my, 1.6, mid)
            put(g, mx + 1, my - 2, dark)
            put(g, mx - 1, my + 2, dark)
        else:
            put(g, mx, my, light)
            put(g, mx - 1, my, mid)
            put(g, mx + 1, my, mid)
            put(g, mx, my - 1, mid)
            put(g, mx, my + 1, mid)
    return rows_of(g)


# ----- Type B: a bubble shield around the player (56x56, feet at 6 px) -----

def shield_frame(skill, f):
    _, dark, mid, light, glow = SKILLS[skill]
    w, h = 56, 56
    g = blank(w, h)
    cx, cy = 28, 33
    RX, RY = 23, 22
    ellipse_fill(g, cx, cy, RX, RY, glow)
    ellipse_ring(g, cx, cy, RX, RY, 2.0, mid)
    ellipse_ring(g, cx, cy, RX, RY, 1.0, dark, arc=(220, 330))
    ellipse_ring(g, cx, cy, RX - 3, RY - 3, 1.2, "8", arc=(110, 160))  # the shine, upper left
    # A shimmer band sweeping down the bubble.
    band = cy - 17 + f * 9
    for x in range(w):
        for y in (band, band + 1):
            if 0 <= y < h and g[y][x] == glow:
                g[y][x] = "8" if (x + f) % 3 else light
    if skill == "typBYellow":
        for s in range(4):
            a = (s / 4 + f / 8) * 2 * math.pi
            sx, sy = cx + (RX + 2) * math.cos(a), cy + (RY + 1) * math.sin(a)
            put(g, sx, sy, "w")
            put(g, sx + 1, sy, "s")
            put(g, sx - 1, sy, "s")
            put(g, sx, sy + 1, "s")
            put(g, sx, sy - 1, "s")
    elif skill == "typBBlue":
        # Hexagon cells over the bubble.
        for hy in range(cy - 20, cy + 21, 6):
            for hx in range(cx - 21, cx + 22, 7):
                ox = 3 if ((hy - cy) // 6) % 2 else 0
                px, py = hx + ox, hy
                if ((px - cx) / (RX - 2)) ** 2 + ((py - cy) / (RY - 2)) ** 2 < 0.9:
                    put(g, px, py, light if (px + py + f) % 4 else "w")
    else:
        for s in range(2):
            a = (s / 2 + f / 8) * 2 * math.pi
            put(g, cx + RX * math.cos(a), cy + RY * math.sin(a), "w")
    return rows_of(g)


# ----- Type C: what hurts the monsters that come close (112 wide, around the player's feet) -----

def shockwave_frame(skill, f):
    _, dark, mid, light, glow = SKILLS[skill]
    w, h = 112, 56
    g = blank(w, h)
    cx, cy = 56, 40  # feet
    # Rings spreading over the ground, one starting each frame.
    for k in range(3):
        r = 14 + ((f + k * 4 / 3) % FRAMES) * 10
        ellipse_ring(g, cx, cy, r, r * 0.36, 2.0, mid if k else light)
        ellipse_ring(g, cx, cy, r, r * 0.36, 1.0, dark, arc=(200, 340))
    # Rocks thrown up by the quake.
    for k in range(6):
        a = k / 6 * 2 * math.pi + 0.4
        r = 22 + 6 * ((f + k) % 3)
        rx, ry = cx + r * 1.8 * math.cos(a) / 1.3, cy - 6 - 8 * abs(math.sin(a + f))
        disc(g, rx, ry, 1.6, "d")
        put(g, rx - 1, ry - 1, "e")
    outline(g)
    glow_under(g, cx, cy, 10, 3, glow)
    return rows_of(g)


def bolt(g, x, top, bottom, seed, keys):
    x0, y0 = x, top
    step = 0
    while y0 < bottom:
        y1 = min(bottom, y0 + 5)
        x1 = x0 + (3 if (seed + step) % 2 else -3)
        line(g, x0, y0, x1, y1, keys[0])
        line(g, x0 + 1, y0, x1 + 1, y1, keys[1])
        x0, y0 = x1, y1
        step += 1


def thunder_frame(skill, f):
    _, dark, mid, light, glow = SKILLS[skill]
    w, h = 112, 80
    g = blank(w, h)
    cx, cy = 56, 64  # feet
    # A crackling ring of static around the player.
    for i in range(40):
        a = i / 40 * 2 * math.pi
        j = 2 * math.sin(i * 2.3 + f * 2.1)
        put(g, cx + (40 + j) * math.cos(a), cy - 14 + (30 + j) * math.sin(a), "l" if i % 3 else "C")
    # Two bolts strike the ground at places that move round each frame.
    for b in range(2):
        a = (b / 2 + f / FRAMES / 2) * 2 * math.pi
        bx = int(cx + 38 * math.cos(a))
        bolt(g, bx, 2, cy + 2, f + b, ("s", "w"))
        ellipse_fill(g, bx, cy + 2, 5, 2, "3")
        put(g, bx - 3, cy, "w")
        put(g, bx + 3, cy, "w")
    outline(g)
    glow_under(g, cx, cy - 14, 14, 22, glow)
    return rows_of(g)


DRAW = {"A": (aura_frame, (32, 8)), "B": (shield_frame, (28, 6)), "C": None}


def effect(skill):
    kind = SKILLS[skill][0]
    if kind == "C":
        draw, pivot = (thunder_frame, (56, 16)) if skill == "typCThunder" else (shockwave_frame, (56, 16))
    else:
        draw, pivot = DRAW[kind]
    return sheet([draw(skill, f) for f in range(FRAMES)]), pivot


# ----- Icons (24x24): type A a rising arrow, type B a shield, type C a quake star or a bolt -----

ARROW = """
.........oo.........
........oLLo........
.......oLLLLo.......
......oLLMMLLo......
.....oLLMMMMLLo.....
....oLLMMMMMMLLo....
...oooooMMMMooooo...
.......oMMMMo.......
.......oMMMMo.......
.......oMMDDo.......
.......oMDDDo.......
.......oDDDDo.......
......oooooooo......
.....oLLMMMMDDo.....
.....oooooooooo.....
"""

SHIELD = """
...oooooooooooooo...
..oLLLLLLMMMMMMMDo..
..oLLLLLMMMMMMMMDo..
..oLLLLMMMMMMMMDDo..
..oLLLMMMMMMMMMDDo..
..oLLMMMMMMMMMDDDo..
...oLMMMMMMMMMDDo...
...oLMMMMMMMMDDDo...
....oMMMMMMMMDDo....
....oMMMMMMMDDDo....
.....oMMMMMMDDo.....
......oMMMMDDo......
.......oMMDDo.......
........oDDo........
.........oo.........
"""

STAR = """
.........oo.........
........oLLo........
..oo....oLMo....oo..
..oLoo..oMMo..ooDo..
...oLMoooMMoooMDo...
....oMMMMMMMMMMo....
.oooMMMMLLMMMMMMooo.
oLLMMMMLLMMMMMMMDDDo
.oooMMMMMMMMMMMDooo.
....oMMMMMMMMMMo....
...oLMoooMMoooDDo...
..oLoo..oMDo..ooDo..
..oo....oMDo....oo..
........oDDo........
.........oo.........
"""

BOLT = """
..........oooooo....
.........oLLLLLo....
........oLLMMMo.....
.......oLMMMMo......
......oLMMMMo.......
.....oLMMMMooooo....
....oLMMMMMMMMDo....
...ooooooMMMMDo.....
........oMMMDo......
.......oMMMDo.......
......oMMDDo........
.....oMMDo..........
....oMDDo...........
...oDDo.............
...ooo..............
"""


def icon(skill):
    kind, dark, mid, light, _ = SKILLS[skill]
    art = {"A": ARROW, "B": SHIELD}.get(kind) or (BOLT if skill == "typCThunder" else STAR)
    rows = [r.strip() for r in art.strip("\n").split("\n")]
    g = blank(24, 24)
    top = (24 - len(rows)) // 2
    for j, row in enumerate(rows):
        for i, c in enumerate(row):
            if c == ".":
                continue
            key = {"L": light, "M": mid, "D": dark}.get(c, c)
            g[top + j][2 + i] = key
    # Stronger skills of a type wear more pips along the bottom: one per step above the plain one.
    order = [s for s in SKILLS if SKILLS[s][0] == kind]
    for p in range(order.index(skill)):
        x = 12 - order.index(skill) * 2 + p * 4
        for dx in (0, 1):
            g[22][x + dx] = "s"
            g[23][x + dx] = "o"
    return rows_of(g)


def slots():
    frame = blank(14, 14)
    disc(frame, 7, 7, 6.6, "o")
    ring(frame, 7, 7, 5.2, 6.6, "d")
    ring(frame, 7, 7, 5.2, 5.8, "e")
    inner = blank(14, 14)
    disc(inner, 7, 7, 5.2, "B")
    disc(inner, 6, 6, 2.0, "h")
    return rows_of(frame), rows_of(inner)


def main():
    preview = None
    if "--preview" in sys.argv:
        preview = sys.argv[sys.argv.index("--preview") + 1]
    for skill in SKILLS:
        rows, pivot = effect(skill)
        kind = SKILLS[skill][0]
        what = {"A": "an aura that follows the player", "B": "a shield bubble around the player", "C": "the harm around the standing player"}[kind]
        write_map(os.path.join(OUT, "Skills"), skill, f"Skill '{skill}', {what}: {FRAMES} looping frames.", rows,
                  frames=FRAMES, pivot=pivot, palette=PAL)
        write_map(os.path.join(OUT, "SkillIcons"), skill, f"Icon of the skill '{skill}'.", icon(skill), palette=PAL)
        if preview:
            write_png(os.path.join(preview, f"skill_{skill}.png"), rows, scale=4, palette=PAL)
            write_png(os.path.join(preview, f"icon_{skill}.png"), icon(skill), scale=8, palette=PAL)
    frame, inner = slots()
    write_map(OUT, "SkillSlot", "A skill slot's frame: one per charge the equipped skill can store.", frame, palette=PAL)
    write_map(OUT, "SkillSlotFill", "A skill slot's empty inside.", inner, palette=PAL)
    if preview:
        write_png(os.path.join(preview, "slot.png"), frame, scale=8, palette=PAL)


if __name__ == "__main__":
    main()
