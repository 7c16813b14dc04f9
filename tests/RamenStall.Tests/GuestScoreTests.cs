using RamenStall.Engine;

namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class GuestScoreTests : IDisposable
{
    private readonly CounterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A recipe of egg and narutomaki in yellow soup with a strawberry milk, the egg upgraded once.</summary>
    private GuestController Order(int hearts)
    {
        GameData.NoodleInFoodList[0] = [101, 103, 104, 301];
        FoodCost egg = GameData.FoodCost[1], naruto = GameData.FoodCost[2];
        egg.m_Coin = 10;
        naruto.m_Coin = 20;
        GameData.FoodCost[1] = egg;
        GameData.FoodCost[2] = naruto;
        GameData.MaterialUpgradeList[1] = 1;
        GameData.MaterialUpgradeList[2] = 0;
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.DrinkCream] = 1;
        Drinks milk = GameData.DrinkList[0];
        milk.m_cost = 15;
        GameData.DrinkList[0] = milk;

        GuestController guest = _world.Customer();
        guest.RamenType = 1;
        guest.DrinkType = 1;
        guest.m_HeartCount = hearts;
        return guest;
    }

    /// <summary>The rising score lines over the customer, top first: each a number after its icon.</summary>
    private static string[] Numbers(GuestController guest) =>
        guest.Node.Parent!.Children.Where(c => c.Name == GuestController.ScoreLineName)
            .Select(line => CounterWorld.NumberText(line.FindChild("NUMBER")!)).ToArray();

    /// <summary>The icon each score line wears, top first.</summary>
    private static string?[] Icons(GuestController guest) =>
        guest.Node.Parent!.Children.Where(c => c.Name == GuestController.ScoreLineName)
            .Select(line => line.FindChild("Icon")?.GetComponent<Image>()?.Sprite?.Name).ToArray();

    [Theory]
    [InlineData(4, 0, 52, new[] { "+47", "+5" })]
    [InlineData(5, 0, 62, new[] { "+52", "+10" })]
    [InlineData(3, 0, 42, new[] { "+42" })]
    // The fortune cat at level 2 adds 10 after the heart bonus, on a line of its own.
    [InlineData(4, 2, 62, new[] { "+47", "+5", "+10" })]
    [InlineData(3, 1, 47, new[] { "+42", "+5" })]
    public void The_score_weights_the_order_by_the_hearts_left(int hearts, int fortuneCat, int credited, string[] shown)
    {
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.FortuneCat] = fortuneCat;
        GuestController guest = Order(hearts);

        guest.GetTotalScore();

        Assert.Equal(credited, guest.TotalScore);
        Assert.Equal(shown, Numbers(guest));
        // The order's line wears the coin; the heart bonus wears the heart.
        string?[] icons = Icons(guest);
        Assert.Equal("icon_coin", icons[0]);
        if (hearts >= 4)
            Assert.Equal("heart_t", icons[1]);
    }

    [Fact]
    public void The_parts_of_the_score()
    {
        GuestController guest = Order(4);
        guest.GetRamenScore();
        Assert.Equal(35, guest.TotalScore);
        guest.GetDrinkScore();
        Assert.Equal(50, guest.TotalScore);
        Assert.Equal(5, guest.GetHeartScore());
        Assert.Equal(0, guest.GetFortuneCatScore());

        // A material level outside 0–3 counts as no upgrade; a customer without a drink adds none.
        GameData.MaterialUpgradeList[1] = 7;
        guest.DrinkType = 0;
        guest.GetRamenScore();
        guest.GetDrinkScore();
        Assert.Equal(35, guest.TotalScore);
    }
}
