"""The house ad's pictures for our other game: a tomb gate at dusk, a beast's head over a crossed gun, and
a treasure chest, each on a framed dusk sky so the cycle reads as one advert."""
from raster import circle, box, poly, star, vgrad, rgrad, rgb
from layers import L, THIN, placed
import art_people as people
import art_guns as guns

NAMES = ("gate", "beast", "chest")


def _sky():
    return [L(box(0.5, 0.5, 0.47, 0.47, 0.08), vgrad(rgb("#3a2450"), rgb("#d0703a"), 0.05, 0.95), 0.04),
            L(circle(0.74, 0.3, 0.1), rgrad(rgb("#fff2c0"), rgb("#f0b040"), 0.74, 0.3, 0.1), 0)]


def gate():
    return _sky() + [
        L(poly([(0.12, 0.9), (0.5, 0.42), (0.88, 0.9)]), vgrad(rgb("#6a5a48"), rgb("#3a3028"), 0.42, 0.9)),
        L(box(0.5, 0.78, 0.12, 0.12, 0.02), rgb("#120c08"), THIN),
        L(star(0.5, 0.36, 0.07, 0.03), rgb("#ffe070"), THIN),
    ]


def beast():
    return _sky() + placed(guns.pistol(), 0.5, 0.7, 0.55) + placed(people.pet(101), 0.5, 0.42, 0.6)


def chest():
    return _sky() + [
        L(box(0.5, 0.7, 0.3, 0.16, 0.03), vgrad(rgb("#a0642a"), rgb("#5a3414"), 0.54, 0.86)),
        L(box(0.5, 0.52, 0.3, 0.06, 0.05), rgb("#b87a34")),
        L(box(0.5, 0.62, 0.05, 0.06, 0.01), rgb("#f2c230"), THIN),
        L(star(0.3, 0.36, 0.06, 0.025), rgb("#ffffff"), 0),
        L(star(0.66, 0.42, 0.05, 0.02), rgb("#ffe070"), 0),
    ]


DRAWINGS = {"gate": gate, "beast": beast, "chest": chest}


def video_button():
    """The HUD's video button: a screen with a play mark over a diamond, dark so its white caption reads."""
    return [L(box(0.5, 0.5, 0.48, 0.48, 0.08), rgb("#2e2822"), 0.03),
            L(box(0.5, 0.36, 0.3, 0.2, 0.04), vgrad(rgb("#4a3a58"), rgb("#2a2030"), 0.16, 0.56), THIN),
            L(poly([(0.44, 0.26), (0.6, 0.36), (0.44, 0.46)]), rgb("#f0a030"), THIN)]
