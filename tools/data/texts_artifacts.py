"""Texts of the artifact panel and the artifact trader: (en, zh, zh_ft, ja, ru, sp, pt)."""

TEXTS = {
    11100: ("Artifact bag", "神器背包", "神器背包", "神器バッグ", "Сумка артефактов", "Bolsa de artefactos", "Bolsa de artefatos"),
    11101: ("Tap an artifact twice to wear it or take it off.", "连点两下神器即可佩戴或卸下。", "連點兩下神器即可佩戴或卸下。",
            "神器を2回タップで装備・解除。", "Дважды нажмите на артефакт, чтобы надеть или снять его.",
            "Toca dos veces un artefacto para ponértelo o quitártelo.", "Toque duas vezes num artefato para usá-lo ou tirá-lo."),
    11110: ("Trade", "交易", "交易", "交換", "Обменять", "Cambiar", "Trocar"),
    11111: ("New offers", "刷新货品", "刷新貨品", "品揃え更新", "Новые товары", "Nuevas ofertas", "Novas ofertas"),
    11112: ("Price", "价格", "價格", "代価", "Цена", "Precio", "Preço"),
}
