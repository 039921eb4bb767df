#!/usr/bin/env python3
"""Draws the flown stage's enemies as text pixel maps: the six sky monsters (src/HatHero.Game/Art/Monster/s3_*),
their thrown feather, aimed orb and laser beam, and the stage-3 boss, the storm roc (src/HatHero.Game/Art/Boss/).

The monsters use the monster sheets' frame order (idle 2, walk 4, attack 4, hurt 1, die 5, spawn 4, five across) and
face -x; the roc's sheet follows its row table below, which the game reads in the same order (Scenes/SkyArt.cs).
Run: python3 tools/art/sky_art.py
"""
import math, os, random

import monsters
from monsters import Canvas, flyer, sheet, strip
import bosses
from bosses import boss_sheet, eye, frames_of, burst


# ----- the sky monsters -----

def beak(c, x, y, mat='sand', long=3):
    c.poly([(x, y - 1), (x - long, y + 0.5), (x, y + 1.5)], mat)


def sparrow_extra(c, anim, i, cx, cy, brx, bry):
    beak(c, cx - brx, cy - bry * 0.2)
    c.ellipse(cx - brx * 0.2, cy + bry * 0.45, brx * 0.6, bry * 0.4, 'white')  # pale breast
    c.poly([(cx + brx * 0.8, cy), (cx + brx + 5, cy - 3), (cx + brx + 5, cy + 2)], 'blue')  # tail


def gull_extra(c, anim, i, cx, cy, brx, bry):
    beak(c, cx - brx, cy - bry * 0.1, 'warm', 4)
    if anim == 'attack' and i in (1, 2):
        c.line(cx - brx - 4, cy - 2, cx - brx - 7, cy - 4, 'white', width=2)  # the feather it flings
    c.poly([(cx + brx * 0.8, cy - 1), (cx + brx + 4, cy - 3), (cx + brx + 4, cy + 2)], 'grey')


def eye_extra(c, anim, i, cx, cy, brx, bry):
    # one great eye over the round body; its lens glows while lasing
    c.ellipse(cx - brx * 0.25, cy, brx * 0.62, bry * 0.62, 'white')
    glow = 'r' if anim == 'attack' else 'p'
    c.ellipse(cx - brx * 0.45, cy, brx * 0.28, bry * 0.3, glow, dot=True)
    c.dot(cx - brx * 0.55, cy - 1, 'W')
    for k in range(3):  # little tendrils below
        x = cx - brx * 0.5 + k * brx * 0.5
        c.line(x, cy + bry, x + (1 if (i + k) % 2 else -1), cy + bry + 3, 'purple', dot=True)


def wasp_extra(c, anim, i, cx, cy, brx, bry):
    for k in range(3):
        x = cx - brx * 0.3 + k * brx * 0.45
        c.line(x, cy - bry + 1, x, cy + bry - 1, 'ink', dot=True)  # stripes
    c.poly([(cx + brx, cy - 1), (cx + brx + 4, cy + 1), (cx + brx, cy + 2)], 'ink')  # sting
    c.line(cx - brx, cy - bry, cx - brx - 2, cy - bry - 3, 'ink', dot=True)  # feelers
    if anim == 'attack':
        c.ellipse(cx - brx - 2, cy + 1, 1.5 + (i % 2), 1.5 + (i % 2), 'sky')  # the orb forming


def crow_extra(c, anim, i, cx, cy, brx, bry):
    beak(c, cx - brx, cy - bry * 0.2, 'ink', 4)
    c.poly([(cx + brx * 0.7, cy - 1), (cx + brx + 6, cy - 4), (cx + brx + 6, cy + 3)], 'dark')
    c.dot(cx - brx * 0.4, cy - bry * 0.8, 'purple')


def storm_extra(c, anim, i, cx, cy, brx, bry):
    eye_extra(c, anim, i, cx, cy, brx, bry)
    for k in range(4):  # a crackling crown
        ang = -math.pi / 2 + (k - 1.5) * 0.45
        c.line(cx + math.cos(ang) * brx * 0.9, cy + math.sin(ang) * bry * 0.9,
               cx + math.cos(ang) * (brx + 3), cy + math.sin(ang) * (bry + 3) + (i + k) % 2, 'gold', dot=True)


KINDS = [
    ('s3_sparrow', flyer('sky', 'white', 26, 24, extra=sparrow_extra), 'stage 3: sky sparrow (flies straight)'),
    ('s3_gull', flyer('pale', 'grey', 30, 26, extra=gull_extra, wingspan=0.55, style='sharp'), 'stage 3: feather gull (thrower)'),
    ('s3_eye', flyer('pale', 'purple', 28, 28, extra=eye_extra, wingspan=0.4), 'stage 3: floating eye (laser)'),
    ('s3_wasp', flyer('gold', 'white', 26, 24, extra=wasp_extra, wingspan=0.45), 'stage 3: orb wasp (shooter)'),
    ('s3_crow', flyer('dark', 'ink', 30, 26, extra=crow_extra, wingspan=0.55, style='sharp', eyeglow='y'), 'stage 3: storm crow (flies straight)'),
    ('s3_stormeye', flyer('blue', 'dark', 30, 30, extra=storm_extra, wingspan=0.45, eyeglow='y'), 'stage 3: storm eye (laser)'),
]


def feather(c, k):
    c.line(2, 6 + k, 11, 4 - k, 'white', width=2)
    c.line(3, 7 + k, 10, 5 - k, 'pale', dot=True)
    c.dot(12, 4 - k, 'o')


def orb(c, k):
    c.ellipse(6, 6, 4 - k * 0.5, 4 - k * 0.5, 'sky')
    c.ellipse(5, 5, 1.6, 1.6, 'white')
    for a in range(4):
        ang = a * math.pi / 2 + k * math.pi / 4
        c.dot(6 + math.cos(ang) * 5.5, 6 + math.sin(ang) * 5.5, 'c')


def doubled(name, size, drawfn, note):
    """A projectile strip (flight 2, impact 3) with every pixel doubled."""
    frames = []
    for k in range(2):
        c = Canvas(size, size)
        drawfn(c, k)
        frames.append(c.render())
    for k in range(3):
        c = Canvas(size, size)
        r = 1.5 + k * 1.6
        for a in range(8):
            ang = a * math.pi / 4 + k * 0.3
            c.dot(size / 2 + math.cos(ang) * r, size / 2 + math.sin(ang) * r, 'W' if k < 2 else 'l')
        if k == 0:
            c.ellipse(size / 2, size / 2, 1.5, 1.5, 'white')
        frames.append(c.render())
    big = [[[ch for ch in row for _ in (0, 1)] for row in g for _ in (0, 1)] for g in frames]
    strip(name, size * 2, size * 2, big, note + '; frames: flight 2, impact 3')


def laser(k):
    """The laser beam toward -x: 96 x 8, flickering; its right end sits at the eye."""
    w, h = 96, 8
    c = Canvas(w, h)
    for x in range(w):
        wob = math.sin(x * 0.45 + k * 2.1) * 0.6
        c.line(x, 4 + wob - 2, x, 4 + wob + 1.5, 'red')
        if (x + k * 3) % 7 < 5:
            c.dot(x, 4 + wob, 'W')
    for n in range(3):
        c.ellipse(w - 3, 4, 3 - n * 0.6, 3.4 - n * 0.6, 'warm')
    return c.render()


# ----- the stage-3 boss: the storm roc -----

bosses.ROWS['st3_roc'] = [('idle', 2), ('attack', 4), ('skill1', 4), ('skill2', 4), ('die', 5), ('spawn', 4)]


def roc_pose(anim, i):
    p = dict(bob=0, lean=0, wing=0.0, beak=0, crackle=False, glow=False)
    if anim == 'idle':
        p.update(bob=(0, 2)[i], wing=(0.6, -0.3)[i])
    elif anim == 'attack':  # the charge: wings swept back, head low
        p.update(lean=(2, -4, -8, -5)[i], wing=(0.9, -0.9, -1.0, -0.6)[i], beak=(0, 1, 1, 0)[i], bob=(0, 1, 2, 1)[i])
    elif anim == 'skill1':  # calls the lightning: wings high, crackling
        p.update(wing=(0.9, 1.2, 1.2, 0.7)[i], crackle=i in (1, 2), beak=(0, 1, 1, 0)[i], bob=(0, -2, -2, 0)[i])
    elif anim == 'skill2':  # calls the flock: a cry with a glow
        p.update(wing=(0.3, -0.6, 0.4, -0.4)[i], beak=(0, 1, 1, 1)[i], glow=i in (1, 2), lean=(0, 2, 2, 0)[i])
    elif anim == 'hurt':
        p.update(lean=5, wing=0.2, beak=1)
    elif anim == 'dead':
        p.update(lean=6, bob=10, wing=-1.0)
    return p


def roc(c, anim, i):
    p = roc_pose(anim, i)
    cx = c.w / 2 + 4 + p['lean'] * 0.4
    cy = c.h / 2 + 6 + p['bob']

    def wing(dx, dy, mat, scale):
        # a fan of long feathers from the shoulder, raised by the pose's wing value
        a = p['wing']
        root = (cx + 6 + dx, cy - 6 + dy)
        base = math.atan2(-a * 1.1, 1.0) - 0.15
        for f in range(6):
            ang = base + (f - 1) * 0.16
            length = (30 - abs(f - 2) * 3) * scale
            tip = (root[0] + math.cos(ang) * length, root[1] + math.sin(ang) * length)
            c.line(root[0], root[1], tip[0], tip[1], mat, width=5)
            c.line((root[0] + tip[0]) / 2, (root[1] + tip[1]) / 2, tip[0], tip[1], 'pale', dot=True)
        c.ellipse(root[0] + 4, root[1] + 2, 8 * scale, 6 * scale, mat)  # the shoulder

    wing(6, -2, 'blue', 0.9)
    c.ellipse(cx + 10, cy + 6, 10, 6, 'sky')  # tail fan
    c.ellipse(cx, cy, 22, 15, 'blue')  # body
    c.ellipse(cx - 4, cy + 5, 14, 8, 'white')  # breast
    hx, hy = cx - 20 + p['lean'] * 0.3, cy - 10
    c.ellipse(hx, hy, 10, 9, 'blue')  # head
    c.poly([(hx - 6, hy - 8), (hx - 2, hy - 16), (hx + 3, hy - 9)], 'gold')  # crest
    c.poly([(hx + 2, hy - 9), (hx + 7, hy - 17), (hx + 8, hy - 7)], 'gold')
    opening = p['beak'] * 3
    c.poly([(hx - 8, hy - 2), (hx - 20, hy + 1), (hx - 8, hy + 3)], 'sand')  # beak
    if opening:
        c.poly([(hx - 8, hy + 3), (hx - 17, hy + 3 + opening), (hx - 8, hy + 5 + opening)], 'gold')
    eye(c, hx - 4, hy - 2, anim, glow='y', r=2)
    for t in (-1, 1):  # talons
        c.line(cx - 4 + t * 7, cy + 14, cx - 6 + t * 7, cy + 20, 'gold', width=2)
    wing(-4, 0, 'sky', 1.0)
    if p['crackle']:
        rnd = random.Random(i)
        for _ in range(6):
            x0, y0 = cx + rnd.uniform(-30, 30), cy - rnd.uniform(26, 40)
            c.line(x0, y0, x0 + rnd.uniform(-4, 4), y0 + 6, 'gold', dot=True)
    if p['glow']:
        c.ellipse(hx - 18, hy + 2, 3, 3, 'c', dot=True)


# ----- the open sky: cloud tiles that scroll in layers -----

STAGE_OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'src', 'HatHero.Game', 'Art', 'Stage')
SKY_PALETTE = {'W': 'f4f4f4', 'l': '94b0c2', 'c': '73eff7', 'm': '566c86'}


def cloud_tile(name, w, h, puffs, base, seed, note, tones='Wlm'):
    """A tile of cloud puffs that wraps left to right: lit tops, shaded undersides, a flat band below the baseline."""
    rnd = random.Random(seed)
    grid = [['.'] * w for _ in range(h)]
    blobs = []
    for _ in range(puffs):
        x = rnd.uniform(0, w)
        r = rnd.uniform(h * 0.16, h * 0.4)
        y = base - r * rnd.uniform(0.2, 0.8)
        blobs.append((x, y, r))
    for y in range(h):
        for x in range(w):
            inside, top = False, False
            for bx, by, r in blobs:
                for shift in (-w, 0, w):
                    dx, dy = x - (bx + shift), y - by
                    if dx * dx + (dy * 1.25) ** 2 <= r * r:
                        inside = True
                        if dy + dx * 0.3 < -r * 0.15:
                            top = True
            if y >= base:
                inside = True
            if not inside:
                continue
            if y >= base + (h - base) * 0.55:
                grid[y][x] = tones[2]
            elif top:
                grid[y][x] = tones[0]
            else:
                grid[y][x] = tones[1]
    used = sorted({ch for row in grid for ch in row if ch != '.'})
    text = ['# Generated by tools/art/sky_art.py', f'# {note}; wraps left to right', f'pivot {w // 2} {h // 2}']
    text += [f'{ch} {SKY_PALETTE[ch]}' for ch in used]
    text += [''.join(row) for row in grid]
    with open(os.path.join(STAGE_OUT, name + '.txt'), 'w') as f:
        f.write('\n'.join(text) + '\n')
    print(f'{name}: {w}x{h}')


def main():
    os.makedirs(monsters.OUT, exist_ok=True)
    cloud_tile('sky_far', 640, 96, 26, 70, 3, 'open sky: the far cloud bank', tones='llm')
    cloud_tile('sky_mid', 640, 72, 14, 60, 5, 'open sky: the middle clouds')
    cloud_tile('sky_near', 640, 56, 9, 50, 8, 'open sky: the near clouds, passing fast', tones='WWl')
    for name, draw, note in KINDS:
        sheet(name, draw, note)
    # Drawn at twice their size: the monsters put them out at half scale.
    doubled('s3_feather', 14, feather, 'stage 3 thrown feather (shown at half scale)')
    doubled('s3_orb', 13, orb, 'stage 3 aimed orb (shown at half scale)')
    strip('s3_laser', 96, 8, [laser(k) for k in range(3)], 'stage 3 laser beam toward -x; frames: flicker 3')
    boss_sheet('st3_roc', roc, 'stage 3 boss: the storm roc')


if __name__ == '__main__':
    main()
