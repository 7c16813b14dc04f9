namespace ContentForge;

/// <summary>Drinks and customers.</summary>
internal static class Catalogues
{
    /// <summary>
    /// What a served drink earns at upgrade levels 1 to 5: the kitchen's effect value for that level
    /// (the built-in kitchen table's "now" values of cream, juice and porka).
    /// </summary>
    public static readonly int[][] DrinkValue =
    [
        [15, 25, 35, 45, 55],
        [20, 30, 40, 50, 60],
        [25, 35, 45, 55, 65],
    ];

    private static readonly Text[][] DrinkNames =
    [
        [
            new("Strawberry Milk", "草莓牛奶", "حليب الفراولة"),
            new("Strawberry Cream", "草莓奶油饮", "كريمة الفراولة"),
            new("Berry Cream Shake", "莓果奶昔", "ميلك شيك التوت بالكريمة"),
            new("Strawberry Sundae", "草莓圣代", "صنداي الفراولة"),
            new("Royal Strawberry Sundae", "皇家草莓圣代", "صنداي الفراولة الملكي"),
        ],
        [
            new("Orange Juice", "橙汁", "عصير البرتقال"),
            new("Pulpy Orange Juice", "果粒橙汁", "عصير البرتقال باللبّ"),
            new("Orange Cooler", "冰爽橙饮", "مبرّد البرتقال"),
            new("Tall Orange Cooler", "大杯冰爽橙饮", "مبرّد البرتقال الكبير"),
            new("Sunset Orange Punch", "晚霞橙汁", "كوكتيل برتقال الغروب"),
        ],
        [
            new("Porka Soda", "波卡汽水", "صودا بوركا"),
            new("Porka Classic", "经典波卡", "بوركا الكلاسيكية"),
            new("Blue Porka", "蓝色波卡", "بوركا الزرقاء"),
            new("Gold Cap Porka", "金盖波卡", "بوركا بالغطاء الذهبي"),
            new("Golden Label Porka", "金标波卡", "بوركا بالملصق الذهبي"),
        ],
    ];

    /// <summary>Fifteen rows, five per drink in level order: cream, juice, porka.</summary>
    public static IEnumerable<DrinkRow> Drinks()
    {
        for (int d = 1; d <= 3; d++)
            for (int k = 1; k <= 5; k++)
                yield return new DrinkRow(d, k, DrinkNames[d - 1][k - 1],
                    Cash: 2 * k + (d - 1), Coin: 200 * k + 100 * (d - 1), Value: DrinkValue[d - 1][k - 1]);
    }

    /// <summary>
    /// In the order they start visiting; the kitchen draws kinds from the top of this list, so the
    /// order must follow the appear levels. A new face every chapter or so.
    /// </summary>
    public static readonly GuestKind[] Guests =
    [
        new(1, new("Schoolboy", "小男孩", "تلميذ صغير"), 3, 300, 1),
        new(2, new("Schoolgirl", "小女孩", "تلميذة صغيرة"), 5, 600, 1),
        new(3, new("Grandpa", "老爷爷", "الجدّ"), 7, 900, 6),
        new(4, new("Grandma", "老奶奶", "الجدّة"), 9, 1200, 18),
        new(5, new("Uncle", "大叔", "العمّ"), 11, 1500, 36),
        new(6, new("Kimono Lady", "和服姑娘", "فتاة الكيمونو"), 13, 1800, 64),
        new(7, new("Samurai", "武士", "الساموراي"), 15, 2100, 96),
        new(8, new("Mystery Star", "神秘明星", "النجم الغامض"), 20, 3000, 136),
    ];
}
