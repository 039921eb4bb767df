"""Small pixel-art helpers shared by the player art scripts: canvases, parts, outlines, map files and PNG previews."""
import os
import struct
import zlib

PALETTE = {
    "o": "1a1c2c",  # outline, eyes
    "h": "333c57",  # hair, pants
    "s": "ffcd75",  # skin, gold
    "S": "ef7d57",  # skin shade, orange
    "b": "3b5dc9",  # tunic
    "l": "41a6f6",  # tunic light, sky
    "B": "29366f",  # tunic dark
    "d": "566c86",  # grey
    "e": "94b0c2",  # light grey
    "w": "f4f4f4",  # white
    "r": "b13e53",  # red
    "g": "38b764",  # green
    "G": "a7f070",  # light green
    "t": "257179",  # teal
    "C": "73eff7",  # light sky
    "u": "5d275d",  # purple
}


def blank(w, h):
    return [["." for _ in range(w)] for _ in range(h)]


def blit(grid, pattern, x, y_bottom, flip=False, recolor=None):
    """Draws a part (rows top first) with its bottom-left pixel at (x, y_bottom); y counts up from the canvas bottom."""
    h = len(grid)
    rows = pattern if isinstance(pattern, list) else pattern.strip("\n").split("\n")
    rows = [r.strip() for r in rows]
    ph = len(rows)
    for j, row in enumerate(rows):
        if flip:
            row = row[::-1]
        for i, c in enumerate(row):
            if c == ".":
                continue
            if recolor and c in recolor:
                c = recolor[c]
            gx = x + i
            gy = h - 1 - (y_bottom + (ph - 1 - j))
            if 0 <= gx < len(grid[0]) and 0 <= gy < h:
                grid[gy][gx] = c


def outline(grid, key="o", diagonal=False):
    """Rings every filled pixel with the outline colour, outside the shape."""
    h, w = len(grid), len(grid[0])
    add = []
    for y in range(h):
        for x in range(w):
            if grid[y][x] != ".":
                continue
            for dx in (-1, 0, 1):
                for dy in (-1, 0, 1):
                    if not (dx or dy) or (not diagonal and dx and dy):
                        continue
                    nx, ny = x + dx, y + dy
                    if 0 <= nx < w and 0 <= ny < h and grid[ny][nx] not in (".", key):
                        add.append((x, y))
    for x, y in add:
        grid[y][x] = key
    return grid


def rows_of(grid):
    return ["".join(r) for r in grid]


def sheet(frames):
    """Frames side by side (each a list of equal-length rows)."""
    height = len(frames[0])
    return ["".join(f[y] for f in frames) for y in range(height)]


def write_map(out_dir, name, comment, rows, frames=None, pivot=None, palette=PALETTE):
    path = os.path.join(out_dir, name + ".txt")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    used = sorted(set("".join(rows)) - {"."}, key=lambda k: list(palette).index(k))
    lines = [f"# {comment}"]
    if frames and frames > 1:
        lines.append(f"frames {frames}")
    if pivot is not None:
        lines.append(f"pivot {pivot[0]} {pivot[1]}")
    for key in used:
        lines.append(f"{key} {palette[key]}")
    lines += rows
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def write_png(path, rows, scale=6, palette=PALETTE, background=(0x41, 0xA6, 0xF6)):
    """A preview picture (not part of the game) of rows of palette keys."""
    h, w = len(rows), len(rows[0])
    raw = bytearray()
    for y in range(h * scale):
        raw.append(0)
        row = rows[y // scale]
        for x in range(w * scale):
            c = row[x // scale]
            if c == ".":
                raw += bytes(background)
            else:
                v = palette[c]
                raw += bytes((int(v[0:2], 16), int(v[2:4], 16), int(v[4:6], 16)))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w * scale, h * scale, 8, 2, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png)
