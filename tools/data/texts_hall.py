"""Texts of the hall's bounty boards: (en, zh, zh_ft, ja, ru, sp, pt). S% marks where the game puts a value."""

HALL = {
    11600: ("Wanted", "悬赏", "懸賞", "指名手配", "Разыскивается", "Se busca", "Procura-se"),
    11601: ("Wanted treasure", "求购宝物", "求購寶物", "求む宝物", "Ищу сокровище", "Se busca tesoro", "Procura-se tesouro"),
    11602: ("Coins: S%", "金币：S%", "金幣：S%", "コイン：S%", "Монеты: S%", "Monedas: S%", "Moedas: S%"),
    11603: ("Experience: S%", "经验：S%", "經驗：S%", "経験値：S%", "Опыт: S%", "Experiencia: S%", "Experiência: S%"),
    11604: ("Diamonds: S%", "钻石：S%", "鑽石：S%", "ダイヤ：S%", "Алмазы: S%", "Diamantes: S%", "Diamantes: S%"),
}
