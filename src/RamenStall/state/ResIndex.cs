namespace RamenStall.State;

/// <summary>
/// Section of the localised text, and the position of that section's record in each language's
/// array of 16 <see cref="LanguageRes"/> records.
/// </summary>
public enum ResIndex
{
    ResYindao = 0,
    ResChecked = 1,
    ResUpgrade = 2,
    ResMarketUpgrades = 3,
    ResHints = 4,
    ResAim = 5,
    ResRefill = 6,
    ResTasks = 7,
    ResTasksRamen = 8,
    ResTasksDrinks = 9,
    ResTasksCustomers = 10,
    ResClosing = 11,
    ResStore = 12,
    ResStoreIntroduce = 13,
    ResLock = 14,
    ResMoreGame = 15,
}
