"""The 24 hats, each drawn facing right over a 12-pixel-wide head.

Each hat gives its rows (top first), the row that sits on the head's brim line (counted from the top, 0-based) and
the columns of its crown (the part centred over the head). An outline is added around every hat.
"""

# name: (rows, brim_row, crown_first_col, crown_last_col, comment)
HATS = {
    "ballcap": ("""
....rrrrrr......
..rrSSrrrrrr....
.rSwwwrrrrrrr...
.rwwwwrrrrrrr...
.rrrrrrrrrrrrrrr
""", 4, 1, 12, "red ball cap, visor forward"),

    "hood": ("""
...gggggggg...
.ggGGgggggggg.
gGGgggggggggtg
gGgggggggggggt
ggg.........tt
ggt...........
ggt...........
gtt...........
.tt...........
""", 3, 0, 13, "green hood, its back hanging behind the head"),

    "pot": ("""
...eeeeeeeeee......
..ewwwwwwwwwwe.....
..eweeeeeeeeedddddd
..eeeeeeeeeeed..hhd
..dddddddddddd...hh
.dhhhhhhhhhhhhd....
""", 5, 1, 14, "cooking pot, handle out to the side"),

    "thief": ("""
...uuuuuuuu....
..uuBuuuuuuuu..
.uuBuuuuuuuuuu.
uuuuuuuuuuuuuu.
uhhhhhhhhhhhhh.
huu............
.huu...........
..hh...........
""", 4, 0, 13, "dark bandana with a knot at the back"),

    "stage1": ("""
.......s......
......sss.....
...ssswSwsss..
..sswwSsSssss.
..swSSsssssSs.
.sssssssssssSs
SSSSSSSSSSSSSS
""", 6, 0, 13, "golden star helmet"),

    "beanie": ("""
.......ww.....
......wwew....
.......ee.....
....llllllll..
...llbbbbbbbb.
..llbbbbbbbbbb
..lbbbbbbbbbBb
wwwwwwwwwwwwww
eeeeeeeeeeeeee
""", 8, 0, 13, "blue knit beanie with a pompom"),

    "Cup": ("""
...wwwwwwww......
..wwwwwwwwwwweee.
..wlllllllllwe..e
..wwwwwwwwwwwe..e
..wwwwwwwwwwweee.
.eeeeeeeeeeeee...
""", 5, 1, 13, "upturned teacup with a handle"),

    "univers": ("""
.......hhhh.........
..hhhhhhhhhhhhhhh...
hhhhhhhhhhhhhhhhhhhs
..hhhhhhhhhhhhhh...s
...hBBBBBBBBBBh....s
...hhhhhhhhhhhh...ss
""", 5, 3, 14, "graduation cap with a gold tassel"),

    "baseball": ("""
....llllll.....
..llwwllllll...
.llwlllllllbb..
.lllllllllbbbb.
.bbbbbbbbbbbbbbb
.Bb.........BBB.
.BB.............
""", 4, 1, 13, "blue batting helmet with an ear guard"),

    "safety": ("""
.....ssss.....
...sswsssss...
..swwssSsssS..
..swsssSssssS.
..sssssSsssssS
SSSSSSSSSSSSSSS
""", 5, 1, 13, "yellow hard hat"),

    "chicken": ("""
....r.r.......
...rrrrr......
...wwwwwww....
e.wwwwwwwww...
ewwwwwwwowwss.
.wwwwwwwwwwsss
.ewwwwwwwwwrr.
..eeeeeeeeee..
""", 7, 1, 11, "chicken head with comb and beak"),

    "skull": ("""
...wwwwwwww...
.wwwwwwwwwwww.
wwwwwwwwwwwwwe
wwwwwwwhhwwhhe
wwwwwwwhhwwhhe
ewwwwwwwwwwwwe
.eewwwhwhwhwe.
..eeeeeeeeee..
""", 7, 0, 13, "bone-white skull"),

    "paperbag": ("""
SsSsSsSsSsSsSs
ssssssssssssss
ssssssssssssSS
sssssssssssssS
ssssssssssssSS
ssssssssssoosS
ssssssssssoosS
sssssssssssssS
sssssssssSSssS
ssssssssssssSS
SSSSSSSSSSSSSS
""", 3, 0, 13, "paper bag over the whole head"),

    "banana": ("""
.........g.......
........sg.......
.......sss.......
...ssssssssss....
..ssssssssssss...
.sSssssssssssSs..
sS.sSssssssSs.Ss.
S..sS.ssss.Ss..S.
...S...SS...S....
""", 4, 2, 13, "banana peel flopped over the head"),

    "bucket": ("""
....dddddddd......
...deeeeeeeed.....
...deeeeeeeed.....
..deewweeeeeed....
..deweeeeeeeedd...
.deeeeeeeeeeeed.d.
.ddddddddddddddd..
""", 6, 1, 14, "upturned tin bucket"),

    "carrot": ("""
......g.g.....
.....gGgGg....
......ggg.....
......SSS.....
.....SSsSS....
.....SsSSS....
....SSSsSSS...
....SsSSSSS...
...SSSSSsSSS..
..SSsSSSSSSSS.
SSSSSSSSSSSSSS
""", 10, 0, 13, "carrot pointing up, leaves on top"),

    "mushroom": ("""
.....rrrrrr.....
...rrwwrrrrrr...
..rrwwrrrrwwrr..
.rrrrrrrrrwwrrr.
.rwwrrrrrrrrrrr.
rrwwrrrwwrrrrrrr
rrrrrrrwwrrrrrrr
.eeeeeeeeeeeeee.
""", 7, 0, 15, "red toadstool cap with white spots"),

    "pumpkin": ("""
.......gg.......
......gg........
...SSSSSSSSSS...
..SsSSSsSSSSsS..
.SsSSSSsSSSSSsS.
.SsSSSoSsSoSSsS.
.SsSSSSsSSSSSsS.
.SsSSoooooSSSsS.
..SSSSSSSSSSSS..
""", 8, 1, 14, "carved pumpkin"),

    "cowboy": ("""
......SSSSSS.........
.....SssSSSSS........
....SsSSSSSSSS.......
....SSSSSSSSSS.......
....hhhhhhhhhh.......
SSSSSSSSSSSSSSSSSSSSS
.SSSSSSSSSSSSSSSSSSS.
""", 6, 4, 13, "wide-brimmed cowboy hat"),

    "flyhat": ("""
....SSSSSSS....
..SSsssSSSSSS..
.SssSSSSSSSSSS.
dSSSSSSddddddd.
.SSSSSSdCCdCCd.
.SSSSSSddddddd.
.SS............
.SS............
""", 5, 1, 13, "aviator cap with goggles"),

    "pig": ("""
..rr.......rr...
.rSSr.....rSSr..
.rSSSSSSSSSSSr..
.SSSSSSSSSSSSS..
.SSSSSSSoSSSSSS.
.SSSSSSSSSSSwwSS
.SSSSSSSSSSSrwrS
..SSSSSSSSSSSSS.
""", 7, 1, 13, "pig's head with ears and snout"),

    "cow": ("""
.e..........e..
.ee........ee..
..wwwwwwwwww...
.whhwwwwwwhww..
.whhhwwwwwhhww.
wwwwwwwwwwwwwow
.wwwhhwwwwwwwww
..wwhhwwwwwww..
""", 7, 1, 12, "cow's head with horns and patches"),

    "octopus": ("""
.....uuuuuu.....
...uuuuuuuuuu...
..uuuwuuuuuuuu..
.uuwuuuuuwwuwwu.
.uuuuuuuuwouwou.
.uuuuuuuuuuuuuu.
uuu.u.uu.uu.u.uu
u...u..u..u...u.
.u...u..u..u..u.
""", 5, 1, 14, "purple octopus draped over the head"),

    "viking": ("""
e.................e
we...............ew
we.....dddddd....ew
.we..deeeeeedd..ew.
..wedeewdddddddew..
...ddedddddddddd...
...ddddddddddddd...
...sssssssssssss...
""", 7, 3, 15, "horned helmet"),
}


def hat_rows(name):
    rows, brim, first, last, comment = HATS[name]
    lines = [r for r in rows.strip("\n").split("\n")]
    width = max(len(r) for r in lines)
    lines = [r.ljust(width, ".") for r in lines]
    return lines, brim, first, last, comment
