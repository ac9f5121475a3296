"""Texts of the temple's tower set-up and end panels: (en, zh, zh_ft, ja, ru, sp, pt)."""

TEMPLE = {
    11500: ("Back to the hall", "返回大厅", "返回大廳", "ホールへ戻る", "В зал", "Volver a la sala", "Voltar ao salão"),
    11501: ("Every stage of the temple is passed.", "神殿的所有关卡都已通过。", "神殿的所有關卡都已通過。",
            "神殿のステージはすべてクリア済みです。", "Все этапы храма пройдены.", "Has superado todas las etapas del templo.",
            "Todas as etapas do templo foram vencidas."),
    11502: ("Guard pet", "守护宠物", "守護寵物", "守護ペット", "Питомец-страж", "Mascota guardiana", "Mascote guardião"),
    11503: ("Tower gun", "塔上枪械", "塔上槍械", "タワーの銃", "Оружие башни", "Arma de la torre", "Arma da torre"),
}
