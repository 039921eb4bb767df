#!/usr/bin/env python3
"""Draws the tutorial stage's pixel maps: the meadow at dawn (ground, platform, far hills, props, sun and clouds,
the guide sign and the boss-time flag) into Art/Stage/, the straw practice dummy into Art/Monster/ and the scarecrow
boss into Art/Boss/. It reuses the drawing kits of the other art scripts, so the same shading and outlines apply.
Deterministic.

    python3 tools/art/tutorial_art.py
"""
import math
import random

import stage_art as st
import monsters as mo
import bosses as bo


# ----- The meadow at dawn -----

def meadow_ground():
    st.GROUND["meadow"] = ("G", "g", "t", "r", "p", "e", "y")
    st.ground("meadow")
    st.platform("meadow")


def far_meadow():
    w, h = 160, 48
    p = st.Pic(w, h)
    back = lambda x: 22 + 6 * math.sin(x / w * 2 * math.pi + 0.6) + 3 * math.sin(x / w * 2 * math.pi * 4)
    front = lambda x: 34 + 4 * math.sin(x / w * 2 * math.pi * 2 + 2) + 2 * math.sin(x / w * 2 * math.pi * 6)
    p.fill(lambda x, y: y >= back(x), lambda x, y: "l")
    p.fill(lambda x, y: y >= front(x), lambda x, y: "w")
    # a windmill and a barn on the back ridge
    mx = 48
    my = int(back(mx))
    p.fill(lambda x, y: mx - 2 <= x <= mx + 2 and my - 14 <= y <= my + 2, lambda x, y: "l")
    for a in range(4):
        ang = a * math.pi / 2 + 0.4
        for r in range(2, 10):
            p.set(int(mx + math.cos(ang) * r), int(my - 14 + math.sin(ang) * r), "l")
    bx = 118
    by = int(back(bx))
    p.fill(st.polygon([(bx - 7, by + 1), (bx - 7, by - 6), (bx, by - 11), (bx + 7, by - 6), (bx + 7, by + 1)]), lambda x, y: "l")
    st.far_variants("far_meadow", p, "meadow hills with a windmill and a barn at dawn", {"w": "t", "l": "p"}, {"w": "k", "l": "n"})


def dawn_sky():
    sun = st.Pic(32, 32)
    sun.fill(st.ellipse(16, 16, 14, 14), lambda x, y: "w" if ((x - 16) ** 2 + (y - 16) ** 2) < 110 else "l")
    st.write("sun_dawn", st.recolour([sun], {"w": "y", "l": "e"}), "the rising sun", source="tutorial_art.py")
    frames = []
    rnd = random.Random("dawn-clouds")
    for i in range(2):
        c = st.Pic(64, 24)
        for _ in range(4):
            cx, cy = rnd.uniform(14, 50), rnd.uniform(12, 15)
            rx, ry = rnd.uniform(9, 15), rnd.uniform(3, 5)
            c.fill(st.ellipse(cx, cy, rx, ry), lambda x, y: "w")
        c.fill(lambda x, y: c.get(x, y) == "w" and y >= 14, lambda x, y: "l")
        frames.append(c)
    st.write("cloud_dawn", st.recolour(frames, {"w": "y", "l": "e"}), "two long clouds lit from below at dawn", source="tutorial_art.py")


def props_meadow():
    fs = []
    # haystack
    p = st.prop_frame()
    p.fill(st.ellipse(24, 58, 17, 16), st.lit("y", "e", "r", 24, 50, 14))
    for x in range(10, 40, 4):
        p.set(x, 50 + (x % 3), "r")
        p.set(x + 1, 56 + (x % 2), "y")
    p.fill(lambda x, y: y > 63, lambda x, y: None)
    p.outline()
    fs.append(p)
    # flowers in tall grass
    p = st.prop_frame()
    rnd = random.Random("meadow-flowers")
    for i in range(9):
        x = 4 + i * 5 + rnd.randrange(-1, 2)
        top = 63 - rnd.randrange(8, 18)
        p.fill(lambda xx, yy, x=x, top=top: xx == x and top <= yy <= 63, lambda xx, yy: "g")
        p.set(x - 1, top + 5, "G")
        if i % 2 == 0:
            col = "w" if i % 4 == 0 else "y"
            p.fill(st.ellipse(x + 0.5, top, 2.2, 2.2), lambda xx, yy, col=col: col)
            p.set(x, top, "e")
    p.outline()
    fs.append(p)
    # fence with a bird house
    p = st.prop_frame()
    for px_ in (6, 38):
        p.fill(lambda x, y, px_=px_: px_ <= x <= px_ + 3 and 40 <= y <= 63, lambda x, y, px_=px_: "y" if x == px_ else ("r" if x == px_ + 3 else "e"))
    for ry in (46, 55):
        p.fill(lambda x, y, ry=ry: 2 <= x <= 45 and ry <= y <= ry + 2, lambda x, y, ry=ry: "y" if y == ry else "e")
    p.fill(lambda x, y: 4 <= x <= 13 and 31 <= y <= 39, lambda x, y: "e" if x < 12 else "r")
    p.fill(st.polygon([(3, 32), (8.5, 26), (14, 32)]), lambda x, y: "r")
    p.set(8, 35, "o")
    p.set(9, 35, "o")
    p.outline()
    fs.append(p)
    # apple tree
    p = st.prop_frame()
    p.fill(lambda x, y: 21 <= x <= 26 and 38 <= y <= 63, lambda x, y: "e" if x < 23 else ("r" if x < 26 else "p"))
    p.fill(st.ellipse(24, 24, 18, 15), st.lit("G", "g", "t", 24, 24, 15))
    for ax, ay in ((15, 22), (28, 18), (33, 29), (20, 31), (26, 27)):
        p.set(ax, ay, "r")
        p.set(ax + 1, ay, "r")
        p.set(ax, ay - 1, "y")
    p.outline()
    fs.append(p)
    st.write_day_night("prop_meadow", fs, "haystack, flowers, fence with a bird house, apple tree", pivot=(24, 0), grid=True)


def guide_sign():
    """A wooden sign with a right arrow: two idle frames (a glint running over it), then four of sinking away."""
    base = st.Pic(32, 40)
    base.fill(lambda x, y: 14 <= x <= 17 and 18 <= y <= 39, lambda x, y: "e" if x < 16 else "r")
    base.fill(lambda x, y: 2 <= x <= 29 and 4 <= y <= 19, lambda x, y: "y" if y == 4 or x == 2 else ("r" if y == 19 or x == 29 else "e"))
    base.fill(st.polygon([(7, 10), (19, 10), (19, 6), (26, 12), (19, 18), (19, 14), (7, 14)]), lambda x, y: "w")
    base.outline()
    frames = []
    for k in range(2):
        f = st.Pic(32, 40)
        f.px = [row[:] for row in base.px]
        gx = 8 + k * 10
        for d in range(3):
            if f.get(gx + d, 6 + d) not in (".", "o"):
                f.set(gx + d, 6 + d, "w")
        frames.append(f)
    for k in range(1, 5):
        f = st.Pic(32, 40)
        drop = k * 9
        for y in range(40):
            for x in range(32):
                sy = y - drop
                c = base.get(x, sy) if sy >= 0 else "."
                if c != "." and (x + y + k) % 5 < k - 1:
                    c = "."
                f.set(x, y, c)
        frames.append(f)
    st.write("guide_sign", frames, "guide sign: idle 0-1, exit 2-5", pivot=(16, 0), source="tutorial_art.py")


def boss_flag():
    """The marker over the boss-time zone: a pole with a red pennant, waving in two frames."""
    frames = []
    for k in range(2):
        p = st.Pic(32, 64)
        p.fill(lambda x, y: 6 <= x <= 8 and 4 <= y <= 63, lambda x, y: "w" if x == 6 else "l")
        p.fill(st.ellipse(7.5, 3.5, 2.5, 2.5), lambda x, y: "y")
        wave = (0, 2)[k]
        p.fill(st.polygon([(9, 6), (29, 10 + wave), (9, 22)]), lambda x, y: "r" if y > 16 else "e")
        p.fill(st.polygon([(13, 10), (19, 12 + wave / 2), (13, 16)]), lambda x, y: "y")
        p.outline()
        frames.append(p)
    st.write("boss_flag", frames, "boss-time flag, waving", pivot=(8, 0), source="tutorial_art.py")


# ----- The practice dummy (a monster sheet) -----

def dummy(c, anim, i):
    sway = {"idle": (0, 1), "walk": (0, 1, 0, -1), "attack": (-3, 2, -2, 1), "hurt": (3,), "dead": (4,)}
    s = sway[anim][i if anim != "dead" else 0]
    base = c.h - 4
    cx = c.w / 2
    # the post and its foot
    c.rect(cx - 1, base - 12, cx + 1, base, "wood")
    c.rect(cx - 6, base - 1, cx + 6, base, "wood")
    top = base - 10
    lean = s * 0.7
    # the straw body, tied at the waist
    c.ellipse(cx + lean * 0.6, top - 7, 8, 8, "sand")
    c.rect(cx - 7 + lean * 0.6, top - 7, cx + 7 + lean * 0.6, top - 6, "wood")
    # the crossbar arms, swinging in the action
    arm = (0, -2, 2, -1)[i] if anim == "attack" else 0
    c.line(cx - 12 + lean, top - 12 + arm, cx + 12 + lean, top - 12 - arm, "wood", width=2)
    for side in (-1, 1):
        c.ellipse(cx + side * 13 + lean, top - 12 - side * arm, 2, 2, "sand")
    # the head: a sack with stitched eyes
    hx, hy = cx + lean * 1.4, top - 20
    c.ellipse(hx, hy, 6, 6, "sand")
    c.dot(hx + 1, hy - 6, "wood")
    c.dot(hx, hy - 7, "wood")
    if anim in ("hurt", "dead"):
        for d in (-1, 1):
            c.dot(hx - 3 + d, hy - 1 + d, "o")
            c.dot(hx - 3 + d, hy - 1 - d, "o")
            c.dot(hx + 2 + d, hy - 1 + d, "o")
            c.dot(hx + 2 + d, hy - 1 - d, "o")
    else:
        c.dot(hx - 3, hy - 1, "o")
        c.dot(hx + 2, hy - 1, "o")
    c.line(hx - 3, hy + 3, hx + 2, hy + 3, "r", dot=True)
    # a red target on the belly
    c.ellipse(cx + lean * 0.6 - 1, top - 9, 3, 3, "r", dot=True)
    c.dot(cx + lean * 0.6 - 1, top - 9, "W")


# ----- The scarecrow boss -----

SCARECROW_ROWS = [("idle", 2), ("action", 4), ("hurt", 1), ("die", 5), ("spawn", 4)]


def scarecrow(c, anim, i):
    flap = {"idle": (0, 1), "action": (-6, 4, -6, 4), "hurt": (2,), "dead": (0,)}[anim][i if anim != "dead" else 0]
    bob = {"idle": (0, 1), "action": (0, -3, 0, -3), "hurt": (1,), "dead": (6,)}[anim][i if anim != "dead" else 0]
    lean = {"hurt": 5, "dead": 9}.get(anim, 0)
    base = c.h - 4
    cx = c.w / 2
    # the pole
    c.rect(cx - 2, base - 34, cx + 2, base, "wood")
    c.rect(cx - 12, base - 2, cx + 12, base, "wood")
    hip = base - 30 + bob
    # straw legs dangling
    for lx in (cx - 7, cx + 5):
        c.line(lx + lean * 0.3, hip, lx - 1 + lean * 0.2, hip + 14, "sand", width=4)
        for t in range(3):
            c.dot(lx - 2 + t * 2 + lean * 0.2, hip + 16, "y")
    # the patched coat
    bx = cx + lean * 0.5
    c.poly([(bx - 18, hip + 2), (bx - 14, hip - 34), (bx + 14, hip - 34), (bx + 18, hip + 2)], "blue")
    c.rect(bx - 6, hip - 24, bx + 1, hip - 17, "warm")
    c.rect(bx + 6, hip - 12, bx + 12, hip - 6, "green")
    for k in range(4):
        c.dot(bx - 1, hip - 30 + k * 7, "y")
    c.rect(bx - 17, hip - 4, bx + 17, hip - 1, "wood")
    # arms on the crossbar, flapping in the action
    sy = hip - 30
    for side in (-1, 1):
        tip = (bx + side * 34, sy - flap * (1 if side < 0 else -1) * 0.6)
        c.line(bx + side * 12, sy, tip[0], tip[1], "blue", width=7)
        for t in range(4):
            c.line(tip[0], tip[1], tip[0] + side * (4 + t), tip[1] - 3 + t * 2, "sand", dot=True)
    # a crow on the left arm, hopping in the action
    if anim in ("idle", "action"):
        cy_ = sy - 6 - (3 if anim == "action" and i % 2 else 0)
        c.ellipse(bx - 28, cy_, 4, 3, "ink")
        c.dot(bx - 32, cy_ - 1, "y")
        c.dot(bx - 29, cy_ - 1, "W")
    # the pumpkin head with a straw hat
    hx, hy = bx - 2 + lean * 0.8, hip - 44 + bob * 0.3
    c.ellipse(hx, hy, 14, 12, "warm")
    for k in (-6, 0, 6):
        c.line(hx + k, hy - 11, hx + k * 1.3, hy + 11, "red", dot=True)
    c.rect(hx - 1, hy - 15, hx + 1, hy - 12, "green")
    c.ellipse(hx + 2, hy - 16, 20, 3, "sand")
    c.ellipse(hx + 2, hy - 19, 10, 4, "sand")
    c.rect(hx - 7, hy - 18, hx + 11, hy - 17, "red", dot=True)
    glow = "y" if anim == "action" and i % 2 else "W"
    if anim in ("hurt", "dead"):
        for d in (-1, 1):
            c.dot(hx - 6 + d, hy - 2 + d, "o")
            c.dot(hx - 6 + d, hy - 2 - d, "o")
            c.dot(hx + 3 + d, hy - 2 + d, "o")
            c.dot(hx + 3 + d, hy - 2 - d, "o")
    else:
        c.poly([(hx - 9, hy), (hx - 6, hy - 5), (hx - 3, hy)], "ink")
        c.poly([(hx + 1, hy), (hx + 4, hy - 5), (hx + 7, hy)], "ink")
        c.dot(hx - 6, hy - 2, glow)
        c.dot(hx + 4, hy - 2, glow)
    c.line(hx - 8, hy + 5, hx + 7, hy + 5, "ink", width=2, dot=True)
    for t in (-5, 0, 5):
        c.dot(hx + t, hy + 4, "warm")


def scarecrow_sheet():
    name = "st0_scarecrow"
    bo.ROWS[name] = SCARECROW_ROWS
    bo.boss_sheet(name, scarecrow, "the tutorial's scarecrow: idle 0-1, action 2-5, hurt 6, die 7-11, spawn 12-15")


def main():
    meadow_ground()
    far_meadow()
    dawn_sky()
    props_meadow()
    guide_sign()
    boss_flag()
    mo.sheet("s0_dummy", dummy, "tutorial straw practice dummy on its post")
    scarecrow_sheet()


if __name__ == "__main__":
    main()
