using RamenStall.App;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// Saves and reads the player's progress. Holds nothing: callers make a fresh one and call one
/// operation. Both run synchronously on the main loop and never throw; a disk that refuses a save
/// or a damaged file is logged and the game goes on. While the last save has failed, the progress
/// in memory is newer than any file, so a read keeps it and tries the save again instead.
/// </summary>
public sealed class GameSaveController
{
    /// <summary>Writes every persistent field of the game state at once, replacing the save file.</summary>
    public void GameDataSave()
    {
        GameSavedata record = Capture();
        SaveStore.Save(record, AppPaths.DataDir);
        // What the check put in range before writing holds in play too.
        Restore(record);
    }

    /// <summary>Fills the game state from the save file, or sets a new player's state when there is none.</summary>
    public void GamedataRead()
    {
        string dir = AppPaths.DataDir;
        Log.Info($"save folder: {dir}");
        if (SaveStore.LastFailure != null)
        {
            Log.Warning("the last save failed: the save file is older than the game, so it is not read; saving again");
            SaveStore.RetryPending();
            return;
        }
        bool firstStart = !SaveStore.AnyFile(dir);
        GameSavedata? saved = SaveStore.Load(dir);
        if (saved != null)
            Apply(saved);
        else
            SetNewPlayer();
        if (firstStart)
        {
            GameData.LanguageIndex = PlayerLanguage.FromSystem();
            PlayerLanguage.LogChoice("the system's, first start", GameData.LanguageIndex);
        }
        if (PlayerLanguage.TakeOverride() is int chosen)
        {
            GameData.LanguageIndex = chosen;
            PlayerLanguage.LogChoice("--language", chosen);
            GameDataSave();
        }
    }

    internal static GameSavedata Capture() => new()
    {
        SoundFlag = GameData.SoundFlag,
        MusicFlag = GameData.MusicFlag,
        LastLevelIndex = GameData.LastLevelIndex,
        CashCount = GameData.CashCount,
        CoinCount = GameData.CoinCount,
        PowerCount = GameData.PowerCount,
        PowerTime = GameData.PowerTime,
        TotalStarCount = GameData.TotalStarCount,
        LevelStars = GameData.LevelStars,
        HaveStar = GameData.HaveStar,
        LanguageIndex = GameData.LanguageIndex,
        LockClickFlag = GameData.LockClickFlag,
        UpgradeCustomerFlag = GameData.UpgradeCustomerFlag,
        UpgradeRamenFlag = GameData.UpgradeRamenFlag,
        UpgradeDrinkFlag = GameData.UpgradeDrinkFlag,
        ClaimCustomerFlag = GameData.ClaimCustomerFlag,
        ClaimRamenFlag = GameData.ClaimRamenFlag,
        ClaimDrinkFlag = GameData.ClaimDrinkFlag,
        UpgradeRamen = GameData.UpgradeRamen,
        UpgradeDrink = GameData.UpgradeDrink,
        UpgradeCustomer = GameData.UpgradeCustomer,
        TutorialText = GameData.TutorialText,
        AchievementCount = GameData.AchievementCount,
        UpgradeMatCount = GameData.UpgradeMatCount,
        MaterialUpgradeList = GameData.MaterialUpgradeList,
        KitchenUpgrade = GameData.KitchenUpgrade,
    };

    internal static void Apply(GameSavedata d)
    {
        Restore(d);

        // Stars of the unlocked levels only; past the last level (181) that is every level.
        int unlocked = Math.Clamp(GameData.LastLevelIndex, 0, GameData.LevelStars.Length);
        int total = 0;
        for (int i = 0; i < unlocked; i++)
            total += GameData.LevelStars[i];
        GameData.TotalStarCount = total;

        // Every read starts with full energy, whatever was stored.
        GameData.PowerCount = GameData.FullPower;
    }

    /// <summary>Copies every field of the record into the game state, arrays and lists by reference.</summary>
    private static void Restore(GameSavedata d)
    {
        GameData.SoundFlag = d.SoundFlag;
        GameData.MusicFlag = d.MusicFlag;
        GameData.LastLevelIndex = d.LastLevelIndex;
        GameData.CashCount = d.CashCount;
        GameData.CoinCount = d.CoinCount;
        GameData.PowerCount = d.PowerCount;
        GameData.PowerTime = d.PowerTime;
        GameData.TotalStarCount = d.TotalStarCount;
        GameData.LevelStars = d.LevelStars;
        GameData.HaveStar = d.HaveStar;
        GameData.LanguageIndex = d.LanguageIndex;
        GameData.LockClickFlag = d.LockClickFlag;
        GameData.UpgradeCustomerFlag = d.UpgradeCustomerFlag;
        GameData.UpgradeRamenFlag = d.UpgradeRamenFlag;
        GameData.UpgradeDrinkFlag = d.UpgradeDrinkFlag;
        GameData.ClaimCustomerFlag = d.ClaimCustomerFlag;
        GameData.ClaimRamenFlag = d.ClaimRamenFlag;
        GameData.ClaimDrinkFlag = d.ClaimDrinkFlag;
        GameData.UpgradeRamen = d.UpgradeRamen;
        GameData.UpgradeDrink = d.UpgradeDrink;
        GameData.UpgradeCustomer = d.UpgradeCustomer;
        GameData.TutorialText = d.TutorialText;
        GameData.AchievementCount = d.AchievementCount;
        GameData.UpgradeMatCount = d.UpgradeMatCount;
        GameData.MaterialUpgradeList = d.MaterialUpgradeList;
        GameData.KitchenUpgrade = d.KitchenUpgrade;
    }

    internal static void SetNewPlayer()
    {
        GameData.SoundFlag = true;
        GameData.MusicFlag = true;
        GameData.LastLevelIndex = 1;
        GameData.CashCount = 0;
        GameData.CoinCount = 0;
        GameData.PowerCount = GameData.FullPower;
        GameData.PowerTime = Platform.LocalNow();
        GameData.TotalStarCount = 0;
        GameData.LevelStars = new int[GameData.LevelCount];
        GameData.HaveStar = 0;
        GameData.LanguageIndex = 0;
        GameData.LockClickFlag = false;
        GameData.UpgradeCustomerFlag = new bool[GameData.CustomerKindCount];
        GameData.UpgradeRamenFlag = new bool[GameData.RamenCount];
        GameData.UpgradeDrinkFlag = new bool[GameData.DrinkCount];
        GameData.ClaimCustomerFlag = new bool[GameData.CustomerKindCount];
        GameData.ClaimRamenFlag = new bool[GameData.RamenCount];
        GameData.ClaimDrinkFlag = new bool[GameData.DrinkCount];
        GameData.UpgradeRamen = new List<string>();
        GameData.UpgradeDrink = new string?[GameData.DrinkCount];
        GameData.UpgradeCustomer = new List<int>();
        GameData.TutorialText = new List<string>();
        GameData.AchievementCount = 0;
        GameData.UpgradeMatCount = 0;
        GameData.MaterialUpgradeList = new int[GameData.MaterialCount];
        GameData.KitchenUpgrade = [1, 1, 1, 0, 0, 1, 1];
    }
}
