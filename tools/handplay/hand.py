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


def push(display, view, degrees):
    angle = math.radians(degrees)
    end = (STICK_HOME[0] + math.sin(angle) * STICK_PUSH, STICK_HOME[1] - math.cos(angle) * STICK_PUSH)
    run(display, "xdotool", "mouseup", "1", "mousemove", *at(view, STICK_HOME), "mousedown", "1", "mousemove",
        *at(view, ((STICK_HOME[0] + end[0]) / 2, (STICK_HOME[1] + end[1]) / 2)), "mousemove", *at(view, end))


def jiggle(display, view, degrees, seconds):
    """Stir the pushed stick by a pixel, back and forth, for that long."""
    angle = math.radians(degrees)
    end = (STICK_HOME[0] + math.sin(angle) * STICK_PUSH, STICK_HOME[1] - math.cos(angle) * STICK_PUSH)
    stop, side = time.time() + seconds, 1
    while time.time() < stop:
        run(display, "xdotool", "mousemove", *at(view, (end[0] + side, end[1])))
        side = -side
        time.sleep(0.04)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--display", default=os.environ.get("DISPLAY", ":0"))
    parser.add_argument("--width", type=int, default=375, help="The width of a shot, in pixels.")
    parser.add_argument("--every", type=int, default=0, help="Quarters between shots while nudging.")
    parser.add_argument("--jiggle", action="store_true", help="Stir the stick while walking.")
    parser.add_argument("move")
    parser.add_argument("rest", nargs="*")
    args = parser.parse_args()
    display, rest = args.display, args.rest
    view = viewport(display)
    if args.move == "shot":
        shot(display, view, rest[0], args.width)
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
        count, out = int(rest[0]), rest[1]
        every = args.every or count
        stills = []
        for done in range(every, count + every, every):
            step = min(every, count - (done - every))
            if args.jiggle and degrees is not None:
                for _ in range(step):
                    run(display, "xdotool", "key", "n")
                    jiggle(display, view, degrees, QUARTER_WALL)
            else:
                for _ in range(step):
                    run(display, "xdotool", "key", "n")
                time.sleep(QUARTER_WALL * step)
            if done >= count and args.move == "walk":
                run(display, "xdotool", "mouseup", "1")
            stills.append(f"{out[:-4]}-{len(stills)}.png" if every < count else out)
            shot(display, view, stills[-1], args.width if every >= count else args.width * 2 // 3)
        if len(stills) > 1:
            run(display, "montage", *stills, "-tile", f"{len(stills)}x1", "-geometry", "+4+0", out)
    else:
        sys.exit(f"No move {args.move}.")


if __name__ == "__main__":
    main()
