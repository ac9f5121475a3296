"""The bosses' portraits for the re-challenge list: a beast's head of one of four kinds on a dark disc, its
colours turning with the boss's picture number so that neighbours in the list differ."""
from raster import circle, ring, rgb
from layers import L
import art_people as people

SKINS = [rgb(c) for c in ("#7a5a3a", "#5a6e3a", "#8a3a2a", "#4a5a7a", "#8a7a4a", "#5a3a6a", "#3a6a5a", "#9a5a2a")]
BELLIES = [rgb(c) for c in ("#d8c8a0", "#c8d8a0", "#e0b090", "#b0c0e0", "#e8e0b0", "#d0b0e0", "#a0e0c8", "#f0c890")]
KINDS = [lambda s, b: people._raptor(s, b), lambda s, b: people._feline(s, b, fangs=True),
         lambda s, b: people._canine(s, b), lambda s, b: people._triceratops(s, b)]


def boss(model):
    skin, belly = SKINS[model % len(SKINS)], BELLIES[(model // 3) % len(BELLIES)]
    # The altar's three fiends burn red; the tomb bosses sit on a dark stone disc.
    back = rgb("#5a1010") if model >= 200 else rgb("#2a2622")
    rim = rgb("#e04020") if model >= 200 else rgb("#c8a040")
    return [L(circle(0.5, 0.5, 0.48), back), L(ring(0.5, 0.5, 0.46, 0.03), rim)] + KINDS[model % len(KINDS)](skin, belly)
