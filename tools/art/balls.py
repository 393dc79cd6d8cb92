#!/usr/bin/env python3
"""Writes content/balls/balls.json: one row per built-in ball, its panel colours and the pattern painted over
them. Colours come from a few families of palette so that the balls of a tier look related but none alike.
Run from the repository root; the ids and names are the game's own ball list."""
import json
import re
import colorsys

SOURCE = "src/Rules/Customisation/Data/IdConstants.cs"
PATTERNS = ["panels", "swirl", "stripes", "split", "rings", "dots", "zigzag", "stars"]


def balls():
    text = open(SOURCE).read()
    block = text[text.index("class Balls"):text.index("STANDARD_BALLS_NAME")]
    return re.findall(r'\("([^"]+)", "([0-9a-z]+)"\)', block)


def hexcolour(h, s, v):
    r, g, b = colorsys.hsv_to_rgb(h % 1.0, s, v)
    return "#%02X%02X%02X" % (round(r * 255), round(g * 255), round(b * 255))


def row(i, name, ident):
    tier = ident[0]
    golden = 0.61803398875
    hue = (i * golden) % 1.0
    if tier == "7":    # standard: white-based with one bold colour
        pent = hexcolour(hue, 0.85, 0.85)
        hexes = ["#FFFFFF", hexcolour(hue, 0.12, 1.0)]
        accent = hexcolour(hue + 0.08, 0.9, 0.75)
    elif tier == "8":  # premium: two strong colours
        pent = hexcolour(hue, 0.9, 0.45)
        hexes = [hexcolour(hue + 0.5, 0.75, 0.95), hexcolour(hue + 0.5, 0.35, 1.0)]
        accent = hexcolour(hue + 0.15, 0.8, 1.0)
    else:              # vip: dark with metallic accents
        pent = hexcolour(hue, 0.6, 0.18)
        hexes = [hexcolour(hue, 0.55, 0.3), hexcolour(hue, 0.35, 0.5), hexcolour(hue, 0.5, 0.22)]
        accent = ["#F2C14E", "#C3FD50", "#FF9412", "#E6E9F0", "#FF3375"][i % 5]
    return {"id": ident, "name": name, "pentagons": pent, "hexagons": hexes,
            "pattern": PATTERNS[i % len(PATTERNS)], "accent": accent}


def main():
    rows = [row(i, name, ident) for i, (name, ident) in enumerate(balls())]
    with open("content/balls/balls.json", "w") as out:
        out.write("{\n  // Each ball's panels: the pentagons' colour and up to three hexagon colours taken round in turn,\n")
        out.write("  // and a pattern in the accent colour over them. The ball's texture and its picture are both\n")
        out.write("  // painted from its row. Written by tools/art/balls.py.\n  \"balls\": [\n")
        out.write(",\n".join("    " + json.dumps(r) for r in rows))
        out.write("\n  ]\n}\n")


if __name__ == "__main__":
    main()
