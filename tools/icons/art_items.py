"""Item pictures by item kind (the item table's type), with the quality's colour on the parts that carry it."""
import math
from raster import circle, ring, ellipse, poly, box, seg, star, vgrad, rgrad, shade, rgb
from layers import L, THIN, placed
import art_money as money
import art_guns as guns
import art_signs as signs

QUALITY = {0: rgb("#d8d8d8"), 1: rgb("#4cc04c"), 2: rgb("#3d8fe0"), 3: rgb("#a050d8"), 4: rgb("#f0c030"),
           5: rgb("#f08a20")}
GOLD = money.GOLD


def q(row):
    return QUALITY.get(row["quality"], QUALITY[0])


def vial(colour):
    glass = (0.85, 0.92, 0.95, 0.55)
    return [L(box(0.5, 0.14, 0.12, 0.06, 0.02), rgb("#8a5a2b")),
            L(circle(0.5, 0.62, 0.28) | box(0.5, 0.3, 0.09, 0.14), glass),
            L(circle(0.5, 0.64, 0.22), vgrad(shade(colour, 0.3), shade(colour, -0.3), 0.42, 0.86), 0),
            L(ellipse(0.4, 0.56, 0.05, 0.08), (1, 1, 1, 0.6), 0)]


def leaf(colour):
    return [L(circle(0.3, 0.3, 0.45) & circle(0.7, 0.7, 0.45), vgrad(shade(colour, 0.3), shade(colour, -0.3), 0.1, 0.9)),
            L(seg(0.2, 0.8, 0.78, 0.22, 0.018), shade(colour, -0.45), 0),
            L(seg(0.08, 0.92, 0.22, 0.78, 0.03), rgb("#6a4a20"), THIN)]


def oil_can():
    tin = rgb("#c04a30")
    return [L(seg(0.62, 0.36, 0.92, 0.16, 0.03), rgb("#8c96a0")),
            L(box(0.44, 0.62, 0.28, 0.26, 0.05), vgrad(shade(tin, 0.3), shade(tin, -0.3), 0.36, 0.88)),
            L(ring(0.26, 0.5, 0.12, 0.03), rgb("#5d6670"), THIN),
            L(box(0.44, 0.62, 0.16, 0.06, 0.02), rgb("#f0c030"), THIN)]


def lens():
    return [L(ring(0.5, 0.5, 0.34, 0.07), vgrad(rgb("#8c96a0"), rgb("#3a4048"), 0.1, 0.9)),
            L(circle(0.5, 0.5, 0.27), rgrad(rgb("#bfe8ff"), rgb("#2a6aa8"), 0.42, 0.4, 0.35), 0),
            L(ellipse(0.4, 0.38, 0.08, 0.05), (1, 1, 1, 0.7), 0)]


def frame_plate():
    steel = rgb("#8c96a0")
    out = [L(box(0.5, 0.5, 0.38, 0.3, 0.04), vgrad(shade(steel, 0.35), shade(steel, -0.35), 0.2, 0.8)),
           L(box(0.5, 0.5, 0.22, 0.12, 0.02), shade(steel, -0.45))]
    for x, y in ((0.2, 0.28), (0.8, 0.28), (0.2, 0.72), (0.8, 0.72)):
        out.append(L(circle(x, y, 0.04), shade(steel, 0.2), THIN))
    return out


def paper_map(colour):
    paper = rgb("#e8d29a")
    return [L(poly([(0.1, 0.2), (0.36, 0.12), (0.64, 0.2), (0.9, 0.12), (0.9, 0.8), (0.64, 0.88), (0.36, 0.8), (0.1, 0.88)]),
              vgrad(shade(paper, 0.2), shade(paper, -0.2), 0.1, 0.9)),
            L(seg(0.2, 0.7, 0.34, 0.5, 0.012) | seg(0.34, 0.5, 0.5, 0.56, 0.012) | seg(0.5, 0.56, 0.6, 0.4, 0.012),
              rgb("#8a5a2b"), 0),
            L(seg(0.6, 0.3, 0.76, 0.46, 0.035) | seg(0.76, 0.3, 0.6, 0.46, 0.035), colour, THIN)]


def letter():
    paper = rgb("#efe2c0")
    return [L(box(0.5, 0.52, 0.4, 0.28, 0.03), vgrad(shade(paper, 0.2), shade(paper, -0.2), 0.24, 0.8)),
            L(poly([(0.12, 0.26), (0.5, 0.56), (0.88, 0.26)]), shade(paper, -0.1), THIN),
            L(circle(0.5, 0.56, 0.08), rgb("#b02a2a"), THIN)]


def mystery_scroll():
    mark = [L(ring(0.5, 0.34, 0.18, 0.06) - box(0.3, 0.44, 0.2, 0.12), rgb("#6a2a8a")),
            L(box(0.58, 0.56, 0.06, 0.1), rgb("#6a2a8a")), L(circle(0.55, 0.84, 0.07), rgb("#6a2a8a"))]
    return signs.scroll(mark)


def rune(colour):
    stone = rgb("#8a8478")
    glyph = seg(0.5, 0.22, 0.5, 0.78, 0.04) | seg(0.5, 0.4, 0.7, 0.26, 0.035) | seg(0.5, 0.58, 0.3, 0.44, 0.035)
    return [L(poly([(0.26, 0.1), (0.74, 0.12), (0.86, 0.5), (0.72, 0.9), (0.28, 0.88), (0.14, 0.5)]),
              vgrad(shade(stone, 0.3), shade(stone, -0.35), 0.1, 0.9)),
            L(glyph.grow(0.03), (*colour[:3], 0.4), 0),
            L(glyph, shade(colour, 0.3), THIN)]


def gift_box(colour):
    return [L(box(0.5, 0.62, 0.34, 0.26, 0.03), vgrad(shade(colour, 0.2), shade(colour, -0.3), 0.36, 0.88)),
            L(box(0.5, 0.38, 0.4, 0.08, 0.03), shade(colour, 0.15)),
            L(box(0.5, 0.6, 0.07, 0.3), rgb("#f0c030"), THIN),
            L(ellipse(0.38, 0.24, 0.12, 0.07) | ellipse(0.62, 0.24, 0.12, 0.07), rgb("#f0c030"))]


def toolkit():
    return [L(box(0.5, 0.6, 0.4, 0.24, 0.04), vgrad(rgb("#d04030"), rgb("#802018"), 0.36, 0.84)),
            L(ring(0.5, 0.34, 0.12, 0.035) - box(0.5, 0.44, 0.2, 0.08), rgb("#5d6670")),
            L(box(0.5, 0.56, 0.4, 0.02), rgb("#401010"), 0)] + placed(signs.key(), 0.5, 0.62, 0.36)


def magnet():
    shape = ring(0.5, 0.46, 0.28, 0.1) - box(0.5, 0.76, 0.5, 0.28)
    return [L(shape, vgrad(rgb("#e04040"), rgb("#902020"), 0.1, 0.5)),
            L(box(0.28, 0.62, 0.1, 0.14, 0.01) | box(0.72, 0.62, 0.1, 0.14, 0.01), rgb("#d8dde2"))]


def pouch(colour):
    cloth = rgb("#9a7040")
    return [L(ellipse(0.5, 0.62, 0.32, 0.28) | poly([(0.34, 0.4), (0.66, 0.4), (0.74, 0.16), (0.26, 0.16)]),
              vgrad(shade(cloth, 0.25), shade(cloth, -0.3), 0.16, 0.9)),
            L(box(0.5, 0.38, 0.2, 0.03, 0.02), colour, THIN)]


def pendant(colour):
    return ([L(ring(0.5, 0.22, 0.3, 0.022) - box(0.5, 0.1, 0.5, 0.2), rgb("#e0b040"), THIN)]
            + placed(money.gem(colour, "oval"), 0.5, 0.62, 0.5))


def stone(colour):
    return [L(poly([(0.22, 0.36), (0.44, 0.14), (0.76, 0.22), (0.86, 0.56), (0.62, 0.86), (0.26, 0.76)]),
              rgrad(shade(colour, 0.45), shade(colour, -0.45), 0.42, 0.36, 0.5)),
            L(poly([(0.38, 0.3), (0.5, 0.22), (0.46, 0.36)]), (1, 1, 1, 0.6), 0)]


def bone():
    ivory = rgb("#efe6d0")
    shape = (seg(0.28, 0.72, 0.72, 0.28, 0.07) | circle(0.2, 0.7, 0.08) | circle(0.3, 0.8, 0.08)
             | circle(0.7, 0.2, 0.08) | circle(0.8, 0.3, 0.08))
    return [L(shape, vgrad(ivory, shade(ivory, -0.25), 0.1, 0.9))]


def mirror():
    return [L(seg(0.5, 0.7, 0.5, 0.92, 0.05), rgb("#8a5a2b")),
            L(ellipse(0.5, 0.42, 0.3, 0.34), vgrad(rgb("#f2d060"), rgb("#a07018"), 0.08, 0.76)),
            L(ellipse(0.5, 0.42, 0.22, 0.26), rgrad(rgb("#e8f6ff"), rgb("#7ab0d8"), 0.42, 0.34, 0.3), 0)]


def ingot():
    steel = rgb("#9aa4ae")
    return [L(poly([(0.12, 0.74), (0.24, 0.38), (0.76, 0.38), (0.88, 0.74)]), vgrad(shade(steel, 0.4), shade(steel, -0.35), 0.38, 0.74)),
            L(poly([(0.28, 0.44), (0.72, 0.44), (0.68, 0.5), (0.32, 0.5)]), (1, 1, 1, 0.45), 0)]


def crystal(colour):
    return [L(poly([(0.5, 0.06), (0.74, 0.36), (0.62, 0.92), (0.38, 0.92), (0.26, 0.36)]),
              vgrad(shade(colour, 0.5), shade(colour, -0.35), 0.06, 0.92)),
            L(poly([(0.5, 0.06), (0.56, 0.4), (0.5, 0.92), (0.44, 0.4)]), (1, 1, 1, 0.3), 0)]


# Treasures: one picture per word of the name, the quality's colour on the stone or glow.
def _gold(y0=0.1, y1=0.9):
    return vgrad(shade(GOLD, 0.4), money.GOLD_DARK, y0, y1)


def scarab(colour):
    return [L(seg(0.24, 0.4, 0.76, 0.7, 0.02) | seg(0.76, 0.4, 0.24, 0.7, 0.02), rgb("#402a10"), 0),
            L(ellipse(0.5, 0.58, 0.22, 0.28), vgrad(shade(colour, 0.3), shade(colour, -0.4), 0.3, 0.86)),
            L(ellipse(0.5, 0.26, 0.12, 0.08), _gold()), L(seg(0.5, 0.36, 0.5, 0.84, 0.012), (0.1, 0.08, 0.06, 1), 0)]


def ankh(colour):
    shape = ring(0.5, 0.26, 0.13, 0.05) | box(0.5, 0.64, 0.06, 0.26) | box(0.5, 0.44, 0.28, 0.05)
    return [L(shape, _gold()), L(circle(0.5, 0.44, 0.05), colour, THIN)]


def disc(colour):
    out = []
    for i in range(12):
        a = i * math.pi / 6
        out.append(L(seg(0.5, 0.5, 0.5 + 0.44 * math.cos(a), 0.5 + 0.44 * math.sin(a), 0.025), shade(GOLD, 0.2), THIN))
    return out + [L(circle(0.5, 0.5, 0.27), _gold(0.23, 0.77)), L(circle(0.5, 0.5, 0.1), colour, THIN)]


def ring_jewel(colour):
    return [L(ring(0.5, 0.6, 0.26, 0.05), _gold(0.34, 0.86))] + placed(money.gem(colour), 0.5, 0.3, 0.36)


def crown(colour):
    shape = poly([(0.12, 0.76), (0.12, 0.3), (0.3, 0.5), (0.5, 0.2), (0.7, 0.5), (0.88, 0.3), (0.88, 0.76)])
    return [L(shape, _gold(0.2, 0.76)), L(box(0.5, 0.72, 0.38, 0.05), shade(GOLD, -0.2), THIN),
            L(circle(0.5, 0.56, 0.07), colour, THIN), L(circle(0.26, 0.6, 0.045) | circle(0.74, 0.6, 0.045), colour, THIN)]


def vessel(colour):
    shape = ellipse(0.5, 0.6, 0.28, 0.28) | box(0.5, 0.26, 0.12, 0.1) | box(0.5, 0.14, 0.2, 0.04, 0.02)
    return [L(shape, vgrad(shade(colour, 0.35), shade(colour, -0.4), 0.1, 0.9)),
            L(box(0.5, 0.58, 0.28, 0.04), _gold(), THIN)]


def idol(colour):
    return [L(box(0.5, 0.86, 0.26, 0.06, 0.02), shade(GOLD, -0.2)),
            L(poly([(0.34, 0.8), (0.38, 0.42), (0.62, 0.42), (0.66, 0.8)]), _gold(0.4, 0.8)),
            L(circle(0.5, 0.3, 0.14), _gold(0.16, 0.44)),
            L(poly([(0.38, 0.22), (0.42, 0.06), (0.48, 0.2)]) | poly([(0.62, 0.22), (0.58, 0.06), (0.52, 0.2)]), _gold()),
            L(circle(0.45, 0.3, 0.025) | circle(0.55, 0.3, 0.025), colour, 0)]


def dagger(colour):
    return [L(poly([(0.5, 0.06), (0.58, 0.2), (0.56, 0.6), (0.44, 0.6), (0.42, 0.2)]), vgrad(rgb("#2a2630"), rgb("#5a5060"), 0.06, 0.6)),
            L(box(0.5, 0.62, 0.2, 0.035, 0.02), _gold()), L(box(0.5, 0.76, 0.05, 0.12, 0.02), rgb("#6a4420")),
            L(circle(0.5, 0.9, 0.05), colour, THIN)]


def mask(colour):
    return [L(poly([(0.2, 0.16), (0.8, 0.16), (0.78, 0.6), (0.5, 0.9), (0.22, 0.6)]), _gold(0.16, 0.9)),
            L(ellipse(0.38, 0.42, 0.08, 0.04) | ellipse(0.62, 0.42, 0.08, 0.04), (0.1, 0.08, 0.06, 1), 0),
            L(box(0.5, 0.2, 0.3, 0.03), colour, 0)]


def cobra(colour):
    return [L(ring(0.5, 0.74, 0.16, 0.05), _gold(0.5, 0.95)),
            L(seg(0.62, 0.7, 0.5, 0.36, 0.05), _gold()),
            L(ellipse(0.5, 0.3, 0.16, 0.14), vgrad(shade(colour, 0.3), shade(colour, -0.3), 0.16, 0.44)),
            L(circle(0.46, 0.28, 0.02) | circle(0.54, 0.28, 0.02), (0.1, 0.08, 0.06, 1), 0)]


def sceptre(colour):
    return [L(seg(0.3, 0.9, 0.62, 0.38, 0.035), _gold()), L(circle(0.68, 0.3, 0.12), rgrad(shade(colour, 0.5), shade(colour, -0.35), 0.64, 0.26, 0.14)),
            L(box(0.59, 0.42, 0.08, 0.025, 0.01, rot=-math.pi / 5), shade(GOLD, -0.2), THIN)]


def tablet(colour):
    stone_c = rgb("#b8ad98")
    out = [L(box(0.5, 0.52, 0.3, 0.38, 0.1), vgrad(shade(stone_c, 0.25), shade(stone_c, -0.3), 0.14, 0.9))]
    for x, y in ((0.38, 0.32), (0.6, 0.4), (0.44, 0.56), (0.64, 0.66), (0.36, 0.74)):
        out.append(L(star(x, y, 0.05, 0.02, 4), colour, 0))
    return out


def feather(colour):
    return [L(ellipse(0.5, 0.5, 0.16, 0.4), vgrad(shade(colour, 0.45), shade(colour, -0.3), 0.1, 0.9)),
            L(seg(0.5, 0.14, 0.5, 0.94, 0.015), shade(colour, -0.5), 0)]


def orb(colour):
    return [L(box(0.5, 0.84, 0.22, 0.06, 0.02), _gold()),
            L(circle(0.5, 0.46, 0.32), rgrad(shade(colour, 0.6), shade(colour, -0.4), 0.4, 0.36, 0.4)),
            L(ellipse(0.38, 0.32, 0.08, 0.05), (1, 1, 1, 0.6), 0)]


def chest(colour):
    wood = rgb("#8a5a2b")
    return [L(box(0.5, 0.62, 0.38, 0.22, 0.03), vgrad(shade(wood, 0.2), shade(wood, -0.3), 0.4, 0.84)),
            L(ellipse(0.5, 0.42, 0.38, 0.16) & box(0.5, 0.34, 0.4, 0.08), _gold(0.26, 0.42)),
            L(box(0.5, 0.42, 0.38, 0.035), _gold(), THIN), L(box(0.5, 0.56, 0.06, 0.07, 0.01), colour, THIN)]


def flame(colour):
    return [L(circle(0.5, 0.64, 0.26) | poly([(0.26, 0.6), (0.5, 0.06), (0.74, 0.6)]), vgrad(rgb("#ffe070"), rgb("#e0401a"), 0.1, 0.9)),
            L(circle(0.5, 0.7, 0.12) | poly([(0.38, 0.68), (0.5, 0.4), (0.62, 0.68)]), shade(colour, 0.5), 0)]


def flute(colour):
    return [L(seg(0.2, 0.84, 0.8, 0.16, 0.06), vgrad(rgb("#f0e8d4"), rgb("#b8ac90"), 0.1, 0.9))] + [
        L(circle(0.2 + 0.6 * t, 0.84 - 0.68 * t, 0.02), (0.2, 0.14, 0.1, 1), 0) for t in (0.3, 0.45, 0.6, 0.75)] + [
        L(seg(0.24, 0.8, 0.3, 0.72, 0.065), colour, THIN)]


def comb(colour):
    teeth = [L(box(0.22 + i * 0.08, 0.62, 0.018, 0.18), rgb("#efe6d0"), THIN) for i in range(8)]
    return teeth + [L(box(0.5, 0.38, 0.34, 0.1, 0.05), vgrad(rgb("#f4eede"), rgb("#c8bca0"), 0.28, 0.48)),
                    L(circle(0.5, 0.38, 0.05), colour, THIN)]


def statue(colour):
    shape = (ellipse(0.5, 0.66, 0.2, 0.24) | circle(0.5, 0.3, 0.14) | poly([(0.38, 0.24), (0.38, 0.08), (0.48, 0.2)])
             | poly([(0.62, 0.24), (0.62, 0.08), (0.52, 0.2)]))
    return [L(shape, vgrad(rgb("#3a3440"), rgb("#15121a"), 0.1, 0.9)),
            L(circle(0.45, 0.3, 0.022) | circle(0.55, 0.3, 0.022), colour, 0), L(box(0.5, 0.5, 0.12, 0.025), _gold(), 0)]


TREASURE_WORDS = [
    ("scarab", scarab), ("beetle", scarab), ("amulet", pendant), ("pendant", pendant), ("collar", pendant),
    ("papyrus", tablet), ("tablet", tablet), ("book", tablet), ("disc", disc), ("sun", disc), ("ankh", ankh),
    ("flute", flute), ("eye", lambda c: signs.eye()), ("bracelet", ring_jewel), ("ring", ring_jewel),
    ("comb", comb), ("jar", vessel), ("chalice", vessel), ("idol", idol), ("sphinx", idol), ("crown", crown),
    ("cat", statue), ("statue", statue), ("dagger", dagger), ("seal", disc), ("mask", mask), ("cobra", cobra),
    ("sceptre", sceptre), ("heart", lambda c: signs.heart()), ("feather", feather), ("orb", orb),
    ("ark", chest), ("amber", orb), ("flame", flame),
]


def treasure(row):
    name = row["name"].lower()
    colour = q(row)
    for word, draw in TREASURE_WORDS:
        if word in name.split() or word in name:
            return draw(colour)
    return ring_jewel(colour)


GENE = {201: rgb("#e0323a"), 202: rgb("#43c463"), 203: rgb("#3d8fe0")}
HERB = {220: rgb("#50c8e0"), 221: rgb("#e04860"), 222: rgb("#f08a20"), 223: rgb("#8c8478")}
RUNE = {801: rgb("#60d040"), 802: rgb("#f0e040"), 803: rgb("#70c8ff"), 804: rgb("#ff5030"), 805: rgb("#ff9020"),
        806: rgb("#b080ff")}
KEPT = {601: lambda: gift_box(rgb("#c0392b")), 602: toolkit, 603: magnet, 604: lambda: pouch(rgb("#a050d8")),
        605: signs.boot, 606: lambda: pendant(rgb("#3d8fe0")), 607: lambda: stone(rgb("#3a3348")),
        608: lambda: stone(rgb("#e0501a"))}
USED = {901: bone, 902: lambda: vial(rgb("#a050d8")), 903: mirror, 905: lambda: crystal(rgb("#43c463")),
        906: lambda: vial(rgb("#43c4a0")), 907: lambda: money.gem(rgb("#a050d8")), 909: signs.first_aid,
        910: signs.key, 911: lambda: paper_map(rgb("#c0392b")), 912: ingot, 917: lambda: crystal(rgb("#70c8ff"))}


def item(row, skill_of_book):
    """The picture of one item table row; skill_of_book maps a book or scroll to the skill it teaches."""
    i, kind = row["id"], row["type"]
    if i == 1:
        return money.diamond()
    if i == 2:
        return money.blood_gem()
    if i == 3:
        return money.coin()
    if i == 4:
        return money.token()
    if kind == 1:
        return {101: guns.light_rounds, 102: guns.belt_rounds, 103: guns.shells}.get(i, guns.light_rounds)()
    if kind == 2:
        return vial(GENE[i]) if i in GENE else placed(signs.helix(q(row), rgb("#f0c030")), 0.5, 0.5, 0.9)
    if kind == 3:
        skill = skill_of_book(row)
        return signs.book(skill) if row["subType"] == 1 else signs.scroll(signs.sign(skill))
    if kind == 4:
        return paper_map(q(row))
    if kind == 5:
        return treasure(row)
    if kind == 6:
        return KEPT.get(i, lambda: gift_box(q(row)))()
    if kind == 7:
        if i in HERB:
            return leaf(HERB[i])
        return {141: oil_can, 142: lens, 143: frame_plate}.get(i, frame_plate)()
    if kind == 8:
        return rune(RUNE.get(i, q(row)))
    if kind == 9:
        return USED.get(i, lambda: vial(q(row)))()
    if i == 401:
        return letter()
    if i == 300:
        return mystery_scroll()
    return stone(q(row))
