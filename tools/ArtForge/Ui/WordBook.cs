/*
 * Holds a fixed table from a picture-name prefix to its wording in three languages. Of finds the
 * entry for a key, and In on the returned Words picks the text for one language. The table is
 * filled once, when the class is first used, and is exposed read-only.
 */
namespace ArtForge;

/// <summary>The words the game shows as pictures, in English, Chinese and Arabic. A "\n" breaks a
/// line. Chinese characters used here must be in the font subset (tools/fonts/subset-cjk.sh reads
/// this file).</summary>
public static class WordBook
{
    /// <summary>
    /// All three texts are strings in a fixed order, so the compiler cannot catch a swap between
    /// two languages.
    /// </summary>
    public sealed record Words(string English, string Chinese, string Arabic)
    {
        /// <summary>
        /// English is the default arm, so a Lang value other than Chinese or Arabic gives the
        /// English text instead of an exception.
        /// </summary>
        public string In(Lang lang) => lang switch { Lang.Chinese => Chinese, Lang.Arabic => Arabic, _ => English };
    }

    /// <summary>
    /// Keys compare ordinally, so "Start_" does not find "start_". Entries are set through the
    /// indexer: a repeated key would silently replace the earlier entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Words> All = new Dictionary<string, Words>(StringComparer.Ordinal)
    {
        ["start_"] = new("Start", "开始游戏", "ابدأ اللعب"),
        ["logo_"] = new("Ramen Stall", "拉面小摊", "كشك الرامن"),
        ["loading_"] = new("Loading…", "加载中…", "جارٍ التحميل…"),
        ["play_level_"] = new("Level", "关卡", "المستوى"),
        ["play_play_"] = new("Start", "开始", "ابدأ"),
        ["new_mark_"] = new("NEW", "新", "جديد"),
        ["closing_level_"] = new("Level", "关卡", "المستوى"),
        ["complete_"] = new("Level Complete!", "过关啦！", "اكتمل المستوى!"),
        ["you_lost_"] = new("Out of Time!", "失败了", "انتهى الوقت!"),
        ["score_"] = new("Score", "分数", "النقاط"),
        ["reward_"] = new("Reward", "奖励", "المكافأة"),
        ["pause_"] = new("Paused", "暂停", "إيقاف مؤقت"),
        ["continue_"] = new("Continue", "继续", "متابعة"),
        ["supplies_"] = new("Supplies", "补货", "المؤن"),
        ["normal_"] = new("Order", "订货", "اطلب"),
        ["phone_free_"] = new("Free", "免费", "مجاناً"),
        ["express_"] = new("Express", "快递", "سريع"),
        ["level_locked_"] = new("Locked Levels", "未解锁关卡", "مستويات مقفلة"),
        ["lock_ok_"] = new("OK", "确定", "حسناً"),
        ["so_easy_"] = new("Not So Fast!", "还不行哦！", "ليس بعد!"),
        ["congratulations_"] = new("Congratulations!", "恭喜！", "تهانينا!"),
        ["materiai_upgrade_"] = new("Ingredient Upgrades", "材料升级", "ترقية المكونات"),
        ["kitchen_upgrade_"] = new("Kitchen Upgrades", "厨房升级", "ترقية المطبخ"),
        ["buy_"] = new("Buy", "购买", "شراء"),
        ["upgrade_"] = new("Upgrade", "升级", "ترقية"),
        ["level_to_unlock_"] = new("Level", "关卡", "المستوى"),
        ["achievements_"] = new("Achievements", "成就", "الإنجازات"),
        ["claim_"] = new("Claim", "领取", "استلام"),
        ["upgrade_max_"] = new("Complete", "满级", "مكتمل"),
        ["free_"] = new("Free", "免费", "مجاناً"),
        ["goal_"] = new("Goal", "目标", "الهدف"),
        ["djggts_"] = new("A free gift is on its way!\nCome back soon to collect it.",
            "免费礼物正在路上！\n请稍后再来领取。", "هدية مجانية في الطريق!\nعد قريباً لاستلامها."),
        ["djgg_ok_"] = new("OK", "好的", "حسناً"),
        ["djgg_no_"] = new("No Thanks", "不用了", "لا، شكراً"),
        ["more_games_"] = new("More Games", "更多游戏", "المزيد من الألعاب"),
        ["download_"] = new("Get", "下载", "تنزيل"),
        ["settings_title_"] = new("Settings", "设置", "الإعدادات"),
        ["language_"] = new("Language", "语言", "اللغة"),
    };

    /// <summary>
    /// The whole key must match, not just its beginning: "upgrade_max_" finds its own entry, never
    /// that of "upgrade_". A missing entry throws with the key in the message, so it cannot pass
    /// unnoticed as a blank picture.
    /// </summary>
    public static Words Of(string prefix) =>
        All.TryGetValue(prefix, out var w) ? w : throw new KeyNotFoundException($"no words for {prefix}");
}
