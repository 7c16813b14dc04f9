/*
 * Holds the fixed menu of bowls as one static array, which other code reads and nothing here
 * changes. Summary filters it by Debut to list what each block of fifteen levels adds, while
 * TableWriter walks it from start to end for the recipe tables and pays rewards from each entry's
 * Group and topping count. Each bowl is only text until someone reads Toppings, Soup or Contents;
 * Recipe then splits the string and looks the names up through Ingredients.Number, afresh on each
 * read. Building the array therefore checks no ingredient name.
 */
namespace ContentForge;

/// <summary>
/// The 82 ramen, chapter by chapter. Each chapter of 30 levels has its own bowl and its own menu:
/// the stall's classics, then mushrooms and the first seafood, spicy and hearty bowls, the harbour,
/// rich meats and tempura, and the deluxe bowls of the last chapter. Within a chapter the bowls grow
/// from two or three toppings to five, and the red broth arrives in chapter one's second half.
/// Every recipe fits the workbench of the level that introduces it (the generator checks).
/// </summary>
internal static class Recipes
{
    /// <summary>
    /// Keep the entries in Number order without gaps: RamenFoodList writes no recipe number, so an
    /// entry's place in the array is its only identity there. Group depends on Number alone, so
    /// chapter two must start at 13 ((13 - 13) / 14 + 2 = 2) and chapter six at 69 (56 / 14 + 2 =
    /// 6). Debut must not fall either, because Summary prints the first and last match of a block
    /// as a range. Each Bowl needs its "|", or Soup indexes past the end of the split. Recipe 1 is
    /// also the bowl the tutorial cooks: noodles, chashu pork, golden broth.
    /// </summary>
    public static readonly Recipe[] All =
    [
        // Chapter 1 (levels 1–30): the stall's classics.
        new(1, new("Chashu Ramen", "叉烧拉面", "رامن التشاشو"), "chashu pork | golden", 1),
        new(2, new("Ajitama Ramen", "半熟蛋拉面", "رامن البيض المتبّل"), "soft-boiled egg, spring onion | golden", 2),
        new(3, new("Naruto Ramen", "鸣门卷拉面", "رامن الناروتو"), "narutomaki, nori | golden", 3),
        new(4, new("Chashu Egg Ramen", "叉烧蛋拉面", "رامن التشاشو بالبيض"), "chashu pork, soft-boiled egg, spring onion | golden", 5),
        new(5, new("Shio Menma Ramen", "竹笋盐味拉面", "رامن الملح بالخيزران"), "bamboo shoots, nori, spring onion | golden", 7),
        new(6, new("Tokyo Shoyu Ramen", "东京酱油拉面", "رامن طوكيو بالصويا"), "chashu pork, nori, bamboo shoots, narutomaki | golden", 10),
        new(7, new("Stall Special Ramen", "小摊招牌拉面", "رامن الكشك المميّز"), "chashu pork, soft-boiled egg, narutomaki, nori, bamboo shoots | golden", 13),
        new(8, new("Butter Corn Ramen", "黄油玉米拉面", "رامن الزبدة والذرة"), "sweet corn, butter, spring onion | golden", 16),
        new(9, new("Red Fire Ramen", "红火拉面", "رامن النار الحمراء"), "chilli threads, spring onion | red", 19),
        new(10, new("Sapporo Miso Ramen", "札幌味噌拉面", "رامن سابورو بالميسو"), "bean sprouts, sweet corn, butter, chashu pork | golden", 22),
        new(11, new("Spicy Chashu Ramen", "香辣叉烧拉面", "رامن التشاشو الحار"), "chashu pork, chilli threads, soft-boiled egg, bean sprouts | red", 25),
        new(12, new("Hokkaido Special Ramen", "北海道特选拉面", "رامن هوكايدو الخاص"), "chashu pork, sweet corn, butter, soft-boiled egg, nori | golden", 28),

        // Chapter 2 (levels 31–60): mushrooms, greens and the first catch of the day.
        new(13, new("Shiitake Shoyu Ramen", "香菇酱油拉面", "رامن الشيتاكي بالصويا"), "shiitake, spring onion, chashu pork | golden", 31),
        new(14, new("Spinach Shio Ramen", "菠菜盐味拉面", "رامن السبانخ بالملح"), "spinach, soft-boiled egg, nori | golden", 32),
        new(15, new("Ebi Shio Ramen", "鲜虾盐味拉面", "رامن الروبيان بالملح"), "shrimp, spring onion, nori | golden", 33),
        new(16, new("Sesame Chilli Ramen", "芝麻香辣拉面", "رامن السمسم الحار"), "sesame seeds, chilli threads, spinach | red", 35),
        new(17, new("Seaside Fish Cake Ramen", "海边鱼饼拉面", "رامن كعك السمك الساحلي"), "fish cake, narutomaki, nori, spring onion | golden", 37),
        new(18, new("Iekei Ramen", "家系拉面", "رامن إيكيه"), "chashu pork, spinach, nori | golden", 40),
        new(19, new("Red Shrimp Ramen", "红汤鲜虾拉面", "رامن الروبيان الأحمر"), "shrimp, chilli threads, shiitake, bamboo shoots | red", 43),
        new(20, new("Kumamoto Garlic Ramen", "熊本蒜香拉面", "رامن كوماموتو بالثوم"), "garlic chips, chashu pork, wood ear mushroom, soft-boiled egg | golden", 46),
        new(21, new("Wood Ear Ramen", "木耳拉面", "رامن فطر أذن الخشب"), "wood ear mushroom, spring onion, sesame seeds | golden", 48),
        new(22, new("Spicy Garlic Ramen", "香辣蒜片拉面", "رامن الثوم الحار"), "garlic chips, chilli threads, spring onion, chashu pork | red", 50),
        new(23, new("Mushroom Forest Ramen", "森林菌菇拉面", "رامن فطر الغابة"), "shiitake, wood ear mushroom, spinach, spring onion | golden", 52),
        new(24, new("Hakata Tonkotsu Ramen", "博多豚骨拉面", "رامن هاكاتا تونكوتسو"), "chashu pork, wood ear mushroom, sesame seeds, spring onion | golden", 54),
        new(25, new("Seafood Shio Ramen", "海鲜盐味拉面", "رامن ثمار البحر بالملح"), "shrimp, fish cake, nori, spinach | golden", 56),
        new(26, new("Dragon Fire Ramen", "火龙拉面", "رامن نار التنين"), "chilli threads, garlic chips, shrimp, shiitake, sesame seeds | red", 58),

        // Chapter 3 (levels 61–90): spicy and hearty.
        new(27, new("Chicken Paitan Ramen", "鸡白汤拉面", "رامن الدجاج بايتان"), "chicken slices, spring onion, bok choy | golden", 61),
        new(28, new("Tantanmen", "担担面", "تانتانمن"), "spicy minced pork, sesame seeds, bok choy | red", 62),
        new(29, new("Kimchi Ramen", "泡菜拉面", "رامن الكيمتشي"), "kimchi, tofu, spring onion | red", 63),
        new(30, new("Soft Tofu Ramen", "嫩豆腐拉面", "رامن التوفو الطري"), "tofu, bean sprouts, soft-boiled egg | golden", 65),
        new(31, new("Garlic Chicken Ramen", "蒜香鸡肉拉面", "رامن الدجاج بالثوم"), "chicken slices, garlic chips, bean sprouts, soft-boiled egg | golden", 67),
        new(32, new("Taiwan Ramen", "台湾拉面", "رامن تايوان"), "spicy minced pork, chilli threads, garlic chips, spring onion | red", 70),
        new(33, new("Stamina Ramen", "元气满满拉面", "رامن الطاقة"), "chashu pork, garlic chips, kimchi, bean sprouts, soft-boiled egg | red", 73),
        new(34, new("Wakame Ramen", "海带芽拉面", "رامن الواكامي"), "wakame, spring onion, sesame seeds | golden", 76),
        new(35, new("Hakata Red Ginger Ramen", "博多红姜拉面", "رامن هاكاتا بالزنجبيل الأحمر"), "chashu pork, red ginger, sesame seeds, spring onion | golden", 78),
        new(36, new("Mapo Tofu Ramen", "麻婆豆腐拉面", "رامن مابو توفو"), "tofu, spicy minced pork, chilli threads, spring onion | red", 80),
        new(37, new("Chicken Wakame Ramen", "鸡肉海带芽拉面", "رامن الدجاج بالواكامي"), "chicken slices, wakame, bok choy, soft-boiled egg | golden", 82),
        new(38, new("Kimchi Tantanmen", "泡菜担担面", "تانتانمن بالكيمتشي"), "spicy minced pork, kimchi, sesame seeds, bok choy | red", 84),
        new(39, new("Garden Tofu Ramen", "田园豆腐拉面", "رامن التوفو والخضار"), "tofu, bok choy, wakame, sesame seeds | golden", 86),
        new(40, new("Volcano Ramen", "火山拉面", "رامن البركان"), "spicy minced pork, kimchi, chilli threads, chashu pork, soft-boiled egg | red", 88),

        // Chapter 4 (levels 91–120): the harbour.
        new(41, new("Asari Clam Ramen", "蛤蜊拉面", "رامن البطلينوس"), "clams, spring onion, wakame | golden", 91),
        new(42, new("Enoki Ramen", "金针菇拉面", "رامن الإينوكي"), "enoki, soft-boiled egg, nori | golden", 92),
        new(43, new("Crab Stick Ramen", "蟹棒拉面", "رامن أصابع السلطعون"), "crab stick, fish cake, spring onion | golden", 93),
        new(44, new("Spicy Squid Ramen", "香辣鱿鱼拉面", "رامن الحبّار الحار"), "squid, chilli threads, spring onion | red", 95),
        new(45, new("Scallop Shio Ramen", "扇贝盐味拉面", "رامن الأسقلوب بالملح"), "scallop, nori, wakame, spring onion | golden", 97),
        new(46, new("Nagasaki Champon", "长崎什锦海鲜面", "شامبون ناغاساكي"), "shrimp, squid, fish cake, crab stick | golden", 100),
        new(47, new("Jjamppong Seafood Ramen", "韩式辣海鲜面", "رامن جامبونغ البحري"), "clams, squid, shrimp, chilli threads, spring onion | red", 103),
        new(48, new("Butter Clam Ramen", "黄油蛤蜊拉面", "رامن البطلينوس بالزبدة"), "clams, butter, spring onion | golden", 106),
        new(49, new("Scallop Butter Ramen", "黄油扇贝拉面", "رامن الأسقلوب بالزبدة"), "scallop, butter, enoki, nori | golden", 108),
        new(50, new("Crab Miso Ramen", "蟹肉味噌拉面", "رامن السلطعون بالميسو"), "crab stick, soft-boiled egg, wakame, butter | golden", 110),
        new(51, new("Spicy Shrimp Enoki Ramen", "香辣虾仁金针菇拉面", "رامن الروبيان والإينوكي الحار"), "shrimp, enoki, spring onion, soft-boiled egg | red", 112),
        new(52, new("Fisherman's Ramen", "渔夫拉面", "رامن الصيّاد"), "squid, scallop, fish cake, nori | golden", 114),
        new(53, new("Red Tide Ramen", "红潮海鲜拉面", "رامن المدّ الأحمر"), "clams, crab stick, squid, wakame | red", 116),
        new(54, new("Ocean Treasure Ramen", "海洋宝藏拉面", "رامن كنوز المحيط"), "shrimp, scallop, crab stick, clams, squid | golden", 118),

        // Chapter 5 (levels 121–150): rich meats, tempura and autumn flavours.
        new(55, new("Beef Shio Ramen", "牛肉盐味拉面", "رامن لحم البقر بالملح"), "beef slices, spring onion, spinach | golden", 121),
        new(56, new("Kitsune Ramen", "狐狸拉面", "رامن كيتسوني"), "fried tofu pouch, spring onion, bamboo shoots | golden", 122),
        new(57, new("Tempura Shrimp Ramen", "天妇罗虾拉面", "رامن روبيان التمبورا"), "tempura shrimp, spring onion, soft-boiled egg | golden", 123),
        new(58, new("Lotus Root Ramen", "莲藕拉面", "رامن جذر اللوتس"), "lotus root, shiitake, spinach | golden", 125),
        new(59, new("Taipei Beef Ramen", "台北红烧牛肉拉面", "رامن تايبيه باللحم البقري"), "beef slices, chilli threads, pickled mustard greens, spring onion | red", 127),
        new(60, new("Pickled Greens Ramen", "酸菜叉烧拉面", "رامن الخضار المخللة"), "pickled mustard greens, chashu pork, bamboo shoots, soft-boiled egg | golden", 130),
        new(61, new("Tempura Garden Ramen", "天妇罗田园拉面", "رامن حديقة التمبورا"), "tempura shrimp, fried tofu pouch, lotus root, shiitake, spinach | golden", 133),
        new(62, new("Quail Egg Ramen", "鹌鹑蛋拉面", "رامن بيض السمّان"), "quail eggs, chashu pork, bamboo shoots | golden", 136),
        new(63, new("Garlic Beef Ramen", "蒜香牛肉拉面", "رامن اللحم البقري بالثوم"), "beef slices, garlic chips, shiitake, spring onion | golden", 138),
        new(64, new("Spicy Kitsune Ramen", "香辣狐狸拉面", "رامن كيتسوني الحار"), "fried tofu pouch, pickled mustard greens, spring onion | red", 140),
        new(65, new("Autumn Harvest Ramen", "秋日丰收拉面", "رامن حصاد الخريف"), "lotus root, shiitake, quail eggs, bamboo shoots | golden", 142),
        new(66, new("Red Tempura Ramen", "红汤天妇罗拉面", "رامن التمبورا الأحمر"), "tempura shrimp, garlic chips, spring onion, soft-boiled egg | red", 144),
        new(67, new("Sukiyaki Ramen", "寿喜烧拉面", "رامن سوكيياكي"), "beef slices, fried tofu pouch, shiitake, soft-boiled egg, spring onion | golden", 146),
        new(68, new("Shogun Ramen", "将军拉面", "رامن الشوغون"), "beef slices, tempura shrimp, quail eggs, lotus root, pickled mustard greens | red", 148),

        // Chapter 6 (levels 151–180): the deluxe bowls.
        new(69, new("Cheese Corn Ramen", "芝士玉米拉面", "رامن الجبن والذرة"), "cheese, sweet corn, spring onion | golden", 151),
        new(70, new("Karaage Ramen", "日式炸鸡拉面", "رامن الكاراجي"), "fried chicken, spring onion, nori | golden", 152),
        new(71, new("Yuzu Shio Ramen", "柚子盐味拉面", "رامن اليوزو بالملح"), "yuzu peel, chashu pork, nori | golden", 153),
        new(72, new("Crispy Shallot Ramen", "葱酥叉烧拉面", "رامن البصل المقرمش"), "crispy shallots, soft-boiled egg, chashu pork | golden", 155),
        new(73, new("Ikura Ramen", "三文鱼籽拉面", "رامن إيكورا"), "salmon roe, yuzu peel, nori | golden", 157),
        new(74, new("Spicy Cheese Ramen", "香辣芝士拉面", "رامن الجبن الحار"), "cheese, chilli threads, sweet corn, butter | red", 160),
        new(75, new("Golden Karaage Ramen", "黄金炸鸡拉面", "رامن الكاراجي الذهبي"), "fried chicken, sweet corn, butter, crispy shallots, soft-boiled egg | golden", 163),
        new(76, new("Kimchi Cheese Ramen", "泡菜芝士拉面", "رامن الكيمتشي بالجبن"), "kimchi, cheese, spring onion, soft-boiled egg | red", 166),
        new(77, new("Yuzu Scallop Ramen", "柚香扇贝拉面", "رامن الأسقلوب باليوزو"), "scallop, yuzu peel, nori, spring onion | golden", 168),
        new(78, new("Spicy Karaage Ramen", "香辣炸鸡拉面", "رامن الكاراجي الحار"), "fried chicken, kimchi, crispy shallots, spring onion | red", 170),
        new(79, new("Kaisen Ikura Ramen", "海鲜鱼籽拉面", "رامن كايسن إيكورا"), "salmon roe, scallop, soft-boiled egg, nori | golden", 172),
        new(80, new("Midnight Tantanmen", "深夜担担面", "تانتانمن منتصف الليل"), "spicy minced pork, crispy shallots, spring onion, soft-boiled egg | red", 174),
        new(81, new("Royal Yuzu Ramen", "皇家柚香拉面", "رامن اليوزو الملكي"), "chashu pork, yuzu peel, salmon roe, crispy shallots, soft-boiled egg | golden", 176),
        new(82, new("Legendary Stall Ramen", "传说中的小摊拉面", "رامن الكشك الأسطوري"), "chashu pork, soft-boiled egg, scallop, salmon roe, yuzu peel | golden", 178),
    ];
}
