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
    """wing: how high the wings are raised (-1 swept back, 1.2 straight up); lean: forward (-) or back (+), in pixels."""
    p = dict(bob=0, lean=0, wing=0.5, beak=0, crackle=None, cry=None, tilt=0.0, trail=None)
    if anim == 'idle':  # a slow beat of the great wings
        p.update(bob=(0, 3)[i], wing=(1.0, 0.1)[i])
    elif anim == 'attack':  # the charge: rears with wings high, then dives with them swept back
        p.update(lean=(4, -2, -8, -5)[i], wing=(1.05, -0.6, -1.0, -0.4)[i], beak=(1, 1, 2, 1)[i],
                 bob=(-3, 1, 3, 2)[i], tilt=(-0.12, 0.08, 0.16, 0.1)[i], trail=(None, 0, 1, 0)[i])
    elif anim == 'skill1':  # calls the lightning: wings flung high, the storm crackling over them
        p.update(wing=(0.9, 1.1, 1.1, 0.8)[i], crackle=(None, 0, 1, None)[i], beak=(0, 2, 2, 1)[i],
                 bob=(0, -1, -1, 0)[i], tilt=(0, -0.08, -0.08, 0)[i])
    elif anim == 'skill2':  # calls the flock: a ringing cry
        p.update(wing=(0.4, -0.3, 0.6, -0.1)[i], beak=(1, 2, 2, 1)[i], cry=(None, 0, 1, 2)[i], lean=(0, 2, 2, 0)[i])
    elif anim == 'hurt':
        p.update(lean=5, wing=0.2, beak=2, tilt=-0.1)
    elif anim == 'dead':
        p.update(lean=6, bob=4, wing=-1.0, tilt=0.25)
    return p


def roc(c, anim, i):
    p = roc_pose(anim, i)
    cx = c.w / 2 + 8 + p['lean'] * 0.5
    # drawn low on the canvas, so that the death's sinking frames stay near the live ones
    cy = c.h - 36 + p['bob']
    tilt = p['tilt']  # the body's slope: positive dips the head

    def at(dx, dy):
        """A point on the body, turned by the tilt about the body's centre."""
        ca, sa = math.cos(tilt), math.sin(tilt)
        return cx + dx * ca - dy * sa, cy + dx * sa + dy * ca

    def wing(shoulder, mat, flight, tips, lift, reach):
        # the arm to the wrist, the long primaries fanned from the wrist, the secondaries along the arm
        phi = 0.35 + lift * 0.8  # the arm's angle above the back (+x)
        sx, sy = shoulder
        wx, wy = sx + math.cos(phi) * 18 * reach, sy - math.sin(phi) * 18 * reach
        for f in range(6):  # secondaries: from the arm back over the body, dark between the long feathers
            t = 0.15 + f * 0.16
            bx, by = sx + (wx - sx) * t, sy + (wy - sy) * t
            ang = phi - 1.5 + f * 0.08
            ln = (13 + f * 2) * reach
            c.line(bx, by, bx + math.cos(ang) * ln, by - math.sin(ang) * ln, flight, width=4)
            c.dot(bx + math.cos(ang) * (ln - 1), by - math.sin(ang) * (ln - 1), tips)
        for f in range(7):  # primaries: long, fanned wide past the wrist
            ang = phi + 0.55 - f * 0.27
            ln = (30 - abs(f - 2) * 2.5) * reach
            tx, ty = wx + math.cos(ang) * ln, wy - math.sin(ang) * ln
            c.line(wx, wy, tx, ty, flight, width=4)
            c.line(wx + (tx - wx) * 0.72, wy + (ty - wy) * 0.72, tx, ty, tips, width=3)
        c.line(sx, sy, wx, wy, mat, width=10)  # the arm's coverts
        c.ellipse(wx, wy, 5, 5, mat)
        return wx, wy, phi

    # the far wing, dark and a little higher
    wing(at(2, -10), 'dark', 'dark', 'blue', p['wing'] + 0.15, 0.9)
    # the tail: long storm feathers streaming back
    for k in range(4):
        x0, y0 = at(16, 2)
        ang = 0.25 - k * 0.16 + tilt * 0.5
        ln = 30 - k * 3
        tx, ty = x0 + math.cos(ang) * ln, y0 + math.sin(ang) * ln * 0.8
        c.line(x0, y0, tx, ty, 'blue' if k % 2 else 'dark', width=5)
        c.line(x0 + (tx - x0) * 0.75, y0 + (ty - y0) * 0.75, tx, ty, 'sky', width=3)
    # talons, held forward
    for k, (lx, far) in enumerate(((-4, True), (6, False))):
        hx, hy = at(lx, 12)
        fx, fy = hx - 4, hy + 10
        c.line(hx, hy, fx, fy, 'wood' if far else 'gold', width=3)
        for t in (-1, 0, 1):
            c.line(fx, fy, fx - 3 + t * 2, fy + 3, 'ink', dot=True)
    # the body: a heavy storm-blue breast, barred pale below
    bx, by = at(0, 0)
    c.ellipse(bx, by, 22, 15, 'blue')
    ex, ey = at(-12, 4)
    c.ellipse(ex, ey, 10, 9, 'white')
    for k in range(3):  # chevrons of barring
        for j in range(3):
            x, y = at(-18 + k * 5 + (j % 2) * 2, 1 + j * 3)
            c.dot(x, y, 'l')
            c.dot(x + 1, y + 1, 'l')
            c.dot(x - 1, y + 1, 'l')
    # the head, thrust forward, with a mask and a hooked beak
    hx, hy = at(-24 + p['lean'] * 0.2, -12)
    c.ellipse(hx + 6, hy + 6, 9, 8, 'blue')  # the neck
    c.ellipse(hx, hy, 11, 10, 'blue')
    c.ellipse(hx - 2, hy + 5, 6, 4, 'white')  # the pale throat
    # the crest: three swept plumes, jagged like the bolt it calls
    for k in range(3):
        x0, y0 = hx + 1 + k * 3, hy - 7 + k * 2
        up = 10 - k * 3  # the front plume stands highest
        pts = [(x0, y0), (x0 + 5, y0 - up * 0.6), (x0 + 4, y0 - up * 0.35), (x0 + 12 - k, y0 - up)]
        for (ax, ay), (qx, qy) in zip(pts, pts[1:]):
            c.line(ax, ay, qx, qy, ('gold', 'white', 'gold')[k], width=2)
    opening = p['beak'] * 2
    c.poly([(hx - 6, hy - 4), (hx - 15, hy - 3), (hx - 19, hy + 1), (hx - 17, hy + 4), (hx - 14, hy + 1), (hx - 7, hy + 2)], 'gold')
    c.poly([(hx - 7, hy + 3), (hx - 13, hy + 3 + opening), (hx - 7, hy + 5 + opening * 0.5)], 'wood')
    c.dot(hx - 18, hy + 3, 'o')  # the hook's point
    eye(c, hx - 3, hy - 1, anim, glow='c', r=2)
    c.line(hx - 8, hy - 5, hx + 2, hy - 3, 'o', dot=True)  # the scowling brow
    c.line(hx - 8, hy - 4, hx - 1, hy - 3, 'o', dot=True)
    # the near wing over all, with a bolt drawn across its coverts
    wx, wy, phi = wing(at(6, -8), 'blue', 'dark', 'sky', p['wing'], 1.0)
    sx, sy = at(6, -8)
    mx, my = (sx + wx) / 2, (sy + wy) / 2
    c.line(sx + 2, sy, mx + 2, my + 3, 'y', dot=True)
    c.line(mx + 2, my + 3, mx - 1, my - 1, 'y', dot=True)
    c.line(mx - 1, my - 1, wx, wy, 'y', dot=True)
    if p['crackle'] is not None:
        # forks of lightning jumping between the raised wings and above them
        rnd = random.Random(11 + p['crackle'])
        for _ in range(3):
            x0, y0 = wx + rnd.uniform(-14, 10), wy - rnd.uniform(6, 14)
            for _ in range(3):
                x1, y1 = x0 + rnd.uniform(-5, 5), y0 - rnd.uniform(3, 6)
                c.line(x0, y0, x1, y1, 'y', dot=True)
                x0, y0 = x1, y1
        c.ellipse(wx, wy - 4, 3 + p['crackle'], 3 + p['crackle'], 'c', dot=True)
    if p['cry'] is not None:
        # rings of sound from the open beak
        r = 4 + p['cry'] * 3
        for a in range(9):
            ang = math.pi * 0.7 + a * math.pi * 0.6 / 8
            c.dot(hx - 18 + math.cos(ang) * r, hy + 1 + math.sin(ang) * r, 'c')
    if p['trail'] is not None:
        # wind streaks behind the charge
        for k in range(4):
            y = cy - 12 + k * 8
            c.line(cx + 26 + k * 2, y, cx + 36 + k * 2 + p['trail'] * 4, y, 'W', dot=True)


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
