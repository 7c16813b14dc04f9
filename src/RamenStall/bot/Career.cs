using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// The player's purse and kitchen on the way through the levels. With typical upgrades it pays
/// every result in as the result dialog does (the score as coins, cash and stars for two and three
/// stars), claims the collection rewards as the achievements dialog would, and before each level
/// spends them the way a player shopping on the map would: kitchen upgrades by the upgrade table's
/// prices and level gates (most useful first), stars on the ingredients of the coming recipes.
/// Without upgrades every level is played with a new player's kitchen.
/// </summary>
internal sealed class Career
{
    /// <summary>What a player buys first when it can: quicker soup, a bigger supply order, snacks, then the dearer drinks.</summary>
    private static readonly KITCHENUPGRADE[] ShoppingOrder =
    [
        KITCHENUPGRADE.Kitchen, KITCHENUPGRADE.Telephone, KITCHENUPGRADE.Snack,
        KITCHENUPGRADE.DrinkPorka, KITCHENUPGRADE.DrinkJuice, KITCHENUPGRADE.DrinkCream, KITCHENUPGRADE.FortuneCat,
    ];

    private const int StarsPerMaterialStep = 5;
    private const int MaterialTop = 3;

    private readonly bool _typical;
    private readonly int[] _kitchen = [1, 1, 1, 0, 0, 1, 1];
    private readonly int[] _materials = new int[40];
    private readonly int[] _bestStars = new int[GameData.LevelCount];
    private readonly HashSet<int> _recipes = new();
    private readonly HashSet<int> _drinks = new();
    private readonly HashSet<int> _kinds = new();

    public Career(bool typical) => _typical = typical;

    public int Coins { get; private set; }
    public int Cash { get; private set; }
    public int Stars { get; private set; }

    /// <summary>The upgrades bought so far, "kitchen levels | material steps", for the report.</summary>
    public string Describe() => string.Join(".", _kitchen) + " | " + _materials.Sum();

    /// <summary>Shops for the level (typical upgrades only) and puts the kitchen into the game state.</summary>
    public void Prepare(int level)
    {
        if (_typical)
        {
            BuyKitchen(level);
            BuyMaterials(level);
        }
        GameData.LevelIndex = level;
        Array.Copy(_kitchen, GameData.KitchenUpgrade, _kitchen.Length);
        Array.Copy(_materials, GameData.MaterialUpgradeList, _materials.Length);
        GameData.CoinCount = Coins;
        GameData.CashCount = Cash;
        GameData.HaveStar = Stars;
        GameData.LastLevelIndex = level;
        // A returning player has seen every hint; only the first two levels' lessons run again.
        GameData.TutorialText.Clear();
        GameData.TutorialText.AddRange(TutorialSteps);
    }

    private static readonly string[] TutorialSteps =
    [
        // Level 1's and level 2's own steps are forgotten whenever those levels close, so they are
        // never recorded here: the overlay walks the bot through them as it walks any player.
        "Welcome", "FirstBtn", "LevelStartBtn", "UnlikeRamen", "UsedUp", "UseSnack", "Achievement", "AchieveClaim",
        "NewItem1", "NewItem2",
    ];

    /// <summary>Pays a played level in as its result dialog would, and claims what it added to the collection.</summary>
    public void Record(LevelResult result)
    {
        if (!_typical)
            return;
        int level = result.Level;
        Coins += Math.Max(0, result.Score);
        int best = _bestStars[level - 1];
        if (result.Stars > best)
        {
            Stars += result.Stars - best;
            _bestStars[level - 1] = result.Stars;
        }
        Cash += result.Stars switch { 2 => 1, 3 => 2, _ => 0 };
        if (result.Stars < 1)
            return;
        int unlocked = level + 1;
        if (GameData.LevelNoodleviewList[level - 1] is { Length: > 0 } menu && _recipes.Add(menu[0]) && menu[0] <= GameData.RamenList.Count)
            Claim(GameData.RamenList[menu[0] - 1].RamenCash, GameData.RamenList[menu[0] - 1].RamenPoint);
        for (int k = 0; k < GameData.GuestList.Count; k++)
            if (GameData.GuestList[k].AppearLevel < unlocked && _kinds.Add(k))
                Claim(GameData.GuestList[k].Cash, GameData.GuestList[k].Point);
        ClaimDrink(_kitchen[0] >= 1 && unlocked >= 3, _kitchen[0] - 1);
        ClaimDrink(DrinkCollected(KITCHENUPGRADE.DrinkJuice, unlocked), _kitchen[1] + 4);
        ClaimDrink(DrinkCollected(KITCHENUPGRADE.DrinkPorka, unlocked), _kitchen[2] + 9);
    }

    private bool DrinkCollected(KITCHENUPGRADE drink, int unlocked)
    {
        int k = _kitchen[(int)drink];
        KitUpgrade[] rows = GameData.KitUpgradeList[(int)drink];
        return k > 0 && k < rows.Length && unlocked >= rows[k].m_needLevel;
    }

    private void ClaimDrink(bool collected, int row)
    {
        if (collected && row >= 0 && row < GameData.DrinkList.Count && _drinks.Add(row))
            Claim(GameData.DrinkList[row].m_Cash, GameData.DrinkList[row].m_Coin);
    }

    private void Claim(int cash, int coins)
    {
        Cash += cash;
        Coins += coins;
    }

    // ---- Shopping on the map ----

    private void BuyKitchen(int unlocked)
    {
        bool bought = true;
        while (bought)
        {
            bought = false;
            foreach (KITCHENUPGRADE kind in ShoppingOrder)
            {
                int i = (int)kind;
                KitUpgrade[] rows = GameData.KitUpgradeList[i];
                int level = _kitchen[i];
                if (rows == null || rows.Length == 0 || level >= rows.Length - 1)
                    continue;
                bool listed = !(level == 0 && unlocked < rows[0].m_needLevel) && !(i <= 2 && unlocked < rows[0].m_needLevel);
                KitUpgrade step = rows[level];
                if (!listed || step.m_needLevel >= unlocked || Cash < step.m_Cash || Coins < step.m_Coin)
                    continue;
                Cash -= step.m_Cash;
                Coins -= step.m_Coin;
                _kitchen[i] = level + 1;
                bought = true;
                break;
            }
        }
    }

    /// <summary>Stars go on the dearest ingredients of this level's and the next levels' recipes.</summary>
    private void BuyMaterials(int level)
    {
        while (Stars >= StarsPerMaterialStep)
        {
            int best = -1;
            int bestValue = -1;
            for (int l = level; l <= Math.Min(GameData.LevelCount, level + 14) && best < 0; l++)
            {
                foreach (int recipe in GameData.LevelNoodleviewList[l - 1] ?? [])
                {
                    List<int>? foods = GameData.Recipe(recipe);
                    if (foods == null)
                        continue;
                    // The first entry and the soups earn nothing, so stars on them would be wasted.
                    for (int j = 1; j < foods.Count; j++)
                    {
                        int m = foods[j] - 102;
                        if (m < 0 || m >= _materials.Length || _materials[m] >= MaterialTop || m >= GameData.FoodCost.Count)
                            continue;
                        int value = GameData.FoodCost[m].m_Coin;
                        if (value > bestValue)
                        {
                            bestValue = value;
                            best = m;
                        }
                    }
                }
            }
            if (best < 0)
                return;
            Stars -= StarsPerMaterialStep;
            _materials[best]++;
        }
    }
}
