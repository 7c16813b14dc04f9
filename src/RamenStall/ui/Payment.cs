using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>What a price is paid in.</summary>
public enum Money
{
    Stars,
    Coins,
    Cash,
}

/// <summary>
/// How every paid control of the game shows that the player cannot pay, and answers a tap on it:
/// the price the player is short of turns red, and a tap plays the error sound and says, in the
/// player's language, how much is missing. A refused tap changes nothing else.
/// </summary>
public static class Payment
{
    public const string ErrorSound = "sound/dao_la_ji";

    /// <summary>A price the player cannot pay yet (the curtain red of the stall).</summary>
    public static readonly Color ShortColor = new(0xD8 / 255f, 0x43 / 255f, 0x2F / 255f);

    /// <summary>"Not enough cash: 15 more needed." in the player's language.</summary>
    public static string Missing(Money money, int missing) => GameData.Hint(money switch
    {
        Money.Stars => HintText.NotEnoughStars,
        Money.Coins => HintText.NotEnoughCoins,
        _ => HintText.NotEnoughCash,
    }, missing);

    /// <summary>The lines for every price of a purchase that is short, one per line; empty when all are met.</summary>
    public static string Shortfall(params (Money Money, int Need, int Have)[] prices)
    {
        var lines = new List<string>();
        foreach ((Money money, int need, int have) in prices)
            if (have < need)
                lines.Add(Missing(money, need - have));
        return string.Join("\n", lines);
    }

    /// <summary>The answer to a refused tap on <paramref name="control"/>: the error sound on it, and the line saying why.</summary>
    public static void Refuse(Node control, string line)
    {
        SoundEffect.Play(control, ErrorSound);
        if (line.Length > 0)
            ShortNote.Show(control, line);
    }

    /// <summary>Paints a price label: its own colour when it can be paid, red when it cannot.</summary>
    public static void Paint(Label? label, bool affordable, Color own)
    {
        if (label != null)
            label.Color = affordable ? own : ShortColor;
    }
}
