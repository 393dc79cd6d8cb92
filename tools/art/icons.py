#!/usr/bin/env python3
"""Writes the game's icon family and backgrounds as SVG files under content/.

Every icon shares one drawing language: a 128-unit square, shapes lit from above (a light-to-dark gradient in
the icon's hue), a dark outline of one weight, a gloss on the upper part and a soft shadow on the ground.
Interface glyphs drop the ground shadow and are white, so they read on any button. Run from anywhere:
    python3 tools/art/icons.py
"""
import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
NR = "Sprites/NonRetina/"
ICONS = NR + "Icons/"

# Each hue: highlight, body, shade, outline.
HUES = {
    "gold": ("#FFF4B0", "#FFC933", "#E38B00", "#6E3A00"),
    "violet": ("#E9D6FF", "#A56BFF", "#6A2FD6", "#2E0D66"),
    "lime": ("#F2FFC9", "#C3FD50", "#74B816", "#2D5200"),
    "blue": ("#D2E4FF", "#4A8DFF", "#1B4FC4", "#0A2466"),
    "orange": ("#FFE2B5", "#FF9412", "#D45C00", "#5E2500"),
    "red": ("#FFC7CE", "#FF4D63", "#C01230", "#55000F"),
    "silver": ("#FFFFFF", "#D5DDF2", "#8893B8", "#2A3358"),
    "bronze": ("#FFD9B8", "#D98A4E", "#9A5424", "#43200A"),
    "platinum": ("#E6FFFF", "#7FE3F0", "#3A8FC9", "#0D3558"),
    "navy": ("#6F8CE8", "#2E4596", "#16245C", "#050A1E"),
    "white": ("#FFFFFF", "#F2F6FF", "#B9C6EA", "#0B1230"),
    "green": ("#D9FFD2", "#4CD964", "#1E9A3A", "#0A3D16"),
}
OUTLINE = 5


class Icon:
    """One SVG being written: its definitions and its drawing, with unique ids."""

    def __init__(self, size=128):
        self.size = size
        self.defs = []
        self.body = []
        self.count = 0

    def id(self, stem):
        self.count += 1
        return f"{stem}{self.count}"

    def gradient(self, hue, x1=0, y1=0, x2=0, y2=1):
        light, mid, dark, _ = HUES[hue]
        gid = self.id("g")
        self.defs.append(
            f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">'
            f'<stop offset="0" stop-color="{light}"/><stop offset="0.45" stop-color="{mid}"/>'
            f'<stop offset="1" stop-color="{dark}"/></linearGradient>')
        return f"url(#{gid})"

    def ground(self, cx=64, cy=116, rx=40, ry=8):
        gid = self.id("s")
        self.defs.append(
            f'<radialGradient id="{gid}"><stop offset="0" stop-color="#050A1E" stop-opacity="0.55"/>'
            f'<stop offset="1" stop-color="#050A1E" stop-opacity="0"/></radialGradient>')
        self.body.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="url(#{gid})"/>')

    def shape(self, d, hue, gloss=True, outline=True, tag="path", attrs=None, width=OUTLINE):
        """A filled, outlined shape with a gloss over its upper part."""
        fill = self.gradient(hue)
        stroke = f' stroke="{HUES[hue][3]}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"' \
            if outline else ""
        geometry = f'd="{d}"' if tag == "path" else attrs
        self.body.append(f'<{tag} {geometry} fill="{fill}"{stroke}/>')
        if gloss:
            cid = self.id("c")
            self.defs.append(f'<clipPath id="{cid}"><{tag} {geometry}/></clipPath>')
            self.body.append(
                f'<g clip-path="url(#{cid})"><ellipse cx="50" cy="10" rx="70" ry="44" fill="#FFFFFF" '
                f'fill-opacity="0.28"/></g>')

    def raw(self, text):
        self.body.append(text)

    def svg(self):
        s = self.size
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{s}" height="{s}" viewBox="0 0 {s} {s}">'
                f'<defs>{"".join(self.defs)}</defs>{"".join(self.body)}</svg>\n')


def circle(cx, cy, r):
    return f'cx="{cx}" cy="{cy}" r="{r}"'


def star_points(cx, cy, outer, inner, points=5, turn=-90):
    pts = []
    for i in range(points * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(turn + i * 180 / points)
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def rounded_rect(x, y, w, h, r):
    return f'x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}"'


# ---- currencies -------------------------------------------------------------------------------------------

def coin_at(icon, cx, cy, r):
    icon.shape(None, "gold", tag="circle", attrs=circle(cx, cy, r))
    icon.raw(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.72:.1f}" fill="none" stroke="#B86A00" stroke-width="{r * 0.09:.1f}" '
             f'stroke-opacity="0.75"/>')
    icon.shape(star_points(cx, cy + r * 0.03, r * 0.46, r * 0.2), "gold", gloss=False, width=max(2, r * 0.07))
    icon.raw(f'<path d="M{cx - r * 0.55:.1f},{cy - r * 0.5:.1f} A{r * 0.75:.1f},{r * 0.75:.1f} 0 0 1 '
             f'{cx + r * 0.25:.1f},{cy - r * 0.72:.1f}" fill="none" stroke="#FFFFFF" stroke-width="{r * 0.1:.1f}" '
             f'stroke-linecap="round" stroke-opacity="0.8"/>')


def coin():
    i = Icon()
    i.ground()
    coin_at(i, 64, 60, 48)
    return i


def coins(n):
    i = Icon()
    i.ground(rx=50)
    spots = {1: [(64, 62, 44)], 3: [(42, 74, 32), (86, 74, 32), (64, 44, 34)],
             5: [(30, 84, 26), (64, 88, 28), (98, 84, 26), (46, 54, 28), (84, 52, 30)]}[n]
    for cx, cy, r in spots:
        coin_at(i, cx, cy, r)
    return i


def gem_at(icon, cx, cy, s):
    top = cy - 0.62 * s
    girdle = cy - 0.2 * s
    bottom = cy + 0.78 * s
    w = 0.9 * s
    outline = f"M{cx - w * 0.55:.1f},{top:.1f} L{cx + w * 0.55:.1f},{top:.1f} L{cx + w:.1f},{girdle:.1f} " \
              f"L{cx:.1f},{bottom:.1f} L{cx - w:.1f},{girdle:.1f} Z"
    icon.shape(outline, "violet")
    facets = (f'<path d="M{cx - w:.1f},{girdle:.1f} L{cx + w:.1f},{girdle:.1f} M{cx - w * 0.55:.1f},{top:.1f} '
              f'L{cx - w * 0.3:.1f},{girdle:.1f} L{cx:.1f},{bottom:.1f} L{cx + w * 0.3:.1f},{girdle:.1f} '
              f'L{cx + w * 0.55:.1f},{top:.1f} M{cx:.1f},{top:.1f} L{cx - w * 0.3:.1f},{girdle:.1f} '
              f'M{cx:.1f},{top:.1f} L{cx + w * 0.3:.1f},{girdle:.1f}" fill="none" stroke="#3B137F" '
              f'stroke-width="{max(1.5, s * 0.05):.1f}" stroke-opacity="0.55" stroke-linejoin="round"/>')
    icon.raw(facets)
    icon.raw(f'<path d="M{cx - w * 0.5:.1f},{top + s * 0.08:.1f} L{cx - w * 0.1:.1f},{top + s * 0.08:.1f} '
             f'L{cx - w * 0.35:.1f},{girdle - s * 0.04:.1f} Z" fill="#FFFFFF" fill-opacity="0.65"/>')


def gem():
    i = Icon()
    i.ground()
    gem_at(i, 64, 58, 52)
    return i


def gems(n):
    i = Icon()
    i.ground(rx=50)
    spots = {1: [(64, 60, 46)], 2: [(44, 70, 34), (86, 58, 38)], 3: [(36, 78, 28), (92, 76, 28), (64, 52, 36)]}[n]
    for cx, cy, s in spots:
        gem_at(i, cx, cy, s)
    return i


# ---- bags ------------------------------------------------------------------------------------------------

# The bag types in the order of their pictures (basic, advanced, pro, the season's): the hue of the briefcase and
# the stars on its front. The 3D bag of the opening scene is made from the same rows, which main() writes to
# content/bags/bags.json beside the pictures.
BAGS = [("blue", 1), ("violet", 2), ("gold", 3), ("lime", 4)]
STAR_HUE = "white"


def bag_table():
    def colours(hue):
        light, body, shade, outline = HUES[hue]
        return {"light": light, "body": body, "shade": shade, "outline": outline}
    rows = [dict(hue=hue, stars=stars, **colours(hue)) for hue, stars in BAGS]
    lines = ",\n".join("    " + json.dumps(row) for row in rows)
    return ('{\n  // The bag types, basic first: the briefcase\'s hue (highlight, body, shade, outline) and its stars.\n'
            '  // Written by tools/art/icons.py with the bag pictures, which are drawn from the same rows.\n'
            f'  "bags": [\n{lines}\n  ],\n  "star": {json.dumps(colours(STAR_HUE))}\n}}\n')


def bag(hue, stars):
    i = Icon()
    i.ground(rx=46)
    i.raw(f'<path d="M42,46 C42,22 86,22 86,46" fill="none" stroke="{HUES[hue][3]}" stroke-width="13" '
          f'stroke-linecap="round"/>')
    i.raw(f'<path d="M42,46 C42,22 86,22 86,46" fill="none" stroke="{HUES[hue][1]}" stroke-width="6" '
          f'stroke-linecap="round"/>')
    i.shape("M18,52 Q18,42 30,42 L98,42 Q110,42 110,52 L106,102 Q105,110 96,110 L32,110 Q23,110 22,102 Z", hue)
    i.raw(f'<path d="M20,66 L108,66" stroke="{HUES[hue][3]}" stroke-width="4" stroke-opacity="0.6"/>')
    i.raw('<rect x="52" y="58" width="24" height="16" rx="4" fill="#FFFFFF" fill-opacity="0.85" '
          f'stroke="{HUES[hue][3]}" stroke-width="3"/>')
    for k in range(stars):
        cx = 64 + (k - (stars - 1) / 2) * 22
        i.shape(star_points(cx, 90, 10, 4.4), STAR_HUE, gloss=False, width=2.5)
    return i


# ---- interface glyphs ------------------------------------------------------------------------------------

def glyph(d, width=OUTLINE + 1, hue="white", extra=""):
    i = Icon()
    i.raw(f'<path d="{d}" fill="none" stroke="{HUES[hue][3]}" stroke-width="{28 + width}" stroke-linecap="round" '
          f'stroke-linejoin="round" transform="translate(0 3)" stroke-opacity="0.45"/>')
    i.raw(f'<path d="{d}" fill="none" stroke="{HUES[hue][3]}" stroke-width="{22 + width}" stroke-linecap="round" '
          f'stroke-linejoin="round"/>')
    i.raw(f'<path d="{d}" fill="none" stroke="{i.gradient(hue)}" stroke-width="22" stroke-linecap="round" '
          f'stroke-linejoin="round"/>')
    i.raw(extra)
    return i


def filled_glyph(d, hue="white", extra="", shadow=True):
    i = Icon()
    if shadow:
        i.raw(f'<path d="{d}" fill="{HUES[hue][3]}" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(d, hue)
    i.raw(extra)
    return i


def settings():
    teeth = []
    for k in range(8):
        a = math.radians(k * 45)
        x, y = 64 + 44 * math.cos(a), 64 + 44 * math.sin(a)
        teeth.append(f'<rect x="{x - 11:.1f}" y="{y - 11:.1f}" width="22" height="22" rx="5" '
                     f'transform="rotate({k * 45 + 45} {x:.1f} {y:.1f})"/>')
    i = Icon()
    cid = i.id("gear")
    gear = "".join(teeth) + '<circle cx="64" cy="64" r="38"/>'
    i.defs.append(f'<clipPath id="{cid}">{gear}</clipPath>')
    i.raw(f'<g fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)">{gear}</g>')
    i.raw(f'<g fill="{i.gradient("white")}" stroke="#0B1230" stroke-width="5" stroke-linejoin="round">{gear}</g>')
    i.raw(f'<g fill="{i.gradient("white")}">{gear}</g>')
    i.raw('<circle cx="64" cy="64" r="15" fill="#2E4596" stroke="#0B1230" stroke-width="5"/>')
    return i


def sound():
    speaker = "M20,50 L40,50 L64,28 L64,100 L40,78 L20,78 Z"
    waves = ('<path d="M80,46 Q92,64 80,82 M92,34 Q112,64 92,94" fill="none" stroke="#0B1230" stroke-width="16" '
             'stroke-linecap="round"/><path d="M80,46 Q92,64 80,82 M92,34 Q112,64 92,94" fill="none" '
             'stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>')
    return filled_glyph(speaker, extra=waves)


def music():
    note = ("M44,30 L100,18 L100,86 A16,13 0 1 1 88,74 L88,40 L56,47 L56,96 A16,13 0 1 1 44,84 Z")
    return filled_glyph(note)


def info():
    i = Icon()
    i.raw('<circle cx="64" cy="68" r="52" fill="#0B1230" fill-opacity="0.45"/>')
    i.shape(None, "blue", tag="circle", attrs=circle(64, 64, 52))
    i.raw('<circle cx="64" cy="38" r="9" fill="#FFFFFF"/><rect x="55" y="54" width="18" height="44" rx="7" '
          'fill="#FFFFFF"/>')
    return i


def lock():
    i = Icon()
    i.raw('<path d="M40,56 L40,42 C40,12 88,12 88,42 L88,56" fill="none" stroke="#0B1230" stroke-width="18"/>')
    i.raw(f'<path d="M40,56 L40,42 C40,12 88,12 88,42 L88,56" fill="none" stroke="{i.gradient("silver")}" '
          f'stroke-width="9"/>')
    i.shape("M24,60 Q24,52 32,52 L96,52 Q104,52 104,60 L104,106 Q104,114 96,114 L32,114 Q24,114 24,106 Z", "gold")
    i.raw('<circle cx="64" cy="78" r="9" fill="#6E3A00"/><rect x="60" y="80" width="8" height="18" rx="3" '
          'fill="#6E3A00"/>')
    return i


def star():
    i = Icon()
    i.ground(rx=34)
    i.shape(star_points(64, 62, 54, 24), "gold")
    return i


def trophy():
    i = Icon()
    i.ground(rx=38)
    i.raw('<path d="M34,34 Q8,34 14,56 Q20,74 44,72 M94,34 Q120,34 114,56 Q108,74 84,72" fill="none" '
          'stroke="#6E3A00" stroke-width="13"/>')
    i.raw('<path d="M34,34 Q8,34 14,56 Q20,74 44,72 M94,34 Q120,34 114,56 Q108,74 84,72" fill="none" '
          'stroke="#FFC933" stroke-width="6"/>')
    i.shape("M30,20 L98,20 L96,52 Q92,84 64,88 Q36,84 32,52 Z", "gold")
    i.shape("M56,86 L72,86 L74,98 L54,98 Z", "gold", gloss=False)
    i.shape("M36,98 L92,98 Q96,98 96,104 L96,112 L32,112 L32,104 Q32,98 36,98 Z", "navy")
    i.shape(star_points(64, 48, 14, 6), "white", gloss=False, width=3)
    return i


def timer():
    i = Icon()
    i.raw('<rect x="54" y="6" width="20" height="14" rx="4" fill="#2E4596" stroke="#0B1230" stroke-width="4"/>')
    i.raw('<circle cx="64" cy="72" r="48" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(None, "white", tag="circle", attrs=circle(64, 70, 48))
    i.raw('<circle cx="64" cy="70" r="36" fill="#16245C"/>')
    i.raw('<path d="M64,70 L64,34 A36,36 0 0 1 98,60 Z" fill="#C3FD50"/>')
    i.raw('<path d="M64,70 L64,44 M64,70 L82,78" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>')
    i.raw('<circle cx="64" cy="70" r="6" fill="#FFFFFF"/>')
    return i


def bell():
    i = Icon()
    i.ground(rx=38)
    i.shape(None, "gold", tag="circle", attrs=circle(64, 100, 13), gloss=False)
    i.shape("M64,12 C38,12 28,34 28,58 L28,76 L14,94 Q12,100 20,100 L108,100 Q116,100 114,94 L100,76 L100,58 "
            "C100,34 90,12 64,12 Z", "gold")
    i.raw('<path d="M44,52 C44,38 50,30 60,27" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="7" '
          'stroke-linecap="round"/>')
    i.raw('<circle cx="98" cy="30" r="18" fill="#0B1230" fill-opacity="0.45" transform="translate(0 3)"/>')
    i.shape(None, "lime", tag="circle", attrs=circle(98, 28, 18))
    return i


def video():
    i = Icon()
    i.raw('<rect x="10" y="30" width="108" height="76" rx="16" fill="#0B1230" fill-opacity="0.45" '
          'transform="translate(0 4)"/>')
    i.shape(None, "violet", tag="rect", attrs=rounded_rect(10, 26, 108, 76, 16))
    i.raw('<path d="M54,46 L84,64 L54,82 Z" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="6" '
          'stroke-linejoin="round"/>')
    return i


def loading():
    i = Icon()
    i.raw('<circle cx="64" cy="64" r="44" fill="none" stroke="#FFFFFF" stroke-opacity="0.15" stroke-width="14"/>')
    gid = i.id("arc")
    i.defs.append(f'<linearGradient id="{gid}" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#C3FD50" '
                  f'stop-opacity="0"/><stop offset="1" stop-color="#C3FD50"/></linearGradient>')
    i.raw(f'<path d="M20,64 A44,44 0 1 1 64,108" fill="none" stroke="url(#{gid})" stroke-width="14" '
          f'stroke-linecap="round"/>')
    i.raw('<circle cx="64" cy="108" r="9" fill="#F2FFC9"/>')
    return i


# ---- tabs ------------------------------------------------------------------------------------------------

def tab_home():
    i = Icon()
    i.ground(rx=44)
    i.shape("M14,62 L64,18 L114,62 L104,62 L104,108 L24,108 L24,62 Z", "blue")
    i.shape("M52,76 Q52,68 60,68 L68,68 Q76,68 76,76 L76,108 L52,108 Z", "orange", gloss=False)
    return i


def shirt(hue, number=None):
    i = Icon()
    i.ground(rx=44)
    i.shape("M42,16 Q64,30 86,16 L118,36 L104,62 L92,56 L92,110 L36,110 L36,56 L24,62 L10,36 Z", hue)
    i.raw(f'<path d="M42,16 Q64,36 86,16" fill="none" stroke="{HUES[hue][3]}" stroke-width="5"/>')
    if number:
        i.raw(f'<path d="{number}" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" '
              f'stroke-linejoin="round"/>')
    return i


def tab_attributes():
    i = Icon()
    i.ground(rx=46)
    for k, (h, hue) in enumerate([(40, "lime"), (64, "blue"), (88, "orange")]):
        x = 18 + k * 34
        i.shape(None, hue, tag="rect", attrs=rounded_rect(x, 108 - h, 26, h, 6))
    i.raw('<path d="M20,52 L52,36 L78,44 L108,16" fill="none" stroke="#0B1230" stroke-width="14" '
          'stroke-linecap="round" stroke-linejoin="round"/><path d="M20,52 L52,36 L78,44 L108,16" fill="none" '
          'stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>')
    return i


def boot():
    i = Icon()
    i.ground(rx=48)
    i.shape("M30,14 L62,14 L64,62 Q98,64 112,80 Q118,96 104,100 L22,100 Q14,100 16,88 Z", "orange")
    i.raw('<path d="M22,100 L104,100" stroke="#5E2500" stroke-width="6"/>')
    for k in range(4):
        i.raw(f'<rect x="{26 + k * 22}" y="100" width="10" height="12" rx="3" fill="#0B1230"/>')
    i.raw('<path d="M66,70 L76,62 M78,74 L88,66" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    return i


def tab_consumables():
    i = Icon()
    i.ground(rx=36)
    i.shape("M40,30 L88,30 L92,112 L36,112 Z", "violet")
    i.shape(None, "silver", tag="rect", attrs=rounded_rect(38, 14, 52, 18, 6), gloss=False)
    i.shape("M70,46 L50,76 L64,76 L56,100 L80,66 L66,66 L74,46 Z", "lime", gloss=False, width=3)
    return i


def tab_friends():
    i = Icon()
    i.ground(rx=50)
    i.shape(None, "blue", tag="circle", attrs=circle(86, 40, 18))
    i.shape("M58,104 Q58,66 86,66 Q114,66 114,104 Z", "blue")
    i.shape(None, "orange", tag="circle", attrs=circle(46, 46, 22))
    i.shape("M10,112 Q10,74 46,74 Q82,74 82,112 Z", "orange")
    return i


def tab_shop():
    i = Icon()
    i.ground(rx=46)
    i.raw('<path d="M44,44 L44,34 C44,12 84,12 84,34 L84,44" fill="none" stroke="#6E3A00" stroke-width="13" '
          'stroke-linecap="round"/><path d="M44,44 L44,34 C44,12 84,12 84,34 L84,44" fill="none" stroke="#FFC933" '
          'stroke-width="6" stroke-linecap="round"/>')
    i.shape("M22,40 L106,40 L112,110 L16,110 Z", "gold")
    coin_at(i, 64, 78, 20)
    return i


def shield(hue, stars):
    i = Icon()
    i.ground(rx=40)
    i.shape("M64,10 L110,26 Q112,82 64,118 Q16,82 18,26 Z", hue)
    i.raw(f'<path d="M64,24 L98,36 Q98,78 64,104 Q30,78 30,36 Z" fill="none" stroke="{HUES[hue][3]}" '
          f'stroke-width="4" stroke-opacity="0.5"/>')
    spots = {1: [(64, 62)], 2: [(50, 62), (78, 62)], 3: [(44, 68), (64, 52), (84, 68)],
             4: [(46, 50), (82, 50), (46, 78), (82, 78)]}[stars]
    size = 15 if stars < 3 else 12
    for cx, cy in spots:
        i.shape(star_points(cx, cy, size, size * 0.44), "white", gloss=False, width=3)
    return i


def podium():
    i = Icon()
    i.ground(rx=50)
    i.shape(None, "silver", tag="rect", attrs=rounded_rect(10, 64, 36, 46, 4))
    i.shape(None, "gold", tag="rect", attrs=rounded_rect(46, 44, 36, 66, 4))
    i.shape(None, "bronze", tag="rect", attrs=rounded_rect(82, 76, 36, 34, 4))
    i.shape(star_points(64, 24, 16, 7), "gold", gloss=False, width=3)
    return i


def selected(icon):
    """A bar icon as it stands when its tab is chosen: a lime glow behind it."""
    gid = icon.id("glow")
    icon.defs.append(f'<radialGradient id="{gid}"><stop offset="0" stop-color="#C3FD50" stop-opacity="0.7"/>'
                     f'<stop offset="0.6" stop-color="#C3FD50" stop-opacity="0.25"/>'
                     f'<stop offset="1" stop-color="#C3FD50" stop-opacity="0"/></radialGradient>')
    icon.body.insert(0, f'<circle cx="64" cy="62" r="64" fill="url(#{gid})"/>')
    return icon


def plate(side):
    """A bottom-bar plate: the outer corner of the bar's first and last plates is rounder."""
    w, h, small, big = 184, 170, 14, 40
    left = big if side == "left" else small
    right = big if side == "right" else small
    d = (f"M{left},0 L{w - right},0 Q{w},0 {w},{right} L{w},{h - right} Q{w},{h} {w - right},{h} "
         f"L{left},{h} Q0,{h} 0,{h - left} L0,{left} Q0,0 {left},0 Z")
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"><defs>'
            f'<linearGradient id="p" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#34509F"/>'
            f'<stop offset="1" stop-color="#1B2A66"/></linearGradient></defs>'
            f'<path d="{d}" fill="url(#p)" stroke="#6F8CE8" stroke-opacity="0.45" stroke-width="3"/>'
            f'<path d="M{left},4 L{w - right},4" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="3" '
            f'stroke-linecap="round"/></svg>\n')


def star_home():
    i = Icon()
    i.ground(rx=44)
    i.shape("M14,62 L64,18 L114,62 L104,62 L104,108 L24,108 L24,62 Z", "navy")
    i.shape(star_points(64, 76, 24, 11), "gold", width=4)
    return i


# ---- modes and attributes -----------------------------------------------------------------------------

def ball_at(icon, cx, cy, r):
    """A football: a white sphere with a navy pentagon in the middle and five cut by its edge."""
    icon.shape(None, "white", tag="circle", attrs=circle(cx, cy, r), width=max(3, r * 0.16))
    cid = icon.id("ball")
    icon.defs.append(f'<clipPath id="{cid}"><circle {circle(cx, cy, r * 0.94)}/></clipPath>')
    patches = [star_points(cx, cy, r * 0.34, r * 0.34, points=5, turn=-90)]
    seams = []
    for k in range(5):
        a = math.radians(-90 + k * 72)
        px, py = cx + r * 1.02 * math.cos(a), cy + r * 1.02 * math.sin(a)
        patches.append(star_points(px, py, r * 0.36, r * 0.36, points=5, turn=-90 + k * 72 + 36))
        x1, y1 = cx + r * 0.34 * math.cos(a), cy + r * 0.34 * math.sin(a)
        x2, y2 = cx + r * 0.7 * math.cos(a), cy + r * 0.7 * math.sin(a)
        seams.append(f"M{x1:.1f},{y1:.1f} L{x2:.1f},{y2:.1f}")
    icon.raw(f'<g clip-path="url(#{cid})"><path d="{" ".join(patches)}" fill="#1B2A66"/>'
             f'<path d="{" ".join(seams)}" stroke="#1B2A66" stroke-width="{max(1.5, r * 0.07):.1f}"/></g>')
    icon.raw(f'<ellipse cx="{cx - r * 0.3:.1f}" cy="{cy - r * 0.42:.1f}" rx="{r * 0.32:.1f}" ry="{r * 0.16:.1f}" '
             f'fill="#FFFFFF" fill-opacity="0.6" transform="rotate(-30 {cx - r * 0.3:.1f} {cy - r * 0.42:.1f})"/>')


def goal_frame(icon):
    icon.raw('<path d="M14,104 L14,30 L114,30 L114,104" fill="none" stroke="#0B1230" stroke-width="14" '
             'stroke-linejoin="round"/><path d="M14,104 L14,30 L114,30 L114,104" fill="none" stroke="#FFFFFF" '
             'stroke-width="7" stroke-linejoin="round"/>')
    net = "".join(f'<path d="M{x},34 L{x},104" />' for x in range(30, 114, 16)) + \
        "".join(f'<path d="M18,{y} L110,{y}" />' for y in range(46, 104, 14))
    icon.raw(f'<g stroke="#C9D4F5" stroke-opacity="0.45" stroke-width="2">{net}</g>')


def mode_classic():
    i = Icon()
    i.ground(rx=54)
    goal_frame(i)
    ball_at(i, 64, 80, 22)
    return i


def mode_bulls_eye():
    i = Icon()
    i.ground(rx=44)
    for r, hue in [(52, "red"), (38, "white"), (24, "red"), (10, "white")]:
        i.shape(None, hue, tag="circle", attrs=circle(64, 60, r), gloss=(r == 52), width=4)
    ball_at(i, 96, 92, 18)
    return i


def mode_two_in_row():
    i = Icon()
    i.ground(rx=54)
    ball_at(i, 44, 70, 28)
    ball_at(i, 86, 58, 28)
    i.raw('<path d="M14,30 Q30,14 50,20" fill="none" stroke="#C3FD50" stroke-width="7" stroke-linecap="round"/>')
    return i


def power():
    return filled_glyph("M74,8 L28,70 L58,70 L46,120 L100,50 L68,50 L84,8 Z", hue="orange")


def accuracy():
    i = Icon()
    i.raw('<circle cx="64" cy="68" r="46" fill="none" stroke="#0B1230" stroke-opacity="0.45" stroke-width="16"/>')
    for r in (46, 24):
        i.raw(f'<circle cx="64" cy="64" r="{r}" fill="none" stroke="#2D5200" stroke-width="16"/>')
        i.raw(f'<circle cx="64" cy="64" r="{r}" fill="none" stroke="{i.gradient("lime")}" stroke-width="9"/>')
    i.raw('<path d="M64,4 L64,40 M64,88 L64,124 M4,64 L40,64 M88,64 L124,64" stroke="#2D5200" '
          'stroke-width="14" stroke-linecap="round"/><path d="M64,4 L64,40 M64,88 L64,124 M4,64 L40,64 M88,64 '
          'L124,64" stroke="#F2FFC9" stroke-width="6" stroke-linecap="round"/>')
    i.raw('<circle cx="64" cy="64" r="8" fill="#C3FD50" stroke="#2D5200" stroke-width="4"/>')
    return i


def curve():
    i = Icon()
    d = "M18,108 C18,40 70,20 104,38"
    i.raw(f'<path d="{d}" fill="none" stroke="#0A2466" stroke-width="22" stroke-linecap="round"/>')
    i.raw(f'<path d="{d}" fill="none" stroke="{i.gradient("blue")}" stroke-width="12" stroke-linecap="round" '
          f'stroke-dasharray="1 0"/>')
    i.shape("M88,14 L122,42 L84,60 Z", "blue", gloss=False)
    ball_at(i, 24, 104, 16)
    return i


def goalkeeping():
    return filled_glyph(
        "M30,60 L30,34 Q30,26 38,26 Q46,26 46,34 L46,52 L46,22 Q46,14 54,14 Q62,14 62,22 L62,50 L62,18 "
        "Q62,10 70,10 Q78,10 78,18 L78,52 L78,28 Q78,20 86,20 Q94,20 94,28 L94,74 Q94,102 70,108 L70,120 "
        "L38,120 L38,104 Q22,90 14,70 Q10,60 18,56 Q26,52 30,60 Z", hue="violet",
        extra='<rect x="36" y="104" width="36" height="14" rx="4" fill="#C3FD50" stroke="#2E0D66" '
              'stroke-width="4"/>')


def spin_wheel():
    i = Icon()
    i.ground(rx=46)
    i.raw('<circle cx="64" cy="62" r="54" fill="#0B1230"/>')
    colours = ["#FFC933", "#4A8DFF", "#A56BFF", "#C3FD50", "#FF9412", "#4A8DFF", "#A56BFF", "#C3FD50"]
    for k, c in enumerate(colours):
        a0, a1 = math.radians(k * 45 - 90), math.radians(k * 45 - 45)
        x0, y0 = 64 + 48 * math.cos(a0), 62 + 48 * math.sin(a0)
        x1, y1 = 64 + 48 * math.cos(a1), 62 + 48 * math.sin(a1)
        i.raw(f'<path d="M64,62 L{x0:.1f},{y0:.1f} A48,48 0 0 1 {x1:.1f},{y1:.1f} Z" fill="{c}"/>')
    i.raw('<circle cx="64" cy="62" r="48" fill="none" stroke="#FFE2B5" stroke-width="5"/>')
    i.shape(None, "gold", tag="circle", attrs=circle(64, 62, 12))
    i.shape("M52,2 L76,2 L64,22 Z", "red", gloss=False, width=4)
    return i


# ---- speech bubbles ------------------------------------------------------------------------------------

def bubble(left, emoji):
    w, h = (160, 140) if emoji else (320, 150)
    i = Icon()
    i.size = max(w, h)
    tail = f"M{30 if left else w - 30},{h - 34} L{8 if left else w - 8},{h - 4} L{58 if left else w - 58},{h - 34} Z"
    body = f'x="6" y="6" width="{w - 12}" height="{h - 40}" rx="30"'
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
           f'<defs><linearGradient id="b" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFFFFF"/>'
           f'<stop offset="1" stop-color="#D5DDF2"/></linearGradient></defs>'
           f'<rect {body} fill="url(#b)" stroke="#0B1230" stroke-width="5"/>'
           f'<path d="{tail}" fill="#D5DDF2" stroke="#0B1230" stroke-width="5" stroke-linejoin="round"/>'
           f'<rect x="{34 if left else w - 62}" y="{h - 40}" width="28" height="8" fill="#D5DDF2"/></svg>\n')
    return svg


# ---- backgrounds --------------------------------------------------------------------------------------

def background(accent, glow, beam_opacity=0.4, top="#16245C", mid="#101A45", bottom="#0B1230"):
    return f'''<svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920" viewBox="0 0 1080 1920">
  <defs>
    <linearGradient id="ground" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="{top}"/><stop offset="0.55" stop-color="{mid}"/><stop offset="1" stop-color="{bottom}"/>
    </linearGradient>
    <radialGradient id="floodLeft" cx="0.1" cy="0.02" r="0.8">
      <stop offset="0" stop-color="#DCE8FF" stop-opacity="0.42"/>
      <stop offset="0.2" stop-color="{accent}" stop-opacity="0.12"/>
      <stop offset="1" stop-color="{accent}" stop-opacity="0"/>
    </radialGradient>
    <radialGradient id="floodRight" cx="0.92" cy="0.0" r="0.72">
      <stop offset="0" stop-color="#E6EEFF" stop-opacity="0.36"/>
      <stop offset="0.22" stop-color="{accent}" stop-opacity="0.1"/>
      <stop offset="1" stop-color="{accent}" stop-opacity="0"/>
    </radialGradient>
    <radialGradient id="glow" cx="0.5" cy="0.55" r="0.55">
      <stop offset="0" stop-color="{glow}" stop-opacity="0.22"/>
      <stop offset="1" stop-color="{glow}" stop-opacity="0"/>
    </radialGradient>
    <linearGradient id="streak" x1="0" y1="0" x2="1" y2="0">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0"/>
      <stop offset="0.5" stop-color="#A8C4FF" stop-opacity="0.11"/>
      <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/>
    </linearGradient>
    <radialGradient id="halo">
      <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.9"/>
      <stop offset="0.25" stop-color="#DCE8FF" stop-opacity="0.45"/>
      <stop offset="1" stop-color="#DCE8FF" stop-opacity="0"/>
    </radialGradient>
    <linearGradient id="beam" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#E6EEFF" stop-opacity="0.24"/>
      <stop offset="1" stop-color="#E6EEFF" stop-opacity="0"/>
    </linearGradient>
  </defs>
  <rect width="1080" height="1920" fill="url(#ground)"/>
  <rect width="1080" height="1920" fill="url(#glow)"/>
  <polygon points="80,0 250,0 780,1560 420,1560" fill="url(#beam)" opacity="{beam_opacity}"/>
  <polygon points="980,0 1070,0 660,1440 420,1440" fill="url(#beam)" opacity="{beam_opacity * 0.75:.2f}"/>
  <rect width="1080" height="1920" fill="url(#floodLeft)"/>
  <rect width="1080" height="1920" fill="url(#floodRight)"/>
  <g transform="rotate(-28 540 960)">
    <rect x="-700" y="500" width="2500" height="80" fill="url(#streak)"/>
    <rect x="-700" y="630" width="2500" height="22" fill="url(#streak)" opacity="0.8"/>
    <rect x="-700" y="1120" width="2500" height="130" fill="url(#streak)" opacity="0.7"/>
    <rect x="-700" y="1290" width="2500" height="16" fill="url(#streak)"/>
    <rect x="-700" y="1720" width="2500" height="56" fill="url(#streak)" opacity="0.6"/>
  </g>
  {floodlight(54, 24, -22)}
  {floodlight(1026, 18, 22)}
</svg>
'''


def floodlight(cx, cy, tilt):
    """A floodlight bank: a dark housing with two rows of lamps, each in its own halo."""
    lamps = []
    for row in range(2):
        for col in range(4):
            x = cx - 51 + col * 34
            y = cy - 14 + row * 28
            lamps.append(f'<circle cx="{x}" cy="{y}" r="34" fill="url(#halo)"/>')
            lamps.append(f'<circle cx="{x}" cy="{y}" r="10" fill="#F7FAFF"/>')
    return (f'<g transform="rotate({tilt} {cx} {cy})"><rect x="{cx - 76}" y="{cy - 32}" width="152" height="64" '
            f'rx="12" fill="#0B1230" fill-opacity="0.85" stroke="#2E4596" stroke-width="4"/>'
            f'<rect x="{cx - 4}" y="{cy - 110}" width="8" height="80" fill="#0B1230" fill-opacity="0.8"/>'
            f'{"".join(lamps)}</g>')


def edit():
    """A pencil, tip down to the left."""
    i = Icon()
    body = "M30,106 L36,80 L86,30 Q94,22 102,30 L106,34 Q114,42 106,50 L56,100 Z"
    i.raw(f'<path d="{body}" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(body, "orange")
    i.raw('<path d="M30,106 L36,80 L56,100 Z" fill="#FFE2B5" stroke="#5E2500" stroke-width="5" '
          'stroke-linejoin="round"/><path d="M30,106 L33,93 L43,103 Z" fill="#0B1230"/>')
    i.raw('<path d="M78,38 L98,58" stroke="#5E2500" stroke-width="5" stroke-linecap="round"/>')
    return i


def copy():
    """Two sheets, the front one lit."""
    i = Icon()
    i.shape(None, "navy", gloss=False, tag="rect", attrs=rounded_rect(20, 16, 62, 76, 12))
    i.raw('<rect x="46" y="44" width="62" height="76" rx="12" fill="#0B1230" fill-opacity="0.45" '
          'transform="translate(0 4)"/>')
    i.shape(None, "white", tag="rect", attrs=rounded_rect(46, 40, 62, 76, 12))
    i.raw('<path d="M60,62 L94,62 M60,78 L94,78 M60,94 L82,94" stroke="#8893B8" stroke-width="7" '
          'stroke-linecap="round"/>')
    return i


def medal():
    """A gold medal on a ribbon."""
    i = Icon()
    i.raw('<path d="M38,8 L58,52 L70,52 L50,8 Z M90,8 L70,52 L58,52 L78,8 Z" fill="#1B4FC4" stroke="#0A2466" '
          'stroke-width="5" stroke-linejoin="round"/>')
    i.raw('<circle cx="64" cy="82" r="36" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(None, "gold", tag="circle", attrs=circle(64, 80, 36))
    i.shape(star_points(64, 80, 20, 9), "white", gloss=False, width=3)
    return i


def delete():
    """A bin with its lid."""
    i = Icon()
    can = "M32,44 L96,44 L90,112 Q89,118 82,118 L46,118 Q39,118 38,112 Z"
    i.raw(f'<path d="{can}" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(can, "red")
    i.shape(None, "red", gloss=False, tag="rect", attrs=rounded_rect(22, 26, 84, 16, 6))
    i.raw('<path d="M52,16 L76,16" stroke="#55000F" stroke-width="10" stroke-linecap="round"/>')
    i.raw('<path d="M52,58 L54,102 M76,58 L74,102" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" '
          'stroke-opacity="0.8"/>')
    return i


def user():
    """A head and shoulders, for an account."""
    i = Icon()
    i.raw('<circle cx="64" cy="68" r="52" fill="#0B1230" fill-opacity="0.45"/>')
    i.shape(None, "blue", tag="circle", attrs=circle(64, 64, 52))
    i.raw('<circle cx="64" cy="50" r="18" fill="#FFFFFF"/><path d="M30,100 Q34,72 64,72 Q94,72 98,100 Z" '
          'fill="#FFFFFF"/>')
    return i


def picture(badge=None):
    """A framed photo of a sun over hills; with a badge: a red warning or a lime arrow for a drop."""
    i = Icon()
    frame = "M14,30 Q14,20 24,20 L104,20 Q114,20 114,30 L114,94 Q114,104 104,104 L24,104 Q14,104 14,94 Z"
    i.raw(f'<path d="{frame}" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(frame, "white")
    cid = i.id("photo")
    i.defs.append(f'<clipPath id="{cid}"><rect x="24" y="30" width="80" height="64" rx="5"/></clipPath>')
    i.raw(f'<g clip-path="url(#{cid})"><rect x="24" y="30" width="80" height="64" fill="{i.gradient("blue")}"/>'
          f'<circle cx="80" cy="50" r="10" fill="#FFC933"/>'
          f'<path d="M18,100 L48,62 L66,82 L78,70 L110,100 Z" fill="{i.gradient("lime")}" stroke="#2D5200" '
          f'stroke-width="4" stroke-linejoin="round"/></g>')
    if badge == "warning":
        i.raw('<circle cx="98" cy="98" r="24" fill="#0B1230" fill-opacity="0.45" transform="translate(0 3)"/>')
        i.shape(None, "red", tag="circle", attrs=circle(98, 96, 24), width=4)
        i.raw('<rect x="94" y="80" width="8" height="20" rx="4" fill="#FFFFFF"/>'
              '<circle cx="98" cy="108" r="4.5" fill="#FFFFFF"/>')
    elif badge == "drop":
        i.raw('<circle cx="98" cy="98" r="24" fill="#0B1230" fill-opacity="0.45" transform="translate(0 3)"/>')
        i.shape(None, "lime", tag="circle", attrs=circle(98, 96, 24), width=4)
        i.raw('<path d="M98,82 L98,108 M87,97 L98,108 L109,97" fill="none" stroke="#2D5200" stroke-width="7" '
              'stroke-linecap="round" stroke-linejoin="round"/>')
    return i


def gift():
    """A violet box tied with a gold ribbon and bow."""
    i = Icon()
    i.ground(cy=118)
    box = "M22,58 L106,58 L100,112 Q99,116 94,116 L34,116 Q29,116 28,112 Z"
    i.raw(f'<path d="{box}" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(box, "violet")
    i.shape(None, "violet", tag="rect", attrs=rounded_rect(16, 42, 96, 22, 6))
    i.shape(None, "gold", gloss=False, tag="rect", attrs=rounded_rect(56, 42, 16, 74, 3), width=4)
    i.shape("M64,42 Q40,12 30,28 Q24,42 64,42 Z", "gold", gloss=False, width=4)
    i.shape("M64,42 Q88,12 98,28 Q104,42 64,42 Z", "gold", gloss=False, width=4)
    return i


def invite():
    """A head and shoulders with a lime plus: a new friend."""
    i = user()
    i.raw('<circle cx="98" cy="98" r="24" fill="#0B1230" fill-opacity="0.45" transform="translate(0 3)"/>')
    i.shape(None, "lime", tag="circle", attrs=circle(98, 96, 24), width=4)
    i.raw('<path d="M98,84 L98,108 M86,96 L110,96" stroke="#2D5200" stroke-width="7" stroke-linecap="round"/>')
    return i


def requests():
    """An envelope, for the friend requests waiting."""
    i = Icon()
    i.ground(cy=114)
    env = "M14,36 Q14,28 22,28 L106,28 Q114,28 114,36 L114,96 Q114,104 106,104 L22,104 Q14,104 14,96 Z"
    i.raw(f'<path d="{env}" fill="#0B1230" fill-opacity="0.45" transform="translate(0 4)"/>')
    i.shape(env, "white")
    i.raw('<path d="M18,34 L64,72 L110,34" fill="none" stroke="#8893B8" stroke-width="7" stroke-linecap="round" '
          'stroke-linejoin="round"/>')
    return i


def write(path, text):
    full = os.path.join(ROOT, path + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        f.write(text)


def main():
    icons = {
        ICONS + "coin": coin(), ICONS + "gem": gem(),
        NR + "GameStart/SpinWheel/Rewards/Currency/Coins/coin_small": coins(1),
        NR + "GameStart/SpinWheel/Rewards/Currency/Coins/coin_medium": coins(3),
        NR + "GameStart/SpinWheel/Rewards/Currency/Coins/coin_large": coins(5),
        NR + "GameStart/SpinWheel/Rewards/Currency/Gems/gem_small": gems(1),
        NR + "GameStart/SpinWheel/Rewards/Currency/Gems/gem_medium": gems(2),
        NR + "GameStart/SpinWheel/Rewards/Currency/Gems/gem_large": gems(3),
        **{NR + f"GameStart/Home/Bags/BagTypes/{k + 1}": bag(hue, stars) for k, (hue, stars) in enumerate(BAGS)},
        NR + "GameStart/SpinWheel/HomeScreen/spin_wheel_for_free_reward": spin_wheel(),
        ICONS + "tab_home": tab_home(),
        ICONS + "tab_customise": shirt("orange", "M56,58 L70,52 L70,92"),
        ICONS + "tab_attributes": tab_attributes(),
        ICONS + "tab_styles": boot(),
        ICONS + "tab_consumables": tab_consumables(),
        ICONS + "tab_friends": tab_friends(),
        ICONS + "tab_shop": tab_shop(),
        ICONS + "tab_tier": shield("blue", 1),
        ICONS + "tab_leaderboard": podium(),
        ICONS + "tab_star_home": star_home(),
        ICONS + "tab_home_selected": selected(tab_home()),
        ICONS + "tab_customise_selected": selected(shirt("orange", "M56,58 L70,52 L70,92")),
        ICONS + "tab_friends_selected": selected(tab_friends()),
        ICONS + "tab_leaderboard_selected": selected(podium()),
        ICONS + "tab_shop_selected": selected(tab_shop()),
        ICONS + "mode_classic": mode_classic(),
        ICONS + "mode_bulls_eye": mode_bulls_eye(),
        ICONS + "mode_two_in_row": mode_two_in_row(),
        ICONS + "tier_1": shield("bronze", 1), ICONS + "tier_2": shield("silver", 2),
        ICONS + "tier_3": shield("gold", 3), ICONS + "tier_4": shield("platinum", 4),
        NR + "Common/AttributeIcons/power": power(),
        NR + "Common/AttributeIcons/accuracy": accuracy(),
        NR + "Common/AttributeIcons/curve": curve(),
        NR + "Common/AttributeIcons/goalkeeping": goalkeeping(),
        ICONS + "close": glyph("M36,36 L92,92 M92,36 L36,92"),
        ICONS + "back": glyph("M74,26 L36,64 L74,102 M40,64 L100,64"),
        ICONS + "settings": settings(),
        ICONS + "sound": sound(),
        ICONS + "music": music(),
        ICONS + "info": info(),
        ICONS + "lock": lock(),
        ICONS + "check": glyph("M26,66 L52,92 L102,36", hue="lime"),
        ICONS + "plus": glyph("M64,28 L64,100 M28,64 L100,64", hue="lime"),
        ICONS + "star": star(),
        ICONS + "trophy": trophy(),
        ICONS + "timer": timer(),
        ICONS + "video": video(),
        ICONS + "loading": loading(),
        ICONS + "edit": edit(),
        ICONS + "copy": copy(),
        ICONS + "medal": medal(),
        ICONS + "delete": delete(),
        ICONS + "user": user(),
        ICONS + "picture": picture(),
        ICONS + "picture_problem": picture("warning"),
        ICONS + "picture_drop": picture("drop"),
        NR + "GameStart/Friends/gift_icon": gift(),
        ICONS + "invite": invite(),
        ICONS + "requests": requests(),
        ICONS + "bell": bell(),
    }
    for path, icon in icons.items():
        write(path, icon.svg())
    os.makedirs(os.path.join(ROOT, "bags"), exist_ok=True)
    with open(os.path.join(ROOT, "bags", "bags.json"), "w", encoding="utf-8") as f:
        f.write(bag_table())
    bubbles = NR + "GamePlay/NonInteractableUI/"
    write(bubbles + "speech_bubble_left", bubble(True, False))
    write(bubbles + "speech_bubble_right", bubble(False, False))
    write(bubbles + "emoji_bubble_left", bubble(True, True))
    write(bubbles + "emoji_bubble_right", bubble(False, True))
    for side in ("left", "middle", "right"):
        write(NR + "GameStart/Home/BottomBar/" + side + "_bottom_button", plate(side))
    backgrounds = NR + "BackGrounds/"
    write(backgrounds + "home_bg", background("#2F7BFF", "#2F7BFF"))
    write(backgrounds + "tier_bg", background("#7A5CFF", "#A56BFF", top="#1B1F66"))
    write(backgrounds + "spin_wheel_bg", background("#FFC933", "#FFC933", top="#1E2466"))
    write(backgrounds + "light_blue_bg", background("#6FA6FF", "#6FA6FF", 0.55, top="#23408F", mid="#17296A"))
    write(backgrounds + "shop_bg", background("#FFC933", "#A56BFF", top="#1A2364"))
    write(backgrounds + "inventory_bg", background("#FF9412", "#2F7BFF", top="#1A2660"))
    print(f"{len(icons) + 13} pictures written under {os.path.normpath(ROOT)}")


if __name__ == "__main__":
    main()
