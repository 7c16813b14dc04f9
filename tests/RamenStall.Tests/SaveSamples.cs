/*
 * Builds named save records for tests of the save format. Names lists the cases, All turns them
 * into theory rows, and Make builds the record for a name, starting from a blank GameSavedata and
 * changing only what the case is about. MidGame is the fuller record, which the damage tests also
 * use as their good file. AssertSame compares two records field by field. Records are built anew
 * on each call, so a caller may change its own.
 */
namespace RamenStall.Tests;

/// <summary>Save records worth comparing: the states a player really passes through, and the shapes that stress the encoding.</summary>
internal static class SaveSamples
{
    /// <summary>
    /// A name added here needs a case in Make, or the default there throws; a case added only there
    /// never reaches All.
    /// </summary>
    public static readonly string[] Names =
    [
        "new record", "new player", "mid-game", "all drinks collected", "drink gaps",
        "lists past capacity", "cleared list", "shared strings", "wide text", "long null run",
        "local time", "utc time", "unspecified time", "every level won",
        "one flag array twice", "one list twice", "one string in two lists",
    ];

    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (string n in Names)
            data.Add(n);
        return data;
    }

    public static GameSavedata Make(string name)
    {
        var d = new GameSavedata();
        switch (name)
        {
            case "new record":
                break;
            case "new player":
                d.LastLevelIndex = 1;
                d.PowerCount = 24;
                d.PowerTime = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);
                d.KitchenUpgrade = [1, 1, 1, 0, 0, 1, 1];
                break;
            case "mid-game":
                return MidGame();
            case "all drinks collected":
                for (int i = 0; i < d.UpgradeDrink.Length; i++)
                    d.UpgradeDrink[i] = "drink " + i;
                break;
            // Slots 0 and 2 stay null on their own, 5 and 6 form the run of two, and 8 onwards is
            // the run at the end.
            case "drink gaps":
                // A lone null, a run of two and a run at the end are three different records.
                d.UpgradeDrink[1] = "cream";
                d.UpgradeDrink[3] = "juice";
                d.UpgradeDrink[4] = "porka";
                d.UpgradeDrink[7] = "tea";
                break;
            // A list doubles its array from 4, so 17, 5 and 9 items each land one past a step and
            // leave arrays of 32, 8 and 16 with unused slots.
            case "lists past capacity":
                for (int i = 0; i < 17; i++)
                    d.UpgradeRamen.Add("ramen " + i);
                for (int i = 1; i <= 5; i++)
                    d.UpgradeCustomer.Add(i);
                for (int i = 0; i < 9; i++)
                    d.TutorialText.Add("step " + i);
                break;
            // Both lists end with a count of zero but keep the array they grew, so an empty list
            // with room behind it is tested apart from one never filled.
            case "cleared list":
                d.TutorialText.AddRange(["Welcome", "FirstBtn", "SecondBtn"]);
                d.TutorialText.Clear();
                d.UpgradeCustomer.Add(3);
                d.UpgradeCustomer.RemoveAt(0);
                break;
            case "shared strings":
                string shared = "Welcome";
                d.UpgradeRamen.Add(shared);
                d.TutorialText.Add(shared);
                d.TutorialText.Add(shared);
                d.UpgradeDrink[0] = shared;
                break;
            // The first name has 205 characters but 213 bytes in UTF-8, so a length counted in
            // characters would fall short; the empty drink must stay distinct from null.
            case "wide text":
                d.UpgradeRamen.Add("味噌拉面 " + new string('a', 200));
                d.UpgradeRamen.Add("رامن");
                d.UpgradeDrink[2] = "";
                break;
            // The two lists leave 299 and 300 unused slots, more than the 255 that a single byte
            // can count.
            case "long null run":
                d.UpgradeRamen = new List<string>(300) { "only one" };
                d.TutorialText = new List<string>(300);
                break;
            case "local time":
                d.PowerTime = new DateTime(2026, 6, 1, 8, 30, 15, 123, DateTimeKind.Local);
                break;
            case "utc time":
                d.PowerTime = new DateTime(2026, 6, 1, 8, 30, 15, DateTimeKind.Utc);
                break;
            case "unspecified time":
                d.PowerTime = new DateTime(2026, 6, 1, 8, 30, 15, DateTimeKind.Unspecified);
                break;
            // 180 levels at 3 stars make the 540, and coins and cash take the two ends of the int
            // range.
            case "every level won":
                d.LastLevelIndex = 181;
                Array.Fill(d.LevelStars, 3);
                d.TotalStarCount = 540;
                d.CoinCount = int.MaxValue;
                d.CashCount = int.MinValue;
                break;
            // A shared object met again, with new ones written in between.
            case "one flag array twice":
                d.ClaimDrinkFlag[3] = true;
                d.UpgradeDrinkFlag = d.ClaimDrinkFlag;
                break;
            case "one list twice":
                d.TutorialText.AddRange(["Welcome", "FirstBtn"]);
                d.UpgradeRamen = d.TutorialText;
                d.UpgradeCustomer.Add(2);
                break;
            case "one string in two lists":
                string miso = "Miso Ramen";
                d.UpgradeRamen.AddRange([miso, "Shoyu Ramen"]);
                d.TutorialText.AddRange(["Welcome", miso, "FirstBtn"]);
                d.UpgradeDrink[2] = "Tea";
                break;
            default:
                throw new ArgumentException(name);
        }
        return d;
    }

    public static GameSavedata MidGame()
    {
        var d = new GameSavedata
        {
            SoundFlag = false,
            MusicFlag = true,
            LastLevelIndex = 37,
            CashCount = 120,
            CoinCount = 45210,
            PowerCount = 9,
            PowerTime = new DateTime(2026, 12, 22, 21, 14, 3, DateTimeKind.Local),
            TotalStarCount = 88,
            HaveStar = 13,
            LanguageIndex = 2,
            LockClickFlag = true,
            AchievementCount = 4,
            UpgradeMatCount = 2,
            KitchenUpgrade = [3, 2, 2, 1, 2, 3, 2],
        };
        for (int i = 0; i < 36; i++)
            d.LevelStars[i] = 1 + i % 3;
        for (int i = 0; i < 40; i += 3)
            d.MaterialUpgradeList[i] = i % 4;
        // Twenty names also fix the array length of 32 that the damage cases search for; a count
        // outside 17 to 32 would break that search.
        for (int i = 0; i < 20; i++)
        {
            d.UpgradeRamenFlag[i] = true;
            d.ClaimRamenFlag[i] = i % 2 == 0;
            d.UpgradeRamen.Add("Ramen no. " + (i + 1));
        }
        // Customer numbers start at 1 and flags at 0, so customer 5 sets flag 4.
        for (int k = 1; k <= 5; k++)
        {
            d.UpgradeCustomerFlag[k - 1] = true;
            d.UpgradeCustomer.Add(k);
        }
        d.ClaimCustomerFlag[0] = true;
        d.UpgradeDrinkFlag[1] = d.UpgradeDrinkFlag[2] = true;
        d.UpgradeDrink[1] = "Cream soda";
        d.UpgradeDrink[2] = "Orange juice";
        d.TutorialText.AddRange(["Welcome", "FirstBtn", "SecondBtn", "SoupBtn", "GuestBtn", "CoinBtn", "LevelMap"]);
        return d;
    }

    /// <summary>Every member of two records, compared by value.</summary>
    public static void AssertSame(GameSavedata expected, GameSavedata actual)
    {
        // GetFields returns public fields only. Arrays, lists and strings are compared item by
        // item in order, so two members that shared one object also pass when they are read back
        // as separate equal copies.
        foreach (var field in typeof(GameSavedata).GetFields())
        {
            object? e = field.GetValue(expected), a = field.GetValue(actual);
            if (e is System.Collections.IEnumerable ee && a is System.Collections.IEnumerable ae)
                Assert.True(ee.Cast<object?>().SequenceEqual(ae.Cast<object?>()), field.Name);
            else
                Assert.True(Equals(e, a), $"{field.Name}: expected {e}, got {a}");
        }
        // DateTime equality looks at the ticks and ignores Kind, so a local time read back as UTC
        // would otherwise pass.
        Assert.Equal(expected.PowerTime.Kind, actual.PowerTime.Kind);
    }
}
