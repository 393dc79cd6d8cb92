#!/usr/bin/env python3
"""Writes the practice HUD's pictures in the icon family's drawing language. Run from anywhere:
    python3 tools/art/practice.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from icons import ICONS, Icon, write  # noqa: E402


def wind_arrow():
    """Three gusts streaming to the right, the middle one ending in an arrow head."""
    i = Icon()
    gusts = [("M12,40 Q40,30 62,40 T96,38", 9), ("M8,64 L92,64", 11), ("M16,88 Q44,98 66,88 T98,90", 9)]
    for d, w in gusts:
        i.raw(f'<path d="{d}" fill="none" stroke="#0A2466" stroke-width="{w + 6}" stroke-linecap="round"/>')
    for d, w in gusts:
        i.raw(f'<path d="{d}" fill="none" stroke="#D2E4FF" stroke-width="{w}" stroke-linecap="round"/>')
    i.shape("M84,44 L120,64 L84,84 Q90,64 84,44 Z", "blue")
    return i


def main():
    write(ICONS + "wind_arrow", wind_arrow().svg())
    print("practice pictures written")


if __name__ == "__main__":
    main()
