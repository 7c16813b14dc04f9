/*
 * Checks the game's real tables for design rules that keep every level playable, such as benches
 * that hold what their recipes need. The constructor runs the content check on the repository's
 * assets, which both collects the problems and fills the static GameData lists the tests then
 * read. Recipes and levels are numbered from 1 in the data but stored from index 0, hence the many
 * subtractions of 1.
 */
using System.Numerics;

namespace RamenStall.Tests;

/// <summary>The game's own content, loaded through the real readers.</summary>
[Collection(GameDataCollection.Name)]
public sealed class ContentDesignTests
{
    private readonly List<string> _problems;

    public ContentDesignTests()
    {
        GameData.Reset();
        _problems = ContentCheck.Run(ContentFixture.RepositoryAssets());
    }

    [Fact]
    public void The_content_check_passes_on_the_assets() => Assert.Empty(_problems);

    [Fact]
    public void Level_one_serves_only_chashu_ramen_where_the_tutorial_points()
    {
        Assert.Equal([1], GameData.LevelNoodleviewList[0]);
        Assert.Equal([101, 102, 301], GameData.NoodleInFoodList[0]);
        // X is the ingredient and Y its place on the bench.
        Assert.Contains(new Vector2(101, 1), GameData.FoodOnWorkBench[0]);
        Assert.Contains(new Vector2(102, 3), GameData.FoodOnWorkBench[0]);
        // One bowl of chashu ramen during the tutorial (5 + 10, + 2, + 10 for full hearts) wins the first star.
        int oneBowl = 5 + GameData.FoodCost[0].m_Coin + 2 + 10;
        // With the 27 coins of that bowl, the level's score may be at most 82: 82 * 0.3263 + 1 is
        // 27.76, cut to 27, while 83 would need 28.
        Assert.True(oneBowl >= (int)(GameData.LevelScoreNumber[0] * 0.3263f + 1));
    }

    [Fact]
    public void Every_level_serves_only_recipes_its_workbench_can_make()
    {
        for (int level = 1; level <= 180; level++)
        {
            // Fifteen levels share a bench: levels 1 to 15 use index 0, level 16 uses 1 and level
            // 180 uses 11.
            var bench = GameData.FoodOnWorkBench[(level - 1) / 15].Select(p => (int)p.X).ToHashSet();
            // The last entry of a recipe is 301 or 302, which is not looked for on the bench, so
            // it is left out.
            foreach (int r in GameData.LevelNoodleviewList[level - 1])
                Assert.All(GameData.NoodleInFoodList[r - 1].SkipLast(1), f => Assert.Contains(f, bench));
        }
    }

    [Fact]
    public void Every_recipe_is_first_in_some_level_and_recipes_differ_as_sets()
    {
        var firsts = GameData.LevelNoodleviewList.Select(m => m[0]).ToHashSet();
        Assert.All(Enumerable.Range(1, 82), r => Assert.Contains(r, firsts));

        // Sorted before joining, so two recipes with the same ingredients in another order count
        // as equal.
        var sets = GameData.NoodleInFoodList.Select(l => string.Join(",", l.Order())).ToList();
        Assert.Equal(82, sets.Distinct().Count());
        Assert.All(GameData.NoodleInFoodList, l =>
        {
            Assert.Equal(101, l[0]);
            Assert.InRange(l.Count, 3, 7);
            Assert.Contains(l[^1], new[] { 301, 302 });
        });
    }

    [Fact]
    public void Drinks_earn_what_the_kitchen_upgrade_promises()
    {
        for (int row = 0; row < 15; row++)
        {
            // Row 7 is drink 1 at level 3, with the picture drink_2023. Levels start at 1, so
            // entry 0 of each upgrade list is not compared.
            int drink = row / 5, level = row % 5 + 1;
            Assert.Equal(GameData.KitUpgradeList[drink][level].m_GiveNow, GameData.DrinkList[row].m_cost);
            Assert.Equal($"drink_20{drink + 1}{level}", GameData.DrinkList[row].m_FileName);
        }
    }

    [Fact]
    public void Every_language_names_every_recipe_drink_and_customer()
    {
        foreach (LanguageRes[] language in GameData.LanguageYindao)
        {
            // One more than the 82 recipes, because names are indexed from 1 and entry 0 is not a
            // recipe; drinks and customers follow the same pattern with 15 + 1 and 8 + 1.
            Assert.Equal(83, language[(int)ResIndex.ResTasksRamen].RESTASKSRAMENNAME!.Length);
            Assert.Equal(16, language[(int)ResIndex.ResTasksDrinks].RESTASKSDRINKNAME!.Length);
            Assert.Equal(9, language[(int)ResIndex.ResTasksCustomers].RESTASKSCUSTOMERNAME!.Length);
            Assert.Equal(20, language[(int)ResIndex.ResYindao].RESYINDAO!.Length);
        }
        // Language 0 must repeat the recipe table's own names in the same order, so a rename has
        // to be made in both places.
        Assert.Equal(GameData.RamenList.Select(r => r.Name), GameData.LanguageYindao[0][(int)ResIndex.ResTasksRamen].RESTASKSRAMENNAME!.Skip(1));
    }
}
