using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// The save record: the persistent fields of <see cref="GameData"/>, same names and types, in the
/// order they are stored in the file. The save codec writes and reads it by hand; the attribute only
/// documents that the record is laid out the way the platform's class-library serializer would lay
/// it out (the tests compare the bytes).
/// </summary>
[Serializable]
public sealed class GameSavedata
{
    public bool SoundFlag = true;
    public bool MusicFlag = true;
    public int LastLevelIndex;
    public int CashCount;
    public int CoinCount;
    public int PowerCount;
    public DateTime PowerTime;
    public int TotalStarCount;
    public int[] LevelStars = new int[GameData.LevelCount];
    public int HaveStar;
    public int LanguageIndex;
    public bool LockClickFlag;
    public bool[] UpgradeCustomerFlag = new bool[GameData.CustomerKindCount];
    public bool[] UpgradeRamenFlag = new bool[GameData.RamenCount];
    public bool[] UpgradeDrinkFlag = new bool[GameData.DrinkCount];
    public bool[] ClaimCustomerFlag = new bool[GameData.CustomerKindCount];
    public bool[] ClaimRamenFlag = new bool[GameData.RamenCount];
    public bool[] ClaimDrinkFlag = new bool[GameData.DrinkCount];
    public List<string> UpgradeRamen = new();
    public string?[] UpgradeDrink = new string?[GameData.DrinkCount];
    public List<int> UpgradeCustomer = new();
    public List<string> TutorialText = new();
    public int AchievementCount;
    public int UpgradeMatCount;
    public int[] MaterialUpgradeList = new int[GameData.MaterialCount];
    public int[] KitchenUpgrade = new int[GameData.KitchenUpgradeCount];
}
