/*
 * Keeps the wording of the screens as Text values, each holding its three languages side by side,
 * so a line cannot be added without all of them. Most groups are arrays whose order carries the
 * meaning, so an entry put in the middle shifts the ones after it; SaveNotice is looked up by key
 * instead. Only the cloud-lock lines are computed, by Lock. Other numbers in the sentences, such
 * as the 3 energy for a level or the 5 stars for an upgrade, are plain words and must be changed
 * by hand along with the rule they describe. Placeholders in braces must survive translation in
 * each language.
 */
namespace ContentForge;

/// <summary>
/// Everything the screens say, in English, Simplified Chinese and Arabic. The guide's speech boxes
/// are small (the soup step's holds two short lines), so the tutorial keeps to a sentence or two.
/// A text may not contain a double quote, "=" or "&gt;": the language files are cut on them.
/// </summary>
internal static class Texts
{
    /// <summary>The guide, entry by entry (entry 17 is spare: no step shows it).</summary>
    public static readonly Text[] Tutorial =
    [
        new("Welcome to your very own ramen stall! Let's cook the first bowl together.",
            "欢迎来到你自己的拉面小摊！我们一起来做第一碗拉面吧。",
            "أهلًا بك في كشك الرامن الخاص بك! هيا نُعِدّ أول وعاء معًا."),
        new("Tap Level 1 to open your stall.",
            "点击第1关，开张营业！",
            "اضغط على المستوى 1 لتفتح كشكك."),
        new("Tap Start! A level costs 3 energy.",
            "点击开始！每关消耗3点体力。",
            "اضغط ابدأ! كل مستوى يكلّف 3 نقاط من الطاقة."),
        new("Here comes your first customer! Tap anywhere to go on.",
            "第一位客人来了！点击任意处继续。",
            "وصل أول زبون! اضغط في أي مكان للمتابعة."),
        new("This bubble is the order. Tap it to see the recipe.",
            "气泡里是客人点的面，点一下看看配方。",
            "هذه الفقاعة هي الطلب. اضغط عليها لترى الوصفة."),
        new("Every ramen starts with noodles. Tap the noodles!",
            "每碗拉面都从面条开始，点击面条！",
            "كل رامن يبدأ بالنودلز. اضغط على النودلز!"),
        new("Now add the chashu pork.",
            "再加上叉烧肉。",
            "والآن أضف التشاشو."),
        new("Pour the golden broth!",
            "倒入金汤！",
            "اسكب المرق الذهبي!"),
        new("Ready! Tap the customer to serve.",
            "做好了！点击客人上菜。",
            "جاهز! اضغط على الزبون لتقدّم له الطبق."),
        new("Yum! Tap the coin to collect it.",
            "真香！点击金币收下。",
            "لذيذ! اضغط على العملة لتجمعها."),
        new("You discovered something new! Open your collection to claim a reward.",
            "你发现了新东西！打开收藏册领取奖励吧。",
            "اكتشفت شيئًا جديدًا! افتح مجموعتك لتستلم مكافأتك."),
        new("Tap here to claim your reward!",
            "点这里领取奖励！",
            "اضغط هنا لاستلام مكافأتك!"),
        new("This customer wants a drink too! Tap to go on.",
            "这位客人还想要一杯饮料！点击继续。",
            "هذا الزبون يريد مشروبًا أيضًا! اضغط للمتابعة."),
        new("Tap the drink to pick it up.",
            "点击饮料，把它拿起来。",
            "اضغط على المشروب لتلتقطه."),
        new("Now tap the customer to hand it over.",
            "再点击客人，把饮料递过去。",
            "والآن اضغط على الزبون لتسلّمه المشروب."),
        new("Out of stock! Call the supplier on the telephone.",
            "材料用完了！打电话给供货商补货吧。",
            "نفدت الكمية! اتصل بالمورّد عبر الهاتف."),
        new("Nobody ordered this bowl. Tip it into the bucket.",
            "没有人点这碗面，把它倒进桶里吧。",
            "لم يطلب أحد هذا الوعاء. أفرِغه في الدلو."),
        new("Serve fast: happy customers pay the most!",
            "上菜要快：开心的客人付得最多！",
            "قدّم بسرعة: الزبائن السعداء يدفعون أكثر!"),
        new("New upgrades are ready! Head back to the map.",
            "新的升级来啦！回到地图看看吧。",
            "ترقيات جديدة بانتظارك! عُد إلى الخريطة."),
        new("Treat waiting customers to a snack for extra hearts!",
            "给等待的客人送上小吃，让他们多几颗心！",
            "أعطِ المنتظرين وجبة خفيفة لقلوب إضافية!"),
    ];

    /// <summary>Label beside the first-star score on the level start panel.</summary>
    public static readonly Text Checked = new("Target:", "目标：", "الهدف:");

    /// <summary>The buy button of the snack refill dialog.</summary>
    public static readonly Text Refill = new("Refill", "补充", "إعادة التعبئة");

    /// <summary>Goal banner: a heading, then what follows the first-star score.</summary>
    public static readonly Text[] Aim =
    [
        new("Today's goal", "今日目标", "هدف اليوم"),
        new(" coins for the first star", " 金币即可获得第一颗星", " عملة لأول نجمة"),
    ];

    /// <summary>The result dialog's closing line: for up to two stars (and for a lost level), then for three.</summary>
    public static readonly Text[] Closing =
    [
        new("Every bowl makes you better. Go for three stars!",
            "每一碗都让你更进步，争取三颗星吧！",
            "كل وعاء يجعلك أمهر. اسعَ إلى ثلاث نجوم!"),
        new("Perfect service! The whole street loves your ramen!",
            "完美的服务！整条街都爱上了你的拉面！",
            "خدمة مثالية! الشارع كله يحب الرامن الذي تُعدّه!"),
    ];

    /// <summary>The collection book's tabs.</summary>
    public static readonly Text[] Tasks =
    [
        new("Ramen", "拉面", "الرامن"),
        new("Drinks", "饮料", "المشروبات"),
        new("Customers", "客人", "الزبائن"),
    ];

    /// <summary>
    /// The long titles that go with the short tab labels in Tasks, in the same order. They are
    /// separate fields, so code picks them by name and not by position; a further tab would need
    /// both an entry there and a heading here.
    /// </summary>
    public static readonly Text RamenHeading = new("Ramen Collection", "拉面收藏", "مجموعة الرامن");
    public static readonly Text DrinksHeading = new("Drink Collection", "饮料收藏", "مجموعة المشروبات");
    public static readonly Text CustomersHeading = new("Customer Collection", "客人收藏", "مجموعة الزبائن");

    /// <summary>The material dialog's line under its title.</summary>
    public static readonly Text MaterialTitle = new(
        "Spend 5 stars to upgrade an ingredient. Better ingredients earn more coins!",
        "花5颗星升级一种食材，好食材能赚更多金币！",
        "أنفق 5 نجوم لترقية مكوّن. المكوّنات الأفضل تكسب عملات أكثر!");

    /// <summary>The kitchen upgrades, in upgrade order: name, then what it does.</summary>
    public static readonly (Text Name, Text About)[] Kitchen =
    [
        (new("Cream Drinks", "奶油饮品", "مشروبات الكريمة"),
            new("Sweet strawberry cream drinks. Each level makes them tastier and worth more.",
                "香甜的草莓奶油饮品，每升一级都更好喝、更值钱。",
                "مشروبات كريمة الفراولة الحلوة. كل مستوى يجعلها ألذّ وأعلى قيمة.")),
        (new("Fresh Juice", "新鲜果汁", "عصير طازج"),
            new("Freshly squeezed orange juice. Upgrade it to earn more per glass.",
                "新鲜的橙汁，升级后每杯赚得更多。",
                "عصير برتقال طازج. رقِّه لتكسب أكثر من كل كوب.")),
        (new("Porka Soda", "波卡汽水", "صودا بوركا"),
            new("The stall's own fizzy soda. Upgrade it for bigger earnings.",
                "小摊自制的气泡汽水，升级后收入更高。",
                "صودا الكشك الفوّارة الخاصة. رقِّها لتزيد أرباحك.")),
        (new("Fortune Cat", "招财猫", "قطّ الحظ"),
            new("A lucky cat for the counter, said to bring in extra coins.",
                "摆在柜台上的招财猫，据说能招来更多金币。",
                "قطّ الحظ على المنضدة، يُقال إنه يجلب عملات إضافية.")),
        (new("Snacks", "小吃", "وجبات خفيفة"),
            new("Treats for waiting customers. Each snack gives them extra hearts.",
                "给等待的客人准备的小吃，每份都能让客人多几颗心。",
                "وجبات لذيذة للزبائن المنتظرين، كل واحدة تمنحهم قلوبًا إضافية.")),
        (new("Supply Telephone", "供货电话", "هاتف التوريد"),
            new("Call the supplier mid-shift. Upgrades let you order more items per call.",
                "营业中也能打电话补货，升级后每次能订更多种材料。",
                "اتصل بالمورّد أثناء العمل. الترقيات تتيح لك طلب أصناف أكثر في كل مكالمة.")),
        (new("Kitchen", "厨房", "المطبخ"),
            new("A better kitchen cooks the soup faster.",
                "更好的厨房，煮汤更快。",
                "مطبخ أفضل يطهو المرق أسرع.")),
    ];

    /// <summary>The cloud lock: entry 0 when the clouds part, then one per lock.</summary>
    public static Text Lock(int entry)
    {
        // Entry 0 is the message for clouds that have parted and names no level, so it is handled
        // before the arithmetic, which only makes sense from entry 1 on.
        if (entry == 0)
            return new("Well done! The clouds are lifting and new levels await!",
                "太棒了！云雾散开了，新的关卡在等你！",
                "أحسنت! انقشعت الغيوم وتنتظرك مستويات جديدة!");
        // Each lock lies fifteen levels after the one before it, and entry 1 starts from zero.
        int b = 15 * (entry - 1);
        // Entry 1 gives win 30 and levels 31 to 45, entry 2 gives win 45 and levels 46 to 60,
        // entry 10 gives win 165 and levels 166 to 180. The level to win is always the one just
        // before the block it opens, so the blocks follow each other without a gap.
        int win = b + 30, from = b + 31, to = b + 45;
        // The numbers are filled in here, unlike the "{0}" in Hints, which stays in the text for
        // the game to replace. All three languages use the same three values, so a new translation
        // must name them too.
        return new($"Win level {win} to clear the clouds and open levels {from}–{to}.",
            $"通过第{win}关，吹散云朵，开启第{from}–{to}关！",
            $"اربح المستوى {win} لتبدّد الغيوم وتفتح المستويات {from}–{to}.");
    }

    /// <summary>
    /// Counts the parted-clouds message as well as the locks: entries 0 to 10, that is one message
    /// and ten locks for levels 31 to 180. Lock does not check its argument, so this number is the
    /// limit for a loop over the entries; fifteen more levels would need it raised by one.
    /// </summary>
    public const int LockEntries = 11;

    /// <summary>The more-games panel: three other games of ours, one line each.</summary>
    public static readonly Text[] MoreGames =
    [
        new("Korvandel: steer a little airship through stormy skies.",
            "《云海飞艇》：驾驶小飞艇穿越暴风云。",
            "كورفاندل: قُد منطادًا صغيرًا عبر سماء عاصفة."),
        new("Mistrabel: brew bubbling potions in a misty forest shop.",
            "《迷雾药水屋》：在林中小店里调制冒泡的药水。",
            "ميسترابل: حضّر جرعات فوّارة في متجر غابة ضبابي."),
        new("Olquentaris: build a lantern town on a quiet island.",
            "《灯笼岛》：在宁静的小岛上建起一座灯笼小镇。",
            "أولكوينتاريس: ابنِ مدينة فوانيس على جزيرة هادئة."),
    ];

    /// <summary>
    /// Short lines the screens build around a number or a name, in a fixed order: the game reads
    /// them by position, and its list of them names each entry's key. "{0}" stands for the number.
    /// </summary>
    public static readonly (string Key, Text Text)[] Hints =
    [
        ("Coins", new("{0} Coins", "{0} 金币", "{0} عملة")),
        ("LevelOf", new("Lv:{0}/3", "等级 {0}/3", "المستوى {0}/3")),
        ("LevelMax", new("Max", "满级", "الأقصى")),
        ("NotEnoughStars", new("Not enough stars: {0} more needed.", "星星不够，还差{0}颗。", "النجوم لا تكفي: ينقصك {0}.")),
        ("NotEnoughCoins", new("Not enough coins: {0} more needed.", "金币不够，还差{0}枚。", "العملات لا تكفي: ينقصك {0}.")),
        ("NotEnoughCash", new("Not enough cash: {0} more needed.", "现金不够，还差{0}。", "النقود لا تكفي: ينقصك {0}.")),
        ("ChooseFirst", new("Pick what to order first.", "请先选好要订的货。", "اختر ما تريد طلبه أولًا.")),
        ("ResetQuestion", new("Take every ingredient back to level 0?", "把所有食材退回0级吗？", "هل تعيد كل المكوّنات إلى المستوى 0؟")),
        ("ItCosts", new("It costs", "花费", "التكلفة")),
        ("YouGetBack", new("You get back", "返还", "تستعيد")),
        ("ResetYes", new("Reset", "重置", "إعادة الضبط")),
        ("Cancel", new("Cancel", "取消", "إلغاء")),
        ("LanguageQuestion", new("Play in this language? The game reopens at its start screen and keeps your progress.",
            "要换成这种语言吗？游戏将回到开始画面，进度不变。",
            "هل تلعب بهذه اللغة؟ ستعود اللعبة إلى شاشة البداية وتحتفظ بتقدّمك.")),
        ("NotNow", new("Not now", "暂不", "ليس الآن")),
        ("LanguageName", new("English", "中文", "العربية")),
        ("WindowTitle", new("Ramen Stall", "拉面小摊", "كشك الرامن")),
        ("ButtonMap", new("Map", "地图", "الخريطة")),
        ("ButtonReplay", new("Replay", "再来一次", "مرة أخرى")),
        ("ButtonNext", new("Next", "下一关", "التالي")),
        ("ButtonCollection", new("Collection", "收藏", "المجموعة")),
        ("ButtonSound", new("Sound", "音效", "الصوت")),
        ("ButtonMusic", new("Music", "音乐", "الموسيقى")),
        ("SettingsGeneral", new("General", "常规", "عام")),
        ("SettingsComfort", new("Comfort", "舒适", "الراحة")),
        ("SettingsKeys", new("Keys", "按键", "المفاتيح")),
        ("ReduceMotion", new("Reduce motion", "减少动态效果", "تقليل الحركة")),
        ("TextSize", new("Text size", "文字大小", "حجم النص")),
        ("MoodShapes", new("Moods as shapes", "用形状显示心情", "المزاج بالأشكال")),
        ("HighContrast", new("High-contrast outline", "高对比度边框", "إطار عالي التباين")),
        ("SwitchOn", new("On", "开", "تشغيل")),
        ("SwitchOff", new("Off", "关", "إيقاف")),
        ("KeyBenchTop", new("Bench, top row", "工作台上排", "الطاولة: الصف العلوي")),
        ("KeyBenchMiddle", new("Bench, middle row", "工作台中排", "الطاولة: الصف الأوسط")),
        ("KeyBenchBottom", new("Bench, bottom row", "工作台下排", "الطاولة: الصف السفلي")),
        ("KeyYellowSoup", new("Yellow soup", "黄汤", "الحساء الأصفر")),
        ("KeyRedSoup", new("Red soup", "红汤", "الحساء الأحمر")),
        ("KeyBucket", new("Bucket", "水桶", "الدلو")),
        ("KeyTelephone", new("Telephone", "电话", "الهاتف")),
        ("KeyCustomers", new("Customers 1–4", "顾客 1–4", "الزبائن 1–4")),
        ("KeyCoins", new("All coins", "收取金币", "كل العملات")),
        ("KeyPause", new("Pause", "暂停", "إيقاف مؤقت")),
        ("KeyHelp", new("Tab, the arrows and Enter move and press the focus; Esc goes back; hold Shift to see every key.", "Tab、方向键和回车键移动并按下焦点；Esc 返回；按住 Shift 可看到所有按键。", "Tab والأسهم وEnter تحرّك التركيز وتضغط؛ Esc للرجوع؛ اضغط Shift باستمرار لترى كل المفاتيح.")),
        ("KeyPrompt", new("Press the new key (Esc cancels).", "请按下新的按键（Esc 取消）。", "اضغط المفتاح الجديد (Esc للإلغاء).")),
        ("KeysReset", new("Default keys", "恢复默认按键", "المفاتيح الافتراضية")),
        ("PadConnected", new("Gamepad connected", "游戏控制器已连接", "تم توصيل يد التحكم")),
        ("PadDisconnected", new("Gamepad disconnected", "游戏控制器已断开", "تم فصل يد التحكم")),
    ];

    /// <summary>
    /// What the strip along the bottom says about the save, keyed as the game asks for them; {reason},
    /// {file}, {date} and {fields} are filled in by the game.
    /// </summary>
    public static readonly (string Key, Text Text)[] SaveNotice =
    [
        ("failed", new("Progress could not be saved: {reason}", "进度未能保存：{reason}", "تعذّر حفظ التقدّم: {reason}")),
        ("folderNotWritable", new("the data folder cannot be written", "数据文件夹无法写入", "لا يمكن الكتابة في مجلد البيانات")),
        ("readOnly", new("the data folder is read-only", "数据文件夹是只读的", "مجلد البيانات للقراءة فقط")),
        ("diskFull", new("the disk is full", "磁盘已满", "القرص ممتلئ")),
        ("diskRefused", new("the disk refused the file", "磁盘拒绝写入文件", "رفض القرص الملف")),
        ("notEncodable", new("the progress could not be encoded", "进度无法编码", "تعذّر ترميز التقدّم")),
        ("fromBackup", new("Your save was damaged and is kept as {file}. The game goes on from the backup of {date}.",
            "你的存档已损坏，已保留为 {file}。游戏将从 {date} 的备份继续。",
            "ملف الحفظ تالف، وقد احتُفظ به باسم {file}. تستمر اللعبة من النسخة الاحتياطية بتاريخ {date}.")),
        ("newGame", new("Your save was damaged and is kept as {file}. The game starts anew.",
            "你的存档已损坏，已保留为 {file}。游戏将重新开始。",
            "ملف الحفظ تالف، وقد احتُفظ به باسم {file}. تبدأ اللعبة من جديد.")),
        ("repaired", new("Some saved values were out of range and were put right ({fields}). The save as it was is kept as {file}.",
            "部分存档数值超出范围，已修正（{fields}）。原存档已保留为 {file}。",
            "كانت بعض القيم المحفوظة خارج النطاق وقد صُحّحت ({fields}). احتُفظ بالحفظ الأصلي باسم {file}.")),
    ];
}
