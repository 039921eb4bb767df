#!/usr/bin/env python3
"""Draws the monster sprite sheets of the walked stages as text pixel maps (src/HatHero.Game/Art/Monster/).

Each monster is drawn from shapes in materials (colour ramps of the game palette), shaded with the light from the
upper left, outlined by one pixel, and posed per animation frame. A sheet holds the frames in order, five across:
idle (2), walk (4), attack (4), hurt (1), die (5), spawn (4). Monsters face -x.
Run: python3 tools/art/monsters.py
"""
import math, os, random

OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'src', 'HatHero.Game', 'Art', 'Monster')

PALETTE = {
    'o': '1a1c2c',
    'g': '257179', 'G': '38b764', 'L': 'a7f070',
    'r': 'b13e53', 'w': 'ef7d57', 'y': 'ffcd75',
    'n': '29366f', 'b': '3b5dc9', 's': '41a6f6', 'c': '73eff7',
    'd': '333c57', 'm': '566c86', 'l': '94b0c2', 'W': 'f4f4f4',
    'p': '5d275d',
}

# Material ramps, dark to light; the second entry is the base tone.
RAMPS = {
    'green': 'gGL', 'leaf': 'gGL', 'warm': 'rwy', 'fur': 'rwy', 'sand': 'wyW', 'red': 'prw',
    'blue': 'nbs', 'sky': 'bsc', 'grey': 'dml', 'stone': 'dml', 'pale': 'mlW', 'dark': 'ndm',
    'purple': 'opr', 'wood': 'prw', 'ink': 'odd', 'gold': 'wyy', 'white': 'lWW', 'teal': 'ngG',
}

ROWS = [('idle', 2), ('walk', 4), ('attack', 4), ('hurt', 1), ('die', 5), ('spawn', 4)]
COLS = 5


class Canvas:
    """Materials per pixel (shaded later) and details drawn over the shading."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.mat = [[None] * w for _ in range(h)]
        self.det = [[None] * w for _ in range(h)]

    def inside(self, x, y):
        return 0 <= x < self.w and 0 <= y < self.h

    # y grows downward in the canvas; shapes take the centre and radii.
    def px(self, x, y, m):
        x, y = int(round(x)), int(round(y))
        if self.inside(x, y):
            self.mat[y][x] = m

    def dot(self, x, y, ch):
        """A detail pixel: a palette character, or a material's base tone."""
        if ch in RAMPS:
            ch = RAMPS[ch][1]
        x, y = int(round(x)), int(round(y))
        if self.inside(x, y):
            self.det[y][x] = ch

    def ellipse(self, cx, cy, rx, ry, m, dot=False):
        for y in range(int(cy - ry) - 1, int(cy + ry) + 2):
            for x in range(int(cx - rx) - 1, int(cx + rx) + 2):
                dx = (x + 0.5 - cx) / max(rx, 0.5)
                dy = (y + 0.5 - cy) / max(ry, 0.5)
                if dx * dx + dy * dy <= 1.0:
                    if dot:
                        self.dot(x, y, m)
                    else:
                        self.px(x, y, m)

    def rect(self, x0, y0, x1, y1, m, dot=False):
        for y in range(int(round(y0)), int(round(y1)) + 1):
            for x in range(int(round(x0)), int(round(x1)) + 1):
                (self.dot if dot else self.px)(x, y, m)

    def line(self, x0, y0, x1, y1, m, width=1, dot=False):
        n = int(max(abs(x1 - x0), abs(y1 - y0)) * 2) + 1
        for i in range(n + 1):
            t = i / n
            x = x0 + (x1 - x0) * t
            y = y0 + (y1 - y0) * t
            if width <= 1:
                (self.dot if dot else self.px)(x, y, m)
            else:
                self.ellipse(x, y, width / 2, width / 2, m, dot)

    def poly(self, pts, m):
        ys = [p[1] for p in pts]
        for y in range(int(min(ys)), int(max(ys)) + 1):
            yc = y + 0.5
            xs = []
            for i in range(len(pts)):
                (x0, y0), (x1, y1) = pts[i], pts[(i + 1) % len(pts)]
                if (y0 <= yc < y1) or (y1 <= yc < y0):
                    xs.append(x0 + (yc - y0) * (x1 - x0) / (y1 - y0))
            xs.sort()
            for a, b in zip(xs[0::2], xs[1::2]):
                for x in range(int(math.ceil(a - 0.5)), int(math.floor(b - 0.5)) + 1):
                    self.px(x, y, m)

    def render(self):
        """Shading, details, then the one-pixel outline; returns rows of palette characters."""
        w, h = self.w, self.h
        out = [['.'] * w for _ in range(h)]
        for y in range(h):
            for x in range(w):
                m = self.mat[y][x]
                if m is None:
                    continue
                ramp = RAMPS[m]
                def other(xx, yy):
                    return not (0 <= xx < w and 0 <= yy < h) or self.mat[yy][xx] != m
                level = 1
                if other(x, y - 1) or other(x - 1, y):
                    level = 2
                if other(x, y + 1) or other(x + 1, y):
                    level = 0 if level == 1 else 1
                out[y][x] = ramp[level]
        for y in range(h):
            for x in range(w):
                d = self.det[y][x]
                if d is not None:
                    out[y][x] = d
        filled = [[out[y][x] != '.' for x in range(w)] for y in range(h)]
        for y in range(h):
            for x in range(w):
                if filled[y][x]:
                    continue
                for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                    xx, yy = x + dx, y + dy
                    if 0 <= xx < w and 0 <= yy < h and filled[yy][xx]:
                        out[y][x] = 'o'
                        break
        return out


# ----- frame transforms on rendered grids -----

def blank(w, h):
    return [['.'] * w for _ in range(h)]


def squash(grid, factor):
    """Squashes toward the bottom row, keeping the width."""
    h, w = len(grid), len(grid[0])
    out = blank(w, h)
    nh = max(1, int(round(h * factor)))
    for y in range(nh):
        src = int(y / nh * h)
        out[h - nh + y] = list(grid[src])
    return out


def widen(grid, factor):
    h, w = len(grid), len(grid[0])
    out = blank(w, h)
    cx = w / 2
    for y in range(h):
        for x in range(w):
            sx = int(cx + (x + 0.5 - cx) / factor)
            if 0 <= sx < w:
                out[y][x] = grid[y][sx]
    return out


def dither(grid, keep, seed):
    rnd = random.Random(seed)
    out = [row[:] for row in grid]
    for y, row in enumerate(out):
        for x, ch in enumerate(row):
            if ch != '.' and rnd.random() > keep:
                row[x] = '.'
    return out


def tint(grid, table):
    return [[table.get(ch, ch) for ch in row] for row in grid]


def reveal(grid, share, frame):
    """The spawn-in: rows below the cut line show, with a sparkling seam at the cut."""
    h, w = len(grid), len(grid[0])
    rows = [y for y in range(h) if any(ch != '.' for ch in grid[y])]
    top, bottom = (rows[0], rows[-1]) if rows else (0, h - 1)
    cut = int(round(bottom + 1 - (bottom + 1 - top) * share))
    out = blank(w, h)
    for y in range(h):
        if y >= cut:
            out[y] = list(grid[y])
    rnd = random.Random(frame * 7 + 3)
    cols = [x for x in range(w) if any(grid[y][x] != '.' for y in range(h))]
    if cols and share < 1.0:
        for x in range(cols[0], cols[-1] + 1):
            if 0 <= cut - 1 < h and rnd.random() < 0.6:
                out[cut - 1][x] = 'c' if rnd.random() < 0.7 else 'W'
    for _ in range(3 + frame):
        x = rnd.randrange(w)
        y = rnd.randrange(max(1, h - 2))
        if out[y][x] == '.':
            out[y][x] = 'c' if rnd.random() < 0.5 else 'W'
    return out


def shift(grid, dx, dy):
    h, w = len(grid), len(grid[0])
    out = blank(w, h)
    for y in range(h):
        for x in range(w):
            sx, sy = x - dx, y - dy
            if 0 <= sx < w and 0 <= sy < h:
                out[y][x] = grid[sy][sx]
    return out


# The hit flash: the body goes pale, darks to the pale grey and everything else to white; outlines and eyes stay.
HURT_TINT = {ch: ('l' if ch in 'gnrdpm' else 'W') for ch in 'gGLrwynbscdmlWp'}


WORK = 60  # drawing area; frames are cropped to what all of a sheet's frames cover


def bounds(frames_by_anim):
    """The first and last column and row that any frame covers: (x0, x1, y0, y1)."""
    xs, ys = [], []
    for fr in frames_by_anim.values():
        for g in fr:
            for y, row in enumerate(g):
                for x, ch in enumerate(row):
                    if ch != '.':
                        xs.append(x); ys.append(y)
    return min(xs), max(xs), min(ys), max(ys)


def crop(frames_by_anim):
    """Crops every frame to the union of what any frame covers, with the ground row kept at the bottom."""
    x0, x1, y0, y1 = bounds(frames_by_anim)
    return {a: [[row[x0:x1 + 1] for row in g[y0:y1 + 1]] for g in fr] for a, fr in frames_by_anim.items()}, x1 - x0 + 1, y1 - y0 + 1


def sheet(name, draw, note):
    """Draws every frame with draw(canvas, anim, i) and writes the sheet."""
    frames = {}
    for anim, count in ROWS:
        if anim in ('die', 'spawn'):
            continue
        frames[anim] = []
        for i in range(count):
            c = Canvas(WORK, WORK)
            draw(c, anim, i)
            grid = c.render()
            if anim == 'hurt':
                grid = tint(grid, HURT_TINT)
            frames[anim].append(grid)
    base = frames['hurt'][0]
    c = Canvas(WORK, WORK)
    draw(c, 'dead', 0)
    dead = c.render()
    frames['die'] = [base, squash(dead, 0.8), dither(squash(dead, 0.55), 0.8, 1), dither(squash(dead, 0.35), 0.5, 2),
                     dither(squash(dead, 0.2), 0.25, 3)]
    frames, w, h = crop(frames)
    idle = frames['idle'][0]
    frames['spawn'] = [reveal(idle, s, i) for i, s in enumerate((0.25, 0.5, 0.8, 1.0))]
    if not (20 <= max(w, h) <= 40):
        print(f'{name}: {w}x{h} is outside 24..40')
    print(f'{name}: {w}x{h}')
    sequence = []
    for anim, count in ROWS:
        assert len(frames[anim]) == count, (name, anim)
        sequence += frames[anim]
    rows_out = []
    for r in range(0, len(sequence), COLS):
        band = sequence[r:r + COLS]
        for y in range(h):
            rows_out.append(''.join(''.join(fr[y]) for fr in band))
    used = sorted({ch for row in rows_out for ch in row if ch != '.'})
    text = [f'# {note}', '# frames in order, five across: idle 0-1, walk 2-5, attack 6-9, hurt 10, die 11-15, spawn 16-19',
            f'frame {w} {h}']
    text += [f'{ch} {PALETTE[ch]}' for ch in used]
    text += rows_out
    with open(os.path.join(OUT, name + '.txt'), 'w') as f:
        f.write('\n'.join(text) + '\n')


def strip(name, w, h, frames, note):
    """A plain row of frames (projectiles, effects)."""
    rows_out = [''.join(''.join(fr[y]) for fr in frames) for y in range(h)]
    used = sorted({ch for row in rows_out for ch in row if ch != '.'})
    text = [f'# {note}', f'frames {len(frames)}'] + [f'{ch} {PALETTE[ch]}' for ch in used] + rows_out
    with open(os.path.join(OUT, name + '.txt'), 'w') as f:
        f.write('\n'.join(text) + '\n')


# ----- shared poses -----

def pose(anim, i):
    """Body bob (y, up is negative), lean (x, toward -x negative), leg phase and mouth for a frame."""
    if anim == 'idle':
        return dict(bob=(0, 1)[i], lean=0, leg=0, mouth=False, arm=0)
    if anim == 'walk':
        return dict(bob=(0, -1, 0, -1)[i], lean=0, leg=(1, 0, -1, 0)[i], mouth=False, arm=(1, 0, -1, 0)[i])
    if anim == 'attack':
        return dict(bob=(0, -1, 0, 0)[i], lean=(2, -3, -2, 0)[i], leg=(0, 1, 1, 0)[i], mouth=i in (1, 2), arm=(2, 3, -2, 0)[i])
    if anim == 'hurt':
        return dict(bob=0, lean=2, leg=0, mouth=True, arm=1)
    return dict(bob=0, lean=2, leg=0, mouth=False, arm=0)  # dead


def eye(c, x, y, anim, big=False, glow=None):
    if anim in ('hurt', 'dead'):
        c.dot(x - 1, y - 1, 'o'); c.dot(x + 1, y + 1, 'o'); c.dot(x + 1, y - 1, 'o'); c.dot(x - 1, y + 1, 'o'); c.dot(x, y, 'o')
        return
    if glow:
        c.dot(x, y, glow); c.dot(x - 1, y, glow)
        if big:
            c.dot(x, y - 1, 'W')
        return
    c.dot(x, y, 'W'); c.dot(x, y - 1, 'W'); c.dot(x - 1, y, 'o'); c.dot(x - 1, y - 1, 'o')
    if big:
        c.dot(x + 1, y, 'W'); c.dot(x + 1, y - 1, 'W'); c.dot(x, y + 1, 'W'); c.dot(x - 1, y + 1, 'o')


# ----- body plans -----

def blob(mat, w, h, top=None, spots=None):
    def draw(c, anim, i):
        p = pose(anim, i)
        rx, ry = w * 0.42, h * 0.36
        cx, base = c.w / 2, c.h - 2
        if anim == 'walk':
            k = (1.12, 1.0, 0.9, 1.0)[i]
            rx, ry = rx * k, ry / k
            base -= (0, 1, 3, 1)[i]
        elif anim == 'idle':
            ry -= p['bob'] * 0.7; rx += p['bob'] * 0.5
        elif anim == 'attack':
            cx += p['lean']; ry *= (1.0, 1.15, 1.05, 1.0)[i]; rx *= (1.0, 0.92, 1.05, 1.0)[i]
        elif anim == 'dead':
            ry *= 0.8; rx *= 1.1
        cy = base - ry
        c.ellipse(cx, cy, rx, ry, mat)
        c.rect(cx - rx * 0.8, base - 1, cx + rx * 0.8, base - 1, mat)
        if top:
            top(c, cx, cy - ry, anim, i)
        if spots:
            for sx, sy in spots:
                c.ellipse(cx + sx * rx, cy + sy * ry, 1.2, 1, 'white' if mat != 'white' else 'grey')
        ex, ey = cx - rx * 0.45, cy - ry * 0.15
        eye(c, ex, ey, anim, big=True)
        eye(c, ex + 6, ey, anim, big=True)
        if p['mouth']:
            c.rect(ex + 1, ey + 3, ex + 3, ey + 4, 'o', dot=True)
            c.dot(ex + 2, ey + 3, 'r')
        elif anim not in ('hurt', 'dead'):
            c.dot(ex + 2, ey + 3, 'o'); c.dot(ex + 3, ey + 3, 'o')
    return draw


def quad(body, head, w, h, extra=None, legmat='ink', eyeglow=None, longlegs=False):
    """Four legs under a long body, the head toward -x."""
    def draw(c, anim, i):
        p = pose(anim, i)
        base = c.h - 2
        legh = (h * 0.28) if longlegs else (h * 0.2)
        bx = c.w / 2 + 2 + p['lean'] * 0.5
        by = base - legh - h * 0.24 + p['bob']
        brx, bry = w * 0.34, h * 0.26
        if anim == 'dead':
            by += legh * 0.6
        # legs: front pair and back pair, alternating
        for k, lx in enumerate((bx - brx * 0.6, bx - brx * 0.2, bx + brx * 0.25, bx + brx * 0.65)):
            phase = p['leg'] * (1 if k % 2 == 0 else -1)
            top = by + bry * 0.5
            c.line(lx, top, lx + phase * 1.5, base - 1 if anim != 'dead' else top + 2, legmat, width=2)
        c.ellipse(bx, by, brx, bry, body)
        hx = bx - brx * 0.95 + p['lean']
        hy = by - bry * 0.2 + (1 if p['mouth'] else 0)
        c.ellipse(hx, hy, w * 0.17, h * 0.19, head)
        if extra:
            extra(c, anim, i, bx, by, brx, bry, hx, hy)
        eye(c, hx - 1, hy - 2, anim, glow=eyeglow)
        if p['mouth']:
            c.line(hx - w * 0.15, hy + 2, hx - 1, hy + 2, 'o', dot=True)
    return draw


def biped(body, head, w, h, extra=None, legmat='ink', armmat=None, held=None, headr=0.22, bodyw=0.3, eyeglow=None):
    """Two legs, a body, a head on top; held(c, x, y, anim, i) draws what the front hand carries."""
    armmat = armmat or head
    def draw(c, anim, i):
        p = pose(anim, i)
        base = c.h - 2
        legh = h * 0.2
        bx = c.w / 2 + p['lean'] * 0.6
        by = base - legh - h * 0.17 + p['bob']
        brx, bry = w * bodyw, h * 0.2
        if anim == 'dead':
            by += 3
        for k, lx in enumerate((bx - brx * 0.45, bx + brx * 0.45)):
            phase = p['leg'] * (1 if k == 0 else -1)
            c.line(lx, by + bry * 0.6, lx + phase * 2, base - 1, legmat, width=2)
            c.rect(lx + phase * 2 - 2, base - 1, lx + phase * 2 + 1, base - 1, legmat)
        # back arm
        c.line(bx + brx * 0.8, by - bry * 0.3, bx + brx * 1.0 - p['arm'] * 0.5, by + bry * 0.6, armmat, width=2)
        c.ellipse(bx, by, brx, bry, body)
        hr = w * headr
        hx = bx - 1 + p['lean'] * 0.5
        hy = by - bry - hr * 0.8
        c.ellipse(hx, hy, hr * 1.05, hr, head)
        if extra:
            extra(c, anim, i, bx, by, brx, bry, hx, hy, hr)
        # front arm: raised to throw during the attack
        ax, ay = bx - brx * 0.9, by - bry * 0.3
        if anim == 'attack':
            tx, ty = [(ax + 3, ay - 6), (ax - 2, ay - 7), (ax - 6, ay - 1), (ax - 3, ay + 3)][i]
        else:
            tx, ty = ax - 1 - p['arm'] * 0.5, ay + bry * 0.9
        c.line(ax, ay, tx, ty, armmat, width=2)
        if held and anim in ('idle', 'walk') or (held and anim == 'attack' and i in (0, 1)):
            held(c, tx, ty)
        eye(c, hx - hr * 0.45, hy, anim, glow=eyeglow)
        if anim not in ('hurt', 'dead'):
            eye(c, hx + hr * 0.2, hy, anim, glow=eyeglow)
        if p['mouth']:
            c.rect(hx - hr * 0.4, hy + hr * 0.45, hx + hr * 0.1, hy + hr * 0.55, 'o', dot=True)
    return draw


def flyer(body, wing, w, h, extra=None, wingspan=0.45, eyeglow=None, style='round'):
    """A round body with a wing behind it and one in front; the wings beat up, level and down."""
    def draw(c, anim, i):
        p = pose(anim, i)
        cx = c.w / 2 + p['lean'] * 0.5
        cy = c.h - 2 - h * 0.5 + p['bob']
        if anim == 'dead':
            cy += 4
        brx, bry = w * 0.26, h * 0.24
        beats = {'idle': (1, -1), 'walk': (1, 0, -1, 0), 'attack': (1, -1, -1, 0)}
        f = beats[anim][i] if anim in beats else 0
        span = w * wingspan
        def one_wing(dx, dy, m):
            sx, sy = cx + 1 + dx, cy - bry * 0.55 + dy
            if style == 'round':
                if f > 0:
                    c.ellipse(sx + 1, sy - span * 0.45, span * 0.3, span * 0.5, m)
                elif f == 0:
                    c.ellipse(sx + span * 0.4, sy - span * 0.2, span * 0.5, span * 0.3, m)
                else:
                    c.ellipse(sx + span * 0.35, sy + span * 0.2, span * 0.5, span * 0.25, m)
                return
            angle = {1: 1.0, 0: 0.25, -1: -0.6}[f]
            dx_, dy_ = math.cos(angle), -math.sin(angle)
            nx, ny = -dy_, dx_
            if f < 0:
                nx, ny = -nx, -ny
            tx, ty = sx + span * dx_, sy + span * dy_
            p1 = (sx + span * 0.45 * dx_ + nx * span * 0.45, sy + span * 0.45 * dy_ + ny * span * 0.45)
            p2 = (sx + span * 0.8 * dx_ + nx * span * 0.25, sy + span * 0.8 * dy_ + ny * span * 0.25)
            notch = (sx + span * 0.62 * dx_ + nx * span * 0.22, sy + span * 0.62 * dy_ + ny * span * 0.22)
            c.poly([(sx - 2, sy), (tx, ty), p2, notch, p1, (sx + 3, sy + 3)], m)
        one_wing(3, -1, wing)
        c.ellipse(cx, cy, brx, bry, body)
        if extra:
            extra(c, anim, i, cx, cy, brx, bry)
        if anim != 'dead':
            one_wing(0, 0, wing)
        eye(c, cx - brx * 0.5, cy - bry * 0.3, anim, glow=eyeglow)
        if p['mouth']:
            c.dot(cx - brx * 0.8, cy + 1, 'o'); c.dot(cx - brx * 0.6, cy + 2, 'o')
    return draw


# ----- the kinds -----

def leaf_top(c, x, y, anim, i):
    sway = {'walk': (1, 0, -1, 0)}.get(anim, (0,))[i % 4 if anim == 'walk' else 0]
    c.line(x, y + 1, x + sway, y - 3, 'leaf')
    c.ellipse(x - 2 + sway, y - 3, 2.2, 1.2, 'leaf')
    c.ellipse(x + 2 + sway, y - 4, 2.2, 1.2, 'leaf')


def sprout_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    sway = {'walk': (1, 0, -1, 0)}.get(anim, (0,))[i % 4 if anim == 'walk' else 0]
    c.ellipse(hx - 3 + sway, hy - hr - 1, 3, 1.5, 'leaf')
    c.ellipse(hx + 3 + sway, hy - hr - 2, 3, 1.5, 'leaf')
    c.line(hx, hy - hr + 1, hx + sway, hy - hr - 2, 'leaf')
    c.dot(hx - 3 + sway, hy - hr - 1, 'L')


def goblin_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    c.poly([(hx + hr * 0.6, hy - 1), (hx + hr + 4, hy - 4), (hx + hr * 0.8, hy + 2)], 'green')  # ear
    c.rect(bx - brx, by + bry * 0.2, bx + brx, by + bry * 0.45, 'wood')  # belt


def pebble_held(c, x, y):
    c.ellipse(x, y - 1, 1.8, 1.6, 'grey')


def bee_extra(c, anim, i, cx, cy, brx, bry):
    for k in (-0.1, 0.35):
        c.rect(cx + brx * k, cy - bry + 1, cx + brx * k + 1, cy + bry - 1, 'ink')
    c.poly([(cx + brx - 1, cy - 1), (cx + brx + 4, cy + 1), (cx + brx - 1, cy + 2)], 'ink')  # stinger
    c.line(cx - brx * 0.6, cy - bry, cx - brx * 0.9, cy - bry - 3, 'ink', dot=True)  # antenna


def boar_extra(c, anim, i, bx, by, brx, bry, hx, hy):
    c.poly([(bx - brx * 0.5, by - bry + 1), (bx, by - bry - 3), (bx + brx * 0.5, by - bry + 1)], 'fur')  # mane
    tusk = -1 if anim == 'attack' and i in (1, 2) else 0
    c.line(hx - 4, hy + 2, hx - 6 + tusk, hy - 1, 'white', dot=True)
    c.line(hx - 3, hy + 2, hx - 5 + tusk, hy - 1, 'white', dot=True)
    c.ellipse(hx + 3, hy - 4, 1.5, 2, 'fur')  # ear
    c.dot(hx - 5, hy + 1, 'o')  # nostril
    c.line(bx + brx, by - 1, bx + brx + 3, by - 3, 'ink', dot=True)  # tail


def cap_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    squish = 1 if anim == 'idle' and i == 1 else 0
    c.ellipse(hx, hy - hr * 0.4 + squish, hr * 1.7, hr * 0.9 - squish * 0.5, 'red')
    for sx, sy in ((-0.9, -0.3), (0.3, -0.6), (1.0, 0.1)):
        c.ellipse(hx + sx * hr, hy - hr * 0.4 + sy * hr * 0.8 + squish, 1.3, 1, 'white')


def beetle_extra(c, anim, i, bx, by, brx, bry, hx, hy):
    c.line(bx - brx * 0.1, by - bry, bx - brx * 0.1, by + bry * 0.6, 'ink', dot=True)  # shell seam
    c.ellipse(bx - brx * 0.5, by - bry * 0.4, 1.5, 1, 'sky')
    c.line(hx - 3, hy - 2, hx - 6, hy - 6, 'ink')  # horn
    c.dot(hx - 6, hy - 7, 'o')


def squirrel_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    wag = {'idle': (0, 1), 'walk': (0, 1, 0, -1)}.get(anim, (0,))
    k = wag[i % len(wag)] if anim in ('idle', 'walk') else 0
    c.ellipse(bx + brx + 4, by - bry - 2 + k, 4.5, 7, 'fur')  # tail
    c.ellipse(bx + brx + 5, by - bry - 6 + k, 2, 2.5, 'sand')
    c.ellipse(hx + hr * 0.5, hy - hr, 1.5, 2, 'fur')  # ear
    c.ellipse(bx - 1, by + 1, brx * 0.55, bry * 0.6, 'sand')  # belly


def acorn_held(c, x, y):
    c.ellipse(x, y - 1, 1.8, 2, 'warm')
    c.rect(x - 2, y - 3, x + 2, y - 3, 'wood')


def bat_extra(c, anim, i, cx, cy, brx, bry):
    c.poly([(cx - brx * 0.7, cy - bry + 1), (cx - brx * 0.5, cy - bry - 4), (cx - brx * 0.1, cy - bry + 1)], 'dark')
    c.poly([(cx + brx * 0.1, cy - bry + 1), (cx + brx * 0.4, cy - bry - 4), (cx + brx * 0.7, cy - bry + 1)], 'dark')
    c.dot(cx - brx * 0.7, cy + 2, 'W')  # fang


def imp_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    c.line(hx - hr * 0.5, hy - hr + 1, hx - hr * 0.9, hy - hr - 3, 'red')  # horns
    c.line(hx + hr * 0.5, hy - hr + 1, hx + hr * 0.9, hy - hr - 3, 'red')
    c.line(bx + brx, by + 2, bx + brx + 4, by + 4, 'purple', dot=True)  # tail
    c.dot(bx + brx + 5, by + 3, 'r')


def spore_held(c, x, y):
    c.ellipse(x, y - 1, 2, 2, 'green')
    c.dot(x, y - 2, 'y')


def stump_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    for k in range(-2, 3):
        c.line(bx + k * brx * 0.35, by - bry + 2, bx + k * brx * 0.35, by + bry - 1, 'ink', dot=True) if k % 2 == 0 else None
    c.ellipse(hx, hy - hr + 1, hr * 1.05, 2, 'leaf')  # moss on the cut top
    c.line(hx + hr - 1, hy - 1, hx + hr + 3, hy - 4, 'wood', width=2)  # branch
    c.ellipse(hx + hr + 4, hy - 5, 2, 1.5, 'leaf')


def scorpion_extra(c, anim, i, bx, by, brx, bry, hx, hy):
    strike = anim == 'attack' and i in (1, 2)
    tail = [(bx + brx, by - 1), (bx + brx + 3, by - bry - 2), (bx + brx + 1, by - bry - 6)]
    tip = (bx + brx - 3 - (4 if strike else 0), by - bry - 7 + (2 if strike else 0))
    pts = tail + [tip]
    for a, b in zip(pts, pts[1:]):
        c.line(a[0], a[1], b[0], b[1], 'sand', width=3)
    c.poly([(tip[0], tip[1]), (tip[0] - 3, tip[1] + 1), (tip[0] - 1, tip[1] - 2)], 'red')
    c.ellipse(hx - 4, hy + 2, 2.5, 1.8, 'sand')  # claw
    c.dot(hx - 6, hy + 2, 'o')


def crab_extra(c, anim, i, bx, by, brx, bry, hx, hy):
    c.line(bx - brx * 0.6, by - bry * 0.3, bx + brx * 0.6, by - bry * 0.3, 'pale', dot=True)  # plates
    c.line(bx - brx * 0.4, by + bry * 0.2, bx + brx * 0.7, by + bry * 0.2, 'stone', dot=True)
    snap = 1 if anim == 'attack' and i in (1, 2) else 0
    c.ellipse(hx - 4 - snap, hy + 1, 3, 2.5, 'stone')
    c.line(hx - 7 - snap, hy, hx - 4 - snap, hy + 1, 'o', dot=True)


def vulture_extra(c, anim, i, cx, cy, brx, bry):
    c.ellipse(cx - brx * 0.9, cy - bry * 0.8, 3, 2.5, 'red')  # bare head
    c.poly([(cx - brx * 0.9 - 3, cy - bry * 0.8), (cx - brx * 0.9 - 6, cy - bry * 0.4), (cx - brx * 0.9 - 2, cy - bry * 0.2)], 'sand')  # beak
    c.ellipse(cx - brx * 0.55, cy - bry * 0.35, 2, 1.2, 'pale')  # ruff
    c.line(cx + brx * 0.2, cy + bry, cx + brx * 0.1, cy + bry + 3, 'sand', dot=True)  # talons


def bandit_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    c.rect(hx - hr * 1.6, hy - hr * 0.9, hx + hr * 1.6, hy - hr * 0.7, 'sand')  # hat brim
    c.ellipse(hx, hy - hr * 1.1, hr * 0.9, hr * 0.6, 'sand')
    c.rect(hx - hr * 0.9, hy + hr * 0.2, hx + hr * 0.9, hy + hr * 0.8, 'red')  # scarf
    c.rect(bx - brx, by + bry * 0.2, bx + brx, by + bry * 0.45, 'wood')


def bone_held(c, x, y):
    c.line(x - 2, y - 2, x + 2, y, 'white', width=2)


def lizard_extra(c, anim, i, bx, by, brx, bry, hx, hy):
    for k in range(3):
        x = bx - brx * 0.5 + k * brx * 0.45
        c.poly([(x - 2, by - bry + 1), (x, by - bry - 3), (x + 2, by - bry + 1)], 'gold')  # spines
    wag = {'walk': (1, 0, -1, 0), 'idle': (0, 1)}.get(anim, (0,))
    k = wag[i % len(wag)] if anim in ('walk', 'idle') else 0
    c.line(bx + brx - 1, by, bx + brx + 4, by + 2 + k, 'red', width=3)
    c.line(bx + brx + 4, by + 2 + k, bx + brx + 6, by + 1 + k, 'red', width=2)
    if anim == 'attack' and i in (1, 2):
        c.ellipse(hx - 5, hy + 1, 2.2, 1.6, 'gold')  # a puff of flame
        c.ellipse(hx - 7, hy, 1.3, 1.1, 'warm')


def golem_extra(c, anim, i, bx, by, brx, bry, hx, hy, hr):
    for sx, sy in ((-0.4, -0.2), (0.35, 0.25), (0.1, -0.55)):
        c.line(bx + sx * brx, by + sy * bry, bx + sx * brx + 2, by + sy * bry + 1, 'ink', dot=True)  # cracks
    c.ellipse(bx - brx * 0.3, by - bry * 0.1, 1.5, 1.5, 'sky')  # glowing core
    c.ellipse(hx + hr * 0.6, hy - hr * 0.8, 1.5, 1, 'leaf')  # moss


KINDS = [
    # name, size, drawer, note
    ('s1_slime', 30, 24, blob('green', 28, 26, top=leaf_top), 'stage 1: hill slime'),
    ('s1_sprout', 26, 30, biped('teal', 'green', 24, 30, extra=sprout_extra, legmat='teal', headr=0.26, bodyw=0.26), 'stage 1: walking sprout'),
    ('s1_goblin', 28, 32, biped('wood', 'green', 26, 32, extra=goblin_extra, legmat='ink', held=pebble_held), 'stage 1: pebble goblin (thrower)'),
    ('s1_bee', 30, 26, flyer('gold', 'white', 28, 26, extra=bee_extra), 'stage 1: meadow bee (flyer)'),
    ('s1_boar', 38, 30, quad('red', 'fur', 32, 28, extra=boar_extra), 'stage 1: hill boar'),
    ('s2_mushroom', 30, 32, biped('pale', 'pale', 26, 30, extra=cap_extra, legmat='grey', headr=0.24, bodyw=0.26), 'stage 2: red-cap mushroom'),
    ('s2_beetle', 34, 24, quad('blue', 'dark', 34, 26, extra=beetle_extra), 'stage 2: horn beetle'),
    ('s2_squirrel', 32, 32, biped('fur', 'fur', 26, 30, extra=squirrel_extra, legmat='wood', held=acorn_held), 'stage 2: acorn squirrel (thrower)'),
    ('s2_bat', 32, 26, flyer('dark', 'purple', 30, 26, extra=bat_extra, wingspan=0.55, eyeglow='y', style='sharp'), 'stage 2: forest bat (flyer)'),
    ('s2_imp', 28, 32, biped('purple', 'teal', 24, 30, extra=imp_extra, legmat='ink', held=spore_held, eyeglow='y'), 'stage 2: spore imp (thrower)'),
    ('s2_stump', 38, 38, biped('wood', 'wood', 36, 36, extra=stump_extra, legmat='wood', headr=0.2, bodyw=0.32), 'stage 2: old stump'),
    ('s4_scorpion', 38, 28, quad('sand', 'sand', 30, 26, extra=scorpion_extra, legmat='wood'), 'stage 4: canyon scorpion'),
    ('s4_crab', 36, 26, quad('stone', 'grey', 34, 26, extra=crab_extra, legmat='stone'), 'stage 4: rock crab'),
    ('s4_vulture', 36, 30, flyer('dark', 'grey', 34, 30, extra=vulture_extra, wingspan=0.55, style='sharp'), 'stage 4: dusk vulture (flyer)'),
    ('s4_bandit', 30, 34, biped('blue', 'sand', 26, 32, extra=bandit_extra, legmat='ink', armmat='sand', held=bone_held), 'stage 4: canyon bandit (thrower)'),
    ('s4_lizard', 40, 24, quad('red', 'red', 25, 22, extra=lizard_extra, legmat='red', eyeglow='y'), 'stage 4: fire lizard'),
    ('s4_golem', 40, 40, biped('stone', 'stone', 38, 38, extra=golem_extra, legmat='stone', headr=0.18, bodyw=0.34, eyeglow='c'), 'stage 4: rock golem'),
]


def projectile(name, size, drawfn, note):
    frames = []
    for k in range(2):
        c = Canvas(size, size)
        drawfn(c, k)
        frames.append(c.render())
    for k in range(3):  # impact burst
        c = Canvas(size, size)
        r = 1.5 + k * 1.6
        for a in range(8):
            ang = a * math.pi / 4 + k * 0.3
            c.dot(size / 2 + math.cos(ang) * r, size / 2 + math.sin(ang) * r, 'W' if k < 2 else 'l')
        if k == 0:
            c.ellipse(size / 2, size / 2, 1.5, 1.5, 'white')
        g = c.render()
        frames.append([[ch for ch in row] for row in g])
    strip(name, size, size, frames, note + '; frames: flight 2, impact 3')


def pebble(c, k):
    c.ellipse(4, 4, 2.5, 2.2, 'grey')
    c.dot(3 + k, 3, 'W')


def acorn(c, k):
    c.ellipse(5, 6, 2.8, 3, 'warm')
    c.rect(2, 3, 8, 3, 'wood')
    c.rect(2 + k, 2, 7 + k, 2, 'wood')
    c.dot(5, 1, 'o')


def spore(c, k):
    c.ellipse(5, 5, 3.2, 3.2, 'green')
    for a in range(4):
        ang = a * math.pi / 2 + k * math.pi / 4
        c.dot(5 + math.cos(ang) * 4, 5 + math.sin(ang) * 4, 'y')
    c.dot(4, 4, 'y')


def bone(c, k):
    if k == 0:
        c.line(3, 6, 9, 6, 'white', width=2)
        for x in (2, 10):
            c.ellipse(x, 5, 1.2, 1.2, 'white'); c.ellipse(x, 7, 1.2, 1.2, 'white')
    else:
        c.line(6, 3, 6, 9, 'white', width=2)
        for y in (2, 10):
            c.ellipse(5, y, 1.2, 1.2, 'white'); c.ellipse(7, y, 1.2, 1.2, 'white')


def effects():
    size = 32
    frames = [blank(size, size)]
    frames[0][0][0] = '.'
    # the death puff: a ring of smoke that swells and thins, with sparks
    for k in range(5):
        c = Canvas(size, size)
        r = 4 + k * 2.6
        rnd = random.Random(k)
        for a in range(10):
            ang = a * math.pi / 5 + k * 0.25
            px, py = 16 + math.cos(ang) * r, 16 + math.sin(ang) * r * 0.8
            c.ellipse(px, py, 3.2 - k * 0.5, 3.0 - k * 0.5, 'pale')
        if k < 2:
            c.ellipse(16, 16, 4 - k, 4 - k, 'white')
        for _ in range(4):
            c.dot(16 + rnd.uniform(-r - 2, r + 2), 16 + rnd.uniform(-r - 2, r + 2), "y")
        frames.append(dither(c.render(), 1.0 - k * 0.14, k + 10))
    # the hit spark: a small star
    for k in range(3):
        c = Canvas(size, size)
        r = 2 + k * 2
        for a in range(4):
            ang = a * math.pi / 2 + math.pi / 4 * (k % 2)
            c.line(16, 16, 16 + math.cos(ang) * r, 16 + math.sin(ang) * r, 'gold', dot=True)
        c.dot(16, 16, 'W')
        frames.append(c.render())
    strip('monster_effect', size, size, frames, 'effect holder: none 1, death puff 5, hit spark 3')


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, w, h, draw, note in KINDS:
        sheet(name, draw, note)
    projectile('pebble', 8, pebble, 'stage 1 thrown pebble')
    projectile('acorn', 10, acorn, 'stage 2 thrown acorn')
    projectile('spore', 11, spore, 'stage 2 thrown spore')
    projectile('bone', 12, bone, 'stage 4 thrown bone')
    effects()


if __name__ == '__main__':
    main()
