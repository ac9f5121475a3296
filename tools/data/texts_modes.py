"""Texts of the devil altar's wave line, the arena entry panel and the boss re-challenge panel:
(en, zh, zh_ft, ja, ru, sp, pt)."""

MODES = {
    11400: ("Wave", "波次", "波次", "ウェーブ", "Волна", "Oleada", "Onda"),
    11401: ("Reward", "奖励", "獎勵", "報酬", "Награда", "Premio", "Prêmio"),
    11402: ("Entry", "入场费", "入場費", "参加費", "Взнос", "Entrada", "Entrada"),
    11403: ("Fight!", "开战！", "開戰！", "戦闘開始！", "В бой!", "¡A luchar!", "Lutar!"),
    11404: ("Squad", "出战", "出戰", "出場", "Отряд", "Equipo", "Equipe"),
    11405: ("Your pets", "你的宠物", "你的寵物", "あなたのペット", "Ваши питомцы", "Tus mascotas", "Seus pets"),
    11406: ("+1 challenge", "+1 次挑战", "+1 次挑戰", "挑戦 +1", "+1 вызов", "+1 desafío", "+1 desafio"),
}
