/*
 * Holds the fixed tables of noodles, toppings and soups, and the lookups that the rest of the
 * generator reads them through. Code that has a number gets its row from ByNumber, as LevelPlan
 * does to add up topping scores, while text that spells an ingredient in English is turned into a
 * number by Number. Both search All first and then Soups, and both throw on a miss, so a misspelt
 * or missing ingredient stops the run. Toppings is a filtered view of All, and LanguageFile
 * numbers its text keys by position in that view, which makes the order of the rows part of the
 * output.
 */
namespace ContentForge;

/// <summary>
/// The pantry. The numbers are fixed: the art is drawn under them and the save file's material levels
/// are indexed by them (102 is material 0). Scores rise with how special a topping is: garnishes earn
/// a little, meats and seafood more, the deluxe toppings of the last chapters the most.
/// </summary>
internal static class Ingredients
{
    /// <summary>
    /// Sits just below FirstTopping, so the noodles have a row in All yet drop out of Toppings and
    /// get no upgrade text.
    /// </summary>
    public const int Noodles = 101;
    /// <summary>
    /// Lower bound of the Toppings filter and the zero point for counting materials: nori, 105, is
    /// 105 − 102 = material 3.
    /// </summary>
    public const int FirstTopping = 102;
    /// <summary>
    /// Matches the last row of All, material 39. Toppings tests only the lower bound, so a row 142
    /// would be listed without this number changing; keep the two in step.
    /// </summary>
    public const int LastTopping = 141;
    /// <summary>
    /// The number that the short name "golden" gives in Number; it must match a row in Soups, or
    /// ByNumber would throw for it.
    /// </summary>
    public const int GoldenBroth = 301;
    public const int RedBroth = 302;

    /// <summary>
    /// Rows stand in rising order without gaps, and must stay so: LanguageFile writes intro0 and
    /// explain0 for the first topping, intro1 and explain1 for the second, so a row inserted or
    /// moved in the middle shifts the keys of all that follow. Topping names and descriptions may
    /// not hold a double quote, '=', '&gt;' or a line break, because LanguageFile throws on them.
    /// English names start in lower case, since recipes match them exactly and LanguageFile
    /// capitalises them for titles. The last value feeds LevelPlan's customer score, so changing it
    /// also moves the estimated targets.
    /// </summary>
    public static readonly Ingredient[] All =
    [
        new(101, new("noodles", "面条", "نودلز"),
            new("Springy wheat noodles, made fresh every morning.", "每天早上现做的弹牙面条。", "نودلز قمح مرنة تُحضَّر طازجة كل صباح."), 0),
        new(102, new("chashu pork", "叉烧肉", "تشاشو"),
            new("Slow-braised pork belly that melts in your mouth.", "慢火炖煮的叉烧，入口即化。", "شرائح لحم مطهوة على نار هادئة تذوب في الفم."), 10),
        new(103, new("soft-boiled egg", "半熟蛋", "بيض نصف مسلوق"),
            new("A jammy golden yolk, marinated overnight.", "在酱汁里泡了一整夜，蛋黄金黄流心。", "صفار ذهبي طري، متبّل طوال الليل."), 8),
        new(104, new("narutomaki", "鸣门卷", "ناروتوماكي"),
            new("Fish cake with a pink swirl, a ramen classic.", "带粉色花纹的鱼板，拉面的经典配料。", "كعكة سمك بدوّامة وردية، من كلاسيكيات الرامن."), 7),
        new(105, new("nori", "海苔", "نوري"),
            new("Crisp roasted seaweed with a taste of the sea.", "香脆的烤海苔，带着大海的味道。", "أعشاب بحرية محمّصة ومقرمشة بنكهة البحر."), 6),
        new(106, new("spring onion", "葱花", "بصل أخضر"),
            new("Fresh and bright, it wakes up every bowl.", "新鲜翠绿，让每一碗都更香。", "طازج ومنعش، يوقظ نكهة كل وعاء."), 5),
        new(107, new("bamboo shoots", "竹笋", "براعم الخيزران"),
            new("Savoury, crunchy shoots simmered in soy.", "用酱油煮过的竹笋，咸香爽脆。", "براعم مقرمشة مطهوة بصلصة الصويا."), 7),
        new(108, new("bean sprouts", "豆芽", "براعم الفول"),
            new("A crunchy handful, tossed in a hot wok.", "大火快炒的豆芽，清脆爽口。", "حفنة مقرمشة مقلّبة سريعًا في مقلاة ساخنة."), 6),
        new(109, new("sweet corn", "甜玉米", "ذرة حلوة"),
            new("Sunny kernels, sweet as summer.", "金黄的玉米粒，像夏天一样甜。", "حبّات مشمسة حلوة كالصيف."), 8),
        new(110, new("butter", "黄油", "زبدة"),
            new("A golden pat that melts into the broth.", "一小块黄油，慢慢融进汤里。", "قطعة ذهبية تذوب في المرق."), 9),
        new(111, new("shiitake", "香菇", "فطر شيتاكي"),
            new("Earthy mushrooms simmered until glossy.", "炖到油亮的香菇，香气浓郁。", "فطر غني النكهة مطهو حتى يلمع."), 10),
        new(112, new("spinach", "菠菜", "سبانخ"),
            new("Tender greens that soak up the soup.", "嫩嫩的菠菜，吸满了汤汁。", "أوراق طرية تتشرّب المرق."), 8),
        new(113, new("shrimp", "虾仁", "روبيان"),
            new("Plump, sweet shrimp fresh from the harbour.", "鲜甜饱满的虾仁，刚从港口运来。", "روبيان ممتلئ وحلو طازج من الميناء."), 14),
        new(114, new("fish cake", "鱼饼", "كعك السمك"),
            new("Soft, bouncy slices with a seaside flavour.", "软弹的鱼饼片，满是海边风味。", "شرائح طرية مرنة بنكهة الساحل."), 10),
        new(115, new("chilli threads", "辣椒丝", "خيوط الفلفل الحار"),
            new("Fine red threads with a gentle burn.", "细细的红辣椒丝，微微辣口。", "خيوط حمراء رفيعة بحرارة لطيفة."), 7),
        new(116, new("sesame seeds", "芝麻", "بذور السمسم"),
            new("Toasted seeds with a nutty crunch.", "炒香的芝麻，满口坚果香。", "بذور محمّصة بقرمشة تشبه المكسرات."), 6),
        new(117, new("garlic chips", "蒜片", "رقائق الثوم"),
            new("Golden fried garlic, bold and crispy.", "炸得金黄的蒜片，香脆浓烈。", "ثوم مقلي ذهبي، جريء ومقرمش."), 8),
        new(118, new("wood ear mushroom", "木耳", "فطر أذن الخشب"),
            new("Crunchy black mushroom in thin ribbons.", "切成细丝的黑木耳，爽脆可口。", "شرائط رفيعة من فطر أسود مقرمش."), 10),
        new(119, new("bok choy", "小白菜", "بوك تشوي"),
            new("Juicy baby greens, blanched just right.", "烫得刚刚好的小白菜，鲜嫩多汁。", "خضار صغيرة عصيرية مسلوقة بإتقان."), 9),
        new(120, new("chicken slices", "鸡肉片", "شرائح الدجاج"),
            new("Tender poached chicken, light and juicy.", "嫩滑的白切鸡肉，清爽多汁。", "دجاج مسلوق طري، خفيف وعصيري."), 14),
        new(121, new("spicy minced pork", "辣肉末", "لحم مفروم حار"),
            new("Fiery minced pork, the heart of tantanmen.", "香辣的肉末，担担面的灵魂。", "لحم مفروم ناري، قلب طبق التانتانمن."), 15),
        new(122, new("tofu", "豆腐", "توفو"),
            new("Silky cubes that drink up the broth.", "嫩滑的豆腐块，吸饱了汤汁。", "مكعبات حريرية تتشرّب المرق."), 11),
        new(123, new("wakame", "海带芽", "واكامي"),
            new("Silky seaweed that tastes of the ocean.", "滑嫩的海带芽，满是海洋的味道。", "طحالب ناعمة بطعم المحيط."), 10),
        new(124, new("kimchi", "泡菜", "كيمتشي"),
            new("Tangy, spicy cabbage with a real kick.", "酸辣开胃的韩式泡菜。", "ملفوف حامض وحار بلسعة قوية."), 13),
        new(125, new("red ginger", "红姜", "زنجبيل أحمر"),
            new("Sharp pickled ginger that cuts the richness.", "酸酸的红姜，清爽又开胃。", "زنجبيل مخلّل حاد يوازن الدسم."), 9),
        new(126, new("enoki", "金针菇", "فطر إينوكي"),
            new("Delicate golden needles with a gentle crunch.", "细长的金针菇，口感脆嫩。", "فطر رفيع ذهبي بقرمشة خفيفة."), 12),
        new(127, new("crab stick", "蟹棒", "أصابع السلطعون"),
            new("Sweet, flaky sticks with a taste of the sea.", "鲜甜的蟹棒，一丝一丝很好吃。", "أصابع حلوة هشّة بطعم البحر."), 15),
        new(128, new("clams", "蛤蜊", "بطلينوس"),
            new("Briny little clams that open in the steam.", "在热气中张开的小蛤蜊，鲜美无比。", "محار صغير مالح ينفتح في البخار."), 16),
        new(129, new("squid", "鱿鱼", "حبّار"),
            new("Tender rings of squid, lightly seared.", "微微煎过的鱿鱼圈，软嫩弹牙。", "حلقات حبّار طرية محمّرة قليلًا."), 17),
        new(130, new("scallop", "扇贝", "أسقلوب"),
            new("Sweet, buttery scallops, a seaside treasure.", "香甜的扇贝，来自海边的宝贝。", "أسقلوب حلو زبدي، كنز من البحر."), 20),
        new(131, new("beef slices", "牛肉片", "شرائح لحم البقر"),
            new("Thin-sliced beef, tender and rich.", "薄切的牛肉片，鲜嫩浓香。", "لحم بقري رقيق، طري وغني."), 20),
        new(132, new("fried tofu pouch", "油豆腐", "جيب التوفو المقلي"),
            new("Sweet fried tofu, soaked in broth.", "吸满汤汁的甜味油豆腐。", "توفو مقلي حلو مشبع بالمرق."), 16),
        new(133, new("tempura shrimp", "天妇罗虾", "روبيان التمبورا"),
            new("A crunchy golden shrimp, fried to order.", "现炸的天妇罗虾，外酥里嫩。", "روبيان ذهبي مقرمش يُقلى عند الطلب."), 22),
        new(134, new("lotus root", "莲藕", "جذر اللوتس"),
            new("Crisp, lacy slices with a mild sweetness.", "爽脆的莲藕片，淡淡清甜。", "شرائح مقرمشة كالدانتيل بحلاوة خفيفة."), 15),
        new(135, new("pickled mustard greens", "酸菜", "خردل أخضر مخلّل"),
            new("Tangy pickled greens that brighten the broth.", "酸香的酸菜，让汤头更开胃。", "خضار مخللة حامضة تنعش المرق."), 14),
        new(136, new("quail eggs", "鹌鹑蛋", "بيض السمّان"),
            new("Tiny eggs, big on charm.", "小小的鹌鹑蛋，圆圆的很可爱。", "بيض صغير بسحر كبير."), 18),
        new(137, new("cheese", "芝士", "جبن"),
            new("Melty cheese for a rich, creamy bowl.", "会拉丝的芝士，让汤更香浓。", "جبن ذائب لوعاء غني وكريمي."), 20),
        new(138, new("fried chicken", "炸鸡", "دجاج مقلي"),
            new("Crispy karaage, juicy on the inside.", "外酥里嫩的日式炸鸡。", "كاراجي مقرمش وعصيري من الداخل."), 24),
        new(139, new("yuzu peel", "柚子皮", "قشر اليوزو"),
            new("A zesty twist of Japanese citrus.", "清香的柚子皮，带来一丝果香。", "لمسة منعشة من الحمضيات اليابانية."), 18),
        new(140, new("crispy shallots", "炸葱酥", "بصل مقرمش"),
            new("Crunchy fried shallots with a sweet aroma.", "香脆的炸葱酥，香气扑鼻。", "بصل صغير مقلي مقرمش برائحة حلوة."), 16),
        new(141, new("salmon roe", "三文鱼籽", "بيض السلمون"),
            new("Jewel-bright pearls that burst with flavour.", "像宝石一样的三文鱼籽，一咬就爆开。", "لآلئ لامعة كالجواهر تنفجر بالنكهة."), 26),
    ];

    /// <summary>
    /// Kept apart from All because 301 and 302 would pass the Toppings test of 102 or more and be
    /// written out as upgradable materials 40 and 41. They add 0 to the score, as the noodles do.
    /// </summary>
    public static readonly Ingredient[] Soups =
    [
        new(301, new("golden broth", "金汤", "المرق الذهبي"),
            new("A clear, golden broth simmered all day.", "熬了一整天的清澈金汤。", "مرق ذهبي صافٍ يُطهى طوال اليوم."), 0),
        new(302, new("red spicy broth", "红汤", "المرق الأحمر الحار"),
            new("A fiery red broth for brave eaters.", "给勇敢食客的火红辣汤。", "مرق أحمر ناري للشجعان."), 0),
    ];

    /// <summary>
    /// Scans the rows in order and returns the first match, so a duplicated number would hide the
    /// later row. An unknown number throws instead of returning null, which lets callers read the
    /// result directly: for a bowl with chashu alone, LevelPlan takes ByNumber(102).Coin = 10 and
    /// reaches 5 + 10 + 2 + 10 = 27 without a drink.
    /// </summary>
    public static Ingredient ByNumber(int number) =>
        All.Concat(Soups).FirstOrDefault(i => i.Number == number)
        ?? throw new ArgumentException($"no ingredient {number}");

    /// <summary>Finds an ingredient by its English name, as the recipes and layouts spell them.</summary>
    public static int Number(string englishName)
    {
        // Only the outer spaces are forgiven: " nori " gives 105, but "Nori" or a doubled inner
        // space finds nothing.
        string key = englishName.Trim();
        // The two soups have short names that differ from their English names in the table, so the
        // loop below would not find them. The full names "golden broth" and "red spicy broth"
        // still work through that loop.
        switch (key)
        {
            case "golden": return GoldenBroth;
            case "red": return RedBroth;
        }
        // An ordinal comparison keeps the result independent of the machine's culture. English
        // names must stay unique across both tables, since the first match wins.
        foreach (var i in All.Concat(Soups))
            if (string.Equals(i.Name.En, key, StringComparison.Ordinal))
                return i.Number;
        // Quotes the text as it was passed in, before trimming, so it can be searched for in the
        // recipe or layout. Empty text ends here too, as no row has an empty name.
        throw new ArgumentException($"unknown ingredient \"{englishName}\"");
    }

    /// <summary>
    /// Filters anew on each enumeration and keeps the order of All, giving 40 rows from 102 to 141.
    /// The position in this sequence equals Number − FirstTopping only while All has no gaps.
    /// </summary>
    public static IEnumerable<Ingredient> Toppings => All.Where(i => i.Number >= FirstTopping);
}
