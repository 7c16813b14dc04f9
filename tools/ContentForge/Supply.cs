namespace ContentForge;

/// <summary>
/// Restock prices. The supply telephone prices workbench slot i by row i of the ingredient table, so
/// rows 0–15 carry the price of a slot: the noodles (15 portions) 20, the everyday toppings of
/// slots 2–7 15, the drinks 25 and the chapter's special toppings of slots 11–16 25. Those prices
/// also read sensibly as the row's own ingredient (chashu 20, egg to bean sprouts 15, corn, butter
/// and beyond 25). Rows 16–39 are never sold by slot; they carry the ingredient's own price, from
/// its value.
/// </summary>
internal static class Supply
{
    private static readonly int[] SlotPrice = [20, 15, 15, 15, 15, 15, 15, 25, 25, 25, 25, 25, 25, 25, 25, 25];

    public static int Price(int row, int coin) =>
        row < SlotPrice.Length ? SlotPrice[row] : 5 * (int)Math.Round((10 + 0.75 * coin) / 5.0, MidpointRounding.AwayFromZero);
}
