using System.Globalization;
using RamenStall.Content;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// The range of every saved value, from the tables and the game's rules, checked on every read and
/// before every write. A value out of range is put back to the nearest sound one and reported; the
/// rest of the record is left as it is. The reader only vouches for a file's shape: a single flipped
/// bit can still make a star count of 7 or a kitchen level past its table, which would stop every
/// level from opening. The stored energy is not checked: every read replaces it with full energy,
/// and play may take it below nothing (a retry on 2 energy).
/// </summary>
internal static class SaveCheck
{
    /// <summary>
    /// Coins and cash stop here rather than wrap past the largest number: nine digits fit every
    /// counter on screen, and leave room for a level's pay on top before a save brings it back.
    /// </summary>
    public const int MaxMoney = GameData.MaxMoney;

    public const int MaxStarsPerLevel = 3;

    public const int MaxStars = GameData.LevelCount * MaxStarsPerLevel;

    /// <summary>Collection rewards waiting to be claimed: one per recipe, drink and customer kind.</summary>
    public const int MaxAchievements = GameData.RamenCount + GameData.DrinkCount + GameData.CustomerKindCount;

    /// <summary>Material upgrades the stars can pay for, at five stars each.</summary>
    public const int MaxMaterialUpgrades = MaxStars / 5;

    public const int MaxMaterialLevel = 3;

    /// <summary>Every level won unlocks one past the last.</summary>
    public const int MaxLastLevel = GameData.LevelCount + 1;

    /// <summary>Names of tutorial steps kept; the guide has a few dozen at most.</summary>
    public const int MaxTutorialSteps = 64;

    /// <summary>The energy clock is counted from a moment no earlier than this.</summary>
    public static readonly DateTime EarliestPowerTime = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>How far ahead of the computer's clock a saved moment may be (a clock or time zone moved back).</summary>
    public static readonly TimeSpan PowerTimeSlack = TimeSpan.FromDays(1);

    /// <summary>Repairs <paramref name="d"/> in place (lists are replaced, arrays changed) and lists what it changed.</summary>
    public static List<SaveRepair> Repair(GameSavedata d, DateTime now)
    {
        var repairs = new List<SaveRepair>();
        d.LastLevelIndex = Clamp(repairs, nameof(d.LastLevelIndex), d.LastLevelIndex, 1, MaxLastLevel);
        d.CashCount = Clamp(repairs, nameof(d.CashCount), d.CashCount, 0, MaxMoney);
        d.CoinCount = Clamp(repairs, nameof(d.CoinCount), d.CoinCount, 0, MaxMoney);
        d.PowerTime = PowerTime(repairs, d.PowerTime, now);
        d.TotalStarCount = Clamp(repairs, nameof(d.TotalStarCount), d.TotalStarCount, 0, MaxStars);
        for (int i = 0; i < d.LevelStars.Length; i++)
            d.LevelStars[i] = Clamp(repairs, $"{nameof(d.LevelStars)}[{i}]", d.LevelStars[i], 0, MaxStarsPerLevel);
        d.HaveStar = Clamp(repairs, nameof(d.HaveStar), d.HaveStar, 0, MaxStars);
        if (d.LanguageIndex is < 0 or >= GameData.LanguageCount)
        {
            // The nearest language means nothing to a player: English is the one every text has.
            repairs.Add(new SaveRepair(nameof(d.LanguageIndex), Number(d.LanguageIndex), "0"));
            d.LanguageIndex = 0;
        }
        d.UpgradeRamen = Names(repairs, nameof(d.UpgradeRamen), d.UpgradeRamen, GameData.RamenCount);
        d.UpgradeCustomer = Kinds(repairs, d.UpgradeCustomer);
        d.TutorialText = Names(repairs, nameof(d.TutorialText), d.TutorialText, MaxTutorialSteps);
        d.AchievementCount = Clamp(repairs, nameof(d.AchievementCount), d.AchievementCount, 0, MaxAchievements);
        d.UpgradeMatCount = Clamp(repairs, nameof(d.UpgradeMatCount), d.UpgradeMatCount, 0, MaxMaterialUpgrades);
        for (int i = 0; i < d.MaterialUpgradeList.Length; i++)
            d.MaterialUpgradeList[i] = Clamp(repairs, $"{nameof(d.MaterialUpgradeList)}[{i}]", d.MaterialUpgradeList[i], 0, MaxMaterialLevel);
        for (int k = 0; k < d.KitchenUpgrade.Length; k++)
        {
            var upgrade = (KITCHENUPGRADE)k;
            // The kitchen itself is never unbought: its level sets the soup time of every level.
            int lowest = upgrade == KITCHENUPGRADE.Kitchen ? 1 : 0;
            d.KitchenUpgrade[k] = Clamp(repairs, $"{nameof(d.KitchenUpgrade)}[{k}] ({upgrade})", d.KitchenUpgrade[k], lowest, CatalogueTables.KitchenTopLevel(upgrade));
        }
        return repairs;
    }

    private static int Clamp(List<SaveRepair> repairs, string field, int value, int lowest, int highest)
    {
        int kept = Math.Clamp(value, lowest, highest);
        if (kept != value)
            repairs.Add(new SaveRepair(field, Number(value), Number(kept)));
        return kept;
    }

    private static DateTime PowerTime(List<SaveRepair> repairs, DateTime value, DateTime now)
    {
        DateTime kept = value;
        if (value < EarliestPowerTime)
            kept = EarliestPowerTime;
        else if (value > now + PowerTimeSlack)
            kept = now;
        if (kept != value)
            repairs.Add(new SaveRepair(nameof(GameSavedata.PowerTime), Date(value), Date(kept)));
        return kept;
    }

    /// <summary>Names the game adds once each: absent and repeated ones dropped, no more than the game can collect.</summary>
    private static List<string> Names(List<SaveRepair> repairs, string field, List<string> names, int most)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool sound = names.Count <= most;
        foreach (string? n in names)
            sound &= !string.IsNullOrEmpty(n) && seen.Add(n);
        if (sound)
            return names;
        seen.Clear();
        var kept = new List<string>();
        foreach (string? n in names)
            if (!string.IsNullOrEmpty(n) && kept.Count < most && seen.Add(n))
                kept.Add(n);
        repairs.Add(new SaveRepair(field, $"{names.Count} entries", $"{kept.Count} distinct ones"));
        return kept;
    }

    /// <summary>Customer kinds 1 to 8, each once.</summary>
    private static List<int> Kinds(List<SaveRepair> repairs, List<int> kinds)
    {
        var seen = new HashSet<int>();
        bool sound = true;
        foreach (int k in kinds)
            sound &= k is >= 1 and <= GameData.CustomerKindCount && seen.Add(k);
        if (sound)
            return kinds;
        seen.Clear();
        var kept = kinds.Where(k => k is >= 1 and <= GameData.CustomerKindCount && seen.Add(k)).ToList();
        repairs.Add(new SaveRepair(nameof(GameSavedata.UpgradeCustomer), List(kinds), List(kept)));
        return kept;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Date(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static string List(List<int> values) => "[" + string.Join(", ", values.Take(12).Select(Number)) + (values.Count > 12 ? ", …" : "") + "]";
}
