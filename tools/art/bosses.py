#!/usr/bin/env python3
"""Draws the bosses of the walked stages and their skill objects as text pixel maps (src/HatHero.Game/Art/Boss/).

Each boss is drawn like the monsters (materials shaded from the upper left, a one-pixel outline) on a larger canvas,
facing -x, and posed per frame. A boss sheet holds its animations in the order of its ROWS entry, five frames
across; the game reads the same order (BossArt.cs). Death and entry frames are made from the drawn poses.
Run: python3 tools/art/bosses.py
"""
import math, os, random

from monsters import (Canvas, PALETTE, blank, squash, dither, tint, reveal, shift, crop, bounds, HURT_TINT)

OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'src', 'HatHero.Game', 'Art', 'Boss')
COLS = 5
WORK = 140

# Per boss: the animations in sheet order with their frame counts (die and spawn are made from the poses).
ROWS = {
    'st1_troll': [('idle', 2), ('run', 6), ('attack', 4), ('skill1', 4), ('skill2', 4), ('die', 5), ('spawn', 4)],
    'st2_stag': [('idle', 2), ('run', 6), ('attack', 4), ('attack2', 4), ('skill1', 4), ('skill2', 4), ('die', 5), ('spawn', 4)],
    'st4_scorpion': [('idle', 2), ('run', 6), ('attack', 4), ('skill1', 4), ('skill2', 4), ('die', 5), ('spawn', 4)],
}


def write_sheet(name, frames, w, h, note, pivot=None):
    sequence = []
    for anim, count in ROWS[name]:
        assert len(frames[anim]) == count, (name, anim, len(frames[anim]))
        sequence += frames[anim]
    rows_out = []
    for r in range(0, len(sequence), COLS):
        band = sequence[r:r + COLS]
        while len(band) < COLS:
            band = band + [blank(w, h)]
        for y in range(h):
            rows_out.append(''.join(''.join(fr[y]) for fr in band))
    used = sorted({ch for row in rows_out for ch in row if ch != '.'})
    order = ', '.join(f'{a} {n}' for a, n in ROWS[name])
    text = [f'# {note}', f'# frames in order, five across: {order}', f'frame {w} {h}']
    if pivot is not None:
        text.append(f'pivot {pivot[0]:g} {pivot[1]:g}')
    text += [f'{ch} {PALETTE[ch]}' for ch in used]
    text += rows_out
    with open(os.path.join(OUT, name + '.txt'), 'w') as f:
        f.write('\n'.join(text) + '\n')


def boss_sheet(name, draw, note, anchor=None):
    """Draws and writes a boss sheet; anchor, a point of the drawing canvas, becomes the frames' pivot when given."""
    frames = {}
    for anim, count in ROWS[name]:
        if anim in ('die', 'spawn'):
            continue
        frames[anim] = []
        for i in range(count):
            c = Canvas(WORK, WORK)
            draw(c, anim, i)
            frames[anim].append(c.render())
    c = Canvas(WORK, WORK)
    draw(c, 'hurt', 0)
    hurt = tint(c.render(), HURT_TINT)
    c = Canvas(WORK, WORK)
    draw(c, 'dead', 0)
    dead = c.render()
    frames['die'] = [hurt, squash(dead, 0.85), dither(squash(dead, 0.6), 0.8, 1), dither(squash(dead, 0.38), 0.5, 2),
                     dither(squash(dead, 0.2), 0.25, 3)]
    x0, _, _, y1 = bounds(frames)
    pivot = None if anchor is None else (anchor[0] - x0, y1 + 1 - anchor[1])
    frames, w, h = crop(frames)
    idle = frames['idle'][0]
    frames['spawn'] = [reveal(idle, s, i) for i, s in enumerate((0.25, 0.5, 0.8, 1.0))]
    if not (64 <= max(w, h) <= 112):
        print(f'{name}: {w}x{h} is outside 64..112')
    print(f'{name}: {w}x{h}')
    write_sheet(name, frames, w, h, note, pivot)


def strip(name, frames, note):
    h, w = len(frames[0]), len(frames[0][0])
    rows_out = [''.join(''.join(fr[y]) for fr in frames) for y in range(h)]
    used = sorted({ch for row in rows_out for ch in row if ch != '.'})
    text = [f'# {note}', f'frames {len(frames)}'] + [f'{ch} {PALETTE[ch]}' for ch in used] + rows_out
    with open(os.path.join(OUT, name + '.txt'), 'w') as f:
        f.write('\n'.join(text) + '\n')
    print(f'{name}: {w}x{h} x{len(frames)}')


def eye(c, x, y, anim, glow='y', r=1):
    if anim in ('hurt', 'dead'):
        for d in range(-r - 1, r + 2):
            c.dot(x + d, y + d, 'o'); c.dot(x + d, y - d, 'o')
        return
    c.ellipse(x, y, r + 1, r + 0.6, glow, dot=True)
    c.dot(x - r, y, 'o')
    c.dot(x + r, y - 1, 'W')


def dust(c, x, y, k, spread=14):
    rnd = random.Random(k * 5 + 1)
    for n in range(7 + k * 2):
        px = x + rnd.uniform(-spread, spread) * (0.6 + k * 0.25)
        py = y - rnd.uniform(0, 6 + k * 2)
        c.ellipse(px, py, 2.2 - k * 0.3, 1.8 - k * 0.3, 'pale')


# ----- stage 1: the mossback troll with its club -----

def troll_pose(anim, i):
    p = dict(bob=0, lean=0, leg=0, arm=0.9, club=1.9, mouth=False, lift=0, boulder=None, thrown=None, dust=None, back=0.5)
    if anim == 'idle':
        p.update(bob=(0, 1)[i], arm=(0.9, 1.0)[i])
    elif anim == 'run':
        p.update(bob=(0, -2, -1, 0, -2, -1)[i], lean=-4, leg=(1, 0.4, -0.6, -1, -0.4, 0.6)[i], arm=(0.5, 0.8, 1.1, 1.3, 1.0, 0.7)[i],
                 club=(1.4, 1.6, 1.9, 2.1, 1.8, 1.5)[i], back=(1.0, 0.6, 0.2, 0.0, 0.4, 0.8)[i])
    elif anim == 'attack':
        p.update(bob=(0, -2, 1, 0)[i], lean=(3, 4, -6, -4)[i], arm=(2.5, 2.9, 1.4, 1.0)[i], club=(-0.1, -0.5, 2.2, 2.7)[i],
                 mouth=i in (1, 2), dust=(None, None, 0, 1)[i])
    elif anim == 'skill1':
        p.update(bob=(0, -1, 0, 0)[i], lean=(2, 4, -6, -3)[i], arm=(0.9, 0.9, 0.9, 1.1)[i], back=(2.5, 2.9, 1.2, 0.6)[i],
                 boulder=(0, 1, None, None)[i], thrown=(None, None, 0, 1)[i], mouth=i == 2)
    elif anim == 'skill2':
        p.update(bob=(0, -4, 2, 0)[i], lean=(0, 1, -2, 0)[i], lift=(0, 9, 0, 0)[i], arm=(2.4, 2.9, 1.5, 1.2)[i],
                 club=(-0.3, -0.6, 2.5, 2.8)[i], mouth=i in (1, 2), dust=(None, None, 1, 2)[i])
    elif anim == 'hurt':
        p.update(lean=4, mouth=True, arm=0.4, club=1.2)
    elif anim == 'dead':
        p.update(lean=6, bob=6, arm=1.6, club=2.8)
    return p


def troll(c, anim, i):
    p = troll_pose(anim, i)
    base = c.h - 4
    bx = c.w / 2 + 4 + p['lean'] * 0.5
    hip = base - 22 + p['bob']
    # legs (far leg first)
    for k, lx in enumerate((bx + 12, bx - 10)):
        ph = p['leg'] * (1 if k == 0 else -1)
        lift = p['lift'] if k == 1 else 0
        fx, fy = lx + ph * 6, base - 3 - lift
        c.line(lx, hip, fx, fy - 2, 'teal', width=11)
        c.ellipse(fx - 3, fy, 8, 4, 'teal')
        for t in range(3):
            c.dot(fx - 9 + t * 2, fy + 1, 'W')  # toenails
    # back arm swings (and throws the boulder)
    sx, sy = bx + 16, hip - 34
    ang = p['back']
    ax, ay = sx + math.sin(ang) * 20, sy + math.cos(ang) * 20
    c.line(sx, sy, ax, ay, 'green', width=9)
    c.ellipse(ax, ay, 5, 5, 'green')
    if p['boulder'] is not None:
        c.ellipse(ax + 1, ay - 7, 8, 7, 'stone')
        c.ellipse(ax - 2, ay - 10, 3, 2, 'leaf')
    # the body: a broad mossy back over a round belly
    c.ellipse(bx, hip - 22, 28, 27, 'green')
    c.ellipse(bx - 7, hip - 14, 15, 15, 'sand')
    for k in range(4):
        c.line(bx - 16, hip - 18 + k * 5, bx + 2, hip - 18 + k * 5, 'warm', dot=True) if k % 2 else None
    c.ellipse(bx + 10, hip - 42, 16, 8, 'leaf')  # moss on the shoulders
    c.ellipse(bx + 18, hip - 36, 7, 5, 'leaf')
    c.rect(bx - 24, hip - 4, bx + 22, hip + 1, 'wood')  # belt
    c.ellipse(bx - 6, hip - 2, 4, 3, 'gold')
    # head, low and forward
    hx, hy = bx - 14 + p['lean'] * 0.4, hip - 48 + p['bob'] * 0.5
    c.ellipse(hx, hy, 15, 13, 'green')
    c.ellipse(hx - 10, hy + 3, 7, 6, 'green')  # snout
    c.ellipse(hx - 14, hy + 1, 2, 2, 'teal', dot=True)  # nostril
    # horns
    c.poly([(hx + 2, hy - 10), (hx + 6, hy - 22), (hx + 9, hy - 9)], 'white')
    c.poly([(hx + 10, hy - 8), (hx + 17, hy - 17), (hx + 15, hy - 5)], 'white')
    # brow, eyes, tusks, mouth
    c.line(hx - 12, hy - 6, hx + 2, hy - 4, 'teal', width=2)
    eye(c, hx - 8, hy - 2, anim, glow='y', r=1)
    eye(c, hx + 1, hy - 1, anim, glow='y', r=1)
    if p['mouth']:
        c.ellipse(hx - 9, hy + 7, 6, 3, 'ink', dot=True)
        c.dot(hx - 9, hy + 8, 'r')
    else:
        c.line(hx - 14, hy + 7, hx - 3, hy + 8, 'o', dot=True)
    c.poly([(hx - 13, hy + 7), (hx - 12, hy + 1), (hx - 10, hy + 7)], 'white')
    c.poly([(hx - 5, hy + 8), (hx - 4, hy + 2), (hx - 2, hy + 8)], 'white')
    # front arm with the club
    fsx, fsy = bx - 18, hip - 32
    ang = p['arm']
    hx2, hy2 = fsx - math.sin(ang) * 18, fsy + math.cos(ang) * 18
    c.line(fsx, fsy, hx2, hy2, 'green', width=10)
    ca = p['club']
    tipx, tipy = hx2 - math.sin(ca) * 26, hy2 - math.cos(ca) * 26
    c.line(hx2, hy2, tipx, tipy, 'wood', width=5)
    for a in range(5):
        sa = a * 2 * math.pi / 5 + ca
        c.poly([(tipx + math.cos(sa) * 5, tipy + math.sin(sa) * 5), (tipx + math.cos(sa + 0.25) * 10, tipy + math.sin(sa + 0.25) * 10),
                (tipx + math.cos(sa + 0.5) * 5, tipy + math.sin(sa + 0.5) * 5)], 'white')
    c.ellipse(tipx, tipy, 7, 7, 'stone')
    c.ellipse(hx2, hy2, 6, 6, 'green')  # fist
    if p['thrown'] is not None:
        tx, ty = hx - 26 - p['thrown'] * 8, hy - 4
        c.ellipse(tx, ty, 7, 6, 'stone')
        c.ellipse(tx - 2, ty - 3, 2.5, 1.5, 'leaf')
        for k in range(3):
            c.line(tx + 9, ty - 3 + k * 3, tx + 15 + p['thrown'] * 3, ty - 3 + k * 3, 'l', dot=True)
    if p['dust'] is not None:
        dust(c, tipx, base, p['dust'])


# ----- stage 2: the elder stag of the forest -----

def stag_pose(anim, i):
    p = dict(bob=0, lean=0, leg=0, head=0, mouth=False, rear=0, cone=None, ring=None, gallop=0)
    if anim == 'idle':
        p.update(bob=(0, 1)[i], head=(0, 1)[i])
    elif anim == 'run':
        p.update(bob=(0, -2, -3, -1, -2, 0)[i], leg=(1, 0.5, -0.5, -1, -0.3, 0.6)[i], lean=-2, head=2, gallop=1)
    elif anim == 'attack':
        p.update(lean=(3, -2, -8, -5)[i], head=(-3, 6, 9, 5)[i], mouth=i == 2, leg=(0, 0.4, 0.8, 0.3)[i])
    elif anim == 'attack2':
        p.update(rear=(3, 6, 0, -1)[i], lean=(0, 2, -7, -6)[i], head=(-3, -4, 8, 6)[i], leg=(0.6, 1, -1, -0.5)[i], mouth=i in (1, 2))
    elif anim == 'skill1':
        p.update(head=(2, 6, -6, -3)[i], bob=(0, 1, -2, 0)[i], cone=(0, 1, None, None)[i])
    elif anim == 'skill2':
        p.update(head=(0, -4, -6, -4)[i], mouth=i > 0, ring=(None, 0, 1, 2)[i], rear=(0, 2, 3, 2)[i])
    elif anim == 'hurt':
        p.update(lean=4, head=-4, mouth=True)
    elif anim == 'dead':
        p.update(bob=10, head=10, lean=4)
    return p


def stag(c, anim, i):
    p = stag_pose(anim, i)
    base = c.h - 4
    bx = c.w / 2 + 8 + p['lean'] * 0.4
    by = base - 34 + p['bob']
    tilt = p['rear']
    # legs: hind pair at +x, fore pair at -x; the far legs first and darker
    legs = [(bx + 20, 1, 'dark'), (bx - 14, -1, 'dark'), (bx + 15, -1, 'wood'), (bx - 20, 1, 'wood')]
    for lx, sgn, m in legs:
        ph = p['leg'] * sgn
        fore = lx < bx
        top = by + 8 - (tilt if fore else 0)
        knee = (lx + ph * 5, top + 14)
        foot = (lx + ph * 8 - (tilt * 0.5 if fore else 0), base - 2 - (tilt * 1.2 if fore else 0))
        if anim == 'dead':
            foot = (lx + 10, by + 14)
            knee = (lx + 5, by + 12)
        c.line(lx, top, knee[0], knee[1], m, width=7)
        c.line(knee[0], knee[1], foot[0], foot[1], m, width=4)
        c.rect(foot[0] - 2, foot[1], foot[0] + 2, foot[1] + 1, 'ink')
    # tail and body
    c.ellipse(bx + 30, by - 8 - tilt * 0.2, 4, 3, 'white')
    c.poly([(bx - 26, by - 10 - tilt), (bx + 28, by - 10), (bx + 27, by + 12), (bx - 24, by + 12 - tilt * 0.5)], 'wood')
    c.ellipse(bx - 22, by - tilt * 0.8, 14, 14, 'wood')
    c.ellipse(bx + 24, by + 1, 10, 12, 'wood')
    c.ellipse(bx, by + 7, 20, 5, 'sand')  # pale belly
    for k in range(5):  # dapples
        c.ellipse(bx - 12 + k * 8, by - 4 + (k % 2) * 3, 1.6, 1.2, 'white', dot=True)
    c.ellipse(bx - 26, by - 6 - tilt, 9, 10, 'white')  # the mane's ruff
    # neck and head
    hx = bx - 40 + p['lean'] * 0.3 - p['head'] * 0.4
    hy = by - 24 - tilt * 1.3 + p['head']
    c.line(bx - 24, by - 8 - tilt, hx + 4, hy + 4, 'wood', width=12)
    c.ellipse(hx, hy, 10, 8, 'wood')
    c.ellipse(hx - 9, hy + 4, 6, 4, 'wood')  # muzzle
    c.ellipse(hx - 14, hy + 3, 1.6, 1.6, 'ink', dot=True)
    c.ellipse(hx + 6, hy - 7, 3, 4, 'wood')  # ear
    eye(c, hx - 3, hy - 1, anim, glow='c', r=1)
    if p['mouth']:
        c.line(hx - 15, hy + 7, hx - 7, hy + 8, 'o', dot=True)
        c.dot(hx - 12, hy + 8, 'r')
    # antlers: branching, leafy, mirrored a little for depth
    for side, sgn in ((1, 1), (0, -1)):
        ax, ay = hx + 3 + side * 3, hy - 7
        m = 'pale' if side else 'white'
        pts = [(ax, ay), (ax + sgn * 7, ay - 7), (ax + sgn * 12, ay - 13), (ax + sgn * 19, ay - 16)]
        for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
            c.line(x0, y0, x1, y1, m, width=3)
        for k, (tx, ty) in enumerate(pts[1:]):
            c.line(tx, ty, tx - sgn * 2, ty - 9 + k, m, width=2)
        if not side:
            for tx, ty in ((ax - 9, ay - 15), (ax - 14, ay - 21), (ax - 21, ay - 18)):
                c.ellipse(tx, ty, 3, 2, 'leaf')
        else:
            c.ellipse(ax + 16, ay - 22, 3, 2, 'leaf')
    if p['cone'] is not None:
        cx, cy = hx - 6, hy - 30 - p['cone'] * 5
        c.ellipse(cx, cy, 4, 6, 'red')
        c.dot(cx, cy - 2, 'y')
    if p['ring'] is not None:
        r = 6 + p['ring'] * 4
        for a in range(14):
            ang = math.pi * 0.55 + a * math.pi / 14
            c.dot(hx - 16 + math.cos(ang) * r, hy + 6 + math.sin(ang) * r * 0.8 - r * 0.2, 'c')
    if p['gallop'] and i in (1, 4):
        dust(c, bx + 26, base, 0, spread=4)


# ----- stage 4: the canyon scorpion king -----

def scorp_pose(anim, i):
    p = dict(bob=0, lean=0, leg=0, claw=0, snap=0, tail=0, mouth=False, wheel=None, rings=None, dust=None, stab=None)
    if anim == 'idle':
        p.update(bob=(0, 1)[i], tail=(0, 1)[i], snap=(0, 1)[i])
    elif anim == 'run':
        p.update(bob=(0, -1, 0, -1, 0, -1)[i], leg=(1, 0.5, -0.5, -1, -0.5, 0.5)[i], lean=-2, tail=(0, 1, 2, 1, 0, -1)[i])
    elif anim == 'attack':
        p.update(claw=(1, -3, 3, 0)[i], snap=(4, 5, 0, 2)[i], lean=(2, -4, -3, 0)[i], mouth=i in (1, 2))
    elif anim == 'skill1':
        p.update(tail=(3, 6, 0, 0)[i], stab=(None, None, 0, 1)[i], claw=(0, 0, -4, -4)[i], bob=(0, -2, 2, 1)[i],
                 dust=(None, None, 0, 1)[i], mouth=i == 2)
    elif anim == 'skill2':
        p.update(claw=(2, 4, -4, -2)[i], snap=(3, 4, 1, 0)[i], wheel=(0, 1, 2, None)[i], rings=(None, None, 0, 1)[i], mouth=i > 0)
    elif anim == 'hurt':
        p.update(lean=3, tail=-2, mouth=True, snap=5)
    elif anim == 'dead':
        p.update(bob=6, tail=0, snap=6, lean=2)
    return p


def scorpion(c, anim, i):
    p = scorp_pose(anim, i)
    base = c.h - 4
    bx = c.w / 2 + 10 + p['lean'] * 0.5
    by = base - 20 + p['bob']
    # legs: four a side, the far ones first
    for far in (True, False):
        for k in range(4):
            lx = bx - 14 + k * 9 + (3 if far else 0)
            out = -1 if k < 2 else 1
            ph = p['leg'] * (1 if (k + far) % 2 == 0 else -1)
            knee = (lx + out * 7 + ph * 2, by - 12 + (2 if far else 0))
            foot = (lx + out * 13 + ph * 4, base - 1 if anim != 'dead' else by + 6)
            m = 'wood' if far else 'gold'
            c.line(lx, by, knee[0], knee[1], m, width=4)
            c.line(knee[0], knee[1], foot[0], foot[1], m, width=3)
    # the tail: segments arching up over the back toward -x, the stinger at its tip
    t = p['tail']
    segs = []
    x, y = bx + 22, by - 6
    for k in range(6):
        ang = max(-3.9, -0.7 - k * (0.5 + t * 0.03))
        x, y = x + math.cos(ang) * 9, y + math.sin(ang) * 9 - (t * 0.4 if k > 3 else 0)
        segs.append((x, y))
    if anim == 'dead':
        segs = [(bx + 22 + k * 3, by + 2 - k) for k in range(6)]
    if p['stab'] is not None:
        # the slam: the tail arcs over the back and strikes down in front of the claws
        d = p['stab']
        segs = [(bx + 24, by - 16), (bx + 20, by - 30), (bx + 8, by - 38), (bx - 8, by - 38 + d * 2), (bx - 22, by - 30 + d * 4),
                (bx - 32, by - 16 + d * 5)]
    prev = (bx + 20, by - 4)
    for k, (sx, sy) in enumerate(segs):
        c.line(prev[0], prev[1], sx, sy, 'gold', width=8 - k * 0.6)
        c.ellipse(sx, sy, 5 - k * 0.4, 4.5 - k * 0.4, 'gold')
        prev = (sx, sy)
    sx, sy = segs[-1]
    c.poly([(sx - 3, sy - 3), (sx - 12, sy + 5 + t * 0.3), (sx + 2, sy + 4)], 'red')  # stinger
    c.dot(sx - 10, sy + 4 + t * 0.3, 'W')
    # body plates
    c.ellipse(bx, by - 6, 25, 13, 'sand')
    for k in range(4):
        c.line(bx - 12 + k * 8, by - 18, bx - 14 + k * 8, by + 4, 'wood', dot=True)
    c.ellipse(bx - 24, by - 6, 12, 11, 'sand')  # head
    c.poly([(bx - 36, by - 16), (bx - 30, by - 22), (bx - 24, by - 16)], 'gold')  # crown
    c.poly([(bx - 28, by - 17), (bx - 22, by - 24), (bx - 17, by - 16)], 'gold')
    eye(c, bx - 32, by - 9, anim, glow='r', r=1)
    eye(c, bx - 25, by - 10, anim, glow='r', r=1)
    if p['mouth']:
        c.rect(bx - 36, by - 2, bx - 30, by, 'o', dot=True)
    # pincers: arms reaching toward -x, the far one higher
    for far in (True, False):
        reach = p['claw'] + (0 if far else 3)
        ax0, ay0 = bx - 28, by - 2 + (0 if far else 4)
        elbow = (ax0 - 4 - reach * 0.3, ay0 - 12 + (0 if far else 4))
        hand = (elbow[0] - 7 - reach, elbow[1] - 2 - (5 if far else 0))
        m = 'wood' if far else 'gold'
        jaw = 'wood' if far else 'red'
        c.line(ax0, ay0, elbow[0], elbow[1], m, width=6)
        c.line(elbow[0], elbow[1], hand[0], hand[1], m, width=6)
        gap = 1 + p['snap'] * 0.8
        c.ellipse(hand[0] - 2, hand[1], 8, 6, jaw)  # the claw's palm
        c.poly([(hand[0] - 4, hand[1] - 5), (hand[0] - 16, hand[1] - 6 - gap), (hand[0] - 20, hand[1] - 2 - gap),
                (hand[0] - 8, hand[1] - 1)], jaw)
        c.poly([(hand[0] - 4, hand[1] + 4), (hand[0] - 14, hand[1] + 5 + gap), (hand[0] - 18, hand[1] + 2 + gap),
                (hand[0] - 8, hand[1] + 1)], jaw)
        c.dot(hand[0] - 1, hand[1] - 3, 'y' if not far else 'r')
    if p['wheel'] is not None:
        wx, wy, r = bx - 34 - p['wheel'] * 4, base - 7, 6
        c.ellipse(wx, wy, r, r, 'stone')
        for a in range(6):
            ang = a * math.pi / 3 + p['wheel'] * 0.5
            c.dot(wx + math.cos(ang) * (r + 1), wy + math.sin(ang) * (r + 1), 'l')
    if p['rings'] is not None:
        r = 8 + p['rings'] * 5
        for a in range(12):
            ang = math.pi * 0.7 + a * math.pi / 18
            c.dot(bx - 36 + math.cos(ang) * r, by - 4 + math.sin(ang) * r, 'c')
    if p['dust'] is not None:
        dust(c, segs[-1][0], base, p['dust'], spread=8)


# ----- skill objects -----

def frames_of(size, draw, count):
    out = []
    for k in range(count):
        c = Canvas(*size)
        draw(c, k)
        out.append(c.render())
    return out


def burst(size, mats=('W', 'l'), count=3):
    w, h = size
    out = []
    for k in range(count):
        c = Canvas(w, h)
        r = 1.5 + k * (min(w, h) / 2 - 2) / max(1, count - 1)
        for a in range(10):
            ang = a * math.pi / 5 + k * 0.3
            c.dot(w / 2 + math.cos(ang) * r, h / 2 + math.sin(ang) * r, mats[0] if k < count - 1 else mats[1])
            if k == 0:
                c.ellipse(w / 2, h / 2, 2, 2, 'white')
        out.append(c.render())
    return out


def boulder(c, k):
    c.ellipse(7, 7, 5.5, 5, 'stone')
    c.ellipse(5 + k * 3, 4 + k, 2, 1.2, 'leaf')
    c.dot(9 - k * 3, 9, 'd')
    c.dot(4, 8 - k * 2, 'd')


def falling_rock(c, k):
    # streaks over a jagged rock; k 0-1 the fall
    c.poly([(3, 8), (6, 4), (11, 5), (13, 10), (9, 14), (4, 13)], 'stone')
    c.dot(6 + k, 7, 'W')
    for x in (4, 8, 12):
        c.line(x, 0, x, 2 + k, 'l', dot=True)


def pinecone(c, k):
    c.ellipse(6, 6, 3.6, 4.6, 'wood')
    for y in range(3, 10, 2):
        c.line(3, y + k % 2, 9, y + k % 2, 'red', dot=True)
    c.line(6, 0, 6 + k, 1, 'leaf', dot=True)


def wheel(c, k):
    c.ellipse(8, 8, 6, 6, 'stone')
    c.ellipse(8, 8, 2, 2, 'sand')
    for a in range(6):
        ang = a * math.pi / 3 + k * math.pi / 12
        c.poly([(8 + math.cos(ang) * 5, 8 + math.sin(ang) * 5), (8 + math.cos(ang + 0.25) * 8, 8 + math.sin(ang + 0.25) * 8),
                (8 + math.cos(ang + 0.5) * 5, 8 + math.sin(ang + 0.5) * 5)], 'gold')


def spike(c, k):
    c.poly([(1, 23), (5, 2 + k), (7, 6), (10, 0 + k), (11, 23)], 'sand')
    c.line(5, 6 + k, 5, 20, 'wood', dot=True)
    c.dot(10, 2 + k, 'W')


def firebolt(c, k):
    c.ellipse(5, 5, 3.5, 3, 'warm')
    c.ellipse(4, 5, 1.8, 1.5, 'gold')
    for t in range(3):
        c.dot(8 + t, 4 + (t + k) % 3, 'w' if t < 2 else 'y')


def lightning(c, k):
    # the stage-3 boss's strike column: a cloud puff over a jagged bolt
    c.ellipse(8, 4, 7, 3.5, 'pale')
    pts = [(8, 6), (5 + k, 16), (10, 20), (6 - k, 32), (11, 36), (7, 47)]
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        c.line(x0, y0, x1, y1, 'gold', width=3)
        c.line(x0, y0, x1, y1, 'W', dot=True)


def main():
    os.makedirs(OUT, exist_ok=True)
    boss_sheet('st1_troll', troll, 'stage 1 boss: the mossback troll with its club')
    boss_sheet('st2_stag', stag, 'stage 2 boss: the elder stag of the forest')
    boss_sheet('st4_scorpion', scorpion, 'stage 4 boss: the canyon scorpion king')
    strip('st1_boulder', frames_of((14, 14), boulder, 2) + burst((14, 14)), 'stage 1 boss: thrown boulder; frames: flight 2, impact 3')
    appear = [dither(g, keep, 7 + n) for n, (g, keep) in enumerate(zip(frames_of((16, 16), falling_rock, 2), (0.35, 0.7)))]
    strip('st1_rockfall', appear + frames_of((16, 16), falling_rock, 2) + burst((16, 16), ('l', 'm')),
          'stage 1 boss: falling rock; frames: appear 2, fall 2, break 3')
    strip('st2_pinecone', frames_of((12, 12), pinecone, 2) + burst((12, 12), ('y', 'w')), 'stage 2 boss: thrown pinecone; frames: flight 2, impact 3')
    strip('st4_wheel', frames_of((16, 16), wheel, 4) + burst((16, 16), ('y', 'l')), 'stage 4 boss: sliding spiked wheel; frames: roll 4, break 3')
    strip('st4_spike', frames_of((12, 24), spike, 2), 'stage 4 boss: rock spike rising from the ground; frames: 2')
    strip('st4_firebolt', frames_of((12, 10), firebolt, 2) + burst((12, 10), ('y', 'w')), 'stage 4 boss: aimed fire bolt; frames: flight 2, impact 3')
    strip('st3_lightning', frames_of((16, 48), lightning, 2), 'stage 3 boss: lightning strike column; frames: 2')


if __name__ == '__main__':
    main()
