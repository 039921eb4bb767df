#!/usr/bin/env python3
"""The flying player's body frames: the player kneeling on a small cloud, 24x32 each, facing right, the cloud's
bottom at the pivot. Without the hat, which the skeleton skin puts on; the head offsets printed at the end go into
the game's hat anchor table (Scenes/PlayerLook.cs), as for the walking body.
Run from the repository root: python3 tools/art/player_fly.py [--preview DIR]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

from pixelkit import sheet, write_map, write_png  # noqa: E402
from player_body import (frame, HEAD, HEAD_HURT, HEAD_CLOSED, TORSO, ARM_DOWN, ARM_DOWN_BACK, ARM_UP, ARM_UP_BACK,  # noqa: E402
                         ARM_FORWARD, ARM_FORWARD_BACK, ARM_FWD_DOWN, LEGS_SIT, SPARK_SMALL)

OUT = os.path.join("src", "HatHero.Game", "Art", "Player")

# The cloud the player rides, in two puffs that roll as it flies.
CLOUD = [
    """
....wwww..........
..wwwwwwww.www....
.wwwwwwwwwwwwwww..
wwwwwwwwwwwwwwwwww
eeewwwwwwwwwwweeee
.eeeeeeeeeeeeeeee.
...eeee...eeeee...
""",
    """
......wwww........
..www.wwwwwww.....
.wwwwwwwwwwwwwww..
wwwwwwwwwwwwwwwwww
eeeewwwwwwwwwwweee
.eeeeeeeeeeeeeeee.
...eeeee...eeee...
""",
]

# A wisp trailing behind the cloud while climbing or diving.
WISP = """
ww..w
.eww.
"""

STAND_HEAD = (6, 12)
TORSO_Y = 7


def ride(k, dy=0, head=HEAD, back_arm=(ARM_DOWN_BACK, 6, 7), front_arm=(ARM_DOWN, 15, 7), lean=0, wisp=None, sparks=()):
    """The rider on cloud puff k: legs folded on the cloud, the torso lifted by dy; returns the frame and head offset."""
    torso_y = TORSO_Y + dy
    parts = [(back_arm[0], back_arm[1] + lean, back_arm[2] + dy), (LEGS_SIT, 8 + lean, 4 + dy),
             (TORSO, 7 + lean, torso_y), (front_arm[0], front_arm[1] + lean, front_arm[2] + dy, "front"),
             (CLOUD[k % 2], 3, 0, "front")]
    if wisp is not None:
        parts.append((WISP, 0, wisp, "front"))
    head_at = (STAND_HEAD[0] + lean, STAND_HEAD[1] + 1 + dy)
    offset = (head_at[0] - STAND_HEAD[0], head_at[1] - STAND_HEAD[1])
    return frame(parts, head_at, head, sparks), offset


def fly():
    return [ride(0, 0), ride(1, 0), ride(0, 1), ride(1, 1)]


def fly_up():
    arms = dict(back_arm=(ARM_UP_BACK, 5, 12), front_arm=(ARM_UP, 16, 12))
    return [ride(0, 1, wisp=0, **arms), ride(1, 1, wisp=1, **arms)]


def fly_down():
    arms = dict(back_arm=(ARM_FORWARD_BACK, 2, 10), front_arm=(ARM_FORWARD, 15, 10))
    return [ride(0, 0, lean=1, wisp=4, **arms), ride(1, 0, lean=1, wisp=5, **arms)]


def fly_hurt():
    return [ride(0, 0, head=HEAD_HURT, back_arm=(ARM_UP_BACK, 4, 12), front_arm=(ARM_FWD_DOWN, 15, 7), lean=-1,
                 sparks=[(SPARK_SMALL, 2, 26), (SPARK_SMALL, 21, 22)])]


def fly_lose():
    slump = dict(head=HEAD_CLOSED, back_arm=(ARM_DOWN_BACK, 6, 5), front_arm=(ARM_FWD_DOWN, 14, 5))
    return [ride(0, -1, head=HEAD_HURT), ride(1, -2, **slump)]


ANIMATIONS = {
    "FlyIdle": (fly, "flying on a cloud"),
    "FlyUp": (fly_up, "climbing on a cloud"),
    "FlyDown": (fly_down, "diving on a cloud"),
    "FlyHurt": (fly_hurt, "hit while flying"),
    "FlyLose": (fly_lose, "defeated on a cloud"),
}


def main():
    preview = sys.argv[sys.argv.index("--preview") + 1] if "--preview" in sys.argv else None
    print("Head offsets (dx, dy) per frame:")
    for name, (make, comment) in ANIMATIONS.items():
        frames = make()
        rows = sheet([f for f, _ in frames])
        write_map(OUT, name, f"The player {comment}: {len(frames)} frame(s) of 24x32, facing right, the cloud's bottom at the pivot.",
                  rows, frames=len(frames), pivot=(12, 0))
        if preview:
            write_png(os.path.join(preview, f"body_{name}.png"), rows)
        print(f"        [\"{name}\"] = new[] {{ {', '.join(f'({dx}, {dy})' for _, (dx, dy) in frames)} }},")


if __name__ == "__main__":
    main()
