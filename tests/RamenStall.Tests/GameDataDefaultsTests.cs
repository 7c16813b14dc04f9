/*
 * Pins the starting values of the static GameData store and the way Reset restores them. The
 * constructor calls Reset, and xUnit builds a new instance per test, so a test starts from
 * defaults whatever ran before it. The store is shared by the whole process, so the class joins
 * the GameData collection, whose tests run one after another.
 */
namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class GameDataDefaultsTests
{
    public GameDataDefaultsTests() => GameData.Reset();

    [Fact]
    public void Defaults_hold_before_any_save_is_read()
    {
        Assert.True(GameData.SoundFlag);
        Assert.True(GameData.MusicFlag);
        Assert.Equal(24, GameData.PowerCount);
        Assert.Equal(0, GameData.LastLevelIndex);
        Assert.Equal(default, GameData.PowerTime);

        Assert.Equal(180, GameData.LevelStars.Length);
        Assert.Equal(180, GameData.LevelScoreNumber.Length);
        Assert.Equal(180, GameData.LevelNoodleviewList.Length);
        Assert.All(GameData.LevelStars, s => Assert.Equal(0, s));
        Assert.Equal(82, GameData.UpgradeRamenFlag.Length);
        Assert.Equal(82, GameData.ClaimRamenFlag.Length);
        Assert.Equal(15, GameData.UpgradeDrinkFlag.Length);
        Assert.Equal(15, GameData.ClaimDrinkFlag.Length);
        Assert.Equal(8, GameData.UpgradeCustomerFlag.Length);
        Assert.Equal(8, GameData.ClaimCustomerFlag.Length);
        Assert.Equal(40, GameData.MaterialUpgradeList.Length);
        Assert.Equal(new int[7], GameData.KitchenUpgrade);
        Assert.Equal(15, GameData.UpgradeDrink.Length);
        Assert.All(GameData.UpgradeDrink, Assert.Null);

        // Content slots stay absent until the loading scene fills them.
        Assert.Equal(7, GameData.KitUpgradeList.Length);
        Assert.All(GameData.KitUpgradeList, Assert.Null);
        Assert.Equal(12, GameData.FoodOnWorkBench.Length);
        Assert.Equal(82, GameData.NoodleInFoodList.Length);
        Assert.Equal(3, GameData.LanguageYindao.Length);
        Assert.Empty(GameData.UpgradeRamen);
        Assert.Empty(GameData.TutorialText);
        Assert.Empty(GameData.RamenList);
    }

    [Fact]
    public void Reset_replaces_changed_state_with_fresh_defaults()
    {
        // The old array is kept so that NotSame can show Reset allocates a new one: code holding a
        // reference across a Reset goes on seeing the old stars, here 3 in the last slot, 179.
        var stars = GameData.LevelStars;
        GameData.LevelStars[179] = 3;
        GameData.SoundFlag = false;
        GameData.TutorialText.Add("Welcome");
        GameData.KitUpgradeList[6] = new KitUpgrade[3];

        GameData.Reset();

        Assert.NotSame(stars, GameData.LevelStars);
        Assert.Equal(0, GameData.LevelStars[179]);
        Assert.True(GameData.SoundFlag);
        Assert.Empty(GameData.TutorialText);
        Assert.Null(GameData.KitUpgradeList[6]);
    }

    [Fact]
    public void Content_records_are_copied_whole()
    {
        GameData.DrinkList.Add(new Drinks { m_cost = 5, m_Name = "cream", m_FileName = "drink_1" });
        // Drinks has value semantics: the list indexer hands out a copy, so writing 99 to it
        // leaves the stored cost at 5. Changing an entry means assigning the whole record back.
        var copy = GameData.DrinkList[0];
        copy.m_cost = 99;
        Assert.Equal(5, GameData.DrinkList[0].m_cost);
    }
}
