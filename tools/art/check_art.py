#!/usr/bin/env python3
"""Checks the text pixel maps under src/HatHero.Game/Art against the art direction: colours outside the game palette,
sizes outside their class's range, animation frame counts, the one-pixel outline and the light from the upper left.

Each map is classed by its path (the CLASSES table); a class gives the range of its drawn size (the larger side of
what the idle frames cover, in the pixels it is shown at) and whether it is a character that must be outlined and lit.
Run: python3 tools/art/check_art.py [-v]   (exits 1 when it finds something)
"""
import fnmatch, os, re, sys

ART = os.path.join(os.path.dirname(__file__), '..', '..', 'src', 'HatHero.Game', 'Art')

PALETTE = {
    '1a1c2c', '29366f', '3b5dc9', '333c57', 'f4f4f4', '94b0c2', '566c86', 'b13e53', 'ef7d57', 'ffcd75',
    '38b764', 'a7f070', '257179', '41a6f6', '73eff7', '5d275d',
}
OUTLINE = '1a1c2c'

# Sheets drawn at twice their size and shown at half scale (their sizes are checked as shown).
HALF_SCALE = {'Monster/s3_feather', 'Monster/s3_orb'}

# Sheets with sparks, streaks or puffs drawn over the figure: their white and light-sky pixels need no outline.
SPARKS = {'Player/Skill', 'Player/Parry', 'Player/Dash', 'Player/FlyUp', 'Player/FlyDown'}
SPARK_COLOURS = {'f4f4f4', '73eff7'}

# (pattern, class, size range or None, character: outlined and lit from the upper left). First match wins.
CLASSES = [
    ('Player/Hats/*', 'hat', (16, 24), False),
    ('Player/Coin', 'coin', (10, 10), False),
    ('Player/Throws/*', 'projectile', (8, 16), False),
    ('Player/Skills/*', 'effect', None, False),
    ('Player/JumpDust', 'effect', None, False),
    ('Player/HitBurst', 'effect', None, False),
    ('Player/Fly*', 'player', (24, 32), True),
    ('Player/Idle', 'player', (24, 32), True),
    ('Player/Run', 'player', (24, 32), True),
    ('Player/JumpUp', 'player', (24, 32), True),
    ('Player/Fall', 'player', (24, 32), True),
    ('Player/Hurt', 'player', (24, 32), True),
    ('Player/Lose', 'player', (24, 32), True),
    ('Player/Parry', 'player', (24, 32), True),
    ('Player/Throw*', 'player', (24, 32), True),
    ('Player/Skill', 'player', (24, 32), True),
    ('Player/Spawn', 'player', (24, 32), True),
    ('Player/Dash', 'player', (24, 32), True),
    ('Monster/s3_laser', 'effect', None, False),
    ('Monster/s3_feather', 'projectile', (8, 16), False),
    ('Monster/s3_orb', 'projectile', (8, 16), False),
    ('Monster/s5_bullet', 'projectile', (8, 16), False),
    ('Monster/s5_shot', 'projectile', (8, 16), False),
    ('Monster/s5_orb', 'projectile', (8, 16), False),
    ('Monster/s5_slash', 'effect', None, False),
    ('Monster/monster_effect', 'effect', None, False),
    ('Monster/s3_*', 'sky monster', (24, 32), True),
    ('Monster/s5_skull', 'sky monster', (24, 32), True),
    ('Monster/s5_shade', 'sky monster', (24, 32), True),
    ('Monster/s5_turret', 'sky monster', (24, 32), True),
    ('Monster/s*_*', 'ground monster', (24, 40), True),
    ('Monster/*', 'projectile', (8, 16), False),
    ('Boss/st3_lightning', 'effect', None, False),
    ('Boss/st1_boulder', 'projectile', (8, 16), False),
    ('Boss/st1_rockfall', 'projectile', (8, 16), False),
    ('Boss/st2_pinecone', 'projectile', (8, 16), False),
    ('Boss/st4_firebolt', 'projectile', (8, 16), False),
    ('Boss/st4_wheel', 'projectile', (8, 16), False),
    ('Boss/st4_spike', 'effect', None, False),
    ('Boss/st*_*', 'boss', (64, 112), True),
    ('*', 'other', None, False),
]

# Animation frame counts: (lowest, highest) by animation name; names not listed are not checked.
COUNTS = {'idle': (2, 4), 'run': (6, 6), 'attack': (3, 4), 'attack2': (3, 4), 'die': (4, 6), 'spawn': (4, 4)}
# The player's sheets hold one animation each.
PLAYER_ANIMS = {'Idle': 'idle', 'Run': 'run', 'JumpUp': 'jump', 'Fall': 'fall', 'Hurt': 'hurt', 'Lose': 'die',
                'Spawn': 'spawn', 'Throw1': 'attack', 'Throw2': 'attack'}
PLAYER_COUNTS = {'jump': (1, 1), 'fall': (1, 1), 'hurt': (1, 1)}


def parse(path):
    """Returns (palette, rows, frame width, frame height, header comments)."""
    pal, rows, comments = {}, [], []
    across, fw, fh = None, None, None
    for raw in open(path, encoding='utf-8'):
        t = raw.strip()
        if not t:
            continue
        if t.startswith('#'):
            comments.append(t[1:].strip())
            continue
        parts = t.split()
        if len(parts) == 1:
            rows.append(t)
        elif parts[0] == 'frames':
            across = int(parts[1])
        elif parts[0] == 'frame':
            fw, fh = int(parts[1]), int(parts[2])
        elif len(parts[0]) == 1:
            pal[parts[0]] = parts[1].lower()
    w, h = len(rows[0]), len(rows)
    if across:
        fw, fh = w // across, h
    elif fw is None:
        fw, fh = w, h
    return pal, rows, fw, fh, comments


def frames(rows, fw, fh):
    """The frames of a sheet, read left to right then down; trailing empty cells of the last band are dropped."""
    out = []
    for top in range(0, len(rows), fh):
        for left in range(0, len(rows[0]), fw):
            out.append([r[left:left + fw] for r in rows[top:top + fh]])
    while out and all(ch == '.' for r in out[-1] for ch in r):
        out.pop()
    return out


def extent(frame):
    xs = [x for r in frame for x, ch in enumerate(r) if ch != '.']
    ys = [y for y, r in enumerate(frame) if any(ch != '.' for ch in r)]
    if not xs:
        return 0, 0
    return max(xs) - min(xs) + 1, max(ys) - min(ys) + 1


def luminance(hex6):
    r, g, b = (int(hex6[k:k + 2], 16) for k in (0, 2, 4))
    return 0.299 * r + 0.587 * g + 0.114 * b


def largest_part(frame):
    """The pixels of the frame's largest 8-connected shape: the figure, without the sparks and streaks beside it."""
    h, w = len(frame), len(frame[0])
    seen, best = set(), set()
    for y0 in range(h):
        for x0 in range(w):
            if frame[y0][x0] == '.' or (x0, y0) in seen:
                continue
            part, todo = set(), [(x0, y0)]
            seen.add((x0, y0))
            while todo:
                x, y = todo.pop()
                part.add((x, y))
                for dx in (-1, 0, 1):
                    for dy in (-1, 0, 1):
                        xx, yy = x + dx, y + dy
                        if 0 <= xx < w and 0 <= yy < h and frame[yy][xx] != '.' and (xx, yy) not in seen:
                            seen.add((xx, yy))
                            todo.append((xx, yy))
            if len(part) > len(best):
                best = part
    return best


def edge_faults(frame, pal, grounded=False, sparks=False):
    """Counts the filled pixels on the silhouette's edge that are not the outline colour; a grounded sheet's bottom
    row (the soles standing on the frame's edge) is left out."""
    h, w = len(frame), len(frame[0])
    body = largest_part(frame)
    bad = 0
    for y in range(h - 1 if grounded else h):
        for x in range(w):
            ch = frame[y][x]
            if ch == '.' or pal[ch][:6] == OUTLINE or (x, y) not in body or (sparks and pal[ch][:6] in SPARK_COLOURS):
                continue
            for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                xx, yy = x + dx, y + dy
                if not (0 <= xx < w and 0 <= yy < h) or frame[yy][xx] == '.':
                    bad += 1
                    break
    return bad


def light_balance(frame, pal):
    """How the rim just inside the outline is shaded, from -1 to 1: a top or left rim pixel scores +1 when lighter than
    the pixel one step further in (-1 when darker), a bottom or right rim pixel the reverse. Light from the upper
    left scores above 0; flat colour scores 0."""
    h, w = len(frame), len(frame[0])

    def value(x, y):
        if not (0 <= x < w and 0 <= y < h) or frame[y][x] == '.' or pal[frame[y][x]][:6] == OUTLINE:
            return None
        return luminance(pal[frame[y][x]][:6])

    def is_rim(x, y):
        return 0 <= x < w and 0 <= y < h and frame[y][x] != '.' and pal[frame[y][x]][:6] == OUTLINE

    scores = []
    for y in range(h):
        for x in range(w):
            v = value(x, y)
            if v is None:
                continue
            for dx, dy, lit in ((0, -1, 1), (-1, 0, 1), (0, 1, -1), (1, 0, -1)):
                if not is_rim(x + dx, y + dy):
                    continue
                inner = value(x - dx, y - dy)
                if inner is not None and inner != v:
                    scores.append(lit if v > inner else -lit)
    return sum(scores) / len(scores) if scores else 0.0


def layout(name, comments, count):
    """The sheet's animations as (name, count) in frame order, when it is known."""
    for c in comments:
        m = re.search(r'frames in order, five across: (.*)', c)
        if m:
            out = []
            for part in m.group(1).split(','):
                anim, span = part.strip().rsplit(' ', 1)
                if '-' in span:  # 'walk 2-5': the frame numbers
                    a, b = span.split('-')
                    out.append((anim, int(b) - int(a) + 1))
                else:  # 'walk 4' (a count) or 'hurt 10' (one frame number, after a range)
                    out.append((anim, 1 if '-' in m.group(1) else int(span)))
            return out
    base = name.split('/')[-1]
    if name.startswith('Player/') and base in PLAYER_ANIMS:
        return [(PLAYER_ANIMS[base], count)]
    return None


def classify(name):
    for pattern, kind, size, character in CLASSES:
        if fnmatch.fnmatch(name, pattern):
            return kind, size, character
    return 'other', None, False


def check(name, path, verbose):
    pal, rows, fw, fh, comments = parse(path)
    kind, size, character = classify(name)
    problems = []
    off = sorted({v[:6] for k, v in pal.items() if v[:6] not in PALETTE and any(k in r for r in rows)})
    if off:
        problems.append('colours outside the palette: ' + ', '.join(off))
    fr = frames(rows, fw, fh)
    anims = layout(name, comments, len(fr))
    if anims is not None:
        total = sum(n for _, n in anims)
        if total != len(fr):
            problems.append(f'{len(fr)} frames, its layout says {total}')
        for anim, n in anims:
            lo, hi = {**COUNTS, **PLAYER_COUNTS}.get(anim, (n, n))
            if not lo <= n <= hi:
                problems.append(f'{anim} has {n} frames (wants {lo}..{hi})')
    # the drawn size: what the idle frames cover (all frames when the layout is unknown)
    body = fr
    if anims is not None and anims[0][0] == 'idle':
        body = fr[:anims[0][1]]
    scale = 2 if name in HALF_SCALE else 1
    bw = max(extent(f)[0] for f in body) // scale
    bh = max(extent(f)[1] for f in body) // scale
    cell = (fw // scale, fh // scale)
    if size is not None:
        lo, hi = size
        if kind == 'hat':
            side = bw  # hats are measured across
        elif kind == 'player':
            side = max(cell)  # the frame; the hat tops the drawn body
        else:
            side = max(bw, bh)
        if not lo <= side <= hi:
            problems.append(f'drawn {bw}x{bh}, outside {lo}..{hi} for a {kind}')
        if kind == 'boss' and max(cell) > hi:
            problems.append(f'frame {cell[0]}x{cell[1]} is over {hi}')
    if character:
        skip = set()
        if anims is not None:
            k = 0
            for anim, n in anims:
                if anim in ('die', 'spawn', 'hurt'):
                    skip.update(range(k, k + n))
                k += n
        live = [f for k, f in enumerate(fr) if k not in skip]
        faults = sum(edge_faults(f, pal, kind == 'player', name in SPARKS) for f in live)
        if faults:
            problems.append(f'{faults} edge pixels without the outline over {len(live)} frames')
        balance = sum(light_balance(f, pal) for f in live) / max(1, len(live))
        if balance < 0:
            problems.append(f'lit from the lower right (rim shading {balance:+.2f})')
    line = f'{name:32} {kind:15} frame {cell[0]}x{cell[1]} drawn {bw}x{bh}'
    if character:
        line += f' light {balance:+.2f}'
    if problems:
        print(line + '\n    ' + '\n    '.join(problems))
    elif verbose:
        print(line + '  ok')
    return len(problems)


def main():
    verbose = '-v' in sys.argv[1:]
    found = 0
    for root, _, files in sorted(os.walk(ART)):
        for f in sorted(files):
            if not f.endswith('.txt'):
                continue
            path = os.path.join(root, f)
            name = os.path.relpath(path, ART)[:-4].replace(os.sep, '/')
            found += check(name, path, verbose)
    print(f'{found} problem(s)')
    return 1 if found else 0


if __name__ == '__main__':
    sys.exit(main())
