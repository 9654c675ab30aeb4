#!/usr/bin/env python3
"""Plays the fight in a real game window with the mouse, as a player's finger would, and films it.

The game must run with --dev, with its V key pressed once, so that it writes what stands on the field to field.txt in
its data folder, and H, so that it writes every hit that hurt the hero to hits.txt. This script reads the field,
drags to walk away from shots and warnings, lets go to shoot, and walks to the door once a room is clear. It hands back to the person at the keyboard whenever a screen
asks for something (a skill, a story, the result), printing which, and it films the window meanwhile, so that the
moments before each hit can be looked at afterwards:

    dodge.py --data DIR --display :N --film OUT.mkv      # play until a screen asks for something
    dodge.py --frames OUT.mkv --hits DIR/hits.txt --out PICS   # stills from before and at each hit
    dodge.py --frames OUT.mkv --hits DIR/hits.txt --out PICS --pace 0.25   # the same for a fight slowed to a quarter

Each hit's stills are also put side by side, oldest first, in PICS/hitNNN.png. The offsets count game seconds: with
--pace they are stretched to the wall's seconds of a film of a slowed fight.
"""

import argparse
import math
import os
import subprocess
import sys
import time

# The game's viewport, in points; the window shows it letterboxed. The stick is pushed from a point counted from the top.
VIEW_W, VIEW_H = 750, 1334
STICK_HOME = (375, 1000)
STICK_PUSH = 90

BERTH = 0.6
ARMS_LENGTH = 0.5
FASTEST = 40
STRIDE, HORIZON, SAMPLE = 0.4, 0.7, 0.05
DETOUR_COST = 0.15
# Screens that ask the player to choose: a skill, a second life, health for a video, a story's shop or gift, the result.
ASKS = {6, 32, 4}
# The help that a player takes at once, before its offer runs out: a second life and health for watching a video.
# With --pick, a skill is chosen too, once the reel has stopped, and a story's shop is left as it is.
HELP = {8: "btn_video", 48: "btnExchange", 32: "Close"}
SKILLS, REEL_SECONDS = 6, 1.8
TAP_SECONDS = 0.5
# The items won: tapping one of them tells of it, tapping below goes on.
ITEMS = 14
TRAP_PATIENCE = 6

# Seconds with foes in sight but none of them losing health, after which the hero walks closer for a while.
FRUITLESS, APPROACH = 4.0, 0.5


def read_field(path):
    try:
        with open(path) as file:
            text = file.read()
    except OSError:
        return None
    field = {"warns": [], "buttons": [], "traps": [], "foes": [], "shots": [], "lines": [], "marks": [], "walks": [], "prompt": None, "hero": None,
             "way": None, "door": None, "time": None}
    for line in text.splitlines():
        part = line.split()
        if not part:
            continue
        kind, rest = part[0], part[1:]
        try:
            if kind == "time":
                field["time"] = float(rest[0])
            elif kind == "prompt":
                field["prompt"] = int(rest[0])
            elif kind == "button":
                field["buttons"].append((float(rest[0]), float(rest[1]), rest[2] if len(rest) > 2 else ""))
            elif kind == "hero":
                field["hero"] = dict(x=float(rest[0]), z=float(rest[1]), hp=int(rest[2]), total=int(rest[3]),
                                     speed=float(rest[4]), steerable=rest[5] == "1")
            elif kind == "foe":
                field["foes"].append((rest[0], float(rest[1]), float(rest[2]), float(rest[3]),
                                      len(rest) > 4 and rest[4] == "1"))
            elif kind == "trap":
                field["traps"].append((rest[0], float(rest[1]), float(rest[2]), float(rest[3])))
            elif kind == "shot":
                field["shots"].append((rest[0], float(rest[1]), float(rest[2]), float(rest[3])))
            elif kind == "line":
                field["lines"].append(tuple(float(each) for each in rest))
            elif kind == "mark":
                field["marks"].append(tuple(float(each) for each in rest))
            elif kind == "warn":
                values = [float(each) for each in rest]
                field["warns"].append([(values[i], values[i + 1]) for i in range(0, 8, 2)])
            elif kind == "walk":
                field["walks"].append((float(rest[0]), float(rest[1])))
            elif kind == "way":
                field["way"] = (float(rest[0]), float(rest[1]))
            elif kind == "door":
                field["door"] = (float(rest[0]), float(rest[1]))
        except (IndexError, ValueError):
            return None
    return field


class Danger:
    """All points within a radius of a segment, which drifts at a steady speed."""

    def __init__(self, a, b, radius, velocity=(0, 0), weight=1.0):
        self.a, self.b, self.radius, self.velocity, self.weight = a, b, radius, velocity, weight

    def depth_at(self, point, seconds):
        ox = point[0] - self.a[0] - self.velocity[0] * seconds
        oz = point[1] - self.a[1] - self.velocity[1] * seconds
        sx, sz = self.b[0] - self.a[0], self.b[1] - self.a[1]
        span = sx * sx + sz * sz
        along = 0 if span == 0 else max(0.0, min(1.0, (ox * sx + oz * sz) / span))
        return max(0.0, self.radius - math.hypot(ox - sx * along, oz - sz * along))


def area_of(corners):
    """A red shape on the ground, four corners of a rectangle, as a segment with a radius: a disc, or a lane."""
    (ax, az), (bx, bz), _, (dx, dz) = corners
    cx, cz = sum(c[0] for c in corners) / 4, sum(c[1] for c in corners) / 4
    width, depth = math.hypot(bx - ax, bz - az), math.hypot(dx - ax, dz - az)
    if width >= depth:
        axis, long, short = ((bx - ax) / max(width, 1e-6), (bz - az) / max(width, 1e-6)), width / 2, depth / 2
    else:
        axis, long, short = ((dx - ax) / max(depth, 1e-6), (dz - az) / max(depth, 1e-6)), depth / 2, width / 2
    reach = long - short
    return Danger((cx - axis[0] * reach, cz - axis[1] * reach), (cx + axis[0] * reach, cz + axis[1] * reach),
                  short + BERTH)


class Player:
    def __init__(self, display, window):
        self.display = display
        self.left, self.top, self.scale = window
        self.before = {}
        self.before_time = None
        self.holding = False
        self.wobble = 1
        self.foes_hp_since = time.monotonic()
        self.last_sight = None
        self.foes_seen = time.monotonic()
        self.last_dangers = []

    def screen(self, point):
        return int(self.left + point[0] * self.scale), int(self.top + point[1] * self.scale)

    def xdo(self, *args):
        subprocess.run(["xdotool", *args], env=dict(os.environ, DISPLAY=self.display), check=False)

    def steer(self, way):
        if way is None:
            if self.holding:
                self.xdo("mouseup", "1")
                self.holding = False
            return
        self.wobble = -self.wobble
        x = STICK_HOME[0] + way[0] * (STICK_PUSH + self.wobble)
        y = STICK_HOME[1] - way[1] * (STICK_PUSH + self.wobble)
        if not self.holding:
            self.xdo("mousemove", *map(str, self.screen(STICK_HOME)), "mousedown", "1")
            self.holding = True
        self.xdo("mousemove", *map(str, self.screen((x, y))))

    def tap(self, point):
        """A point of the viewport as the game tells it, from its bottom left."""
        self.xdo("mousemove", *map(str, self.screen((point[0], VIEW_H - point[1]))), "mousedown", "1", "sleep", "0.08", "mouseup", "1")

    def dangers(self, field):
        if field["foes"]:
            self.foes_seen = time.monotonic()
        now, seconds = {}, 0.033
        if self.before_time is not None and field["time"] is not None and field["time"] > self.before_time:
            seconds = field["time"] - self.before_time
        found = []

        def moving(key, x, z, radius, weight=1.0):
            now[key] = (x, z)
            bx, bz = self.before.get(key, (x, z))
            vx, vz = (x - bx) / seconds, (z - bz) / seconds
            if math.hypot(vx, vz) > FASTEST:
                vx = vz = 0
            found.append(Danger((x, z), (x, z), radius + BERTH, (vx, vz), weight))

        for key, x, z, radius, _ in field["foes"]:
            moving("foe" + key, x, z, radius + ARMS_LENGTH)
        if not field["foes"] and time.monotonic() - self.foes_seen > TRAP_PATIENCE:
            # A trap on the shortest way to the door would otherwise keep the hero from it for ever.
            self.before, self.before_time = now, field["time"]
            return []
        for key, x, z, radius in field["traps"]:
            moving("trap" + key, x, z, radius)
        for key, x, z, radius in field["shots"]:
            moving("shot" + key, x, z, radius)
        for x1, z1, x2, z2, half in field["lines"]:
            found.append(Danger((x1, z1), (x2, z2), half + BERTH, weight=0.3))
        for corners in field["warns"]:
            found.append(area_of(corners))
        for x, z, reach in field["marks"]:
            found.append(Danger((x, z), (x, z), reach + BERTH))
        self.before, self.before_time = now, field["time"]
        return found

    def risk(self, hero, end, dangers):
        risk = 0.0
        ahead = SAMPLE
        while ahead <= HORIZON + 1e-6:
            share = min(1.0, ahead / STRIDE)
            at = (hero[0] + (end[0] - hero[0]) * share, hero[1] + (end[1] - hero[1]) * share)
            for danger in dangers:
                risk += danger.depth_at(at, ahead) * danger.weight * (1.2 - ahead)
            ahead += SAMPLE
        return risk

    def choose(self, field):
        hero = field["hero"]
        at = (hero["x"], hero["z"])
        wish = None
        if field["way"] is not None:
            dx, dz = field["way"][0] - at[0], field["way"][1] - at[1]
            length = math.hypot(dx, dz)
            if length > 0.15:
                wish = (dx / length, dz / length)
        elif self.fruitless(field) and field["foes"]:
            x, z = min(((f[1], f[2]) for f in field["foes"]), key=lambda f: math.hypot(f[0] - at[0], f[1] - at[1]))
            length = math.hypot(x - at[0], z - at[1])
            if length > 1.5:
                wish = ((x - at[0]) / length, (z - at[1]) / length)
        dangers = self.last_dangers = self.dangers(field)
        walks = field["walks"]
        if len(walks) != 16:
            return wish

        def end_of(way):
            if way is None:
                return at
            best = max(range(16), key=lambda i: (walks[i][0] - at[0]) * way[0] + (walks[i][1] - at[1]) * way[1])
            return walks[best]

        def way_of(i):
            dx, dz = walks[i][0] - at[0], walks[i][1] - at[1]
            angle = math.radians(22.5 * i)
            return (math.sin(angle), math.cos(angle)) if math.hypot(dx, dz) > 0.05 else None

        if self.risk(at, end_of(wish), dangers) == 0:
            return wish
        choices = [(None, at)] + [(way_of(i), walks[i]) for i in range(16) if way_of(i) is not None]
        if wish is not None:
            choices.append((wish, end_of(wish)))

        def cost(choice):
            way, end = choice
            wx, wz = wish or (0, 0)
            vx, vz = way or (0, 0)
            return self.risk(at, end, dangers) + DETOUR_COST * math.hypot(vx - wx, vz - wz)

        return min(choices, key=cost)[0]

    def fruitless(self, field):
        """After a while of standing with foes in sight and none of them dying, go closer for a moment."""
        sight = tuple(sorted(f[0] for f in field["foes"]))
        if sight != self.last_sight:
            self.last_sight, self.foes_hp_since = sight, time.monotonic()
        spent = time.monotonic() - self.foes_hp_since
        return spent % (FRUITLESS + APPROACH) >= FRUITLESS


def window_of(display):
    """The viewport's left, top and scale on the root window: the game keeps it letterboxed in its window."""
    env = dict(os.environ, DISPLAY=display)
    found = subprocess.run(["xdotool", "search", "--name", "Mosslight"], env=env, capture_output=True, text=True)
    ids = found.stdout.split()
    if not ids:
        sys.exit("No game window on that display.")
    shape = subprocess.run(["xdotool", "getwindowgeometry", "--shell", ids[0]], env=env, capture_output=True,
                           text=True).stdout
    values = dict(line.split("=") for line in shape.split())
    x, y, w, h = (int(values[key]) for key in ("X", "Y", "WIDTH", "HEIGHT"))
    scale = min(w / VIEW_W, h / VIEW_H)
    return x + (w - VIEW_W * scale) / 2, y + (h - VIEW_H * scale) / 2, scale


def play(args):
    window = window_of(args.display)
    player = Player(args.display, window)
    field_file = os.path.join(args.data, "field.txt")
    hits_file = os.path.join(args.data, "hits.txt")
    seen_hits = os.path.getsize(hits_file) if os.path.exists(hits_file) else 0
    film = None
    if args.film:
        left, top, scale = window
        size = f"{int(VIEW_W * scale) // 2 * 2}x{int(VIEW_H * scale) // 2 * 2}"
        film = subprocess.Popen(
            ["ffmpeg", "-loglevel", "error", "-y", "-f", "x11grab", "-framerate", str(args.fps), "-video_size", size,
             "-i", f"{args.display}+{int(left)},{int(top)}", "-c:v", "libx264", "-preset", "ultrafast", "-qp", "18",
             args.film], stdin=subprocess.DEVNULL)
        with open(args.film + ".start", "w") as file:
            file.write(f"{time.time() * 1000:.0f}\n")
    trace = open(args.trace, "a") if args.trace else None
    deadline = time.monotonic() + args.seconds
    reason = "time"
    taps, last_tap, skill_since = 0, 0.0, None
    try:
        while time.monotonic() < deadline:
            field = read_field(field_file)
            asks = ASKS - ({SKILLS, 32} if args.pick else set())
            if field is not None and field["prompt"] == SKILLS and args.pick:
                player.steer(None)
                if skill_since is None:
                    skill_since = time.monotonic()
                cards = sorted((each for each in field["buttons"] if each[2] != "btnRefresh"), key=lambda b: b[0])
                if cards and time.monotonic() - skill_since > REEL_SECONDS and time.monotonic() - last_tap > 1:
                    card = cards[len(cards) // 2] if args.pick == "middle" else cards[0]
                    print(f"skill {card[2]}", flush=True)
                    player.tap(card[:2])
                    last_tap = time.monotonic()
                time.sleep(0.05)
                continue
            skill_since = None
            if field is not None and field["prompt"] is not None and field["prompt"] not in asks:
                # A screen that only tells something: its controls are tapped in turn, as a hurried player would.
                player.steer(None)
                buttons = field["buttons"]
                if field["prompt"] == ITEMS:
                    buttons = [(VIEW_W / 2, 250, "below the items")]
                elif field["prompt"] in HELP:
                    buttons = [each for each in buttons if each[2] == HELP[field["prompt"]]] or buttons
                if buttons and time.monotonic() - last_tap > TAP_SECONDS:
                    x, y, name = buttons[taps % len(buttons)]
                    print(f"tap {name} on screen {field['prompt']}", flush=True)
                    player.tap((x, y))
                    taps, last_tap = taps + 1, time.monotonic()
                time.sleep(0.05)
                continue
            if os.path.exists(hits_file) and os.path.getsize(hits_file) > seen_hits:
                with open(hits_file) as file:
                    file.seek(seen_hits)
                    for line in file.read().splitlines():
                        print("hit", line, flush=True)
                seen_hits = os.path.getsize(hits_file)
            if field is None or field["hero"] is None:
                player.steer(None)
                if field is not None and field["prompt"] is not None:
                    reason = f"prompt {field['prompt']}"
                    break
                time.sleep(0.05)
                continue
            if field["prompt"] is not None:
                player.steer(None)
                reason = f"prompt {field['prompt']}"
                break
            if field["hero"]["hp"] <= 0:
                player.steer(None)
                reason = "fallen"
                break
            way = player.choose(field) if field["hero"]["steerable"] else None
            if trace:
                hero = field["hero"]
                trace.write(f"{time.time() * 1000:.0f} {field['time']} hero {hero['x']:.2f} {hero['z']:.2f} "
                            f"{hero['hp']} way {way and tuple(round(each, 2) for each in way)} "
                            f"dangers {len(player.last_dangers)} warns {len(field['warns'])} "
                            f"shots {len(field['shots'])} lines {len(field['lines'])}\n")
            player.steer(way)
            time.sleep(1 / 40)
    finally:
        player.steer(None)
        if film is not None:
            film.terminate()
            film.wait()
    hero = field["hero"] if field and field["hero"] else None
    print(f"stopped: {reason}" + (f", hero {hero['hp']}/{hero['total']}" if hero else ""), flush=True)


def frames(args):
    """Stills at some moments before and after each hit of the hits file that falls within the film."""
    with open(args.frames + ".start") as file:
        start = int(file.read().strip())
    os.makedirs(args.out, exist_ok=True)
    offsets = [float(each) for each in args.offsets.split(",")]
    with open(args.hits) as file:
        hits = [line.split(" ", 5) for line in file.read().splitlines() if line.strip()]
    for number, hit in enumerate(hits):
        at = (int(hit[0]) - start) / 1000
        if at < 0:
            continue
        stills = []
        for offset in sorted(offsets):
            name = os.path.join(args.out, f"{args.prefix}hit{number:03d}_{offset:+.2f}.png")
            subprocess.run(["ffmpeg", "-loglevel", "error", "-y", "-ss", f"{max(0, at + offset / args.pace):.2f}",
                            "-i", args.frames, "-frames:v", "1", name], check=False)
            if os.path.exists(name):
                stills.append(name)
        if stills:
            subprocess.run(["montage", *stills, "-tile", f"{len(stills)}x1", "-geometry", "280x+4+0",
                            os.path.join(args.out, f"{args.prefix}hit{number:03d}.png")], check=False)
        print(number, f"{at:.1f}s", " ".join(hit[2:]), flush=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--data", help="The game's data folder.")
    parser.add_argument("--display", default=os.environ.get("DISPLAY", ":0"))
    parser.add_argument("--film", help="Film the window to this file while playing.")
    parser.add_argument("--pick", choices=["middle", "left"], help="Choose skills, the card in this place.")
    parser.add_argument("--trace", help="Add each decision to this file.")
    parser.add_argument("--fps", type=int, default=15)
    parser.add_argument("--seconds", type=float, default=280)
    parser.add_argument("--frames", help="A film to take stills from.")
    parser.add_argument("--hits", help="The hits file whose hits the stills are of.")
    parser.add_argument("--out", default="stills")
    parser.add_argument("--prefix", default="")
    parser.add_argument("--offsets", default="-1.0,-0.5,-0.2,0.0", help="Game seconds from each hit.")
    parser.add_argument("--pace", type=float, default=1.0, help="The pace the filmed fight ran at (T: 0.5, 0.25).")
    args = parser.parse_args()
    if args.frames:
        frames(args)
    else:
        play(args)


if __name__ == "__main__":
    main()
