"""Texts of the treasure bag, the wealth panel, the treasure map and the login-day gifts: (en, zh, zh_ft, ja, ru, sp, pt)."""

TREASURE_UI = {
    11300: ("No treasures yet. Open chests in the tombs to find some.", "还没有宝藏。去古墓里打开宝箱来寻找吧。",
            "還沒有寶藏。去古墓裡打開寶箱來尋找吧。", "まだ宝がありません。墓の宝箱を開けて見つけよう。",
            "Сокровищ пока нет. Открывайте сундуки в гробницах.", "Aún no tienes tesoros. Abre cofres en las tumbas.",
            "Ainda não há tesouros. Abra baús nas tumbas."),
    11301: ("No scores yet.", "暂无分数。", "暫無分數。", "まだスコアがありません。", "Пока нет очков.", "Aún no hay puntuaciones.",
            "Ainda não há pontuações."),
    11302: ("Treasure cave", "藏宝洞", "藏寶洞", "宝の洞窟", "Пещера сокровищ", "Cueva del tesoro", "Caverna do tesouro"),
    11303: ("You dug up the way into a treasure room!", "你挖出了通往藏宝室的路！", "你挖出了通往藏寶室的路！",
            "宝の部屋への道を掘り当てた！", "Вы откопали вход в сокровищницу!", "¡Has desenterrado la entrada a una sala del tesoro!",
            "Você desenterrou a entrada de uma sala do tesouro!"),
    11304: ("Voice", "叫声", "叫聲", "鳴き声", "Голос", "Voz", "Voz"),
}
