using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// The one store of everything that outlives a screen: settings, progress and currencies, the content
/// tables read at boot, the localised texts, the canvas size and the loaded sprite sheets. Every scene
/// reads and writes these fields directly. Defaults are set by the static initialisation, before any
/// scene code touches the store. Only the main loop touches it; nothing is locked.
/// </summary>
public static partial class GameData
{
    // Fixed sizes the whole game relies on.
    public const int LevelCount = 180;
    public const int RamenCount = 82;
    public const int DrinkCount = 15;
    public const int CustomerKindCount = 8;
    public const int MaterialCount = 40;
    public const int KitchenUpgradeCount = 7;
    public const int LanguageCount = 3;
    public const int TextSectionCount = 16;
    public const int WorkBenchLayoutCount = 12;

    /// <summary>Full energy; every read of the save file starts here.</summary>
    public const int FullPower = 24;

    // ---- Settings (saved) ----

    public static bool SoundFlag;
    public static bool MusicFlag;

    /// <summary>Chosen language, 0, 1 or 2.</summary>
    public static int LanguageIndex;

    // ---- Progress and currencies ----

    /// <summary>Level chosen or being played (from 1). Not saved.</summary>
    public static int LevelIndex;

    /// <summary>Number of unlocked levels; 181 once level 180 is won.</summary>
    public static int LastLevelIndex;

    public static int CashCount;
    public static int CoinCount;
    public static int PowerCount;

    /// <summary>The moment from which the next energy refill is counted (local time).</summary>
    public static DateTime PowerTime;

    public static int TotalStarCount;

    /// <summary>Best stars (0 to 3) per level, at level number minus 1.</summary>
    public static int[] LevelStars;

    /// <summary>Stars available for material upgrades.</summary>
    public static int HaveStar;

    public static bool LockClickFlag;

    // ---- Collections and achievements (saved) ----

    public static bool[] UpgradeRamenFlag;
    public static bool[] UpgradeDrinkFlag;
    public static bool[] UpgradeCustomerFlag;
    public static bool[] ClaimRamenFlag;
    public static bool[] ClaimDrinkFlag;
    public static bool[] ClaimCustomerFlag;

    /// <summary>Names of the collected ramen recipes.</summary>
    public static List<string> UpgradeRamen;

    /// <summary>Names of the collected drinks, each at its drink's position; absent entries are null.</summary>
    public static string?[] UpgradeDrink;

    /// <summary>Numbers (from 1) of the collected customer kinds, each once.</summary>
    public static List<int> UpgradeCustomer;

    public static int AchievementCount;
    public static int UpgradeMatCount;

    // ---- Upgrades ----

    /// <summary>Upgrade level of each material.</summary>
    public static int[] MaterialUpgradeList;

    /// <summary>Level of each kitchen upgrade, indexed by <see cref="KITCHENUPGRADE"/>; 0 is not bought.</summary>
    public static int[] KitchenUpgrade;

    /// <summary>Per <see cref="KITCHENUPGRADE"/>, the table of its levels. Entries are null until the loading scene fills them. Not saved.</summary>
    public static KitUpgrade[][] KitUpgradeList;

    // ---- Tutorial and navigation ----

    /// <summary>Names of the tutorial steps already completed.</summary>
    public static List<string> TutorialText;

    /// <summary>Open the achievements dialog as soon as the level scene starts. Not saved.</summary>
    public static bool AchievementPanelFlag;

    // ---- Content tables (filled by the loading scene, read-only afterwards) ----

    public static List<_RAMEN> RamenList;
    public static List<Drinks> DrinkList;
    public static List<_Guest> GuestList;

    /// <summary>Ingredient table; ingredient n is at position n − 102.</summary>
    public static List<FoodCost> FoodCost;

    /// <summary>Map position of each level button, in level order.</summary>
    public static List<Vector3> LevelBtnPos;

    /// <summary>Per level, the recipe numbers its customers may order. Entries are null until loaded.</summary>
    public static int[][] LevelNoodleviewList;

    /// <summary>
    /// Workbench layouts, one per group of 15 levels. Each value pairs an ingredient number (X) with a
    /// workbench slot number 1 to 17 (Y). Entries are null until loaded.
    /// </summary>
    public static List<Vector2>[] FoodOnWorkBench;

    /// <summary>Position of each ingredient in the bowl; ingredient n is at position n − 100.</summary>
    public static List<Vector2> FoodOnBowl;

    /// <summary>Score target of each level.</summary>
    public static int[] LevelScoreNumber;

    /// <summary>Per recipe (recipe number minus 1), its ingredient numbers in order. Entries are null until loaded.</summary>
    public static List<int>[] NoodleInFoodList;

    /// <summary>Per language, its 16 text sections in <see cref="ResIndex"/> order. Entries are null until loaded.</summary>
    public static LanguageRes[][] LanguageYindao;

    // ---- Screen ----

    /// <summary>Size of the screen canvas in canvas units, measured by the start screen.</summary>
    public static Vector2 Can_Size;

    // ---- Sprite sheets (loaded at boot; empty until then) ----

    public static Sprite[] S_checked;
    public static Sprite[] S_closing;
    public static Sprite[] S_collection;
    public static Sprite[] S_guide;
    public static Sprite[] S_gamefood;
    public static Sprite[] S_levelbtn;
    public static Sprite[] S_levelui;
    public static Sprite[] S_lock;
    public static Sprite[] S_lockpoup;
    public static Sprite[] S_noodlebox;
    public static Sprite[] S_moregame;
    public static Sprite[] S_pause;
    public static Sprite[] S_phone;
    public static Sprite[] S_public1;
    public static Sprite[] S_publicdrink;
    public static Sprite[] S_publicfoodbtn;
    public static Sprite[] S_publicguest1;
    public static Sprite[] S_publicguest2;
    public static Sprite[] S_publicguest3;
    public static Sprite[] S_publicguest4;
    public static Sprite[] S_publicramen;
    public static Sprite[] S_reward;
    public static Sprite[] S_setting;
    public static Sprite[] S_upgradefood;
    public static Sprite[] S_upgradekitchen;

    // Digit sheets: sprites 0 to 9 are the digits, sprite 10 the symbol glyph.
    public static Sprite[] S_N_closing_rewards;
    public static Sprite[] S_N_closing_Score;
    public static Sprite[] S_N_count_down;
    public static Sprite[] S_N_green_num;
    public static Sprite[] S_N_level_num;
    public static Sprite[] S_N_num;
    public static Sprite[] S_N_orange_num;
    public static Sprite[] S_N_pirce_num;
    public static Sprite[] S_N_time_num;
    public static Sprite[] S_N_yellow_num;

    static GameData()
    {
        SetDefaults();
    }

    /// <summary>Puts every field back to its start-of-run value (tests start each case from here).</summary>
    internal static void Reset() => SetDefaults();

    [MemberNotNull(
        nameof(LevelStars), nameof(UpgradeRamenFlag), nameof(UpgradeDrinkFlag), nameof(UpgradeCustomerFlag),
        nameof(ClaimRamenFlag), nameof(ClaimDrinkFlag), nameof(ClaimCustomerFlag), nameof(UpgradeRamen),
        nameof(UpgradeDrink), nameof(UpgradeCustomer), nameof(MaterialUpgradeList), nameof(KitchenUpgrade),
        nameof(KitUpgradeList), nameof(TutorialText), nameof(RamenList), nameof(DrinkList), nameof(GuestList),
        nameof(FoodCost), nameof(LevelBtnPos), nameof(LevelNoodleviewList), nameof(FoodOnWorkBench),
        nameof(FoodOnBowl), nameof(LevelScoreNumber), nameof(NoodleInFoodList), nameof(LanguageYindao),
        nameof(S_checked),
        nameof(S_closing),
        nameof(S_collection),
        nameof(S_guide),
        nameof(S_gamefood),
        nameof(S_levelbtn),
        nameof(S_levelui),
        nameof(S_lock),
        nameof(S_lockpoup),
        nameof(S_noodlebox),
        nameof(S_moregame),
        nameof(S_pause),
        nameof(S_phone),
        nameof(S_public1),
        nameof(S_publicdrink),
        nameof(S_publicfoodbtn),
        nameof(S_publicguest1),
        nameof(S_publicguest2),
        nameof(S_publicguest3),
        nameof(S_publicguest4),
        nameof(S_publicramen),
        nameof(S_reward),
        nameof(S_setting),
        nameof(S_upgradefood),
        nameof(S_upgradekitchen),
        nameof(S_N_closing_rewards),
        nameof(S_N_closing_Score),
        nameof(S_N_count_down),
        nameof(S_N_green_num),
        nameof(S_N_level_num),
        nameof(S_N_num),
        nameof(S_N_orange_num),
        nameof(S_N_pirce_num),
        nameof(S_N_time_num),
        nameof(S_N_yellow_num))]
    private static void SetDefaults()
    {
        SoundFlag = true;
        MusicFlag = true;
        LanguageIndex = 0;

        LevelIndex = 0;
        LastLevelIndex = 0;
        CashCount = 0;
        CoinCount = 0;
        PowerCount = FullPower;
        PowerTime = default;
        TotalStarCount = 0;
        LevelStars = new int[LevelCount];
        HaveStar = 0;
        LockClickFlag = false;

        UpgradeRamenFlag = new bool[RamenCount];
        UpgradeDrinkFlag = new bool[DrinkCount];
        UpgradeCustomerFlag = new bool[CustomerKindCount];
        ClaimRamenFlag = new bool[RamenCount];
        ClaimDrinkFlag = new bool[DrinkCount];
        ClaimCustomerFlag = new bool[CustomerKindCount];
        UpgradeRamen = new List<string>();
        UpgradeDrink = new string?[DrinkCount];
        UpgradeCustomer = new List<int>();
        AchievementCount = 0;
        UpgradeMatCount = 0;

        MaterialUpgradeList = new int[MaterialCount];
        KitchenUpgrade = new int[KitchenUpgradeCount];
        KitUpgradeList = new KitUpgrade[KitchenUpgradeCount][];

        TutorialText = new List<string>();
        AchievementPanelFlag = false;

        RamenList = new List<_RAMEN>();
        DrinkList = new List<Drinks>();
        GuestList = new List<_Guest>();
        FoodCost = new List<FoodCost>();
        LevelBtnPos = new List<Vector3>();
        LevelNoodleviewList = new int[LevelCount][];
        FoodOnWorkBench = new List<Vector2>[WorkBenchLayoutCount];
        FoodOnBowl = new List<Vector2>();
        LevelScoreNumber = new int[LevelCount];
        NoodleInFoodList = new List<int>[RamenCount];
        LanguageYindao = new LanguageRes[LanguageCount][];

        Can_Size = Vector2.Zero;

        S_checked = [];
        S_closing = [];
        S_collection = [];
        S_guide = [];
        S_gamefood = [];
        S_levelbtn = [];
        S_levelui = [];
        S_lock = [];
        S_lockpoup = [];
        S_noodlebox = [];
        S_moregame = [];
        S_pause = [];
        S_phone = [];
        S_public1 = [];
        S_publicdrink = [];
        S_publicfoodbtn = [];
        S_publicguest1 = [];
        S_publicguest2 = [];
        S_publicguest3 = [];
        S_publicguest4 = [];
        S_publicramen = [];
        S_reward = [];
        S_setting = [];
        S_upgradefood = [];
        S_upgradekitchen = [];
        S_N_closing_rewards = [];
        S_N_closing_Score = [];
        S_N_count_down = [];
        S_N_green_num = [];
        S_N_level_num = [];
        S_N_num = [];
        S_N_orange_num = [];
        S_N_pirce_num = [];
        S_N_time_num = [];
        S_N_yellow_num = [];
    }
}
