"""Texts of the talent panel (table "local", ids 11000-11099): (en, zh, zh_ft, ja, ru, sp, pt).

The talents' own names and texts follow the talent table: the n-th talent row (ids ascending) has its
name at 11010 + n and its text at 11051 + n, so a talent added to the tree needs its words here too.
"""

import creatures

NAME_TEXT, DESC_TEXT = 11010, 11051

PANEL = {
    11000: ("Shooter talent", "射手天赋", "射手天賦", "射手タレント", "Таланты стрелка", "Talento de tirador", "Talento de atirador"),
    11001: ("Hunter talent", "猎人天赋", "獵人天賦", "狩人タレント", "Таланты охотника", "Talento de cazador", "Talento de caçador"),
    11002: ("Adventure", "冒险", "冒險", "冒険", "Приключения", "Aventura", "Aventura"),
    11003: ("Free points: S%", "剩余点数：S%", "剩餘點數：S%", "残りポイント：S%", "Свободные очки: S%", "Puntos libres: S%", "Pontos livres: S%"),
    11004: ("Shooter talent sets S% point is necessary.", "需要在射手天赋中投入S%点。", "需要在射手天賦中投入S%點。",
            "射手タレントにS%ポイントが必要です。", "Нужно вложить S% очк. в таланты стрелка.",
            "Se necesitan S% puntos en talento de tirador.", "São necessários S% pontos no talento de atirador."),
    11005: ("Hunter talent sets S% point is necessary.", "需要在猎人天赋中投入S%点。", "需要在獵人天賦中投入S%點。",
            "狩人タレントにS%ポイントが必要です。", "Нужно вложить S% очк. в таланты охотника.",
            "Se necesitan S% puntos en talento de cazador.", "São necessários S% pontos no talento de caçador."),
}

# English -> (zh, zh_ft, ja, ru, sp, pt)
WORDS = {
    "Steady Hands": ("稳定之手", "穩定之手", "安定した手", "Твёрдая рука", "Pulso firme", "Mãos firmes"),
    "Hit chance +1% per point.": ("每点命中率+1%。", "每點命中率+1%。", "1ポイントごとに命中率+1%。", "Меткость +1% за очко.", "Probabilidad de acierto +1% por punto.", "Chance de acerto +1% por ponto."),
    "Quick Draw": ("快速拔枪", "快速拔槍", "早抜き", "Быстрая рука", "Desenfundado rápido", "Saque rápido"),
    "Switching guns is faster.": ("切换枪械更快。", "切換槍械更快。", "銃の持ち替えが速くなる。", "Оружие меняется быстрее.", "Cambiar de arma es más rápido.", "Trocar de arma é mais rápido."),
    "Keen Eye": ("锐眼", "銳眼", "鋭い目", "Зоркий глаз", "Ojo agudo", "Olho aguçado"),
    "Critical chance +1% per point.": ("每点暴击率+1%。", "每點暴擊率+1%。", "1ポイントごとに会心率+1%。", "Шанс крита +1% за очко.", "Probabilidad de crítico +1% por punto.", "Chance de crítico +1% por ponto."),
    "Scavenger": ("拾荒者", "拾荒者", "あさり屋", "Мародёр", "Carroñero", "Catador"),
    "Coins from beasts +3% per point.": ("每点野兽掉落金币+3%。", "每點野獸掉落金幣+3%。", "1ポイントごとに獣のコイン+3%。", "Монеты со зверей +3% за очко.", "Monedas de bestias +3% por punto.", "Moedas das feras +3% por ponto."),
    "Hard Hitter": ("重击手", "重擊手", "強打者", "Тяжёлый удар", "Golpe duro", "Golpe pesado"),
    "Attack +2% per point.": ("每点攻击+2%。", "每點攻擊+2%。", "1ポイントごとに攻撃+2%。", "Атака +2% за очко.", "Ataque +2% por punto.", "Ataque +2% por ponto."),
    "Field Medic": ("战地医生", "戰地醫生", "衛生兵", "Полевой медик", "Médico de campo", "Médico de campo"),
    "Cure heals 4% more per point.": ("每点治疗量+4%。", "每點治療量+4%。", "1ポイントごとに回復量+4%。", "Лечение +4% за очко.", "La cura sana un 4% más por punto.", "A cura recupera 4% a mais por ponto."),
    "Ammo Belt": ("弹药带", "彈藥帶", "弾帯", "Патронташ", "Cinturón de munición", "Cinto de munição"),
    "Ammunition per shot -2% per point.": ("每点每发耗弹-2%。", "每點每發耗彈-2%。", "1ポイントごとに1発の弾薬-2%。", "Патронов за выстрел −2% за очко.", "Munición por disparo -2% por punto.", "Munição por tiro -2% por ponto."),
    "Head Hunter": ("爆头猎手", "爆頭獵手", "ヘッドハンター", "Охотник за головами", "Cazacabezas", "Caçador de cabeças"),
    "Head-shot damage +4% per point.": ("每点爆头伤害+4%。", "每點爆頭傷害+4%。", "1ポイントごとにヘッドショット+4%。", "Урон в голову +4% за очко.", "Daño en la cabeza +4% por punto.", "Dano na cabeça +4% por ponto."),
    "Treasure Sense": ("寻宝直觉", "尋寶直覺", "宝の嗅覚", "Нюх на клады", "Olfato de tesoro", "Faro de tesouro"),
    "Treasure chance of chests +1% per point.": ("每点宝箱出宝率+1%。", "每點寶箱出寶率+1%。", "1ポイントごとに宝箱の宝率+1%。", "Шанс сокровищ в сундуках +1% за очко.", "Probabilidad de tesoro en cofres +1% por punto.", "Chance de tesouro nos baús +1% por ponto."),
    "Gun Smith": ("枪匠", "槍匠", "銃職人", "Оружейник", "Armero", "Armeiro"),
    "Guns wear 4% slower per point.": ("每点枪械磨损减慢4%。", "每點槍械磨損減慢4%。", "1ポイントごとに銃の消耗-4%。", "Оружие изнашивается на 4% медленнее за очко.", "Las armas se desgastan un 4% menos por punto.", "As armas se desgastam 4% menos por ponto."),
    "Thick Skin": ("厚皮", "厚皮", "分厚い皮膚", "Толстая кожа", "Piel gruesa", "Pele grossa"),
    "Damage taken -2% per point.": ("每点受到伤害-2%。", "每點受到傷害-2%。", "1ポイントごとに被ダメージ-2%。", "Получаемый урон −2% за очко.", "Daño recibido -2% por punto.", "Dano recebido -2% por ponto."),
    "Deadeye": ("神枪手", "神槍手", "必中の目", "Снайпер", "Ojo certero", "Olho certeiro"),
    "Critical damage +5% per point.": ("每点暴击伤害+5%。", "每點暴擊傷害+5%。", "1ポイントごとに会心ダメージ+5%。", "Критический урон +5% за очко.", "Daño crítico +5% por punto.", "Dano crítico +5% por ponto."),
    "Survivor": ("幸存者", "倖存者", "生存者", "Выживший", "Superviviente", "Sobrevivente"),
    "Maximum life +3% per point.": ("每点生命上限+3%。", "每點生命上限+3%。", "1ポイントごとに最大体力+3%。", "Здоровье +3% за очко.", "Vida máxima +3% por punto.", "Vida máxima +3% por ponto."),
    "Tomb Master": ("古墓大师", "古墓大師", "墓の達人", "Мастер гробниц", "Maestro de tumbas", "Mestre das tumbas"),
    "Attack +5% and hit chance +3%.": ("攻击+5%，命中率+3%。", "攻擊+5%，命中率+3%。", "攻撃+5%、命中率+3%。", "Атака +5% и меткость +3%.", "Ataque +5% y acierto +3%.", "Ataque +5% e acerto +3%."),
    "Pack Runner": ("群奔", "群奔", "群れの疾走", "Бег стаи", "Corredor de manada", "Corredor da matilha"),
    "Pet speed +2% per point.": ("每点宠物速度+2%。", "每點寵物速度+2%。", "1ポイントごとにペットの速度+2%。", "Скорость питомцев +2% за очко.", "Velocidad de mascotas +2% por punto.", "Velocidade dos mascotes +2% por ponto."),
    "Vitality": ("活力", "活力", "活力", "Живучесть", "Vitalidad", "Vitalidade"),
    "Pet life +3% per point.": ("每点宠物生命+3%。", "每點寵物生命+3%。", "1ポイントごとにペットの体力+3%。", "Здоровье питомцев +3% за очко.", "Vida de mascotas +3% por punto.", "Vida dos mascotes +3% por ponto."),
    "Wolf Blood": ("狼之血", "狼之血", "狼の血", "Кровь волка", "Sangre de lobo", "Sangue de lobo"),
    "Wolf life +4% per point.": ("每点狼类生命+4%。", "每點狼類生命+4%。", "1ポイントごとに狼の体力+4%。", "Здоровье волков +4% за очко.", "Vida de lobos +4% por punto.", "Vida dos lobos +4% por ponto."),
    "Tiger Blood": ("虎之血", "虎之血", "虎の血", "Кровь тигра", "Sangre de tigre", "Sangue de tigre"),
    "Tiger life +4% per point.": ("每点虎类生命+4%。", "每點虎類生命+4%。", "1ポイントごとに虎の体力+4%。", "Здоровье тигров +4% за очко.", "Vida de tigres +4% por punto.", "Vida dos tigres +4% por ponto."),
    "Serpent Blood": ("蛇之血", "蛇之血", "蛇の血", "Кровь змея", "Sangre de serpiente", "Sangue de serpente"),
    "Serpent life +4% per point.": ("每点蛇类生命+4%。", "每點蛇類生命+4%。", "1ポイントごとに蛇の体力+4%。", "Здоровье змей +4% за очко.", "Vida de serpientes +4% por punto.", "Vida das serpentes +4% por ponto."),
    "Hardened Hide": ("硬化皮甲", "硬化皮甲", "硬い毛皮", "Закалённая шкура", "Piel endurecida", "Couro endurecido"),
    "Pet defence +3% per point.": ("每点宠物防御+3%。", "每點寵物防禦+3%。", "1ポイントごとにペットの防御+3%。", "Защита питомцев +3% за очко.", "Defensa de mascotas +3% por punto.", "Defesa dos mascotes +3% por ponto."),
    "Wolf Hide": ("狼皮", "狼皮", "狼の毛皮", "Волчья шкура", "Piel de lobo", "Pele de lobo"),
    "Wolf defence +4% per point.": ("每点狼类防御+4%。", "每點狼類防禦+4%。", "1ポイントごとに狼の防御+4%。", "Защита волков +4% за очко.", "Defensa de lobos +4% por punto.", "Defesa dos lobos +4% por ponto."),
    "Tiger Hide": ("虎皮", "虎皮", "虎の毛皮", "Тигриная шкура", "Piel de tigre", "Pele de tigre"),
    "Tiger defence +4% per point.": ("每点虎类防御+4%。", "每點虎類防禦+4%。", "1ポイントごとに虎の防御+4%。", "Защита тигров +4% за очко.", "Defensa de tigres +4% por punto.", "Defesa dos tigres +4% por ponto."),
    "Serpent Scales": ("蛇鳞", "蛇鱗", "蛇の鱗", "Змеиная чешуя", "Escamas de serpiente", "Escamas de serpente"),
    "Serpent defence +4% per point.": ("每点蛇类防御+4%。", "每點蛇類防禦+4%。", "1ポイントごとに蛇の防御+4%。", "Защита змей +4% за очко.", "Defensa de serpientes +4% por punto.", "Defesa das serpentes +4% por ponto."),
    "Sharp Fangs": ("利牙", "利牙", "鋭い牙", "Острые клыки", "Colmillos afilados", "Presas afiadas"),
    "Pet attack +3% per point.": ("每点宠物攻击+3%。", "每點寵物攻擊+3%。", "1ポイントごとにペットの攻撃+3%。", "Атака питомцев +3% за очко.", "Ataque de mascotas +3% por punto.", "Ataque dos mascotes +3% por ponto."),
    "Wolf Fangs": ("狼牙", "狼牙", "狼の牙", "Волчьи клыки", "Colmillos de lobo", "Presas de lobo"),
    "Wolf attack +4% per point.": ("每点狼类攻击+4%。", "每點狼類攻擊+4%。", "1ポイントごとに狼の攻撃+4%。", "Атака волков +4% за очко.", "Ataque de lobos +4% por punto.", "Ataque dos lobos +4% por ponto."),
    "Tiger Claws": ("虎爪", "虎爪", "虎の爪", "Тигриные когти", "Garras de tigre", "Garras de tigre"),
    "Tiger attack +4% per point.": ("每点虎类攻击+4%。", "每點虎類攻擊+4%。", "1ポイントごとに虎の攻撃+4%。", "Атака тигров +4% за очко.", "Ataque de tigres +4% por punto.", "Ataque dos tigres +4% por ponto."),
    "Serpent Venom": ("蛇毒", "蛇毒", "蛇の毒", "Змеиный яд", "Veneno de serpiente", "Veneno de serpente"),
    "Serpent attack +4% per point.": ("每点蛇类攻击+4%。", "每點蛇類攻擊+4%。", "1ポイントごとに蛇の攻撃+4%。", "Атака змей +4% за очко.", "Ataque de serpientes +4% por punto.", "Ataque das serpentes +4% por ponto."),
    "Evasion": ("闪避", "閃避", "回避", "Уклонение", "Evasión", "Evasão"),
    "Pet dodge +1% per point.": ("每点宠物闪避+1%。", "每點寵物閃避+1%。", "1ポイントごとにペットの回避+1%。", "Уклонение питомцев +1% за очко.", "Esquiva de mascotas +1% por punto.", "Esquiva dos mascotes +1% por ponto."),
    "Rest": ("休憩", "休憩", "休息", "Отдых", "Descanso", "Descanso"),
    "Pets recover life 5% more often per point.": ("每点宠物回血频率+5%。", "每點寵物回血頻率+5%。", "1ポイントごとにペットの回復頻度+5%。", "Питомцы лечатся на 5% чаще за очко.", "Las mascotas recuperan vida un 5% más a menudo por punto.", "Os mascotes recuperam vida 5% mais vezes por ponto."),
    "Wolf Rest": ("狼之休憩", "狼之休憩", "狼の休息", "Отдых волка", "Descanso del lobo", "Descanso do lobo"),
    "Wolves recover life 5% more often per point.": ("每点狼类回血频率+5%。", "每點狼類回血頻率+5%。", "1ポイントごとに狼の回復頻度+5%。", "Волки лечатся на 5% чаще за очко.", "Los lobos recuperan vida un 5% más a menudo por punto.", "Os lobos recuperam vida 5% mais vezes por ponto."),
    "Tiger Rest": ("虎之休憩", "虎之休憩", "虎の休息", "Отдых тигра", "Descanso del tigre", "Descanso do tigre"),
    "Tigers recover life 5% more often per point.": ("每点虎类回血频率+5%。", "每點虎類回血頻率+5%。", "1ポイントごとに虎の回復頻度+5%。", "Тигры лечатся на 5% чаще за очко.", "Los tigres recuperan vida un 5% más a menudo por punto.", "Os tigres recuperam vida 5% mais vezes por ponto."),
    "Serpent Rest": ("蛇之休憩", "蛇之休憩", "蛇の休息", "Отдых змея", "Descanso de la serpiente", "Descanso da serpente"),
    "Serpents recover life 5% more often per point.": ("每点蛇类回血频率+5%。", "每點蛇類回血頻率+5%。", "1ポイントごとに蛇の回復頻度+5%。", "Змеи лечатся на 5% чаще за очко.", "Las serpientes recuperan vida un 5% más a menudo por punto.", "As serpentes recuperam vida 5% mais vezes por ponto."),
    "Wild Strength": ("野性之力", "野性之力", "野生の力", "Дикая сила", "Fuerza salvaje", "Força selvagem"),
    "Pet attack +4% per point.": ("每点宠物攻击+4%。", "每點寵物攻擊+4%。", "1ポイントごとにペットの攻撃+4%。", "Атака питомцев +4% за очко.", "Ataque de mascotas +4% por punto.", "Ataque dos mascotes +4% por ponto."),
    "Alpha Wolf": ("头狼", "頭狼", "群れの長の狼", "Вожак волков", "Lobo alfa", "Lobo alfa"),
    "Wolf attack +5% per point.": ("每点狼类攻击+5%。", "每點狼類攻擊+5%。", "1ポイントごとに狼の攻撃+5%。", "Атака волков +5% за очко.", "Ataque de lobos +5% por punto.", "Ataque dos lobos +5% por ponto."),
    "Alpha Tiger": ("虎王", "虎王", "虎の王", "Вожак тигров", "Tigre alfa", "Tigre alfa"),
    "Tiger attack +5% per point.": ("每点虎类攻击+5%。", "每點虎類攻擊+5%。", "1ポイントごとに虎の攻撃+5%。", "Атака тигров +5% за очко.", "Ataque de tigres +5% por punto.", "Ataque dos tigres +5% por ponto."),
    "Alpha Serpent": ("蛇王", "蛇王", "蛇の王", "Вожак змей", "Serpiente alfa", "Serpente alfa"),
    "Serpent attack +5% per point.": ("每点蛇类攻击+5%。", "每點蛇類攻擊+5%。", "1ポイントごとに蛇の攻撃+5%。", "Атака змей +5% за очко.", "Ataque de serpientes +5% por punto.", "Ataque das serpentes +5% por ponto."),
    "Giant Growth": ("巨型成长", "巨型成長", "巨大化", "Гигантский рост", "Crecimiento gigante", "Crescimento gigante"),
    "Pet life +5% per point.": ("每点宠物生命+5%。", "每點寵物生命+5%。", "1ポイントごとにペットの体力+5%。", "Здоровье питомцев +5% за очко.", "Vida de mascotas +5% por punto.", "Vida dos mascotes +5% por ponto."),
    "Blood Bond": ("血之羁绊", "血之羈絆", "血の絆", "Кровная связь", "Vínculo de sangre", "Laço de sangue"),
    "Pets steal life from their prey.": ("宠物从猎物身上吸取生命。", "寵物從獵物身上吸取生命。", "ペットが獲物から体力を吸い取る。", "Питомцы крадут здоровье у добычи.", "Las mascotas roban vida a sus presas.", "Os mascotes roubam vida das presas."),
    "War Cry": ("战吼", "戰吼", "雄叫び", "Боевой клич", "Grito de guerra", "Grito de guerra"),
    "Pets taunt more strongly.": ("宠物嘲讽更强。", "寵物嘲諷更強。", "ペットの挑発が強くなる。", "Питомцы сильнее отвлекают врагов.", "Las mascotas provocan con más fuerza.", "Os mascotes provocam com mais força."),
    "Beast Lord": ("兽王", "獸王", "獣の王", "Повелитель зверей", "Señor de las bestias", "Senhor das feras"),
    "Pets taunt much more strongly.": ("宠物嘲讽大幅增强。", "寵物嘲諷大幅增強。", "ペットの挑発がとても強くなる。", "Питомцы гораздо сильнее отвлекают врагов.", "Las mascotas provocan con mucha más fuerza.", "Os mascotes provocam com muito mais força."),
    "Shared Blood": ("共享之血", "共享之血", "分かち合う血", "Общая кровь", "Sangre compartida", "Sangue partilhado"),
    "Part of the life your pets steal heals you.": ("宠物吸取的部分生命会治疗你。", "寵物吸取的部分生命會治療你。", "ペットが吸った体力の一部があなたを癒す。", "Часть украденного питомцами здоровья лечит вас.", "Parte de la vida que roban tus mascotas te cura.", "Parte da vida que os mascotes roubam cura você."),
}


def _entry(english):
    if english not in WORDS:
        raise ValueError("talent words without translation: %r" % english)
    return (english,) + WORDS[english]


def texts():
    out = dict(PANEL)
    for n, row in enumerate(creatures.talent_rows()):
        out[NAME_TEXT + n] = _entry(row["name"])
        out[DESC_TEXT + n] = _entry(row["desc"])
    for tid in out:
        if not 11000 <= tid <= 11099:
            raise ValueError("text %d is outside the talent panel's ids" % tid)
    return out


TEXTS = texts()
