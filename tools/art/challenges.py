#!/usr/bin/env python3
"""Writes the challenge cards' icons and the season progress badges as SVG files under content/, in the drawing
language of icons.py (whose shapes they reuse). Run from anywhere:
    python3 tools/art/challenges.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from icons import (HUES, NR, Icon, ball_at, bag, boot, circle, goalkeeping, mode_classic, power, shield,  # noqa: E402
                   shirt, star_points, tab_friends, trophy, write)

FOLDER = NR + "GameStart/Challenges/"


def ball():
    i = Icon()
    i.ground(rx=40)
    ball_at(i, 64, 62, 46)
    return i


def level():
    """An upward chevron on a blue disc: a level climbed."""
    i = Icon()
    i.ground(rx=42)
    i.shape(None, "blue", tag="circle", attrs=circle(64, 62, 48))
    i.raw(f'<path d="M36,78 L64,50 L92,78" fill="none" stroke="{HUES["blue"][3]}" stroke-width="22" '
          'stroke-linecap="round" stroke-linejoin="round"/>')
    i.raw('<path d="M36,78 L64,50 L92,78" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round" '
          'stroke-linejoin="round"/>')
    return i


def badge(hue, inner=True):
    """A season tier badge: a faceted hexagon with a pale disc where the tier's number stands."""
    i = Icon()
    i.ground(rx=42)
    i.shape("M64,6 L114,34 L114,92 L64,120 L14,92 L14,34 Z", hue)
    i.raw(f'<path d="M64,18 L104,40 L104,86 L64,108 L24,86 L24,40 Z" fill="none" stroke="{HUES[hue][3]}" '
          'stroke-width="4" stroke-opacity="0.55"/>')
    if inner:
        i.raw(f'<circle cx="64" cy="63" r="31" fill="{HUES["navy"][2]}" fill-opacity="0.8" '
              f'stroke="{HUES[hue][0]}" stroke-width="4"/>')
    return i


def claimed():
    """The last tier reached: a gold badge with a tick."""
    i = badge("gold", inner=False)
    i.raw('<path d="M40,64 L58,82 L90,46" fill="none" stroke="#6E3A00" stroke-width="20" stroke-linecap="round" '
          'stroke-linejoin="round"/><path d="M40,64 L58,82 L90,46" fill="none" stroke="#FFFFFF" stroke-width="11" '
          'stroke-linecap="round" stroke-linejoin="round"/>')
    return i


def crown():
    """The mark of a challenge for pass holders."""
    i = Icon()
    i.ground(rx=44)
    i.shape("M16,96 L10,40 L40,64 L64,24 L88,64 L118,40 L112,96 Z", "gold")
    for x, y in ((10, 40), (64, 24), (118, 40)):
        i.shape(None, "gold", tag="circle", attrs=circle(x, y, 9), width=3)
    i.shape(star_points(64, 74, 12, 5), "white", gloss=False, width=2.5)
    return i


def main():
    icons = {
        "bags": bag("violet", 2), "ball": ball(), "customisations": shirt("orange", "M56,58 L70,52 L70,92"),
        "goalkeeper": goalkeeping(), "level": level(), "match": mode_classic(), "player_attributes": power(),
        "rewards": trophy(), "striker": boot(), "tier": shield("gold", 2), "friend": tab_friends(),
        "season_progress_icon_1": badge("bronze"), "season_progress_icon_2": badge("silver"),
        "season_progress_icon_3": badge("gold"), "season_progress_icon_4": badge("platinum"),
        "claimed_icon": claimed(), "premium_mark": crown(),
    }
    for name, icon in icons.items():
        write(FOLDER + name, icon.svg())


if __name__ == "__main__":
    main()
