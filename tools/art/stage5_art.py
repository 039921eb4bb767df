#!/usr/bin/env python3
"""Draws stage 5, the dark castle: the boss's three phases, the three monsters it summons, the shots and skill
objects, and the castle skyline that scrolls behind the flight.

The phases are drawn like the other bosses (bosses.py) and share one row table (idle, attack, skill1, skill2,
skill3, die, spawn); the summons are monster sheets (monsters.py) facing -x; the skyline is three wrapping tiles with
their night variants (stage_art.py). Deterministic. Run: python3 tools/art/stage5_art.py
"""
import math
import os
import random

import bosses
import monsters
import stage_art
from monsters import Canvas, eye, flyer, sheet, projectile, strip as monster_strip

PHASE_ROWS = [('idle', 2), ('attack', 4), ('skill1', 4), ('skill2', 4), ('skill3', 4), ('die', 5), ('spawn', 4)]
for phase in ('st5_gargoyle', 'st5_wraith', 'st5_demon'):
    bosses.ROWS[phase] = PHASE_ROWS


def glow_ring(c, x, y, k, mat='c', r0=5, step=4, count=14):
    r = r0 + k * step
    for a in range(count):
        ang = a * 2 * math.pi / count + k * 0.3
        c.dot(x + math.cos(ang) * r, y + math.sin(ang) * r * 0.8, mat)


def bat_wing(c, sx, sy, span, lift, m, flip=1):
    """A bat's wing from the shoulder toward +x (flip -1: toward -x), its finger tips raised by lift."""
    tips = []
    for k in range(4):
        ang = 0.1 - lift * 0.7 - k * 0.3
        tips.append((sx + flip * math.cos(ang) * span * (1 - k * 0.15), sy + math.sin(ang) * span * (1 - k * 0.15)))
    tips.reverse()
    pts = [(sx, sy)] + tips + [(sx + flip * span * 0.3, sy + span * 0.3)]
    # scalloped trailing edge between the fingers
    c.poly(pts, m)
    for (x0, y0) in tips:
        c.line(sx, sy, x0, y0, 'ink')


# ----- phase 1: the gargoyle lord of the gate -----

def gargoyle_pose(anim, i):
    p = dict(bob=0, lean=0, wing=0.2, claw=0, mouth=False, ring=None, spread=0, tail=0)
    if anim == 'idle':
        p.update(bob=(0, 2)[i], wing=(0.2, 0.5)[i], tail=(0, 1)[i])
    elif anim == 'attack':
        p.update(lean=(2, -6, -10, -8)[i], claw=(0, 6, 10, 8)[i], wing=(0.8, 0.1, -0.1, 0.2)[i], mouth=i in (1, 2))
    elif anim == 'skill1':
        p.update(bob=(0, -2, -3, -1)[i], wing=(0.4, 0.9, 1.0, 0.6)[i], ring=(None, 0, 1, 2)[i], mouth=i > 0)
    elif anim == 'skill2':
        p.update(lean=(0, -2, -3, 0)[i], mouth=True, wing=(0.3, 0.5, 0.6, 0.3)[i], ring=(None, None, 0, 1)[i])
    elif anim == 'skill3':
        p.update(spread=(0, 1, 2, 1)[i], wing=(0.6, 1.1, 1.3, 0.9)[i], ring=(None, 1, 2, 3)[i], mouth=i in (1, 2))
    elif anim == 'hurt':
        p.update(lean=4, mouth=True, wing=-0.2)
    elif anim == 'dead':
        p.update(bob=2, lean=6, wing=-0.6)
    return p


def gargoyle(c, anim, i):
    p = gargoyle_pose(anim, i)
    bx = c.w / 2 + 6 + p['lean'] * 0.4
    by = c.h / 2 + 6 + p['bob']
    # far wing, then the tail, body, near wing
    bat_wing(c, bx + 10, by - 20, 34 + p['spread'] * 3, p['wing'] + 0.15, 'dark')
    tx, ty = bx + 16, by + 16
    for k in range(6):
        nx, ny = tx + 5, ty + 2 - k * 0.5 + math.sin(k * 0.9 + p['tail']) * 2
        c.line(tx, ty, nx, ny, 'stone', width=4 - k * 0.4)
        tx, ty = nx, ny
    c.poly([(tx, ty - 3), (tx + 7, ty), (tx, ty + 3)], 'red')
    # legs tucked under, claws
    for lx in (bx - 6, bx + 8):
        c.line(lx, by + 12, lx - 3, by + 24, 'stone', width=6)
        for t in range(3):
            c.dot(lx - 6 + t * 2, by + 27, 'W')
    c.ellipse(bx, by, 18, 20, 'stone')
    c.ellipse(bx - 5, by + 4, 9, 11, 'grey')  # chest plates
    for k in range(3):
        c.line(bx - 12, by - 2 + k * 5, bx + 1, by - 2 + k * 5, 'ink', dot=True)
    # head with horns and a jaw
    hx, hy = bx - 14 + p['lean'] * 0.3, by - 24
    c.ellipse(hx, hy, 11, 10, 'stone')
    c.ellipse(hx - 8, hy + 4, 6, 4, 'stone')
    c.poly([(hx + 2, hy - 7), (hx + 10, hy - 22), (hx + 8, hy - 5)], 'pale')
    c.poly([(hx - 5, hy - 8), (hx - 4, hy - 20), (hx + 1, hy - 8)], 'pale')
    eye(c, hx - 6, hy - 2, anim, glow='r')
    eye(c, hx + 1, hy - 2, anim, glow='r')
    if p['mouth']:
        c.ellipse(hx - 9, hy + 6, 5, 2.5, 'ink', dot=True)
        c.dot(hx - 11, hy + 5, 'W'); c.dot(hx - 7, hy + 5, 'W')
    # arm reaching toward -x with claws
    sx, sy = bx - 10, by - 10
    ex, ey = sx - 10 - p['claw'], sy + 8 - p['claw'] * 0.3
    c.line(sx, sy, ex, ey, 'stone', width=7)
    for t in range(3):
        c.line(ex, ey, ex - 7, ey - 3 + t * 3, 'pale', width=2)
    bat_wing(c, bx + 4, by - 16, 30 + p['spread'] * 3, p['wing'], 'purple')
    if p['ring'] is not None:
        glow_ring(c, hx - 4, hy - 4, p['ring'], mat='c', r0=12, step=3)


# ----- phase 2: the wraith that drifts and shoots -----

def wraith_pose(anim, i):
    p = dict(bob=0, sway=0, arm=0, orb=None, mouth=False, ring=None, hood=0)
    if anim == 'idle':
        p.update(bob=(0, 2)[i], sway=(0, 2)[i])
    elif anim == 'attack':
        p.update(arm=(1, 2, 3, 1)[i], orb=(0, 1, 2, None)[i], sway=(0, -2, -3, -1)[i])
    elif anim == 'skill1':
        p.update(arm=(1, 3, 3, 2)[i], ring=(None, 0, 1, 2)[i], mouth=i > 0, bob=(0, -2, -3, -1)[i])
    elif anim == 'skill2':
        p.update(arm=(0, 1, 2, 1)[i], mouth=True, hood=(0, 1, 2, 1)[i])
    elif anim == 'skill3':
        p.update(ring=(0, 1, 2, 3)[i], arm=(2, 3, 3, 2)[i], sway=(0, 1, 2, 1)[i])
    elif anim == 'hurt':
        p.update(sway=4, mouth=True)
    elif anim == 'dead':
        p.update(bob=4, sway=6)
    return p


def wraith(c, anim, i):
    p = wraith_pose(anim, i)
    bx = c.w / 2 + 4
    by = c.h / 2 + p['bob']
    # the cloak: a hood over a body that trails into rags toward +x and down
    s = p['sway']
    pts = [(bx - 12, by - 30), (bx + 14, by - 28), (bx + 22, by + 4), (bx + 30 + s, by + 24), (bx + 20 + s, by + 20),
           (bx + 16 + s, by + 34), (bx + 8 + s, by + 26), (bx + 2 + s, by + 38), (bx - 4 + s, by + 26), (bx - 14, by + 30),
           (bx - 20, by + 4)]
    c.poly(pts, 'purple')
    c.poly([(bx - 4, by - 20), (bx + 12, by - 18), (bx + 16, by + 12), (bx + 2, by + 18)], 'dark')  # the cloak's fold
    # the hood's dark face with burning eyes
    hx, hy = bx - 6, by - 22 - p['hood']
    c.ellipse(hx, hy, 13, 13, 'purple')
    c.ellipse(hx - 3, hy + 2, 8, 8, 'ink')
    eye(c, hx - 6, hy + 1, anim, glow='y')
    eye(c, hx, hy + 1, anim, glow='y')
    if p['mouth']:
        c.line(hx - 6, hy + 6, hx - 1, hy + 6, 'r', dot=True)
    # skeletal arm and hand toward -x
    sx, sy = bx - 12, by - 6
    ex, ey = sx - 8 - p['arm'] * 3, sy + 4 - p['arm'] * 2
    c.line(sx, sy, ex, ey, 'purple', width=6)
    c.line(ex, ey, ex - 6, ey - 1, 'pale', width=2)
    c.line(ex, ey, ex - 5, ey + 3, 'pale', width=2)
    if p['orb'] is not None:
        r = 2.5 + p['orb'] * 1.5
        c.ellipse(ex - 9, ey, r, r, 'red')
        c.dot(ex - 10, ey - 1, 'y')
    if p['ring'] is not None:
        glow_ring(c, hx, hy - 8, p['ring'], mat='p' if p['ring'] % 2 else 'c')
    # a chain of soul lights at the hem
    for k in range(3):
        c.dot(bx + 6 + k * 6 + s, by + 24 + (k + i) % 2, 'c')


# ----- phase 3: the demon unmasked -----

def demon_pose(anim, i):
    p = dict(bob=0, lean=0, wing=0.3, arm=0, mouth=False, ring=None, spread=0, blade=0)
    if anim == 'idle':
        p.update(bob=(0, 2)[i], wing=(0.3, 0.55)[i])
    elif anim == 'attack':
        p.update(lean=(2, -6, -10, -7)[i], arm=(0, 4, 8, 6)[i], blade=(0, 1, 2, 1)[i], mouth=i in (1, 2), wing=(0.7, 0.1, 0.0, 0.2)[i])
    elif anim == 'skill1':
        p.update(ring=(None, 0, 1, 2)[i], wing=(0.4, 0.9, 1.1, 0.6)[i], mouth=i > 0, bob=(0, -2, -3, -1)[i])
    elif anim == 'skill2':
        p.update(arm=(0, 6, 10, 4)[i], blade=(1, 2, 3, 2)[i], lean=(0, -3, -6, -2)[i], mouth=True)
    elif anim == 'skill3':
        p.update(spread=(0, 1, 2, 1)[i], wing=(0.6, 0.9, 1.1, 0.8)[i], ring=(None, 1, 2, 3)[i], mouth=True)
    elif anim == 'hurt':
        p.update(lean=4, mouth=True, wing=-0.2)
    elif anim == 'dead':
        p.update(bob=0, lean=6, wing=-0.7)
    return p


# The demon is drawn low on its canvas, so that its death's sinking frames stay near the live ones (the sheet stays
# within a boss's size); its pivot keeps the object's origin where the game's colliders and anchors expect it, a
# little behind and below the chest.
DEMON_Y = 106
DEMON_ORIGIN = (72, DEMON_Y + 1.5)


def demon(c, anim, i):
    p = demon_pose(anim, i)
    bx = c.w / 2 + 6 + p['lean'] * 0.4
    by = DEMON_Y + p['bob']
    bat_wing(c, bx + 10, by - 24, 36 + p['spread'] * 3, p['wing'] + 0.15, 'purple')
    # legs
    for lx in (bx - 8, bx + 8):
        c.line(lx, by + 14, lx + 2, by + 24, 'red', width=7)
        c.line(lx + 2, by + 24, lx - 3, by + 28, 'ink', width=4)
    c.ellipse(bx, by, 19, 22, 'red')
    c.ellipse(bx - 4, by - 2, 10, 12, 'warm')  # chest
    c.rect(bx - 18, by + 10, bx + 18, by + 13, 'ink')  # belt
    c.ellipse(bx - 4, by + 11, 3, 2, 'gold')
    # head: long horns, a crown of spikes, a fanged jaw
    hx, hy = bx - 12 + p['lean'] * 0.3, by - 28
    c.ellipse(hx, hy, 11, 11, 'red')
    for k, dx in enumerate((-6, 0, 6)):
        c.poly([(hx + dx - 2, hy - 9), (hx + dx, hy - 14 - (k == 1) * 2), (hx + dx + 2, hy - 9)], 'gold')
    c.poly([(hx + 6, hy - 6), (hx + 16, hy - 16), (hx + 18, hy - 22), (hx + 12, hy - 13), (hx + 9, hy - 3)], 'pale')
    c.poly([(hx - 8, hy - 6), (hx - 14, hy - 14), (hx - 13, hy - 20), (hx - 9, hy - 12), (hx - 4, hy - 4)], 'pale')
    eye(c, hx - 6, hy - 1, anim, glow='y')
    eye(c, hx + 1, hy - 1, anim, glow='y')
    if p['mouth']:
        c.ellipse(hx - 5, hy + 6, 5, 2.5, 'ink', dot=True)
        for t in range(3):
            c.dot(hx - 8 + t * 3, hy + 5, 'W')
    # the arm with a curved blade toward -x
    sx, sy = bx - 14, by - 10
    ex, ey = sx - 10 - p['arm'], sy + 8 - p['arm'] * 0.4
    c.line(sx, sy, ex, ey, 'red', width=8)
    c.ellipse(ex, ey, 4, 4, 'red')
    ang = 2.2 - p['blade'] * 0.45
    for k in range(10):
        a = ang + k * 0.09
        r = 6 + k * 2.2
        c.ellipse(ex + math.cos(a) * r, ey - math.sin(a) * r, 2.6 - k * 0.15, 2.6 - k * 0.15, 'white')
    bat_wing(c, bx + 4, by - 18, 32 + p['spread'] * 3, p['wing'], 'red')
    if p['ring'] is not None:
        glow_ring(c, hx - 2, hy - 4, p['ring'], mat='r' if p['ring'] % 2 else 'y', r0=10, step=2)


# ----- the summons (monster sheets, facing -x) -----

def flame_tail(c, anim, i, cx, cy, brx, bry):
    for k in range(4):
        fx = cx + brx + 2 + k * 2.5
        c.ellipse(fx, cy + math.sin(i + k) * 1.2, 3 - k * 0.6, 2.5 - k * 0.5, 'warm' if k < 2 else 'red')
    c.dot(cx - brx * 0.3, cy + bry * 0.6, 'o')  # the jaw line
    c.dot(cx - brx * 0.1, cy + bry * 0.6, 'o')


def ghost_tail(c, anim, i, cx, cy, brx, bry):
    for k in range(3):
        c.ellipse(cx + brx * 0.4 + k * 2, cy + bry + 1 + k * 1.5, 3 - k * 0.7, 2 - k * 0.4, 'purple')
    c.dot(cx - brx * 0.2, cy - bry - 1, 'c')


def turret(c, anim, i):
    # an iron eye on four spikes; the barrel points along -x, where the bullets leave
    cx, cy = c.w / 2, c.h / 2
    if anim == 'dead':
        cy += 3
    beat = {'idle': (0, 1), 'walk': (0, 1, 2, 1), 'attack': (0, 2, 3, 1)}.get(anim, (0,))
    b = beat[i % len(beat)]
    for a in range(4):
        ang = a * math.pi / 2 + math.pi / 4
        c.poly([(cx + math.cos(ang - 0.35) * 8, cy + math.sin(ang - 0.35) * 8), (cx + math.cos(ang) * (14 + b * 0.5), cy + math.sin(ang) * (14 + b * 0.5)),
                (cx + math.cos(ang + 0.35) * 8, cy + math.sin(ang + 0.35) * 8)], 'stone')
    c.rect(cx - 15 - (1 if anim == 'attack' and i == 1 else 0), cy - 2, cx - 6, cy + 2, 'dark')
    c.ellipse(cx, cy, 9, 9, 'grey')
    c.ellipse(cx - 1, cy, 5, 5, 'red' if anim != 'dead' else 'dark')
    if anim in ('hurt', 'dead'):
        c.dot(cx - 2, cy - 1, 'o'); c.dot(cx, cy + 1, 'o'); c.dot(cx, cy - 1, 'o'); c.dot(cx - 2, cy + 1, 'o')
    else:
        c.dot(cx - 2, cy, 'y'); c.dot(cx - 3, cy, 'y'); c.dot(cx - 2, cy - 2, 'W')
    if anim == 'attack' and i in (1, 2):
        c.dot(cx - 17, cy, 'y'); c.dot(cx - 18, cy - 1, 'w'); c.dot(cx - 18, cy + 1, 'w')


# ----- shots and skill objects -----

def bullet(c, k):
    c.ellipse(4.5, 4.5, 2.6, 2.6, 'red')
    c.dot(4 - k * 0.5, 3.5, 'y')


def shot(c, k):
    c.ellipse(6, 6, 4, 3.4, 'purple')
    c.ellipse(5, 6, 2.2, 1.8, 'red')
    for t in range(3):
        c.dot(9 + t, 4 + (t + k) % 3, 'c' if t < 2 else 'p')


def shadow_orb(c, k):
    c.ellipse(8, 8, 6, 6, 'purple')
    c.ellipse(8, 8, 3.5, 3.5, 'ink')
    for a in range(6):
        ang = a * math.pi / 3 + k * math.pi / 6
        c.dot(8 + math.cos(ang) * 7, 8 + math.sin(ang) * 7, 'c')


def slash(k):
    """The demon's blade sweep, the fifth skill's hit box while it is shown: a crescent of light that flickers."""
    c = Canvas(70, 84)
    for r, mat in ((38 - k, 'red'), (33 - k, 'pale'), (29 - k, 'white')):
        for a in range(40):
            ang = math.pi * (0.55 + a / 40 * 0.9)
            c.ellipse(56 + math.cos(ang) * r, 42 - math.sin(ang) * r, 2.2, 2.2, mat)
    rnd = random.Random(k)
    for _ in range(10):
        ang = math.pi * rnd.uniform(0.55, 1.45)
        r = rnd.uniform(20, 40)
        c.dot(56 + math.cos(ang) * r, 42 - math.sin(ang) * r, 'y')
    return c.render()


# ----- the castle skyline: three tiles that wrap left to right, scrolled behind the flight -----

def castle_tile(name, h, towers, wall_top, seed, tones, note):
    """Towers (centre, half width, top) over a curtain wall; 'w' the stone, 'l' the shade, 'y' the lit windows."""
    w = 640
    p = stage_art.Pic(w, h)
    rnd = random.Random(seed)
    for cx, half, top in towers:
        for dx in (-w, 0, w):
            x0, x1 = cx + dx - half, cx + dx + half
            p.fill(lambda x, y, x0=x0, x1=x1, top=top: x0 <= x <= x1 and y >= top, lambda x, y: "w")
            p.fill(stage_art.polygon([(x0 - 2, top), (cx + dx, top - half * 1.8), (x1 + 2, top)]), lambda x, y: "l")
            for bx in range(int(x0) + 1, int(x1), 4):
                p.fill(lambda x, y, bx=bx, top=top: bx <= x < bx + 2 and top + 6 <= y < top + 8, lambda x, y: "l")
    p.fill(lambda x, y: y >= wall_top, lambda x, y: "w")
    p.fill(lambda x, y: wall_top - 3 <= y < wall_top and (x // 4) % 2 == 0, lambda x, y: "w")
    p.fill(lambda x, y: p.get(x, y) == "w" and y >= h - 4, lambda x, y: "l")
    for _ in range(len(towers) * 6):
        x, y = rnd.randrange(2, w - 2), rnd.randrange(0, h - 6)
        if p.get(x, y) == "w" and p.get(x, y + 1) == "w" and p.get(x + 1, y) == "w":
            p.set(x, y, "y"); p.set(x, y + 1, "y")
    day, night = tones
    head = note + "; wraps left to right"
    stage_art.write(name, stage_art.recolour([p], day), head, pivot=(w // 2, h // 2))
    stage_art.write(name + "_night", stage_art.recolour([p], night), head + " (night)", pivot=(w // 2, h // 2))


def castle():
    rnd = random.Random("castle")
    far = [(x, rnd.randrange(8, 14), rnd.randrange(30, 70)) for x in range(20, 640, 70)]
    castle_tile("castle_far", 120, far, 96, "castle-far", ({"w": "p", "l": "n", "y": "e"}, {"w": "k", "l": "n", "y": "r"}),
                "the dark castle's far towers")
    mid = [(x, rnd.randrange(10, 18), rnd.randrange(22, 46)) for x in range(50, 640, 110)]
    castle_tile("castle_mid", 90, mid, 66, "castle-mid", ({"w": "n", "l": "k", "y": "y"}, {"w": "o", "l": "k", "y": "r"}),
                "the dark castle's keeps and walls")
    near = [(x, rnd.randrange(6, 10), rnd.randrange(18, 30)) for x in range(90, 640, 160)]
    castle_tile("castle_near", 56, near, 40, "castle-near", ({"w": "o", "l": "k", "y": "e"}, {"w": "o", "l": "p", "y": "r"}),
                "the battlements nearest the flight")


def moon_pale():
    moon = stage_art.Pic(24, 24)
    moon.fill(stage_art.ellipse(12, 12, 10, 10), lambda x, y: "w")
    for cx, cy, r in ((8, 9, 2.5), (14, 15, 3), (15, 7, 1.6)):
        moon.fill(stage_art.ellipse(cx, cy, r, r), lambda x, y: "l")
    stage_art.write("moon_pale", stage_art.recolour([moon], {"w": "w", "l": "l"}), "the pale moon over the castle")


# The wraith drifts about its object's height 0 and the flown field's middle lies 5.5 units (176 px) above the
# floor: it is drawn that far above its origin (the game's template lifts its colliders and anchors alike).
WRAITH_LIFT = 176


def lift_pivot(name, lift):
    path = os.path.join(bosses.OUT, name + '.txt')
    lines = open(path).read().split('\n')
    for k, line in enumerate(lines):
        if line.startswith('frame '):
            _, w, h = line.split()
            lines.insert(k + 1, f'pivot {int(w) // 2} {int(h) // 2 - lift}')
            break
    open(path, 'w').write('\n'.join(lines))


def main():
    bosses.boss_sheet('st5_gargoyle', gargoyle, 'stage 5 boss, first phase: the gargoyle lord of the gate')
    bosses.boss_sheet('st5_wraith', wraith, 'stage 5 boss, second phase: the drifting wraith, drawn above its origin')
    lift_pivot('st5_wraith', WRAITH_LIFT)
    bosses.boss_sheet('st5_demon', demon, 'stage 5 boss, last phase: the demon unmasked', anchor=DEMON_ORIGIN)
    sheet('s5_skull', flyer('pale', 'purple', 26, 22, extra=flame_tail, eyeglow='r', style='pointed'),
          'stage 5 summon: the burning skull that dives at the player')
    sheet('s5_shade', flyer('purple', 'dark', 28, 24, extra=ghost_tail, eyeglow='c', style='pointed'),
          'stage 5 summon: the shade that drifts toward -x')
    sheet('s5_turret', turret, 'stage 5 summon: the spinning iron eye; its barrel points along -x')
    projectile('s5_bullet', 9, bullet, 'stage 5 turret bullet')
    projectile('s5_shot', 12, shot, 'stage 5 boss, second phase: the shot')
    projectile('s5_orb', 16, shadow_orb, 'stage 5 boss skill: the shadow orb that rolls out and back')
    monster_strip('s5_slash', 70, 84, [slash(k) for k in range(3)], 'stage 5 boss, last phase: the blade sweep; frames: 3')
    castle()
    moon_pale()


if __name__ == '__main__':
    main()
