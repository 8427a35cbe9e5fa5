"""Writes the four spawn-pattern tables, src/Zorvik.Game/Assets/Tables/Level_Grid2.csv ... Level_Grid5.csv.

The patterns below are the hand-made shapes; this script only lays them out on each grid and writes the
rows. A shape is a list of points (wait, side, index along the side, speed factor[, colour, size factor]):

- wait: seconds after the previous point's launch (the first point waits the group's opening gap instead);
- side: T, R, B or L; the ring runs clockwise from the top-left corner, so the top is read left to right,
  the right side top to bottom, the bottom right to left and the left side bottom to top;
- index: the segment along that side, 0 to e - 1 for e segments per side. A point launched there flies
  through the centre to the same index on the opposite side;
- speed factor: times the group's speed.

Each pattern is turned by a random quarter (Classic) or a random tenth of the ring (Decimal) when it is
played, so only the relative layout matters. Decimal players sweep the border continuously, which is
slower than hopping from dot to dot, so Decimal rows wait longer and fly a little slower.

Run it after changing a shape or a group's timing, then commit the tables: the tables are the data.
"""

import os
import sys

T, R, B, L = 0, 1, 2, 3

# Bright colours that read on the dark field, RRGGBBAA.
ROSE, AMBER, CYAN, LIME, VIOLET, ORANGE, MINT, PINK = (
    "FF4D6DFF", "FFC233FF", "33D6FFFF", "8CFF4DFF", "B57BFFFF", "FF8A3DFF", "3DFFB8FF", "FF6BE0FF")
PALETTE = [ROSE, CYAN, AMBER, LIME, VIOLET, ORANGE, MINT, PINK]

# Fever inverts the screen: saturated mid-tones read both before and after the inversion.
FEVER_PALETTE = ["FF2E93FF", "00B8FFFF", "FF7A00FF", "9B5CFFFF", "2BD96BFF", "FFB000FF"]

# Per group: base speed (world units per second; a point from the middle of a side crosses about 880 units),
# base size (a radius, before the grid's size factor) and the opening gap of each pattern (seconds).
GROUPS = {
    ("General", "Easy"): dict(speed=175, scale=31, gap=1.2),
    ("General", "Hard"): dict(speed=240, scale=28, gap=0.9),
    ("Extreme", "Easy"): dict(speed=300, scale=27, gap=0.7),
    ("Extreme", "Hard"): dict(speed=345, scale=26, gap=0.6),
    ("Fever", "Easy"): dict(speed=320, scale=27, gap=0.3),
}

# Narrower segments on larger grids: points shrink a little with them.
GRID_SCALE = {3: 1.0, 4: 0.96, 5: 0.92, 6: 0.88}

DECIMAL_WAIT = 1.2
DECIMAL_SPEED = 0.9


def mid(e):
    """The middle segment (left of the centre line when e is even)."""
    return (e - 1) // 2


def across(e, i):
    """The index on the opposite side that lies straight across from index i."""
    return e - 1 - i


def spread(e, n):
    """n indices spread evenly along a side, ends included."""
    return [round(k * (e - 1) / (n - 1)) for k in range(n)]


def sweep(e, n):
    """n indices running along a side and back: 0, 1, ..., e - 1, e - 2, ..."""
    order = list(range(e)) + list(range(e - 2, 0, -1))
    return [order[k % len(order)] for k in range(n)]


# ---------------------------------------------------------------------------------------------------------
# Easy teaches: one or two points, long gaps, a lesson per pattern.

def general_easy(e):
    m = mid(e)
    return [
        ("one point from the middle of a side",
         [(0, T, m, 1.0)]),
        ("one point from beside a corner: the long diagonal",
         [(0, R, 0, 1.0)]),
        ("two points on one path, close behind each other: one stroke takes both",
         [(0, T, m, 1.0, CYAN), (0.45, T, m, 1.0, CYAN)]),
        ("two neighbours launched together: one two-segment stroke",
         [(0, T, m, 1.0), (0, T, m + 1, 1.0)]),
        ("one side, then the next",
         [(0, T, 0, 1.0), (2.6, R, m, 1.0)]),
        ("one side, then the opposite one: the other direction",
         [(0, L, m, 1.0), (2.8, R, m, 1.0)]),
        ("three slow points round the square",
         [(0, T, e - 1, 0.95), (2.4, R, e - 1, 0.95), (2.4, B, e - 1, 0.95)]),
        ("a slow point, then a brisker one from across",
         [(0, B, m, 0.9), (2.2, T, 0, 1.1)]),
    ]


# Hard tests: several points, crossings, both directions, and opposite sides at once.

def general_hard(e):
    m = mid(e)
    fan = spread(e, min(e, 4))
    return [
        ("two sides at once, crossing in the middle",
         [(0, T, m, 1.0), (0, R, m, 1.0)]),
        ("face to face: opposite sides at once (two fingers)",
         [(0, T, m, 1.0), (0, B, across(e, m), 1.0)]),
        ("a fan along one side",
         [(0 if k == 0 else 0.65, T, i, 1.0) for k, i in enumerate(fan)]),
        ("a spiral: one from each side in turn",
         [(0, T, 0, 1.0), (0.9, R, 0, 1.0), (0.9, B, 0, 1.0), (0.9, L, 0, 1.0)]),
        ("a zigzag between opposite sides",
         [(0, T, m, 1.0), (1.0, B, 0, 1.0), (1.0, T, e - 1, 1.0), (1.0, B, m, 1.0)]),
        ("a chase: a slow point with a fast one on its heels",
         [(0, T, 0, 0.8), (0.9, T, 0, 1.3, None, 0.85), (1.2, R, e - 1, 1.0)]),
        ("a pincer from both sides, then the top",
         [(0, L, m, 1.0), (0, R, m, 1.0), (1.4, T, m, 1.0)]),
        ("two pairs of neighbours",
         [(0, T, 0, 1.0), (0, T, 1, 1.0), (1.7, R, e - 1, 1.0), (0, R, e - 2, 1.0)]),
    ]


# Extreme is dense: streams, walls, crossfire, all four sides.

def extreme_easy(e):
    m = mid(e)
    return [
        ("rain along one side",
         [(0 if k == 0 else 0.5, T, i, 1.0) for k, i in enumerate(sweep(e, e + 2))]),
        ("a box: opposite pairs at once, twice",
         [(0, T, m, 1.0), (0, B, across(e, m), 1.0), (0.9, L, m, 1.0), (0, R, across(e, m), 1.0)]),
        ("a spiral",
         [(0 if k == 0 else 0.55, side, i, 1.0)
          for k, (side, i) in enumerate([(T, m), (R, e - 1), (B, 0), (L, m), (T, e - 1), (R, 0)])]),
        ("crossfire: opposite sides in turn",
         [(0, T, 0, 1.0), (0.55, B, 0, 1.0), (0.55, T, e - 1, 1.0), (0.55, B, e - 1, 1.0), (0.55, T, m, 1.0)]),
        ("a wall: a whole side at once",
         [(0, T, i, 1.0, AMBER) for i in range(e)] + [(1.3, R, m, 1.0, ROSE)]),
        ("a chase of three on one path",
         [(0, T, m, 0.8), (0.5, T, m, 1.0), (0.5, T, m, 1.25, None, 0.85)]),
        ("scatter",
         [(0, R, 0, 1.0), (0.45, L, e - 1, 1.0), (0.6, T, m, 1.0), (0.4, B, 0, 1.0), (0.6, R, m, 1.0)]),
    ]


def extreme_hard(e):
    m = mid(e)
    return [
        ("heavy rain along one side",
         [(0 if k == 0 else 0.38, T, i, 1.0) for k, i in enumerate(sweep(e, min(e + 3, 8)))]),
        ("a box of three opposite pairs",
         [(0, T, m, 1.0), (0, B, across(e, m), 1.0), (0.7, L, m, 1.0), (0, R, across(e, m), 1.0),
          (0.7, T, 0, 1.0), (0, B, e - 1, 1.0)]),
        ("a fast spiral",
         [(0 if k == 0 else 0.42, side, i, 1.0)
          for k, (side, i) in enumerate([(T, m), (R, e - 1), (B, 0), (L, m), (T, e - 1), (R, 0), (B, m), (L, e - 1)])]),
        ("crossfire",
         [(0 if k == 0 else 0.42, side, i, 1.0)
          for k, (side, i) in enumerate([(T, 0), (B, 0), (T, e - 1), (B, e - 1), (T, m), (B, m)])]),
        ("a wall, then both corners beside it",
         [(0, T, i, 1.0, AMBER) for i in range(e)] + [(1.2, R, 0, 1.0, ROSE), (0, R, e - 1, 1.0, CYAN)]),
        ("a chase of four on one path",
         [(0, T, m, 0.75), (0.4, T, m, 0.95), (0.4, T, m, 1.15, None, 0.9), (0.4, T, m, 1.35, None, 0.9)]),
        ("scatter",
         [(0, R, 0, 1.0), (0.35, L, e - 1, 1.0), (0.5, T, m, 1.0), (0.3, B, 0, 1.0), (0.5, R, m, 1.0),
          (0.35, T, e - 1, 1.0), (0.4, L, 0, 1.0)]),
        ("a cross: all four sides at once, meeting in the middle",
         [(0, T, m, 1.0), (0, R, m, 1.0), (0, B, m, 1.0), (0, L, m, 1.0)]),
    ]


# Fever is a quick shower: points cannot end the run and drawing is free, so it pays to sweep.

def fever(e):
    m = mid(e)
    ring = 4 * e
    return [
        ("a shower along one side",
         [(0 if k == 0 else 0.2, T, i, 1.0) for k, i in enumerate(sweep(e, e + 4))]),
        ("round the ring",
         [(0 if k == 0 else 0.15, p // e, p % e, 1.0) for k, p in enumerate(ring * n // 12 for n in range(12))]),
        ("a fountain from one segment",
         [(0 if k == 0 else 0.16, T, m, 1.0, FEVER_PALETTE[0]) for k in range(8)]),
        ("both sides in turn",
         [(0 if k == 0 else 0.2, T if k % 2 == 0 else B, i, 1.0) for k, i in enumerate(sweep(e, 10))]),
        ("two walls",
         [(0, T, i, 1.0, FEVER_PALETTE[2]) for i in range(e)]
         + [(0.7 if i == 0 else 0, B, i, 1.0, FEVER_PALETTE[1]) for i in range(e)]),
    ]


SHAPES = [
    (("General", "Easy"), general_easy),
    (("General", "Hard"), general_hard),
    (("Extreme", "Easy"), extreme_easy),
    (("Extreme", "Hard"), extreme_hard),
    (("Fever", "Easy"), fever),
]


def rows(grid, mode):
    e = grid + 3
    decimal = mode == "Decimal"
    for (difficulty, detail), shapes in SHAPES:
        group = GROUPS[(difficulty, detail)]
        palette = FEVER_PALETTE if difficulty == "Fever" else PALETTE
        for index, (title, points) in enumerate(shapes(e)):
            yield f"# {mode} {difficulty} {detail} {index}: {title}"
            for k, point in enumerate(points):
                wait, side, i, speed = point[:4]
                colour = point[4] if len(point) > 4 and point[4] else palette[(index * 3 + k) % len(palette)]
                size = point[5] if len(point) > 5 else 1.0
                assert 0 <= i < e, (grid, title, i)
                if k == 0:
                    wait = group["gap"]
                if decimal:
                    wait *= DECIMAL_WAIT
                    speed *= DECIMAL_SPEED
                yield ",".join([
                    mode, difficulty, detail, str(index),
                    f"{round(wait, 2):g}",
                    str(side * e + i),
                    str(int(5 * round(group["speed"] * speed / 5))),
                    colour,
                    f"{round(group['scale'] * GRID_SCALE[e] * size, 1):g}",
                ])


HEADER = "mode,difficulty,detailedDifficulty,patternIndex,waitTime,position,speed,color,scale"


def main(tables):
    os.makedirs(tables, exist_ok=True)
    for grid in range(4):
        path = os.path.join(tables, f"Level_Grid{grid + 2}.csv")
        with open(path, "w", newline="\n") as f:
            f.write(f"# Spawn patterns of Grid{grid + 2}: {4 * (grid + 3)} dots, {grid + 3} segments per side. "
                    "Written by tools/make_level_tables.py.\n")
            f.write(HEADER + "\n")
            for mode in ("Classic", "Decimal"):
                for line in rows(grid, mode):
                    f.write(line + "\n")
        print(path)


if __name__ == "__main__":
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    main(sys.argv[1] if len(sys.argv) > 1 else os.path.join(root, "src", "Zorvik.Game", "Assets", "Tables"))
