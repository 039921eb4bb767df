"""The player's body frames (without the hat, which is the skeleton skin), 24x32 each, facing right.

Each frame is a list of parts placed at (x, bottom y). The head's place per frame is what the hat follows; the
table printed at the end goes into the game's hat anchor (Scenes/PlayerLook.cs).
"""
from pixelkit import blank, blit, outline, rows_of

W, H = 24, 32

HEAD = """
...hhhhhh...
.hhhhhhhhhh.
hhhhhhhhhhhh
hhhhhhhhhhhh
hhhhhsssssss
hhhssssssoss
hhsssssssoss
hhssssssssss
hsssssssSsSs
.sssssssssS.
..SSSSSSSS..
"""

HEAD_CLOSED = """
...hhhhhh...
.hhhhhhhhhh.
hhhhhhhhhhhh
hhhhhhhhhhhh
hhhhhsssssss
hhhsssssssss
hhsssssssoos
hhssssssssss
hsssssssSsSs
.sssssssssS.
..SSSSSSSS..
"""

HEAD_HURT = """
...hhhhhh...
.hhhhhhhhhh.
hhhhhhhhhhhh
hhhhhhhhhhhh
hhhhhsssssss
hhhssssssoss
hhssssssooos
hhssssssssss
hssssssssoos
.sssssssssS.
..SSSSSSSS..
"""

TORSO = """
lllbbbbbbB
lbbbbbbbbB
lbbbbbbbbB
lbbbbbbbBB
dddddsdddd
bbbbbbbbBB
BBBBBBBBBB
"""

# Arms: the shoulder is the top of the part unless said otherwise.
ARM_DOWN = """
lb
lb
bb
bB
ss
sS
"""

ARM_DOWN_BACK = """
bB
BB
BB
BB
sS
SS
"""

ARM_FORWARD = """
lbbbss
bBBBsS
"""

ARM_FORWARD_BACK = """
bBBBsS
BBBBSS
"""

ARM_UP = """
ss
sS
lb
lb
bb
bB
"""

ARM_UP_BACK = """
sS
SS
bB
BB
BB
BB
"""

# Shoulder top left, hand bottom right (swung forward).
ARM_FWD_DOWN = """
lb..
.bB.
..ss
..sS
"""

ARM_FWD_DOWN_BACK = """
bB..
.BB.
..sS
..SS
"""

# Shoulder top right, hand bottom left (swung back).
ARM_BACK_DOWN = """
..lb
.bB.
ss..
sS..
"""

ARM_BACK_DOWN_BACK = """
..bB
.BB.
sS..
SS..
"""

# Hand up and forward (a throw's release), shoulder bottom left.
ARM_FWD_UP = """
...ss
..bsS
.lb..
bB...
"""

ARM_FWD_UP_BACK = """
...sS
..BSS
.bB..
BB...
"""

# Hand up and back (a throw's wind-up), shoulder bottom right.
ARM_BACK_UP = """
ss...
sSb..
..bl.
...bB
"""

ARM_BACK_UP_BACK = """
sS...
SSB..
..Bb.
...BB
"""

LEG = """
hhh.
hhh.
hhd.
hhd.
eeee
dddd
"""

LEG_BACK = """
hhh.
hhh.
hhh.
hhh.
dddd
hhhh
"""

LEG_SHORT = """
hhh.
hhd.
eeee
dddd
"""

LEG_SHORT_BACK = """
hhh.
hhh.
dddd
hhhh
"""

# A leg kicked back (for running and dashing): hip top right, shoe bottom left.
LEG_KICK = """
..hhh
.hhd.
eee..
ddd..
"""

LEG_KICK_BACK = """
..hhh
.hhh.
ddd..
hhh..
"""

# A leg reaching forward: hip top left, shoe bottom right.
LEG_REACH = """
hhh..
.hhd.
..eeee
..dddd
"""

LEG_REACH_BACK = """
hhh..
.hhh.
..dddd
..hhhh
"""

# Both legs together, toes down (the parry's stomp).
LEGS_STOMP = """
hhhhhh
hhhhdd
.hhhd.
.eeee.
.dddd.
"""

# Sitting: thighs forward.
LEGS_SIT = """
hhhhhhh.
hhhhhhddee
......eddd
"""

SPARK = """
.w.
wCw
.w.
"""

SPARK_SMALL = """
w
"""


def frame(parts, head_at, head=HEAD, sparks=(), glow=False):
    """Parts are (pattern, x, y); the head goes on last but for parts marked in front of it."""
    g = blank(W, H)
    front = []
    for part in parts:
        if len(part) == 4 and part[3] == "front":
            front.append(part)
            continue
        blit(g, part[0], part[1], part[2])
    blit(g, head, head_at[0], head_at[1])
    for part in front:
        blit(g, part[0], part[1], part[2])
    if glow:
        # A revive's flash: everything but the outline goes pale.
        for row in g:
            for i, c in enumerate(row):
                if c not in ".o":
                    row[i] = "w" if c in "slCe" else "e"
    outline(g)
    for pattern, x, y in sparks:
        blit(g, pattern, x, y)
    return rows_of(g)


# Base stance: legs at x 8 and 12, torso at (7, 6), head at (6, 12).
def stand(dy=0, head_dx=0, head=HEAD, back_arm=(ARM_DOWN_BACK, 6, 6), front_arm=(ARM_DOWN, 15, 6), legs=None, sparks=(), glow=False):
    legs = legs or [(LEG_BACK, 8, 0), (LEG, 12, 0)]
    parts = [(back_arm[0], back_arm[1], back_arm[2] + dy)] + legs + [(TORSO, 7, 6 + dy)]
    parts.append((front_arm[0], front_arm[1], front_arm[2] + dy, "front"))
    return frame(parts, (6 + head_dx, 12 + dy), head, sparks, glow), (head_dx, dy)


def idle():
    return [stand(0), stand(0), stand(-1), stand(-1)]


def run():
    frames = []
    # (front leg, back leg, bob, front arm, back arm)
    poses = [
        ((LEG_REACH, 12, 0), (LEG_KICK_BACK, 5, 1), 0, (ARM_BACK_DOWN, 12, 7), (ARM_FWD_DOWN_BACK, 14, 7)),
        ((LEG, 12, 0), (LEG_SHORT_BACK, 8, 2), 1, (ARM_DOWN, 14, 7), (ARM_DOWN_BACK, 7, 7)),
        ((LEG_KICK, 7, 1), (LEG_BACK, 11, 0), 1, (ARM_FWD_DOWN, 15, 7), (ARM_BACK_DOWN_BACK, 4, 7)),
        ((LEG_KICK, 6, 1), (LEG_REACH_BACK, 11, 0), 0, (ARM_FWD_DOWN, 15, 7), (ARM_BACK_DOWN_BACK, 4, 7)),
        ((LEG_SHORT, 10, 2), (LEG_BACK, 10, 0), 1, (ARM_DOWN, 14, 7), (ARM_DOWN_BACK, 7, 7)),
        ((LEG, 13, 0), (LEG_KICK_BACK, 6, 1), 1, (ARM_BACK_DOWN, 12, 7), (ARM_FWD_DOWN_BACK, 14, 7)),
    ]
    for front_leg, back_leg, bob, front_arm, back_arm in poses:
        parts = [(back_arm[0], back_arm[1], back_arm[2] + bob), back_leg, front_leg, (TORSO, 7, 6 + bob),
                 (front_arm[0], front_arm[1], front_arm[2] + bob, "front")]
        frames.append((frame(parts, (7, 12 + bob)), (1, bob)))
    return frames


def jump_up():
    parts = [(ARM_UP_BACK, 6, 11), (LEG_SHORT_BACK, 7, 3), (LEG_REACH, 11, 1), (TORSO, 7, 7), (ARM_UP, 15, 11, "front")]
    return [(frame(parts, (6, 13)), (0, 1))]


def fall():
    parts = [(ARM_UP_BACK, 5, 12), (LEG_BACK, 7, 0), (LEG_SHORT, 13, 2), (TORSO, 7, 6), (ARM_FWD_UP, 15, 11, "front")]
    return [(frame(parts, (6, 12)), (0, 0))]


def dash():
    frames = []
    for streak in (0, 1):
        parts = [(ARM_FORWARD_BACK, 1, 10), (LEG_KICK_BACK, 4, 2), (LEG_KICK, 8, 1), (TORSO, 8, 6),
                 (ARM_FORWARD, 14, 9, "front")]
        f = frame(parts, (9, 11))
        # Speed lines behind.
        g = [list(r) for r in f]
        for y, x0 in ((20, 0 + streak), (15, 1 - streak), (9, 0 + streak)):
            for x in range(x0, x0 + 3):
                if g[H - 1 - y][x] == ".":
                    g[H - 1 - y][x] = "w"
        frames.append((rows_of(g), (3, -1)))
    return frames


def throw(hand):
    """hand 1 throws with the back (left) arm, 2 with the front (right) arm."""
    frames = []
    if hand == 1:
        arms = [
            ((ARM_BACK_UP_BACK, 2, 13), (ARM_DOWN, 15, 6, "front")),
            ((ARM_BACK_DOWN, 12, 7), (ARM_FORWARD_BACK, 15, 11, "front")),
            ((ARM_DOWN, 15, 6), (ARM_FWD_DOWN_BACK, 15, 7, "front")),
        ]
    else:
        arms = [
            ((ARM_DOWN_BACK, 6, 6), (ARM_BACK_UP, 2, 13)),
            ((ARM_DOWN_BACK, 6, 6), (ARM_FORWARD, 16, 11, "front")),
            ((ARM_DOWN_BACK, 6, 6), (ARM_FWD_DOWN, 16, 7, "front")),
        ]
    leans = [-1, 1, 1]
    for (behind, ahead), lean in zip(arms, leans):
        legs = [(LEG_BACK, 7, 0), (LEG_REACH, 12, 0)] if lean > 0 else [(LEG_BACK, 8, 0), (LEG, 12, 0)]
        parts = [behind[:3]] + legs + [(TORSO, 7 + max(0, lean), 6), ahead]
        frames.append((frame(parts, (6 + lean, 12)), (lean, 0)))
    return frames


def parry():
    frames = []
    for i, (arm_y, spark) in enumerate(((13, False), (14, True), (13, True))):
        parts = [(ARM_BACK_UP_BACK, 1, arm_y), (LEGS_STOMP, 9, 1), (TORSO, 7, 6), (ARM_FWD_UP, 16, arm_y - 1, "front")]
        sparks = [(SPARK, 7, 0), (SPARK, 14, 0)] if spark and i == 1 else ([(SPARK_SMALL, 6, 1), (SPARK_SMALL, 17, 1)] if spark else [])
        frames.append((frame(parts, (6, 12), sparks=sparks), (0, 0)))
    return frames


def skill():
    frames = []
    specs = [
        (-1, (ARM_DOWN_BACK, 6, 5), (ARM_DOWN, 15, 5), []),
        (0, (ARM_UP_BACK, 5, 11), (ARM_UP, 16, 11), [(SPARK_SMALL, 4, 20), (SPARK_SMALL, 19, 20)]),
        (0, (ARM_UP_BACK, 5, 11), (ARM_UP, 16, 11), [(SPARK, 3, 21), (SPARK, 18, 21), (SPARK_SMALL, 11, 29)]),
        (0, (ARM_UP_BACK, 5, 11), (ARM_UP, 16, 11), [(SPARK_SMALL, 2, 24), (SPARK, 19, 17), (SPARK, 10, 28)]),
    ]
    for dy, back_arm, front_arm, sparks in specs:
        f, off = stand(dy, back_arm=back_arm, front_arm=front_arm, sparks=sparks)
        frames.append((f, off))
    return frames


def hurt():
    parts = [(ARM_BACK_UP_BACK, 2, 12), (LEG_BACK, 9, 0), (LEG, 13, 0), (TORSO, 8, 6), (ARM_FWD_UP, 15, 11, "front")]
    return [(frame(parts, (5, 12), HEAD_HURT), (-1, 0))]


def spawn():
    f1, o1 = stand(0, glow=True, sparks=[(SPARK, 2, 4), (SPARK, 19, 12), (SPARK_SMALL, 10, 30)])
    f2, o2 = stand(0, glow=True, sparks=[(SPARK_SMALL, 3, 14), (SPARK, 18, 4), (SPARK, 4, 24)])
    f3, o3 = stand(0, sparks=[(SPARK_SMALL, 1, 8), (SPARK_SMALL, 21, 18), (SPARK, 17, 27)])
    f4, o4 = stand(0, sparks=[(SPARK_SMALL, 20, 26)])
    return [(f1, o1), (f2, o2), (f3, o3), (f4, o4)]


def lose():
    frames = [hurt()[0]]
    # Knees give.
    parts = [(ARM_DOWN_BACK, 6, 4), (LEG_SHORT_BACK, 8, 0), (LEG_SHORT, 12, 0), (TORSO, 7, 4), (ARM_DOWN, 15, 4, "front")]
    frames.append((frame(parts, (6, 10), HEAD_HURT), (0, -2)))
    # Sitting.
    parts = [(ARM_DOWN_BACK, 5, 1), (LEGS_SIT, 10, 0), (TORSO, 6, 2), (ARM_FWD_DOWN, 14, 2, "front")]
    frames.append((frame(parts, (5, 8), HEAD_CLOSED), (-1, -4)))
    # Slumped forward.
    parts = [(ARM_DOWN_BACK, 6, 0), (LEGS_SIT, 10, 0), (TORSO, 7, 2), (ARM_FWD_DOWN, 14, 1, "front")]
    frames.append((frame(parts, (8, 6), HEAD_CLOSED), (2, -6)))
    frames.append(frames[-1])
    return frames


ANIMATIONS = {
    "Idle": (idle, "standing, breathing"),
    "Run": (run, "running"),
    "JumpUp": (jump_up, "rising from a jump"),
    "Fall": (fall, "falling"),
    "Dash": (dash, "air dash"),
    "Throw1": (lambda: throw(1), "left-hand throw"),
    "Throw2": (lambda: throw(2), "right-hand throw"),
    "Parry": (parry, "downward parry"),
    "Skill": (skill, "firing a skill"),
    "Hurt": (hurt, "hit"),
    "Spawn": (spawn, "revived"),
    "Lose": (lose, "defeated"),
}
