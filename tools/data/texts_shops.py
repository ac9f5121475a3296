"""Texts of the goods shop's tabs and the gun shops' buttons: (en, zh, zh_ft, ja, ru, sp, pt)."""

SHOPS = {
    11200: ("Supplies", "补给", "補給", "補給品", "Припасы", "Suministros", "Suprimentos"),
    11201: ("Gunsmith", "枪匠", "槍匠", "銃職人", "Оружейник", "Armero", "Armeiro"),
    11202: ("Skills", "技能", "技能", "スキル", "Навыки", "Habilidades", "Habilidades"),
    11203: ("Rare goods", "稀有商品", "稀有商品", "希少品", "Редкое", "Rarezas", "Raridades"),
    11204: ("New stock", "刷新货物", "刷新貨物", "品揃え更新", "Обновить", "Renovar", "Renovar"),
    11205: ("Guns", "枪械", "槍械", "銃", "Оружие", "Armas", "Armas"),
    11206: ("Ammunition", "弹药", "彈藥", "弾薬", "Патроны", "Munición", "Munição"),
}
