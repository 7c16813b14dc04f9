namespace RamenStall.State;

/// <summary>Index into <see cref="GameData.KitchenUpgrade"/> and <see cref="GameData.KitUpgradeList"/>.</summary>
public enum KITCHENUPGRADE
{
    DrinkCream = 0,
    DrinkJuice = 1,
    DrinkPorka = 2,
    FortuneCat = 3,
    Snack = 4,
    Telephone = 5,
    Kitchen = 6,
}
