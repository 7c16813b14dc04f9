namespace RamenStall.State;

/// <summary>
/// The named readers of a text section. Each answers only for its own section: asked of a record of
/// another section, a list reader gives null and a text reader the empty string.
/// </summary>
public partial class LanguageRes
{
    public string[]? RESYINDAO => List(nameof(ResIndex.ResYindao), intro);

    public string RESCHECK => Title(nameof(ResIndex.ResChecked));

    public string RESUPGRADETITLE => Title(nameof(ResIndex.ResUpgrade));

    public string[]? RESUPGRADEINTRO => List(nameof(ResIndex.ResUpgrade), intro);

    public string[]? RESUPGRADEEXPLAIN => List(nameof(ResIndex.ResUpgrade), explain);

    public string[]? RESMARKETUPGRADENAME => List(nameof(ResIndex.ResMarketUpgrades), intro);

    public string[]? RESMARKETUPGRADEINTO => List(nameof(ResIndex.ResMarketUpgrades), explain);

    public string[]? RESAIM => List(nameof(ResIndex.ResAim), intro);

    public string RESREFILL => Title(nameof(ResIndex.ResRefill));

    public string[]? RESTASKSRAMENNAME => List(nameof(ResIndex.ResTasksRamen), intro);

    public string[]? RESTASKSDRINKNAME => List(nameof(ResIndex.ResTasksDrinks), intro);

    public string[]? RESTASKSCUSTOMERNAME => List(nameof(ResIndex.ResTasksCustomers), intro);

    public string[]? RESTASKS => List(nameof(ResIndex.ResTasks), intro);

    public string[]? RESCLOSING => List(nameof(ResIndex.ResClosing), intro);

    public string[]? RESLOCKNAME => List(nameof(ResIndex.ResLock), intro);

    public string[]? RESMOREGAMENAME => List(nameof(ResIndex.ResMoreGame), intro);

    /// <summary>The short lines built around a number or a name, in <see cref="HintText"/> order.</summary>
    public string[]? RESHINTS => List(nameof(ResIndex.ResHints), intro);

    /// <summary>Fills the title of section <paramref name="keyword"/>; the record becomes that section's.</summary>
    public void WriteTitle(string keyword, string value)
    {
        ResName = keyword;
        title = value;
    }

    public void WriteIntro(string keyword, string[] values)
    {
        ResName = keyword;
        intro = values;
    }

    public void WriteExplain(string keyword, string[] values)
    {
        ResName = keyword;
        explain = values;
    }

    private string[]? List(string keyword, string[] field) => ResName == keyword ? field : null;

    private string Title(string keyword) => ResName == keyword ? title : "";
}
