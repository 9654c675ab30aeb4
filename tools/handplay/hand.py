#!/usr/bin/env python3
"""Small moves for playing the game's window by hand from a shell, one command at a time.

The game draws a portrait viewport of 750 by 1334 points, letterboxed in its window; points here count from the
viewport's top left. Run the game with --dev to have its slowing keys: T for a slower pace, F to freeze and thaw, N
to let a quarter of a second pass while frozen, H to write each hit that hurts the hero to hits.txt.

    hand.py shot OUT.png [--width 375]     # the viewport, as the player sees it
    hand.py tap X Y                        # a tap at a point of the viewport
    hand.py hold DEGREES                   # push the stick that way (0 up the screen, 90 right) and keep it pushed
    hand.py let                            # let go of the stick: the hero stands and shoots
    hand.py key T [F N ...]                # keys, in turn
    hand.py nudge COUNT OUT.png            # COUNT quarters of a second pass, then a shot of the frozen field
    hand.py walk DEGREES COUNT OUT.png     # the same, walking that way meanwhile, then standing
    hand.py nudge COUNT OUT.png --every 2  # a shot every two quarters, side by side in OUT.png, the last one too
    hand.py walk DEGREES COUNT OUT.png --jiggle  # keep the thumb moving a pixel while walking, as a real one does,
                                                 # so the hero keeps to the stick after a shot of his turns him

The display is $DISPLAY or --display.

Each N waits for the one before: the game takes one press of a key in a frame, so presses closer together than a frame
are one press, and a quarter asked for is lost. A quarter is a quarter of a second of the game, give or take its last
frame, whose overshoot the next quarter makes up; each frame counts 0.1 s at most, however long it takes to draw.

With --data DIR and the field written (the V key), a still is taken only once the clock has stopped again after the
quarters asked for, and each still is printed with the game's time at which it stands, as hits.txt gives it. Without
it, the moves wait a fixed time for each quarter, which a loaded machine may not keep to: its frames can come further
apart than that, and a still then shows the field part of the way through its quarter.
"""

import argparse
import math
import os
import subprocess
import sys
import time

VIEW_W, VIEW_H = 750, 1334
STICK_HOME = (375, 1000)
STICK_PUSH = 90
QUARTER_WALL = 0.45
NUDGE = 0.25
LONGEST_FRAME = 0.1
CLOCK_PATIENCE = 30


def run(display, *args, capture=False):
    env = dict(os.environ, DISPLAY=display)
    return subprocess.run(args, env=env, capture_output=capture, text=True, check=False).stdout


def viewport(display):
    """Left, top and scale of the viewport on the screen."""
    ids = run(display, "xdotool", "search", "--name", "Mosslight", capture=True).split()
    if not ids:
        sys.exit("No game window on that display.")
    shape = run(display, "xdotool", "getwindowgeometry", "--shell", ids[0], capture=True)
    values = dict(line.split("=") for line in shape.split())
    x, y, w, h = (int(values[key]) for key in ("X", "Y", "WIDTH", "HEIGHT"))
    scale = min(w / VIEW_W, h / VIEW_H)
    return x + (w - VIEW_W * scale) / 2, y + (h - VIEW_H * scale) / 2, scale


def at(view, point):
    left, top, scale = view
    return str(round(left + point[0] * scale)), str(round(top + point[1] * scale))


def shot(display, view, out, width):
    left, top, scale = view
    size = f"{round(VIEW_W * scale)}x{round(VIEW_H * scale)}+{round(left)}+{round(top)}"
    run(display, "import", "-window", "root", "-crop", size, "+repage", "-resize", f"{width}x", out)
    print(out)


def clock(data):
    """The game's time and the wall's milliseconds of the last frame that wrote the field, or None."""
    try:
        with open(os.path.join(data, "field.txt"), encoding="utf-8") as field:
            first = field.readline().split()
    except OSError:
        return None
    if len(first) < 3 or first[0] != "time":
        return None
    return float(first[1]), int(first[2])


def await_stop(data, since, quarters, meanwhile=None):
    """Waits until the clock has let the quarters pass and stands still again, and gives the time it stands at."""
    least = since + quarters * NUDGE - LONGEST_FRAME - 0.0005
    last, stop = None, time.time() + CLOCK_PATIENCE
    while time.time() < stop:
        now = clock(data)
        if now is not None and last is not None and now[1] != last[1]:
            if now[0] == last[0] and now[0] >= least:
                return now[0]
        if now is not None and (last is None or now[1] != last[1]):
            last = now
        if meanwhile:
            meanwhile()
        else:
            time.sleep(0.02)
    sys.exit(f"The game's clock did not stop at {least:.3f} s or later within {CLOCK_PATIENCE} s: is it frozen (F), "
             "and is the field written (V)?")


def push(display, view, degrees):
    angle = math.radians(degrees)
    end = (STICK_HOME[0] + math.sin(angle) * STICK_PUSH, STICK_HOME[1] - math.cos(angle) * STICK_PUSH)
    run(display, "xdotool", "mouseup", "1", "mousemove", *at(view, STICK_HOME), "mousedown", "1", "mousemove",
        *at(view, ((STICK_HOME[0] + end[0]) / 2, (STICK_HOME[1] + end[1]) / 2)), "mousemove", *at(view, end))


class Thumb:
    """Stirs the pushed stick by a pixel, back and forth."""

    def __init__(self, display, view, degrees):
        angle = math.radians(degrees)
        self.end = (STICK_HOME[0] + math.sin(angle) * STICK_PUSH, STICK_HOME[1] - math.cos(angle) * STICK_PUSH)
        self.display, self.view, self.side = display, view, 1

    def stir(self):
        run(self.display, "xdotool", "mousemove", *at(self.view, (self.end[0] + self.side, self.end[1])))
        self.side = -self.side
        time.sleep(0.04)

    def stir_for(self, seconds):
        stop = time.time() + seconds
        while time.time() < stop:
            self.stir()


def quarter(display, data, thumb):
    """One quarter of a second of the frozen game, and the time at which it stops, when the field tells it."""
    since = clock(data) if data else None
    run(display, "xdotool", "key", "n")
    if since is None:
        if thumb:
            thumb.stir_for(QUARTER_WALL)
        else:
            time.sleep(QUARTER_WALL)
        return None
    return await_stop(data, since[0], 1, thumb.stir if thumb else None)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--display", default=os.environ.get("DISPLAY", ":0"))
    parser.add_argument("--width", type=int, default=375, help="The width of a shot, in pixels.")
    parser.add_argument("--every", type=int, default=0, help="Quarters between shots while nudging.")
    parser.add_argument("--jiggle", action="store_true", help="Stir the stick while walking.")
    parser.add_argument("--data", help="The game's data folder, whose field.txt tells when the clock has stopped.")
    parser.add_argument("move")
    parser.add_argument("rest", nargs="*")
    args = parser.parse_args()
    display, rest = args.display, args.rest
    view = viewport(display)
    if args.move == "shot":
        shot(display, view, rest[0], args.width)
        if args.data and clock(args.data):
            print(f"  at {clock(args.data)[0]:.3f} s")
    elif args.move == "tap":
        run(display, "xdotool", "mousemove", *at(view, (float(rest[0]), float(rest[1]))), "mousedown", "1", "sleep",
            "0.08", "mouseup", "1")
    elif args.move == "hold":
        push(display, view, float(rest[0]))
    elif args.move == "let":
        run(display, "xdotool", "mouseup", "1")
    elif args.move == "key":
        for key in rest:
            run(display, "xdotool", "key", key.lower())
    elif args.move in ("nudge", "walk"):
        degrees = None
        if args.move == "walk":
            degrees = float(rest.pop(0))
            push(display, view, degrees)
        thumb = Thumb(display, view, degrees) if args.jiggle and degrees is not None else None
        count, out = int(rest[0]), rest[1]
        every = args.every or count
        stills = []
        for done in range(every, count + every, every):
            step = min(every, count - (done - every))
            stands = None
            for _ in range(step):
                stands = quarter(display, args.data, thumb)
            if done >= count and args.move == "walk":
                run(display, "xdotool", "mouseup", "1")
            if stands is not None:
                # The frame after the one that stopped the clock has been drawn once the field is written again.
                written, stop = clock(args.data), time.time() + CLOCK_PATIENCE
                while clock(args.data) == written and time.time() < stop:
                    time.sleep(0.02)
            stills.append(f"{out[:-4]}-{len(stills)}.png" if every < count else out)
            shot(display, view, stills[-1], args.width if every >= count else args.width * 2 // 3)
            if stands is not None:
                print(f"  at {stands:.3f} s")
        if len(stills) > 1:
            run(display, "montage", *stills, "-tile", f"{len(stills)}x1", "-geometry", "+4+0", out)
    else:
        sys.exit(f"No move {args.move}.")


if __name__ == "__main__":
    main()
