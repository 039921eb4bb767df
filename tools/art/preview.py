#!/usr/bin/env python3
"""Writes a PNG contact sheet of text pixel maps (for looking at the art): preview.py OUT.png SCALE MAP.txt..."""
import struct, sys, zlib


def parse(path):
    pal, rows = {}, []
    for line in open(path):
        line = line.rstrip('\n')
        t = line.strip()
        if not t or t.startswith('#'):
            continue
        if ' ' in t:
            k, v = t.split(None, 1)
            if len(k) == 1 and k not in ('.',):
                pal[k] = v
            continue
        rows.append(t)
    return pal, rows


def png(path, w, h, pixels):
    raw = b''.join(b'\x00' + bytes(pixels[y * w * 3:(y + 1) * w * 3]) for y in range(h))
    def chunk(t, d):
        return struct.pack('>I', len(d)) + t + d + struct.pack('>I', zlib.crc32(t + d) & 0xffffffff)
    data = b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', w, h, 8, 2, 0, 0, 0))
    data += chunk(b'IDAT', zlib.compress(raw, 9)) + chunk(b'IEND', b'')
    open(path, 'wb').write(data)


def main():
    out, scale, files = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
    sheets = [parse(f) for f in files]
    W = max(len(r[0]) for _, r in sheets) * scale
    H = sum(len(r) * scale + 4 for _, r in sheets)
    px = bytearray([0x73, 0x8f, 0x9f] * (W * H))
    y0 = 0
    for pal, rows in sheets:
        for y, row in enumerate(rows):
            for x, ch in enumerate(row):
                if ch == '.':
                    continue
                c = pal[ch][:6]
                rgb = bytes.fromhex(c)
                for dy in range(scale):
                    for dx in range(scale):
                        i = ((y0 + y * scale + dy) * W + x * scale + dx) * 3
                        px[i:i + 3] = rgb
        y0 += len(rows) * scale + 4
    png(out, W, H, px)


main()
