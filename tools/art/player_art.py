#!/usr/bin/env python3
"""Generates the player's pixel maps into src/HatHero.Game/Art/Player/.

Run from the repository root: python3 tools/art/player_art.py [--preview DIR]
With --preview, PNG pictures of every sheet (and the player wearing each hat) are written to DIR for a look.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

from pixelkit import blank, blit, outline, rows_of, sheet, write_map, write_png  # noqa: E402
import player_body  # noqa: E402
import player_hats  # noqa: E402
import player_items  # noqa: E402

OUT = os.path.join("src", "HatHero.Game", "Art", "Player")
BRIM_Y = 19  # the head's brim line above the feet, in pixels


def body_sheets(preview):
    offsets = {}
    for name, (make, comment) in player_body.ANIMATIONS.items():
        frames = make()
        rows = sheet([f for f, _ in frames])
        write_map(OUT, name, f"The player {comment}: {len(frames)} frame(s) of 24x32, facing right, feet at the pivot.",
                  rows, frames=len(frames), pivot=(12, 0))
        offsets[name] = [o for _, o in frames]
        if preview:
            write_png(os.path.join(preview, f"body_{name}.png"), rows)
    return offsets


def hat_sprite(name):
    lines, brim, first, last, comment = player_hats.hat_rows(name)
    g = blank(len(lines[0]) + 2, len(lines) + 2)
    blit(g, lines, 1, 1)
    outline(g)
    rows = rows_of(g)
    pivot_x = (first + last + 1) / 2 + 1
    pivot_y = len(lines) - brim
    return rows, (pivot_x, pivot_y), comment


def hat_sheets(preview, offsets):
    idle = player_body.idle()[0][0]
    gallery = []
    for name in player_hats.HATS:
        rows, pivot, comment = hat_sprite(name)
        px = int(pivot[0]) if pivot[0] == int(pivot[0]) else pivot[0]
        write_map(os.path.join(OUT, "Hats"), name, f"Hat '{name}': {comment}; the pivot sits on the head's brim line.",
                  rows, pivot=(px, pivot[1]))
        if preview:
            gallery.append(wear(idle, rows, pivot, (0, 0)))
    if preview:
        write_png(os.path.join(preview, "hats_gallery.png"), sheet(gallery[:12]))
        write_png(os.path.join(preview, "hats_gallery2.png"), sheet(gallery[12:]))
        cap, cap_pivot, _ = hat_sprite("ballcap")
        for anim, frame_offsets in offsets.items():
            frames = player_body.ANIMATIONS[anim][0]()
            worn = [wear(f, cap, cap_pivot, o) for (f, _), o in zip(frames, frame_offsets)]
            write_png(os.path.join(preview, f"worn_{anim}.png"), sheet(worn))


def wear(body_rows, hat_rows, pivot, offset, pad=6):
    """The body with the hat on, on a larger canvas (previews only)."""
    w, h = len(body_rows[0]) + 2 * pad, len(body_rows) + pad
    g = blank(w, h)
    blit(g, body_rows, pad, 0)
    hx = pad + 12 + offset[0] - int(pivot[0])
    hy = BRIM_Y + offset[1] - int(pivot[1])
    blit(g, hat_rows, hx, hy)
    return rows_of(g)


def main():
    preview = None
    if "--preview" in sys.argv:
        preview = sys.argv[sys.argv.index("--preview") + 1]
    offsets = body_sheets(preview)
    hat_sheets(preview, offsets)
    player_items.write_all(OUT, preview)
    print("Head offsets (dx, dy) per frame:")
    for name, frame_offsets in offsets.items():
        print(f"    [\"{name}\"] = new[] {{ {', '.join(f'({dx}, {dy})' for dx, dy in frame_offsets)} }},")


if __name__ == "__main__":
    main()
