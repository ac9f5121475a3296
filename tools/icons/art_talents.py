"""The talent nodes: a talent's sign on a square plate, red-brown for the shooter tree and green for the
hunter tree; the hunter tree's plate takes the colour of the pet kind the talent names."""
from raster import box, vgrad, rgrad, rgb, star
from layers import L, placed
import art_signs as signs
from art_money import coin
from art_guns import bullet

SHOOTER_SIGNS = {
    1: signs.crosshair, 2: signs.boot, 3: signs.eye, 4: coin, 5: signs.skull, 6: signs.first_aid,
    7: bullet, 8: signs.bullseye, 9: signs.compass, 10: signs.hammer, 11: signs.shield,
    12: lambda: signs.crosshair(rgb("#f6d04d")), 13: signs.heart,
    14: lambda: [L(star(0.5, 0.5, 0.42, 0.18), vgrad(rgb("#fff0a0"), rgb("#c89018"), 0.08, 0.92))],
}
# What a hunter talent raises, read from its text, and the sign that shows it.
HUNTER_WORDS = [("steal", signs.helix), ("taunt", signs.bullseye), ("speed", signs.boot), ("dodge", signs.eye),
                ("recover", signs.plus), ("defence", signs.shield), ("attack", signs.skull), ("life", signs.heart)]
KIND_PLATES = {"wol": ("#5a7896", "#1e2a38"), "tig": ("#c87a28", "#4a2608"), "serp": ("#4f9a48", "#1c3a1a")}


def plate(top, bottom):
    return [L(box(0.5, 0.5, 0.46, 0.46, 0.1), vgrad(rgb("#e0c890"), rgb("#6e5a30"), 0.04, 0.96)),
            L(box(0.5, 0.5, 0.4, 0.4, 0.08), rgrad(rgb(top), rgb(bottom), 0.45, 0.4, 0.5), 0.02)]


def talent(row):
    if row["type"] == 1:
        draw = SHOOTER_SIGNS.get(row["id"], SHOOTER_SIGNS[14])
        return plate("#9a3a2a", "#3a120c") + placed(draw(), 0.5, 0.5, 0.6)
    text = row["desc"].lower()
    draw = next((d for word, d in HUNTER_WORDS if word in text), signs.heart)
    colours = next((c for kind, c in KIND_PLATES.items() if kind in text), ("#7a5aa8", "#2a1a40"))
    return plate(*colours) + placed(draw(), 0.5, 0.5, 0.6)
